#!/usr/bin/env bash
# The shot tutorial in a window against the local server, run inside Xvfb and played by X pointer events: a fresh
# data folder and guest, the terms panel over the tutorial course, a tee release off the sweet spot and its failure,
# a Perfect tee shot released as the game prints the needle in the perfect window, a putt released outside the
# bulls-eye, putts released in it until one is holed (a miss is tapped away), the closing panel, then the first
# match against the recorded tutorial opponent played with the mouse (its first own turn shows a guide) to its
# result and the lobby. A screenshot per step; each must hold more than one flat colour, and the result's buttons
# must stand where its counting screen showed none.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/tutorial
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
play_tutorial=1
start_server 48100
start_app

sign_in_as_guest
wait_log '^\[Screen\] TutorialReady' 900
sleep 2
click PanelTerms/Continue

# The tee shot: first let go off the sweet spot, then hold until the needle is in the perfect window.
wait_log '^\[Screen\] Tutorial-Step1-' 600
# A step's handle takes presses once its turn has opened (its gauge line is printed then), a while after the step
# shows on a loaded machine.
wait_log '^\[Gauge\] step 1 ' 600
sleep 1
read -r full _ < <(gauge 1)
# A release the game reads as short of full power (the pointer lagging on a loaded machine) only opens the drag again.
for try in 1 2 3 4 5; do
  opened=$(count '^\[Gauge\] step 1 ')
  n=$(count '^\[Needle\]'); press_drag ClubInput/ClickArea 0 "$((full + full / 10))" 8
  release_on perfect out "$n"
  frames_start gauge; while frames_within gauge 600; do grep -qE '^\[Screen\] Tutorial-Step[45]-' "$out/app.log" && break 2; [ "$(count '^\[Gauge\] step 1 ')" -gt "$opened" ] && break; sleep 0.1; done
  sleep 1
done
# On a loaded machine the release meant to miss the perfect zone can land in it: the tutorial then goes straight on
# to the tee shot's end, and its miss step is not shown in this run.
step4=Step4-
if ! grep -q '^\[Screen\] Tutorial-Step4-' "$out/app.log" && grep -q '^\[Screen\] Tutorial-Step5-' "$out/app.log"; then
  step4=Step3-
  echo "tutorial: the release meant to miss landed in the perfect zone; the miss step is not shown in this run"
else
  wait_log '^\[Screen\] Tutorial-Step4-' 300
fi
for try in 1 2 3 4 5; do
  [ "$step4" = Step4- ] || break
  wait_more '^\[Gauge\] step 1 ' "$opened" 300
  opened=$(count '^\[Gauge\] step 1 ')
  sleep 1
  n=$(count '^\[Needle\]'); press_drag ClubInput/ClickArea 0 "$((full + full / 10))" 8
  release_on perfect in "$n"
  sleep 1.5
  grep -q '^\[Screen\] Tutorial-Step5-' "$out/app.log" && break
done
wait_log '^\[Screen\] Tutorial-Step6-' 900

# The putts: one outside the bulls-eye, then gentle ones released in it until one drops.
wait_log '^\[Gauge\] step 6 ' 600
sleep 1
read -r pfull _ < <(gauge 6)
n=$(count '^\[Needle\]'); press_drag PuttInput/ClickArea 0 "$((pfull / 2))" 8
release_on bullseye out "$n"
wait_log '^\[Screen\] Tutorial-Step8-' 300
putt_until_holed 1 8
sleep 2
click "$(path_of NextAIMatching)"

# The first match against the recorded tutorial opponent: its matching, then every own turn (a draw's shoot-out
# turn too) pulled and let go, to its result and the lobby.
wait_log '^\[Screen\] GolfReady-Matched' 900
settled 'GolfReady-Matched' >/dev/null
wait_log '^\[Screen\] Golf-' 1200
settled 'Golf-' >/dev/null
turns=0
while :; do
  at_step "the first match's own turn $((turns + 1)) or its result"
  frames_start turn; while frames_within turn 10800; do
    seen=$(grep -cE '^\[Screen\] Golf(Shootout)?-MyTurn(-|$)' "$out/app.log" || true)
    grep -q '^\[Screen\] GolfResult' "$out/app.log" && break 2
    [ "$seen" -gt "$turns" ] && break
    app_alive "in the match"
    sleep 0.1
  done
  [ "$seen" -gt "$turns" ] || fail "neither in 10800 frames"
  turns=$seen
  # The first own turn shows the match's guides: its picture is kept before the pull.
  [ "$turns" -eq 1 ] && settled 'Golf-MyTurn' >/dev/null
  sleep 1
  # The club's handle, or the putter's on the green: whichever the own turn printed last.
  read -r handle h < <(awk '$1 == "[Widget]" && $2 ~ /^Golf(Shootout)?-MyTurn/ && $3 ~ /^(Club|Putt)Input\/ClickArea$/ { split($4, r, ","); print $3, r[4] }' "$out/app.log" | tail -1)
  press_drag "$handle" 0 $((h * 150 / 130)) 8
  sleep 0.6
  xdotool mouseup 1
  echo "tutorial: first match, own turn $turns played"
done
settled 'GolfResult.*-Buttons' >/dev/null
exit_button=Root2Btns/Exit2
grep -q "^\[Widget\] GolfResult.*-Buttons.* $exit_button " "$out/app.log" || exit_button=Root1Btn/Exit1
click "$exit_button"
settled 'GolfMain-Tab' >/dev/null
stop_app

at_step "the screenshots"
shots=()
for step in TutorialReady Step1- Step3- "$step4" Step5- Step6- Step7- Step8- Step10- Step11- GolfReady-Matched Golf-MyTurn- GolfResult.*-Counting GolfResult.*-Buttons GolfMain-Tab; do
  shot=$(ls "$out" | sort -n | grep -- "$step" | grep '\.png$' | sed -n 1p || true)
  [ -n "$shot" ] || { ls "$out" >&2; fail "no screenshot of $step"; }
  shots+=("$out/$shot")
done
check_shots "${shots[@]}"
# The result's button bar stands where its counting screen shows the bare backdrop.
check_image "${shots[13]}" --differs-from "${shots[12]}" --region 80,865,480,70
grep -E '^\[(Needle|Gauge)\]' "$out/app.log" | head -20 || true
echo "tutorial: ${#shots[@]} screenshots ok"
