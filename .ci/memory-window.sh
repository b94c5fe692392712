#!/usr/bin/env bash
# Memory over matches in a window: the main road's sign-in and ten seconds in the lobby, then MATCHES (ten) matches
# that the scripted opponent concedes at its first turn, each left to the lobby for ten seconds, with the App's frame
# log on. Reports per stay in the lobby (after start, after each match) the managed heap's floor and the working set
# at its end; with GCDUMP naming the dotnet-gcdump program, heap dumps in the lobby after the start and after the last
# match, and the types whose count grew between them.
# It reports and judges nothing about sizes, which depend on the machine; it fails only when the road itself does.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${out:-out/memory}
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh
matches=${MATCHES:-10}

start_server 48100 --sample-account --scripted-opponent --scripted-opponent-concedes --match-map 1001
start_app --frames 900000 --frame-log "$out/frames.log"
road_sign_in
at_step "ten seconds in the lobby after the start"
sleep 10

# A heap dump of the game as it runs ($1 names it) and its table of types.
heap_dump() {
  [ -n "${GCDUMP:-}" ] || return 0
  at_step "the heap dump $1"
  "$GCDUMP" collect -p "$app" -o "$out/$1.gcdump" >"$out/gcdump.log" 2>&1 || fail "no heap dump: $(tail -3 "$out/gcdump.log")"
  "$GCDUMP" report "$out/$1.gcdump" >"$out/$1.txt" 2>&1 || fail "no report of the heap dump $1"
}
heap_dump start

# The lobby bare of the popups a match leaves behind: the lucky box's offer is closed, a claim goes by itself.
lobby_bare() {
  local screen
  screen=$(grep '^\[Screen\]' "$out/app.log" | tail -1)
  case "$screen" in
    *-PanelPopupLuckyBox) sleep 1; click PanelPopupLuckyBox/Close; sleep 1; return 1 ;;
    "[Screen] GolfMain"*PanelPopup*) return 1 ;;
    "[Screen] GolfMain"*) return 0 ;;
  esac
  return 1
}

# The stage's entry, from the stage selection a match left to or else from the lobby's play button; waits for the
# matching.
enter_match() {
  local ready
  ready=$(count '^\[Screen\] GolfReady')
  await 5400 "the lobby bare of popups before match $1" lobby_bare
  if ! grep '^\[Screen\]' "$out/app.log" | tail -1 | grep -q 'TabSelectStage-SelectStage$'; then
    touch "$work/mark"; sleep 0.05
    click "$(play_button)"
    await 5400 "the mode selection before match $1" found_after_click "*TabSelectStage-SelectMode*-settled.png"
    touch "$work/mark"; sleep 0.05
    click 0000000001/Enter
    await 5400 "the stage selection before match $1" found_after_click "*TabSelectStage-SelectStage*-settled.png"
  fi
  for _ in $(seq 1 20); do
    click 0000000002/EntryFee
    frames_start ready; while frames_within ready 300; do more_than '^\[Screen\] GolfReady' "$ready" && return 0; sleep 0.1; done
  done
  fail "twenty taps on the stage never entered match $1's matching"
}

# One match to its result and back to the lobby: the own first turn, when it comes first, is pulled and let go.
conceded_match() {
  local results turns buttons lobbies exit=Root2Btns/Exit2
  results=$(count '^\[Screen\] GolfResult'); turns=$(grep -cE '^\[Screen\] Golf-MyTurn(-|$)' "$out/app.log" || true)
  buttons=$(count '^\[Widget\] GolfResult.*-Buttons'); lobbies=$(count '^\[Screen\] GolfMain')
  enter_match "$1"
  play_to_conceded_result "match $1" "$results" "$turns"
  await 5400 "match $1's result buttons" more_than '^\[Widget\] GolfResult.*-Buttons' "$buttons"
  sleep 1
  grep -q "^\[Widget\] GolfResult.*-Buttons.* $exit " "$out/app.log" || exit=Root1Btn/Exit1
  click "$exit"
  await 5400 "the lobby after match $1" more_than '^\[Screen\] GolfMain' "$lobbies"
  at_step "ten seconds in the lobby after match $1"
  sleep 10
  echo "memory: match $1 played and left"
}

for m in $(seq 1 "$matches"); do conceded_match "$m"; done

heap_dump after
if [ -n "${GCDUMP:-}" ]; then
  # Per type: objects in the lobby after the start, after the last match, the growth; the twenty that grew most
  # (awk reads the sort to its end: a pipe cut short by head fails the run under pipefail).
  echo "memory: types grown over the matches (objects at start, after, growth)"
  awk 'FNR == 1 { file++ }
    match($0, /^ *[0-9,]+ +[0-9,]+ +/) {
      head = substr($0, 1, RLENGTH); type = substr($0, RLENGTH + 1); sub(/ +\[.*$/, "", type); sub(/ \(Bytes > [0-9K]+\)$/, "", type)
      split(head, n, " "); gsub(/,/, "", n[2])
      count[file, type] += n[2]; types[type] = 1
    }
    END { for (t in types) if (count[2, t] > count[1, t]) printf "%d %d %d %s\n", count[1, t], count[2, t], count[2, t] - count[1, t], t }' \
    "$out/start.txt" "$out/after.txt" | sort -k3,3nr | awk 'NR <= 20' | sed 's/^/memory:   /'
fi
stop_app

at_step "the memory report"
# Each memory line belongs to the screen of the frame line before it; a stay is a run of lobby lines.
awk '$1 == "frame" { kind = $13; next }
  $1 == "memory" {
    lobby = kind == "lobby"
    if (lobby && !inside) { stay++; floor[stay] = $3; inside = 1 }
    if (lobby) { if ($3 < floor[stay]) floor[stay] = $3; ws[stay] = $4; secs[stay] = $2 }
    if (!lobby) inside = 0
  }
  END {
    for (s = 1; s <= stay; s++)
      printf "memory: %s: managed heap floor %.1f MB, working set %.1f MB at %.0f s\n", (s == 1 ? "lobby after start" : "lobby after match " (s - 1)), floor[s], ws[s], secs[s]
  }' "$out/frames.log" | tee "$out/report.txt"
