#!/usr/bin/env bash
# The tournament in a window against the local server's sample season, run inside Xvfb, by X pointer events at the
# rectangles the game prints: home's tournament button centres the mode carousel on the tournament slot with its offer
# banner; a first tap opens the rules, whose three pages lead to the level page; the Rookie level is entered and the
# splash leads to the main page, whose timetable tab shows the season's rounds; play (a second press once the round's
# courses are on the device) starts a match against the scripted opponent; the rank-up popup greets the player placed
# in the group, and after it the popup is back over the centred slot with one game played and the group's rankings,
# where a row's tap opens that player's score card. A second game lifts the player: the rank-up popup starts the own
# row at the bottom and rests it at its place, and the rankings show the new rank. Each screenshot must hold more than
# one flat colour and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/tournament
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh
# The sample content has no pictures of the match's emoticons, which a tournament match lists, nor of the premium
# chest's sale banner, which the slot's offer banner shows; the pictures' check passes over those names and no others.
check_fallbacks() {
  local name stem missing=()
  while IFS= read -r name; do
    [[ "$name" =~ ^Emoticon0[1-6]$ ]] && continue
    [ "$name" = Banner_PremiumChest ] && continue
    stem=${name#*^}; stem=${stem%_s}; stem=${stem#Tex_}
    [ -n "$stem" ] && grep -qw -- "$stem" content/refdata/*.txt && missing+=("$name")
  done < <(grep -rhos 'Fallback: "[^"]*"' --include='*.log' "$out" | sed 's/^Fallback: "\(.*\)"$/\1/' | sort -u)
  [ "${#missing[@]}" -eq 0 ] && return 0
  echo "$window_script: FAILED at the pictures' check: no picture for ${missing[*]} (the default stood in)" >&2
  return 1
}

# One stroke each a game (a tie is settled by the shoot-out), so that two games fit the run. The tables' forty-second
# turns stay: the shoot-out's own turns are left to run out on their clock.
start_server 48370 --sample-tournament --scripted-opponent --match-map 1001 --max-round 1
# The rectangle "X,Y,W,H" the game printed last for a widget.
rect() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { r = $4 } END { if (r != "") print r }' "$out/app.log"; }
count_shots() { ls "$out" | grep -c -- "$1.*-settled.png" || true; }
# A settled screenshot of a screen matching the pattern, newer than the ones of it already there.
settled_new() {
  local shot
  at_step "a new settled screenshot of $1"
  frames_start shot; while frames_within shot 5400; do
    if [ "$(count_shots "$1")" -gt "$2" ]; then
      shot=$(ls "$out" | grep -- "$1.*-settled.png" | tail -1)
      echo "$out/$shot"; return 0
    fi
    app_alive "before showing it"; sleep 0.1
  done
  fail "none in 5400 frames"
}
ready_count() { grep -c '^\[Screen\] GolfReady' "$out/app.log" || true; }
# Plays from the main page's play button (pressed again while its courses download) to the matching screen.
play_from_main() {
  local started attempt
  started=$(ready_count)
  for attempt in $(seq 1 10); do
    at_step "play, press $attempt"
    click Main/BtnEnter
    frames_start gauge; while frames_within gauge 600; do
      [ "$(ready_count)" -gt "$started" ] && return 0
      grep '^\[Screen\] ' "$out/app.log" | tail -1 | grep -q -- "-Gauge" && break
      sleep 0.1
    done
    frames_start download; while frames_within download 3600; do
      [ "$(ready_count)" -gt "$started" ] && return 0
      grep '^\[Screen\] ' "$out/app.log" | tail -1 | grep -q -- "-Gauge" || break
      app_alive "while the courses download"; sleep 0.1
    done
    sleep 1
  done
  fail "play led to no matching"
}
start_app --frames 60000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" home
click Root/Tournament
shot "TabSelectStage-SelectMode" slot
click 0000000002/Enter
shot "TournamentRulesRounds" rules
click PanelPopupTournamentRules/BtnContinue
settled "TournamentRulesScoring" >/dev/null
click PanelPopupTournamentRules/BtnContinue
settled "TournamentRulesPrizes" >/dev/null
click PanelPopupTournamentRules/BtnContinue
shot "TournamentSelectLevel" level
click SelectLevel/BtnEnter
shot "TournamentSplash" splash
click PanelPopupTournamentSplash/BtnContinue
shot "TournamentMain-Rankings-P0" main
click TabRoundInfo/Off
shot "TournamentMain-Timetable-P0" timetable
click TabRankings/Off
settled "TournamentMain-Rankings-P0" >/dev/null
# A press while the round's courses are missing shows the download gauge and gives the button back at its end.
last_screen() { grep '^\[Screen\] ' "$out/app.log" | tail -1; }
for attempt in $(seq 1 10); do
  at_step "play, press $attempt"
  click Main/BtnEnter
  frames_start gauge; while frames_within gauge 600; do
    grep -q '^\[Screen\] GolfReady' "$out/app.log" && break 2
    last_screen | grep -q -- "-Gauge" && break
    sleep 0.1
  done
  frames_start download; while frames_within download 3600; do
    grep -q '^\[Screen\] GolfReady' "$out/app.log" && break 2
    last_screen | grep -q -- "-Gauge" || break
    app_alive "while the courses download"; sleep 0.1
  done
  sleep 1
done
grep -q '^\[Screen\] GolfReady' "$out/app.log" || fail "play led to no matching"
shot "GolfReady" matching
# Played to its result; the opponent's flight may be cut short by the one round's end, and no picture of it is kept.
# The own turns are pulled without waiting for the pull's picture: on the forty-second turns a loaded machine's turn
# may run out before the pull, and the next own turn or the result follows all the same.
pull_own_turns '^\[Screen\] Golf-MyTurn(-|$)' tournament
# The first game places the player in the group: the rank-up popup greets it over the result, without a flight.
shot "TournamentRankUp-Still" rankup-new
click PanelPopupTournamentRankUp/BtnOK
result=$(settled "GolfResult-Buttons")
cp "$result" "$out/result.png"; shots+=(result)
exit=Root2Btns/Exit2
grep -q "^\[Widget\] GolfResult.*-Buttons.* $exit " "$out/app.log" || exit=Root1Btn/Exit1
click "$exit"
shot "TournamentMain-Rankings-P1-Group" after-match
# The lowest row fully in the list's view (below its header, above the popup's foot) opens that player's score card;
# the card's close button puts the rankings back.
row=$(awk '$1 == "[Widget]" && $2 ~ /Rankings-P1-Group-SelectMode/ && $3 ~ /^Table\/Row/ { r[$3] = $4 }
  END { best = -1; for (p in r) { split(r[p], a, ","); if (a[4] > 40 && a[2] >= 575 && a[2] + a[4] <= 870 && a[2] > best) { best = a[2]; name = p } } print name }' "$out/app.log")
click "$row"
shot "Rankings-P1-Group-Card" card
card_rect=$(rect ScoreCard/Back)
click ScoreCard/BtnClose
settled "Rankings-P1-Group-SelectMode" >/dev/null
# The second game lifts the player: the own row flies up over the passed rows, then rests at its place.
play_from_main
own_turns=$(grep -cE '^\[Screen\] Golf-MyTurn(-|$)' "$out/app.log" || true)
results=$(grep -c '^\[Screen\] GolfResult' "$out/app.log" || true)
while [ "$(grep -c '^\[Screen\] GolfResult' "$out/app.log" || true)" -eq "$results" ]; do
  at_step "the second game's own turn $((own_turns + 1)) or its result"
  frames_start turn; while frames_within turn 10800; do
    [ "$(grep -c '^\[Screen\] GolfResult' "$out/app.log" || true)" -gt "$results" ] && break 2
    [ "$(grep -cE '^\[Screen\] Golf-MyTurn(-|$)' "$out/app.log" || true)" -gt "$own_turns" ] && break
    app_alive "in the second game"; sleep 0.1
  done
  own_turns=$(grep -cE '^\[Screen\] Golf-MyTurn(-|$)' "$out/app.log" || true)
  sleep 1
  handle=$(awk '$1 == "[Widget]" && ($3 == "ClubInput/ClickArea" || $3 == "PuttInput/ClickArea") { split($4, r, ","); if (r[3] > 0) h = $3 } END { print h }' "$out/app.log")
  read -r _ _ _ h < <(awk -v path="$handle" '$1 == "[Widget]" && $3 == path { split($4, r, ","); print r[1], r[2], r[3], r[4] }' "$out/app.log" | tail -1)
  press_drag "$handle" 0 $((h * 150 / 130)) 8
  sleep 0.6
  xdotool mouseup 1
done
flying=$(shot_after "TournamentRankUp-Flying"); cp "$flying" "$out/rankup-flying.png"; shots+=(rankup-flying)
shot "TournamentRankUp-Still" rankup-still
rows_rect=$(rect Table/Row003)
click PanelPopupTournamentRankUp/BtnOK
settled "GolfResult-Buttons" >/dev/null
exit=Root2Btns/Exit2
grep -q "^\[Widget\] GolfResult.*-Buttons.* $exit " "$out/app.log" || exit=Root1Btn/Exit1
click "$exit"
shot "Rankings-P2-Group-SelectMode" rankings-p2
stop_app
check_shots_differ
# The play button counts the game played: hole 2 of 3 where it read hole 1.
check_image "$out/after-match.png" --differs-from "$out/main.png" --region 424,436,22,24
# The timetable's three rounds where the rankings tab stood.
check_image "$out/timetable.png" --differs-from "$out/main.png" --region 40,620,560,300
# The card over the group's rows; the rows where the empty tab stood; the flight against the rest; the slot's offer
# banner where home shows none.
IFS=, read -r cx cy cw ch <<<"$card_rect"
check_image "$out/card.png" --differs-from "$out/after-match.png" --region "$cx,$cy,$cw,$ch"
check_image "$out/after-match.png" --differs-from "$out/main.png" --region 50,580,540,280
IFS=, read -r rx ry rw rh <<<"$rows_rect"
check_image "$out/rankup-flying.png" --differs-from "$out/rankup-still.png" --region "$rx,$ry,$rw,$((rh * 6))"
IFS=, read -r bx by bw bh <<<"$(rect Banner/Picture)"
check_image "$out/slot.png" --differs-from "$out/home.png" --region "$bx,$by,$bw,$bh"
echo "tournament: slot with its offer banner, rules, level page, splash, main page and its timetable, matching, a match, the rank-up popup, the group's rankings, a score card, a second game's rank-up flight and the rankings after it ok"
