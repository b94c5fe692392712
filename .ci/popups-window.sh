#!/usr/bin/env bash
# The match's popups in a window inside Xvfb, in a real match against the local server's scripted opponent on the
# sample course (map 1001), grown from the main road (road-window.sh's sign-in, stage and matching, sourced), clicked
# by X pointer events at the rectangles the game prints. On the first own turn the ball button opens the ball, club
# and spin popup, the spin point is dragged up and right on the ball close-up and OK applies it; the turn is played,
# and on the rival's turn the scripted opponent's emoticon arrives; on the next own turn the emoticon button opens the
# picker and its first emoticon is sent. Each picture must hold more than one flat colour; the drag must move the
# spin point (the sample clubs allow little spin, so it moves a few pixels), OK must close the popup, the picker and
# both bubbles must stand where the screen before them showed none, and the server must have passed the emoticon on.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/popups
. .ci/road-window.sh
. .ci/match-moments.sh

match_to_first_turn 48070
click Contents/BtnBall
keep ball-popup "$(moment "ball-popup-$turn")"
popup=${shots[-1]}
ball=$(path_named Ball)
# Up and to the right by a third of the picture's printed width: well inside the pad, so the point follows the finger.
IFS=, read -r _ _ w _ <<<"$(region_of "$ball")"
press_drag "$ball" $((w / 4)) $((-w / 3)) 8
sleep 0.3
xdotool mouseup 1
keep ball-spin "$(moment "ball-spin-$turn")"
spun=${shots[-1]}
click "$(path_named BtnOK)"
keep spin-set "$(moment "spin-set-$turn")"
spin_set=${shots[-1]}
play_own_turn "$turn"
keep rival-emoticon "$(moment "rival-emoticon-$((turn + 1))")"
theirs=${shots[-1]}
turn=$(next_own_turn 1)
[ "$turn" != end ] || fail "the match ended before a second own turn"
keep turn-start-next "$(moment "turn-start-$turn")"
before=${shots[-1]}
moment "emoticon-button-$turn" >/dev/null
click "$(path_named BtnEmoticon)"
keep emoticon-picker "$(moment "emoticon-picker-$turn")"
picker=${shots[-1]}
# The picker's first emoticon: the first item printed at its opening (its lists name their items by place).
at_step "click the picker's first emoticon"
read -r ex ey < <(awk -v m="[Checkpoint] emoticon-picker-$turn" '$0 == m { on = 1; next }
  on && $1 == "[Widget]" && $3 ~ /(^|\/)(Emoticon)?0$/ { split($4, r, ","); printf "%d %d\n", r[1] + r[3] / 2, r[2] + r[4] / 2; exit }' "$out/app.log") \
  || fail "no emoticon printed in the picker"
xdotool mousemove --window "$window" "$ex" "$ey"; sleep 0.3; hold_until_seen; xdotool mouseup 1
keep emoticon-sent "$(moment "emoticon-sent-$turn")"
sent=${shots[-1]}
stop_app

check_shots "${shots[@]}"
# The drag moved the spin point off the centre of the ball close-up, and OK closed the popup over the match screen.
IFS=, read -r bx by bw bh <<<"$(region_of "$ball")"
check_image "$spun" --differs-from "$popup" --region "$((bx + bw / 2 - 30)),$((by + bh / 2 - 30)),60,60"
check_image "$spin_set" --differs-from "$spun" --region "$(region_of "$(path_named BtnOK)")"
# The picker opens where the turn's start showed none, and the sent emoticon stands where the picker showed none.
check_image "$picker" --differs-from "$before" --region "$(region_of Hud/Picker)"
check_image "$sent" --differs-from "$picker" --region "$(region_of Hud/MyEmoticon)"
# The opponent's emoticon stands on its side, where the own turn showed none.
check_image "$theirs" --differs-from "$sent" --region "$(region_of Hud/RivalEmoticon)"
at_step "the server's passing on of the emoticon"
grep -E '^\[Match\] emoticon [0-9]+ from ' "$out/server.log" || fail "the server passed on no emoticon"
echo "popups: ball popup, spin drag and set, the rival's emoticon, the picker and the own emoticon sent in a real match ok"
