#!/usr/bin/env bash
# The equipment screen in a window against the local server's sample account, run inside Xvfb, by X pointer events
# at the rectangles the game prints: the club tab, a comparison, the slot picker, the level-up popup before, while
# and after its count-up (the server levels the club up), and the ball tab. Each screenshot must hold more than one
# flat colour, and they must differ from one another; the server's answer shows in the coins, the count-up's end in
# the club's level and power. Then a ball package bought by mouse: the claim popup over the ball tab, then the tab
# with the server's new count. Then the ball tab's Shop button: the shop's ball tab, and a ball's popup with the ball
# turning on its stand (two moments a second apart, whose ball pictures differ).
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/equip
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48060 --sample-account
start_app --frames 20000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
click PanelMainLeft/TabEquip
shot "TabEquip-Club1-None" club
# The third driver of the list (one card short) against the driver of slot 1.
click Grid/0000000002
shot "Club1-ClubCompare" compare
click Selected/Equip
shot "Club1-ClubEquipState" picker
click Selected/Cancel
settled "Club1-ClubCompare" >/dev/null
click ClubCompare/Close
settled "Club1-None" >/dev/null
# The driver of slot 1 is ready to level up: the popup, its count-up after the server's answer, and its end.
click LvUpActive/Upgrade
shot "PanelPopupEquipLvUp" lvup
click PanelPopupEquipLvUp/Buy
shot "PanelPopupEquipLvUp-Counting" lvup-counting
shot "PanelPopupEquipLvUp-Done" lvup-done
click PanelPopupEquipLvUp/PlayerExpButton
settled "Club1-None" >/dev/null
click Tabs/TabBall
shot "TabEquip-Ball-None" ball
# The counted ball (5 held), then its first package (10 balls for 1,000 coins): the server checks and sells it.
click Grid/0000000002
shot "TabEquip-Ball-None-Ball102x5" ball-counted
click BallLeft/Package1
shot "Ball102x15-PanelPopupCommonClaim" claim
# The popup closes itself when its opening has played; the tab shows the count the server sent.
touch "$work/mark"
shot "TabEquip-Ball-None-Ball102x15" ball-bought
# The shop's ball tab, and the first ball's popup: the game photographs its ball a second after it opened, and again
# a second later.
click BallLeft/Shop
shot "GolfMain-TabShop-Shop3-" ball-shop
click_leftmost 0000000001/BuyBall
moment_shot ball-popup-turn-a ball-turn-a
moment_shot ball-popup-turn-b ball-turn-b
stop_app

check_shots_differ
# The server took the price: the middle digits of the top bar's coins, dimmed behind the popup (12,345 before the
# buy, 11,445 while it counts).
check_image "$out/lvup-counting.png" --differs-from "$out/lvup.png" --region 170,38,60,24
# The count-up ends on the next level: the level box's digit (2, then 3) and the power value at its two moments.
check_image "$out/lvup-done.png" --differs-from "$out/lvup-counting.png" --region 85,250,30,30 --region 440,425,80,30
# The claim ("X10" under the ball's picture) over the tab against the tab before it, and gone again after it; the
# count beside the ball's name (X5, then X15) and the coins (11,445, then 10,445) are the server's.
check_image "$out/claim.png" --differs-from "$out/ball-counted.png" --region 220,380,200,200
check_image "$out/ball-bought.png" --differs-from "$out/claim.png" --region 220,380,200,200
check_image "$out/ball-bought.png" --differs-from "$out/ball-counted.png" --region 180,252,80,28 --region 150,35,100,30
# The ball popup over the shop's ball tab; its ball turned between the two moments (the middle of the stand's picture,
# the popup's Preview, changed).
check_image "$out/ball-turn-a.png" --differs-from "$out/ball-shop.png" --region 80,300,480,400
read -r px py pw ph < <(awk '$1 == "[Widget]" && $3 == "PanelPopupShopBallInfo/Preview" { split($4, r, ","); p = r[1] " " r[2] " " r[3] " " r[4] } END { print p }' "$out/app.log")
[ -n "${ph:-}" ] || fail "no rectangle printed for the ball popup's picture"
# The ball's middle, where its mark turns (the sky around the ball stays as it was).
check_image "$out/ball-turn-b.png" --differs-from "$out/ball-turn-a.png" --region "$((px + pw / 2 - 60)),$((py + ph / 2 - 45)),120,90"
echo "equip: club tab, comparison, slot picker, level-up popup (counting and done), ball tab, a package bought and the shop's ball popup turning its ball ok"
