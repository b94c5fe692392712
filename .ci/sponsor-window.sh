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
# Each click marks the time, so that a settled screenshot is one taken after it.
click() { touch "$work/mark"; sleep 0.05; click_at "$1"; }
settled() {
  for _ in $(seq 1 900); do
    shot=$(find "$out" -name "*$1*-settled.png" -newer "$work/mark" | sort | tail -1)
    [ -n "$shot" ] && { echo "$shot"; return 0; }
    kill -0 "$app" 2>/dev/null || break
    sleep 0.1
  done
  tail -30 "$out/app.log"; echo "sponsor: no settled screenshot of $1"; return 1
}
touch "$work/mark"
sign_in_as_guest
shots=()
shot() { cp "$(settled "$1")" "$out/$2.png"; shots+=("$2"); }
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

for name in "${shots[@]}"; do
  dotnet run --no-build --project src/App -- --check-image "$out/$name.png" >/dev/null || { echo "sponsor: flat screenshot $name"; exit 1; }
done
for a in "${shots[@]}"; do
  for b in "${shots[@]}"; do
    [ "$a" \< "$b" ] && cmp -s "$out/$a.png" "$out/$b.png" && { echo "sponsor: the $a and $b shots are the same"; exit 1; }
  done
done
echo "sponsor: invitation, help pages, level screen, lobby, side menu and sponsorship tab ok"
