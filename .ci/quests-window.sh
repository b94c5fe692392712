#!/usr/bin/env bash
# The quests in a window against the local server's sample account with the sample quests, run inside Xvfb, by X
# pointer events at the rectangles the game prints: the home screen's quest button opens the quest popup on its quest
# page (the season-end block, the daily gift ready to claim, the campaign's timed quests, the normal quests and the
# locked premium rows); the daily gift is claimed and the next one counts down until it is ready, is claimed too and
# the next-day block counts to the refill; the quest under way is changed for free, and the next change opens the buy
# popup at its price; the complete quest is collected and the campaign's timed quests stay on the page; the popup is
# closed and a match is played against the scripted opponent, after which the progress toast fills the gauge of the
# quest that moved (photographed part-way). Then the daily-gift strip's scene.
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/quests
rm -rf "$out"; mkdir -p "$out"
# The main road's match steps, played here after the quest screens.
. .ci/road-window.sh
# Long turns: the run waits on every step of its turns.
long_turns=1
start_server 48330 --sample-account --sample-quests --scripted-opponent --match-map 1001
start_app --frames 60000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" home

click AnchorTR1/Quest
# The sample season has pass rewards waiting: the popup opens on its pass page under the new-season popup.
settled "PassPage" >/dev/null
click NewSeason/OK
settled "PassPage" >/dev/null
click Tabs/QuestTab
shot "PanelPopupQuestSystem-QuestPage-GiftClaim" quest-page
# The gift ready is claimed: the next one waits on its time, then is ready and claimed in turn.
click Claim/ClaimButton
shot "PanelPopupQuestSystem-QuestPage-GiftWait" gift-waiting
settled "PanelPopupQuestSystem-QuestPage-GiftClaim" >/dev/null
click Claim/ClaimButton
# The second day's gift is a chest: its opening plays the server's draw, taken before the page goes on.
wait_log '^\[Screen\] .*PanelPopupOpenPack-End' 900
shot "PanelPopupOpenPack-End" gift-chest
click Choices/GetAll
shot "TabHome-PanelPopupQuestSystem-QuestPage-NextDay" next-day
# The quest under way: a free change asks first, the next change is paid and opens the buy popup.
click QuestBase/Change
settled "PanelPopupCommon" >/dev/null
click PanelPopupCommon/RightOk
settled "PanelPopupQuestSystem-QuestPage-NextDay-Quests[0-9]*-Noti[0-9]*-Free0" >/dev/null
click QuestBase/Change
shot "PanelPopupCommonBuy" buy-popup
click PanelPopupCommonBuy/Close
settled "PanelPopupQuestSystem-QuestPage-NextDay" >/dev/null
# The complete quest collected: its place waits for the refill, the campaign's timed quests stay on the page.
click Complete/Collect
shot "PanelPopupQuestSystem-QuestPage-NextDay" quest-collected
click PanelPopupQuestSystem/Close
settled "GolfMain-TabHome" >/dev/null

# A match against the scripted opponent; after it the toast fills the moved quest's gauge under the result screen.
mine=("${shots[@]}")
road_stage
road_turns
shots=("${mine[@]}")
wait_log '^\[Checkpoint\] quest-toast-filling' 600
frames_start toast; while frames_within toast 600; do [ -f "$out/quest-toast-filling.png" ] && break; sleep 0.1; done
cp "$out/quest-toast-filling.png" "$out/toast-filling.png"; shots+=(toast-filling)
result=$(ls "$out" | grep -- "GolfResult" | sed -n 1p)
[ -n "$result" ] || fail "no result screen was photographed"
cp "$out/$result" "$out/result-first.png"
stop_app
check_shots_differ
# The claim button gave way to the countdown, and the gift block to the next-day block.
check_image "$out/gift-waiting.png" --differs-from "$out/quest-page.png" --region 330,260,220,90
check_image "$out/next-day.png" --differs-from "$out/gift-waiting.png" --region 60,230,520,110
# The buy popup stands over the quest page.
check_image "$out/buy-popup.png" --differs-from "$out/next-day.png" --region 160,380,320,200
# The toast stands under the result screen's prize and chest places, where its first picture shows none.
check_image "$out/toast-filling.png" --differs-from "$out/result-first.png" --region 150,766,340,96

# The daily-gift strip on a screen of its own, over the sample gifts: taken, ready and counting down.
mv "$out/app.log" "$out/quests.log"
at_step "the daily-gift strip's scene"
dotnet "$app_dll" --scene daily-gifts --frames 120 --lock-frame 0.0166667 --screenshot "$out/daily-gifts.png" >"$out/daily-gifts.log" 2>&1 \
  || { cp "$out/daily-gifts.log" "$out/app.log"; fail "the scene failed"; }
check_image "$out/daily-gifts.png"
check_image "$out/daily-gifts.png" --regions-differ 120,420,100,120:20,20,40,40
cmp -s "$out/daily-gifts.png" "$out/home.png" && fail "the strip's scene and the home screen are the same"
echo "quests: the quest page, the daily gifts claimed into the next-day block, the free and the paid change, the toast filling after a match and the daily-gift strip ok"
