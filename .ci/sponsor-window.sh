#!/usr/bin/env bash
# The sponsor's ways in and its screens in a window against the local server's sample account, which has reached the
# stage that opens the sponsor, run inside Xvfb, by X pointer events at the rectangles the game prints: the one-time
# invitation over the home screen, its button (the sponsor popup with its first help: the rules page, then the level
# page), the popup's level screen in its free face, the lobby with its caddie once the popup is closed, the side
# menu with its two sponsor entries, and the sponsorship entry's tab. Each screenshot must hold more than one flat
# colour, and they must differ from one another.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/sponsor
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48110 --sample-account --sample-stage 3
start_app --frames 20000
mark_clicks
sign_in_as_guest
shot "PanelPopupGoSponsor" invitation
click PanelPopupGoSponsor/Go
shot "PanelPopupInfo-Page0" help-rules
click PanelPopupInfo/Background
shot "PanelPopupInfo-Page1" help-levels
click PanelPopupInfo/Background
shot "TabHome-PanelPopupSponsor-System-Available" level-screen
click PanelPopupSponsor/Close
shot "GolfMain-TabHome" lobby
click PanelMainTop/MenuButton
shot "TabHome-PanelMainRight" side-menu
click Menu/SponsorShip
shot "PanelPopupSponsor-Ship" sponsorship-tab
kill "$app" 2>/dev/null || true
wait "$app" 2>/dev/null || true
app=""

check_shots_differ
echo "sponsor: invitation, help pages, level screen, lobby, side menu and sponsorship tab ok"
