#!/usr/bin/env bash
# A recorded opponent's turn in a window over the sample hole, run inside Xvfb: the game plays a record's pull and
# saves a screenshot while the needle swings towards the recorded angle, then one at the shoot-out tee with the
# shoot-out banner. Each picture must hold more than one flat colour, and the two must differ.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/recorded-turn
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

# On a loaded machine the frames come slowly: room for many, and for minutes before the needle's moment. The scene
# prints its progress ("[Progress] ...") so a run that stops short shows where.
start_scene recorded-turn 30000

wait_log '^\[Checkpoint\] recorded-needle' 1500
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
