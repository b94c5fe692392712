#!/usr/bin/env bash
# The kingdom pass in a window against the local server's sample pass (joined in division 2 at its cap, three lives,
# tiers 1 and 2 unlocked, their free rewards taken), inside Xvfb, by X pointer events at the rectangles the game
# prints: home's mode button to the kingdom card, whose enter button opens the kingdom popup on its pass tab (the tier
# strip and the division panel with its promotion button); a tap on tier 1's premium reward shows its one-second hint
# to buy the premium pass; the page's premium button opens the premium offer (closed again by its X); the promotion
# button goes to the kingdom match's matching screen, the life and the fee taken by the server. Each screenshot must hold
# more than one flat colour and no two may be the same.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/kingdom-pass
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh

start_server 48391 --sample-account --sample-kingdom-pass
start_app --frames 40000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null

at_step "the kingdom's unlock notice"
sleep 3
if ls "$out" | grep -q -- "PanelPopupKingdomUnlock.*-settled.png"; then
  click PanelPopupKingdomUnlock/BtnX
  settled "GolfMain-TabHome" >/dev/null
fi
at_step "home's kingdom button"
for _ in 1 2 3 4 5 6; do
  [ "$(grep -c " Root/Kingdom " "$out/app.log" || true)" -gt 0 ] && break
  click "$(play_button)"
  settled "TabSelectStage-SelectMode" >/dev/null
  click PanelMainLeft/TabHome
  settled "GolfMain-TabHome" >/dev/null
done
[ "$(grep -c " Root/Kingdom " "$out/app.log" || true)" -gt 0 ] || fail "home never showed the kingdom's button"
click Root/Kingdom
settled "TabSelectStage-SelectMode" >/dev/null
# Joined already: the enter button opens the popup on its pass tab.
click EnterBase/Enter
shot "KingdomKingdomPass-Taken2-Coins*-PanelPopupKingdom" pass
click_leftmost PremiumRoot/Item
shot "KingdomKingdomPass-Taken2-Hint-Coins*-PanelPopupKingdom" hint
settled "KingdomKingdomPass-Taken2-Coins*-PanelPopupKingdom" >/dev/null
# The premium offer from the page's button: a card per tier with its division icon and state, the price and the buy.
click PassPage/BtnBuyPremium
shot "PanelPopupKingdomPassOffer" offer
click PanelPopupKingdomPassOffer/BtnX
settled "KingdomKingdomPass-Taken2-Coins*-PanelPopupKingdom" >/dev/null
click DivisionB/BtnPromoDemo
shot "GolfReady" matching
check_shots_differ
stop_app
echo "kingdom pass window run: passed (${#shots[@]} shots)"
