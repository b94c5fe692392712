#!/usr/bin/env bash
# The developers' test scenes (no server), by mouse and keys: the fever gauge filled to level 1 by five clicks on
# "Add"; the shot-input prototype's knob dragged down past full power (launcher and guide shown, the launcher red and
# shaking), let go (a test ball on its way), then keypad 1 to 3 and the space bar firing their shots; the animation
# test's golfer (built from body and head) put into the driver's shot pose by its button; the feet on the slope; a
# course map typed by name and loaded from the stored bundles; the asset sample's club and two dressed golfers. Each picture must
# hold more than one flat colour and all must differ; the gauge's bar must differ between level 0 and level 1, and
# the launcher's place between the ready prototype and the drag.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/test-scenes
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
work=$(mktemp -d)

# The printed rectangle of a widget, "X,Y,W,H".
rect_of() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { r = $4 } END { print r }' "$out/app.log"; }

# Waits until the game has printed at least N lines matching the pattern.
wait_count() {
  at_step "$2 lines matching $1"
  frames_start lines; while frames_within lines 3600; do
    [ "$(grep -c -- "$1" "$out/app.log" || true)" -ge "$2" ] && return 0
    app_alive "before printing them"
    sleep 0.1
  done
  fail "fewer in 3600 frames"
}

# Waits for a screenshot the scene asked for.
wait_shot() {
  at_step "the screenshot $1"
  frames_start shot; while frames_within shot 1800; do
    grep -q "^\[Shot\] .*/$1" "$out/app.log" && return 0
    app_alive "before saving it"
    sleep 0.1
  done
  fail "not saved in 1800 frames"
}

# Presses a key for a moment, so that a frame sees it down.
press_key() { at_step "the key $1"; xdotool keydown "$1"; sleep 0.3; xdotool keyup "$1"; }

# The fever gauge: five adds at level 0 make 100 points, level 1.
start_scene fever-gauge 20000 --print-widgets
wait_shot fever-level-0.png
find_window
for i in 1 2 3 4 5; do
  click Fever/Add
  wait_count '^\[Fever\] level' "$i"
done
wait_log '^\[Fever\] level 1 points 100'
wait_shot fever-level-1.png
bar=$(rect_of Fever/Bar)
stop_app
mv "$out/app.log" "$out/fever-gauge.log"

# The shot prototype: the knob pulled down by 1.33 guide lengths (its printed height is 56 units).
start_scene shot-prototype 20000 --print-widgets
wait_shot shot-ready.png
find_window
read -r _ _ _ h < <(rect_of Shot/Knob | tr , ' ')
press_drag Shot/Knob 0 $((h * 200 / 56)) 10
wait_log '^\[Checkpoint\] shot-drag'
wait_shot shot-drag.png
launcher=$(rect_of Shot/Launcher)
xdotool mouseup 1
wait_log '^\[Checkpoint\] shot-flight'
wait_shot shot-flight.png
press_key KP_1
wait_log '^\[Shot\] fire 60 0'
press_key KP_2
wait_log '^\[Shot\] fire 40 -25'
press_key KP_3
wait_log '^\[Shot\] fire 45 60'
press_key space
wait_log '^\[Shot\] path 45 60'
stop_app
mv "$out/app.log" "$out/shot-prototype.log"

# The animation test: "Driver Idle" turns the driver's shot pose on.
start_scene animation-test 20000 --print-widgets
wait_shot animation-ready.png
find_window
click Gui/Driver_Idle
wait_log '^\[Anim\] club 0 pose True played Ingame Layer.Driver.Start Pose'
wait_shot animation-shot-pose.png
golfer=$(rect_of Gui/Iron_Idle)
stop_app
mv "$out/app.log" "$out/animation-test.log"

# The feet on the slope: the left foot higher than the right, the hips lowered.
start_scene foot-placement 600 --print-widgets
wait_shot foot-placement.png
grep -q '^\[Foot\] left drop 0\.[0-9]*[1-9]' "$out/app.log" || fail "the feet did not move"
stop_app
mv "$out/app.log" "$out/foot-placement.log"

# The map loader: a bundle that holds no scene typed in other letter case loads nothing; the sample course loads.
start_scene scene-load 20000 --print-widgets
wait_shot scene-load-ready.png
find_window
click Gui/Field
type_text 80 "MAP_tex"
wait_log '^\[SceneLoad\] typed "MAP_tex" load enabled'
click Gui/Load
click Gui/Field
# One Backspace a frame at most: pressed until the field is empty.
for _ in $(seq 1 30); do
  tail -1 "$out/app.log" | grep -q '^\[SceneLoad\] typed "" load disabled' && break
  xdotool key BackSpace; sleep 0.2
done
wait_log '^\[SceneLoad\] typed "" load disabled'
type_text 80 "map_test01"
wait_log '^\[SceneLoad\] typed "map_test01" load enabled'
click Gui/Load
wait_log '^\[Checkpoint\] scene-load-map_test01' 900
wait_shot scene-load-map_test01.png
grep -q '^\[SceneLoad\] load map_tex$' "$out/app.log" && fail "the bundle without a scene was loaded"
stop_app
mv "$out/app.log" "$out/scene-load.log"

# The asset sample: the data files read, the club shown and both golfers dressed from the bundles, the part names
# they lack logged with the sample's parts in their places.
start_scene asset-sample 20000 --print-widgets
wait_log '^\[Checkpoint\] asset-sample-dressed' 900
wait_shot asset-sample-dressed.png
grep -q '^\[AssetSample\] done data True club True golfers 2$' "$out/app.log" || fail "the sample did not show the club and two golfers"
grep -q '^\[AssetSample\] lacked M_Polo_001$' "$out/app.log" || fail "the lacking polo was not logged"
grep -q '^\[AssetSample\] dressed 1 link Costume_Acc_M_01$' "$out/app.log" || fail "the glasses were not linked"
stop_app
mv "$out/app.log" "$out/asset-sample.log"

shots=(fever-level-0 fever-level-1 shot-ready shot-drag shot-flight animation-ready animation-shot-pose foot-placement scene-load-ready
  scene-load-map_test01 asset-sample-dressed)
for name in "${shots[@]}"; do [ -f "$out/$name.png" ] || fail "missing $name.png"; done
check_shots_differ
check_image "$out/fever-level-1.png" --differs-from "$out/fever-level-0.png" --region "$bar"
check_image "$out/shot-drag.png" --differs-from "$out/shot-ready.png" --region "$launcher"
# The golfer stands right of the pose buttons: its pose changes between the two pictures.
read -r gx gy gw _ < <(echo "$golfer" | tr , ' ')
check_image "$out/animation-shot-pose.png" --differs-from "$out/animation-ready.png" --region "$((gx + gw + 40)),$((gy + 60)),360,600"
# The course fills the window below the box.
check_image "$out/scene-load-map_test01.png" --differs-from "$out/scene-load-ready.png" --region 40,420,560,400
# Each golfer's chest stands where the sky would be: the left golfer's region differs from the same sky beside it.
check_image "$out/asset-sample-dressed.png" --regions-differ 60,300,160,160:60,20,160,160
echo "test-scenes window run passed"
