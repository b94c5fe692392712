#!/usr/bin/env bash
# The staff review tool in a window inside Xvfb, against the local server's sample account (its sample match holds a
# report of the rival) with the first account marked staff, and the App started with --review-tool: by X pointer
# events at the printed rectangles, the lobby's review button opens the tool, whose first search lists the reported
# player, who is ticked; the player opens into its record, the record into its shots, a shot's Play shows the start
# subpanel, whose Play starts the replay; the bar sets double speed.
# Each step keeps a screenshot in out/review/, each checked not to be one flat colour, and no two alike.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/review
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

# Clicks the newest printed rectangle whose path ends in the given one.
click_end() {
  local path
  path=$(awk -v end="$1" '$1 == "[Widget]" && substr($3, length($3) - length(end) + 1) == end { p = $3 } END { print p }' "$out/app.log")
  [ -n "$path" ] || fail "no rectangle printed for */$1"
  click "$path"
}

start_server 48260 --sample-account --staff 1
start_app --frames 90000 --review-tool
settled "GolfTitle" >/dev/null
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
mark_clicks
sleep 1

click_end /ReportReplay
shot "PanelPopupReportReplay-Date-Users1-Records0-Shots0-Ticks0" review-01-list
click_end 00000000000/Check
shot "PanelPopupReportReplay-Date-Users1-Records0-Shots0-Ticks1" review-02-ticked
click_end UserTable/00000000000
shot "PanelPopupReportReplay-Date-Users1-Records1-Shots0" review-03-records
click_end NumberTable/00000000000
shot "PanelPopupReportReplay-Date-Users1-Records1-Shots[1-9]*" review-04-shots
# The list springs to the opened record and then within its bounds: the rows rest a moment after the picture, where
# the game prints them once more.
wait_log '^\[Rested\] .*PanelPopupReportReplay-Date-Users1-Records1-Shots[1-9]'
click_end 0000000001/Play
shot "ReplayReady*PanelPopupReportReplay*-Start-Loaded" review-05-start
click_end StartPanel/Play
shot "Replay-*PanelReportReplayInGame-x1" review-06-replay
click_end Tool/TimeScale2
shot "Replay-*PanelReportReplayInGame-x2" review-07-double

check_shots_differ
echo "review: the list, the tick, a record, its shots, the start subpanel and the replay at double speed ok"
