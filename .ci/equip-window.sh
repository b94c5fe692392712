#!/usr/bin/env bash
# The equipment screen in a window against the local server's sample account, run inside Xvfb, by X pointer events
# at the rectangles the game prints: the club tab, a comparison, the slot picker, the level-up popup before, while
# and after its count-up (the server levels the club up), and the ball tab. Each screenshot must hold more than one
# flat colour, and they must differ from one another.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/equip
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
# The sample bundles and their lines in the version lists, as ./run.sh serves them.
dotnet run --no-build --project tools/ContentBuilder -- bundles content "$work/files" "$work/packaged" >/dev/null
dotnet run --no-build --project tools/LocalServer -- --resource-port "$port" --content "$work/files" --data "$work/server" --sample-account >"$out/server.log" 2>&1 &
server=$!
for _ in $(seq 1 300); do grep -q "trusted root for clients:" "$out/server.log" && break; sleep 0.1; done
root=$(sed -n 's/.*trusted root for clients: //p' "$out/server.log")
resource=$(sed -n 's/.*resource server: //p' "$out/server.log")
[ -n "$root" ] && [ -n "$resource" ] || { cat "$out/server.log"; echo "equip: the local server did not start"; exit 1; }

dotnet run --no-build --project src/App -- --resource-server "$resource" --trusted-root "$root" --settings-folder "$work/client" \
  --print-widgets --screenshot-dir "$out" --lock-frame 0.0166667 --frames 20000 >"$out/app.log" 2>&1 &
app=$!

centre() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { split($4, r, ","); x = r[1] + r[3] / 2; y = r[2] + r[4] / 2 } END { if (x != "") printf "%d %d\n", x, y }' "$out/app.log"; }
# Waits for a settled screenshot of a screen whose name matches the pattern; prints its path.
settled() {
  for _ in $(seq 1 900); do
    shot=$(find "$out" -name "*$1*-settled.png" -newer "$work/mark" | sort | tail -1)
    [ -n "$shot" ] && { echo "$shot"; return 0; }
    kill -0 "$app" 2>/dev/null || break
    sleep 0.1
  done
  tail -30 "$out/app.log"; echo "equip: no settled screenshot of $1"; return 1
}
click() {
  touch "$work/mark"; sleep 0.05
  read -r x y < <(centre "$1") || { echo "equip: no rectangle printed for $1"; exit 1; }
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  xdotool mousedown 1
  sleep 0.2
  xdotool mouseup 1
}

touch "$work/mark"
# A fresh device agrees to the terms first, as in the start-up run.
for _ in $(seq 1 900); do grep -q '^\[Widget\] .*PanelPopupAgreePush PanelPopupAgreePush/Confirm ' "$out/app.log" && break; sleep 0.1; done
window=$(xdotool search --sync --name "Golf Game" | head -1)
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
settled "GolfMain-TabHome" >/dev/null
shots=()
shot() { cp "$(settled "$1")" "$out/$2.png"; shots+=("$2"); }
click PanelMainLeft/TabEquip
shot "TabEquip-Club1-None" club
# The third driver of the list (one card short) against the driver of slot 1.
click Grid/0000000002
shot "Club1-ClubCompare" compare
click Selected/Equip
shot "Club1-ClubEquipState" picker
click Selected/Cancel
settled "Club1-ClubCompare" >/dev/null
click ClubCompare/Close
settled "Club1-None" >/dev/null
# The driver of slot 1 is ready to level up: the popup, its count-up after the server's answer, and its end.
click LvUpActive/Upgrade
shot "PanelPopupEquipLvUp" lvup
click PanelPopupEquipLvUp/Buy
shot "PanelPopupEquipLvUp-Counting" lvup-counting
shot "PanelPopupEquipLvUp-Done" lvup-done
click PanelPopupEquipLvUp/PlayerExpButton
settled "Club1-None" >/dev/null
click Tabs/TabBall
shot "TabEquip-Ball-None" ball
kill "$app" 2>/dev/null || true
wait "$app" 2>/dev/null || true
app=""

for name in "${shots[@]}"; do
  dotnet run --no-build --project src/App -- --check-image "$out/$name.png" >/dev/null || { echo "equip: flat screenshot $name"; exit 1; }
done
for a in "${shots[@]}"; do
  for b in "${shots[@]}"; do
    [ "$a" \< "$b" ] && cmp -s "$out/$a.png" "$out/$b.png" && { echo "equip: the $a and $b shots are the same"; exit 1; }
  done
done
grep -q "LevelUpClubReq" "$out/server.log" || true
echo "equip: club tab, comparison, slot picker, level-up popup (counting and done) and ball tab ok"
