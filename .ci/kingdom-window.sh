#!/usr/bin/env bash
# The kingdom season in a window against the local server's sample kingdom, run inside Xvfb, by X pointer events at
# the rectangles the game prints: the kingdom's one-time unlock notice greets the visit home and is closed by its X;
# home's mode button, once it shows the kingdom, centres the mode carousel on the kingdom card; the card's enter button joins the season (a fresh client downloads the kingdom's
# maps first) and opens the kingdom popup with the season-start notice; the notice's OK leaves the popup with its two
# lives; the ranking tab shows the server's top division with the pinned own row; the divisions button opens the
# division overview; the help button opens the kingdom's help pages; the lives button opens the buy-lives popup; the
# top bar's profile button opens the own profile with its kingdom history. Each screenshot must hold more than one
# flat colour and no two may be the same.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/kingdom
rm -rf "$out"; mkdir -p "$out"
. .ci/road-window.sh

start_server 48390 --sample-account --sample-kingdom
start_app --frames 40000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null

# The lobby's queue offers the unlock notice at the first home once the season is known; its X closes it. Home's mode
# button shows the open modes in turn, one more at each return home, until it shows the kingdom.
at_step "the kingdom's unlock notice"
sleep 3
if ls "$out" | grep -q -- "PanelPopupKingdomUnlock.*-settled.png"; then
  shot "PanelPopupKingdomUnlock" unlock
  click PanelPopupKingdomUnlock/BtnX
fi
home_mode_button Root/Kingdom
click Root/Kingdom
shot "TabSelectStage-SelectMode" card
# A fresh client downloads the kingdom's maps at the first tap; the next tap joins.
click EnterBase/Enter
for _ in $(seq 1 60); do
  ls "$out" | grep -q -- "PanelPopupKingdomNotice.*-settled.png" && break
  sleep 1
  ls "$out" | grep -q -- "PanelPopupKingdomNotice.*-settled.png" && break
  click EnterBase/Enter
done
shot "PanelPopupKingdomNotice" notice
click PanelPopupKingdomNotice/BtnOk
shot "PanelPopupKingdom" popup
click Tabs/RankTab
sleep 2
shot "PanelPopupKingdom" ranking
click PanelPopupKingdom/BtnDivisions
sleep 2
shot "PanelPopupKingdom" divisions
click Divisions/BtnX
sleep 1
click PanelPopupKingdom/BtnInfo
shot "PanelPopupInfo" help
click Kingdom/Exit
sleep 1
click PanelPopupKingdom/BtnLives
shot "PanelPopupBuyKingdomLives" lives
# The popup's lists hold the kingdom offer and the two life products; the one-life product's buy button buys it for
# its coins on the server, the claim of the bought life shows and goes by itself, and the popup shows the third life.
click 0000000001/BuyKingdomLife
frames_start lives; while frames_within lives 1800; do grep -q '\[Kingdom\] .* bought 1 lives' "$out/server.log" && break; sleep 0.5; done
grep -q '\[Kingdom\] .* bought 1 lives' "$out/server.log" || fail "the server sold no life"
shot "Lives3-SelectMode-PanelPopupBuyKingdomLives-PanelPopupKingdom" lives-bought
check_image "$out/lives-bought.png" --differs-from "$out/lives.png" --region 90,83,50,44
click PanelPopupBuyKingdomLives/BtnClose
sleep 1
click PanelPopupKingdom/BtnX
sleep 1
click PanelMainLeft/TabHome
# The life's coins filled the pay-back pack's first level: its popup greets the return home and is closed by its X.
settled "GolfMain-TabHome-PanelPopupPayBackPackInfo" >/dev/null
click PanelPopupPayBackPack/Close
frames_start popup; while frames_within popup 600; do grep '^\[Screen\]' "$out/app.log" | tail -1 | grep -q PanelPopupPayBackPackInfo || break; sleep 0.1; done
sleep 1
click AnchorBL/Profile
shot "TabHome-PanelPopupProfile" profile
check_shots_differ
stop_app
echo "kingdom window run: passed (${#shots[@]} shots)"
