#!/usr/bin/env bash
# The offers in a window against the local server's sample account with its sample offers, run inside Xvfb, by X
# pointer events at the rectangles the game prints: the login offer popup that opens by itself after sign-in (the
# starter pack for real money), its second page (the gold-priced offer with its discount and countdown), and the
# popup closed back to the home screen.
# Each screenshot must hold more than one flat colour, and they must differ; the two pages differ at the offer's
# picture, its discount badge and its time left.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/offers
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48290 --sample-account --sample-offers
start_app --frames 20000
mark_clicks
sign_in_as_guest
shot "PanelPopupOffer-Offer3001" login-popup
click PanelPopupOffer/Right
shot "PanelPopupOffer-Offer3011" login-popup-second
click PanelPopupOffer/Close
shot "GolfMain-TabHome" home
stop_app
check_shots_differ
# The offer's picture, its discount badge and its time left change with the page.
check_image "$out/login-popup-second.png" --differs-from "$out/login-popup.png" --region 150,330,340,200
check_image "$out/login-popup-second.png" --differs-from "$out/login-popup.png" --region 430,265,120,50
check_image "$out/login-popup-second.png" --differs-from "$out/login-popup.png" --region 380,600,120,40
# Closed, the home screen shows where the popup stood.
check_image "$out/home.png" --differs-from "$out/login-popup.png" --region 150,330,340,200
echo "offers: the login offer popup after sign-in, its second page and the home screen ok"
