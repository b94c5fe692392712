#!/usr/bin/env bash
# The replay popup in a window inside Xvfb, against the local server's sample account, whose lists hold one recorded
# match of the sample play records (the road's start and sign-in steps, sourced): by X pointer events at the printed
# rectangles, the lobby's side menu opens the replay popup, the match's slot opens its turn list and a turn is marked
# as a favourite; then the Like tab shows it, its rename popup opens and a name is typed.
# Each step keeps a screenshot in out/replay/, each checked not to be one flat colour, and no two alike; the typed
# name must be the field's whole text, and show in the field, its start and its end.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
. .ci/road-window.sh
out=out/replay
rm -rf "$out"; mkdir -p "$out"
shots=()

# Keeps a step's picture as out/replay/replay-NN-STEP.png.
keep() {
  local name
  [ -f "$2" ] || fail "no picture to keep as $1"
  name=$(printf '%s/replay-%02d-%s.png' "$out" $((${#shots[@]} + 1)) "$1")
  cp "$2" "$name"; shots+=("$name"); echo "replay: $1"
}

# Clicks the newest printed rectangle of a widget on the screen whose name matches the pattern.
click_on() {
  local x y
  at_step "click $2 on $1"
  app_alive "before the click"
  read -r x y < <(awk -v screen="$1" -v path="$2" '$1 == "[Widget]" && $2 ~ screen && $3 == path { split($4, r, ","); x = r[1] + r[3] / 2; y = r[2] + r[4] / 2 } END { if (x != "") printf "%d %d\n", x, y }' "$out/app.log") \
    || fail "no rectangle printed for it"
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  hold_until_seen
  xdotool mouseup 1
}

road_start
road_sign_in

click PanelMainTop/MenuButton
settled "PanelMainRight" >/dev/null
sleep 1
click_on "PanelMainRight" Menu/Replay
keep recently "$(settled "PanelPopupReplay-Recently-Likes0")"
click_on "PanelPopupReplay-Recently-Likes0" Table/0000000000
keep turns "$(settled "PanelPopupReplay-Recently-Turns-Likes0")"
click_on "PanelPopupReplay-Recently-Turns-Likes0" 0000000003/LikeOff
keep favourite "$(settled "PanelPopupReplay-Recently-Turns-Likes1")"
click_on "PanelPopupReplay-Recently-Turns-Likes1" Tabs/TabLike
keep like "$(settled "PanelPopupReplay-Like-Likes1")"
click_on "PanelPopupReplay-Like-Likes1" 0000000000/Rename
keep rename "$(settled "PanelPopupReplay-Like-Likes1-Rename")"
empty_field=${shots[-1]}
click_on "PanelPopupReplay-Like-Likes1-Rename" ChangeName/Input
sleep 0.5
type_text 80 "Birdie"
keep rename-typed "$(settled "PanelPopupReplay-Like-Likes1-RenameTyped")"
typed_field=${shots[-1]}
# Every letter typed reached the field, screenshots or not: the field's last text is the whole name.
at_step "the typed name in the field"
[ "$(grep '^\[Typed\] ' "$out/app.log" | tail -1 | sed 's/^[^"]*//')" = '"Birdie"' ] \
  || fail "the field holds $(grep '^\[Typed\] ' "$out/app.log" | tail -1 || echo nothing), not \"Birdie\""

road_stop
# Every step changed what the window shows.
at_step "the steps' comparison"
[ "$(md5sum "${shots[@]}" | awk '{print $1}' | sort -u | wc -l)" -eq "${#shots[@]}" ] || fail "two steps show the same picture"
# The field (120,442,400,56) centres the name, which spans about 290 to 350 with the caret after it: the stretch left
# of the field's middle holds its first letters, the stretch right of it its last ones, and each must differ from the
# empty field's, ink on the field's light grey (the caret alone moves a stretch this wide by less than 2).
check_image "$typed_field" --differs-from "$empty_field" --region 250,448,70,44 --region 320,448,70,44
echo "replay: side menu, the recent match, turn list, favourite, Like tab, rename popup and typed name ok"
