#!/usr/bin/env bash
# The arena season in a window against the local server's sample arena, run inside Xvfb, by X pointer events at the
# rectangles the game prints: the arena's one-time unlock notice greets the first visit home and is closed by its X;
# home's mode button, once it shows the arena, centres the mode carousel on the arena
# card; its enter button opens the arena screen on the join tab with three hearts; the join turns it to the hole tab
# with the division's holes from the league's records; a hole opens its ready popup, whose star button opens the star
# table; the heart button opens the refill popup, whose refill buys the two missing hearts; the help button opens the
# arena's help pages (also shown by themselves at the first visit), paged to the ball page; the hole's Play shows the splash while the hole
# is asked for and built. Each screenshot must hold more than one flat colour and no two may be the same.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/arena
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh

start_server 48370 --sample-account --sample-arena
start_app --frames 40000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
shot "GolfMain-TabHome-PanelPopupArenaUnlock" unlock
click PanelPopupArenaUnlock/BtnX

home_mode_button Root/Arena
shot "GolfMain-TabHome" home
click Root/Arena
shot "TabSelectStage-SelectMode" card
click EnterBase/Enter
# A first visit opens the arena's help by itself.
shot "ArenaJoin-H3-PanelPopupInfo" help
click Arena/Exit
shot "ArenaJoin-H3" join
click JoinBase/BtnJoin
shot "ArenaArena-H3" holes
click 0000000001/BtnChallenge
shot "PanelPopupArenaReady" ready
click PanelPopupArenaReady/BtnStarInfo
shot "PanelPopupArenaStarInfo" stars
click PanelPopupArenaStarInfo/BtnX
settled "PanelPopupArenaReady" >/dev/null
click PanelPopupArenaReady/BtnX
settled "ArenaArena-H3" >/dev/null
click PanelArena/BtnHeartInfo
shot "PanelPopupArenaRefill" refill
click PanelPopupArenaRefill/BtnRefill
shot "ArenaArena-H5" refilled
click PanelArena/BtnInfo
shot "ArenaArena-H5-PanelPopupInfo" help-again
# A tap on the help's background turns to the next page: the fourth shows one of the shop's balls on sale.
for page in 1 2 3; do
  click PanelPopupInfo/Background
  settled "ArenaArena-H5-PanelPopupInfo-Page$page" >/dev/null
done
shot "ArenaArena-H5-PanelPopupInfo-Page3" help-ball
click Arena/Exit
settled "ArenaArena-H5" >/dev/null
click 0000000001/BtnChallenge
settled "ArenaArena-H5-PanelPopupArenaReady" >/dev/null
click PanelPopupArenaReady/BtnPlay
shot "PanelPopupArenaSplash" splash
check_shots_differ
stop_app
echo "arena window run: passed (${#shots[@]} shots)"
