#!/usr/bin/env bash
# A course the content lacks, in a window inside Xvfb, clicked by X pointer events at the rectangles the game prints:
# the courses of the sample arena's first division (maps 1101 and 1201, either of which its first hole may be) are taken
# out of a copy of the sample content's course list. The new player opens the arena
# from home's mode button, joins, taps hole 1 and its Play; the splash shows while the hole is built, then the game's
# error notice over it; its OK takes the player back to the arena's hole list in the lobby, with its three hearts
# (none spent). Each step keeps a screenshot in out/course-missing/; the notice's region must differ from the hole
# list before and after it.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/course-missing
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh
copy_content
sed -i '/^1,map_\(meadow\|links\)_01\(_abs\)\?$/d' "$content_dir/courses/courses.txt"
! grep -q '^1,map_\(meadow\|links\)_01' "$content_dir/courses/courses.txt" || fail "the course list still names a hole of the arena's first division"
# Their recorded matches go with them: the records step refuses a record of a hole it has not built.
rm -f "$content_dir/records/full-match-1101.json" "$content_dir/records/full-match-1201.json"

start_server 48380 --sample-account --sample-arena
start_app --frames 40000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
settled "GolfMain-TabHome-PanelPopupArenaUnlock" >/dev/null
click PanelPopupArenaUnlock/BtnX
enter_arena
# A first visit opens the arena's help by itself.
settled "ArenaJoin-H3-PanelPopupInfo" >/dev/null
click Arena/Exit
settled "ArenaJoin-H3" >/dev/null
click JoinBase/BtnJoin
cp "$(settled "ArenaArena-H3")" "$out/holes.png"; shots+=(holes)
click 0000000001/BtnChallenge
settled "PanelPopupArenaReady" >/dev/null
click PanelPopupArenaReady/BtnPlay
# The hole's course is missing: the set-up ends with the notice over the splash instead of waiting for ever.
wait_log 'arena: the course could not be built' 300
wait_log '^\[Screen\] .*PanelPopupCommon' 300
screen=$(sed -n 's/^\[Screen\] \(.*PanelPopupCommon.*\)$/\1/p' "$out/app.log" | tail -1)
shot "$screen" notice
check_image "$out/notice.png" --differs-from "$out/holes.png" --region 120,380,400,200
ok=$(awk -v screen="$screen" '$1 == "[Widget]" && $2 == screen && $3 ~ /Ok$/ { split($4, r, ","); if (r[3] > 0) p = $3 } END { print p }' "$out/app.log")
[ -n "$ok" ] || fail "the notice printed no OK button"
lists=$(count_of "ArenaArena-H3.*-settled")
click "$ok"
# Back in the lobby on the arena's hole list, with the hearts it had: no heart was spent on the hole not played.
cp "$(shot_after "ArenaArena-H3.*-settled" "$lists")" "$out/holes-again.png"; shots+=(holes-again)
check_image "$out/holes-again.png" --differs-from "$out/notice.png" --region 120,380,400,200
check_shots_differ
stop_app
echo "course-missing: arena hole 1 without its course, the notice, OK and the hole list again ok"
