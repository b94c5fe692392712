#!/usr/bin/env bash
# The kingdom pass in a window against the local server's sample pass (joined in division 2 at its cap, three lives,
# tiers 1 and 2 unlocked, their free rewards taken), inside Xvfb, by X pointer events at the rectangles the game
# prints: home's mode button to the kingdom card, whose enter button opens the kingdom popup on its pass tab (the tier
# strip and the division panel with its promotion button); a tap on tier 1's premium reward shows its one-second hint
# to buy the premium pass; a tap on tier 2's premium chest turns the card to its card-pack details, then the hint; the
# page's premium button opens the premium offer, whose buy button pays through the desktop store's pay panel, and the
# page shows the premium pass the server granted; the promotion button goes to the kingdom match's matching screen,
# the life and the fee taken by the server; the scripted opponent concedes that match, and its result counts the
# kingdom points the win brought (photographed while they climb and at the end). Each screenshot must hold more than one flat colour and no two may be the
# same.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/kingdom-pass
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh

# The client makes its signing key in its settings folder at its first start; the server is given the public half,
# copied here once it exists, and reads it at the first purchase.
store_keys_dir=$(mktemp -d)
start_server 48391 --sample-account --sample-kingdom-pass --store-key "$store_keys_dir/store-verify-key.pem" --scripted-opponent --scripted-opponent-concedes --match-map 1001
start_app --frames 60000
mark_clicks
store_keys
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null

at_step "the kingdom's unlock notice"
sleep 3
if ls "$out" | grep -q -- "PanelPopupKingdomUnlock.*-settled.png"; then
  click PanelPopupKingdomUnlock/BtnX
  settled "GolfMain-TabHome" >/dev/null
fi
home_mode_button Root/Kingdom
click Root/Kingdom
settled "TabSelectStage-SelectMode" >/dev/null
# Joined already: the enter button opens the popup on its pass tab.
click EnterBase/Enter
shot "KingdomKingdomPass-Taken2-Coins*-PanelPopupKingdom" pass
click_leftmost PremiumFront/Item
shot "KingdomKingdomPass-Taken2-Hint-Coins*-PanelPopupKingdom" hint
settled "KingdomKingdomPass-Taken2-Coins*-PanelPopupKingdom" >/dev/null
# Tier 2's premium chest turns to its card-pack details, then the hint follows.
click_leftmost PremiumFront/Pack
shot "KingdomKingdomPass-Taken2-Info-Hint-Coins*-PanelPopupKingdom" info
# The premium offer from the page's button: a card per tier with its division icon and state, the price and the buy,
# paid in the desktop store's pay panel; the server grants the pass and the page shows it.
click PassPage/BtnBuyPremium
shot "PanelPopupKingdomPassOffer" offer
click PanelPopupKingdomPassOffer/BtnBuy
shot "StorePay" pay-panel
click StorePayPanel/StorePayPanelPay
frames_start premium; while frames_within premium 1800; do grep -q '\[Kingdom\] .* bought the premium pass' "$out/server.log" && break; sleep 0.5; done
grep -q '\[Kingdom\] .* bought the premium pass' "$out/server.log" || fail "the server sold no premium pass"
# The pass's unlocked popup plays over the page and closes itself; the page then shows the premium rewards to claim.
shot "Premium-SelectMode-PanelPopupPremiumPassUnlock" unlocked
shot "KingdomKingdomPass-Taken2-Coins*-Premium-SelectMode-PanelPopupKingdom" premium
click DivisionB/BtnPromoDemo
shot "GolfReady" matching
# The scripted opponent concedes at its own turn.
play_to_conceded_result "the kingdom match"
# The result counts the kingdom points the win brought: once while they climb, once at the end with the change.
moment_shot kingdom-points-counting result-counting
moment_shot kingdom-points-counted result-counted
check_shots_differ
# The own card's points differ between the two moments.
check_image "$out/result-counted.png" --differs-from "$out/result-counting.png" --region 0,300,320,420
stop_app
echo "kingdom pass window run: passed (${#shots[@]} shots)"
