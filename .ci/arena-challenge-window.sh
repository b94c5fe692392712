#!/usr/bin/env bash
# The arena hole and the shoot-out challenge in a window over the sample hole, run inside Xvfb: the arena splash, the
# match screen of the arena hole at the tee, then the challenge try at its map's shoot-out point. Each picture must
# hold more than one flat colour, and they must differ.
# Then an arena hole of the sample course (map 1001) against the local server: a new guest, once in the lobby, plays
# it; the distance panel (the ball's yards to the hole over the hole's record from the server's season records)
# stands where the hole's opening showed none, and after one stroke pulled and let go by the mouse it shows another
# distance.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/arena-challenge
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

start_scene arena-challenge 3000

wait_log '^\[Checkpoint\] challenge-shot' 900
sleep 1
stop_app

shots=("$out/arena-challenge-arena-splash.png" "$out/arena-challenge-arena-hole.png" "$out/arena-challenge-challenge-shot.png")
at_step "the screenshots"
for shot in "${shots[@]}"; do [ -f "$shot" ] || { ls "$out" >&2; fail "missing $shot"; }; done
check_shots "${shots[@]}"
at_step "the shots' comparison"
cmp -s "${shots[0]}" "${shots[1]}" && fail "splash and hole shots are the same"
cmp -s "${shots[1]}" "${shots[2]}" && fail "hole and challenge shots are the same"
echo "arena-challenge: splash, arena hole and challenge shot ok"
mv "$out/app.log" "$out/scene.log"

# The arena panel's rectangle at the 640 x 960 design size (its top half: the distance line).
panel=210,50,220,60
distance=210,50,220,30

# Waits for the Nth settled screenshot of an own arena turn that takes the handle; prints its path.
arena_turn() {
  at_step "settled screenshot $1 of an own arena turn"
  frames_start shot; while frames_within shot 10800; do
    shot=$(ls "$out" | grep -- '-Arena-MyTurn-settled\.png$' | sed -n "$1p" || true)
    [ -n "$shot" ] && { echo "$out/$shot"; return 0; }
    app_alive "before showing it"
    sleep 0.1
  done
  fail "none in 10800 frames"
}

# The arena's turn of thirty seconds runs on the clock: a loaded machine's slow frames must not end it before the
# scripted stroke.
long_turns=1
start_server 48070 --sample-account --sample-arena
start_app --frames 40000 --arena 1001
sign_in_as_guest
wait_log '^\[Checkpoint\] arena hole of map 1001' 1200
cp "$(settled "Arena-Watch")" "$out/arena-match-opening.png"
cp "$(arena_turn 1)" "$out/arena-match-turn1.png"
# From the turn's top view to the view behind the golfer, then the handle pulled past the club's minimum and let go
# once the game says the needle swings, and the stroke taken as it says.
click Contents/BtnNomalView
sleep 1.5
needles=$(grep -c '^\[MatchNeedle\] perfect' "$out/app.log" || true)
pull_handle
at_step "the needle swinging under the pulled handle"
await 1800 "a needle line after the pull" eval '[ "$(grep -c "^\[MatchNeedle\] perfect" "$out/app.log" || true)" -gt "$needles" ]'
xdotool mouseup 1
wait_log '^\[MatchNeedle\] released' 300
cp "$(arena_turn 2)" "$out/arena-match-turn2.png"
stop_app
match=("$out/arena-match-opening.png" "$out/arena-match-turn1.png" "$out/arena-match-turn2.png")
check_shots "${match[@]}"
check_image "${match[1]}" --differs-from "${match[0]}" --region "$panel"
check_image "${match[2]}" --differs-from "${match[1]}" --region "$distance"
echo "arena-challenge: the arena match's distance panel shown, and moved on by a stroke"
