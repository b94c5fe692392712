#!/usr/bin/env bash
# Pictures of each generated hole, made by the game from the packed course (run by hand, not by CI): for every hole of
# the map table the scene "match-camera-<hole>" plays it as a match builds it, one window run a hole with a locked
# frame time, and keeps in out/hole-captures/<hole>/: the turn-start top view (course-top), the view at address on the
# tee (course-normal), the drive's chase in flight (course-step1) and coming down (course-step2), where it came to rest
# (course-stop), the ball laid in the bunker nearest the flag (course-bunker), short of the pond (course-pond), and on
# the green's front edge in the putter view with the putting line (course-putter), then the putt's end (course-putt-stop).
# Needs the packed content in out/files (see .ci/run); run inside Xvfb's display:
#   xvfb-run -a -s "-screen 0 1280x1024x24" .ci/hole-captures.sh [hole ...]
set -euo pipefail
cd "$(dirname "$0")/.."
. .ci/programs.sh
holes=("$@")
[ ${#holes[@]} -gt 0 ] || holes=(map_meadow_01 map_meadow_02 map_meadow_03 map_links_01 map_links_02 map_links_03 map_canyon_01 map_canyon_02 map_canyon_03)
status=0
for hole in "${holes[@]}"; do
  out=out/hole-captures/$hole
  rm -rf "$out"; mkdir -p "$out"
  dotnet "$app_dll" --scene "match-camera-$hole" --frames 2400 --lock-frame 0.0166667 --screenshot-dir "$out" >"$out/app.log" 2>&1 \
    || { echo "$hole: the run failed"; tail -20 "$out/app.log"; status=1; continue; }
  grep -E '^I \[CourseTurn\]' "$out/app.log" || true
  for shot in top normal step1 stop putter putt-stop; do
    [ -f "$out/course-$shot.png" ] || { echo "$hole: no picture course-$shot"; status=1; }
  done
  echo "$hole: $(find "$out" -name 'course-*.png' | wc -l) pictures in $out"
done
exit "$status"
