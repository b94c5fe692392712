#!/usr/bin/env bash
# The locker room's clubhouse and caddie menus and the costume shop in a window against the local server's sample
# account, run inside Xvfb, by X pointer events at the rectangles the game prints: the ClubHouse menu with the one in
# use; a clubhouse not owned shows its information popup and is rented for the server's price; changed to, it counts
# down to the next income (two moments); the Caddie menu previews a caddie not owned beside the golfer; the costume
# shop's random-box tab; the daily deal with a slot's purchase popup and the slot bought; the emote tab, the single
# subscription's popup with an emote picked, and the subscription held. Each screenshot must hold more than one flat
# colour, they must differ, and each step must have changed where it shows.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/costume-shop
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48600 --sample-account
start_app --frames 24000
mark_clicks

sign_in_as_guest
click PanelMainLeft/TabCostume
shot "Locker-Character-Costume-Hat-" locker-opened
click MainMenu/Toggle1
shot "Locker-ClubHouse-*-Sel1-Club1-" clubhouse-list
click ClubhouseGrid/0000000003
shot "Locker-ClubHouse-*-Info3-Sel3-Club1-" clubhouse-info
click RootManage/Buy
# The rental's claim shows what was bought and closes by itself.
settled "Sel3-Club1-*-PanelPopupCommonClaim" >/dev/null
# The next tap waits for the claim to go, or it would land on the claim.
frames_start claim; while frames_within claim 1800; do
  grep '^\[Screen\]' "$out/app.log" | tail -1 | grep -q PanelPopupCommonClaim || break
  sleep 0.1
done
sleep 1
click ClubhouseGrid/0000000001
settled "Locker-ClubHouse-*-Sel1-Club1-" >/dev/null
click ClubhouseGrid/0000000003
shot "Locker-ClubHouse-*-Sel3-Club3-" clubhouse-income
click MainMenu/Toggle2
shot "Locker-Caddie-*-Sel1-Club3-Caddie1-" caddie-list
click CaddieGrid/0000000002
shot "Locker-Caddie-*-Info2-Sel2-Club3-Caddie1-" caddie-info
click InfoPopup/Cancel
shot "Locker-Caddie-Costume-Hat-Sel2-Club3-Caddie1-" caddie-preview
# The countdown shows minutes: the second moment is a minute later.
sleep 60
click MainMenu/Toggle1
shot "Locker-ClubHouse-*-Sel3-Club3-" clubhouse-income-later

click MainMenu/Toggle0
settled "Locker-Character-Costume-" >/dev/null
click SubMenu/Toggle6
shot "Costume-CostumeShop-ShopRandomBox" shop-boxes
click Group3/Tab1
shot "ShopCostumeDailyDeal-Bought0" shop-deals
click 0000000000/Buy
shot "ShopCostumeDailyDeal-Bought0-DealBuy" deal-buy-popup
click DailyDealBuyPopup/Buy
shot "ShopCostumeDailyDeal-Bought1-Char" deal-bought
click Group3/Tab2
shot "ShopEmoteSubscribe-Held0" shop-emotes
click 0000000001/Buy
shot "ShopEmoteSubscribe-Subs3-Pick0-Held0" emote-popup
click EmoteRowGrid/0000000000
shot "ShopEmoteSubscribe-Subs3-Pick1107-Held0" emote-picked
click SubsEmoteListPopup/BuyOn
shot "ShopEmoteSubscribe-Held1" emote-held
stop_app
check_shots_differ
# The clubhouse list in place of the costume menus; the information popup of the clubhouse not owned.
check_image "$out/clubhouse-list.png" --differs-from "$out/locker-opened.png" --region 0,600,640,360
check_image "$out/clubhouse-info.png" --differs-from "$out/clubhouse-list.png" --region 60,160,520,600
# The next income counted down between two visits of the clubhouse menu, in its block under the name: the region is
# the minutes' last digit alone, as a digit turned into a like one (9 into 8) changes few of a wider region's pixels.
check_image "$out/clubhouse-income-later.png" --differs-from "$out/clubhouse-income.png" --region 385,647,9,14
# The caddie not owned with its information popup, then previewed beside the golfer above the menus.
check_image "$out/caddie-info.png" --differs-from "$out/caddie-list.png" --region 60,160,520,600
check_image "$out/caddie-preview.png" --differs-from "$out/caddie-list.png" --region 260,120,120,210
# The shop's tabs: the boxes, the deals, a slot's purchase popup, the slot marked bought, the emotes and their popup.
check_image "$out/shop-deals.png" --differs-from "$out/shop-boxes.png" --region 30,220,580,620
check_image "$out/deal-buy-popup.png" --differs-from "$out/shop-deals.png" --region 60,260,520,440
check_image "$out/deal-bought.png" --differs-from "$out/shop-deals.png" --region 30,220,580,620
check_image "$out/shop-emotes.png" --differs-from "$out/shop-deals.png" --region 30,220,580,620
check_image "$out/emote-picked.png" --differs-from "$out/emote-popup.png" --region 60,200,520,560
check_image "$out/emote-held.png" --differs-from "$out/shop-emotes.png" --region 30,220,580,620
echo "costume-shop: the clubhouse list with its popup, rental and income countdown, the caddie previewed, the random boxes, a daily deal bought through its popup, and an emote subscription picked and held ok"
