#!/usr/bin/env bash
# The pay-back pack and the lucky box in a window against the local server's sample account (its pack at 800 of 1,000
# coins, offered the lucky box's ball reward), run inside Xvfb, by X pointer events at the rectangles the game prints:
# a ball package bought in the shop for 1,000 coins fills the server's pack; once the ball popup is closed the
# full-screen notice counts its gauge up (photographed part-way and full); back home the queue opens the pack popup,
# bought for gold bars into the chest's opening; the top bar's lucky box opens its popup with the ball reward, bought
# for credits into the claim popup. Each screenshot must hold more than one flat colour and differ from the others;
# the gauge differs between its two moments, and the popups stand where the screens under them show otherwise.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/payback
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48300 --sample-account --sample-lucky-box 4
start_app --frames 24000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" home-before

# The shop's ball tab, a ball's popup and its 1,000-coin package: the server counts the coins into the pack.
click PanelMainLeft/TabShop
settled "GolfMain-TabShop-Shop4-" >/dev/null
click CategoryGrid/0000000004
settled "GolfMain-TabShop-Shop3-Coins12345" >/dev/null
click_leftmost 0000000001/BuyBall
settled "Shop3-Coins12345-PanelPopupShopBallInfo" >/dev/null
click PanelPopupShopBallInfo/Package1
# The balls' claim closes itself; the notice waits behind the ball popup until it is closed.
settled "Shop3-Coins11345-PanelPopupShopBallInfo" >/dev/null
click PanelPopupShopBallInfo/Close
wait_log '^\[Checkpoint\] payback-counting' 300
wait_log '^\[Checkpoint\] payback-full 100%' 300
frames_start full; while frames_within full 600; do [ -f "$out/payback-full.png" ] && break; sleep 0.1; done
cp "$out/payback-counting.png" "$out/notice-counting.png"; shots+=(notice-counting)
cp "$out/payback-full.png" "$out/notice-full.png"; shots+=(notice-full)
settled "GolfMain-TabShop-Shop3-Coins11345" >/dev/null

# Home: the queue opens the pack popup; bought at once for gold bars, the chest's opening plays.
click PanelMainLeft/TabHome
shot "TabHome-PanelPopupPayBackPackInfo" pack-popup
click BuyBase/BuyOn
shot "PanelPopupOpenPack" pack-opening
click SkipGroup/Skip
sleep 1
click Choices/GetAll
shot "GolfMain-TabHome" home-after-pack

# The top bar's lucky box: its popup with the ball reward, bought for credits into the claim popup.
click Buttons/LuckyBox
shot "PanelPopupLuckyBox" lucky-box
click PanelPopupLuckyBox/SalePrice
shot "PanelPopupCommonClaim" lucky-claim
stop_app
check_shots_differ
# The notice's gauge moved on between its two moments.
check_image "$out/notice-full.png" --differs-from "$out/notice-counting.png" --region 100,450,440,100
# The pack popup stands over the home screen; the lucky-box popup over the home screen after the pack.
check_image "$out/pack-popup.png" --differs-from "$out/home-before.png" --region 80,200,480,560
check_image "$out/lucky-box.png" --differs-from "$out/home-after-pack.png" --region 120,300,400,400
check_image "$out/lucky-claim.png" --differs-from "$out/lucky-box.png" --region 160,330,320,300
echo "payback: the notice counting and full, the pack popup bought into its opening, the lucky box's ball reward bought into its claim ok"
