#!/usr/bin/env bash
# The quest pass in a window against the local server's sample account with the sample quests, run inside Xvfb, by X
# pointer events at the rectangles the game prints: the home screen's quest button opens the quest popup on its pass
# page (a reward waits) with the new-season popup over it; OK shows the page at the sample's tier 2; a chest card is
# turned to its back; the substituted costume's marker opens the replaced reward; the premium button opens the offer;
# the buy-tier button opens the tier purchase popup, one tier is bought and the tiers-gained popup counts up; two more
# tiers reach the last one, and the bonus bank popup stands over the page. Each screenshot must hold more than one
# flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/quest-pass
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

# The centre of the Nth (from 1) widget of that name from the left (then from the top) in the latest print.
nth_from_left() {
  awk -v path="$1" -v n="$2" '$1 != "[Widget]" { ended = 1; next }
    ended { delete xs; delete ys; c = 0; ended = 0 }
    $3 == path { split($4, r, ","); if (r[1] >= 0) { c++; xs[c] = r[1] + r[3] / 2; ys[c] = r[2] + r[4] / 2 } }
    END {
      for (i = 1; i <= c; i++) for (j = i + 1; j <= c; j++) if (xs[j] < xs[i] || (xs[j] == xs[i] && ys[j] < ys[i])) { t = xs[i]; xs[i] = xs[j]; xs[j] = t; t = ys[i]; ys[i] = ys[j]; ys[j] = t }
      if (n <= c) printf "%d %d\n", xs[n], ys[n]
    }' "$out/app.log"
}
# Clicks it, DY pixels below its centre when given.
click_nth() {
  local x y
  touch "$work/mark"; sleep 0.05
  at_step "click $1 number $2 from the left"
  app_alive "before the click"
  read -r x y < <(nth_from_left "$1" "$2") || fail "no rectangle printed for $1 number $2"
  xdotool mousemove --window "$window" "$x" "$((y + ${3:-0}))"; sleep 0.3; hold_until_seen; xdotool mouseup 1
}

start_server 48350 --sample-account --sample-quests
start_app --frames 60000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" home

click AnchorTR1/Quest
shot "PassPage*-Tier2-NewSeason" new-season
click NewSeason/OK
shot "PassPage*-Tier2" pass-page
# Tier 2's free card holds a chest: a tap on its background below the picture turns it to its card counts.
click_nth Front/Background 3 60
shot "PassPage*-Tier2-Back" card-back
# Tier 3's premium card pays coins for the costume the player owns: its marker shows the costume.
click_nth Front/Subtitude 1
shot "PassPage*-Tier2-Back-Substitute" substitute
click Overlays/Subtitude
settled "PassPage*-Tier2-Back" >/dev/null
click OfferOn/Upgrade
shot "PanelPopupQuestPassOffer" premium-offer
click PanelPopupQuestPassOffer/Close
settled "PassPage*-Tier2-Back" >/dev/null
click SeasonOn/BuyTier
shot "PanelPopupBuyQuestPassTier" buy-tiers
click 0000000000/Buy
shot "PanelPopupBuyQuestTierIncrease-Counting" tiers-counting
shot "PanelPopupBuyQuestTierIncrease-Done" tiers-gained
click PanelPopupBuyQuestTierIncrease/Close
settled "PanelPopupBuyQuestPassTier-PanelPopupQuestSystem*-Tier3" >/dev/null
click 0000000000/Buy
settled "PanelPopupBuyQuestTierIncrease-Done" >/dev/null
click PanelPopupBuyQuestTierIncrease/Close
settled "PanelPopupBuyQuestPassTier-PanelPopupQuestSystem*-Tier4" >/dev/null
click 0000000000/Buy
settled "PanelPopupBuyQuestTierIncrease-Done" >/dev/null
click PanelPopupBuyQuestTierIncrease/Close
shot "PassPage*-Tier5*-BankPopup" bank-popup
stop_app
check_shots_differ
# The new-season popup over the page, then gone.
check_image "$out/pass-page.png" --differs-from "$out/new-season.png" --region 100,350,440,260
# The card turned over, and the substitute popup at its marker.
check_image "$out/card-back.png" --differs-from "$out/pass-page.png" --region 60,380,420,460
check_image "$out/substitute.png" --differs-from "$out/card-back.png" --region 60,380,420,460
# The count moved between the counting and the resting picture of the tiers-gained popup.
check_image "$out/tiers-gained.png" --differs-from "$out/tiers-counting.png" --region 220,160,200,200
# The bank popup over the page.
check_image "$out/bank-popup.png" --differs-from "$out/pass-page.png" --region 160,300,320,360
echo "quest pass: the pass page at its tier, a card's back, the substitute popup, the offer, the tier purchase, the tiers counting up and the bank popup ok"
