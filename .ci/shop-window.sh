#!/usr/bin/env bash
# The shop in a window against the local server's sample account, run inside Xvfb, by X pointer events at the
# rectangles the game prints: the lobby's Shop tab opens the shop on its first tab; a card pack opens its package
# popup with the pack's contents and price, which X closes; the coins tab's button springs its section into place
# (its highlight lit); a coin pack bought for gold bars (the top bar's coins grow); the credit pack priced in coins,
# which the player cannot pay, opens the currency popup with the coin packs.
# Each screenshot must hold more than one flat colour, and they must differ; the highlighted tab, the coins and the
# package popup's buy area must have changed where they show.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/shop
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48270 --sample-account --daily-deal-seed 1
start_app --frames 20000
mark_clicks

# The Ball tab (view order 4): a ball's slot opens its popup with its packages; the 10-ball package for 1,000 coins
# is bought from it (the sample tables ask no confirmation); the popup stays open with the coins spent.
ball_steps() {
  click CategoryGrid/0000000004
  shot "GolfMain-TabShop-Shop3-Coins13345" ball-tab
  click_leftmost 0000000001/BuyBall
  shot "Shop3-Coins13345-PanelPopupShopBallInfo" ball-popup
  click PanelPopupShopBallInfo/Package1
  # The claim closes itself once its clip ends; the popup stays open with the new amount.
  shot "Shop3-Coins12345-PanelPopupShopBallInfo" ball-package-bought
}

# A deal's own object, clicked on its picture above its buy button, whose name only the deal list uses: the row may
# stand a pixel or two past the screen's left edge, where the other lists' slots of the same names are passed over.
click_deal() {
  local x y
  touch "$work/mark"; sleep 0.05
  at_step "click deal $1"
  app_alive "before the click"
  read -r x y < <(centre "$(printf '%010d/BuyDailyDeal%d' "$1" "$1")") || fail "no rectangle printed for deal $1"
  xdotool mousemove --window "$window" "$x" "$((y - 130))"; sleep 0.3; hold_until_seen; xdotool mouseup 1
}

sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
click PanelMainLeft/TabShop
shot "GolfMain-TabShop-Shop4-" shop-opened
# The silver card pack, the leftmost pack in view: its package popup shows the pack's contents and price; X closes it.
click_leftmost 0000000001/BuyCardPack
shot "PanelPopupPackageInfo" pack-info
click PanelPopupPackageInfo/Close
settled "GolfMain-TabShop-Shop4-Coins[0-9]*[0-9]" >/dev/null
# The coins tab (view order 5) springs its section to the view's left.
click CategoryGrid/0000000005
shot "GolfMain-TabShop-Shop6-" shop-coins-tab
# The small coin pack (10 gold bars for 1,000 coins), the leftmost pack in view.
click_leftmost 0000000001/BuyCurrency
shot "GolfMain-TabShop-Shop6-Coins13345" coin-pack-bought
# The credit pack costs 20,000 coins: the currency popup opens with the coin packs.
click_leftmost 0000000003/BuyCurrency
shot "PanelPopupSoftPurchase" currency-popup
# The daily deals (view order 3): the header with the time left and the refresh, the deals with their locks (the
# third slot opens at 1,500 trophies, 250 more than the sample account's).
click PanelPopupSoftPurchase/Close
click CategoryGrid/0000000003
shot "GolfMain-TabShop-Shop1-" deal-tab
# The first deal opens the shop's club popup at the club's level, then in its maximum-level preview.
click_deal 1
shot "PanelPopupShopEquipInfo-Current" club-popup
click PanelPopupShopEquipInfo/MaxOff
shot "PanelPopupShopEquipInfo-Max" club-popup-max
# Back to the shop for the ball section.
click PanelPopupShopEquipInfo/Close
sleep 1
ball_steps
stop_app
check_shots_differ
# The package popup's buy area stands over the shop's lower part.
check_image "$out/pack-info.png" --differs-from "$out/shop-opened.png" --region 190,796,260,56
# The highlight moved from the card packs to the coins tab.
check_image "$out/shop-coins-tab.png" --differs-from "$out/shop-opened.png" --region 16,258,440,54
# The top bar's coins counted up from the figure before the purchase.
check_image "$out/coin-pack-bought.png" --differs-from "$out/shop-coins-tab.png" --region 122,30,156,40
# The deal tab took the highlight; the preview redrew the level and the stat bars.
check_image "$out/deal-tab.png" --differs-from "$out/coin-pack-bought.png" --region 16,258,440,54
# The third deal's lock cover and its trophies, over its picture, against the open second deal's picture.
check_image "$out/deal-tab.png" --regions-differ 410,560,166,100:210,560,166,100
check_image "$out/club-popup-max.png" --differs-from "$out/club-popup.png" --region 80,400,480,230
# The ball section came into view; the popup shows over the shop; its ball amount grew by the package.
check_ball_shots() {
  check_image "$out/ball-tab.png" --differs-from "$out/shop-coins-tab.png" --region 16,258,440,54
  check_image "$out/ball-popup.png" --differs-from "$out/ball-tab.png" --region 80,300,480,400
  check_image "$out/ball-package-bought.png" --differs-from "$out/ball-popup.png" --region 440,200,100,32
}
check_ball_shots
echo "shop: opened, a card pack's package popup, coins tab sprung into place, a coin pack bought for gold bars, the currency popup for coins, the daily-deal tab with its third slot locked, the club popup in both views, the ball tab and a package bought from its popup ok"
