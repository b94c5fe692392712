#!/usr/bin/env bash
# A recorded opponent's turn in a window over the sample hole, run inside Xvfb: the game plays a record's pull and
# saves a screenshot while the needle swings towards the recorded angle, then one at the shoot-out tee with the
# shoot-out banner. Each picture must hold more than one flat colour, and the two must differ.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/recorded-turn
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

# The course loads in the background, in real time: on a loaded machine it may take many frames to arrive.
start_scene recorded-turn 9000

wait_log '^\[Checkpoint\] recorded-needle' 900
wait_log '^\[Checkpoint\] shoot-out' 300
sleep 1
stop_app

shots=("$out/recorded-turn-recorded-needle.png" "$out/recorded-turn-shoot-out.png")
at_step "the screenshots"
for shot in "${shots[@]}"; do [ -f "$shot" ] || { ls "$out" >&2; fail "missing $shot"; }; done
check_shots "${shots[@]}"
at_step "the shots' comparison"
cmp -s "${shots[0]}" "${shots[1]}" && fail "needle and shoot-out shots are the same"
echo "recorded-turn: needle and shoot-out ok"
