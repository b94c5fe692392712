#!/usr/bin/env bash
# The victory chests in a window against the local server's sample account, run inside Xvfb, by X pointer events at
# the rectangles the game prints. The home screen's slots in their states: slot 1 locked (open now for gold, since
# another unlocks), slot 2 unlocking with its countdown and price, slot 3 unlocked with its open button, slot 4 under
# the lock cover, whose press shows its text; the countdown at two moments on the home screen and in the unlocking
# chest's information popup; its open-now price bought, the card-pack opening of what the server drew, and the home
# screen with that slot emptied and slot 1 offering its unlock; the locked chest's information popup with its
# picture, counts and unlock button; the unlock, after which the server offers a video to shorten the new timer (the
# desktop is a PC build, which takes no video offers: nothing opens over the popup); the popup refreshed to its
# countdown, and the home slot counting down.
# Each screenshot must hold more than one flat colour, and they must differ; the countdowns must have moved between
# their two moments.
set -euo pipefail
cd "$(dirname "$0")/.."
# Every settled screen passes the game's screen check.
CHECK_SCREENS=1
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/chest
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48230 --sample-account --chest-video-offer 50
start_app --frames 24000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" home-slots
# Holding the fourth slot's lock cover shows its text; letting go hides it.
press_drag ChestSlot4/LockCover 0 0 1
shot "GolfMain-TabHome-ChestLockText" home-lock-held
xdotool mouseup 1
click Chest2/Unlocking
shot "TabHome-PanelPopupPackInfo" info-unlocking
click PanelPopupPackInfo/Close
shot "GolfMain-TabHome" home-slots-later
sleep 2
click Chest2/Unlocking
shot "TabHome-PanelPopupPackInfo" info-unlocking-later
# Open now for the server's price: the popup closes on the answer, the card-pack opening shows what the server drew,
# skipped to its end and taken, and the slot is empty.
click PanelPopupPackInfo/CenterCashOpenNow
settled "PanelPopupOpenPack" >/dev/null
click SkipGroup/Skip
sleep 2
click Choices/GetAll
shot "GolfMain-TabHome" home-opened
# The locked chest, now that none unlocks, offers its unlock; the unlock starts its timer, and the server offers a
# video to shorten it.
click Chest1/UnlockNow
shot "TabHome-PanelPopupPackInfo" info-locked
click PanelPopupPackInfo/UnlockTime
sleep 2
click PanelPopupPackInfo/Close
shot "GolfMain-TabHome" home-unlocking
click Chest1/Unlocking
shot "TabHome-PanelPopupPackInfo" info-unlocked-counting
stop_app
check_shots_differ
# The fourth slot's lock text stands above it while its cover is held.
check_image "$out/home-lock-held.png" --differs-from "$out/home-slots.png" --region 475,684,140,44
# The unlocking slot's own countdown at its top moved between two visits of the home screen.
check_image "$out/home-slots-later.png" --differs-from "$out/home-slots.png" --region 252,736,16,16
# The time left stands above the popup's open-now button; it changed between the two moments, if only in a digit.
check_image "$out/info-unlocking-later.png" --changed-from "$out/info-unlocking.png" --region 250,625,140,30
# The emptied second slot differs from the unlocking chest it held.
check_image "$out/home-opened.png" --differs-from "$out/home-slots.png" --region 176,730,138,120
# The first slot's action changed: open now for gold while another unlocked, its unlock once none does.
check_image "$out/home-opened.png" --differs-from "$out/home-slots.png" --region 33,819,124,26
# The unlock button gave way to the countdown and the open-now price.
check_image "$out/info-unlocked-counting.png" --differs-from "$out/info-locked.png" --region 220,760,200,40
# The first slot turned from locked to unlocking.
check_image "$out/home-unlocking.png" --differs-from "$out/home-opened.png" --region 26,730,138,120
echo "chest: home slots in their states, the lock text, the countdown at two moments on the home screen and in the popup, open now, emptied slot, unlock, the video offer and the countdown ok"
