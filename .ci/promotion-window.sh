#!/usr/bin/env bash
# The promotion pages in a window against the local server, run inside Xvfb and played by X pointer events at the
# rectangles the game prints. The game answers an advertising id, so the title asks the server for its sample pages
# (content/crosspromotion): the settings popup shows its page's banner, the quit question (the back key) its own, and
# the mode carousel's promotion card, clicked to the centre, shows its banner, its coin reward and its download
# button. Every screenshot must hold more than one flat colour, no two the same, and each banner must differ from what
# lies beside it.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/promotion
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

# The last printed rectangle of a widget, "X,Y,W,H".
rect() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { r = $4 } END { if (r != "") print r }' "$out/app.log"; }
# The same rectangle moved down by its own height.
below() { awk -F, '{ printf "%d,%d,%d,%d\n", $1, $2 + $4, $3, $4 }' <<<"$1"; }

start_server 48720 --sample-account
start_app --frames 20000 --advertising-id ad-window-1
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" home
grep -q '\[Promotion\] pages answered' "$out/server.log" || fail "the title asked the server for no promotion pages"
# The title fetched the server's remote configuration within the tables' time limit, and the login carried its groups
# of the tests with a row (1003 is the configuration's own; the others are the tables' defaults).
grep -q '\[RemoteConfig\] answered remoteconfig/values.json' "$out/server.log" || fail "the title fetched no remote configuration"
grep -Eq '\[Account\] [0-9]+ A/B groups 1000:100,1001:100,1002:100,1003:200' "$out/server.log" || fail "the login carried not the remote A/B groups"

click PanelMainTop/MenuButton
settled "GolfMain-TabHome-PanelMainRight" >/dev/null
click Menu/Settings
shot "PanelPopupOption-PanelMainRight" settings
settings_banner=$(rect PanelPopupOption/CrossPromotion)
[ -n "$settings_banner" ] || fail "the settings popup shows no promotion banner"
click PanelPopupOption/Exit
settled "GolfMain-TabHome" >/dev/null

# The back key asks whether to quit; it is pressed again until the question shows (a press while home still opens is
# ignored), held over a few frames as a person's press is.
at_step "the quit question"
touch "$work/mark"
for _ in $(seq 1 10); do
  xdotool windowactivate --sync "$window" 2>/dev/null || xdotool windowfocus --sync "$window" 2>/dev/null || true
  xdotool keydown --clearmodifiers Escape
  sleep 0.3
  xdotool keyup --clearmodifiers Escape
  frames_start quit; while frames_within quit 120; do grep -q '^\[Screen\] GolfMain-TabHome-PanelPopupQuit' "$out/app.log" && break 2; sleep 0.1; done
done
shot "GolfMain-TabHome-PanelPopupQuit" quit
quit_banner=$(rect PanelPopupQuit/Banner)
[ -n "$quit_banner" ] || fail "the quit question shows no promotion banner"
click PanelPopupQuit/Cancel
settled "GolfMain-TabHome" >/dev/null

click "$(play_button)"
shot "TabSelectStage-SelectMode" modes
card=$(awk '$1 == "[Widget]" && $3 ~ /\/Download$/ { split($3, p, "/"); c = p[1] } END { print c }' "$out/app.log")
[ -n "$card" ] || fail "the mode carousel shows no promotion card"
# The carousel is clicked along, at the visible edge of the card right of the centre, until the promotion card is
# the centred one with its banner in.
for _ in $(seq 1 8); do
  grep -q '^\[Screen\] .*-CrossPromotionCard-Banner' "$out/app.log" && break
  at_step "the carousel moved one card on"
  xdotool mousemove --window "$window" 600 300; sleep 0.3; hold_until_seen; xdotool mouseup 1
  frames_start card; while frames_within card 180; do grep -q '^\[Screen\] .*-CrossPromotionCard' "$out/app.log" && break; sleep 0.1; done
done
shot "TabSelectStage-CrossPromotionCard-Banner-SelectMode" card
# The banner and the reward group take no clicks and are not printed: they lie where the card's template puts them,
# the banner 60 units above the card's middle (360 x 150), the reward 75 below it (360 x 90).
read -r cx cy < <(centre "Grid/$card")
[ -n "$(rect "$card/Download")" ] || fail "the centred card printed no download button"
banner="$((cx - 180)),$((cy - 135)),360,150"; reward="$((cx - 180)),$((cy + 30)),360,90"
stop_app

check_shots_differ
# Each banner is the server's picture, not the bar or box it replaced: it stands apart from what lies just below it.
check_image "$out/settings.png" --regions-differ "$settings_banner:$(below "$settings_banner")"
check_image "$out/quit.png" --regions-differ "$quit_banner:$(below "$quit_banner")"
check_image "$out/card.png" --regions-differ "$banner:$(below "$banner")"
# The centred card is the promotion's: its banner and reward stand where the one-on-one card was.
check_image "$out/card.png" --differs-from "$out/modes.png" --region "$banner" --region "$reward"
echo "promotion: the settings banner, the quit banner and the carousel's promotion card with its reward ok"
