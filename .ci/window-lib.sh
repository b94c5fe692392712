# Helpers shared by the window scripts; source it after setting $out (the run's folder, holding app.log).
# The game prints "[Widget] SCREEN PATH X,Y,W,H" for the widgets a driver uses; these helpers send X pointer events
# to their centres in the game's window, so the window reads them as a person's mouse.

# The centre of a printed widget rectangle, "X Y"; nothing when the widget was not printed.
centre() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { split($4, r, ","); x = r[1] + r[3] / 2; y = r[2] + r[4] / 2 } END { if (x != "") printf "%d %d\n", x, y }' "$out/app.log"; }

# Waits (up to 60 s, or $2 tenths of a second) until app.log has a line matching the pattern.
wait_log() {
  for _ in $(seq 1 "${2:-600}"); do grep -q -- "$1" "$out/app.log" && return 0; sleep 0.1; done
  tail -30 "$out/app.log"; echo "window: no line matching $1"; return 1
}

# The game's window id, once it is up.
find_window() { window=$(xdotool search --sync --name "Golf Game" | head -1); }

# Press and release at a printed widget on separate frames, as a person's click is. A script may wrap `click` and
# call `click_at` for the press itself.
click() { click_at "$1"; }
click_at() {
  local x y
  read -r x y < <(centre "$1") || { echo "window: no rectangle printed for $1"; exit 1; }
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  xdotool mousedown 1
  sleep 0.2
  xdotool mouseup 1
}

# Presses at a printed widget and drags the held button by DX DY pixels in STEPS moves; the button stays down.
press_drag() {
  local x y i
  read -r x y < <(centre "$1") || { echo "window: no rectangle printed for $1"; exit 1; }
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  xdotool mousedown 1
  sleep 0.2
  for i in $(seq 1 "$4"); do
    xdotool mousemove --window "$window" "$((x + $2 * i / $4))" "$((y + $3 * i / $4))"
    sleep 0.05
  done
}

# Every screenshot given must hold more than one flat colour.
check_shots() {
  local shot
  for shot in "$@"; do dotnet run --no-build --project src/App -- --check-image "$shot" >/dev/null || { echo "window: flat screenshot $shot"; return 1; }; done
}

# Builds the sample content into a fresh $work folder for a resource server on a port picked from BASE and starts
# the local server with the options given; sets $work, $server, $root and $resource. Stops both, and the game ($app),
# when the script exits.
# The content comes from $content_dir when it is set, else from content/.
start_server() {
  # The port lies 20000 below BASE, under the range the system hands out to outgoing connections (from 32768 on):
  # there a busy run's own connections can hold the port the server is about to listen on. The window runs go side
  # by side in lanes, so a port another run listens on is passed over.
  local port=$(($1 - 20000 + RANDOM % 30)) tries; shift
  for tries in $(seq 1 50); do (: </dev/tcp/127.0.0.1/"$port") 2>/dev/null || break; port=$((port + 1)); done
  work=$(mktemp -d); server=""; app=""
  trap 'window_cleanup' EXIT
  dotnet run --no-build --project tools/ContentBuilder -- data "${content_dir:-content}" "$work/files" "$work/packaged" "https://127.0.0.1:$port/files/" >/dev/null
  # The sample bundles and their lines in the version lists, as ./run.sh serves them.
  dotnet run --no-build --project tools/ContentBuilder -- bundles "${content_dir:-content}" "$work/files" "$work/packaged" >/dev/null
  # The sample play records, which the tutorial's first match plays against.
  dotnet run --no-build --project tools/ContentBuilder -- records "${content_dir:-content}" "$work/files" >/dev/null
  # The sample tables switch the tutorial on: a new account starts past it unless the script plays it ($play_tutorial).
  local past=(--past-tutorial); [ -n "${play_tutorial:-}" ] && past=()
  dotnet run --no-build --project tools/LocalServer -- --resource-port "$port" --content "$work/files" --data "$work/server" "${past[@]}" "$@" >"$out/server.log" 2>&1 &
  server=$!
  for _ in $(seq 1 300); do grep -q "trusted root for clients:" "$out/server.log" && break; sleep 0.1; done
  root=$(sed -n 's/.*trusted root for clients: //p' "$out/server.log")
  resource=$(sed -n 's/.*resource server: //p' "$out/server.log")
  [ -n "$root" ] && [ -n "$resource" ] || { cat "$out/server.log"; echo "window: the local server did not start"; exit 1; }
}

window_cleanup() {
  [ -n "${app:-}" ] && kill "$app" 2>/dev/null || true
  [ -n "${server:-}" ] && kill "$server" 2>/dev/null || true
  rm -rf "${work:-}"
}

# Starts the game against the local server, printing widgets and saving settled screenshots; extra App options as
# arguments; sets $app.
start_app() {
  dotnet run --no-build --project src/App -- --resource-server "$resource" --trusted-root "$root" --settings-folder "$work/client" \
    --print-widgets --screenshot-dir "$out" --lock-frame 0.0166667 "$@" >"$out/app.log" 2>&1 &
  app=$!
}

# Waits for a settled screenshot of a screen whose name matches the pattern; prints its path.
settled() {
  for _ in $(seq 1 900); do
    shot=$(ls "$out" | grep -- "$1.*-settled.png" | tail -1 || true)
    [ -n "$shot" ] && { echo "$out/$shot"; return 0; }
    kill -0 "$app" 2>/dev/null || break
    sleep 0.1
  done
  tail -30 "$out/app.log"; echo "window: no settled screenshot of $1"; return 1
}

# A fresh device agrees to the terms, then the new player plays as a guest and confirms the caution; finds the window.
sign_in_as_guest() {
  local widget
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
}

# Starts one of the App's scripted scenes (no server) for FRAMES frames, saving its screenshots; extra App options
# after the two; sets $app. The scene runs till its frames are spent or it is killed at exit.
start_scene() {
  local scene=$1 frames=$2; shift 2
  app=""
  trap 'window_cleanup' EXIT
  dotnet run --no-build --project src/App -- --scene "$scene" --screenshot-dir "$out" --lock-frame 0.0166667 --frames "$frames" "$@" \
    >"$out/app.log" 2>&1 &
  app=$!
}

# At the match screen's address: presses the club handle and drags it down by 150 UI units at the window's scale (the
# handle's printed height is 130 units); the button stays down.
pull_handle() {
  local h
  read -r _ _ _ h < <(awk '$1 == "[Widget]" && $3 == "ClubInput/ClickArea" { split($4, r, ","); print r[1], r[2], r[3], r[4] }' "$out/app.log" | tail -1)
  press_drag ClubInput/ClickArea 0 $((h * 150 / 130)) 8
}

# From here on each click marks the time, so that a settled screenshot is one taken after it; `shot PATTERN NAME`
# keeps the settled screenshot of a screen matching PATTERN as NAME.png and lists it in $shots.
mark_clicks() {
  touch "$work/mark"
  shots=()
  click() { touch "$work/mark"; sleep 0.05; click_at "$1"; }
  settled() {
    for _ in $(seq 1 900); do
      shot=$(find "$out" -name "*$1*-settled.png" -newer "$work/mark" | sort | tail -1)
      [ -n "$shot" ] && { echo "$shot"; return 0; }
      kill -0 "$app" 2>/dev/null || break
      sleep 0.1
    done
    tail -30 "$out/app.log"; echo "window: no settled screenshot of $1 after the last click"; return 1
  }
  shot() { cp "$(settled "$1")" "$out/$2.png"; shots+=("$2"); }
}

# Every screenshot listed in $shots must hold more than one flat colour, and no two may be the same.
check_shots_differ() {
  local name a b
  for name in "${shots[@]}"; do
    dotnet run --no-build --project src/App -- --check-image "$out/$name.png" >/dev/null || { echo "window: flat screenshot $name"; return 1; }
  done
  for a in "${shots[@]}"; do
    for b in "${shots[@]}"; do
      [ "$a" \< "$b" ] && cmp -s "$out/$a.png" "$out/$b.png" && { echo "window: the $a and $b shots are the same"; return 1; }
    done
  done
  return 0
}

# The local server's sample account at the sponsor's stage (extra server options after the port), the game signed in
# as a new guest on a fresh device, clicks marked: the lobby offers the sponsor's one-time invitation.
start_sponsor_lobby() {
  local port=$1; shift
  start_server "$port" --sample-account --sample-stage 3 "$@"
  start_app --frames 20000
  mark_clicks
  sign_in_as_guest
}

# The invitation's button, then the two pages of the sponsor help that the popup's first opening on a device shows
# over it. With three names, the invitation and both pages are kept as those screenshots.
open_sponsor_from_invitation() {
  sponsor_step "PanelPopupGoSponsor" "${1:-}"
  click PanelPopupGoSponsor/Go
  sponsor_step "PanelPopupInfo-Page0" "${2:-}"
  click PanelPopupInfo/Background
  sponsor_step "PanelPopupInfo-Page1" "${3:-}"
  click PanelPopupInfo/Background
}
sponsor_step() { if [ -n "$2" ]; then shot "$1" "$2"; else settled "$1" >/dev/null; fi; }

# Runs the App's scene SCENE for FRAMES frames with its widgets printed; its last frame is kept as NAME.png and listed
# in $shots, its log goes to NAME.log. Sets $app; `wait_scene` waits for its end.
scene_shot() {
  dotnet run --no-build --project src/App -- --scene "$1" --frames "$2" --print-widgets --lock-frame 0.0166667 --screenshot "$out/$3.png" >"$out/$3.log" 2>&1 &
  app=$!
  scene_name=$3
  shots+=("$3")
}

# Waits until the running scene has printed WIDGET, then points the click helpers at its window and log.
scene_widget() {
  for _ in $(seq 1 600); do grep -q " $1 " "$out/$scene_name.log" && break; sleep 0.1; done
  cp "$out/$scene_name.log" "$out/app.log"
  find_window
  sleep 1
}

wait_scene() { wait "$app"; app=""; }
