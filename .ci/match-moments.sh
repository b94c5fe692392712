# Helpers for the window runs grown from the main road (road-window.sh, sourced first with $out set to the run's
# folder): the match against the local server's scripted opponent on the sample course, its own turns played by X
# pointer events, and the moments the game photographs in it. At each moment the game prints "[Checkpoint] NAME", the
# clickable widgets and the places of the match screen's own widgets ("[Widget] SCREEN Hud/PART X,Y,W,H"), then saves
# NAME.png; NAME carries the match's turn number (turn-start-1, pull-1, rival-2, ...).

# Keeps a step's picture as out/RUN/RUN-NN-STEP.png, listed in $shots.
keep() {
  local name
  at_step "the picture $1"; [ -f "$2" ] || fail "no picture to keep as $1"
  name=$(printf '%s/%s-%02d-%s.png' "$out" "$window_script" $((${#shots[@]} + 1)) "$1")
  cp "$2" "$name"; shots+=("$name"); echo "$window_script: $1"
}
shots=()

# Waits (for $2 tenths of a second of the game, 60 frames a second, default 5400 frames) until the game has saved the
# picture of the moment NAME; prints its path.
moment() {
  at_step "the moment $1"
  await $((${2:-900} * 6)) "the moment $1" grep -qxF "[Shot] $out/$1.png" "$out/app.log"
  echo "$out/$1.png"
}

# Starts the local server (on about port $1) and the game, signs in, plays the stage's match up to the first own
# turn and keeps its turn-start picture: sets $turn and $turn_start.
match_to_first_turn() {
  # Long turns: the runs photograph and wait on every moment of a turn.
  long_turns=1
  start_server "$1" --sample-account --scripted-opponent --match-map 1001
  start_app --frames 60000
  road_sign_in
  road_stage
  road_matching
  turn=$(next_own_turn 0)
  [ "$turn" != end ] || fail "the match ended before an own turn"
  keep turn-start "$(moment "turn-start-$turn")"
  turn_start=${shots[-1]}
}

# The newest printed rectangle of a path as "X,Y,W,H"; fails when it was never printed or has no area.
region_of() {
  local r
  r=$(awk -v path="$1" '$1 == "[Widget]" && $3 == path { v = $4 } END { print v }' "$out/app.log")
  [[ "$r" =~ ^-?[0-9]+,-?[0-9]+,[1-9][0-9]*,[1-9][0-9]*$ ]] || fail "no rectangle with an area printed for $1 (${r:-none})"
  echo "$r"
}

# The newest printed path whose last part is NAME.
path_named() { awk -v n="$1" '$1 == "[Widget]" && ($3 == n || $3 ~ ("/" n "$")) { p = $3 } END { print p }' "$out/app.log"; }

# Waits for the start of the next own turn after the $1 taken so far (its first view with the screen up), or the
# result screen; prints the match's turn number, or "end" once the match has ended.
next_own_turn() {
  at_step "own turn $(($1 + 1)) or the result"
  await 10800 "own turn $(($1 + 1)) or the result" own_turn_or_end "$1"
  if [ "$own_turn" = end ]; then echo end; else echo "$own_turn"; fi
}
# Sets $own_turn to the match's turn number of own turn $1 + 1, or to "end" at the result screen; fails while neither.
own_turn_or_end() {
  local seen
  seen=$(grep -c '^\[Checkpoint\] turn-start-' "$out/app.log" || true)
  if [ "$seen" -gt "$1" ]; then own_turn=$(grep '^\[Checkpoint\] turn-start-' "$out/app.log" | sed -n "$(($1 + 1))s/.*turn-start-//p"); return 0; fi
  grep -q '^\[Screen\] GolfResult' "$out/app.log" && { own_turn=end; return 0; }
  return 1
}

# Own turn $1 from its top view: a club's shot is taken from the view behind the golfer (the address is photographed
# there), the handle is pressed and dragged down past the club's minimum, held until the pull is photographed, and
# let go; then the release is photographed. With "short" as $2 the handle is first held short of the club's minimum
# until that is photographed too (the view behind the golfer closes in as the handle is pressed, and only a pull past
# the minimum shows the fan and the gauge).
play_own_turn() {
  local turn=$1 handle h x y i
  handle=$(turn_handle)
  [ -n "$handle" ] || fail "no handle printed for own turn $turn"
  if [ "$handle" = ClubInput/ClickArea ]; then
    click Contents/BtnNomalView
  fi
  moment "address-$turn" >/dev/null
  IFS=, read -r _ _ _ h <<<"$(region_of "$handle")"
  if [ "${2:-}" = short ]; then
    read -r x y < <(centre "$handle")
    press_drag "$handle" 0 $((h / 13)) 2
    moment "pull-short-$turn" >/dev/null
    for i in $(seq 1 8); do xdotool mousemove --window "$window" "$x" $((y + h / 13 + (h * 150 / 130 - h / 13) * i / 8)); sleep 0.05; done
  else
    press_drag "$handle" 0 $((h * 150 / 130)) 8
  fi
  moment "pull-$turn" >/dev/null
  xdotool mouseup 1
  moment "release-$turn" >/dev/null
  echo "$window_script: own turn $turn played with $handle"
}

# The rest of the match: every own turn after the $1 taken is played as above, to the result screen.
play_out() {
  local taken=$1 turn
  while :; do
    turn=$(next_own_turn "$taken")
    [ "$turn" != end ] || return 0
    taken=$((taken + 1))
    play_own_turn "$turn"
  done
}
