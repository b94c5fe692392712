#!/usr/bin/env bash
# The timed events in a window against the local server's sample account with the sample events, run inside Xvfb, by
# X pointer events at the rectangles the game prints. The run's tables switch the events popup's own opening on: the
# first lobby visit of the day opens it on the first-purchase page; the gold event's page shows the bars the server
# counted with its first tier claimable, which is claimed, its guide notice leads to the gift inbox with the event's
# gift; the top bar's event button opens the popup again on the notice event that now comes first (its banner from
# the sample bundle), then the play page with its info overlay and the ball-use page. Then the career path: opened
# from the top bar on its claimable milestones, a chest and a coin milestone claimed, the view taken to the trophies.
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/events
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
copy_content
switch_row RefEventConfig.txt AutoPopupOnoff 1
start_server 48610 --sample-account --sample-events
start_app --frames 30000
mark_clicks
sign_in_as_guest
# The day's first lobby visit: the popup opens by itself on the first event of the list, the first purchase.
shot "PanelPopupMultiEvent-Event1-First-Claimed0" first
# The gold event: 300 bars counted on the server, its first tier (100) claimable.
click 0000000001/Button
shot "PanelPopupMultiEvent-Event2-Gold-Claimed0" gold
click Row0/Claim
shot "PanelPopupCommon-PanelPopupMultiEvent-Event2-Gold-Claimed1" guide
click PanelPopupCommon/CenterOk
shot "PanelPopupRewardBox-Gifts" inbox
click PanelPopupRewardBox/Close
settled "GolfMain-TabHome" >/dev/null
# Seen events lose their badges and go after the others: the retargeting notice comes first now. Back home the
# lucky box's button may join the top bar's buttons under the pointer, and its popup open instead: it is closed and
# the event button, moved, clicked again.
click Buttons/Event
frames_start popup; while frames_within popup 900; do
  last=$(grep '^\[Screen\]' "$out/app.log" | tail -1)
  case $last in
    *-PanelPopupLuckyBox) click PanelPopupLuckyBox/Close; settled "GolfMain-TabHome" >/dev/null; click Buttons/Event; break ;;
    *-PanelPopupMultiEvent-*) break ;;
  esac
  sleep 0.1
done
shot "PanelPopupMultiEvent-Event999-Notice" notice
click 0000000002/Button
shot "PanelPopupMultiEvent-Event4-Play-Claimed1" play
click Play/Info
shot "PanelPopupMultiEvent-Event4-Play-Claimed1-Info" info
click Info/Close
settled "PanelPopupMultiEvent-Event4-Play-Claimed1" >/dev/null
click 0000000003/Button
shot "PanelPopupMultiEvent-Event5-Ball" ball
# The career path from the top bar's claimable reward: it opens at its start, on the coin milestone waiting to be claimed, with
# the chest beside it; the chest is claimed by its tap, the coin through its reward popup; the right arrow then takes
# the view to the player's trophies and its marker.
click PanelPopupMultiEvent/Close
settled "GolfMain-TabHome" >/dev/null
click PanelMainTop/CollectableReward
shot "PanelPopupCareerPath-View0-Collected4" career
click 2/IconClick
# The chest's claim plays the opening of the server's draw, taken before the road goes on.
wait_log '^\[Screen\] .*PanelPopupOpenPack-End' 900
shot "PanelPopupOpenPack-End-PanelPopupCareerPath" chest-opening
click Choices/GetAll
shot "TabHome-PanelPopupCareerPath-View0-Collected5" chest
click 1/IconClick
shot "PanelPopupReward-PanelPopupCareerPath-View0-Collected5" reward
click PanelPopupReward/Ok
# The reward popup's claim plays before it closes: the road's own screen once it has gone.
shot "TabHome-PanelPopupCareerPath-View0-Collected6" coin
click Arrows/Right
shot "PanelPopupCareerPath-View5-Collected6" trophies
stop_app
check_shots_differ
# The guide notice stands over the gold page's tiers.
check_image "$out/guide.png" --differs-from "$out/gold.png" --region 230,330,370,250
# The info overlay covers the play page's rows.
check_image "$out/info.png" --differs-from "$out/play.png" --region 120,300,400,300
# The notice page's banner stands where the play page's gauge and first row are.
check_image "$out/notice.png" --differs-from "$out/play.png" --region 250,150,300,150
# The chest milestone's claim mark gives way to its collected mark, then the coin milestone's.
check_image "$out/chest.png" --differs-from "$out/career.png" --region 268,430,112,170
check_image "$out/coin.png" --differs-from "$out/chest.png" --region 148,430,112,170
# The right arrow takes the road from its start to the trophies.
check_image "$out/trophies.png" --differs-from "$out/coin.png" --region 30,350,580,350
