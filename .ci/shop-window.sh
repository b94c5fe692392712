#!/usr/bin/env bash
# The shop in a window against the local server's sample account, run inside Xvfb, by X pointer events at the
# rectangles the game prints: the lobby's Shop tab opens the shop on its first tab; the coins tab's button springs its
# section into place (its highlight lit); a coin pack bought for gold bars (the top bar's coins grow); the credit pack
# priced in coins, which the player cannot pay, opens the currency popup with the coin packs.
# Each screenshot must hold more than one flat colour, and they must differ; the highlighted tab and the coins must
# have changed where they show.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/shop
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48270 --sample-account
start_app --frames 20000
mark_clicks

# The leftmost shown widget of that name on the latest screen printed: the lists stand side by side with slots of
# the same sort names, and the one in view is the leftmost on screen.
leftmost() {
  awk -v path="$1" '$1 == "[Widget]" && $3 == path { split($4, r, ","); if (r[1] >= 0 && (best == "" || r[1] < best)) { best = r[1]; x = r[1] + r[3] / 2; y = r[2] + r[4] / 2 } }
    $1 == "[Screen]" { best = ""; x = ""; y = "" } END { if (x != "") printf "%d %d\n", x, y }' "$out/app.log"
}
click_leftmost() {
  local x y
  touch "$work/mark"; sleep 0.05
  at_step "click the leftmost $1"
  read -r x y < <(leftmost "$1") || fail "no rectangle printed for $1"
  xdotool mousemove --window "$window" "$x" "$y"; sleep 0.3; xdotool mousedown 1; sleep 0.2; xdotool mouseup 1
}

sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
click PanelMainLeft/TabShop
shot "GolfMain-TabShop-Shop4-" shop-opened
# The coins tab (view order 5) springs its section to the view's left.
click CategoryGrid/0000000005
shot "GolfMain-TabShop-Shop6-" shop-coins-tab
# The small coin pack (10 gold bars for 1,000 coins), the leftmost pack in view.
click_leftmost 0000000001/BuyCurrency
shot "GolfMain-TabShop-Shop6-Coins13345" coin-pack-bought
# The credit pack costs 20,000 coins: the currency popup opens with the coin packs.
click_leftmost 0000000003/BuyCurrency
shot "PanelPopupSoftPurchase" currency-popup
# The daily deals (view order 3): the header with the time left and the refresh, the deals with their locks.
click PanelPopupSoftPurchase/Close
click CategoryGrid/0000000003
shot "GolfMain-TabShop-Shop1-" deal-tab
# The first deal opens the shop's club popup at the club's level, then in its maximum-level preview.
click_leftmost Grid/0000000001
shot "PanelPopupShopEquipInfo-Current" club-popup
click PanelPopupShopEquipInfo/MaxOff
shot "PanelPopupShopEquipInfo-Max" club-popup-max
stop_app
check_shots_differ
# The highlight moved from the card packs to the coins tab.
check_image "$out/shop-coins-tab.png" --differs-from "$out/shop-opened.png" --region 16,258,440,54
# The top bar's coins counted up from the figure before the purchase.
check_image "$out/coin-pack-bought.png" --differs-from "$out/shop-coins-tab.png" --region 122,30,156,40
# The deal tab took the highlight; the preview redrew the level and the stat bars.
check_image "$out/deal-tab.png" --differs-from "$out/coin-pack-bought.png" --region 16,258,440,54
check_image "$out/club-popup-max.png" --differs-from "$out/club-popup.png" --region 80,400,480,230
echo "shop: the daily-deal tab and the club popup in both views ok"
echo "shop: opened, coins tab sprung into place, a coin pack bought for gold bars, the currency popup for coins ok"
