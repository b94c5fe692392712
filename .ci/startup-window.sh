#!/usr/bin/env bash
# One scripted start-up of the game in a window against the local server, run inside Xvfb:
#   .ci/startup-window.sh NAME CLICK EXPECT [LocalServer options...]
# NAME names the run's folder under out/startup; CLICK "yes" agrees to the terms popup and signs in as a guest by
# clicking their widgets with X pointer events at the rectangles the game prints; EXPECT is a pattern every run must
# have a screenshot of. Each screenshot is checked for more than one flat colour.
set -euo pipefail
cd "$(dirname "$0")/.."
name=$1; click=$2; expect=$3; shift 3
out=out/startup/$name
rm -rf "$out"; mkdir -p "$out"

. .ci/window-lib.sh

start_server 47700 "$@"
start_app --exit-at-lobby --frames "${FRAMES:-2400}"

if [ "$click" = yes ]; then sign_in_as_guest; fi
wait "$app" || true
app=""

ls "$out"/*.png >/dev/null 2>&1 || { tail -40 "$out/app.log"; echo "$name: no screenshots"; exit 1; }
check_shots "$out"/*.png
ls "$out" | grep -q -- "$expect" || { ls "$out"; echo "$name: no screenshot of $expect"; exit 1; }
echo "startup $name: $(ls "$out"/*.png | wc -l) screenshots ok"
