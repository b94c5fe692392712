#!/usr/bin/env bash
# The card-pack opening's details in the scripted scene over the home screen (no server): a chest answered with a
# draw of every kind and one redraw left. The scene saves the first card, the first club card (level, stats, skills),
# the end state with its two choices, and the cards flying to their counters after the take. Each picture must hold
# more than one flat colour and differ from the one before; the choices' row must differ between the first card and
# the end state, and the strip between the end state and the flight.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/card-pack-scene
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
# The scene has no resource server: equipment and chest icons come only from its bundles, so their stand-in
# pictures are expected here; the real opening against the local server keeps the check.
check_fallbacks() { return 0; }

start_scene card-pack 1100
wait_log '^\[Checkpoint\] card-pack-first-card' 900
wait_log '^\[Checkpoint\] card-pack-club-card' 900
wait_log '^\[Checkpoint\] card-pack-end-state' 900
wait_log '^\[Checkpoint\] card-pack-in-flight' 900
sleep 1
stop_app

shots=("$out/card-pack-first-card.png" "$out/card-pack-club-card.png" "$out/card-pack-end-state.png" "$out/card-pack-in-flight.png")
at_step "the screenshots"
for shot in "${shots[@]}"; do [ -f "$shot" ] || { ls "$out" >&2; fail "missing $shot"; }; done
check_shots "${shots[@]}"
at_step "the shots' comparison"
for i in 1 2 3; do cmp -s "${shots[i - 1]}" "${shots[i]}" && fail "${shots[i - 1]} and ${shots[i]} are the same"; done
# The bottom row: only the skip button while revealing, the take and the redraw at the end.
check_image "${shots[2]}" --differs-from "${shots[0]}" --region 40,860,560,80
# The strip: full of result cards at the end, emptied as they fly.
check_image "${shots[3]}" --differs-from "${shots[2]}" --region 20,715,600,130
echo "card-pack scene window run passed"
