#!/usr/bin/env bash
# Stray taps in a window against the local server's sample account and arena, run inside Xvfb, by X pointer events
# at the rectangles the game prints; the account database is read between the steps.
# The unlocking victory chest opened now: the card-pack opening left to reveal its cards one by one, and a tap where
# the skip button stood the moment the end state comes, when the choices (get all, the paid redraw) have taken the
# skip's place: the draw is taken, no redraw is bought, and the gold bars the database holds are those after the
# open-now plus the gold of the draw. Then the arena screen's shop with 60 flags: the 400-flag package's tap opens the
# "Not enough flags." notice; taps on the notice's body and on the 30-flag package's buy button behind it buy nothing:
# the database's wallet, currencies and purchases are as before; the notice's OK gives the shop back with the same
# flags.
# Each screenshot must hold more than one flat colour and no two may be the same.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/stray-tap
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

# Taps at a screen point as `click` does at a widget.
tap_xy() {
  at_step "a tap at $1,$2"
  app_alive "before the tap"
  touch "$work/mark"; sleep 0.05
  xdotool mousemove --window "$window" "$1" "$2"
  sleep 0.3
  hold_until_seen
  xdotool mouseup 1
}

# The account database's rows the purchases and chests change, one line per row, for the sample player.
db_state() {
  python3 - "$work/server/accounts.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
for table in ("Wallets", "Currencies", "ShopPurchases", "PlayerOffers"):
    for row in db.execute(f"SELECT * FROM {table} ORDER BY 1, 2"):
        print(table, *row)
PY
}

# The chest opening held for the player: "CASH RETRY GRANTED DRAWN_GOLD".
chest_state() {
  python3 - "$work/server/accounts.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
pid, retry, rewards, granted = db.execute("SELECT PID, RemainRetry, Rewards, IsGranted FROM ChestOpenings").fetchone()
cash = db.execute("SELECT Cash FROM Wallets WHERE PID = ?", (pid,)).fetchone()[0]
gold = sum(int(a) for t, _, a in (r.split(":") for r in rewards.split(";") if r) if t == "2")
print(cash, retry, granted, gold)
PY
}

start_server 48640 --sample-account --sample-arena
start_app --frames 30000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome-PanelPopupArenaUnlock" >/dev/null
click PanelPopupArenaUnlock/BtnX
shot "GolfMain-TabHome" home

# The chest: its opening reveals the cards; the skip's place is tapped as the end state comes.
click Chest2/Unlocking
click PanelPopupPackInfo/CenterCashOpenNow
shot "PanelPopupOpenPack" opening
read -r skip_x skip_y < <(centre SkipGroup/Skip) || fail "no rectangle printed for the skip"
read -r cash_opened retry_opened _ _ < <(chest_state)
[ "$retry_opened" -ge 1 ] || fail "the opening offers no redraw to guard ($retry_opened retries)"
wait_log '^\[Screen\] .*PanelPopupOpenPack-End' 900
tap_xy "$skip_x" "$skip_y"
# The draw granted: by the take, or, had the tap bought the redraw, with the redraw's own draw.
at_step "the draw granted in the database"
frames_start draw; while frames_within draw 5400; do
  read -r cash_after _ granted gold < <(chest_state)
  [ "$granted" = 1 ] && break
  sleep 0.1
done
[ "$granted" = 1 ] || fail "the draw was not granted in 90 s"
# A redraw would have cost its price: the gold bars would miss it.
[ "$cash_after" -eq $((cash_opened + gold)) ] || fail "gold bars $cash_opened + drawn $gold, the database holds $cash_after"
# The home screen with no popup over it: the opening closed after the take.
at_step "the home screen after the take"
cp "$(after_click "*-GolfMain-TabHome-settled.png")" "$out/home-taken.png"; shots+=(home-taken)
echo "chest: skip tapped at the end state: gold bars $cash_opened after the open-now + $gold drawn = $cash_after"

# The arena shop: the dear package's notice, taps through it on its body and on the cheap package behind.
enter_arena
settled "ArenaJoin-H3-PanelPopupInfo" >/dev/null
click Arena/Exit
settled "ArenaJoin-H3" >/dev/null
click PanelArena/ShopTab
# The shop's screen name carries the flags shown: 60, the sample's. The list's rows are named by their order: the
# arena offer, the 30-flag package, the 400-flag package.
shot "ArenaShop-H3-F60" shop
read -r buy_x buy_y < <(centre 0000000002/BtnShopBuy) || fail "no rectangle printed for the cheap package's buy button"
click 0000000003/BtnShopUnavailable
shot "PanelPopupCommon" notice
before=$(db_state)
read -r _ _ w h < <(xdotool getwindowgeometry --shell "$window" | awk -F= '/WIDTH|HEIGHT/ { v[$1] = $2 } END { print 0, 0, v["WIDTH"], v["HEIGHT"] }')
tap_xy $((w / 2)) $((h / 2))
tap_xy "$buy_x" "$buy_y"
tap_xy "$buy_x" "$buy_y"
sleep 3
at_step "the database after the taps through the notice"
after=$(db_state)
[ "$before" = "$after" ] || fail "the taps through the notice changed the database: $(diff <(echo "$before") <(echo "$after") | tr '\n' ' ')"
grep -q '^\[Screen\] .*PanelPopupCommonClaim' "$out/app.log" && fail "a claim popup opened behind the notice"
click PanelPopupCommon/CenterOk
# The shop again, its flags as they were, meant to look as it did: kept beside the shots that must all differ.
after_shot=$(settled "ArenaShop-H3")
case "$after_shot" in *ArenaShop-H3-F60-settled.png) ;; *) fail "the shop after the notice is $after_shot, not at 60 flags";; esac
cp "$after_shot" "$out/shop-after.png"
[ "$(db_state)" = "$before" ] || fail "the database changed after the notice closed"
stop_app
check_shots_differ
check_image "$out/shop-after.png"
# The cheap package's buy button, with its price and the season's purchases over it, stands as it stood.
read -r bx by bw bh < <(awk '$1 == "[Widget]" && $3 == "0000000002/BtnShopBuy" { split($4, r, ","); print r[1], r[2], r[3], r[4] }' "$out/app.log" | tail -1)
check_image "$out/shop-after.png" --looks-like "$out/shop.png" --region "$bx,$by,$bw,$bh"
echo "stray taps: the chest's skip at its end state spent no gold bars; taps through the arena shop's not-enough notice bought nothing ok"
