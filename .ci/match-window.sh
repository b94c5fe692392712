#!/usr/bin/env bash
# A whole match entered from the lobby, in a window inside Xvfb, against the local server's scripted opponent on the
# sample course's map 1001: the new player agrees to the terms and signs in as a guest by X pointer events at the
# rectangles the game prints; once the lobby is photographed the game enters the matching of stage 1001 as the stage
# list's play button would (--join-stage); the first turn runs out on the clock, and the game saves a screenshot a
# moment into the flight of the opponent's ball. The picture must hold more than one flat colour.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/match
rm -rf "$out"; mkdir -p "$out"
work=$(mktemp -d)
server=""; app=""
cleanup() {
  [ -n "$app" ] && kill "$app" 2>/dev/null || true
  [ -n "$server" ] && kill "$server" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

port=$((47990 + RANDOM % 30))
dotnet run --no-build --project tools/ContentBuilder -- data content "$work/files" "$work/packaged" "https://127.0.0.1:$port/files/" >/dev/null
dotnet run --no-build --project tools/ContentBuilder -- bundles content "$work/files" "$work/packaged" >/dev/null
dotnet run --no-build --project tools/LocalServer -- --resource-port "$port" --content "$work/files" --data "$work/server" --sample-account \
  --scripted-opponent --match-map 1001 >"$out/server.log" 2>&1 &
server=$!
for _ in $(seq 1 300); do grep -q "trusted root for clients:" "$out/server.log" && break; sleep 0.1; done
root=$(sed -n 's/.*trusted root for clients: //p' "$out/server.log")
resource=$(sed -n 's/.*resource server: //p' "$out/server.log")
[ -n "$root" ] && [ -n "$resource" ] || { cat "$out/server.log"; echo "match: the local server did not start"; exit 1; }

dotnet run --no-build --project src/App -- --resource-server "$resource" --trusted-root "$root" --settings-folder "$work/client" \
  --print-widgets --screenshot-dir "$out" --lock-frame 0.0166667 --frames 30000 --join-stage 1001 >"$out/app.log" 2>&1 &
app=$!

. .ci/window-lib.sh
for _ in $(seq 1 900); do grep -q '^\[Widget\] .*PanelPopupAgreePush PanelPopupAgreePush/Confirm ' "$out/app.log" && break; sleep 0.1; done
find_window
sleep 1
for widget in PanelPopupAgreePush/AgreeAll PanelPopupAgreePush/Confirm; do
  click "$widget"
  sleep 0.5
done
for widget in C_Guest/Button PanelPopupCommon/RightOk; do
  for _ in $(seq 1 600); do grep -q "^\[Widget\] .* $widget " "$out/app.log" && break; sleep 0.1; done
  sleep 1
  click "$widget"
  sleep 0.5
done
wait_log '^\[Join\] stage 1001 chosen' 1200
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
