#!/usr/bin/env bash
# The lobby in a window against the local server's sample account, run inside Xvfb: the home screen with the
# account's values, then the Equip tab clicked (its placeholder) and the Home tab clicked back, each by X pointer
# events at the rectangles the game prints, then the side menu opened and closed. Each screenshot must hold more than one
# flat colour, the Equip and Home shots must differ, and the home screen shows the 3D clubhouse behind its buttons.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/lobby
rm -rf "$out"; mkdir -p "$out"
work=$(mktemp -d)
server=""; app=""
cleanup() {
  [ -n "$app" ] && kill "$app" 2>/dev/null || true
  [ -n "$server" ] && kill "$server" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

port=$((47960 + RANDOM % 30))
dotnet run --no-build --project tools/ContentBuilder -- data content "$work/files" "$work/packaged" "https://127.0.0.1:$port/files/" >/dev/null
# The sample bundles and their lines in the version lists, as ./run.sh serves them.
dotnet run --no-build --project tools/ContentBuilder -- bundles content "$work/files" "$work/packaged" >/dev/null
dotnet run --no-build --project tools/LocalServer -- --resource-port "$port" --content "$work/files" --data "$work/server" --sample-account >"$out/server.log" 2>&1 &
server=$!
for _ in $(seq 1 300); do grep -q "trusted root for clients:" "$out/server.log" && break; sleep 0.1; done
root=$(sed -n 's/.*trusted root for clients: //p' "$out/server.log")
resource=$(sed -n 's/.*resource server: //p' "$out/server.log")
[ -n "$root" ] && [ -n "$resource" ] || { cat "$out/server.log"; echo "lobby: the local server did not start"; exit 1; }

dotnet run --no-build --project src/App -- --resource-server "$resource" --trusted-root "$root" --settings-folder "$work/client" \
  --print-widgets --screenshot-dir "$out" --lock-frame 0.0166667 --frames 20000 >"$out/app.log" 2>&1 &
app=$!

. .ci/window-lib.sh
# Waits for a settled screenshot of a screen whose name matches the pattern; prints its path.
settled() {
  for _ in $(seq 1 900); do
    shot=$(ls "$out" | grep -- "$1.*-settled.png" | tail -1 || true)
    [ -n "$shot" ] && { echo "$out/$shot"; return 0; }
    kill -0 "$app" 2>/dev/null || break
    sleep 0.1
  done
  tail -30 "$out/app.log"; echo "lobby: no settled screenshot of $1"; return 1
}

# A fresh device agrees to the terms first, as in the start-up run.
for _ in $(seq 1 900); do grep -q '^\[Widget\] .*PanelPopupAgreePush PanelPopupAgreePush/Confirm ' "$out/app.log" && break; sleep 0.1; done
find_window
sleep 1
for widget in PanelPopupAgreePush/AgreeAll PanelPopupAgreePush/Confirm; do
  click "$widget"
  sleep 0.5
done
# Then the new player's sign-in choice: play as a guest and confirm the caution.
for widget in C_Guest/Button PanelPopupCommon/RightOk; do
  for _ in $(seq 1 600); do grep -q "^\[Widget\] .* $widget " "$out/app.log" && break; sleep 0.1; done
  sleep 1
  click "$widget"
  sleep 0.5
done
home=$(settled "GolfMain-TabHome")
cp "$home" "$out/home.png"
click PanelMainLeft/TabEquip
equip=$(settled "GolfMain-TabEquip")
cp "$equip" "$out/equip.png"
rm -f "$home"
click PanelMainLeft/TabHome
back=$(settled "GolfMain-TabHome")
cp "$back" "$out/home-again.png"
rm -f "$back"
# The side menu slides in over the home screen; its backdrop closes it again.
click PanelMainTop/MenuButton
menu=$(settled "GolfMain-TabHome-PanelMainRight")
cp "$menu" "$out/menu.png"
click PanelMainRight/Exit
for _ in $(seq 1 100); do [ "$(grep -c '^\[Screen\] GolfMain-TabHome$' "$out/app.log")" -ge 3 ] && break; sleep 0.1; done
[ "$(grep -c '^\[Screen\] GolfMain-TabHome$' "$out/app.log")" -ge 3 ] || { echo "lobby: the side menu did not close"; exit 1; }
kill "$app" 2>/dev/null || true
wait "$app" 2>/dev/null || true
app=""

check_shots "$out/home.png" "$out/equip.png" "$out/home-again.png" "$out/menu.png"
# The placeholder covers the clubhouse view where the home screen shows its play button.
dotnet run --no-build --project src/App -- --check-image "$out/equip.png" --regions-differ 300,560,40,40:300,40,40,40 >/dev/null
cmp -s "$out/equip.png" "$out/home-again.png" && { echo "lobby: the Equip and Home shots are the same"; exit 1; }
# The 3D clubhouse behind the home screen: its wall and the lawn in front of it are not one colour.
dotnet run --no-build --project src/App -- --check-image "$out/home.png" --regions-differ 300,300,40,40:300,560,40,40 >/dev/null
# The menu column covers the right side of the clubhouse view.
dotnet run --no-build --project src/App -- --check-image "$out/menu.png" --regions-differ 480,460,40,40:100,460,40,40 >/dev/null
grep -q '^\[Screen\] GolfMain-TabEquip' "$out/app.log" && grep -q '^\[Screen\] GolfMain-TabHome' "$out/app.log"
echo "lobby: home, equip, home again and the side menu ok"
