#!/usr/bin/env bash
# The rankings in a window against the local server's sample rankings, run inside Xvfb, by X pointer events at the
# rectangles the game prints. The Rank tab opens on the weekly league: the sample player at rank 12 of a division-3
# group of 30, with the promotion line and the tie of ranks 11 to 13 marked; the division button opens the division
# list and its back button closes it; the tie marker opens the list of the three tied players; the global tab lists
# the 200 rows with the player's own row pinned; the local tab the player's country; and the home screen's coin-rush
# button opens the coin rush popup on the group the login announced. Then a match against the scripted opponent on the
# sample course (the main road's stage, matching and turns, sourced): its result screen plays the climbs the match won
# (the first kept risen) and greets the player with the entry popup of the coin-rush group the login announced, and a
# tap on its background closes it there. Then a match the scripted opponent concedes, the result's video offer watched:
# the climbs still play on the result screen.
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/ranking
rm -rf "$out"; mkdir -p "$out"
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
. .ci/road-window.sh
# The road's pictures are kept by name among this run's shots.
keep() { [ -f "$2" ] || fail "no picture to keep as $1"; cp "$2" "$out/match-$1.png"; shots+=("match-$1"); }
# Long turns: the run waits on every step of its turns.
long_turns=1

# A fresh guest signs in; the sample's finished previous season greets the first login: its standings, the division
# move, its reward; then the lobby.
sign_in_past_the_season() {
  sign_in_as_guest
  settled "PanelPopupRankingResult" >/dev/null
  click PanelPopupCoinRushResult/Continue
  settled "Moved-PanelPopupDivisionResult" >/dev/null
  click PanelPopupDivisionResult/Continue
  settled "PanelPopupReward" >/dev/null
  click PanelPopupReward/Ok
  settled "GolfMain-TabHome" >/dev/null
}

# The first run's server let go, its log and pictures kept apart ($first), and a second server on a fresh database
# with the sample rankings, the scripted opponent and the options given; a fresh game on an ads device signs in past
# the season's greeting.
second_run() {
  kill "$server" 2>/dev/null || true; wait "$server" 2>/dev/null || true
  rm -rf "$work"
  mv "$out/app.log" "$out/first-run.log"
  first=("${shots[@]}")
  start_server 48392 --sample-account --sample-rankings --scripted-opponent --match-map 1001 "$@"
  start_app --frames 60000 --ads-device
  mark_clicks
  sign_in_past_the_season
}
start_server 48390 --sample-account --sample-rankings --scripted-opponent --match-map 1001
start_app --frames 60000
mark_clicks
sign_in_past_the_season
click PanelMainLeft/TabRank
shot "GolfMain-TabRank-RankWeeklyLeague-Rows3" weekly
click Header/ViewDivision
shot "RankWeeklyLeague-Divisions-Rows3" divisions
click DivisionList/Back
settled "GolfMain-TabRank-RankWeeklyLeague-Rows3[0-9]" >/dev/null
click View/SameScore010
shot "RankWeeklyLeague-Rows3[0-9]-PanelPopupTieRank" tie
click PanelPopupTieRankInfo/Close
settled "GolfMain-TabRank-RankWeeklyLeague-Rows3[0-9]" >/dev/null
click PanelRank/TabGlobalOff
shot "GolfMain-TabRank-RankGlobal-Rows20" global
click PanelRank/TabLocalOff
shot "GolfMain-TabRank-RankLocal-Rows" local
click PanelMainLeft/TabHome
settled "GolfMain-TabHome" >/dev/null
click AnchorTR1/CoinRush
# The popup comes to rest on the player's own row, far down the group: the game photographs it there.
moment_shot coin-rush-own-row coin-rush
click PanelPopupCoinRush/Close
settled "GolfMain-TabHome" >/dev/null
road_stage
shot "GolfReady*-Matched" matching
road_match
# Coins won lift the player in the coin rush (and a win in the weekly league): each climb plays on the result screen
# before the coin rush's entry popup; the first climb is kept once risen, each is closed by its continue button.
# After a won match's climbs the player is already placed, and the result's buttons may stand with no entry popup.
rises=0
entry=
at_step "the ranking popups on the result screen"
frames_start popup; while frames_within popup 10800; do
  next=$(find "$out" -name '*GolfResult*-PanelPopupRanking*-settled.png' -newer "$work/mark" | sort | tail -1)
  case "$next" in
    *PanelPopupRankingEntry*) cp "$next" "$out/entry.png"; shots+=(entry); entry=yes; break ;;
    *-Risen-PanelPopupRankingPromotion*)
      rises=$((rises + 1))
      [ "$rises" -le 2 ] || fail "more climbs than the coin rush's and the weekly league's"
      [ "$rises" -gt 1 ] || { cp "$next" "$out/risen.png"; shots+=(risen); }
      click PanelPopupPromoteCoinRush/Continue; bare_since=""
      continue ;;
  esac
  # The result's bare buttons, left standing for 900 frames with no entry popup over them.
  if [ "$rises" -gt 0 ] && bare=$(find "$out" -name '*GolfResult-Buttons-settled.png' -newer "$work/mark" | sed -n 1p) && [ -n "$bare" ]; then
    frame_now || true
    bare_since=${bare_since:-${frame:-0}}
    [ $((${frame:-0} - bare_since)) -lt 900 ] || break
  fi
  app_alive "on the result screen"
  sleep 0.1
done
[ -n "$entry" ] || [ "$rises" -gt 0 ] || fail "neither a climb nor the entry popup in 10800 frames"
if [ -n "$entry" ]; then
  click PanelPopupEntryCoinRush/Back
  shot "GolfResult-Buttons" result
else
  cp "$bare" "$out/result.png"; shots+=(result)
  echo "ranking: the won match's climbs placed the player; no entry popup followed"
fi
stop_app
check_shots_differ
# The division list covers the weekly page's rows.
check_image "$out/divisions.png" --differs-from "$out/weekly.png" --region 40,300,560,400
# The tie list stands over the middle of the page.
check_image "$out/tie.png" --differs-from "$out/weekly.png" --region 120,260,400,400
# The global and the local lists hold other rows.
check_image "$out/local.png" --differs-from "$out/global.png" --region 40,200,560,500
# The entry popup stands over the middle of the result screen.
[ -z "$entry" ] || check_image "$out/entry.png" --differs-from "$out/result.png" --region 80,200,480,560

# A second server: the scripted opponent concedes at its first turn and the result offers a video; the video watched,
# the climbs the conceded win brought still play on the result screen.
second_run --sample-ads --scripted-opponent-concedes
road_stage
play_to_conceded_result "the conceded match"
at_step "the result's video offer"
await 10800 "the doubled coins' button" grep -q '^\[Widget\] GolfResult.* VideoAdCoinX2/CoinX2 ' "$out/app.log"
click VideoAdCoinX2/CoinX2
shot "GolfResult*-Risen-PanelPopupRankingPromotion" risen-after-video
stop_app
shots=("${first[@]}" "${shots[@]}")
check_shots_differ
echo "ranking: window screenshots ok"
