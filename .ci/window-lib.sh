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

# Press and release at a printed widget on separate frames, as a person's click is.
click() {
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
