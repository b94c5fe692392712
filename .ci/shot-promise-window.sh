#!/usr/bin/env bash
# The shot the screen promised, in a window inside Xvfb, in a real match against the local server's scripted opponent
# on the sample course (map 1001), grown from the main road (road-window.sh's sign-in, stage and matching, sourced).
# The first own turn, from the tee at the aim the turn starts with, is played from behind the golfer: first a pull let
# go short of the club's minimum (nothing is shot; its notice is photographed), then the club handle pulled to full
# power and let go as the needle stands in the perfect window. The ball must come down within 3 % of the aim marker's
# distance (the distance box's), where the marker stood; its rest beyond is the roll the top view's guide line draws
# on past the marker. The rest of the match is played out by pulls as the road's, and every own turn that starts in
# the putter view is photographed at its start, where no accuracy fan may stand over the putt handle before the pull.
# Each picture is checked not to be one flat colour.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/shot-promise
. .ci/road-window.sh
. .ci/match-moments.sh

# The newest "[Aim] marker" line's ground point as "X Z".
marker_at() { grep -a '^\[Aim\] marker ' "$out/app.log" | tail -n 1 | awk '{ print $3, $4 }'; }

match_to_first_turn 48720
wait_log "^\[Aim\] marker" 300
keep aim "$(moment "turn-start-$turn")"
click Contents/BtnNomalView
moment "address-$turn" >/dev/null
read -r _ _ _ h <<<"$(region_of ClubInput/ClickArea | tr , ' ')"
# First a pull let go short of the club's minimum: nothing is shot, and the screen says so over the handle.
press_drag ClubInput/ClickArea 0 $((h / 13)) 2
xdotool mouseup 1
keep too-short "$(moment "too-short-$turn")"
full_pull_on_needle "$h"
keep release "$(moment "release-$turn")"
keep flight "$(moment "flight-$turn")"
keep flight-later "$(moment "flight-$turn-later")"
keep drive-rest "$(moment "shot-result-$turn")"
flight=$(grep -a "^\[Flight\] $turn " "$out/app.log" | tail -1)
[ -n "$flight" ] || fail "no flight printed for own turn $turn"
echo "$window_script: $flight"
awk -v line="$flight" 'BEGIN {
  split(line, f, " "); sx = f[4]; sz = f[5]; lx = f[7]; lz = f[8]; rx = f[10]; rz = f[11]; mx = f[13]; mz = f[14]
  aim = sqrt((mx - sx) ^ 2 + (mz - sz) ^ 2); land = sqrt((lx - sx) ^ 2 + (lz - sz) ^ 2); rest = sqrt((rx - sx) ^ 2 + (rz - sz) ^ 2)
  printf "shot-promise: marker %.1f yd, landing %.1f yd (%.1f %%), rest %.1f yd (%.1f %%)\n", aim * 0.9144, land * 0.9144, 100 * land / aim, rest * 0.9144, 100 * rest / aim
  exit !(land >= 0.97 * aim && land <= 1.03 * aim) }' || fail "the full-power drive did not come down at the marker: $flight"

# The rest of the match; every own putting turn's start is kept.
taken=1
putts=0
while :; do
  turn=$(next_own_turn "$taken")
  [ "$turn" != end ] || break
  taken=$((taken + 1))
  start=$(moment "turn-start-$turn")
  if [ "$(turn_handle)" = PuttInput/ClickArea ]; then
    putts=$((putts + 1))
    keep "putt-start-$turn" "$start"
  fi
  play_own_turn "$turn"
done
stop_app
[ "$putts" -gt 0 ] || fail "no own turn started in the putter view"

check_shots "${shots[@]}"
echo "shot-promise: the full-power drive came down at the marker; $putts putting turn starts kept"
