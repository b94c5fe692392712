#!/usr/bin/env bash
# The sponsorship tab in a window against the local server's sample account, run inside Xvfb, by X pointer events at
# the rectangles the game prints: the invitation's button, the Sponsorship tab, an epic badge compared with
# the attached rare one, four normal badges chosen on the compose page, the combine and its result panel. Then the
# club information popup over the sample tables, switched to its maximum-level view by a click. Each screenshot must
# hold more than one flat colour, and they must differ from one another.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/sponsorship
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
# At the sponsor's stage, so that the invitation offers the sponsor popup over the home screen.
start_sponsor_lobby 48120
open_sponsor_from_invitation
settled "TabHome-PanelPopupSponsor-System" >/dev/null
click Tabs/Tab1
settled "Ship0-PanelPopupSponsor" >/dev/null
# Highest grade first: row 0 is the epic badge, compared with the rare one attached in the badge slot.
click Rows/0
shot "Ship0-Info-PanelPopupSponsor" equip-compare
click Info/Close
settled "Ship0-PanelPopupSponsor" >/dev/null
click Pages/Page1
settled "Ship1-Chosen0" >/dev/null
# Rows 3 to 6 are four of the five normal badges, none attached.
for row in 3 4 5 6; do
  click "Rows/$row"
  settled "Ship1-Info-Chosen$((row - 3))" >/dev/null
  click ItemList/ComposeSelect
  settled "Ship1-Chosen$((row - 2))-PanelPopupSponsor" >/dev/null
done
shot "Ship1-Chosen4-PanelPopupSponsor" compose-four
click Compose/Compose
shot "Ship1-Chosen0-Result" result
at_step "the combine in the server's log"
grep -q "combined four of grade 1" "$out/server.log" || fail "the server logged no combine"
stop_app

# The club information popup: the current view, then the maximum-level view after a click on its switch.
scene_shot info-club 120 club-info
wait_scene
scene_shot info-club 1800 club-info-max
scene_widget PanelPopupCommonEquipInfo/MaxOff
click_at PanelPopupCommonEquipInfo/MaxOff
wait_scene

check_shots_differ
echo "sponsorship: equip comparison, four chosen, result panel and the club popup's maximum view ok"
