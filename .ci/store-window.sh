#!/usr/bin/env bash
# Gold bought for money in a window against the local server's sample account, run inside Xvfb, by X pointer events at
# the rectangles the game prints. The top bar's gold-bar counter (into the Cash tab) and the small gold pack's buy button start its
# purchase, the desktop store's pay panel shows the pack and its price above the game, Pay is clicked, and the top
# bar counts the granted gold. A second pack is paid while the server loses its acknowledgement; the game is
# closed with the payment unfinished, and at the next start the restore sends it again, the server answers that the
# order was granted already (7023), and the payment is finished: the gold stands at two packs, not three.
# Each screenshot must hold more than one flat colour, and they must differ.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/store
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
# The desktop store's keys (store_keys): the server reads the public half of the client's key at the first purchase.
store_keys_dir=$(mktemp -d)
start_server 48250 --sample-account --store-key "$store_keys_dir/store-verify-key.pem" --drop-store-ack-from 2
start_app --frames 20000
mark_clicks
store_keys

# The top bar's gold-bar counter opens the shop on the Cash tab (the sample's shortcut names it; the tab bar holds
# more tabs than it shows) and springs its section into view; cash_small (sort 1) is the leftmost pack of that sort in
# view, the coin pack of that sort lying left of the view's edge.
buy_cash_small() {
  click PanelMainTop/GoldbarBack
  shot "GolfMain-TabShop-Shop[0-9]*-" "$1"
  settled "GolfMain-TabShop-Shop[0-9]*-Coins[0-9]*[0-9]" >/dev/null
  sleep 1.5
  click_leftmost 0000000001/BuyCurrency
  shot "GolfMain-TabShop-Shop[0-9]*-Coins[0-9]*-StorePay" "$2"
}

sign_in_as_guest
shot "GolfMain-TabHome" lobby
buy_cash_small shop pay-panel
click StorePayPanel/StorePayPanelPay
shot "GolfMain-TabShop-Shop[0-9]*-Coins[0-9]*[0-9]" gold-counting
grep -q '\[Store\] granted order' "$out/server.log" || fail "the server granted no order"
# The count-up's end, then the game closes with the payment finished.
sleep 4
stop_app
grep -q '"OrderId"' "$work/client/store-payments.json" && fail "the paid payment was not finished"

# The second pack: paid and granted, its acknowledgement lost; the game closes with the payment unfinished.
start_app --frames 20000
find_window
mark_clicks
# The lobby at the next start holds the granted pack's gold.
shot "GolfMain-TabHome" gold-after-one
buy_cash_small shop-again pay-panel-again
click StorePayPanel/StorePayPanelPay
at_step "the second grant"
frames_start grant; while frames_within grant 1800; do [ "$(grep -c '\[Store\] granted order' "$out/server.log")" -ge 2 ] && break; sleep 0.1; done
[ "$(grep -c '\[Store\] granted order' "$out/server.log")" -eq 2 ] || fail "the second order was not granted"
sleep 2
stop_app
grep -q '"OrderId"' "$work/client/store-payments.json" || fail "no unfinished payment was kept"
cp "$work/client/store-payments.json" "$out/payments-before-restore.json"

# The restart: the restore is answered 7023 and the payment finished; no third grant.
start_app --frames 20000
find_window
mark_clicks
# The restore runs while the title waits for the store: its answer's notice shows there, before the lobby.
at_step "the restore's notice"
notice=$(after_click "*CheckInappInventory-PanelPopupCommon*.png")
cp "$notice" "$out/restore-answered.png"; shots+=(restore-answered)
shot "GolfMain-TabHome" gold-after-restore
at_step "the restored payment's finish"
frames_start payment; while frames_within payment 1800; do grep -q '"OrderId"' "$work/client/store-payments.json" || break; sleep 0.1; done
grep -q '"OrderId"' "$work/client/store-payments.json" && fail "the restored payment is still unfinished"
[ "$(grep -c '\[Store\] granted order' "$out/server.log")" -eq 2 ] || fail "the restore granted the order again"
stop_app
check_shots_differ
# The pay panel covers the lobby's middle; the counted gold differs from the lobby before the purchase. While it
# counts, the whole gold box is judged: its frame lights, and the shot may come when the count has moved one digit.
check_image "$out/pay-panel.png" --differs-from "$out/lobby.png" --region 220,400,200,160
check_image "$out/gold-counting.png" --differs-from "$out/lobby.png" --region 298,26,164,48
check_image "$out/gold-after-one.png" --differs-from "$out/lobby.png" --region 345,34,70,32
check_image "$out/gold-after-restore.png" --differs-from "$out/gold-after-one.png" --region 345,34,70,32
echo "store: pay panel, gold counted after Pay, a lost acknowledgement restored at the next start as 7023 and finished, granted once ok"
