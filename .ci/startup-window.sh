#!/usr/bin/env bash
# One scripted start-up of the game in a window against the local server, run inside Xvfb:
#   .ci/startup-window.sh NAME CLICK EXPECT [LocalServer options...]
# NAME names the run's folder under out/startup; CLICK "yes" agrees to the terms popup by clicking its widgets with
# X pointer events at the rectangles the game prints; EXPECT is a pattern every run must have a screenshot of.
# Each screenshot is checked for more than one flat colour.
set -euo pipefail
cd "$(dirname "$0")/.."
name=$1; click=$2; expect=$3; shift 3
out=out/startup/$name
rm -rf "$out"; mkdir -p "$out"
work=$(mktemp -d)
server=""; app=""
cleanup() {
  [ -n "$app" ] && kill "$app" 2>/dev/null || true
  [ -n "$server" ] && kill "$server" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

port=$((47700 + RANDOM % 250))
dotnet run --no-build --project tools/ContentBuilder -- data content "$work/files" "$work/packaged" "https://127.0.0.1:$port/files/" >/dev/null
# The sample bundles and their lines in the version lists, as ./run.sh serves them.
dotnet run --no-build --project tools/ContentBuilder -- bundles content "$work/files" "$work/packaged" >/dev/null
dotnet run --no-build --project tools/LocalServer -- --resource-port "$port" --content "$work/files" --data "$work/server" "$@" >"$out/server.log" 2>&1 &
server=$!
for _ in $(seq 1 300); do grep -q "trusted root for clients:" "$out/server.log" && break; sleep 0.1; done
root=$(sed -n 's/.*trusted root for clients: //p' "$out/server.log")
resource=$(sed -n 's/.*resource server: //p' "$out/server.log")
[ -n "$root" ] && [ -n "$resource" ] || { cat "$out/server.log"; echo "$name: the local server did not start"; exit 1; }

dotnet run --no-build --project src/App -- --resource-server "$resource" --trusted-root "$root" --settings-folder "$work/client" \
  --print-widgets --screenshot-dir "$out" --lock-frame 0.0166667 --exit-at-lobby --frames "${FRAMES:-2400}" >"$out/app.log" 2>&1 &
app=$!

. .ci/window-lib.sh

if [ "$click" = yes ]; then
  for _ in $(seq 1 600); do grep -q '^\[Widget\] .*PanelPopupAgreePush PanelPopupAgreePush/Confirm ' "$out/app.log" && break; sleep 0.1; done
  find_window
  sleep 1
  for widget in PanelPopupAgreePush/AgreeAll PanelPopupAgreePush/Confirm; do
    click "$widget"
    sleep 0.5
  done
  # A new player's sign-in choice follows: play as a guest and confirm the caution.
  for widget in C_Guest/Button PanelPopupCommon/RightOk; do
    for _ in $(seq 1 600); do grep -q "^\[Widget\] .* $widget " "$out/app.log" && break; sleep 0.1; done
    sleep 1
    click "$widget"
    sleep 0.5
  done
fi
wait "$app" || true
app=""

ls "$out"/*.png >/dev/null 2>&1 || { tail -40 "$out/app.log"; echo "$name: no screenshots"; exit 1; }
check_shots "$out"/*.png
ls "$out" | grep -q -- "$expect" || { ls "$out"; echo "$name: no screenshot of $expect"; exit 1; }
echo "startup $name: $(ls "$out"/*.png | wc -l) screenshots ok"
