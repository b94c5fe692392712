#!/usr/bin/env bash
# A damaged course on the main road, in a window inside Xvfb, clicked by X pointer events at the rectangles the game
# prints: the local server's file endpoint serves every file of the sample course (map_test01 and its ambience)
# damaged; the new player signs in, opens the stage carousel and taps the stage, whose course download fails; the
# game's notice for a failed download shows over the carousel, its OK closes it, and Home takes the player back to
# the lobby. Each step keeps a screenshot in out/damaged-download/; the notice's region must differ from the carousel
# before it.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/damaged-download
. .ci/road-window.sh

start_server 48070 --sample-account --scripted-opponent --match-map 1001 --damage-files map_test01
start_app --frames 60000
road_sign_in
click Root/PlayBig
settled "TabSelectStage-SelectMode" >/dev/null
click 0000000001/Enter
keep stages "$(settled "TabSelectStage-SelectStage")"
stages=${shots[-1]}
click 0000000002/EntryFee
# Four tries with their waits (1, 2 and 4 s) before the download is given up, then the notice.
wait_log '^\[Screen\] .*PanelPopupCommon' 600
keep notice "$(settled "PanelPopupCommon")"
notice=${shots[-1]}
check_image "$notice" --differs-from "$stages" --region 120,380,400,200
grep -q 'given up' "$out/app.log" || fail "the course download was not given up"
ok=$(awk '$1 == "[Widget]" && $3 ~ /\/CenterOk$/ { split($4, r, ","); if (r[3] > 0) p = $3 } END { print p }' "$out/app.log")
[ -n "$ok" ] || fail "the notice printed no OK button"
click "$ok"
lobbies=$(count_of "GolfMain-TabHome.*-settled")
click PanelMainLeft/TabHome
keep lobby-again "$(shot_after "GolfMain-TabHome.*-settled" "$lobbies")"
road_stop
echo "damaged-download: stage tap, failed course download, notice, OK and the lobby again ok"
