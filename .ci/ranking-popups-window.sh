#!/usr/bin/env bash
# The ranking popups in a window against the local server's sample rankings, run inside Xvfb, by X pointer events at
# the rectangles the game prints. The first login finds the weekly league's previous season finished (rank 5 of a
# division-2 group): the lobby shows its standings with the reward in words, then the division list moving the
# player's photo from division 2 up to division 3, then the reward from the gift inbox, and the lobby is free.
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/ranking-popups
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh
start_server 48560 --sample-account --sample-rankings --scripted-opponent --match-map 1001
start_app --frames 60000
mark_clicks
sign_in_as_guest
shot "PanelPopupRankingResult" result
click PanelPopupCoinRushResult/Continue
shot "Moving-PanelPopupDivisionResult" division-start
shot "Moved-PanelPopupDivisionResult" division
click PanelPopupDivisionResult/Continue
shot "PanelPopupReward" reward
click PanelPopupReward/Ok
shot "GolfMain-TabHome" lobby
stop_app
check_shots_differ
# The division list's photo moved between the popup's first picture and its settled one.
check_image "$out/division.png" --differs-from "$out/division-start.png" --region 0,160,200,640
# The standings stand over the lobby.
check_image "$out/result.png" --differs-from "$out/lobby.png" --region 40,200,560,560
echo "ranking popups: window screenshots ok"
