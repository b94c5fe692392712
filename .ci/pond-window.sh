#!/usr/bin/env bash
# A shot into the pond in a window inside Xvfb, against the local server's scripted opponent on the sample course
# (map 1001), grown from the main road (road-window.sh's sign-in, stage and matching steps, sourced). The pond lies
# behind the tree as seen from the tee, so the first own stroke goes down the fairway short of it; on the second the
# view is dragged aside by the ground until the pond shows and the aim marker is dragged, in the top view, onto the
# line through the pond's middle, at the rectangles the game prints for both. Each stroke is played from behind the
# golfer: the club handle pulled to full power and let go as the needle is in the perfect window. The ball splashes
# into the water and falls out; the server stores the stroke's rest in the water; the next own turn starts where the
# stroke into the pond was played from, the first stroke's rest (the water rule).
# Each step keeps a screenshot in out/pond/, each checked not to be one flat colour; the aim on the pond must differ
# from the turn's first aim where the pond lies, and the falling ball from the splash.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
. .ci/road-window.sh
out=out/pond
rm -rf "$out"; mkdir -p "$out"
shots=()

# Keeps a step's picture as out/pond/pond-NN-STEP.png.
keep() {
  local name
  [ -f "$2" ] || fail "no picture to keep as $1"
  name=$(printf '%s/pond-%02d-%s.png' "$out" $((${#shots[@]} + 1)) "$1")
  cp "$2" "$name"; shots+=("$name"); echo "pond: $1"
}

# The newest printed rectangle of a path as "X Y W H".
rect_of() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { split($4, r, ","); v = r[1] " " r[2] " " r[3] " " r[4] } END { if (v != "") print v }' "$out/app.log"; }

# The marker's ground point as "X Z", as the game last printed it.
marker_at() { grep -a '^\[Aim\] marker ' "$out/app.log" | tail -n 1 | awk '{ print $3, $4 }'; }

# One drag of the aim marker by DX DY pixels; waits until the marker has moved and come to rest.
drag_marker() {
  local before
  before=$(marker_at)
  press_drag Course/AimMarker "$1" "$2" 6
  sleep 0.2
  xdotool mouseup 1
  at_step "the marker's rest after a drag by $1,$2"
  frames_start marker; while frames_within marker 360; do [ "$(marker_at)" != "$before" ] && break; sleep 0.1; done
  # On a busy machine the marker can still be on its way: its rest is where two looks in a row find it.
  frames_start still; while frames_within still 240; do
    before=$(marker_at); sleep 0.2
    [ "$(marker_at)" = "$before" ] && break
  done
}

# Drags the aim marker in the top view towards the ground point X Z, within the turn's time: first to the screen
# point HX HY when given, then each drag by the ground units a pixel moves (the top view looks at the course from
# aside: a first measure taken at the tee, corrected by what each drag shows), until the marker stands within a unit
# and a half of the point, or after six drags (a club's reach can hold it back).
aim_at() {
  local tx=$1 tz=$2 ax az bx bz dx dy mx my j="0.315 0.137 0.07 -0.69"
  for try in 1 2 3 4 5 6; do
    read -r ax az < <(marker_at)
    awk -v ax="$ax" -v az="$az" -v tx="$tx" -v tz="$tz" 'BEGIN { exit !((ax - tx) ^ 2 + (az - tz) ^ 2 < 2.25) }' && return 0
    read -r mx my < <(centre Course/AimMarker)
    if [ "$try" -eq 1 ] && [ -n "${3:-}" ]; then
      # A point of the screen known to show the ground near the target: the first drag goes there.
      read -r dx dy <<<"$(($3 - mx)) $(($4 - my))"
    else
      read -r dx dy < <(awk -v j="$j" -v ax="$ax" -v az="$az" -v tx="$tx" -v tz="$tz" 'BEGIN {
        split(j, m, " "); det = m[1] * m[4] - m[2] * m[3]; ex = tx - ax; ez = tz - az
        printf "%d %d\n", (m[4] * ex - m[2] * ez) / det, (m[1] * ez - m[3] * ex) / det }')
    fi
    # The pointer stays inside the window.
    read -r dx dy < <(awk -v x="$mx" -v y="$my" -v dx="$dx" -v dy="$dy" 'BEGIN {
      if (x + dx < 5) dx = 5 - x; if (x + dx > 635) dx = 635 - x; if (y + dy < 5) dy = 5 - y; if (y + dy > 955) dy = 955 - y; print dx, dy }')
    echo "pond: marker at $ax $az, dragged by $dx,$dy towards $tx $tz"
    drag_marker "$dx" "$dy"
    read -r bx bz < <(marker_at)
    # The measure corrected by what the drag did (a rank-one update along the drag); a drag the game did not take
    # (a busy machine) teaches nothing and is tried again.
    j=$(awk -v j="$j" -v ax="$ax" -v az="$az" -v bx="$bx" -v bz="$bz" -v dx="$dx" -v dy="$dy" 'BEGIN {
      split(j, m, " "); n = dx * dx + dy * dy; if (n == 0 || (bx == ax && bz == az)) { print j; exit }
      rx = (bx - ax) - (m[1] * dx + m[2] * dy); rz = (bz - az) - (m[3] * dx + m[4] * dy)
      print m[1] + rx * dx / n, m[2] + rx * dy / n, m[3] + rz * dx / n, m[4] + rz * dy / n }')
  done
  echo "pond: the marker stands at $(marker_at) after six drags towards $tx $tz"
}

# An own turn's aim in the top view: the marker dragged to X Z (the ground point a full shot lands on), then the
# view behind the golfer, the handle pulled to full power and let go as the needle is in the perfect window with the
# pull at its full length (or after six seconds of swinging). $1 counts the own turns, so the turn's first aim picture is known.
own_shot() {
  local turn=$1 tx=$2 tz=$3 h
  wait_log "^\[Aim\] marker" 300
  at_step "own turn $turn's top view"
  frames_start turn; while frames_within turn 10800; do [ "$(grep -c '^\[Screen\] Golf-MyTurn$' "$out/app.log" || true)" -ge "$turn" ] && break; app_alive "in the match"; sleep 0.1; done
  aim_at "$tx" "$tz" "${@:4}"
  # The game photographs the aim once the marker has stood still a moment: that picture is waited for.
  at_step "own turn $turn's picture of the aim"
  frames_start aim; while frames_within aim 1200; do
    awk '/^\[Aim\] marker / { moved = NR } /^\[Shot\] .*\/aim-[0-9]+\.png$/ { shot = NR } END { exit !(shot > moved) }' "$out/app.log" && break
    app_alive "while the aim settles"
    sleep 0.1
  done
  click Contents/BtnNomalView
  sleep 1.2
  read -r _ _ _ h < <(rect_of ClubInput/ClickArea)
  # Past the gauge's full power (the road's pull of 150 units gives about four fifths of it).
  full_pull_on_needle "$h"
  echo "pond: own turn $turn let go at the marker $(marker_at)"
}

# The second own turn's aim, on the pond: from where the first stroke left the ball onto the middle of the pond, the
# picture of the aim checked against the turn's first one where the pond lies.
pond_aim() {
  local x0 z0 x1 z1 mx mz wx wy ww wh before
  before=$(ls "$out" | grep -c '^aim-[0-9]*\.png$' || true)
  at_step "own turn 2's top view"
  frames_start turn; while frames_within turn 10800; do [ "$(grep -c '^\[Screen\] Golf-MyTurn$' "$out/app.log" || true)" -ge 2 ] && break; app_alive "in the match"; sleep 0.1; done
  keep aim-start "$(shot_after '^aim-[0-9]*\.png$' "$before")"
  # The pond's bounds as this turn's view prints them.
  read -r wx wy ww wh < <(awk '$1 == "[Screen]" && $2 == "Golf-MyTurn" { n++ } $1 == "[Widget]" && $3 == "Pond/Water" && n >= 2 { v = $4 } END { gsub(",", " ", v); print v }' "$out/app.log")
  [ -n "${wh:-}" ] || fail "no rectangle printed for the pond in the second own turn"
  read -r x0 z0 x1 z1 < <(awk '$1 == "[Aim]" && $2 == "Pond/Water" { v = $3 " " $4 " " $5 " " $6 } END { print v }' "$out/app.log")
  echo "pond: the pond spans $x0 $z0 to $x1 $z1, on the screen at $wx,$wy ${ww}x$wh"
  if [ "$wx" -lt 60 ]; then
    # The pond lies at the view's edge: the view is dragged aside by the ground, from a spot of open grass, so that
    # the pond's middle comes to about 150 pixels from the left (the ground there moves about 2.5 pixels a pixel).
    at_step "the view dragged towards the pond"
    local pan=$(((150 - wx - ww / 2) * 2 / 5))
    xdotool mousemove --window "$window" 380 560; sleep 0.2; hold_until_seen
    for i in 1 2 3 4 5 6; do xdotool mousemove --window "$window" $((380 + pan * i / 6)) 560; sleep 0.05; done
    sleep 0.2; xdotool mouseup 1; sleep 1
    read -r wx wy ww wh < <(rect_of Pond/Water)
    echo "pond: the pond shows at $wx,$wy ${ww}x$wh"
  fi
  # A stroke from the fairway comes to rest short of the marker: the lie's power range (80 to 95 %) and the wedge's
  # flight leave it about two thirds of the way there. The marker stands beyond the pond's middle, on the line from
  # the ball through it, so that the ball comes down in the middle.
  # The server's log line may trail the client's screen on a busy machine: it is waited for.
  frames_start rest; while frames_within rest 1800; do grep -qE '^\[Match\] turn 1: [0-9]+ rests at ' "$out/server.log" && break; sleep 0.1; done
  read -r bx bz < <(sed -nE "s/^\[Match\] turn 1: [0-9]+ rests at \(([-0-9.]+),[-0-9.]+,([-0-9.]+)\) .*/\1 \2/p" "$out/server.log") \
    || fail "the server logged no rest of turn 1"
  read -r tx tz < <(awk -v bx="$bx" -v bz="$bz" -v x0="$x0" -v z0="$z0" -v x1="$x1" -v z1="$z1" 'BEGIN {
    k = 1.15; cx = (x0 + x1) / 2; cz = (z0 + z1) / 2; print bx + (cx - bx) * k, bz + (cz - bz) * k }')
  own_shot 2 "$tx" "$tz" $((wx + ww / 2)) $((wy + wh / 2))
  keep aim-pond "$out/$(ls "$out" | grep '^aim-[0-9]*\.png$' | sort -V | tail -1)"
  read -r mx mz < <(marker_at)
  awk -v bx="$bx" -v bz="$bz" -v x="$mx" -v z="$mz" -v x0="$x0" -v z0="$z0" -v x1="$x1" -v z1="$z1" 'BEGIN {
    for (t = 0; t <= 1; t += 0.01) { px = bx + (x - bx) * t; pz = bz + (z - bz) * t; if (px > x0 && px < x1 && pz > z0 && pz < z1) exit 0 }
    exit 1 }' || fail "the shot's line from $bx $bz to the marker at $mx $mz passes by the pond"
  # Where the pond shows: its printed bounds, cut to the window.
  check_image "${shots[-1]}" --differs-from "${shots[-2]}" --region "$(awk -v x="$wx" -v y="$wy" -v w="$ww" -v h="$wh" 'BEGIN {
    l = x < 0 ? 0 : x; t = y < 0 ? 0 : y; r = x + w > 640 ? 640 : x + w; b = y + h > 960 ? 960 : y + h; printf "%d,%d,%d,%d", l, t, r - l, b - t }')"
}

# The ball in the water: its splash and the fall-out under way; the rests the server stored, the stroke
# before (turn 1) on the course and the stroke into the pond (turn 3) in the water. Sets $pid and $start, the
# server's rest of turn 1 in millimetres as the client's turn line writes it.
pond_water() {
  wait_log '^\[Checkpoint\] own ball in the water turn 3 ' 900
  keep splash "$(shot_after '^water-splash\.png$')"
  keep falling "$(shot_after '^water-falling\.png$')"
  pid=$(sed -n 's/^\[Login\] new guest account //p' "$out/server.log" | tail -1)
  at_step "the server's rests of turns 1 and 3"
  frames_start rest; while frames_within rest 600; do grep -qE "^\[Match\] turn 3: $pid rests at " "$out/server.log" && break; sleep 0.1; done
  grep -E "^\[Match\] turn [13]: $pid rests at " "$out/server.log" || fail "the server stored no rest of the own strokes"
  grep -qE "^\[Match\] turn 1: $pid rests at .* (Fairway|Rough)$" "$out/server.log" || fail "the own first stroke did not stay on the course"
  grep -qE "^\[Match\] turn 3: $pid rests at .* Water$" "$out/server.log" || fail "the server's rest of the stroke into the pond is not in the water"
  start=$(sed -nE "s/^\[Match\] turn 1: $pid rests at \(([-0-9.]+),([-0-9.]+),([-0-9.]+)\) .*/\1 \2 \3/p" "$out/server.log" \
    | awk '{ printf "(%.0f,%.0f,%.0f)", $1 * 1000, $2 * 1000, $3 * 1000 }')
}

# The next own turn (turn 5) starts where the stroke into the water was played from, the rest of turn 1, with the
# lie read there: the water rule.
pond_next_turn() {
  local line
  wait_log "^I \[Match\] turn 5 player $pid " 1800
  line=$(grep "^I \[Match\] turn 5 player $pid " "$out/app.log" | tail -1)
  echo "pond: $line"
  grep -qE "\| $pid (Fairway|Rough) \(" <<<"$line" && awk -v line="$line" -v want="$start" -v pid="$pid" 'BEGIN {
      # Within a millimetre each way of the stored rest: both sides round.
      split(substr(line, index(line, "| " pid " ") + length(pid) + 3), f, /[(,)]/); split(want, w, /[(,)]/)
      for (i = 2; i <= 4; i++) if (f[i] - w[i] > 1 || w[i] - f[i] > 1) exit 1 }' \
    || fail "the next own turn does not start at $start, where the stroke into the water was played: $line"
  keep next-turn "$(shot_after "Golf-MyTurn-settled" 2)"
}

# Long turns: the aim is dragged step by step and each step waited for.
long_turns=1
start_server 48090 --sample-account --scripted-opponent --match-map 1001
start_app --frames 60000
road_sign_in
road_stage
road_matching
# The pond lies behind the tree as seen from the tee: the first stroke goes down the fairway short of it (its roll
# takes it some way past the marker), the second from there into the pond.
own_shot 1 0 62
pond_aim
pond_water
check_image "${shots[-1]}" --differs-from "${shots[-2]}" --region 0,0,640,960
pond_next_turn
road_stop
echo "pond: sign-in, stage, matching, a stroke down the fairway, the aim on the pond, the splash, the fall-out and the next turn from where the stroke into the pond was played ok"
