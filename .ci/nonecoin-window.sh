#!/usr/bin/env bash
# The lobby's out-of-coins popup in a window against the local server's sample account started short of coins, run
# inside Xvfb, by X pointer events at the rectangles the game prints. The App lets the ads stand-in answer as a phone
# would (the desktop shows no ads, and the popup comes only where ads may): the home screen's popup queue opens the
# free refill with the stage's coins and the refills left; its button takes the refill, and the home screen shows the
# coins the server granted. Each screenshot must hold more than one flat colour and differ from the others; the popup's
# place differs between the two shots, and so does the top bar's coin counter.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/nonecoin
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48290 --sample-account --sample-coins 200
start_app --frames 20000 --ads-allowed
mark_clicks
sign_in_as_guest
shot "PanelPopupNoneCoin" nonecoin-fill
click FillCoin/FillCoinButton
frames_start refill; while frames_within refill 600; do grep -q "RewardFreeCoin" "$out/server.log" && break; sleep 0.1; done
sleep 2
shot "GolfMain-TabHome" home-refilled
stop_app
check_shots_differ
# The popup's refill button stands where the home screen shows its own view once the popup is gone.
check_image "$out/home-refilled.png" --differs-from "$out/nonecoin-fill.png" --region 220,560,200,60
# The top bar's coin counter: 200 before, 700 after (and dimmed under the popup before).
check_image "$out/home-refilled.png" --differs-from "$out/nonecoin-fill.png" --region 140,30,160,40
echo "nonecoin: the out-of-coins popup's refill, taken, and the home screen with the server's coins ok"
