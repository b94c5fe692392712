#!/usr/bin/env bash
# A damaged course on the main road, in a window inside Xvfb, clicked by X pointer events at the rectangles the game
# prints: the local server's file endpoint serves every file of the sample course (map_test01 and its ambience)
# damaged; the new player signs in, opens the stage carousel and taps the stage, whose course download fails; the
# game's notice for a failed download shows over the carousel, its OK closes it, and Home takes the player back to
# the lobby. Each step keeps a screenshot in out/damaged-download/; the notice's region must differ from the carousel
# before it.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/damaged-download
. .ci/road-window.sh

start_server 48070 --sample-account --scripted-opponent --match-map 1001 --damage-files map_test01
start_app --frames 60000
road_sign_in
click "$(play_button)"
settled "TabSelectStage-SelectMode" >/dev/null
click 0000000001/Enter
keep stages "$(settled "TabSelectStage-SelectStage")"
stages=${shots[-1]}
click 0000000002/EntryFee
# Four tries with their waits (1, 2 and 4 s) before the download is given up, then the notice over the carousel.
wait_log 'map_test01 given up' 600
wait_log '^\[Screen\] GolfMain-TabSelectStage-SelectStage-.*Popup' 300
screen=$(sed -n 's/^\[Screen\] \(GolfMain-TabSelectStage-SelectStage-.*Popup.*\)$/\1/p' "$out/app.log" | tail -1)
keep notice "$(settled "$screen")"
notice=${shots[-1]}
check_image "$notice" --differs-from "$stages" --region 120,380,400,200
ok=$(awk -v screen="$screen" '$1 == "[Widget]" && $2 == screen && $3 ~ /Ok$/ { split($4, r, ","); if (r[3] > 0) p = $3 } END { print p }' "$out/app.log")
[ -n "$ok" ] || fail "the notice printed no OK button"
lobbies=$(count_of "GolfMain-TabHome.*-settled")
click "$ok"
# Home leaves the stage carousel for the mode carousel, and the mode carousel for the home screen.
at_step "the notice's closing"
frames_start stage; while frames_within stage 600; do
  [ "$(grep '^\[Screen\]' "$out/app.log" | tail -1)" = "[Screen] GolfMain-TabSelectStage-SelectStage" ] && break
  sleep 0.1
done
for _ in 1 2 3; do
  click PanelMainLeft/TabHome
  frames_start lobby; while frames_within lobby 300; do [ "$(count_of "GolfMain-TabHome.*-settled")" -gt "$lobbies" ] && break 2; sleep 0.1; done
done
keep lobby-again "$(shot_after "GolfMain-TabHome.*-settled" "$lobbies")"
road_stop
echo "damaged-download: stage tap, failed course download, notice, OK and the lobby again ok"
