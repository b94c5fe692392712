#!/usr/bin/env bash
# The arena's results in a window against the local server, run inside Xvfb, by X pointer events at the rectangles
# the game prints. First run: the sample arena joined, the third hole's (the sample course's) ready popup and Play, the hole's strokes
# pulled on the handle until the stroke limit or the cup, the result screen's arena step with its stars lit and its
# flags counted, its exit back to the arena screen. Second run: a season ending 75 seconds after the first sign-in
# with the player already in the sample league: in the lobby the season's end opens last season's league table, whose
# X closes it. After the ranking tab, the shop tab with a flag package bought, then the replay tab lists the holes' best shots with the hole just played; its play
# button plays the server's record of it as the arena replay (the splash, then the replayed stroke). Each screenshot must hold more than one flat colour and no two may be the same; the lit stars and the
# table's rows must differ from the screens without them.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/arena-results
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh
shots=()

start_server 48380 --sample-account --sample-arena
start_app --frames 60000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome-PanelPopupArenaUnlock" >/dev/null
click PanelPopupArenaUnlock/BtnX
settled "GolfMain-TabHome" >/dev/null
enter_arena
settled "ArenaJoin-H3-PanelPopupInfo" >/dev/null
click Arena/Exit
settled "ArenaJoin-H3" >/dev/null
click JoinBase/BtnJoin
shot "ArenaArena-H3" holes
click 0000000002/BtnChallenge
settled "PanelPopupArenaReady" >/dev/null
click PanelPopupArenaReady/BtnPlay
pull_own_turns '^\[Screen\] Arena-MyTurn(-|$)' arena-results
cp "$(shot_after "GolfResult-Arena-settled")" "$out/result-counting.png"; shots+=(result-counting)
shot "GolfResult-ArenaDone" result
# The arena step's exit leaves the result for the arena screen's holes.
click ExitBase/Exit
shot "ArenaArena-H2" holes-after
# The league by holes held, from the server's table.
click PanelArena/RankingTab
shot "ArenaRanking-H2" ranking
# The shop tab: the season's arena offer, the flag packages (the dear one greyed) and the flag box; the coins
# package, bought by its button (and the confirmation's OK when asked), takes 30 of the flags on the server.
click PanelArena/ShopTab
shot "ArenaShop-H2-F" shop
flags=$(grep -oE '^\[Screen\] [^ ]*ArenaShop-H2-F[0-9]+' "$out/app.log" | tail -1 | grep -oE '[0-9]+$')
[ "${flags:-0}" -ge 30 ] || fail "the shop tab showed ${flags:-no} flags, fewer than the package's 30"
click 0000000002/BtnShopBuy
# The package's confirmation, when it asks, on the way to its flags taken.
wait_log_closing_once "^\[Screen\] [^ ]*ArenaShop-H2-F$((flags - 30))" '^\[Widget\] [^ ]*ArenaShop-H2-F[0-9]+-PanelPopupCommon PanelPopupCommon/RightOk ' \
  PanelPopupCommon/RightOk 600
shot "ArenaShop-H2-F$((flags - 30))" shop-bought
# The holes' best shots, the hole just played among them with the server's record; its play button downloads the
# record and plays it as the arena replay: the splash, whose tap starts the replayed stroke.
click PanelArena/ReplayTab
shot "ArenaReplay-H2-S" replays
wait_log '^\[Widget\] [^ ]*ArenaReplay-H2-S[0-9]* ReplayMine/BtnPlay '
click ReplayMine/BtnPlay
cp "$(shot_after "[0-9]-ArenaReplayReady-PanelPopupSplash" 0)" "$out/replay-splash.png"; shots+=(replay-splash)
wait_log '^\[Widget\] ArenaReplayReady-PanelPopupSplash Camera/PanelPopupSplash '
click Camera/PanelPopupSplash
cp "$(shot_after "[0-9]-ArenaReplay-" 0)" "$out/replay-flight.png"; shots+=(replay-flight)
stop_app
kill "$server" 2>/dev/null || true; wait "$server" 2>/dev/null || true
rm -rf "$work"
mv "$out/app.log" "$out/first-run.log"

first=("${shots[@]}")
start_server 48390 --sample-account --sample-arena --sample-arena-ending 75
start_app --frames 60000
mark_clicks
shots=("${first[@]}")
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
# The season may end before or after the arena's unlock notice greets the first visit home: the notice's X, when it
# shows, and then the table.
wait_log_closing_once '^\[Screen\] .*PanelPopupArenaResult' '^\[Widget\] GolfMain-TabHome-PanelPopupArenaUnlock PanelPopupArenaUnlock/BtnX ' \
  PanelPopupArenaUnlock/BtnX
shot "GolfMain-TabHome-PanelPopupArenaResult" season-result
click PanelPopupArenaResult/BtnX
shot "GolfMain-TabHome" season-closed
stop_app

check_shots_differ
# Every star lit on the counted result against the result as it began; the table over the lobby against the lobby.
# The star row lies 270 design units above the exit button's centre (260 units wide on the screen's design).
stars=$(awk '$1 == "[Widget]" && $3 == "ExitBase/Exit" { split($4, r, ","); s = r[3] / 260; cx = r[1] + r[3] / 2; cy = r[2] + r[4] / 2;
  v = sprintf("%d,%d,%d,%d", cx - 200 * s, cy - 298 * s, 400 * s, 56 * s) } END { print v }' "$out/first-run.log")
[ -n "$stars" ] || fail "the exit button's rectangle was not printed"
check_image "$out/result.png" --differs-from "$out/result-counting.png" --region "$stars"
check_image "$out/season-result.png" --differs-from "$out/season-closed.png" --region 40,200,560,500
# The replay tab's rows against the ranking tab's, over the tab's list; the shop's rows against the ranking's.
check_image "$out/replays.png" --differs-from "$out/ranking.png" --region 30,270,580,440
check_image "$out/shop.png" --differs-from "$out/ranking.png" --region 30,270,580,440
echo "arena results window run: passed (${#shots[@]} shots)"
