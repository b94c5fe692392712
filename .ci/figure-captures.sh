#!/usr/bin/env bash
# The figures as a player meets them, in a window inside Xvfb against the local server (run by hand, not by CI), each
# picture saved by the game itself at its moment, in three parts (all three when none is named):
# - match: with the sample account and the scripted opponent on the sample course, the lobby with the golfer and the
#   caddie, the matching stage, every own full stroke's address, the handle pulled, the top of its backswing, its
#   impact and its follow-through, the first putt's address and impact, the rival halfway up each backswing, the
#   winner's result pose and the result screen;
# - locker: the locker room by mouse, the male golfer in three sets of the sample costumes (the worn cap, top and
#   trousers; with the shoes and gloves tried on; the same with the menus hidden) and the female golfer in three (her
#   cap; with the top tried on; with the trousers and shoes too, menus hidden);
# - tutorial: the shot tutorial (tutorial-window.sh), its winner's pose, its closing panel and the new guest's golfer
#   in the lobby, bare of costumes.
# The pictures are kept in out/figure-captures/PART/ under names saying what each is.
#   xvfb-run -a -s "-screen 0 1280x1024x24" .ci/figure-captures.sh [match] [locker] [tutorial]
set -euo pipefail
cd "$(dirname "$0")/.."
# Each part runs as a game and server of its own.
if [ $# -ne 1 ]; then
  parts=("$@"); [ ${#parts[@]} -gt 0 ] || parts=(match locker tutorial)
  for part in "${parts[@]}"; do "$0" "$part"; done
  exit 0
fi
part=$1
case $part in match | locker | tutorial) ;; *) echo "figure-captures: no part $part (match, locker, tutorial)" >&2; exit 2 ;; esac
out=out/figure-captures/$part
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh
. .ci/match-moments.sh
export CHECK_SCREENS=0 CHECK_TYPE=0

# Keeps a picture the game saved as out/figure-captures/PART/NN-NAME.png.
keep() {
  local name
  at_step "the picture $1"; [ -f "$2" ] || fail "no picture to keep as $1"
  name=$(printf '%s/%02d-%s.png' "$out" $((${#shots[@]} + 1)) "$1")
  cp "$2" "$name"; shots+=("$name"); echo "figure-captures: $1"
}

# Taps a locked costume's tile in the part menu TOGGLE, so that the golfer tries it on, and closes its popup.
try_on() {
  click "SubMenu/Toggle$1"
  settled "Locker-Character-Costume-$2-" >/dev/null
  click "Grid/000000$3"
  settled "Locker-Character-Costume-$2-Info$3-" >/dev/null
  click InfoPopup/Cancel
  settled "Locker-Character-Costume-$2-Char[0-9]*-Wear[0-9.]*$3" >/dev/null
}

# With the sample account against the scripted opponent: the lobby, the matching, every own stroke, the result.
match_part() {
  local taken=0 putts=0 turn handle found shot exit=Root2Btns/Exit2
  long_turns=1
  start_server 48720 --sample-account --scripted-opponent --match-map 1001
  start_app --frames 120000
  sign_in_as_guest
  keep lobby-golfer-and-caddie "$(moment lobby-golfer)"
  road_stage
  keep matching-stage "$(settled "GolfReady.*-Matched")"
  while :; do
    turn=$(next_own_turn "$taken")
    [ "$turn" != end ] || break
    taken=$((taken + 1))
    handle=$(turn_handle)
    play_own_turn "$turn"
    if [ "$handle" = PuttInput/ClickArea ]; then
      putts=$((putts + 1))
      if [ "$putts" -eq 1 ]; then
        keep "putt-address-turn$turn" "$out/address-$turn.png"
        keep "putt-impact-turn$turn" "$(moment "impact-$turn")"
      fi
    else
      keep "address-turn$turn" "$out/address-$turn.png"
      keep "pull-turn$turn" "$out/pull-$turn.png"
      keep "top-of-backswing-turn$turn" "$(moment "top-of-backswing-$turn")"
      keep "impact-turn$turn" "$(moment "impact-$turn")"
      keep "follow-through-turn$turn" "$(moment "follow-through-$turn")"
    fi
  done
  found=$(ls "$out" | grep -E '^rival-backswing-[0-9]+\.png$' | sort -t- -k3 -n || true)
  [ -n "$found" ] || fail "no picture of the rival's backswing"
  for shot in $found; do keep "${shot%.png}" "$out/$shot"; done
  keep result-reaction "$(moment result-reaction)"
  keep result-screen "$(settled "GolfResult.*-Buttons")"
  stop_app
}

# With the sample account, in the locker room: the male golfer's sets, then the female golfer's.
locker_part() {
  start_server 48740 --sample-account
  start_app --frames 30000
  mark_clicks
  sign_in_as_guest
  settled "GolfMain-TabHome" >/dev/null
  click PanelMainLeft/TabCostume
  keep locker-male-cap-top-trousers "$(settled "Locker-Character-Costume-Hat-Char1-")"
  try_on 5 Shoes 1104
  try_on 3 Glove 1105
  keep locker-male-cap-top-trousers-shoes-gloves "$(settled "Locker-Character-Costume-Glove-Char1-Wear*1104.1105")"
  click PanelCostume/HideUI
  keep locker-male-cap-top-trousers-shoes-gloves-menus-hidden "$(settled "Locker-Character-Costume-Glove-Hidden-Char1-")"
  click FaceGrid/0000000002
  settled "Locker-Character-Costume-Glove-Hidden-Char2-" >/dev/null
  click PanelCostume/ShowUI
  keep locker-female-cap "$(settled "Locker-Character-Costume-Glove-Char2-")"
  try_on 2 Shrit 1202
  keep locker-female-cap-top "$(settled "Locker-Character-Costume-Shrit-Char2-Wear*1202")"
  try_on 4 Pants 1203
  try_on 5 Shoes 1206
  click PanelCostume/HideUI
  keep locker-female-cap-top-trousers-shoes-menus-hidden "$(settled "Locker-Character-Costume-Shoes-Hidden-Char2-")"
  stop_app
}

# The tutorial's end and a new guest's bare golfer, from the tutorial's own run.
tutorial_part() {
  local shot found
  at_step "the tutorial's run"
  .ci/tutorial-window.sh
  for shot in tutorial-reaction.png:tutorial-end-pose Tutorial-Step11-.*settled:tutorial-end-closing-panel GolfMain-TabHome.*settled:lobby-new-guest-bare-golfer; do
    at_step "the tutorial's picture ${shot#*:}"
    found=$(ls out/tutorial | grep -- "${shot%%:*}" | grep '\.png$' | tail -1 || true)
    [ -n "$found" ] || fail "the tutorial's run saved no ${shot%%:*}"
    keep "${shot#*:}" "out/tutorial/$found"
  done
}

"${part}_part"
check_shots "${shots[@]}"
echo "figure-captures: ${#shots[@]} pictures in $out"
