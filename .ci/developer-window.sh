#!/usr/bin/env bash
# The developer screens in a window inside Xvfb, the App started with --developer against the local server: by X
# pointer events at the printed rectangles and X key presses, the title's server-group popup (Dev on a fresh device)
# switches to Release, the debug tool opened there collects the start-up's log lines while the title wipes the
# settings and downloads the data again (the profile panel's refusals of a typed id before the sign-in shown as a
# yellow warning and a red error), the lobby is reached, the tool's panels show the coloured lines and a
# filter turned off, the frame-rate window is dragged, F5 opens the command popup and F4 the map list of the stage.
# Each step keeps a screenshot in out/developer/, each checked not to be one flat colour, and no two alike.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/developer
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
rect() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { r = $4 } END { if (r != "") print r }' "$out/app.log"; }

start_server 48560 --sample-account
start_app --frames 90000 --developer
first=$(settled "GolfTitle-ServerSelect.*-GroupDev-")
find_window
mark_clicks
cp "$first" "$out/developer-01-servers.png"; shots+=(developer-01-servers)
click PanelServerForceSelect/Release
shot "GolfTitle-ServerSelect*-GroupRelease" developer-02-release
click PanelDebugTool/DebugLog
shot "GolfTitle-ServerSelect-DebugTool-LogELw-Lines0-Profile-GroupRelease" developer-03-tool
click DebugToolPanel/WarningToggle
shot "GolfTitle-ServerSelect-DebugTool-LogELW*-GroupRelease" developer-04-warnings
# Before the sign-in the profile panel refuses a typed id that is no number (a warning) and any id at all (an error,
# nothing is connected yet); plain lines filtered out, the next build shows the yellow and red lines alone.
type_pid() {
  click ProfileToolPanel/InputPid
  wait_log "^\\[Screen\\] GolfTitle-ServerSelect-DebugTool-.*-Profile${2:+-Pid$2}-Keyboard-GroupRelease"
  sleep 0.5
  type_text 120 "$1"
  sleep 1
  # Held a moment, so that a frame on a loaded machine sees it.
  xdotool keydown --clearmodifiers Return
  sleep 0.4
  xdotool keyup --clearmodifiers Return
  wait_log "^\[Screen\] GolfTitle-ServerSelect-DebugTool-.*-Pid$1-GroupRelease"
  click ProfileToolPanel/LoadProfile
}
type_pid abc
type_pid 42 abc
wait_log 'DevTools\] no game server connection yet: the profile of 42'
sleep 1
click DebugToolPanel/LogToggle
shot "GolfTitle-ServerSelect-DebugTool-LogElW-Lines[2-9]*-Pid42-GroupRelease" developer-05-coloured
grep -q 'DevTools\] "abc" is not a player id' "$out/app.log" || fail "the refused id's warning was not logged"
# The log's first lines: 540 by 300 units of panel, the text from 15 units in and 50 down.
log_lines=$(rect DebugToolPanel/Back | awk -F, '{ s = $3 / 540; printf "%d,%d,%d,%d\n", $1 + 15 * s, $2 + 50 * s, 420 * s, 40 * s }')
check_image "$out/developer-05-coloured.png" --differs-from "$out/developer-04-warnings.png" --region "$log_lines"
click DebugToolPanel/LogToggle
click PanelServerForceSelect/OK
# The tool keeps what it collected while closed: closed here, so that the sign-in's popups take the clicks.
wait_log '^\[Screen\] GolfTitle-GameServerLogin-DebugTool-LogELW' 900
click PanelDebugTool/DebugLog
sign_in_as_guest
settled "GolfMain-TabHome-DebugTool-Fps" >/dev/null
sleep 1
click PanelDebugTool/DebugLog
shot "GolfMain-TabHome-DebugTool-LogELW-Lines*-Profile-Pid42-Fps" developer-06-lobby-tool
click DebugToolPanel/ErrorToggle
shot "GolfMain-TabHome-DebugTool-LogeLW-Lines*-Profile-Pid42-Fps" developer-07-filter-off
press_drag FPSViewer/Window 300 420 10
xdotool mouseup 1
shot "GolfMain-TabHome-DebugTool-LogeLW-*-Fps[1-9]*x[1-9]" developer-08-dragged
click PanelDebugTool/DebugLog
key() { touch "$work/mark"; at_step "the key $1"; xdotool keydown --window "$window" "$1"; sleep 0.4; xdotool keyup --window "$window" "$1"; }
key F5
shot "GolfMain-TabHome-DebugTool-Fps*-PanelPopupCheat" developer-09-commands
click PanelPopupCheat/Exit
wait_log '^\[Screen\] GolfMain-TabHome-DebugTool-Fps[0-9]*x[0-9]*$'
key F4
shot "GolfMain-TabHome-DebugTool-Maps[1-9]*-PanelPopupMapSelect" developer-10-maps

check_shots_differ
echo "developer: the server popup, Release, the debug tool's lines and filter, the dragged frame-rate window, the command popup and the map list ok"
