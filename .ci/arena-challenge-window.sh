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
stop_app

shots=("$out/arena-challenge-arena-splash.png" "$out/arena-challenge-arena-hole.png" "$out/arena-challenge-challenge-shot.png")
at_step "the screenshots"
for shot in "${shots[@]}"; do [ -f "$shot" ] || { ls "$out" >&2; fail "missing $shot"; }; done
check_shots "${shots[@]}"
at_step "the shots' comparison"
cmp -s "${shots[0]}" "${shots[1]}" && fail "splash and hole shots are the same"
cmp -s "${shots[1]}" "${shots[2]}" && fail "hole and challenge shots are the same"
echo "arena-challenge: splash, arena hole and challenge shot ok"
