#!/usr/bin/env bash
# The arena hole and the shoot-out challenge in a window over the sample hole, run inside Xvfb: the arena splash, the
# match screen of the arena hole at the tee, then the challenge try at its map's shoot-out point. Each picture must
# hold more than one flat colour, and they must differ.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/arena-challenge
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

start_scene arena-challenge 3000

wait_log '^\[Checkpoint\] challenge-shot' 900
sleep 1
kill "$app" 2>/dev/null || true
wait "$app" 2>/dev/null || true
app=""

shots=("$out/arena-challenge-arena-splash.png" "$out/arena-challenge-arena-hole.png" "$out/arena-challenge-challenge-shot.png")
for shot in "${shots[@]}"; do [ -f "$shot" ] || { ls "$out"; echo "arena-challenge: missing $shot"; exit 1; }; done
check_shots "${shots[@]}"
cmp -s "${shots[0]}" "${shots[1]}" && { echo "arena-challenge: splash and hole shots are the same"; exit 1; }
cmp -s "${shots[1]}" "${shots[2]}" && { echo "arena-challenge: hole and challenge shots are the same"; exit 1; }
echo "arena-challenge: splash, arena hole and challenge shot ok"
