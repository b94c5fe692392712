#!/usr/bin/env bash
# The match screen in a window inside Xvfb, in a real match against the local server's scripted opponent on the
# sample course (map 1001), grown from the main road (road-window.sh's sign-in, stage and matching, sourced): the first
# own turn played by X pointer events at the rectangles the game prints. Pictures at the turn's start, at the address
# behind the golfer, in the pull (the accuracy fan and the power gauge up), just after the release, twice in the
# ball's flight and at the shot's result. Each must hold more than one flat colour; where the game puts the fan and the
# gauge the pull must differ from the address and the release must look like it (both gone once the ball is struck);
# the live distance must count between the two flight pictures; the result panel must stand where the flight showed
# none.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/match-screen
. .ci/road-window.sh
. .ci/match-moments.sh

match_to_first_turn 48050
play_own_turn "$turn" short
for step in address pull-short pull release; do keep "$step" "$out/$step-$turn.png"; done
keep flight "$(moment "flight-$turn")"
keep flight-later "$(moment "flight-$turn-later")"
keep shot-result "$(moment "shot-result-$turn")"
grep -E "^\[Checkpoint\] release-$turn|^\[Camera\]" "$out/app.log" | head -2
stop_app

check_shots "${shots[@]}"
address=$out/address-$turn.png short=$out/pull-short-$turn.png pull=$out/pull-$turn.png release=$out/release-$turn.png
fan=$(region_of Hud/Fan) gauge=$(region_of Hud/Gauge)
IFS=, read -r fx fy _ _ <<<"$fan"; IFS=, read -r px _ _ _ <<<"$(region_of Hud/FanPivot)"
# The fan's two sides above its pivot, clear of the guide line that flows along the aim between them.
left=$((fx + 5)),$((fy + 5)),$((px - 18 - fx - 5)),100 right=$((px + 18)),$((fy + 5)),$((px - 18 - fx - 5)),100
# The fan and the gauge show while the handle is pulled past the club's minimum...
check_image "$pull" --differs-from "$short" --region "$left" --region "$right"
check_image "$pull" --differs-from "$address" --region "$gauge"
# ...and are gone once it is let go: where the fan stood the release shows what the pull held short showed, under the
# same view, and the gauge no longer stands as the pull left it.
check_image "$release" --looks-like "$short" --region "$left" --region "$right"
check_image "$release" --differs-from "$pull" --region "$gauge"
# The live distance counts up while the ball flies: its digits change over a sky that may be one colour.
check_image "$out/flight-$turn-later.png" --changed-from "$out/flight-$turn.png" --region "$(region_of Hud/Distance)"
# The shot's result shows its panel where the flight showed none.
check_image "$out/shot-result-$turn.png" --differs-from "$out/flight-$turn-later.png" --region "$(region_of Hud/Result)"
echo "match-screen: turn start, address, pull, release, flight and shot result of a real match ok"
