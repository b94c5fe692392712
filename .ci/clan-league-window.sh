#!/usr/bin/env bash
# The clan league and the bonus road in a window against the local server's sample clan, whose bonus road season has
# just ended (its rewards still claimable), run inside Xvfb, by X pointer events at the rectangles the game prints:
# the Clan tab opens the season's result over the clan screen; the League tab shows the division and the clan's
# twelve-clan group with its two lines; the view button lists every division and comes back; the Bonus road tab shows
# both gauges along the tiers; a reached coin tier opens its reward popup. Each screenshot must hold more than one flat
# colour, they must differ, and each step must have changed where it shows.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/clan-league
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48640 --sample-account --sample-clan --clan-bonus-road-ended
start_app --frames 20000
mark_clicks

sign_in_as_guest
shot "GolfMain-TabHome" home
click PanelMainLeft/TabClan
shot "GolfMain-TabClan-Clan-Joined-Chat*PanelPopupInfo" help
click Clan/Exit
shot "Clan-Joined-Chat7-Coin2-PanelPopupClanBonusRoadResult" result
click PanelPopupClanBonusResult/Ok
shot "GolfMain-TabClan-Clan-Joined-Chat7-Coin2" clan
click TabLeague/Off
shot "Clan-Joined-League-CurrDivision14" league
click ContentLeague/ViewDivisions
shot "Clan-Joined-League-AllDivisions" divisions
click ContentLeague/ViewDivisions
# Back on the group: the same rows as the first time (kept apart from the shots, which must all differ).
back=$(settled "Clan-Joined-League-CurrDivision14")
cp "$back" "$out/league-again.png"
click TabBonus/Off
shot "Clan-Joined-Bonus-Reward-Own50-Clan235-Claim2" bonus
click Rewards/0000000001
shot "Clan-Joined-Bonus-Reward*PanelPopupReward" reward
stop_app
check_shots_differ
# The result popup over the clan screen; the league's group in place of the chat; the divisions in place of the group.
check_image "$out/result.png" --differs-from "$out/clan.png" --region 60,160,520,600
check_image "$out/league.png" --differs-from "$out/clan.png" --region 10,420,620,420
check_image "$out/divisions.png" --differs-from "$out/league.png" --region 10,420,620,420
# Back on the group: the same rows as the first time.
check_image "$out/league-again.png" --looks-like "$out/league.png" --region 10,420,620,420
check_image "$out/bonus.png" --differs-from "$out/league.png" --region 10,420,620,420
check_image "$out/reward.png" --differs-from "$out/bonus.png" --region 120,320,400,320
echo "clan-league: the bonus road's result once at the clan screen, the league tab's division and twelve-clan group, all divisions and back, the bonus road's two gauges and a coin tier's reward popup ok"
