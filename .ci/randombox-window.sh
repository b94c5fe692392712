#!/usr/bin/env bash
# Random boxes in a window against the local server's sample account, run inside Xvfb, by X pointer events at the
# rectangles the game prints: the lobby's Shop tab opens the shop; the tab bar dragged left brings the RandomBox tab
# into reach, whose button moves the item view to the boxes (the gold box with its discount badge and both prices);
# the gold box's information button opens its popup with the box's contents and discounted price, X closes it; the
# flag box's popup shows its flag price and the buy button the sample's flags pay for.
# Each screenshot must hold more than one flat colour, and they must differ; the boxes, the popup's contents and
# the flag popup's price area must have changed where they show.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/randombox
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48370 --sample-account
start_app --frames 20000
mark_clicks

sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
click PanelMainLeft/TabShop
shot "GolfMain-TabShop-Shop4-" shop-opened
# The RandomBox tab (view order 9) lies past the tab bar's right edge: the bar is dragged left first.
# The bar prints no rectangles after a drag: the tab stands where it was printed, 400 pixels to the left (the bar's
# 410-pixel end would leave it within its width too).
read -r tab_x tab_y < <(centre CategoryGrid/0000000009) || fail "no rectangle printed for the RandomBox tab"
press_drag CategoryGrid/0000000005 -400 0 12
xdotool mouseup 1; sleep 1
touch "$work/mark"; sleep 0.05
at_step "click the RandomBox tab"
xdotool mousemove --window "$window" "$((tab_x - 400))" "$tab_y"; sleep 0.3; xdotool mousedown 1; sleep 0.2; xdotool mouseup 1
# The sections after the boxes are short, so the move ends at the view's right edge with the highlight where it falls.
sleep 2
shot "GolfMain-TabShop-Shop[0-9]*-" randombox-tab
# The gold box (sort 2): its information popup with its contents and the regular price beside the discounted one.
click_leftmost 0000000002/InfoRandomBox
shot "PanelPopupRandomBoxInfo" box-info
click PanelPopupRandomBoxInfo/Close
settled "GolfMain-TabShop-Shop[0-9]*-" >/dev/null
sleep 1
# The flag box (sort 4): its flag price, the buy button shown while the sample's flags pay for it.
click_leftmost 0000000004/InfoRandomBox
shot "PanelPopupRandomBoxInfo" flag-box-info
stop_app
check_shots_differ
# The item view moved from the card packs to the boxes.
check_image "$out/randombox-tab.png" --differs-from "$out/shop-opened.png" --region 10,300,620,450
# The popup's contents stand over the item view; the flag box's price and contents differ from the gold box's.
check_image "$out/box-info.png" --differs-from "$out/randombox-tab.png" --region 100,300,440,340
check_image "$out/flag-box-info.png" --differs-from "$out/box-info.png" --region 150,680,340,60
echo "randombox: the shop's RandomBox tab by its tab button, a box's information popup with its contents and discounted price, and the flag box's popup ok"
