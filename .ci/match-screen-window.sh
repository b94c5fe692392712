#!/usr/bin/env bash
# The match screen in a window over the sample hole, run inside Xvfb: at its shot view the game prints the handle's
# rectangle and saves a screenshot at address; X pointer events press the handle and drag it down past the club's
# minimum, the game saves one while the needle swings (the button still held), then the button is let go and it saves
# one in flight. Each picture must hold more than one flat colour, and the three must differ.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/match-screen
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

start_scene match-screen 3000 --print-widgets

wait_log '^\[Checkpoint\] address' 900
find_window
sleep 0.5
pull_handle
wait_log '^\[Checkpoint\] needle' 300
sleep 0.5
xdotool mouseup 1
wait_log '^\[Checkpoint\] flight' 300
wait_log 'flight frames:' 300
stop_app

shots=("$out/match-screen-address.png" "$out/match-screen-needle.png" "$out/match-screen-flight.png")
at_step "the screenshots"
for shot in "${shots[@]}"; do [ -f "$shot" ] || { ls "$out" >&2; fail "missing $shot"; }; done
check_shots "${shots[@]}"
at_step "the shots' comparison"
cmp -s "${shots[0]}" "${shots[1]}" && fail "address and needle shots are the same"
cmp -s "${shots[1]}" "${shots[2]}" && fail "needle and flight shots are the same"
grep -E 'shot:|flight frames:' "$out/app.log" || true
echo "match-screen: address, needle and flight ok"
