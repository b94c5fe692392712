#!/usr/bin/env bash
# The screens around a match in a window, run inside Xvfb: the matching screen with both cards while the entry fee
# flies, and the result screen of a won match while it counts and once its buttons show. Each screenshot must hold
# more than one flat colour, and in the last the leave button must stand apart from the bar below it. The count is
# shot at two moments whose numbers must differ, and the buttons must cover what the counting screen shows there.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/results
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
# At the exit the scenes' screen check findings are read (and the pictures' fallbacks), as a run with a server does.
trap 'window_cleanup' EXIT
# Locked frames, so that a frame count is the same moment of the screens' animations on a loaded machine.
for shot in results-matching:8:searching results-matching:95:entry-fee results-result:170:counting results-result:260:counting-later results-result:420:buttons; do
  IFS=: read -r scene frames name <<<"$shot"
  at_step "the $name shot"
  status=0
  screen_check_options check
  dotnet "$app_dll" --scene "$scene" --frames "$frames" --lock-frame 0.0166667 --screenshot "$out/$name.png" "${check[@]}" >"$out/$name.log" 2>&1 \
    || status=$?
  [ "$status" -eq 0 ] || { cp "$out/$name.log" "$out/app.log"; fail "the scene exited with status $status"; }
  check_image "$out/$name.png"
done
check_image "$out/buttons.png" --regions-differ 190,870,60,40:10,940,40,15
# The won chest shows its picture, not a plain box: the chest's lock stands apart from its lid.
check_image "$out/buttons.png" --regions-differ 236,704,8,10:226,686,28,8
# The winner's trophies count up and then the prize into the coins: both numbers have moved between the two moments.
check_image "$out/counting-later.png" --differs-from "$out/counting.png" --region 150,418,145,62
# The leave button stands where the counting screen shows the bare backdrop.
check_image "$out/buttons.png" --differs-from "$out/counting.png" --region 190,865,260,70
echo "results: window screenshots ok"
