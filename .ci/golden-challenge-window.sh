#!/usr/bin/env bash
# The golden challenge in a window against the local server's sample account, run inside Xvfb, by X pointer events at
# the rectangles the game prints: the home screen's golden-challenge button centres the mode carousel on its slot;
# its enter button opens the help pages of a very first entry, whose closing enters the run for free: the splash hands
# over to the draw, whose first candidate is picked nine times (each answered by the server), the confirmation leads
# to the main popup with its lives, wins, the nine pieces and the ladder, whose first rung is claimed. Then a second
# server starts the account one win short with one life: the main popup's play button plays a match against the
# scripted opponent, which concedes it; the lobby reopens the popup after it with twelve wins and the completion popup,
# the popup's closed button opens the finish popup and its OK finishes the run. Each screenshot must hold more than one flat colour and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Every settled screen passes the game's screen check.
CHECK_SCREENS=1
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/golden-challenge
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh

# Waits (at most 60 s) until the screen shown last matches: a popup closed, its screen back.
screen_now() {
  at_step "the screen $1"
  frames_start screen; while frames_within screen 3600; do
    grep '^\[Screen\] ' "$out/app.log" | tail -1 | grep -q -- "$1" && return 0
    app_alive "before the screen $1"; sleep 0.1
  done
  fail "the screen shown last never matched $1"
}

# A first run, from the lobby to the main popup.
start_server 48350 --sample-account
start_app --frames 40000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" home
click Root/GoldenChallenge
shot "TabSelectStage-SelectMode" slot
# The reward list from the slot, before any run: every rung's reward from the reference rows.
click Open/PrizeInfo
shot "PanelPopupGoldenChallengeRewardInfo" rewards
click PanelPopupGoldenChallengeRewardInfo/BtnX
sleep 1
click Open/FreeJoin
shot "PanelPopupInfo" help
# Closing the help pages sends the join: the splash follows with no second tap on the enter button.
click GoldenChallenge/Exit
shot "GoldenSplash" splash
shot "GoldenDraw0-Ready" draw
# Each pick is taken once the candidates have appeared; the next three follow the server's answer.
for pick in 0 1 2 3 4 5 6 7 8; do
  [ "$pick" -gt 0 ] && settled "GoldenDraw$pick-Ready" >/dev/null
  if [ "$pick" -eq 1 ]; then
    shot "GoldenDraw1-Ready" draw-picked
    # The chosen driver's information from the row of chosen items.
    click PanelPopupGoldenChallengeSelectEquip/Equipped0
    shot "GoldenDraw1-Ready-SelectMode-PanelPopupGoldenChallengeEquipInfo" draw-driver-info
    click PanelPopupGoldenChallengeEquipInfo/BtnX
    screen_now "GoldenDraw1-Ready-SelectMode$"
  fi
  click PanelPopupGoldenChallengeSelectEquip/SlotOne
done
shot "GoldenConfirm" confirm
click PanelPopupGoldenChallengeConfirmEquip/BtnOK
shot "GoldenMain-W0-L3-C0" main
click PanelPopupGoldenChallengeMain/RewardSlot00
shot "GoldenMain-W0-L3-C1" claim
# The ball's information from the main popup's pieces, then a locked card pack turned over to its details.
screen_now "GoldenMain-W0-L3-C1-SelectMode$"
click PanelPopupGoldenChallengeMain/Equipped8
shot "GoldenMain-W0-L3-C1-SelectMode-PanelPopupGoldenChallengeEquipInfo" main-ball-info
click PanelPopupGoldenChallengeEquipInfo/BtnX
sleep 1
click PanelPopupGoldenChallengeMain/RewardSlot06
shot "GoldenMain-W0-L3-C1-Back06" card-back
stop_app
kill "$server" 2>/dev/null || true; wait "$server" 2>/dev/null || true
rm -rf "$work"
mv "$out/app.log" "$out/first-run.log"

# A run one win short with one life: a match from the main popup, the popup after it, the finish.
first=("${shots[@]}")
start_server 48360 --sample-account --golden-challenge-run --scripted-opponent --scripted-opponent-concedes --match-map 1001
start_app --frames 60000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
click Root/GoldenChallenge
settled "TabSelectStage-SelectMode" >/dev/null
click Open/ContinueJoin
shot "GoldenMain-W11-L1" main-one-short
click PanelPopupGoldenChallengeMain/BtnPlay
# The scripted opponent concedes at its own turn.
play_to_conceded_result "the match"
result=$(settled "GolfResult-Buttons")
cp "$result" "$out/result.png"; shots+=(result)
exit=Root2Btns/Exit2
grep -q "^\[Widget\] GolfResult.*-Buttons.* $exit " "$out/app.log" || exit=Root1Btn/Exit1
click "$exit"
# Back in the lobby the carousel comes back centred on the golden challenge and reopens the main popup: the emblem
# counts the twelfth win and the completion popup congratulates it; its OK leaves the popup with twelve wins.
shot "GoldenMain-W12-L1-C[0-9]*-GoldenComplete" complete
click PanelPopupGoldenChallengeComplete/BtnOK
shot "GoldenMain-W12-L1-C[0-9]-SelectMode" main-after-match
click PanelPopupGoldenChallengeMain/BtnClosed
shot "GoldenFinish" finish
click PanelPopupGoldenChallengeFinishGame/BtnOk
shot "TabSelectStage-SelectMode" slot-after-finish
stop_app
shots=("${first[@]}" "${shots[@]}")
check_shots_differ
# The first pick fills the first place of the row of chosen items.
check_image "$out/draw-picked.png" --differs-from "$out/draw.png" --region 40,705,160,30
# The finished run's slot offers the paid entry where it offered a free one; the run over shows its closed button where
# the run one win short showed play.
check_image "$out/slot-after-finish.png" --differs-from "$out/slot.png" --region 280,625,80,30
check_image "$out/main-after-match.png" --differs-from "$out/main-one-short.png" --region 200,890,240,60
# The ball on the lobby's stand, in the information's picture: the ball stands out from the stand's backdrop.
check_image "$out/main-ball-info.png" --regions-differ 280,310,80,80:410,420,50,50
echo "golden challenge: slot, help, splash, draw, a pick, the confirmation, the main popup, a claim, a match from the popup, the popup after it and the finish ok"
