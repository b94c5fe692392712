#!/usr/bin/env bash
# A whole match entered from the lobby, in a window inside Xvfb, against the local server's scripted opponent on the
# sample course's map 1001: the new player agrees to the terms and signs in as a guest by X pointer events at the
# rectangles the game prints; once the lobby is photographed the game enters the matching of stage 1 as the stage
# list's play button would (--join-stage); the first turn runs out on the clock, and the game saves a screenshot a
# moment into the flight of the opponent's ball. The picture must hold more than one flat colour.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/match
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 47990 --sample-account --scripted-opponent --match-map 1001
start_app --frames 30000 --join-stage 1
sign_in_as_guest
wait_log '^\[Join\] stage 1 chosen' 1200
wait_log '^\[Checkpoint\] opponent flight' 3000
for _ in $(seq 1 100); do [ -f "$out/opponent-flight.png" ] && break; sleep 0.1; done
kill "$app" 2>/dev/null || true
wait "$app" 2>/dev/null || true
app=""

shot="$out/opponent-flight.png"
[ -f "$shot" ] || { ls "$out"; echo "match: missing $shot"; exit 1; }
check_shots "$shot"
grep -E '^\[Screen\] Golf|^\[Checkpoint\]' "$out/app.log" | head -20 || true
echo "match: into the match and the opponent's flight ok"
