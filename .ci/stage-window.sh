#!/usr/bin/env bash
# The stage selection in a window against the local server's sample account, run inside Xvfb: from the home screen
# the news button (the sample news popup, closed again), the profile button and its rename button (closed again), the play button (the mode carousel), the one-on-one slot's enter button (the stage carousel) and the centred
# stage's info button (its match-rule pages), each by X pointer events at the rectangles the game prints once the
# screen has settled. Each screenshot must hold more than one flat colour, and the three must differ.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/stage
rm -rf "$out"; mkdir -p "$out"
work=$(mktemp -d)
server=""; app=""
cleanup() {
  [ -n "$app" ] && kill "$app" 2>/dev/null || true
  [ -n "$server" ] && kill "$server" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

port=$((48010 + RANDOM % 30))
dotnet run --no-build --project tools/ContentBuilder -- data content "$work/files" "$work/packaged" "https://127.0.0.1:$port/files/" >/dev/null
# The sample bundles and their lines in the version lists, as ./run.sh serves them.
dotnet run --no-build --project tools/ContentBuilder -- bundles content "$work/files" "$work/packaged" >/dev/null
dotnet run --no-build --project tools/LocalServer -- --resource-port "$port" --content "$work/files" --data "$work/server" --sample-account >"$out/server.log" 2>&1 &
server=$!
for _ in $(seq 1 300); do grep -q "trusted root for clients:" "$out/server.log" && break; sleep 0.1; done
root=$(sed -n 's/.*trusted root for clients: //p' "$out/server.log")
resource=$(sed -n 's/.*resource server: //p' "$out/server.log")
[ -n "$root" ] && [ -n "$resource" ] || { cat "$out/server.log"; echo "stage: the local server did not start"; exit 1; }

dotnet run --no-build --project src/App -- --resource-server "$resource" --trusted-root "$root" --settings-folder "$work/client" \
  --print-widgets --screenshot-dir "$out" --lock-frame 0.0166667 --frames 20000 >"$out/app.log" 2>&1 &
app=$!

centre() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { split($4, r, ","); x = r[1] + r[3] / 2; y = r[2] + r[4] / 2 } END { if (x != "") printf "%d %d\n", x, y }' "$out/app.log"; }
# Waits for a settled screenshot of a screen whose name matches the pattern; prints its path.
settled() {
  for _ in $(seq 1 900); do
    shot=$(ls "$out" | grep -- "$1.*-settled.png" | tail -1 || true)
    [ -n "$shot" ] && { echo "$out/$shot"; return 0; }
    kill -0 "$app" 2>/dev/null || break
    sleep 0.1
  done
  tail -30 "$out/app.log"; echo "stage: no settled screenshot of $1"; return 1
}
click() {
  read -r x y < <(centre "$1") || { echo "stage: no rectangle printed for $1"; exit 1; }
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  xdotool mousedown 1
  sleep 0.2
  xdotool mouseup 1
}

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
home=$(settled "GolfMain-TabHome")
cp "$home" "$out/home.png"
# The sample news arrived with the login: the home screen's news button opens the popup.
click Root/News
news=$(settled "TabHome-PanelPopupNews")
cp "$news" "$out/news.png"
click PanelPopupNews/Close
sleep 1
# The own profile, and from it the nickname change's first step.
click Root/Profile
profile=$(settled "TabHome-PanelPopupProfile")
cp "$profile" "$out/profile.png"
click PanelPopupProfile/ChangeNick
nickname=$(settled "PanelPopupChangeName")
cp "$nickname" "$out/nickname.png"
click PanelPopupChangeName/Exit
sleep 1
click PanelPopupProfile/Exit
sleep 1
click Root/PlayBig
modes=$(settled "TabSelectStage-SelectMode")
cp "$modes" "$out/modes.png"
click 0000000001/Enter
stages=$(settled "TabSelectStage-SelectStage")
cp "$stages" "$out/stages.png"
# The sample account has stages 1 and 2 and enough coins for stage 2, on which the carousel opens.
click 0000000002/Info
info=$(settled "TabSelectStage-SelectStage-PanelPopupInfo")
cp "$info" "$out/info.png"
kill "$app" 2>/dev/null || true
wait "$app" 2>/dev/null || true
app=""

for shot in news profile nickname modes stages info; do
  dotnet run --no-build --project src/App -- --check-image "$out/$shot.png" >/dev/null || { echo "stage: flat screenshot $shot"; exit 1; }
done
cmp -s "$out/home.png" "$out/news.png" && { echo "stage: the home and news shots are the same"; exit 1; }
cmp -s "$out/profile.png" "$out/nickname.png" && { echo "stage: the profile and nickname shots are the same"; exit 1; }
cmp -s "$out/home.png" "$out/modes.png" && { echo "stage: the home and mode shots are the same"; exit 1; }
cmp -s "$out/modes.png" "$out/stages.png" && { echo "stage: the mode and stage shots are the same"; exit 1; }
cmp -s "$out/stages.png" "$out/info.png" && { echo "stage: the stage and info shots are the same"; exit 1; }
echo "stage: news popup, profile, nickname popup, mode carousel, stage carousel and information pages ok"
