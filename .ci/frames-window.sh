#!/usr/bin/env bash
# The frame log of the main road: an empty scene first, its frame the window's own cost, then the road's steps
# (road-window.sh's, with every check the main road makes: its pictures, the result's trophies, the server's rests) with
# the App's frame log on, the lobby's shop, equipment, clan (the sample clan's), profile and quest screens opened from
# home on the way, then the report per kind of screen (lobby, matching, match, flight, result) against the
# empty scene's frame: median, 95th and 99th percentile and longest frame of work, the window's
# drawing and the interval; then per screen p50, p99, the share over 16.7 ms, the longest frame of its first second and
# the longest after it. Of the speed it judges only the hitch a player sees: it fails when a frame after a screen's first
# second passes 100 ms (with the main thread itself on the processor that long, so a busy machine's stretch is not
# counted; the title's loading steps before the lobby are left out) and FRAMES_HITCHES=fail says the machine is quiet, printing the screen and the frame's phases (update, layout, draw, offscreen views); it fails too when a log
# is missing or malformed (or the road itself fails). FRAMES_MSAA=on|off|auto picks the window's multisampling;
# FRAMES_MAP the match's map (1001, the sample hole, unless told).
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off),
# and they meet the type's floor as the main road's do (CHECK_TYPE=0 turns that off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
export CHECK_TYPE=${CHECK_TYPE:-1}
. .ci/road-window.sh
out=out/frames
rm -rf "$out"; mkdir -p "$out"
shots=()
msaa=(); [ -n "${FRAMES_MSAA:-}" ] && msaa=(--msaa "$FRAMES_MSAA")

at_step "the empty scene"
start_scene empty 600 --frame-log "$out/empty.log" "${msaa[@]}"
wait "$app" || fail "the empty scene exited with status $?"
app=""
grep '^I \[Window\] opened' "$out/app.log" || true
mv "$out/app.log" "$out/empty-app.log"

# The lobby's screens a player opens between matches, each by the mouse from home and back to it: each shows a few
# seconds past its first one (its frames after that are judged as the match's are), with its other tab shown or its
# list turned by the wheel, and each is a row of the report of its own.
# Stays on the screen for the seconds given (the game's frames), then turns the wheel a few notches down over the
# printed widget $2 (a list's row scrolls its list) and stays as long again.
visit_stay() {
  local x y
  sleep "$1"
  [ -n "${2:-}" ] || return 0
  at_step "the wheel over $2"
  read -r x y < <(centre "$2") || fail "no rectangle printed for $2"
  xdotool mousemove --window "$window" "$x" "$y"
  for _ in 1 2 3 4 5; do xdotool click 5; sleep 0.1; done
  sleep "$1"
}
frames_screens() {
  # The shop on its card packs, then its coins tab.
  marked_click PanelMainLeft/TabShop
  settled_after_click "GolfMain-TabShop-Shop4-" >/dev/null
  visit_stay 3
  marked_click CategoryGrid/0000000005
  settled_after_click "GolfMain-TabShop-Shop6-" >/dev/null
  visit_stay 3
  marked_click PanelMainLeft/TabHome
  settled_after_click "GolfMain-TabHome" >/dev/null
  # The equipment's club tab, then its ball tab.
  marked_click PanelMainLeft/TabEquip
  settled_after_click "TabEquip-Club1-None" >/dev/null
  visit_stay 3
  marked_click Tabs/TabBall
  settled_after_click "TabEquip-Ball-None" >/dev/null
  visit_stay 3
  marked_click PanelMainLeft/TabHome
  settled_after_click "GolfMain-TabHome" >/dev/null
  # The clan: its first visit's help, the chat, the members' list turned (its rows pass the wheel to it).
  marked_click PanelMainLeft/TabClan
  settled_after_click "GolfMain-TabClan-Clan-Joined-*-PanelPopupInfo" >/dev/null
  marked_click Clan/Exit
  settled_after_click "GolfMain-TabClan-Clan-Joined-Chat" >/dev/null
  visit_stay 3
  marked_click TabMembers/Off
  settled_after_click "Clan-Joined-Members" >/dev/null
  visit_stay 2 Rows/2
  marked_click PanelMainLeft/TabHome
  settled_after_click "GolfMain-TabHome" >/dev/null
  # The own profile, all of it in view.
  marked_click AnchorBL/Profile
  settled_after_click "TabHome-PanelPopupProfile" >/dev/null
  visit_stay 3
  marked_click PanelPopupProfile/Exit
  settled_after_click "GolfMain-TabHome" >/dev/null
  # The quests: the quest page, then the pass page.
  marked_click AnchorTR1/Quest
  settled_after_click "PanelPopupQuestSystem-QuestPage" >/dev/null
  visit_stay 3
  marked_click Tabs/PassTab
  settled_after_click "PanelPopupQuestSystem-PassPage" >/dev/null
  visit_stay 3
  marked_click PanelPopupQuestSystem/Close
  settled_after_click "GolfMain-TabHome" >/dev/null
}

# Long turns: the run waits on every step of its turns.
long_turns=1
start_server 48090 --sample-account --sample-clan --scripted-opponent --match-map "${FRAMES_MAP:-1001}"
start_app --frames 60000 --frame-log "$out/frames.log" "${msaa[@]}"
road_sign_in
# The lobby as a player sees it once it has settled, not only the moments the road passes through it.
at_step "ten seconds in the lobby"
sleep 10
frames_screens
road_stage
road_matching
road_match
road_result
road_result_trophies
road_rests_moved
road_stop

at_step "the frame report"
echo "frames: load average $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
# With GOLF_DRAW_EVERY above 1 (CI's window runs) the frames between two drawn ones draw nothing: the figures are not
# those of a player's window then, and only the report's making is checked.
[ "${GOLF_DRAW_EVERY:-1}" = 1 ] || echo "frames: one frame in $GOLF_DRAW_EVERY drawn (GOLF_DRAW_EVERY): the figures are not a player's window's"
status=0
report=$(dotnet "$app_dll" --frame-report "$out/frames.log" --against "$out/empty.log" 2>&1) || status=$?
# A hitch fails the run on a quiet machine (FRAMES_HITCHES=fail, as the frame budget is judged); in CI, where nine
# windows and the tests share the processors, the hitches are printed with their phases but do not fail it. A report
# that could not be made (a missing or malformed log) fails it always.
if [ "$status" -eq 2 ] && [ "${FRAMES_HITCHES:-report}" != fail ]; then
  echo "frames: hitches reported, not judged on this machine (FRAMES_HITCHES=fail judges them)"
elif [ "$status" -ne 0 ]; then
  fail "$report"
fi
echo "$report" | tee "$out/report.txt"
