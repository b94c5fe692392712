#!/usr/bin/env bash
# One scripted start-up of the game in a window against the local server, run inside Xvfb:
#   .ci/startup-window.sh NAME CLICK EXPECT [LocalServer options...]
# NAME names the run's folder under out/startup; CLICK "yes" agrees to the terms popup and signs in as a guest by
# clicking their widgets with X pointer events at the rectangles the game prints; EXPECT is a pattern every run must
# have a screenshot of. Each screenshot is checked for more than one flat colour.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
name=$1; click=$2; expect=$3; shift 3
out=out/startup/$name
rm -rf "$out"; mkdir -p "$out"

. .ci/window-lib.sh
# Five runs share this script: their failures name the run.
window_script="startup $name"

start_server 47700 "$@"
start_app --exit-at-lobby --frames "${FRAMES:-2400}"

if [ "$click" = yes ]; then sign_in_as_guest; fi
# The game ends by itself, at the lobby or when its frames are spent; a failing status is a crash.
at_step "the game's end"
status=0
wait "$app" || status=$?
app=""
[ "$status" -eq 0 ] || fail "the game exited with status $status"

at_step "the screenshots"
ls "$out"/*.png >/dev/null 2>&1 || fail "no screenshots"
check_shots "$out"/*.png
at_step "a screenshot of $expect"
ls "$out" | grep -q -- "$expect" || { ls "$out" >&2; fail "none among them"; }
echo "startup $name: $(ls "$out"/*.png | wc -l) screenshots ok"
