#!/usr/bin/env bash
# The tournament in a window against the local server's sample season, run inside Xvfb, by X pointer events at the
# rectangles the game prints: home's tournament button centres the mode carousel on the tournament slot; a first tap
# opens the rules, whose three pages lead to the level page; the Rookie level is entered and the splash leads to the
# main page, whose timetable tab shows the season's rounds; play (a second press once the round's courses are on the
# device) starts a match against the scripted opponent, and after it the popup is back over the centred slot with one
# game played. Each screenshot must hold more than one flat colour and they must differ; the regions named below must
# change.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/tournament
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh
# The sample content has no pictures of the match's emoticons, which a tournament match lists; the pictures' check
# passes over those names and no others.
check_fallbacks() {
  local name stem missing=()
  while IFS= read -r name; do
    [[ "$name" =~ ^Emoticon0[1-6]$ ]] && continue
    stem=${name#*^}; stem=${stem%_s}; stem=${stem#Tex_}
    [ -n "$stem" ] && grep -qw -- "$stem" content/refdata/*.txt && missing+=("$name")
  done < <(grep -rhos 'Fallback: "[^"]*"' --include='*.log' "$out" | sed 's/^Fallback: "\(.*\)"$/\1/' | sort -u)
  [ "${#missing[@]}" -eq 0 ] && return 0
  echo "$window_script: FAILED at the pictures' check: no picture for ${missing[*]} (the default stood in)" >&2
  return 1
}

start_server 48370 --sample-tournament --scripted-opponent --match-map 1001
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
  for _ in $(seq 1 100); do
    grep -q '^\[Screen\] GolfReady' "$out/app.log" && break 2
    last_screen | grep -q -- "-Gauge" && break
    sleep 0.1
  done
  for _ in $(seq 1 600); do
    grep -q '^\[Screen\] GolfReady' "$out/app.log" && break 2
    last_screen | grep -q -- "-Gauge" || break
    app_alive "while the courses download"; sleep 0.1
  done
  sleep 1
done
grep -q '^\[Screen\] GolfReady' "$out/app.log" || fail "play led to no matching"
shot "GolfReady" matching
mine=("${shots[@]}")
road_match
shots=("${mine[@]}")
result=$(settled "GolfResult-Buttons")
cp "$result" "$out/result.png"; shots+=(result)
exit=Root2Btns/Exit2
grep -q "^\[Widget\] GolfResult.*-Buttons.* $exit " "$out/app.log" || exit=Root1Btn/Exit1
click "$exit"
shot "TournamentMain-Rankings-P1" after-match
stop_app
check_shots_differ
# The play button counts the game played: hole 2 of 3 where it read hole 1.
check_image "$out/after-match.png" --differs-from "$out/main.png" --region 424,436,22,24
# The timetable's three rounds where the rankings tab stood.
check_image "$out/timetable.png" --differs-from "$out/main.png" --region 40,620,560,300
echo "tournament: slot, rules, level page, splash, main page and its timetable, matching, a match and the popup after it ok"
