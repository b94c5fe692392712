#!/usr/bin/env bash
# The main road in a window inside Xvfb, played by X pointer events at the rectangles the game prints, against the
# local server with its scripted opponent on the sample course (map 1001): the new player agrees to the terms and
# signs in as a guest, opens the stage carousel from the lobby, taps the centred stage (a fresh client downloads its
# course first), is matched, pulls the club handle and lets go on each own turn, watches the opponent's ball fly, sees
# the result count and leaves to the lobby. Each step keeps a screenshot in out/road/, each checked not to be one
# flat colour; the result's button bar must stand where its counting screen showed none. The steps are functions, so
# later runs can start from this road and go further.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: run as itself, a finding of the screen check not in the allow-list fails the run
# (CHECK_SCREENS=0 turns it off); a run that sources it chooses for itself.
[ "${BASH_SOURCE[0]}" != "$0" ] || export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Run alone its screens meet the type's floor too: text printed under 14 px fails it (CHECK_TYPE=0 turns that off).
[ "${BASH_SOURCE[0]}" != "$0" ] || export CHECK_TYPE=${CHECK_TYPE:-1}
# A run grown from this one sets its own folder, before sourcing it (it is emptied here) or after (the run empties it
# itself). The main road's own folder is emptied only when this script runs as itself, so a run that sources it
# without a folder of its own leaves the road's last pictures in place.
if [ -n "${out:-}" ] || [ "${BASH_SOURCE[0]}" = "$0" ]; then
  out=${out:-out/road}
  rm -rf "$out"; mkdir -p "$out"
fi
out=${out:-out/road}
. .ci/window-lib.sh

# Keeps a step's picture as out/road/road-NN-STEP.png.
keep() {
  local name
  at_step "the picture $1"; [ -f "$2" ] || fail "no picture to keep as $1"
  name=$(printf '%s/road-%02d-%s.png' "$out" $((${#shots[@]} + 1)) "$1")
  cp "$2" "$name"; shots+=("$name"); echo "road: $1"
}
shots=()

# The newest screenshot (settled or not) whose name matches the pattern, by the count that starts its name, once there
# are more than $2 of them.
shot_after() {
  local count
  at_step "a screenshot matching $1 after ${2:-0} of them"
  frames_start shot
  while frames_within shot 10800; do
    count=$(ls "$out" | grep -c -- "$1" || true)
    if [ "$count" -gt "${2:-0}" ]; then echo "$out/$(ls "$out" | grep -- "$1" | sort -n | tail -1)"; return 0; fi
    app_alive "before saving it"
    sleep 0.1
  done
  fail "none in 10800 frames"
}
count_of() { ls "$out" | grep -c -- "$1" || true; }

road_start() {
  start_server 48040 --sample-account --scripted-opponent --match-map 1001
  start_app --frames 60000
}

road_sign_in() {
  keep title "$(settled "GolfTitle")"
  sign_in_as_guest
  local lobby
  lobby=$(settled "GolfMain-TabHome")
  # The title's last screen: the guest sign-in confirmed, the lobby loading.
  keep signed-in "$out/$(ls "$out" | grep -- "GolfTitle" | tail -1)"
  keep lobby "$lobby"
}

road_stage() {
  click "$(play_button)"
  settled "TabSelectStage-SelectMode" >/dev/null
  click 0000000001/Enter
  keep stages "$(settled "TabSelectStage-SelectStage")"
  # A fresh client's first tap downloads the stage's course (its gauge fills); a tap once it is there enters the matching.
  for _ in $(seq 1 20); do
    click 0000000002/EntryFee
    frames_start ready; while frames_within ready 300; do grep -q '^\[Screen\] GolfReady' "$out/app.log" && return 0; sleep 0.1; done
  done
  fail "twenty taps on the stage never entered the matching"
}

road_matching() {
  keep matching "$(settled "GolfReady.*-Matched")"
}

# Own turns until the result: at each new own turn (one more screen matching the extended pattern $1) the handle the
# turn shows (the putter's on the green) is pressed, dragged down past the club's minimum and let go once the needle
# swings; each turn played is told as "$2: own turn N played with HANDLE". With $3 set, the first pull is held until
# the game has photographed it. A pull the game did not take (no other screen than the own turn's followed the
# release) leaves the turn open: pulled again, as a player would, and said.
pull_own_turns() {
  local turns=0 seen h handle try released
  while :; do
    at_step "own turn $((turns + 1)) or the result"
    frames_start turn
    while frames_within turn 10800; do
      seen=$(grep -cE "$1" "$out/app.log" || true)
      grep -q '^\[Screen\] GolfResult' "$out/app.log" && return 0
      [ "$seen" -gt "$turns" ] && break
      app_alive "in the match"
      sleep 0.1
    done
    [ "$seen" -gt "$turns" ] || fail "neither in 10800 frames"
    turns=$seen
    sleep 1
    handle=$(turn_handle)
    if [ "$handle" = ClubInput/ClickArea ]; then
      # From the turn's top view to the view behind the golfer, as a player looks before the shot.
      click Contents/BtnNomalView
      sleep 1.5
    fi
    for try in 1 2 3 4 5; do
      read -r _ _ _ h < <(awk -v path="$handle" '$1 == "[Widget]" && $3 == path { split($4, r, ","); print r[1], r[2], r[3], r[4] }' "$out/app.log" | tail -1)
      press_drag "$handle" 0 $((h * 150 / 130)) 8
      if [ "$turns" -eq 1 ] && [ "$try" -eq 1 ] && [ -n "${3:-}" ]; then
        wait_log '^\[Checkpoint\] pull' 300
        sleep 0.3
      else
        sleep 0.6
      fi
      released=$(wc -l <"$out/app.log")
      xdotool mouseup 1
      at_step "own turn $turns's shot after the release"
      frames_start shot
      while frames_within shot 600 && ! left_own_turn "$1" "$released"; do app_alive "after the release"; sleep 0.1; done
      left_own_turn "$1" "$released" && break
      [ "$try" -lt 5 ] || fail "five pulls at own turn $turns's $handle, none taken"
      echo "$2: own turn $turns, the pull was not taken (try $try); pulled again"
      handle=$(turn_handle)
    done
    echo "$2: own turn $turns played with $handle"
  done
}
# Whether the game printed a screen other than the own turn's (extended pattern $1) after line $2 of its log: the
# shot left the handle (or the match went on without it).
left_own_turn() {
  own=$1 awk -v from="$2" 'BEGIN { own = ENVIRON["own"] } NR > from && /^\[Screen\] / && $0 !~ own { left = 1 } END { exit !left }' "$out/app.log"
}

# The handle the own turn shows: the putter's on the green, else the club's.
turn_handle() {
  awk '$1 == "[Widget]" && ($3 == "ClubInput/ClickArea" || $3 == "PuttInput/ClickArea") { split($4, r, ","); if (r[3] > 0) h = $3 } END { print h }' "$out/app.log"
}

# The main road's match played to its result, its own turns as above (the first pull held until photographed).
road_turns() {
  pull_own_turns '^\[Screen\] Golf-MyTurn(-|$)' road first-pull
}

# The main road's match: its own turns, then the pictures of its first pull and of the opponent's flight.
road_match() {
  road_turns
  keep turn-pull "$out/turn-pull.png"
  keep opponent-flight "$out/opponent-flight.png"
}

road_result() {
  local counting buttons lobbies exit=Root2Btns/Exit2
  keep result-counting "$(shot_after "GolfResult.*-Counting")"
  counting=${shots[-1]}
  keep result-buttons "$(settled "GolfResult.*-Buttons")"
  buttons=${shots[-1]}
  lobbies=$(count_of "GolfMain-Tab.*-settled")
  grep -q "^\[Widget\] GolfResult.*-Buttons.* $exit " "$out/app.log" || exit=Root1Btn/Exit1
  click "$exit"
  # The leave returns to the lobby on the stage selection the match was entered from.
  keep lobby-return "$(shot_after "GolfMain-Tab.*-settled" "$lobbies")"
  # The button bar (Leave, with Rematch beside it or alone) stands where the counting screen shows the bare backdrop.
  check_image "$buttons" --differs-from "$counting" --region 80,865,480,70
}

# The own card's trophies count from the total the server held before the match to the one it stored after it: the
# card's figure as the count starts (the trophy step's first picture) differs from the one beside the buttons.
road_result_trophies() {
  local buttons
  buttons=$(ls "$out"/road-*-result-buttons.png)
  keep result-trophies "$(shot_after "GolfResult.*-Trophies")"
  check_image "$buttons" --differs-from "${shots[-1]}" --region 120,412,170,28
}

# Every own stroke's rest the server stored differs from the one before it (the putts moved the ball too), and one
# of them lay on the green or the fringe, so a putt was played from it.
road_rests_moved() {
  local pid rests
  at_step "the server's rest points"
  pid=$(sed -n 's/^\[Login\] new guest account //p' "$out/server.log" | tail -1)
  rests=$(sed -n "s/^\[Match\] turn [0-9]*: $pid rests at //p" "$out/server.log")
  echo "$rests" | sed 's/^/road: rest /'
  [ "$(grep -c . <<<"$rests")" -ge "$(grep -cE '^\[Screen\] Golf-MyTurn$' "$out/app.log")" ] || fail "fewer rests stored than own turns played"
  awk 'NR > 1 && $1 == prev { bad = 1 } { prev = $1 } END { exit bad }' <<<"$rests" || fail "an own stroke left the ball where it was"
  head -n -1 <<<"$rests" | grep -qE ' (Green|Fringe)$' || fail "no own stroke was played from the green or the fringe"
}

road_stop() {
  stop_app
  check_shots "${shots[@]}"
  grep -E '^\[Checkpoint\]' "$out/app.log" || true
}

if [ "${BASH_SOURCE[0]}" = "$0" ]; then
  # Long turns: the road waits on every step of its turns.
  long_turns=1
  road_start
  road_sign_in
  road_stage
  road_matching
  road_match
  road_result
  road_result_trophies
  road_rests_moved
  road_stop
  echo "road: title, sign-in, lobby, stages, matching, turns, result and lobby again ok"
fi
