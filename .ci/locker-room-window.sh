#!/usr/bin/env bash
# The locker room in a window against the local server's sample account, run inside Xvfb, by X pointer events at the
# rectangles the game prints: the lobby's Costume tab opens it on the golfer; the shoes menu's locked shoes (3 of 5
# pieces, on sale at a discount) tapped is worn in the preview with its popup open, and stays on with the popup closed
# (tapped again, the popup opens again); zoom in aims the camera at the head; the
# popup's buy button unlocks it for the server's price (the coins drop, the popup closes); hide shows the character
# strip in place of the menus, whose female face switches the golfer by the server's answer; the sale banner over the
# sample offers: the starter pack's page with its countdown, swiped to the costume shop's page, whose tap opens the
# costume shop, and the starter pack's page tapped into the shop's Offer tab; Home shows the lobby golfer in the
# outfit the server stored, remade for her gender where the first golfer stood. Each screenshot must hold more than one flat colour, they must differ, and each step must
# have changed where it shows.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/locker-room
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48580 --sample-account --sample-offers
start_app --frames 20000
mark_clicks

# The sale banner turns its pages by itself, and the locker room's screen name ends with the page shown: waits for the
# banner to turn to PAGE after now (a screen line ending in "-BannerPAGE" whose line before named another page; a
# page a swipe turned to ends in "-Swiped"). The page then stays for its rolling time of the game's frames, long
# enough for the next press.
banner_turn() {
  local before
  at_step "the sale banner's turn to $1"
  before=$(grep -c '^\[Screen\]' "$out/app.log" || true)
  await 1800 "the sale banner's turn to $1" banner_turned "$1" "$before"
  touch "$work/mark"
}
banner_turned() {
  grep '^\[Screen\]' "$out/app.log" | awk -v from="$2" -v page="-Banner$1" '
    { shown = match($0, /-Banner[0-9]+(-Swiped)?$/) ? substr($0, RSTART) : "" }
    NR > from && shown == page && last != page { turned = 1 }
    { last = shown } END { exit !turned }'
}

# Presses the banner's picture once it has turned to PAGE: the pointer already waits over it, so that the press follows
# the turn by a few frames, well within the page's rolling time, however slowly a loaded machine runs the script's
# own commands between them.
press_banner_at_turn() {
  local x y
  read -r x y < <(centre SaleBanner/Picture) || fail "no rectangle printed for SaleBanner/Picture"
  xdotool mousemove --window "$window" "$x" "$y"
  banner_turn "$1"
  at_step "the press on the banner's page $1"
  hold_until_seen
  xdotool mouseup 1
}

sign_in_as_guest
# The sample offers open the login offer popup first.
settled "PanelPopupOffer-Offer3001" >/dev/null
click PanelPopupOffer/Close
shot "GolfMain-TabHome" home-before
click PanelMainLeft/TabCostume
shot "Locker-Character-Costume-Hat-" locker-opened
click SubMenu/Toggle5
shot "Locker-Character-Costume-Shoes-" shoes-menu
click Grid/0000001104
shot "Locker-Character-Costume-Shoes-Info1104-" tried-on
# The popup closed, the shoes stay tried on: the golfer stands in them; a second tap on the tile opens the popup again.
click InfoPopup/Cancel
shot "Locker-Character-Costume-Shoes-Char1-Wear[0-9.]*1104[0-9.]*-Coins12345" shoes-worn
click Grid/0000001104
settled "Locker-Character-Costume-Shoes-Info1104-" >/dev/null
click PanelCostume/ZoomIn
shot "Locker-Character-Costume-Shoes-Info1104-Zoom-" zoomed
click BuyAndSpin/Buy
shot "Locker-Character-Costume-Shoes-Zoom-Char1-*-Coins4825" unlocked
click PanelCostume/ZoomOut
# The coins spent filled the pay-back pack: its notice covers the locker room a while; the screens after wait for it
# to go (the sale banner's page ends every locker screen).
settled "Locker-Character-Costume-Shoes-Char1-*-Coins4825-Banner" >/dev/null
click PanelCostume/HideUI
shot "Locker-Character-Costume-Shoes-Hidden-Char1-" hidden
click FaceGrid/0000000002
shot "Locker-Character-Costume-Shoes-Hidden-Char2-*-Coins4825" female
click PanelCostume/ShowUI
settled "Locker-Character-Costume-Shoes-Char2-" >/dev/null

# The banner: the starter pack's page counts down; swiped, the costume shop's page, without a countdown.
banner_turn 3001
shot "Locker-Character-*-Banner3001" banner-offer
press_drag SaleBanner/Picture -80 0 4
xdotool mouseup 1
shot "Locker-Character-*-Banner1-Swiped" banner-swiped
# The costume shop's page tapped opens the costume shop over the locker room; the starter pack's, the shop.
press_banner_at_turn 1
shot "Locker-Character-*-ShopRandomBox-" banner-costume-shop
click ShopCostume/Close
press_banner_at_turn 3001
shot "GolfMain-TabShop-" banner-offer-tab
click PanelMainLeft/TabHome
# The full pay-back pack's popup, which the home screen opens first.
settled "GolfMain-TabHome-PanelPopupPayBackPackInfo" >/dev/null
click PanelPopupPayBackPack/Close
shot "GolfMain-TabHome" home-after
# Her golfer, remade for her gender, stands where the first one stood: its feet and head printed near the first's.
wait_log '^\[Checkpoint\] lobby-golfer-changed' 600
at_step "the remade golfer's picture"
await 600 "the remade golfer's picture" test -f "$out/lobby-golfer-changed.png"
cp "$out/lobby-golfer-changed.png" "$out/golfer-changed.png"; shots+=(golfer-changed)
at_step "the remade golfer's place"
read -r first_feet last_feet < <(awk '$1 == "[Widget]" && $3 == "Lobby/Golfer" { split($4, r, ","); b = r[2] + r[4]; if (f == "") f = b; l = b } END { print f, l }' "$out/app.log")
read -r first_head last_head < <(awk '$1 == "[Golfer]" && $2 == "head" && $3 == "Lobby/Golfer" { split($4, p, ","); if (f == "") f = p[1]; l = p[1] } END { print f, l }' "$out/app.log")
[ -n "${last_feet:-}" ] && [ -n "${last_head:-}" ] || fail "the golfers' places were not printed"
[ $(( (first_feet - last_feet) ** 2 )) -le 900 ] || fail "the remade golfer's feet stand at y $last_feet, the first's at $first_feet"
[ $(( (first_head - last_head) ** 2 )) -le 1600 ] || fail "the remade golfer's head is at x $last_head, the first's at $first_head"
stop_app
check_shots_differ
# The locker room over the home screen; the shoes list in place of the caps; the tried-on shoes's popup.
check_image "$out/locker-opened.png" --differs-from "$out/home-before.png" --region 0,0,640,960
check_image "$out/shoes-menu.png" --differs-from "$out/locker-opened.png" --region 10,640,620,200
check_image "$out/tried-on.png" --differs-from "$out/shoes-menu.png" --region 60,160,520,600
# Zoomed: the preview above the popup changed; unlocked: the popup is gone from the middle.
check_image "$out/shoes-worn.png" --differs-from "$out/shoes-menu.png" --region 270,495,100,45
check_image "$out/zoomed.png" --differs-from "$out/tried-on.png" --region 0,60,640,90
check_image "$out/unlocked.png" --differs-from "$out/zoomed.png" --region 60,160,520,600
# Hidden: the menus gone and the strip in their place; the female golfer in the preview.
check_image "$out/hidden.png" --differs-from "$out/unlocked.png" --region 0,640,640,320
# The region holds the golfer: the slim figure fills less of the preview than the room around it.
check_image "$out/female.png" --differs-from "$out/hidden.png" --region 240,160,160,380
# Home: the lobby golfer is another golfer than before.
# The region holds the golfer, which the slim figure fills less of than the room and caddie around it.
check_image "$out/home-after.png" --differs-from "$out/home-before.png" --region 170,380,110,220
# The banner's page changed with the swipe (picture, name, countdown); its tap opened the costume shop over the
# locker room; the starter pack's tap opened the shop.
check_image "$out/banner-swiped.png" --differs-from "$out/banner-offer.png" --region 15,126,180,128
check_image "$out/banner-costume-shop.png" --differs-from "$out/banner-swiped.png" --region 30,220,580,620
check_image "$out/banner-offer-tab.png" --differs-from "$out/banner-offer.png" --region 10,300,620,450
echo "locker-room: the Costume tab with the golfer, locked shoes tried on with its popup and worn with it closed, zoom, the unlock bought, the menus hidden with the character strip, the female golfer, the sale banner swiped and tapped into the costume shop and the shop, and Home with the server's outfit ok"
