#!/usr/bin/env bash
# The settings and the rating prompt in a window against the local server, run inside Xvfb and played by X pointer
# events at the rectangles the game prints. The sample account's lobby shows its own golfer beside the caddie; the
# side menu's Settings opens the settings popup (no empty promotion bar under its policy links), whose other-account
# button opens the linking popup and whose withdraw button the withdrawal popup, each closed again by its own button.
# That account is linked to a game-services account and plays from a country whose rules ask for targeted-ads consent,
# so the linking popup offers sign-out, whose confirmation opens and is cancelled, and the privacy link opens the
# privacy options. Then the same account unlinked, elsewhere, on sample tables that switch the store rating on: the
# home screen's popup queue asks for a rating, and its No leads to the feedback layout; its linking popup has no
# sign-out. Every screenshot must hold more than one flat colour, no two the same.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
# Every settled screen passes the game's screen check.
CHECK_SCREENS=1
out=out/settings
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

# The printed rectangle of a widget, "X,Y,W,H", as the image checks take a region.
rect() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { r = $4 } END { if (r != "") print r }' "$out/app.log"; }

# Where targeted-ads consent applies, a fresh device's first terms popup is the one with the age question. An
# account a platform secures is not asked how to sign in: it goes on to the lobby.
sign_in_with_consent() {
  local widget
  wait_log '^\[Widget\] .*PanelPopupGDPRAgreeTerm PanelPopupGDPRAgreeTerm/Confirm ' 900
  find_window
  sleep 1
  for widget in PanelPopupGDPRAgreeTerm/AgreeAll PanelPopupGDPRAgreeTerm/Confirm; do
    click "$widget"
    sleep 0.5
  done
}

start_server 47970 --sample-account --sample-linked --country DE
start_app --frames 20000
mark_clicks
sign_in_with_consent
shot "GolfMain-TabHome" home
# The player's golfer at the clubhouse's character point, left of the caddie: its shirt is not the wall beside it.
check_image "$out/home.png" --regions-differ 210,440,28,40:160,440,28,40
click PanelMainTop/MenuButton
shot "GolfMain-TabHome-PanelMainRight" menu
click Menu/Settings
shot "PanelPopupOption-PanelMainRight" settings
click AnotherAccount/Link
shot "PanelPopupLoginAccount-PanelPopupOption" linking
sign_out=$(rect LogOut/Button)
[ -n "$sign_out" ] || fail "the linking popup of a linked account offers no sign-out"
click LogOut/Button
shot "PanelPopupSignOut-PanelPopupLoginAccount" sign-out
confirm=$(rect PanelPopupSignOut/Yes)
click PanelPopupSignOut/No
# Cancelled, the confirmation leaves the linking popup as it was.
again=$(settled "TabHome-PanelPopupLoginAccount-PanelPopupOption")
cmp -s "$again" "$out/linking.png" || fail "the linking popup changed under the sign-out confirmation"
click PanelPopupLoginAccount/Close
# Closed, the linking popup leaves the settings as they were.
again=$(settled "TabHome-PanelPopupOption-PanelMainRight")
cmp -s "$again" "$out/settings.png" || fail "the settings changed under the linking popup"
click PanelPopupOption/PrivacyPolicy
shot "PanelPopupGDPROption-PanelPopupOption" privacy
click PanelPopupGDPROption/Close
again=$(settled "TabHome-PanelPopupOption-PanelMainRight")
cmp -s "$again" "$out/settings.png" || fail "the settings changed under the privacy options"
# A short click, its press and release in one frame, opens the withdrawal popup as a held one would.
quick_click PanelPopupOption/Withdraw
shot "PanelPopupAccountWithdraw" withdraw
stop_app
check_shots_differ
# The linking popup's frame covers the settings' sound and push buttons.
check_image "$out/linking.png" --differs-from "$out/settings.png" --region 70,250,500,60
check_image "$out/withdraw.png" --differs-from "$out/settings.png" --region 70,250,500,300
# The confirmation's buttons lie over the linking popup's empty middle; the privacy options cover the settings.
check_image "$out/sign-out.png" --differs-from "$out/linking.png" --region "$confirm"
check_image "$out/privacy.png" --differs-from "$out/settings.png" --region 70,250,500,300

# The rating prompt: the sample tables with the store rating switched on.
kill "$server" 2>/dev/null || true
wait "$server" 2>/dev/null || true
rm -rf "$work"
mkdir -p "$out/first"
mv "$out/app.log" "$out/server.log" "$out/first/"
find "$out" -maxdepth 1 -name '[0-9]*.png' -exec mv {} "$out/first/" \;
copy_content
switch_row RefCommonConfig.txt StoreRateOnOff 2
start_server 47980 --sample-account
start_app --frames 20000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome-PanelPopupRate-Base" rate
click Base/No
shot "GolfMain-TabHome-PanelPopupRate-Forum" rate-feedback
click PanelPopupRate/Close
at_step "the rating prompt's close"
frames_start home; while frames_within home 600; do grep -q '^\[Screen\] GolfMain-TabHome$' "$out/app.log" && break; sleep 0.1; done
grep -q '^\[Screen\] GolfMain-TabHome$' "$out/app.log" || fail "the rating prompt did not close"
# An account no platform secures: its linking popup has nothing where the linked account's offers sign-out.
click PanelMainTop/MenuButton
settled "GolfMain-TabHome-PanelMainRight" >/dev/null
click Menu/Settings
settled "PanelPopupOption-PanelMainRight" >/dev/null
click AnotherAccount/Link
shot "PanelPopupLoginAccount-PanelPopupOption" linking-guest
[ -z "$(rect LogOut/Button)" ] || fail "the linking popup offers sign-out to an account no platform secures"
stop_app
check_shots_differ
# The question's frame covers the clubhouse where the home screen shows it.
check_image "$out/rate.png" --differs-from "$out/home.png" --region 100,300,440,200
check_image "$out/linking.png" --differs-from "$out/linking-guest.png" --region "$sign_out"
echo "settings: the lobby golfer, the settings, the linking popup and its sign-out, the privacy options, the withdrawal popup and the rating prompt ok"
