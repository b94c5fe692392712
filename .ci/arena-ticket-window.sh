#!/usr/bin/env bash
# The arena ticket popup in a window against the local server's sample arena, run inside Xvfb, by X pointer events at
# the rectangles the game prints. The run's tables open the ticket sale for every player id's last digit (the sample's
# keep it closed, and its heart button opens the refill popup). Home's mode button, once it shows the arena, centres
# the carousel on the arena card; its enter button opens the arena screen, whose join turns it to the hole tab; the
# heart button opens the ticket popup over three hearts and their countdown, the arena offer and the two heart
# products with their prices; the one-heart product bought for its coins raises the popup's count to four. Each
# screenshot must hold more than one flat colour and no two may be the same; the count's region must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/arena-ticket
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
copy_content
switch_row RefArenaConfig.txt ArenaTicketSaleNewMethod_IDCheck 0,1,2,3,4,5,6,7,8,9

start_server 48795 --sample-account --sample-arena
start_app --frames 30000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome-PanelPopupArenaUnlock" >/dev/null
click PanelPopupArenaUnlock/BtnX

enter_arena
# A first visit opens the arena's help by itself.
settled "ArenaJoin-H3-PanelPopupInfo" >/dev/null
click Arena/Exit
shot "ArenaJoin-H3" join
click JoinBase/BtnJoin
shot "ArenaArena-H3" holes
click PanelArena/BtnHeartInfo
shot "PanelPopupArenaBuyTicket" tickets
# The one-heart product, the leftmost of the products' row, for its 200 coins: the claim popup shows the heart over
# the ticket popup, whose count is four; a tap closes the claim.
click_leftmost 0000000001/BuyArenaTicket
shot "H4-PanelPopupCommonClaim-PanelPopupArenaBuyTicket" claim
click Content/Dim
shot "H4-PanelPopupArenaBuyTicket" bought
# The popup closed: the arena screen alone, its hearts four.
click PanelPopupBuyArenaTicket/BtnClose
at_step "the arena screen without the popup"
closed=$(after_click "*-ArenaArena-H4-settled.png")
cp "$closed" "$out/closed.png"; shots+=(closed)
stop_app
check_shots_differ
# The popup's heart count (beside the heart, under the title) went from three to four.
check_image "$out/bought.png" --differs-from "$out/tickets.png" --region 236,82,48,36
# The claim popup stands over the popup's middle.
check_image "$out/claim.png" --differs-from "$out/bought.png" --region 224,336,192,288
echo "arena ticket popup: the heart button's popup, its offer and two heart products, a heart bought for coins, its claim and the count raised ok"
