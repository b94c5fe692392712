# Helpers shared by the window scripts; source it after setting $out (the run's folder, holding app.log).
# The game prints "[Widget] SCREEN PATH X,Y,W,H" for the widgets a driver uses; these helpers send X pointer events
# to their centres in the game's window, so the window reads them as a person's mouse.
# A step that cannot go on stops the script with "<script>: FAILED at <step>: <why>" on stderr and a non-zero status:
# the helpers name their step as they start it, and any other command that fails under `set -e` says its line.

. .ci/programs.sh
window_script=$(basename "$0" .sh)
window_step="the start"
set -E
trap 'window_error $? "${BASH_SOURCE[0]}" "$LINENO" "$BASH_COMMAND"' ERR
trap 'window_signal TERM' TERM
trap 'window_signal INT' INT

# The game's own frames measure every wait. start_app, start_scene and scene_shot have the game keep the frame it has
# reached and the screen it shows in $frame_file ("FRAME SCREEN", rewritten every frame); a deadline is a number of
# frames (the fixed step is a sixtieth of a second, so 60 frames stand for a second of the game), and a loaded machine
# that draws them slowly only makes the run longer. The wall clock bounds only a game that has stopped drawing.
frame_file=""
frame=""
frame_screen=""
# A game that draws no frame for this many seconds has hung.
frame_stall_seconds=${FRAME_STALL_SECONDS:-120}

# Reads the game's frame into $frame and its screen into $frame_screen; fails when no frame has been drawn yet.
frame_now() {
  frame=""; frame_screen=""
  [ -n "$frame_file" ] && [ -f "$frame_file" ] || return 1
  read -r frame frame_screen <"$frame_file" 2>/dev/null || true
  [[ "$frame" =~ ^[0-9]+$ ]] || { frame=""; return 1; }
}

# What the game last said of itself: the frame it reached, its screen then, and the last screen it printed.
game_state() {
  local printed=""
  [ -f "$out/app.log" ] && printed=$(grep '^\[Screen\] ' "$out/app.log" 2>/dev/null | tail -1 || true)
  if frame_now; then
    printf 'the game had run %s frames, showing %s' "$frame" "$frame_screen"
  else
    printf 'the game had drawn no frame'
  fi
  [ -z "$printed" ] || printf ' (its last printed %s)' "$printed"
}

# A pause without a process of its own: a read that times out on a pipe nobody writes to.
exec {pause_fd}<> <(:)
real_sleep() { read -r -t "$1" -u "$pause_fd" _ 2>/dev/null || true; }

# Scripts pause by the game's frames: "sleep S" waits until the running game has drawn S x 60 more frames, so that a
# popup given a second to open has had its second of the game however slowly the machine draws it, and every loop
# of "check; sleep 0.1" counts its tries in frames. Without a running game (the server's start, the game's own start
# before its first frame) it sleeps on the clock. When the game draws no frame for $frame_stall_seconds the pause
# ends with $frame_stalled set, for the caller's deadline to judge.
frame_stalled=""
await_depth=0
sleep() {
  local s=${1:-} whole frac wanted from last moved
  if [ $# -ne 1 ] || ! [[ "$s" =~ ^[0-9]*\.?[0-9]*$ ]] || [ -z "${app:-}" ] || ! kill -0 "$app" 2>/dev/null || ! frame_now; then
    command sleep "$@"; return
  fi
  whole=${s%%.*}; frac=""; [[ "$s" == *.* ]] && frac=${s#*.}
  frac=${frac:0:3}; while [ ${#frac} -lt 3 ]; do frac+=0; done
  wanted=$(( (10#${whole:-0} * 1000 + 10#$frac) * 60 / 1000 )); [ "$wanted" -ge 1 ] || wanted=1
  from=$frame; last=$frame; moved=$SECONDS
  while [ $((frame - from)) -lt "$wanted" ]; do
    real_sleep 0.02
    kill -0 "$app" 2>/dev/null || return 0
    frame_now || return 0
    if [ "$frame" != "$last" ]; then last=$frame; moved=$SECONDS
    elif [ $((SECONDS - moved)) -ge "$frame_stall_seconds" ]; then frame_stalled=yes; return 0
    fi
  done
}

# Waits for WHAT until the command given succeeds, trying it every few frames: the step (named by at_step) fails with
# the game's last state and the frames it ran once FRAMES frames have passed without it (or the game has ended, or has
# drawn nothing for $frame_stall_seconds). Before the game's first frame the tries are counted, six frames each.
await() {
  local frames=$1 what=$2 name; shift 2
  # A try may itself wait (a click inside a try): each await keeps its own count.
  name=await$((++await_depth))
  frames_start "$name"
  while :; do
    if "$@"; then await_depth=$((await_depth - 1)); return 0; fi
    app_alive "before $what"
    if ! frames_within "$name" "$frames"; then
      [ -z "$frame_stalled" ] || fail "the game drew no frame for $frame_stall_seconds s"
      local -n await_from=frames_from_$name
      fail "not within its $frames frames${await_from:+ (frames $await_from to $frame)}"
    fi
    sleep 0.1
  done
}

# A loop whose body does more than one check, bounded by the game's frames as `await` is:
#   frames_start NAME; while frames_within NAME FRAMES; do ...; sleep 0.1; done
# goes on while fewer than FRAMES of the game's frames have passed since frames_start, however many a try costs on a
# loaded machine. Before the game's first frame, and once the game has ended, each try counts six frames; a pause
# that found the game drawing nothing for $frame_stall_seconds ($frame_stalled) ends the loop. NAME keeps nested
# loops apart.
frames_start() {
  declare -g "frames_from_$1=" "frames_tries_$1=0"
  frame_stalled=""
  if [ -n "${app:-}" ] && kill -0 "$app" 2>/dev/null && frame_now; then declare -g "frames_from_$1=$frame"; fi
  return 0
}
frames_within() {
  local -n from=frames_from_$1 tries=frames_tries_$1
  [ -z "$frame_stalled" ] || return 1
  if [ -n "${app:-}" ] && kill -0 "$app" 2>/dev/null && frame_now; then
    # A game started since (its frames count from naught) is measured from its own frame.
    [ -n "$from" ] && [ "$frame" -ge "$from" ] || from=$((frame > tries * 6 ? frame - tries * 6 : 0))
    [ $((frame - from)) -lt "$2" ] || return 1
  else
    [ $((tries * 6)) -lt "$2" ] || return 1
  fi
  tries=$((tries + 1))
}

# Names the step the script is at. Kept in a file too, so that a step begun inside a command substitution is still
# named when the run's time bound ends the script.
at_step() { window_step=$1; printf '%s\n' "$1" >"$out/.step" 2>/dev/null || true; }

# Stops the script at the current step: the game's last lines, then the verdict. Inside a command substitution this
# ends only that subshell; its caller fails in turn on the empty or failed result.
fail() {
  local why=$1
  if [ -n "${app:-}" ] && ! kill -0 "$app" 2>/dev/null; then why+="; the game is no longer running"; fi
  if [ -n "${server:-}" ] && ! kill -0 "$server" 2>/dev/null; then why+="; the local server is no longer running"; fi
  [ -z "$frame_stalled" ] || why+="; the game drew no frame for $frame_stall_seconds s"
  why+="; $(game_state)"
  { [ -f "$out/app.log" ] && tail -30 "$out/app.log"; echo "$window_script: FAILED at $window_step: $why"; } >&2
  exit 1
}

# Inside command substitutions `set -e` is off and a failing command there is the caller's to judge: only the main
# shell, where `set -e` ends the script, says so.
window_error() {
  local game=""
  [ "$BASH_SUBSHELL" -eq 0 ] || return 0
  [ -f "$out/.step" ] && window_step=$(cat "$out/.step")
  if [ -n "${app:-}" ] && ! kill -0 "$app" 2>/dev/null; then
    game=0; wait "$app" 2>/dev/null || game=$?; game="; the game had exited with status $game"
  fi
  echo "$window_script: FAILED at $window_step: line $3 of $2 ($4) exited with status $1$game" >&2
  exit "$1"
}

# The run's time bound (timeout) ends the script with a signal: said, so that the lane's log tells where it stood.
window_signal() {
  [ -f "$out/.step" ] && window_step=$(cat "$out/.step")
  {
    [ -f "$out/app.log" ] && { echo "--- the game's last lines"; tail -40 "$out/app.log"; }
    [ -f "$out/server.log" ] && { echo "--- the local server's last lines"; tail -20 "$out/server.log"; }
    echo "$window_script: FAILED at $window_step: stopped by SIG$1 (the run's time bound?); $(game_state)"
  } >&2
  exit 143
}

# Fails when the game started by start_app, start_scene or scene_shot has ended on its own. Only the shell that
# started it can read its status; inside a command substitution the caller's own failure adds it.
app_alive() {
  local status=""
  [ -z "${app:-}" ] || kill -0 "$app" 2>/dev/null && return 0
  if [ "$BASH_SUBSHELL" -eq 0 ]; then status=0; wait "$app" 2>/dev/null || status=$?; status=" (status $status)"; fi
  app="" fail "the game exited ${1:-early}$status"
}

# The centre of a printed widget rectangle, "X Y"; nothing when the widget was not printed.
widget_printed() { [ -n "$(centre "$1")" ]; }
centre() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { split($4, r, ","); x = r[1] + r[3] / 2; y = r[2] + r[4] / 2 } END { if (x != "") printf "%d %d\n", x, y }' "$out/app.log"; }

# The centre of the leftmost widget of that name on screen (x from 0) in the latest print of the widgets; nothing when
# none. The shop's lists stand side by side with slots of the same sort names, and the one in view is the leftmost on
# screen; a screen prints its widgets again when it settles, after its springs have moved them.
leftmost() {
  awk -v path="$1" '$1 != "[Widget]" { ended = 1; next }
    ended { best = ""; x = ""; y = ""; ended = 0 }
    $3 == path { split($4, r, ","); if (r[1] >= 0 && (best == "" || r[1] < best)) { best = r[1]; x = r[1] + r[3] / 2; y = r[2] + r[4] / 2 } }
    END { if (x != "") printf "%d %d\n", x, y }' "$out/app.log"
}

# Clicks the leftmost widget of that name on screen, as `click` does, marking the time first.
click_leftmost() {
  local x y
  touch "$work/mark"; sleep 0.05
  at_step "click the leftmost $1"
  app_alive "before the click"
  read -r x y < <(leftmost "$1") || fail "no rectangle printed for $1"
  xdotool mousemove --window "$window" "$x" "$y"; sleep 0.3; hold_until_seen; xdotool mouseup 1
}

# Waits (for 3600 of the game's frames, or $2 tenths of a second of the game at 60 frames each) until app.log has a
# line matching the pattern.
wait_log() {
  at_step "a log line matching $1"
  await $((${2:-600} * 6)) "a line matching $1" grep -q -- "$1" "$out/app.log"
}

# Waits like wait_log for a line matching $1 (extended pattern; up to $4 tenths of a second of the game, default 180 s
# of it); a popup that may stand in the way first is closed on the way: once a line matching $2 shows, the widget $3
# is clicked, once.
wait_log_closing_once() {
  closing_clicked=""
  at_step "a log line matching $1"
  await $((${4:-1800} * 6)) "a line matching $1" seen_closing_once "$@"
}
seen_closing_once() {
  grep -qE -- "$1" "$out/app.log" && return 0
  if [ -z "$closing_clicked" ] && grep -qE -- "$2" "$out/app.log"; then
    closing_clicked=yes
    click "$3"
    at_step "a log line matching $1"
  fi
  return 1
}

# The game's window id, once it is up (within 3600 frames, or as many tries before the first).
find_window() {
  at_step "the game's window"
  await 3600 "a window named Golf Game" window_up
}
window_up() { window=$(xdotool search --name "Golf Game" 2>/dev/null | sed -n 1p || true); [ -n "$window" ]; }

# The home screen's play button: the big one, or the small one beside a featured mode (a running golden-challenge
# season brings one): whichever the game printed last.
play_button() {
  awk '$1 == "[Widget]" && ($3 == "Root/PlayBig" || $3 == "Root/PlaySmall") { p = $3 } END { print p }' "$out/app.log"
}

# Home's mode button shows the open modes in turn, one more at each return home: goes from home to the mode carousel
# and back until home has printed the mode's button $1 (Root/Arena, Root/Kingdom).
home_mode_button() {
  at_step "home's $1 button"
  for _ in 1 2 3 4 5 6; do
    [ "$(grep -c " $1 " "$out/app.log" || true)" -gt 0 ] && return 0
    click "$(play_button)"
    settled "TabSelectStage-SelectMode" >/dev/null
    click PanelMainLeft/TabHome
    settled "GolfMain-TabHome" >/dev/null
  done
  [ "$(grep -c " $1 " "$out/app.log" || true)" -gt 0 ] || fail "home never showed its $1 button"
}

# Home's arena button, then the mode carousel's arena card into the arena screen.
enter_arena() {
  home_mode_button Root/Arena
  click Root/Arena
  settled "TabSelectStage-SelectMode" >/dev/null
  click EnterBase/Enter
}

# Types TEXT with DELAY ms between keys, a few keys at a time, each group followed by two of the game's frames: the
# window keeps at most sixteen keys between two of its frames, and a frame slower than sixteen keys (a loaded machine)
# would drop the rest.
type_text() {
  local delay=$1 text=$2 from since
  while [ -n "$text" ]; do
    xdotool type --delay "$delay" -- "${text:0:4}"
    text=${text:4}
    if frame_now; then
      from=$frame; since=$SECONDS
      while frame_now && [ $((frame - from)) -lt 2 ] && [ $((SECONDS - since)) -lt "$frame_stall_seconds" ] && kill -0 "${app:-0}" 2>/dev/null; do
        real_sleep 0.02
      done
    fi
  done
}

# Press and release at a printed widget on separate frames, as a person's click is. A script may wrap `click` and
# call `click_at` for the press itself.
click() { click_at "$1"; }
click_at() {
  local x y
  at_step "click ${1:-a widget}"
  [ -n "$1" ] || fail "no widget named: none of the name looked for was printed"
  app_alive "before the click"
  # A screen prints its widgets when it shows, settles and rests; a list filled by a late answer is printed then.
  await 600 "the rectangle of $1" widget_printed "$1"
  read -r x y < <(centre "$1") || fail "no rectangle printed for $1"
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  hold_until_seen
  xdotool mouseup 1
}

# A click as short as X allows, press and release back to back, so that both fall between two of the game's frames:
# the game must see it all the same (it prints the press it saw).
quick_click() {
  local x y before
  at_step "a quick click on $1"
  await 600 "the rectangle of $1" widget_printed "$1"
  read -r x y < <(centre "$1") || fail "no rectangle printed for $1"
  before=$(grep -c '^\[Pointer\] down' "$out/app.log" || true)
  # After mark_clicks, the screens that follow are looked for from this click on, as from any other.
  [ ! -f "$work/mark" ] || touch "$work/mark"
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  xdotool click 1
  await 600 "the quick click seen" eval '[ "$(grep -c "^\[Pointer\] down" "$out/app.log" || true)" -gt "${before:-0}" ]'
}

# Presses the left button and holds it until the game prints that it saw the press (at most 600 frames): on a loaded
# machine a frame can outlast a short click, and a press released before the game samples it is never seen.
hold_until_seen() {
  local log=${click_log:-$out/app.log} before now from="" tries=0
  before=$(grep -c '^\[Pointer\] down' "$log" 2>/dev/null || true)
  xdotool mousedown 1
  frame_stalled=""
  frame_now && from=$frame
  sleep 0.2
  # Counted in the game's frames, not on the clock: on a loaded machine seconds can pass between two frames.
  while :; do
    now=$(grep -c '^\[Pointer\] down' "$log" 2>/dev/null || true)
    [ "${now:-0}" -gt "${before:-0}" ] && return 0
    # A game that has ended or stalled draws no more frames: the caller's next step judges it.
    [ -z "${app:-}" ] || kill -0 "$app" 2>/dev/null || return 0
    [ -z "$frame_stalled" ] || return 0
    if frame_now; then
      [ -n "$from" ] || from=$frame
      [ $((frame - from)) -lt 600 ] || return 0
    else
      [ "$tries" -lt 100 ] || return 0
    fi
    tries=$((tries + 1))
    sleep 0.1
  done
}

# Presses at a printed widget and, once the game has seen the press, drags the held button by DX DY pixels in
# STEPS moves; the button stays down.
press_drag() {
  local x y i
  at_step "press and drag $1"
  app_alive "before the press"
  read -r x y < <(centre "$1") || fail "no rectangle printed for $1"
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  hold_until_seen
  for i in $(seq 1 "$4"); do
    xdotool mousemove --window "$window" "$((x + $2 * i / $4))" "$((y + $3 * i / $4))"
    sleep 0.05
  done
}
# The desktop store's key pair, which the game makes in its data folder as it starts; the server checks receipts
# with its public half.
wait_store_key() {
  at_step "the client's store key"
  await 1800 "the client's store key" test -f "$work/client/store-verify-key.pem"
}

# The client makes its store signing key in its settings folder at its first start; the server, started with
# --store-key "$store_keys_dir/store-verify-key.pem" (a folder of the script's, removed at exit), reads the public
# half at the first purchase: copied there once the game has made it.
store_keys() {
  wait_store_key
  cp "$work/client/store-verify-key.pem" "$store_keys_dir/"
}

# Pulls the club handle past the gauge's full power (the pull stops at its longest; HEIGHT is the handle area's) and
# lets go as the needle stands in the perfect window with the handle at full power, as the game's newest needle line
# prints it (the power, not the pull's length: where full power starts along the pull is the club curve's to say).
full_pull_on_needle() {
  local h=$1 needles
  needles=$(grep -c '^\[MatchNeedle\]' "$out/app.log" || true)
  press_drag ClubInput/ClickArea 0 $((h * 200 / 130)) 8
  at_step "the needle in the perfect window at full pull"
  frames_start needle
  while :; do
    grep '^\[MatchNeedle\]' "$out/app.log" | tail -n +$((needles + 1)) | awk '{ on = $3 == "in" && $7 >= 0.999 } END { exit !on }' && break
    app_alive "while the needle swings"
    frames_within needle 1200 || { echo "$window_script: the needle was not seen in the perfect window at full power; let go as it stands"; break; }
    sleep 0.05
  done
  xdotool mouseup 1
}

# Runs the App's image check with the arguments given (the screenshot first); a failing check fails the script with
# the check's own verdict. The verdict of a check of regions is printed, so that the log shows by how much they differ.
check_image() {
  local verdict
  at_step "the image check of $1${2:+ $2 ${3:-}}"
  verdict=$(dotnet "$app_dll" --check-image "$@" 2>&1) || fail "$verdict"
  [ $# -eq 1 ] || echo "$verdict"
}

# Every screenshot given must hold more than one flat colour.
check_shots() {
  local shot
  for shot in "$@"; do check_image "$shot"; done
}

# A copy of the sample content in $content_dir, which start_server then serves, for a run that switches rows of its
# tables (switch_row); removed with the run. Its table version is raised above the program's packaged copy, so that
# the client takes the switched tables.
copy_content() {
  content_dir=$(mktemp -d); copied_content=$content_dir
  trap 'window_cleanup' EXIT
  cp -r content/. "$content_dir/"
  sed -i 's/^table=.*/table=9/' "$content_dir/versions.txt"
}

# Sets the row NAME of the copy's "NAME;VALUE" table refdata/TABLE to VALUE: switch_row TABLE NAME VALUE.
switch_row() {
  local table="$content_dir/refdata/$1"
  sed -i "s/^$2;.*/$2;$3/" "$table"
  grep -qxF "$2;$3" "$table" || fail "the sample tables have no $2 row to switch in $1"
}

# The content in folder $1 packed as a server serves it (data, bundles and records), in a folder of its own under
# out/packed-content that is printed; packed once for all the runs with the same content and content builder, which
# its name is a hash of. The bundles step draws the vector art and packs every figure and course, about ten seconds of
# processor, and nothing it writes depends on the server's port: only the tables name it (the legal texts' links), so
# start_server packs them again over a copy of these files. The runs of lanes side by side that meet the same content
# at once wait for one of them to pack it.
packed_content() {
  local source=$1 key cache
  key=$( { (cd "$source" && find . -path ./packaged -prune -o -type f -print0 | LC_ALL=C sort -z | xargs -0 sha1sum) \
    && sha1sum "$(dirname "$builder_dll")"/*.dll; } | sha1sum | cut -c1-20) || return 1
  mkdir -p out/packed-content
  cache=$PWD/out/packed-content/$key
  # Inside the command substitution that reads the folder's name `set -e` is off: each step says its own failure.
  (
    flock 9 || exit 1
    [ -d "$cache" ] && exit 0
    rm -rf "$cache.partial"
    # The port is a stand-in: every server start writes the tables with its own.
    dotnet "$builder_dll" data "$source" "$cache.partial/files" "$cache.partial/packaged" "https://127.0.0.1:1/files/" >/dev/null || exit 1
    # The sample bundles and their lines in the version lists, as ./run.sh serves them.
    dotnet "$builder_dll" bundles "$source" "$cache.partial/files" "$cache.partial/packaged" >/dev/null || exit 1
    # The sample play records, which the tutorial's first match plays against.
    dotnet "$builder_dll" records "$source" "$cache.partial/files" >/dev/null || exit 1
    mv "$cache.partial" "$cache"
  ) 9>"$cache.lock" || return 1
  printf '%s\n' "$cache"
}

# Builds the sample content into a fresh $work folder for a resource server on a port picked from BASE and starts
# the local server with the options given; sets $work, $server, $root and $resource. Stops both, and the game ($app),
# when the script exits.
# The content comes from $content_dir when it is set, else from content/. With $long_turns set, matches give each
# turn four minutes instead of the tables' forty seconds, on the server and in the tables it serves (a served table
# newer than the program's packaged copy, so that the client takes them; the arena's turn of thirty seconds too): a
# run that drives turns by a scripted mouse and waits on each step, on a busy machine whose fixed frame steps fall
# behind the clock (the turn's time is the server's, on the clock; at a load of 180 on 15 cores a first own turn
# outlasted two minutes).
long_turn_seconds=240
start_server() {
  # The port lies 20000 below BASE, under the range the system hands out to outgoing connections (from 32768 on):
  # there a busy run's own connections can hold the port the server is about to listen on. The window runs go side
  # by side in lanes, so a port another run listens on is passed over.
  local port=$(($1 - 20000 + RANDOM % 30)) tries; shift
  for tries in $(seq 1 50); do (: </dev/tcp/127.0.0.1/"$port") 2>/dev/null || break; port=$((port + 1)); done
  at_step "the local server's start"
  work=$(mktemp -d); server=""; app=""; frame_file=""
  trap 'window_cleanup' EXIT
  local source=${content_dir:-content} turns=()
  if [ -n "${long_turns:-}" ]; then
    mkdir -p "$work/content"; cp -r "$source/." "$work/content/"; source=$work/content
    sed -i "s/^defaultTurnTime;40\$/defaultTurnTime;$long_turn_seconds/" "$source/refdata/RefCommonConfig.txt"
    grep -q "^defaultTurnTime;$long_turn_seconds\$" "$source/refdata/RefCommonConfig.txt" || fail "the tables have no defaultTurnTime row of 40 seconds"
    # The arena's turn is timed by the client alone, on the clock, by the arena table's own length.
    sed -i "s/^ArenaTurnDurationSecond;30\$/ArenaTurnDurationSecond;$long_turn_seconds/" "$source/refdata/RefArenaConfig.txt"
    grep -q "^ArenaTurnDurationSecond;$long_turn_seconds\$" "$source/refdata/RefArenaConfig.txt" || fail "the tables have no ArenaTurnDurationSecond row of 30 seconds"
    sed -i 's/^table=.*/table=9/' "$source/versions.txt"
    # The scripted opponent's turn opens and its result follows three times later than a full-speed client needs:
    # these runs photograph its flight, which a result arriving before the slow client has flown the ball cuts short.
    turns=(--turn-seconds "$long_turn_seconds" --scripted-delay-factor 3)
  fi
  # The sample tables switch the tutorial on: a new account starts past it unless the script plays it ($play_tutorial).
  local past=(--past-tutorial); [ -n "${play_tutorial:-}" ] && past=()
  local attempt packed
  packed=$(packed_content "$source") || fail "the sample content in $source did not pack"
  for attempt in 1 2 3 4 5; do
    rm -rf "$work/files" "$work/packaged"
    cp -r "$packed/files" "$work/files"; cp -r "$packed/packaged" "$work/packaged"
    # The tables again, with the legal texts' links on this server's port.
    dotnet "$builder_dll" data "$source" "$work/files" "$work/packaged" "https://127.0.0.1:$port/files/" >/dev/null
    # The data step starts the version lists empty: the bundles step's lists are put back.
    cp "$packed/files/"*.av "$work/files/"; cp "$packed/packaged/Android/"*.av "$work/packaged/Android/"
    # The watching player's confirmation of a turn's result is waited for ten minutes: the client watches the other's
    # turn in its own frames, which on a loaded machine the server's clock outruns, and a turn ended before the client
    # has watched it cuts its flight short.
    dotnet "$server_dll" --resource-port "$port" --content "$work/files" --data "$work/server" "${past[@]}" "${turns[@]}" --confirm-seconds 600 "$@" >"$out/server.log" 2>&1 &
    server=$!
    # Bounded on the clock (no game runs yet), as a last guard: a loaded machine starts the server slowly. The game of
    # a run before is no longer asked for its frames.
    for _ in $(seq 1 3000); do
      grep -q "trusted root for clients:" "$out/server.log" && break
      kill -0 "$server" 2>/dev/null || break
      sleep 0.1
    done
    # A run in another lane may take the port between the check above and this server's bind: the files name the
    # port, so they are written again for another one.
    kill -0 "$server" 2>/dev/null || ! grep -q "address already in use" "$out/server.log" && break
    wait "$server" 2>/dev/null || true
    echo "$window_script: the port $port was taken at the local server's start; attempt $((attempt + 1)) on another" >&2
    port=$((port + 31 + RANDOM % 30))
    for tries in $(seq 1 50); do (: </dev/tcp/127.0.0.1/"$port") 2>/dev/null || break; port=$((port + 1)); done
  done
  root=$(sed -n 's/.*trusted root for clients: //p' "$out/server.log")
  resource=$(sed -n 's/.*resource server: //p' "$out/server.log")
  [ -n "$root" ] && [ -n "$resource" ] || { cat "$out/server.log" >&2; fail "the local server printed no address in 300 s"; }
}

window_cleanup() {
  local status=$?
  [ -n "${app:-}" ] && kill "$app" 2>/dev/null || true
  [ -n "${server:-}" ] && kill "$server" 2>/dev/null || true
  rm -rf "${work:-}" "${copied_content:-}" "${store_keys_dir:-}"
  # A run that passed still fails when a screen fell back to a default picture for an id of the sample content.
  [ "$status" -ne 0 ] || check_fallbacks || exit 1
  [ "$status" -ne 0 ] || [ "${CHECK_SCREENS:-0}" != 1 ] || check_screen_findings || exit 1
}

# With CHECK_SCREENS=1 the game runs with --check-screens and prints
# "[ScreenCheck] SCREEN RULE PATH X,Y,W,H DETAIL" for each fault of a settled screen. Fails (listing them) on any
# finding whose "RULE PATH" the crawler's allow-list does not name; the list's reasons stand beside its lines. A
# tap-through (a control found covered that still takes a tap where its cover lies) always fails, and a "covered"
# entry naming its control is said to be untrue.
screen_allow_list=tests/EndToEnd/Crawl/screen-check-allow.txt
check_screen_findings() {
  local findings
  findings=$(grep -rhs '^\[ScreenCheck\] ' --include='*.log' "$out" | awk -v list="$screen_allow_list" '
    BEGIN { while ((getline line < list) > 0) { sub(/(^|[ \t])#.*/, "", line); gsub(/^[ \t]+|[ \t]+$/, "", line); if (line != "") allowed[line] = 1 } }
    $3 == "tap-through" && !seen[$3 " " $4]++ { print $0 (("covered " $4) in allowed ? " (listed as \"covered " $4 "\", yet it takes the tap)" : ""); next }
    $3 != "tap-through" && !(($3 " " $4) in allowed) && !seen[$3 " " $4]++ { print }' || true)
  [ -z "$findings" ] && return 0
  echo "$window_script: FAILED at the screens' check: findings not in $screen_allow_list:" >&2
  printf '%s\n' "$findings" >&2
  return 1
}

# The game logs a line 'Fallback: "NAME" ...' once per asset name it had no picture for. Fails (saying which) when
# any NAME seen in the run's logs is an id of the sample tables: without its bundle ("bundle^"), a small picture's
# "_s" and a stage picture's "Tex_", the name is a cell of content/refdata. Names that only code chooses pass.
check_fallbacks() {
  local name stem missing=()
  while IFS= read -r name; do
    stem=${name#*^}; stem=${stem%_s}; stem=${stem#Tex_}
    [ -n "$stem" ] && grep -qw -- "$stem" content/refdata/*.txt && missing+=("$name")
  done < <(grep -rhos 'Fallback: "[^"]*"' --include='*.log' "$out" | sed 's/^Fallback: "\(.*\)"$/\1/' | sort -u)
  [ "${#missing[@]}" -eq 0 ] && return 0
  echo "$window_script: FAILED at the pictures' check: no picture for ${missing[*]} (the default stood in)" >&2
  return 1
}

# Sets the array named $1 to the App's screen check options: --check-screens with CHECK_SCREENS=1, and the type's size
# rule beside it with CHECK_TYPE=1 (a run whose screens all meet it turns it on).
screen_check_options() {
  local -n into=$1
  into=()
  [ "${CHECK_SCREENS:-0}" = 1 ] || return 0
  into=(--check-screens)
  [ "${CHECK_TYPE:-0}" = 1 ] && into+=(--check-type)
  return 0
}

# Starts the game against the local server, printing widgets and saving settled screenshots; extra App options as
# arguments; sets $app.
start_app() {
  at_step "the game's start"
  click_log=""
  frame_file=$out/.frame; rm -f "$frame_file"
  local check=()
  screen_check_options check
  # A script's second game writes app.log anew: the first one's findings are kept for the check at the end.
  [ -f "$out/app.log" ] && { grep -s '^\[ScreenCheck\] ' "$out/app.log" >>"$out/screen-check.log" || true; }
  dotnet "$app_dll" --resource-server "$resource" --trusted-root "$root" --settings-folder "$work/client" \
    --print-widgets "${check[@]}" --screenshot-dir "$out" --lock-frame 0.0166667 --frame-file "$frame_file" "$@" >"$out/app.log" 2>&1 &
  app=$!
}

# Stops the game once the script has what it needs from it. A game that had already ended on its own with a failing
# status (a crash) fails the script; one that ended well had spent its frames.
stop_app() {
  local status=0
  at_step "the game's stop"
  if kill -0 "$app" 2>/dev/null; then
    kill "$app" 2>/dev/null || true
    wait "$app" 2>/dev/null || true
  else
    wait "$app" 2>/dev/null || status=$?
    [ "$status" -eq 0 ] || { app=""; fail "the game had already exited with status $status"; }
  fi
  app=""
}

# Waits (5400 frames) for a settled screenshot of a screen whose name matches the pattern; prints the path of the newest
# by the game's count that starts each name (past 99 it has three digits, so the names are sorted by number).
settled() {
  at_step "a settled screenshot of $1"
  await 5400 "a settled screenshot of $1" settled_shot "$1"
  echo "$out/$shot"
}
settled_shot() { shot=$(ls "$out" | grep -- "$1.*-settled.png" | sort -n | tail -1 || true); [ -n "$shot" ]; }

# The title's resource check asks the local server's resource server and waits for its answer on the clock (15 s, as
# any player's game does): on a machine loaded far past its cores (a clean clone's run beside a busy loop per core,
# at a load of 300) the answer has come later, and the game shows that it found no answer, with an OK that asks again.
# The run waits for the answer or that notice; on the notice it presses OK as a player would and says so, up to
# $resource_asks asks in all. A query that failed any other way (a certificate refused, an answer that does not
# decrypt) is not asked again: it fails the run at the sign-in's next step.
resource_asks=3
through_resource_check() {
  local asked=1
  at_step "the resource server's answer"
  while :; do
    await 5400 "the resource server's answer or the notice that none came" resource_answer_or_notice "$asked"
    grep -qa '\[Resource\] answer ' "$out/app.log" && return 0
    [ "$asked" -lt "$resource_asks" ] || fail "no answer of the resource server within the game's wait in $asked asks"
    echo "$window_script: the resource server's answer did not come within the game's wait (ask $asked); the notice's OK asks again, as a player would" >&2
    find_window
    click PanelPopupCommon/CenterOk
    asked=$((asked + 1))
    at_step "the resource server's answer"
  done
}
# True once the resource server answered, a query failed other than by the wait, or the notice after the $1th query
# that got no answer in time has printed its OK.
resource_answer_or_notice() {
  grep -qa '\[Resource\] answer \|\[Resource\] query failed: [^T]' "$out/app.log" && return 0
  awk -v ask="$1" '/\[Resource\] query failed: TimeoutException/ { n++; shown = 0 }
    n == ask && /^\[Widget\] GolfTitle-[^ ]*PanelPopupCommon PanelPopupCommon\/CenterOk / { shown = 1 }
    END { exit !(n == ask && shown) }' "$out/app.log"
}

# A fresh device agrees to the terms, then the new player plays as a guest and confirms the caution; finds the window.
sign_in_as_guest() {
  local widget
  through_resource_check
  wait_log '^\[Widget\] .*PanelPopupAgreePush PanelPopupAgreePush/Confirm ' 900
  find_window
  sleep 1
  for widget in PanelPopupAgreePush/AgreeAll PanelPopupAgreePush/Confirm; do
    click "$widget"
    sleep 0.5
  done
  choose_guest
}

# The new player's sign-in choice on the title: as a guest, the caution confirmed.
choose_guest() {
  local widget
  for widget in C_Guest/Button PanelPopupCommon/RightOk; do
    wait_log "^\[Widget\] .* $widget " 600
    sleep 1
    click "$widget"
    sleep 0.5
  done
}

# A fresh device in a country with the targeted-ads rules agrees to the terms popup's privacy variant; finds the window.
agree_privacy_terms() {
  through_resource_check
  wait_log '^\[Widget\] .*PanelPopupGDPRAgreeTerm PanelPopupGDPRAgreeTerm/Confirm ' 900
  find_window
  sleep 1
  click PanelPopupGDPRAgreeTerm/AgreeAll
  sleep 0.5
  click PanelPopupGDPRAgreeTerm/Confirm
}

# Signed in, the title stops at its privacy state until the notice is answered: the notice, its privacy tick, then
# proceed. The command given keeps a picture of a screen by its pattern and a name ("notice", then "ticked").
answer_privacy_notice() {
  "$1" "GolfTitle-PrivacyPolicy-PanelPopupGDPRNotice" notice
  click PrivacyNotice/Privacy
  sleep 1.5
  "$1" "GolfTitle-PrivacyPolicy-PanelPopupGDPRNotice-Proceed" ticked
  click PanelPopupGDPRNotice/Proceed
}

# --- The shot tutorial's steps, as the game prints them ---

# The number of app.log lines matching the pattern so far.
count() { grep -c -- "$1" "$out/app.log" || true; }
# Waits (for $3 tenths of a second of the game, 60 frames a second, default 3600 frames) until more than $2 lines
# match the pattern.
wait_more() {
  at_step "more than $2 log lines matching $1"
  await $((${3:-600} * 6)) "more than $2 lines matching $1" more_than "$1" "$2"
}
more_than() { [ "$(count "$1")" -gt "$2" ]; }
# The gauge's pixel lengths printed for a tutorial step: "FULL MAX CANCEL".
gauge() { awk -v s="$1" '$1 == "[Gauge]" && $3 == s { f = $5; m = $7; c = $9 } END { print f, m, c }' "$out/app.log"; }
# The printed path of a widget whose name is $1.
path_of() { awk -v n="$1" '$1 == "[Widget]" && $3 ~ ("/" n "$") { p = $3 } END { print p }' "$out/app.log"; }
# Holds the button until the needle's latest line since the press (the $3rd) reads "$1 $2" (bounded), then lets go.
release_on() {
  local before=$3
  # The club eases after the finger for a moment: the release waits until it stands where the finger holds it.
  sleep 0.6
  frames_start needle; while frames_within needle 450; do
    [ "$(count '^\[Needle\]')" -gt "$before" ] && [ "$(grep '^\[Needle\]' "$out/app.log" | tail -1)" = "[Needle] $1 $2" ] && break
    sleep 0.05
  done
  xdotool mouseup 1
}

# The tutorial's putts on the green of step 6, released in the bulls-eye until one drops (at most $2 tries; $1 putts
# were opened before the first): a miss is tapped away, a putt let go outside the bulls-eye opens again by itself.
putt_until_holed() {
  local before=$1 tries=$2 try pfull pcancel missed off n
  read -r pfull _ pcancel < <(gauge 6)
  # Hundredths of the pull from the dead zone to full power per try: from a unit and a half the putter's shortest
  # reach rolls the ball past the cup well before full power.
  local reach=(36 32 40 34 38 30 42 44 36 32)
  for try in $(seq 1 "$tries"); do
    wait_more '^\[Gauge\] step 6 ' "$((before + try - 1))" 600
    sleep 1
    missed=$(count '^\[Screen\] Tutorial-Step9-'); off=$(count '^\[Screen\] Tutorial-Step8-')
    n=$(count '^\[Needle\]'); press_drag PuttInput/ClickArea 0 "$((pcancel + (pfull - pcancel) * ${reach[try - 1]} / 100))" 8
    release_on bullseye in "$n"
    frames_start putt; while frames_within putt 1800; do
      [ "$(count '^\[Screen\] Tutorial-Step9-')" -gt "$missed" ] || [ "$(count '^\[Screen\] Tutorial-Step8-')" -gt "$off" ] \
        || grep -q '^\[Screen\] Tutorial-Step11-' "$out/app.log" && break
      sleep 0.1
    done
    grep -q '^\[Screen\] Tutorial-Step11-' "$out/app.log" && break
    [ "$(count '^\[Screen\] Tutorial-Step8-')" -gt "$off" ] && continue
    sleep 1
    click "$(path_of PuttingFail)"
  done
  wait_log '^\[Screen\] Tutorial-Step11-' 300
}

# Starts one of the App's scripted scenes (no server) for FRAMES frames, saving its screenshots (and, with
# CHECK_SCREENS=1, checking its settled screens as start_app does); extra App options after the two; sets $app. The scene runs till its frames are spent or it is killed at exit.
start_scene() {
  local scene=$1 frames=$2; shift 2
  app=""
  trap 'window_cleanup' EXIT
  at_step "the scene $scene's start"
  frame_file=$out/.frame; rm -f "$frame_file"
  local check=()
  screen_check_options check
  [ -f "$out/app.log" ] && { grep -s '^\[ScreenCheck\] ' "$out/app.log" >>"$out/screen-check.log" || true; }
  dotnet "$app_dll" --scene "$scene" --screenshot-dir "$out" --lock-frame 0.0166667 --frames "$frames" --frame-file "$frame_file" "${check[@]}" "$@" \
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
# A click that marks its moment first, and the settled screenshot of a screen matching the pattern (a glob) taken
# after the last such click; prints its path.
marked_click() { touch "$work/mark"; sleep 0.05; click_at "$1"; }
settled_after_click() {
  at_step "a settled screenshot of $1 after the last click"
  after_click "*$1*-settled.png"
}

mark_clicks() {
  touch "$work/mark"
  shots=()
  click() { marked_click "$1"; }
  settled() { settled_after_click "$1"; }
  shot() { local settled_shot; settled_shot=$(settled "$1"); cp "$settled_shot" "$out/$2.png"; shots+=("$2"); }
}

# A match against the scripted opponent that concedes at its own turn, up to its result: the player's first turn, when
# it comes first, is pulled and let go. $1 names the match in the steps; in a run that has played matches before,
# $2 and $3 are the result screens and own turns the log held before this match (none by default).
play_to_conceded_result() {
  local played=0 results=${2:-0} turns=${3:-0}
  at_step "$1 to its result"
  frames_start result; while frames_within result 10800; do
    more_than '^\[Screen\] GolfResult' "$results" && break
    if [ "$played" -eq 0 ] && [ "$(grep -cE '^\[Screen\] Golf-MyTurn(-|$)' "$out/app.log" || true)" -gt "$turns" ]; then
      sleep 1
      pull_handle
      sleep 0.6
      xdotool mouseup 1
      played=1
    fi
    app_alive "in $1"
    sleep 0.1
  done
  more_than '^\[Screen\] GolfResult' "$results" || fail "no result in 10800 frames"
}

# Waits (5400 frames) for the game's picture of its moment $1 ("[Checkpoint] $1", then $1.png: the game takes it when
# the moment has lasted its frames) and keeps it as $2.png among the shots.
moment_shot() {
  at_step "the moment $1"
  await 5400 "the moment $1" grep -qxF "[Shot] $out/$1.png" "$out/app.log"
  cp "$out/$1.png" "$out/$2.png"; shots+=("$2")
}

# Waits (5400 frames) for a screenshot whose file name matches the pattern $1, taken after the last marked click;
# prints the newest.
after_click() {
  await 5400 "a screenshot $1 after the last click" found_after_click "$1"
  echo "$found"
}
found_after_click() { found=$(find "$out" -name "$1" -newer "$work/mark" | sort | tail -1); [ -n "$found" ]; }

# Every screenshot listed in $shots must hold more than one flat colour, and no two may be the same.
check_shots_differ() {
  local name a b
  for name in "${shots[@]}"; do check_image "$out/$name.png"; done
  at_step "the shots' comparison"
  for a in "${shots[@]}"; do
    for b in "${shots[@]}"; do
      [ "$a" \< "$b" ] && cmp -s "$out/$a.png" "$out/$b.png" && fail "the $a and $b shots are the same"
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
  at_step "the scene $1's start for $3"
  frame_file=$out/$3.frame; rm -f "$frame_file"
  local check=()
  screen_check_options check
  dotnet "$app_dll" --scene "$1" --frames "$2" --print-widgets "${check[@]}" --lock-frame 0.0166667 --screenshot "$out/$3.png" --frame-file "$frame_file" >"$out/$3.log" 2>&1 &
  app=$!
  scene_name=$3
  shots+=("$3")
}

# Waits until the running scene has printed WIDGET, then points the click helpers at its window and log.
scene_widget() {
  at_step "the scene $scene_name's rectangle of $1"
  # The scene's log may not be there yet: the game's start opens it.
  cp "$out/$scene_name.log" "$out/app.log" 2>/dev/null || : >"$out/app.log"
  click_log=$out/$scene_name.log
  await 3600 "the rectangle of $1" grep -q " $1 " "$out/$scene_name.log"
  cp "$out/$scene_name.log" "$out/app.log"
  find_window
  sleep 1
}

# A scene that ends with a failing status (a crash), or without saving its screenshot, fails the script.
wait_scene() {
  local status=0
  at_step "the scene $scene_name's end"
  wait "$app" || status=$?
  app=""
  [ "$status" -eq 0 ] || { cp "$out/$scene_name.log" "$out/app.log"; fail "the scene exited with status $status"; }
  [ -f "$out/$scene_name.png" ] || { cp "$out/$scene_name.log" "$out/app.log"; fail "the scene saved no $scene_name.png"; }
}
