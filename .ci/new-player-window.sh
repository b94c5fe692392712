#!/usr/bin/env bash
# The road a new player takes, in a window inside Xvfb, played by X pointer events at the rectangles the game prints,
# against a local server without the sample account: a fresh guest from the title through the shot tutorial and its
# first match, then Stage 1 from the stage carousel played against the scripted opponent to its result, the lobby
# golfer after that match and after a visit of the locker room, the push choice set to Off in the settings, and both
# server and game restarted on the same database and device: the settings show Off again. Then a second server for a
# player in Germany that asks the privacy question: the notice with its checkbox, ticked, the lobby, and the settings
# switched to German. The pictures kept are copied to out/new-player/keep/; each must hold more than one flat colour
# and no two may be the same.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/new-player
rm -rf "$out"; mkdir -p "$out/keep"
. .ci/window-lib.sh

# The newest settled screenshot taken after the last click whose screen matches the extended pattern $1 (5400 frames).
rsettled() {
  at_step "a settled screenshot of $1 after the last click"
  await 5400 "a settled screenshot of $1 after the last click" found_settled "$1"
  echo "$found"
}
found_settled() {
  found=$(find "$out" -maxdepth 1 -name '*-settled.png' -newer "$work/mark" | sort -V | sed 's/-settled\.png$//' | grep -E -- "$1" | tail -1 || true)
  [ -n "$found" ] && found=$found-settled.png
}
# Keeps the settled screenshot of a screen matching $1 (after the last click) as keep/$2.png.
keep() { local found; found=$(rsettled "$1"); cp "$found" "$out/keep/$2.png"; kept+=("$2"); echo "new-player: kept $2"; }
kept=()
# Every own turn of the running match pulled at its handle and let go, until a result screen newer than $1 of them.
# The game's screen, read from its frame file, says whose turn it is: an own turn is played while the game shows
# "Golf-MyTurn" (its handle takes a press), from the match's first own turn on, and once played it is left to the
# game until it shows the next one.
play_own_turns() {
  local results=$1
  while :; do
    at_step "$2: own turn or the result"
    await 10800 "$2: an own turn or the result" own_turn_or_result "$results"
    [ "$(count '^\[Screen\] GolfResult')" -gt "$results" ] && return 0
    play_own_turn "$2"
    echo "new-player: $2, own turn played"
  done
}
own_turn_or_result() { [ "$(count '^\[Screen\] GolfResult')" -gt "$1" ] || own_turn_shown; }
own_turn_shown() { frame_now && [[ "$frame_screen" =~ ^Golf(Shootout)?-MyTurn$ ]]; }

# The own turn's pull: the handle the game printed for the screen it shows pressed until the game has seen the press,
# pulled down, held while the needle swings and let go; once the game has left the own turn's input the shot is on
# its way. A pull the game did not take (a release short of the club's minimum) leaves the turn open: pulled again.
play_own_turn() {
  local try handle h x y downs i
  for try in 1 2 3 4 5; do
    at_step "$1: the handle of the own turn"
    await 600 "the handle printed for the own turn" own_handle_printed
    read -r handle x y h < <(own_handle)
    at_step "$1: the press on $handle"
    downs=$(count '^\[Pointer\] down')
    xdotool mousemove --window "$window" "$x" "$y"
    sleep 0.3
    xdotool mousedown 1
    await 600 "the press on $handle seen" more_than '^\[Pointer\] down' "$downs"
    for i in $(seq 1 8); do
      xdotool mousemove --window "$window" "$x" "$((y + h * 150 / 130 * i / 8))"
      sleep 0.05
    done
    sleep 0.6
    xdotool mouseup 1
    at_step "$1: the shot after the release"
    frames_start shot; while frames_within shot 600; do
      own_turn_shown || return 0
      app_alive "after the release"
      sleep 0.1
    done
    echo "new-player: $1, the pull was not taken (try $try); pulled again"
  done
  fail "five pulls at the own turn's handle, none taken"
}
# "PATH X Y HEIGHT" of the club or putter handle (its centre) printed last since the game last showed its own turn.
own_handle() {
  awk '$1 == "[Screen]" && $2 ~ /^Golf(Shootout)?-MyTurn$/ { line = "" }
    $1 == "[Widget]" && $2 ~ /^Golf(Shootout)?-MyTurn$/ && $3 ~ /^(Club|Putt)Input\/ClickArea$/ { split($4, r, ","); if (r[3] > 0) line = sprintf("%s %d %d %d", $3, r[1] + r[3] / 2, r[2] + r[4] / 2, r[4]) }
    END { if (line != "") print line }' "$out/app.log"
}
own_handle_printed() { own_turn_shown && [ -n "$(own_handle)" ]; }

# The result's exit to the lobby.
leave_result() {
  local exit_button=Root2Btns/Exit2
  rsettled 'GolfResult.*-Buttons' >/dev/null
  grep -q "^\[Widget\] GolfResult.*-Buttons.* $exit_button " "$out/app.log" || exit_button=Root1Btn/Exit1
  click "$exit_button"
}

# The shot tutorial, as .ci/tutorial-window.sh plays it: the tee shot held to the perfect window, putts until one drops.
play_tutorial_round() {
  local full n opened try
  wait_log '^\[Screen\] TutorialReady' 900
  sleep 2
  click PanelTerms/Continue
  wait_log '^\[Gauge\] step 1 ' 900
  sleep 1
  read -r full _ < <(gauge 1)
  for try in 1 2 3 4 5 6 7 8; do
    opened=$(count '^\[Gauge\] step 1 ')
    n=$(count '^\[Needle\]'); press_drag ClubInput/ClickArea 0 "$((full + full / 10))" 8
    release_on perfect in "$n"
    frames_start gauge; while frames_within gauge 900; do grep -qE '^\[Screen\] Tutorial-Step[56]-' "$out/app.log" && break 2; [ "$(count '^\[Gauge\] step 1 ')" -gt "$opened" ] && break; sleep 0.1; done
    sleep 1
  done
  wait_log '^\[Screen\] Tutorial-Step6-' 900
  wait_log '^\[Gauge\] step 6 ' 600
  sleep 1
  putt_until_holed 0 10
  # The tutorial's last frame: the closing panel over the golfer's finish pose.
  keep 'Tutorial-Step11-' tutorial-end
  click "$(path_of NextAIMatching)"
}

# The lobby's queued popups (an offer, the lucky box) closed by their own Close buttons until home shows bare.
lobby_free() {
  local screen name
  rsettled 'GolfMain-TabHome' >/dev/null
  for _ in 1 2 3 4 5 6; do
    sleep 1
    screen=$(grep '^\[Screen\] ' "$out/app.log" | tail -1)
    name=$(printf '%s\n' "$screen" | grep -oE 'PanelPopup[A-Za-z]+' | sed -n 1p || true)
    [ -n "$name" ] || return 0
    grep -q "^\[Widget\] [^ ]* $name/Close " "$out/app.log" || return 0
    click "$name/Close"
    rsettled 'GolfMain-TabHome' >/dev/null
  done
}

open_settings() {
  click PanelMainTop/MenuButton
  rsettled "GolfMain-TabHome-PanelMainRight" >/dev/null
  click Menu/Settings
  rsettled "PanelPopupOption-PanelMainRight" >/dev/null
}

# The push choice steps on at each tap (all on, night off, off): tapped until its Off button shows. The settings
# stay the same screen meanwhile, so they are closed and opened again for a settled picture of the choice.
widget_shown() { grep '^\[Widget\]' "$out/app.log" | tail -400 | grep -q " $1 "; }
push_off() {
  local shown
  for _ in 1 2 3; do
    widget_shown Notification/AllOff && break
    for shown in AllOn NightOff; do
      if widget_shown "Notification/$shown"; then click "Notification/$shown"; break; fi
    done
    at_step "the push choice after the tap"
    frames_start push; while frames_within push 180; do widget_shown Notification/AllOff && break; sleep 0.1; done
  done
  widget_shown Notification/AllOff || fail "the push choice never showed Off"
  sleep 1
}
reopen_settings() {
  click PanelPopupOption/Exit
  # The side menu the settings opened from stands again.
  rsettled 'GolfMain-TabHome-PanelMainRight$' >/dev/null
  sleep 1
  click Menu/Settings
  rsettled "PanelPopupOption-PanelMainRight" >/dev/null
}

# --- A new guest: the tutorial, its first match and Stage 1 ---
play_tutorial=1
# Long turns: a loaded machine's slow frames can take an own turn's opening past the tables' forty seconds.
long_turns=1
start_server 48300 --scripted-opponent --match-map 1001
port=$(printf '%s\n' "$resource" | sed -n 's#^https\?://[^:/]*:\([0-9]*\).*#\1#p')
start_app --frames 400000
mark_clicks
sign_in_as_guest
play_tutorial_round
wait_log '^\[Screen\] GolfReady-Matched' 900
play_own_turns 0 "the tutorial's first match"
leave_result
lobby_free
keep 'GolfMain-TabHome$' lobby-after-first-match

# Stage 1, centred for the new player, from the carousel: a first tap may only download its course.
click "$(play_button)"
rsettled "TabSelectStage-SelectMode" >/dev/null
click 0000000001/Enter
keep "TabSelectStage-SelectStage" stage-carousel
results=$(count '^\[Screen\] GolfResult')
entered=$(count '^\[Screen\] GolfReady')
for _ in $(seq 1 20); do
  click 0000000001/EntryFee
  frames_start ready; while frames_within ready 300; do [ "$(count '^\[Screen\] GolfReady')" -gt "$entered" ] && break 2; sleep 0.1; done
done
[ "$(count '^\[Screen\] GolfReady')" -gt "$entered" ] || fail "twenty taps on Stage 1 never entered the matching"
grep -q 'refused' "$out/app.log" && fail "a join was refused: $(grep refused "$out/app.log" | tail -1)"
wait_log '^\[Screen\] Golf-MyTurn' 3600
keep 'Golf-MyTurn$' stage1-match
play_own_turns "$results" "Stage 1"
keep 'GolfResult.*-Buttons' stage1-result
leave_result
lobby_free
keep 'GolfMain-TabHome$' lobby-golfer-after-match

# The locker room and back: the lobby golfer wears what it wore.
click PanelMainLeft/TabCostume
rsettled "Locker-" >/dev/null
click PanelMainLeft/TabHome
lobby_free
keep 'GolfMain-TabHome$' lobby-golfer-after-locker-room

# The push choice Off, kept across a restart of both the server and the game.
open_settings
push_off
reopen_settings
keep "PanelPopupOption" settings-push-off
stop_app
at_step "the local server's restart"
kill "$server" 2>/dev/null || true
wait "$server" 2>/dev/null || true
mv "$out/app.log" "$out/app-first.log"
mv "$out/server.log" "$out/server-first.log"
dotnet "$server_dll" --resource-port "$port" --content "$work/files" --data "$work/server" --confirm-seconds 600 --scripted-opponent --match-map 1001 >"$out/server.log" 2>&1 &
server=$!
for _ in $(seq 1 3000); do grep -q "trusted root for clients:" "$out/server.log" && break; kill -0 "$server" 2>/dev/null || break; sleep 0.1; done
grep -q "trusted root for clients:" "$out/server.log" || fail "the restarted server printed no address"
root=$(sed -n 's/.*trusted root for clients: //p' "$out/server.log")
start_app --frames 100000
mark_clicks
wait_log '^\[Screen\] GolfMain-TabHome' 3600
find_window
lobby_free
open_settings
keep "PanelPopupOption" settings-after-restart
# The settled screen's widgets are printed beside its picture: waited for as the game's frames pass, not read at once.
at_step "the settings after the restart showing push Off"
await 600 "push Off in the settings after the restart" widget_shown Notification/AllOff
stop_app
mv "$out/app.log" "$out/app-restarted.log"
kill "$server" 2>/dev/null || true
wait "$server" 2>/dev/null || true
rm -rf "$work"

# --- A player in Germany: the privacy question, then the settings in German ---
play_tutorial=""
start_server 48340 --country DE --ask-privacy
start_app --frames 60000
mark_clicks
agree_privacy_terms
keep_privacy() { keep "$1" "privacy-$2"; }
answer_privacy_notice keep_privacy
choose_guest
lobby_free
open_settings
click PanelPopupOption/Language
at_step "the language rows"
frames_start rows; while frames_within rows 600; do grep -q ' List/LanguageItem ' "$out/app.log" && break; sleep 0.1; done
sleep 1
# The rows are listed English, then German: the lower row.
german=$(awk '$1 == "[Widget]" && $3 == "List/LanguageItem" { split($4, r, ","); print r[2], $4 }' "$out/app.log" | sort -n | uniq | tail -1 | cut -d' ' -f2)
[ -n "$german" ] || fail "no language rows printed"
read -r gx gy gw gh < <(echo "$german" | tr ',' ' ')
at_step "the German row"
xdotool mousemove --window "$window" $((gx + gw / 2)) $((gy + gh / 2))
sleep 0.3
hold_until_seen
xdotool mouseup 1
sleep 1
click LanguagePanel/Exit
sleep 1
reopen_settings
keep "PanelPopupOption" settings-german
stop_app

at_step "the pictures"
for name in "${kept[@]}"; do check_image "$out/keep/$name.png"; done
for a in "${kept[@]}"; do
  for b in "${kept[@]}"; do
    # The settings after the restart are meant to be those left before it.
    [ "$a $b" = "settings-after-restart settings-push-off" ] && continue
    [ "$a" \< "$b" ] && cmp -s "$out/keep/$a.png" "$out/keep/$b.png" && fail "the $a and $b pictures are the same"
  done
done
# The privacy tick changes the notice where its proceed button stands.
check_image "$out/keep/privacy-ticked.png" --differs-from "$out/keep/privacy-notice.png" --region 240,810,160,40
echo "new-player: ${#kept[@]} pictures ok"
