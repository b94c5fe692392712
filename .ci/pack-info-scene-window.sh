#!/usr/bin/env bash
# The shop's package popup and the chest content popup in the scripted scene over the home screen (no server): the
# silver card pack with its price and buy button, then the gold chest's contents with the division bonus and its
# guaranteed rows. Each picture must hold more than one flat colour and the two must differ; the buy area must differ
# between the package popup, which has one, and the content popup, which has none.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/pack-info-scene
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
# The scene has no resource server: chest and item icons come only from its bundles, so their stand-in pictures
# are expected here.
check_fallbacks() { return 0; }

start_scene pack-info 600
wait_log '^\[Checkpoint\] pack-info-package' 600
wait_log '^\[Checkpoint\] pack-info-content' 600
sleep 1
stop_app

shots=("$out/pack-info-package.png" "$out/pack-info-content.png")
at_step "the screenshots"
for shot in "${shots[@]}"; do [ -f "$shot" ] || { ls "$out" >&2; fail "missing $shot"; }; done
check_shots "${shots[@]}"
at_step "the shots' comparison"
cmp -s "${shots[0]}" "${shots[1]}" && fail "${shots[0]} and ${shots[1]} are the same"
# The buy area below the guaranteed list.
check_image "${shots[0]}" --differs-from "${shots[1]}" --region 190,796,260,56
echo "pack-info scene window run passed"
