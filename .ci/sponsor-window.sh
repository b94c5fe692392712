#!/usr/bin/env bash
# The sponsor's ways in and its screens in a window against the local server's sample account, which has reached the
# stage that opens the sponsor and whose first contract has just ended, run inside Xvfb, by X pointer events at the
# rectangles the game prints: the one-time invitation over the home screen, its button (the sponsor popup with its
# first help: the rules page, then the level page), the level screen's reward face and its claim, the cool-down face
# with its price, the buy confirmation and the paid activation's face; the lobby; on the stage selection the top bar's
# sponsor block, its pack information and the sponsor popup it opens; the side menu with its two sponsor entries and
# the sponsorship entry's tab; then by scene options the expired-clubhouse popup's pages and its buy confirmation, and
# the point notice while it counts.
# Each screenshot must hold more than one flat colour, and they must differ; the notice's count must have moved
# between two moments.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
out=out/sponsor
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_sponsor_lobby 48110 --sample-sponsor-ended
open_sponsor_from_invitation invitation help-rules help-levels
shot "PanelPopupSponsor-System-Reward" level-reward
click Reward/Receive
shot "PanelPopupSponsor-System-Cooltime" level-cooldown
grep -q "^\[Widget\] .*Cooltime.* Cooltime/Buy " "$out/app.log"
click Cooltime/Buy
shot "PanelPopupCommonBuy-PanelPopupSponsor-System-Cooltime" buy-confirmation
click PanelPopupCommonBuy/CenterBuy
shot "TabHome-PanelPopupSponsor-System-Activating" level-active
click PanelPopupSponsor/Close
shot "GolfMain-TabHome" lobby
click "$(play_button)"
settled "TabSelectStage-SelectMode" >/dev/null
click 0000000001/Enter
shot "TabSelectStage-SelectStage" top-bar-sponsor
click Activating/Reward
shot "SelectStage-PanelPopupSponsorPackInfo" pack-info
click PanelPopupSponsorPackInfo/Close
settled "TabSelectStage-SelectStage" >/dev/null
click Activating/Button
shot "TabSelectStage-SelectStage-PanelPopupSponsor-System-Activating" from-top-bar
click PanelPopupSponsor/Close
settled "TabSelectStage-SelectStage" >/dev/null
# The Home tab steps back from the stage carousel to the mode carousel, then to the home screen.
click PanelMainLeft/TabHome
settled "TabSelectStage-SelectMode" >/dev/null
click PanelMainLeft/TabHome
settled "GolfMain-TabHome" >/dev/null
click PanelMainTop/MenuButton
shot "TabHome-PanelMainRight" side-menu
click Menu/SponsorShip
shot "PanelPopupSponsor-Ship" sponsorship-tab
stop_app

# The expired-clubhouse popup over the sample tables (no control of the lobby opens the clubhouse list yet): the first
# of two pages; the left arrow wrapping to the last; the right arrow, then the buy button's confirmation. The scene
# builds the popup over a bare manage panel that no flow of the game shows, whose Buy and Equip stand together under
# the popup's dim: the screen check stays off for this scene.
CHECK_SCREENS=0 scene_shot expired-clubhouse 120 expired-first
wait_scene
CHECK_SCREENS=0 scene_shot expired-clubhouse 1200 expired-left-wraps
scene_widget PanelPopupExpiredClubhouse/Left
click_at PanelPopupExpiredClubhouse/Left
wait_scene
CHECK_SCREENS=0 scene_shot expired-clubhouse 1200 expired-rent-again
scene_widget PanelPopupExpiredClubhouse/Right
click_at PanelPopupExpiredClubhouse/Right
sleep 1
click_at PanelPopupExpiredClubhouse/Buy
wait_scene
# The point notice the lobby opens after a sponsor match that took the points from 40 to 95, while it counts: at two
# moments, whose gauges must differ where the "N/100" and the fill's end stand (64, then 71).
scene_shot sponsor-notice 90 notice-counting-earlier
wait_scene
scene_shot sponsor-notice 110 notice-counting
wait_scene
check_shots_differ
check_image "$out/notice-counting.png" --differs-from "$out/notice-counting-earlier.png" --region 340,256,140,28
echo "sponsor: invitation, help pages, reward, cool-down, buy confirmation, active face, lobby, top bar block, pack information, side menu and sponsorship tab, expired clubhouse pages and confirmation, counting notice ok"
