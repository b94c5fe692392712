#!/usr/bin/env bash
# The privacy notice of the start-up in a window inside Xvfb, against a local server that asks for it in its consent
# notice (--ask-privacy) for a player in a country with the targeted-ads rules (--country DE): a fresh device agrees to
# the terms popup's privacy variant, the title stops at its privacy state with the notice and its text in the
# country's variant, the privacy tick is clicked (the proceed button shows where its disabled look was), then proceed,
# the new player plays as a guest and the lobby follows. Each screenshot must hold more than one flat colour.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/privacy
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

start_server 48130 --country DE --ask-privacy
start_app --frames 20000
mark_clicks
agree_privacy_terms
answer_privacy_notice shot
# Then the new player's sign-in choice.
choose_guest
shot "GolfMain-TabHome" lobby
stop_app

check_shots_differ
# The proceed button (centred 130 below the middle of the 640 x 960 window, 240 x 64) has its own colour once the
# privacy tick is on, where the disabled look stood before.
check_image "$out/ticked.png" --differs-from "$out/notice.png" --region 240,810,160,40
echo "privacy: the notice with its text, the tick, proceed and the lobby ok"
