#!/usr/bin/env bash
# The 3D views the player reads before a shot and in the item popups, in a window inside Xvfb (no server): the sample
# hole played from a ball under the tree's crown, whose leaves hang over the view behind the golfer (the crown's dark
# green at the picture's top differs from the open sky beside it); the club information popup with the club lying
# across its picture (the shaft's row differs from the sky above it); the ball information popup, whose ball turns on
# its stand (two moments of the picture differ). Each picture must hold more than one flat colour.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/item-previews
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

# Runs scene $1 for $2 frames (more options after) and waits for its end; a failing status fails the run.
run_scene() {
  local scene=$1 status=0
  start_scene "$@"
  at_step "the scene $scene's end"
  wait "$app" || status=$?
  app=""
  [ "$status" -eq 0 ] || fail "the scene $scene exited with status $status"
  cp "$out/app.log" "$out/$scene.log"
}
saved() { at_step "the picture $1"; [ -f "$out/$1" ] || fail "the scene saved no $1"; }

run_scene match-camera-tree 480
saved course-normal.png
grep -q "full shot from <-11, 0.03, 58>" "$out/match-camera-tree.log" || fail "the turn did not start under the tree"
check_image "$out/course-normal.png"
check_image "$out/course-normal.png" --regions-differ "40,20,240,120:420,260,180,120"

run_scene info-club 300 --screenshot "$out/club-popup.png"
saved club-popup.png
check_image "$out/club-popup.png"
check_image "$out/club-popup.png" --regions-differ "150,282,250,14:150,215,250,14"

run_scene info-ball 400 --shots-at 200:ball-a,380:ball-b
saved ball-a.png
saved ball-b.png
check_image "$out/ball-a.png"
check_image "$out/ball-b.png" --differs-from "$out/ball-a.png" --region 170,280,300,220
echo "item-previews: the crown over the ball under the tree, the club across its popup's picture and the ball turning in its popup ok"
