#!/usr/bin/env bash
# Random boxes in a window against the local server's sample account, run inside Xvfb, by X pointer events at the
# rectangles the game prints: the lobby's Shop tab opens the shop; the tab bar dragged left brings the RandomBox tab
# into reach, whose button moves the item view to the boxes (the gold box with its discount badge and both prices);
# the gold box's information button opens its popup with the box's contents and discounted price, X closes it; the
# flag box's popup shows its flag price and the buy button the sample's flags pay for. The coin box bought from its
# popup opens card by card: its one card, character 3 (the sample account holds 8 of its 10 pieces), fills the
# owned-pieces gauge to complete; the end state offers the take and the buy-again, which buys the box again and plays
# the next opening in the same popup. The locker room's costume shop, in its scene, shows its costume-shop boxes.
# Each screenshot must hold more than one flat colour, and they must differ; the boxes, the popup's contents and
# the flag popup's price area must have changed where they show.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/randombox
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
# The box draw's seed makes the coin box's first draw character 3.
start_server 48370 --sample-account --random-box-seed 2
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
# Held still before the release, so that the drag's glide dies away while pressed and the bar rests where the drag
# left it, however slowly the frames come.
sleep 1.5
xdotool mouseup 1; sleep 1
touch "$work/mark"; sleep 0.05
at_step "click the RandomBox tab"
# On a loaded machine the bar may still be gliding when the press lands, which only stops it: the press is tried again
# until the shop reports another category than the one it opened on.
lines=$(wc -l <"$out/app.log")
for _ in 1 2 3; do
  xdotool mousemove --window "$window" "$((tab_x - 400))" "$tab_y"; sleep 0.3; hold_until_seen; xdotool mouseup 1
  sleep 2
  tail -n +"$lines" "$out/app.log" | grep -- 'GolfMain-TabShop-Shop[0-9]*-' | grep -qv -- 'TabShop-Shop4-' && break
done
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
# The coin box (sort 1), bought from its popup: a card with its owned-pieces gauge, the end state, then buy again.
click PanelPopupRandomBoxInfo/Close
settled "GolfMain-TabShop-Shop[0-9]*-" >/dev/null
sleep 1
click_leftmost 0000000001/InfoRandomBox
settled "PanelPopupRandomBoxInfo" >/dev/null
click PanelPopupRandomBoxInfo/BuyRandomBox
shot "PanelPopupOpenRandomBox-Pieces" box-card-pieces
shot "PanelPopupOpenRandomBox-End" box-end
click Choices/BuyAgain
shot "PanelPopupOpenRandomBox-End" box-bought-again
stop_app
# The costume shop view over the locker room, in its scene (no server). The scene sets up no preview camera, so the
# locker's golfer preview stands empty under the shop: the screen check stays off here; the same screens in the real
# flow are checked by costume-shop-window.sh.
CHECK_SCREENS=0 start_scene costume-shop 400
wait_log '^\[Checkpoint\] costume-shop-boxes' 600
wait_log '^\[Checkpoint\] costume-shop-daily-deal' 600
sleep 1
stop_app
shots+=(costume-shop-boxes costume-shop-daily-deal)
check_shots_differ
# The item view moved from the card packs to the boxes.
check_image "$out/randombox-tab.png" --differs-from "$out/shop-opened.png" --region 10,300,620,450
# The popup's contents stand over the item view; the flag box's price and contents differ from the gold box's.
check_image "$out/box-info.png" --differs-from "$out/randombox-tab.png" --region 100,300,440,340
check_image "$out/flag-box-info.png" --differs-from "$out/box-info.png" --region 150,680,340,60
# The owned-pieces gauge stands under the card; the end state's choices replace the skip button; after buy again the
# strip holds the new draw's card.
check_image "$out/box-card-pieces.png" --differs-from "$out/flag-box-info.png" --region 140,620,320,80
check_image "$out/box-end.png" --differs-from "$out/box-card-pieces.png" --region 40,860,560,80
check_image "$out/box-bought-again.png" --differs-from "$out/box-end.png" --region 20,715,600,130
# The costume shop's box list against its daily-deal tab.
check_image "$out/costume-shop-boxes.png" --differs-from "$out/costume-shop-daily-deal.png" --region 30,225,580,370
echo "randombox: the shop's RandomBox tab by its tab button, a box's information popup with its contents and discounted price, the flag box's popup, the coin box's opening with its owned-pieces gauge, end state and buy again, and the costume shop ok"
