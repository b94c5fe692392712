#!/usr/bin/env bash
# The popups' details that the real match (popups-window.sh) cannot show, in the scripted scene over the sample hole:
# a club with room for spin, so that the close-up turns with the dragged point, the ball list, the rival-turn shield's
# flash, the clan chat (the sample account has no clan) and the tabbed popup of the three-slot design.
# The match's ball, club and spin popup in a window over the sample hole, run inside Xvfb: X pointer events click
# the match screen's ball button; the game saves a screenshot of the open popup (the lobby camera's ball close-up,
# both club cards and the gauges), then the pointer presses the ball and drags the spin point up and right, and the
# game saves another once the button is let go (the close-up turned by the spin); then the popup's ball-list button is clicked (a shot of the list); then the emoticon button is clicked (a shot of the picker) and an emoticon in it
# (a shot of the own bubble with the opponent's answer); last the course is clicked in the opponent's turn (a shot of
# the shield's flash); then the clan chat over the match with a member's menu open and the tabbed popup's club tab (the close-up
# again) are shown by the scene. Each picture must hold more than one flat colour, and each
# must differ from the one before.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/popups-scene
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

start_scene match-popups 3000 --print-widgets

wait_log '^\[Checkpoint\] match-screen' 900
find_window
sleep 0.5
click "BtnBall"
wait_log '^\[Checkpoint\] ball-popup' 300
sleep 0.5
# Up and to the right by a third of the picture's printed width: well inside the pad, so the point follows the finger.
read -r _ _ w _ < <(awk '$1 == "[Widget]" && $3 == "Ball" { split($4, r, ","); print r[1], r[2], r[3], r[4] }' "$out/app.log" | tail -1)
press_drag Ball $((w / 4)) $((-w / 3)) 8
sleep 0.3
xdotool mouseup 1
wait_log '^\[Checkpoint\] ball-spin-dragged' 300
wait_log '^\[Checkpoint\] ball-list-button' 300
sleep 0.5
click "BtnSelectBall"
wait_log '^\[Checkpoint\] ball-list$' 300
wait_log '^\[Checkpoint\] emoticon-button' 300
sleep 0.5
click "BtnEmoticon"
wait_log '^\[Checkpoint\] emoticon-picker' 300
sleep 0.5
click "Emoticon0"
wait_log '^\[Checkpoint\] emoticon-bubbles' 300
wait_log '^\[Checkpoint\] shield' 300
sleep 0.5
# The course in the opponent's turn: the shield's catcher covers the screen, its centre is on the course.
click "RivalTouchDefence"
wait_log '^\[Checkpoint\] shield-flash' 300
wait_log '^\[Checkpoint\] clan-chat' 300
wait_log '^\[Checkpoint\] tabbed-club' 300
sleep 1
stop_app

shots=("$out/ball-spin-ball-popup.png" "$out/ball-spin-ball-spin-dragged.png" "$out/ball-spin-ball-list.png" "$out/ball-spin-emoticon-picker.png" "$out/ball-spin-emoticon-bubbles.png" "$out/ball-spin-shield-flash.png" "$out/ball-spin-clan-chat.png" "$out/ball-spin-tabbed-club.png")
at_step "the screenshots"
for shot in "${shots[@]}"; do [ -f "$shot" ] || { ls "$out" >&2; fail "missing $shot"; }; done
check_shots "${shots[@]}"
at_step "the shots' comparison"
for i in 1 2 3 4 5 6 7; do cmp -s "${shots[i - 1]}" "${shots[i]}" && fail "${shots[i - 1]} and ${shots[i]} are the same"; done
# The drag turned the ball close-up: its spin point left the centre and the ball's face turned with it.
check_image "${shots[1]}" --differs-from "${shots[0]}" --region 310,220,180,180
grep -E '^spin:' "$out/app.log" || true
echo "popups: ball popup, spin drag, ball list, emoticon picker and bubbles, shield flash, clan chat, tabbed popup ok"
