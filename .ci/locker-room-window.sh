#!/usr/bin/env bash
# The locker room in a window against the local server's sample account, run inside Xvfb, by X pointer events at the
# rectangles the game prints: the lobby's Costume tab opens it on the golfer; the shoes menu's locked shoes (3 of 5
# pieces, on sale at a discount) tapped is worn in the preview with its popup open; zoom in aims the camera at the head; the
# popup's buy button unlocks it for the server's price (the coins drop, the popup closes); hide shows the character
# strip in place of the menus, whose female face switches the golfer by the server's answer; Home shows the lobby
# golfer in the outfit the server stored. Each screenshot must hold more than one flat colour, they must differ,
# and each step must have changed where it shows.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/locker-room
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48580 --sample-account
start_app --frames 20000
mark_clicks

sign_in_as_guest
shot "GolfMain-TabHome" home-before
click PanelMainLeft/TabCostume
shot "Locker-Character-Costume-Hat-" locker-opened
click SubMenu/Toggle5
shot "Locker-Character-Costume-Shoes-" shoes-menu
click Grid/0000001104
shot "Locker-Character-Costume-Shoes-Info1104-" tried-on
click PanelCostume/ZoomIn
shot "Locker-Character-Costume-Shoes-Info1104-Zoom-" zoomed
click BuyAndSpin/Buy
shot "Locker-Character-Costume-Shoes-Zoom-Char1-*-Coins4825" unlocked
click PanelCostume/ZoomOut
settled "Locker-Character-Costume-Shoes-Char1-*-Coins4825" >/dev/null
click PanelCostume/HideUI
shot "Locker-Character-Costume-Shoes-Hidden-Char1-" hidden
click FaceGrid/0000000002
shot "Locker-Character-Costume-Shoes-Hidden-Char2-*-Coins4825" female
click PanelCostume/ShowUI
settled "Locker-Character-Costume-Shoes-Char2-" >/dev/null
click PanelMainLeft/TabHome
# The coins spent filled the pay-back pack, whose popup the home screen opens first.
settled "GolfMain-TabHome-PanelPopupPayBackPackInfo" >/dev/null
click PanelPopupPayBackPack/Close
shot "GolfMain-TabHome" home-after
stop_app
check_shots_differ
# The locker room over the home screen; the shoes list in place of the caps; the tried-on shoes's popup.
check_image "$out/locker-opened.png" --differs-from "$out/home-before.png" --region 0,0,640,960
check_image "$out/shoes-menu.png" --differs-from "$out/locker-opened.png" --region 10,640,620,200
check_image "$out/tried-on.png" --differs-from "$out/shoes-menu.png" --region 60,160,520,600
# Zoomed: the preview above the popup changed; unlocked: the popup is gone from the middle.
check_image "$out/zoomed.png" --differs-from "$out/tried-on.png" --region 0,60,640,90
check_image "$out/unlocked.png" --differs-from "$out/zoomed.png" --region 60,160,520,600
# Hidden: the menus gone and the strip in their place; the female golfer in the preview.
check_image "$out/hidden.png" --differs-from "$out/unlocked.png" --region 0,640,640,320
check_image "$out/female.png" --differs-from "$out/hidden.png" --region 0,60,640,560
# Home: the lobby golfer is another golfer than before.
check_image "$out/home-after.png" --differs-from "$out/home-before.png" --region 100,250,440,450
echo "locker-room: the Costume tab with the golfer, locked shoes tried on with its popup, zoom, the unlock bought, the menus hidden with the character strip, the female golfer, and Home with the server's outfit ok"
