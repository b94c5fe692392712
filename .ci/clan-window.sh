#!/usr/bin/env bash
# The clan screen in a window against the local server's sample clan, run inside Xvfb, by X pointer events at the
# rectangles the game prints: the lobby's Clan tab opens the clan help of a first visit, then the clan screen with the
# header the server stored; the Members tab lists the twelve members; a tap on a co-leader's row opens the leader's
# member menu of four buttons; its kick asks for confirmation, whose OK leaves the eleven the server kept. Each
# screenshot must hold more than one flat colour, they must differ, and each step must have changed where it shows.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/clan
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48620 --sample-account --sample-clan
start_app --frames 20000
mark_clicks

sign_in_as_guest
shot "GolfMain-TabHome" home
click PanelMainLeft/TabClan
shot "GolfMain-TabClan-Clan-Joined-Chat7-Coin2-PanelPopupInfo" help
click Clan/Exit
shot "GolfMain-TabClan-Clan-Joined-Chat7-Coin2" clan
click TabMembers/Off
shot "Clan-Joined-Members12" members
# The third row: the second co-leader, below the first co-leader and the player by league points.
click Rows/2
shot "Clan-Joined-Members12-Menu" menu
click Kick/On
shot "Clan-Joined-Members12-Menu-PanelPopupCommon" kick-confirm
click PanelPopupCommon/RightOk
shot "Clan-Joined-Members11" kicked
stop_app
check_shots_differ
# The clan screen over the home screen; the header's clan name and points in the top band.
check_image "$out/clan.png" --differs-from "$out/home.png" --region 0,0,640,960
check_image "$out/clan.png" --differs-from "$out/help.png" --region 60,160,520,600
# The members list in place of the chat page; the menu over the rows; the confirmation in the middle.
check_image "$out/members.png" --differs-from "$out/clan.png" --region 10,420,620,420
check_image "$out/menu.png" --differs-from "$out/members.png" --region 380,300,240,500
check_image "$out/kick-confirm.png" --differs-from "$out/menu.png" --region 120,320,400,320
# Kicked: the rows below the kicked co-leader moved up.
check_image "$out/kicked.png" --differs-from "$out/members.png" --region 130,540,170,290
echo "clan: the Clan tab with its first-visit help, the clan screen with the server's header, the Members tab's twelve rows, the leader's member menu, the kick's confirmation and the eleven the server kept ok"
