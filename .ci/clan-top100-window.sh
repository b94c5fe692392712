#!/usr/bin/env bash
# The clan top 100 and the season results in a window against the local server's sample clan, whose clan league and
# champions seasons have just ended, run inside Xvfb, by X pointer events at the rectangles the game prints: the Clan
# tab shows, once and in order, the champions standings, the crown splash and both steps of the league result; the
# header then carries the crown; the Top 100 tab lists the server's hundred clans; the view button shows the hall of
# fame, whose newest entry opens its season's members; the header's crown opens the crown history, and its league
# points open the League tab. The crown splash plays its packaged sound. Each screenshot
# must hold more than one flat colour, they must differ, and each step must have changed where it shows.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/clan-top100
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48680 --sample-account --sample-clan --clan-seasons-ended
start_app --frames 20000
mark_clicks

sign_in_as_guest
shot "GolfMain-TabHome" home
click PanelMainLeft/TabClan
shot "GolfMain-TabClan-Clan-Joined-Chat*PanelPopupInfo" help
click Clan/Exit
shot "Clan-Joined-Chat*-PanelPopupClanChampionsResult" champions
click PanelPopupClanChampions100/Close
shot "Clan-Joined-Chat*-PanelPopupClanChampionsCrown" crown
wait_log "\[Sound\] CrownSplash (CrownSplash)" 100
click PanelPopupClanCrownSplash/Close
shot "Clan-Joined-Chat*-PanelPopupClanLeagueResult-LeagueResult" standings
click PanelPopupClanDivisionResult/Close
shot "Clan-Joined-Chat*-PanelPopupClanLeagueResult-DivisionResult" division
click PanelPopupClanDivisionResult/Close
settled "Clan-Joined-Chat7-Coin2" >/dev/null
click TabTop100/Off
shot "Clan-Joined-Top100-Top100100" top100
click ContentTop100/HallOfFame
shot "Clan-Joined-Top100-HallOfFame3" fame
click Top100Rows/1
shot "Clan-Joined-Top100-HallOfFame3-PanelPopupClanHallofFame12" members
click PanelPopupClanFameRankResult/Close
settled "Clan-Joined-Top100-HallOfFame3" >/dev/null
click Header/CrownHistory
shot "Clan-Joined-Top100-HallOfFame3-PanelPopupClanCrownHistory3" history
click PanelPopupClanCrownRecord/Close
settled "Clan-Joined-Top100-HallOfFame3" >/dev/null
click Header/ToLeagueTab
shot "Clan-Joined-League-CurrDivision*" league
stop_app
check_shots_differ
# Each result over the clan screen; the crown splash's crown in place of the standings; the league result's
# divisions in place of its standings.
check_image "$out/champions.png" --differs-from "$out/home.png" --region 60,160,520,600
check_image "$out/crown.png" --differs-from "$out/champions.png" --region 120,300,400,300
check_image "$out/standings.png" --differs-from "$out/crown.png" --region 60,200,520,500
check_image "$out/division.png" --differs-from "$out/standings.png" --region 60,200,520,500
# The top 100 in place of the chat; the hall of fame in place of the top 100; its popup and the crown history over them.
check_image "$out/fame.png" --differs-from "$out/top100.png" --region 10,420,620,420
check_image "$out/members.png" --differs-from "$out/fame.png" --region 60,200,520,600
check_image "$out/history.png" --differs-from "$out/fame.png" --region 60,200,520,600
# The league's group in place of the hall of fame.
check_image "$out/league.png" --differs-from "$out/fame.png" --region 10,420,620,420
echo "clan-top100: the champions result, the crown splash and both league result steps once at the clan screen, the top 100, the hall of fame with a season's members, the crown history and the header's way to the League tab ok"
