#!/usr/bin/env bash
# The developer screens in a window inside Xvfb, the App started with --developer against the local server: by X
# pointer events at the printed rectangles and X key presses, the title's server-group popup (Dev on a fresh device)
# switches to Release, the debug tool opened there collects the start-up's log lines while the title wipes the
# settings and downloads the data again, the lobby is reached, the tool's panels show the coloured lines and a
# filter turned off, the frame-rate window is dragged, F5 opens the command popup and F4 the map list of the stage.
# Each step keeps a screenshot in out/developer/, each checked not to be one flat colour, and no two alike.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/developer
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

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
click PanelServerForceSelect/OK
# The tool keeps what it collected while closed: closed here, so that the sign-in's popups take the clicks.
wait_log '^\[Screen\] GolfTitle-GameServerLogin-DebugTool-LogELW' 900
click PanelDebugTool/DebugLog
sign_in_as_guest
settled "GolfMain-TabHome-DebugTool-Fps" >/dev/null
sleep 1
click PanelDebugTool/DebugLog
shot "GolfMain-TabHome-DebugTool-LogELW-Lines*-Profile-Fps" developer-05-lobby-tool
click DebugToolPanel/ErrorToggle
shot "GolfMain-TabHome-DebugTool-LogeLW-Lines*-Profile-Fps" developer-06-filter-off
press_drag FPSViewer/Window 300 420 10
xdotool mouseup 1
shot "GolfMain-TabHome-DebugTool-LogeLW-*-Fps[1-9]*x[1-9]" developer-07-dragged
click PanelDebugTool/DebugLog
key() { touch "$work/mark"; at_step "the key $1"; xdotool keydown --window "$window" "$1"; sleep 0.4; xdotool keyup --window "$window" "$1"; }
key F5
shot "GolfMain-TabHome-DebugTool-Fps*-PanelPopupCheat" developer-08-commands
click PanelPopupCheat/Exit
wait_log '^\[Screen\] GolfMain-TabHome-DebugTool-Fps[0-9]*x[0-9]*$'
key F4
shot "GolfMain-TabHome-DebugTool-Maps[1-9]*-PanelPopupMapSelect" developer-09-maps

check_shots_differ
echo "developer: the server popup, Release, the debug tool's lines and filter, the dragged frame-rate window, the command popup and the map list ok"
