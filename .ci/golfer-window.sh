#!/usr/bin/env bash
# The dressed golfer in a window inside Xvfb against the local server's sample account (its male character in the
# first set's cap, top and pants) and its scripted opponent (the female character in her cap
# and top), grown from the main road (road-window.sh's sign-in, stage and matching, sourced), by X pointer events at
# the rectangles the game prints. The home screen's own golfer stands before the clubhouse, dressed, and is dragged
# by the mouse: it turns (its picture differs where it stands). Then a match on the sample course: the own golfer at
# its address and the rival at its stroke, each in its field record's outfit. Each picture must hold more than one flat
# colour; the outfits the game prints must be those the server stored.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/golfer
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh
. .ci/match-moments.sh

# Long turns: the run waits on every step of its turns.
long_turns=1
start_server 48120 --sample-account --scripted-opponent --match-map 1001
start_app --frames 60000
road_sign_in
keep home-golfer "$(moment lobby-golfer)"
home=${shots[-1]}
golfer=$(region_of Lobby/Golfer)
# Pressed on the golfer's legs (its capsule stands about its feet) and dragged to the right: the drag turns the
# golfer, not the camera.
IFS=, read -r gx gy gw gh <<<"$golfer"
xdotool mousemove --window "$window" $((gx + gw / 2)) $((gy + gh * 3 / 4))
sleep 0.3
hold_until_seen
for i in $(seq 1 10); do xdotool mousemove --window "$window" $((gx + gw / 2 + 16 * i)) $((gy + gh * 3 / 4)); sleep 0.05; done
sleep 0.3
xdotool mouseup 1
keep home-golfer-turned "$(moment lobby-golfer-turned)"
turned=${shots[-1]}
road_stage
road_matching
turn=$(next_own_turn 0)
[ "$turn" != end ] || fail "the match ended before an own turn"
# The own golfer is seen from behind at its address, the rival as it takes its stroke.
play_own_turn "$turn"
keep own-golfer "$(moment golfer-own)"
own_shot=${shots[-1]}
own=$(region_of Golfer/Own)
keep rival-golfer "$(moment golfer-rival 1800)"
rival_shot=${shots[-1]}
rival=$(region_of Golfer/Rival)
road_stop

at_step "the outfits the game wore"
grep -q '^\[Golfer\] outfit Lobby/Golfer 1 1101 1102 1103$' "$out/app.log" || fail "the home screen's golfer does not wear the account's outfit"
grep -q '^\[Golfer\] outfit Golfer/Own 1 1101 1102 1103$' "$out/app.log" || fail "the own match golfer does not wear its field record's outfit"
grep -q '^\[Golfer\] outfit Golfer/Rival 2 1201 1202$' "$out/app.log" || fail "the rival does not wear her field record's outfit"
# The golfer stands out from the clubhouse beside it, and the drag turned it where it stands.
check_image "$home" --regions-differ "$golfer:$((gx - gw - 10)),$gy,$gw,$gh"
check_image "$turned" --differs-from "$home" --region "$golfer"
# Each match golfer is drawn where the game placed it: around its printed rectangle (widened by a quarter of its
# width on each side, as its arms and club reach past its body) the picture differs from the course above it, or, for a
# golfer too tall for that, from the mirrored place on the other side of the screen.
around() {
  local x y w h; IFS=, read -r x y w h <<<"$1"
  x=$((x - w / 4)); w=$((w * 3 / 2)); [ "$x" -ge 0 ] || { w=$((w + x)); x=0; }
  # Kept to one half of the screen, so that its mirrored place never overlaps it.
  if [ "$x" -lt 320 ]; then [ $((x + w)) -le 320 ] || w=$((320 - x)); else [ $((x + w)) -le 640 ] || w=$((640 - x)); fi
  echo "$x,$y,$w,$h"
}
elsewhere() { local x y w h; IFS=, read -r x y w h <<<"$1"; if [ "$y" -ge "$h" ]; then echo "$x,$((y - h)),$w,$h"; else echo "$((640 - x - w)),$y,$w,$h"; fi; }
check_image "$own_shot" --regions-differ "$(around "$own"):$(elsewhere "$(around "$own")")"
check_image "$rival_shot" --regions-differ "$(around "$rival"):$(elsewhere "$(around "$rival")")"
echo "golfer: the dressed home-screen golfer, its turn by a drag, and both match golfers in their outfits ok"
