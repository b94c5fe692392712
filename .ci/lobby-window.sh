#!/usr/bin/env bash
# The lobby in a window against the local server's sample account, run inside Xvfb: the home screen with the
# account's values, then the Equip tab clicked (its placeholder) and the Home tab clicked back, each by X pointer
# events at the rectangles the game prints, then the side menu opened and closed. Each screenshot must hold more than one
# flat colour, the Equip and Home shots must differ, and the home screen shows the 3D clubhouse behind its buttons
# with the player's golfer beside the caddie.
# Then a new guest on the plain server: its free clubhouse and golfer stand behind the home screen too, and the back key asks
# whether to quit; Stay closes the question.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/lobby
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 47960 --sample-account
start_app --frames 20000
sign_in_as_guest
home=$(settled "GolfMain-TabHome")
cp "$home" "$out/home.png"
click PanelMainLeft/TabEquip
equip=$(settled "GolfMain-TabEquip")
cp "$equip" "$out/equip.png"
rm -f "$home"
click PanelMainLeft/TabHome
back=$(settled "GolfMain-TabHome")
cp "$back" "$out/home-again.png"
rm -f "$back"
# The side menu slides in over the home screen; its backdrop closes it again.
click PanelMainTop/MenuButton
menu=$(settled "GolfMain-TabHome-PanelMainRight")
cp "$menu" "$out/menu.png"
click PanelMainRight/Exit
frames_start closed; while frames_within closed 600; do [ "$(grep -c '^\[Screen\] GolfMain-TabHome$' "$out/app.log")" -ge 3 ] && break; sleep 0.1; done
at_step "the side menu's close"
[ "$(grep -c '^\[Screen\] GolfMain-TabHome$' "$out/app.log")" -ge 3 ] || fail "the side menu did not close"
stop_app

check_shots "$out/home.png" "$out/equip.png" "$out/home-again.png" "$out/menu.png"
# The placeholder covers the clubhouse view where the home screen shows its play button.
check_image "$out/equip.png" --regions-differ 300,560,40,40:300,40,40,40
at_step "the shots' comparison"
cmp -s "$out/equip.png" "$out/home-again.png" && fail "the Equip and Home shots are the same"
# The 3D clubhouse behind the home screen: its wall and the lawn in front of it are not one colour.
check_image "$out/home.png" --regions-differ 300,300,40,40:300,560,40,40
# The player's own golfer stands at the clubhouse's character point, left of the caddie: its shirt is not the wall
# beside it.
check_image "$out/home.png" --regions-differ 210,440,28,40:160,440,28,40
# The menu column covers the right side of the clubhouse view.
check_image "$out/menu.png" --regions-differ 480,460,40,40:100,460,40,40
# The menu's top buttons stand where the home screen shows the clubhouse once the menu has closed again.
check_image "$out/menu.png" --differs-from "$out/home-again.png" --region 360,160,260,250
at_step "the tabs' screens in the log"
grep -q '^\[Screen\] GolfMain-TabEquip' "$out/app.log" || fail "the game never showed the Equip tab"
grep -q '^\[Screen\] GolfMain-TabHome' "$out/app.log" || fail "the game never showed the Home tab"

# A new guest on the plain server.
kill "$server" 2>/dev/null || true
wait "$server" 2>/dev/null || true
rm -rf "$work"
# The first run's log and numbered screenshots move aside, so that the waits below see only the new run's.
mkdir -p "$out/sample"
mv "$out/app.log" "$out/server.log" "$out/sample/"
find "$out" -maxdepth 1 -name '[0-9]*.png' -exec mv {} "$out/sample/" \;
start_server 47990
start_app --frames 20000
sign_in_as_guest
guest=$(settled "GolfMain-TabHome")
cp "$guest" "$out/guest-home.png"
# The key goes to the focused window; a press that lands while the home screen is still opening is ignored, so it
# is pressed again until the question shows. It is held over a few frames, as a person's press is: a press and
# release inside one slow frame reads as no press at all.
for _ in $(seq 1 10); do
  xdotool windowactivate --sync "$window" 2>/dev/null || xdotool windowfocus --sync "$window" 2>/dev/null || true
  xdotool keydown --clearmodifiers Escape
  sleep 0.3
  xdotool keyup --clearmodifiers Escape
  frames_start quit; while frames_within quit 120; do grep -q '^\[Screen\] GolfMain-TabHome-PanelPopupQuit' "$out/app.log" && break 2; sleep 0.1; done
done
quit=$(settled "GolfMain-TabHome-PanelPopupQuit")
cp "$quit" "$out/quit.png"
click PanelPopupQuit/Cancel
frames_start closed; while frames_within closed 600; do [ "$(grep -c '^\[Screen\] GolfMain-TabHome$' "$out/app.log")" -ge 2 ] && break; sleep 0.1; done
at_step "the quit question's close"
[ "$(grep -c '^\[Screen\] GolfMain-TabHome$' "$out/app.log")" -ge 2 ] || fail "the quit question did not close"
kill -0 "$app" 2>/dev/null || fail "the game quit on Stay"
stop_app
check_shots "$out/guest-home.png" "$out/quit.png"
check_image "$out/guest-home.png" --regions-differ 300,300,40,40:300,560,40,40
check_image "$out/guest-home.png" --regions-differ 210,440,28,40:160,440,28,40
# The question's frame covers the clubhouse where the guest's home screen shows it.
check_image "$out/quit.png" --regions-differ 100,430,40,40:100,250,40,40
# The question's title and text stand where the guest's home screen shows its buttons and the clubhouse.
check_image "$out/quit.png" --differs-from "$out/guest-home.png" --region 120,280,400,120
at_step "the shots' comparison"
cmp -s "$out/guest-home.png" "$out/quit.png" && fail "the quit question changed nothing"
echo "lobby: home, equip, home again, the side menu, a new guest's clubhouse and the quit question ok"
