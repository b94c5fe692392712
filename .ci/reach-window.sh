#!/usr/bin/env bash
# Screens a player meets only some way into the game, reached by mouse from the lobby against the local server's
# sample states, run inside Xvfb, by X pointer events at the rectangles the game prints. The sample account with its
# quest season: the shop's tab strip dragged to the pass tab, whose slot shows the premium pass and opens its offer,
# bought in the desktop store's pay panel: the unlocked popup, the slot's activated mark, which opens the pass page;
# the gold chest of the card-pack tab bought for gold bars, its opening skipped and taken, and the notice that its rare
# club points went to the gift inbox, whose button opens the inbox with one gift more; the career path from the top
# bar, at the player's trophies, where the club-point step's popup lists the clubs that can level up, one is picked and
# given the points (the step collected, the club's cards in the equipment screen the more). Then a second server's
# tournament season in its opening round, the third qualifying round just ended: the home screen's tournament button
# opens the popup on that round's result, whose continue button leads to the tournament's page.
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/reach
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

# The desktop store's keys (store_keys): the server reads the public half of the client's key at the first purchase.
store_keys_dir=$(mktemp -d)
start_server 48710 --sample-account --sample-quests --store-key "$store_keys_dir/store-verify-key.pem"
start_app --frames 60000
mark_clicks
store_keys
sign_in_as_guest
shot "GolfMain-TabHome" home
click PanelMainLeft/TabShop
shot "GolfMain-TabShop-Shop4-" shop
# The tab strip dragged left until the pass tab, past the screen's edge, comes into view.
at_step "drag the tab strip"
read -r x y < <(centre CategoryGrid/0000000004) || fail "no rectangle printed for the shop's tabs"
xdotool mousemove --window "$window" 600 "$y"; sleep 0.3; hold_until_seen
for i in $(seq 1 12); do xdotool mousemove --window "$window" "$((600 - 420 * i / 12))" "$y"; sleep 0.03; done
rested=$(count '^\[Rested\] GolfMain-TabShop.* released$')
xdotool mouseup 1
# The strip springs back to a tab after the fling: the game prints where the tabs rest once it has stopped.
await 1200 "the tab strip at rest after the drag" more_than '^\[Rested\] GolfMain-TabShop.* released$' "$rested"
click CategoryGrid/0000000008
shot "GolfMain-TabShop-Shop8-" pass-tab
click 0000000001/BuyQuestPass
shot "PanelPopupQuestPassOffer" pass-offer
# Bought in the desktop store's pay panel: the unlocked popup plays and closes itself, and the slot shows the pass held.
click PanelPopupQuestPassOffer/Buy
shot "StorePay" pay-panel
click StorePayPanel/StorePayPanelPay
shot "PanelPopupPremiumPassUnlock" pass-unlocked
# The shop alone again once the popup has closed itself, its settled picture kept.
at_step "the shop after the unlocked popup"
frames_start held; while frames_within held 3600; do
  held=$(ls "$out" | grep -E -- '-TabShop-Shop8-Coins[0-9]+-settled\.png$' | tail -1 || true)
  [ -n "$held" ] && [ "$out/$held" -nt "$out/pass-unlocked.png" ] && break
  held=""; sleep 0.1
done
[ -n "$held" ] || fail "the shop never settled again after the unlocked popup"
cp "$out/$held" "$out/pass-held.png"; shots+=(pass-held)
# The held pass's mark leads to the pass page, its premium activated, greeted by the season's first visit.
click 0000000001/Activated
shot "PassPage*-Premium-NewSeason" pass-page
click NewSeason/OK
settled "PassPage*-Premium" >/dev/null
# The pass page opens over the home screen, which it leaves shown.
click PanelPopupQuestSystem/Close
settled "GolfMain-TabHome" >/dev/null
# The gold chest bought for gold bars: its opening, then the notice of its club points sent to the gift inbox.
click PanelMainLeft/TabShop
settled "GolfMain-TabShop-Shop4-" >/dev/null
click 0000000002/BuyCardPack
shot "PanelPopupPackageInfo" gold-chest
click BuyBase/BuyOn
settled "PanelPopupOpenPack" >/dev/null
click SkipGroup/Skip
sleep 2
click Choices/GetAll
shot "PanelPopupSendingMailBox" sent-to-inbox
click PanelPopupSendingMailBox/Ok
shot "PanelPopupRewardBox" inbox
click PanelPopupRewardBox/Close
settled "GolfMain-TabShop-Shop4-" >/dev/null
# The career path from the top bar: the right arrow until the club-point step at 1,200 trophies shows.
click PanelMainLeft/TabHome
settled "GolfMain-TabHome" >/dev/null
click PanelMainTop/CollectableReward
shot "PanelPopupCareerPath-View5" career
# Slots count from 0: the eighth step is slot 7.
click 7/IconClick
shot "PanelPopupClubPointReward" club-points
# The level-1 driver, whose cards have not yet filled its level, takes the points.
click Grid1/0000000001
sleep 1
click PanelPopupClubPointReward/Ok
shot "PanelPopupCareerPath-View5-Collected7" career-claimed
shot "TabHome-PanelPopupCareerPath-View5-Collected7" career-after
click PanelPopupCareerPath/Close
settled "GolfMain-TabHome" >/dev/null
click PanelMainLeft/TabEquip
shot "GolfMain-TabEquip" equip-after
stop_app
# The first server ends before the second starts (the exit's cleanup stops only the last).
kill "$server" 2>/dev/null || true; wait "$server" 2>/dev/null || true
first=("${shots[@]}")

# The tournament's sample season in its opening round, the third qualifying round's result untold: the lobby shows it.
start_server 48720 --sample-tournament --sample-tournament-result
start_app --frames 30000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" tournament-home
click Root/Tournament
shot "TournamentResult-SelectMode-PanelPopupTournament" round-result
click PanelPopupTournament/BtnContinue
shot "TournamentMain" tournament-main
stop_app
shots=("${first[@]}" "${shots[@]}")
check_shots_differ
# The pass tab's slot in the place of the card packs, the offer popup over it.
check_image "$out/pass-tab.png" --differs-from "$out/shop.png" --region 20,390,180,400
check_image "$out/pass-offer.png" --differs-from "$out/pass-tab.png" --region 70,160,500,200
# The pass held: the slot's activated mark where its button was.
check_image "$out/pass-held.png" --differs-from "$out/pass-tab.png" --region 28,719,166,56
# The notice over the card packs, and the inbox in its place.
check_image "$out/sent-to-inbox.png" --differs-from "$out/shop.png" --region 100,310,440,340
check_image "$out/inbox.png" --differs-from "$out/sent-to-inbox.png" --region 100,310,440,340
# The club-point step's claim mark gives way to its collected mark.
check_image "$out/career-after.png" --differs-from "$out/career.png" --region 274,430,100,200
# The result's standings where the mode carousel was.
check_image "$out/round-result.png" --differs-from "$out/tournament-home.png" --region 50,350,540,440
echo "reach: the pass tab, its offer bought and the pass page, the gold chest's club points sent to the inbox, a career step's club points given to a club, the tournament round's result ok"
