#!/usr/bin/env bash
# The replay phases in a window inside Xvfb, against the local server with its scripted opponent on the sample course:
# the main road's match is played first (road-window.sh's steps), then by X pointer events at the printed rectangles
# the side menu opens the replay popup and the match's Match button the replay matching screen; once its gauge is full
# Play opens the splash, whose tap starts the replay: a replayed stroke flies behind the shield, and the result phase
# brings the screen back. Back returns to the lobby, where the App's --arena-replay option plays an arena record of
# the sample play records: no screen while it loads, the splash, a stroke in flight, then the lobby's stage selection.
# Each step keeps a screenshot in out/replay-play/, each checked not to be one flat colour, and no two alike.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
. .ci/road-window.sh
out=out/replay-play
rm -rf "$out"; mkdir -p "$out"
shots=()

keep() {
  local name
  [ -f "$2" ] || fail "no picture to keep as $1"
  name=$(printf '%s/replay-play-%02d-%s.png' "$out" $((${#shots[@]} + 1)) "$1")
  cp "$2" "$name"; shots+=("$name"); echo "replay-play: $1"
}

# Clicks the newest printed rectangle of a widget whose path matches the pattern on a screen matching the other one.
click_on() {
  local x y
  at_step "click $2 on $1"
  frames_start rect; while frames_within rect 1800; do
    read -r x y < <(awk -v screen="$1" -v path="$2" '$1 == "[Widget]" && $2 ~ screen && $3 ~ path { split($4, r, ","); x = r[1] + r[3] / 2; y = r[2] + r[4] / 2 } END { if (x != "") printf "%d %d\n", x, y }' "$out/app.log") && break
    app_alive "before the click"
    sleep 0.1
  done
  [ -n "${x:-}" ] || fail "no rectangle printed for it in 1800 frames"
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  hold_until_seen
  xdotool mouseup 1
}

# Long turns: the run waits on every step of its turns.
long_turns=1
start_server 48070 --sample-account --scripted-opponent --match-map 1001
arena="$(echo "$resource" | sed -E 's#^(https://[^/]+/).*#\1#')files/records/full-match.bytes"
start_app --frames 90000 --arena-replay "$arena"
road_sign_in
road_stage
road_matching
road_match
road_result
# Back from a match the lobby offers the lucky box by itself; the player closes it.
frames_start lucky; while frames_within lucky 600; do grep -q '^\[Screen\] GolfMain-Tab[A-Za-z]*-PanelPopupLuckyBox' "$out/app.log" && { click PanelPopupLuckyBox/Close; sleep 1; break; }; sleep 0.1; done

click PanelMainTop/MenuButton
settled "PanelMainRight" >/dev/null
sleep 1
click_on "PanelMainRight" '^Menu/Replay$'
settled "PanelPopupReplay-Recently" >/dev/null
sleep 1
click_on "PanelPopupReplay-Recently" '^0000000000/Play$'
keep gauge-full "$(settled "[0-9]-ReplayReady-GaugeFull")"
click_on "^ReplayReady-GaugeFull" '/Play$'
keep splash "$(settled "[0-9]-ReplayReady-GaugeFull.*PanelPopupSplash")"
click_on "PanelPopupSplash" 'Splash'
keep flight "$(settled "[0-9]-Replay-Flight")"
# The replay plays in real time: the whole match takes longer than one settled wait.
wait_log '^\[Screen\] ReplayResult-GaugeFull' 3000
keep screen-again "$(settled "[0-9]-ReplayResult-GaugeFull")"
click_on "^ReplayResult-GaugeFull" '/Back$'
wait_log '^\[Checkpoint\] arena replay' 600
keep arena-splash "$(settled "[0-9]-ArenaReplayReady.*PanelPopupSplash")"
grep -q '^\[Screen\] ArenaReplayReady.*PanelMatchingReplay' "$out/app.log" && fail "the arena set-up showed the matching screen"
click_on "PanelPopupSplash" 'Splash'
keep arena-flight "$(settled "[0-9]-ArenaReplay-Flight")"
keep arena-stages "$(shot_after "[0-9]-GolfMain-TabSelectStage.*-settled" "$(count_of "GolfMain-TabSelectStage.*-settled")")"
road_stop
# Every step changed what the window shows, but for the two screens shown again on purpose: the matching screen
# after the result phase, and the stage selection after the arena replay.
distinct=("${shots[@]}"); unset 'distinct[13]' 'distinct[16]'
at_step "the steps' comparison"
[ "$(md5sum "${distinct[@]}" | awk '{print $1}' | sort -u | wc -l)" -eq "${#distinct[@]}" ] || fail "two steps show the same picture"
echo "replay-play: road, gauge, splash, replayed flight, screen again, arena splash, arena flight and stage selection ok"
