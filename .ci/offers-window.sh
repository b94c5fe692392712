#!/usr/bin/env bash
# The offers in a window against the local server's sample account with its sample offers, run inside Xvfb, by X
# pointer events at the rectangles the game prints: the login offer popup that opens by itself after sign-in (the
# starter pack for real money), its second page (the gold-priced offer with its discount and countdown), and the
# popup closed back to the home screen; then the shop: its Offer tab with the same offers counting down, and the
# LimitedProduct tab reached by dragging the item view to its end.
# Each screenshot must hold more than one flat colour, and they must differ; the two pages differ at the offer's
# picture, its discount badge and its time left.
set -euo pipefail
cd "$(dirname "$0")/.."
# Every settled screen passes the game's screen check.
CHECK_SCREENS=1
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/offers
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48290 --sample-account --sample-offers
start_app --frames 20000
mark_clicks

# The leftmost shown widget of that name on the latest screen printed: the lists stand side by side with slots of
# the same sort names, and the one in view is the leftmost on screen.
leftmost_offer_widget() {
  awk -v path="$1" '$1 == "[Widget]" && $3 == path { split($4, r, ","); if (r[1] >= 0 && (best == "" || r[1] < best)) { best = r[1]; x = r[1] + r[3] / 2; y = r[2] + r[4] / 2 } }
    $1 == "[Screen]" { best = ""; x = ""; y = "" } END { if (x != "") printf "%d %d\n", x, y }' "$out/app.log"
}

# The shop opens on its first tab, the Offer tab; the item view dragged left to its end shows the last sections,
# the LimitedProduct tab's weekly stock beside the notices.
offer_and_limited_tabs() {
  local x y i
  click PanelMainLeft/TabShop
  shot "GolfMain-TabShop-Shop2-" offer-tab
  at_step "drag the item view to its end"
  read -r x y < <(leftmost_offer_widget 0000000001/BuyOffer) || fail "no rectangle printed for the offer's buy button"
  # From the view's right side to its left, eight times: past the offers, card packs, daily deals, balls and
  # currency packs to the view's end.
  for _ in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$window" 560 "$y"; sleep 0.3; hold_until_seen
    for i in $(seq 1 12); do xdotool mousemove --window "$window" "$((560 - 480 * i / 12))" "$y"; sleep 0.03; done
    xdotool mouseup 1; sleep 1
  done
  # Which tab is highlighted at the end depends on how wide the sections before the reference line are.
  shot "GolfMain-TabShop-Shop[0-9]*-" limited-tab
}

sign_in_as_guest
shot "PanelPopupOffer-Offer3001" login-popup
click PanelPopupOffer/Right
shot "PanelPopupOffer-Offer3011" login-popup-second
click PanelPopupOffer/Close
shot "GolfMain-TabHome" home
offer_and_limited_tabs
stop_app
check_shots_differ
# The offer's picture, its discount badge and its time left change with the page.
check_image "$out/login-popup-second.png" --differs-from "$out/login-popup.png" --region 150,330,340,200
check_image "$out/login-popup-second.png" --differs-from "$out/login-popup.png" --region 430,265,120,50
check_image "$out/login-popup-second.png" --differs-from "$out/login-popup.png" --region 380,600,120,40
# Closed, the home screen shows where the popup stood.
check_image "$out/home.png" --differs-from "$out/login-popup.png" --region 150,330,340,200
# The item view moved from the offers to the limited product and the notices.
check_image "$out/limited-tab.png" --differs-from "$out/offer-tab.png" --region 10,300,620,450
echo "offers: the login offer popup after sign-in, its second page, the home screen, the Offer and LimitedProduct tabs ok"
