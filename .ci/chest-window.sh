#!/usr/bin/env bash
# The victory chests in a window against the local server's sample account, run inside Xvfb, by X pointer events at
# the rectangles the game prints: the home screen's chest slots (locked, unlocking, unlocked, and the fourth slot
# locked past the three usable ones); the unlocking chest's information popup counting down at two moments, its
# open-now price bought, the card-pack opening of what the server drew, and the home screen with that slot emptied; the locked chest's information popup with its
# unlock button, the unlock (the popup refreshed to its countdown).
# Each screenshot must hold more than one flat colour, and they must differ; the countdown's time must have moved
# between its two moments.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/chest
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48230 --sample-account
start_app --frames 20000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" home-slots
click ChestSlot2/Back
shot "TabHome-PanelPopupPackInfo" info-unlocking
click PanelPopupPackInfo/Close
settled "GolfMain-TabHome" >/dev/null
sleep 3
click ChestSlot2/Back
shot "TabHome-PanelPopupPackInfo" info-unlocking-later
# Open now for the server's price: the popup closes on the answer, the card-pack opening shows what the server drew,
# skipped to its end and taken, and the slot is empty.
click PanelPopupPackInfo/CenterCashOpenNow
settled "PanelPopupOpenPack" >/dev/null
click SkipGroup/Skip
sleep 2
click Choices/GetAll
shot "GolfMain-TabHome" home-opened
# The locked chest, now that none unlocks, offers its unlock; the unlock refreshes the popup to its countdown.
click ChestSlot1/Back
shot "TabHome-PanelPopupPackInfo" info-locked
click PanelPopupPackInfo/UnlockTime
for _ in $(seq 1 100); do grep -q "^\[Widget\] .*PanelPopupPackInfo PanelPopupPackInfo/CenterCashOpenNow " <(sed -n "/UnlockTime/,\$p" "$out/app.log") && break; sleep 0.1; done
sleep 1
click PanelPopupPackInfo/Close
settled "GolfMain-TabHome" >/dev/null
click ChestSlot1/Back
shot "TabHome-PanelPopupPackInfo" info-unlocked-counting
stop_app
check_shots_differ
# The time left stands above the open-now button; the two moments differ there.
check_image "$out/info-unlocking-later.png" --differs-from "$out/info-unlocking.png" --region 320,575,60,30
# The emptied second slot differs from the unlocking chest it held.
check_image "$out/home-opened.png" --differs-from "$out/home-slots.png" --region 176,730,138,120
# The unlock button gave way to the countdown and the open-now price.
check_image "$out/info-unlocked-counting.png" --differs-from "$out/info-locked.png" --region 220,570,200,40
echo "chest: home slots, information popup counting down at two moments, open now, emptied slot, unlock and its countdown ok"
