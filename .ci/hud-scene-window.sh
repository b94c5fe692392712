#!/usr/bin/env bash
# The HUD's details that the real match (hud-window.sh) does not reach, in the scripted scene over the sample hole: the
# hole arrow of a panned top view, the accuracy effect of a release, the hole result and the finish banner (the sample
# match ends as the rival's holing turn starts, before either shows).
# The match screen's markers and results in a window over the sample hole, run inside Xvfb: the game saves the top view
# with the hole, aim-point and club markers, the players' cards and photos; an X pointer drag pans the view until the
# hole arrow shows, saved too; then X pointer events pull the handle and let it go; the game saves the accuracy effect
# at the release, the live distance in flight, the result intro, the hole result and the finish banner; then clicks
# open the pause pane and its forfeit confirmation, each saved too. Every picture must hold more than one flat colour,
# and neighbours must differ.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
out=out/match-hud
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

start_scene match-hud 4000 --print-widgets

wait_log '^\[Checkpoint\] drag-course' 900
find_window
sleep 0.5
grep '^\[Markers\]' "$out/app.log" || true
press_drag Course/Open 300 0 12
sleep 0.3
xdotool mouseup 1
wait_log '^\[Checkpoint\] hole-arrow' 600
wait_log '^\[Checkpoint\] address' 900
sleep 0.5
pull_handle
sleep 1
xdotool mouseup 1
wait_log '^\[Checkpoint\] paused' 600
sleep 0.5
click Pause/BtnSetting
wait_log '^\[Checkpoint\] pause$' 300
sleep 0.5
click Pause/BtnForfeit
wait_log '^\[Checkpoint\] forfeit' 300
sleep 1
stop_app

names=(top-view hole-arrow effect distance result hole-result finish pause forfeit)
shots=()
for n in "${names[@]}"; do shots+=("$out/match-hud-$n.png"); done
at_step "the screenshots"
for shot in "${shots[@]}"; do [ -f "$shot" ] || { ls "$out" >&2; fail "missing $shot"; }; done
check_shots "${shots[@]}"
at_step "the shots' comparison"
for i in $(seq 1 $((${#shots[@]} - 1))); do
  cmp -s "${shots[i-1]}" "${shots[i]}" && fail "${names[i-1]} and ${names[i]} shots are the same"
done
echo "match-hud: ${names[*]} ok"
