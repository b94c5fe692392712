#!/usr/bin/env bash
# The golfer on the course in a window inside Xvfb against the local server's sample account and its scripted
# opponent, grown from the main road (road-window.sh's sign-in, stage and matching, sourced), by X pointer events at the
# rectangles the game prints. The match is played by the mouse until the first own putt on the green: the putter view
# shows the own golfer see-through from behind and its caddie standing by the hole, on the ground, at its table row's
# distance (the place the game prints). Each picture holds more than one flat colour; the caddie is drawn where the
# game placed it (its rectangle differs from the ground beside it), and so is the see-through golfer.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/course-golfer
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh
. .ci/match-moments.sh

# Long turns: the run waits on every step of its turns.
long_turns=1
# The server's sample tables hide the opponent's costume on the first stage's matching stage (--sample-hidden-opponent):
# the matching picture shows the rival in its hidden look before the match.
start_server 48160 --sample-account --sample-hidden-opponent --scripted-opponent --match-map 1001
grep -q '^\[LocalServer\] switched tables: ' "$out/server.log" || fail "the local server served no switched tables"
start_app --frames 90000
road_sign_in
road_stage
road_matching
taken=0
putter=""
while :; do
  turn=$(next_own_turn "$taken")
  [ "$turn" != end ] || break
  taken=$((taken + 1))
  if [ "$(turn_handle)" = PuttInput/ClickArea ] || grep -qxF '[Checkpoint] course-putter' "$out/app.log"; then
    keep putter-view "$(moment course-putter)"
    putter=${shots[-1]}
    break
  fi
  play_own_turn "$turn"
done
road_stop

at_step "the putter view"
[ -n "$putter" ] || fail "no own putt reached the green in the match"
check_image "$putter"
caddie=$(region_of Course/Caddie)
golfer=$(region_of Course/SeeThrough)
beside() { local x y w h; IFS=, read -r x y w h <<<"$1"; if [ $((x + 2 * w)) -le 640 ]; then echo "$((x + w)),$y,$w,$h"; else echo "$((x - w)),$y,$w,$h"; fi; }
check_image "$putter" --regions-differ "$caddie:$(beside "$caddie")"
check_image "$putter" --regions-differ "$golfer:$(beside "$golfer")"
# The caddie stands by the hole: within the table's distances (2 to 5 units) of it across the ground.
awk '$1 == "[Caddie]" { split($3, a, ","); split($5, h, ","); d = sqrt((a[1] - h[1]) ^ 2 + (a[3] - h[3]) ^ 2); ok = d >= 1.9 && d <= 5.1 } END { exit !ok }' "$out/app.log" \
  || fail "the caddie does not stand by the hole: $(grep '^\[Caddie\]' "$out/app.log" | tail -1)"
echo "course-golfer: the see-through golfer and its caddie by the hole in the putter view ok"
