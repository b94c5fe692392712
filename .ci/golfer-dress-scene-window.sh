#!/usr/bin/env bash
# The three golfers of the golfer-dress scene (no server) over the packed sample bundles: the man in the first set, the
# other man in no costume, the woman in the second set. The picture must hold more than one flat colour, and each
# dressed golfer's torso (the set's top) must differ from the undressed one's (the base body's shirt).
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/golfer-dress-scene
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

shots=()
scene_shot golfer-dress 240 golfer-dress
wait_scene
check_shots "$out/golfer-dress.png"
at_step "the torsos' comparison"
check_image "$out/golfer-dress.png" --regions-differ 40,360,100,100:270,360,100,100
check_image "$out/golfer-dress.png" --regions-differ 490,360,100,100:270,360,100,100
echo "golfer-dress scene window run passed"
