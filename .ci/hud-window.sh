#!/usr/bin/env bash
# The match screen's head-up display in a window inside Xvfb, in a real match against the local server's scripted
# opponent on the sample course (map 1001), grown from the main road (road-window.sh's sign-in, stage, matching and
# result, sourced), played by X pointer events at the rectangles the game prints. The first own turn's start and its
# shot; the rival's turn follows with the display hidden, and in it the pause button is clicked (the settings pane),
# then Forfeit (its confirmation), Back and Continue (the pane closed again); the rest of the match is played out to
# the result screen, through the opponent's holing putt, its hole result and the finish banner. Each picture must hold
# more than one flat colour. The
# lie and wind panels must stand on the own turn where the rival's turn shows none, and the rival's turn must show
# nothing in the middle of the top, between those panels, where the own turn shows nothing either (no label left
# behind by a hidden panel); the pause pane, its confirmation and the closing must each change the pane's place; the
# hole result must stand where the rival's turn showed none, and the finish banner where the hole result's first
# picture showed none, both before the result screen.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/hud
. .ci/road-window.sh
. .ci/match-moments.sh

match_to_first_turn 48060
play_own_turn "$turn"
keep rival "$(moment "rival-$((turn + 1))")"
rival=${shots[-1]}
# The own turn's clock runs on the server's time: the pause pane is opened on the rival's turn, as a player waiting
# would (the shield over the match screen lies below the pause button).
click "$(path_named BtnSetting)"
keep pause "$(moment pause)"
pause=${shots[-1]}
click SettingIngame/BtnForfeit
keep forfeit "$(moment forfeit)"
forfeit=${shots[-1]}
click ConfirmExit/BtnBack
sleep 0.5
click SettingIngame/BtnClose
keep pause-closed "$(moment pause-closed)"
closed=${shots[-1]}
play_out 1
# The match ends on a holing putt: its hole result, then the finish banner, each photographed before the result screen.
at_step "the hole result and the finish banner before the result screen"
holed=$(grep -m1 '^\[Checkpoint\] hole-result-' "$out/app.log" | sed 's/^\[Checkpoint\] //' || true)
[ -n "$holed" ] || fail "the match ended without a hole result"
awk -v h="[Checkpoint] $holed" '$0 == h { s = 1 } s && $0 == "[Checkpoint] finish" { f = 1 } f && $1 == "[Screen]" && $2 ~ /^GolfResult/ { r = 1 } END { exit !r }' "$out/app.log" \
  || fail "no hole result, then finish banner, then result screen in that order"
keep hole-result "$(moment "$holed")"
hole_result=${shots[-1]}
keep finish "$(moment finish)"
finish=${shots[-1]}
road_result
road_stop

# The own turn's panels and the rival's turn without them.
lie=$(region_of Hud/Lie) wind=$(region_of Hud/Wind)
check_image "$turn_start" --differs-from "$rival" --region "$lie" --region "$wind"
# Between the lie panel (with the pause button beside it) and the wind panel, at their height, the own turn shows the
# course's backdrop; so must the rival's turn, once the display is hidden.
IFS=, read -r lx ly lw lh <<<"$lie"; IFS=, read -r wx _ _ _ <<<"$wind"; IFS=, read -r bx _ bw _ <<<"$(region_of "$(path_named BtnSetting)")"
mx=$(( (lx + lw > bx + bw ? lx + lw : bx + bw) + 8 ))
check_image "$rival" --looks-like "$turn_start" --region "$mx,$ly,$((wx - 8 - mx)),$lh"
# The pause pane opens over the turn, its confirmation replaces it, and Continue closes it again.
pane=$(region_of SettingIngame/BtnForfeit) confirm=$(region_of ConfirmExit/BtnBack)
check_image "$pause" --differs-from "$rival" --region "$pane" --region "$(region_of SettingIngame/BtnClose)"
check_image "$forfeit" --differs-from "$pause" --region "$confirm"
check_image "$closed" --differs-from "$pause" --region "$pane"
# The hole result stands where the rival's turn showed none; the finish banner comes over it where it showed none.
check_image "$hole_result" --differs-from "$rival" --region "$(region_of Hud/HoleResult)"
check_image "$finish" --differs-from "$hole_result" --region "$(region_of Hud/Finish)"
echo "hud: turn start, rival's turn, pause pane, forfeit confirmation, closed pane, hole result, finish and result of a real match ok"
