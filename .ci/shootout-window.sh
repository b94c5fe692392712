#!/usr/bin/env bash
# The shoot-out challenge in a window against the local server's sample account with a running season, run inside
# Xvfb, by X pointer events at the rectangles the game prints: the home screen's play button opens the mode carousel,
# whose arrow centres its card; the card's entry opens the challenge tab on its choice of difficulty; Normal's card opens its
# detail with the reward strip and the free try; the equipment button shows the fixed clubs and ball, the ball tile
# shows the ball on its stand, and back to the rewards, whose free try plays the sample course: the handle pulled and
# let go, the flying ball lights a row, the try is won (the server here wins every try), the reward is claimed by its
# button, its chest opens, and the player is back on the tab. Each screenshot must hold more than one flat colour and they must differ; the
# regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# With the screen check on (CI turns it on), text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/shootout
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

start_server 48380 --sample-account --sample-shootout --shootout-every-try-wins
start_app --frames 40000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" home
# The carousel's card to the right of the centred one, where it peeks in, in the latest print of the widgets: a tap
# there brings it to the middle.
click_next_card() {
  local x y
  at_step "click the carousel's next card"
  app_alive "before the click"
  read -r x y < <(awk '$1 != "[Widget]" { ended = 1; next }
    ended { n = 0; ended = 0 }
    $3 ~ /^Grid\/[0-9]+$/ { split($4, r, ","); n++; left[n] = r[1]; mid[n] = r[2] + r[4] / 2 }
    END { c = ""; for (i = 1; i <= n; i++) if (left[i] >= 0 && (c == "" || left[i] < left[c])) c = i
          best = ""; for (i = 1; i <= n; i++) if (c != "" && left[i] > left[c] && (best == "" || left[i] < left[best])) best = i
          if (best != "") printf "%d %d\n", left[best] + 20, mid[best] }' "$out/app.log") || fail "no card right of the centred one was printed"
  xdotool mousemove --window "$window" "$x" "$y"
  sleep 0.3
  hold_until_seen
  xdotool mouseup 1
}

# Home features one open mode at a time: the play button opens the carousel, whose cards move one by one
# (the other open modes' cards among them) until the shoot-out's is centred, which the game names in its screenshot.
click "$(play_button)"
settled "TabSelectStage-SelectMode" >/dev/null
at_step "the shoot-out card by the carousel's arrow"
for _ in $(seq 1 6); do
  click_next_card
  frames_start card; while frames_within card 480; do
    [ -n "$(find "$out" -name '*ShootoutCard-SelectMode*-settled.png' -newer "$work/mark" | sed -n 1p)" ] && break 2
    app_alive "while the carousel moves"
    sleep 0.1
  done
done
shot "ShootoutCard-SelectMode" card
entry=$(awk '$1 == "[Widget]" && $3 ~ /^[0-9]+\/Entry$/ { p = $3 } END { print p }' "$out/app.log")
click "$entry"
shot "Shootout-SelectMode-None" choice
click Cards/CardNormal
shot "Shootout-Detail-Normal" detail
click PlayRoot/BtnEquip
shot "Shootout-Equip-Normal-Club" equipment
ball=$(awk '$1 == "[Widget]" && $3 ~ /^Equips\/Tile[0-9]$/ { p = $3 } END { print p }' "$out/app.log")
click "$ball"
shot "Shootout-Equip-Normal-Ball" equipment-ball
click PanelPopupShootOutChallenge/BtnBackToRewards
settled "Shootout-Detail-Normal" >/dev/null
# The free try: the sample stages play the sample course, whose bundle ships, so the ready phase joins with the free
# chance and the try's own turn takes the handle at the shoot-out point.
click PlayRoot/BtnFreePlay
shot "ShootoutChallenge-MyTurn" turn
sleep 1
pull_handle
sleep 0.6
xdotool mouseup 1
# The flying ball lights the row whose range holds its distance: the first picture taken while a row is lit.
at_step "a picture of the flight with a lit row"
frames_start lit; while frames_within lit 7200; do
  lit=$(find "$out" -name '*-SOCLit*.png' -newer "$work/mark" | sort | sed -n 1p)
  [ -n "$lit" ] && break
  app_alive "in the flight"
  sleep 0.1
done
[ -n "$lit" ] || fail "no row lit in 7200 frames"
cp "$lit" "$out/lit.png"; shots+=(lit)
# The judged try: the reward view claimed by its button, or the failure view left by its button; either way the
# player lands back on the challenge tab.
at_step "the reward or the failure view"
frames_start judged; while frames_within judged 7200; do
  judged=$(find "$out" \( -name '*-SOCReward-settled.png' -o -name '*-SOCFail-settled.png' \) -newer "$work/mark" | sort | sed -n 1p)
  [ -n "$judged" ] && break
  app_alive "before the try's verdict"
  sleep 0.1
done
[ -n "$judged" ] || fail "neither the reward nor the failure view in 7200 frames"
cp "$judged" "$out/judged.png"; shots+=(judged)
# The server wins every try here, so the verdict is the reward view and its claim.
[[ $judged == *SOCReward* ]] || fail "the try was not won: $judged"
click Line/BtnClaim
# The claimed chest opens: skipped to its contents, all taken.
shot "SOCReward-PanelPopupOpenPack" pack
click SkipGroup/Skip
sleep 1
click Choices/GetAll
shot "GolfMain-TabChallenge-Shootout-" back
stop_app
check_shots_differ
# The detail shows its reward strip where the choice showed Hard's card.
check_image "$out/detail.png" --differs-from "$out/choice.png" --region 340,300,240,300
# The equipment view's tiles and preview stand where the detail showed its card and play button.
check_image "$out/equipment.png" --differs-from "$out/detail.png" --region 40,340,280,300
# The club's stat bars beside its stand, gone for the ball; the ball on its stand stands out from the backdrop.
check_image "$out/equipment.png" --differs-from "$out/equipment-ball.png" --region 310,370,280,190
check_image "$out/equipment-ball.png" --regions-differ 130,420,80,80:50,345,40,40
# The flight's rows stand where the turn showed the ball button; the verdict's view where the flight showed its title.
check_image "$out/lit.png" --differs-from "$out/turn.png" --region 440,260,190,200
check_image "$out/judged.png" --differs-from "$out/lit.png" --region 90,380,460,240
# The flight is seen on the course: the sky in the top corner above the horizon and the grass below it, where a
# missing camera rig leaves both black (the chase looks down the fairway, so the horizon stands high).
check_image "$out/lit.png" --regions-differ 560,20,40,40:200,700,60,60
echo "shoot-out: card, tab, Normal's detail, the equipment and its ball, the free try by a pull with a lit row, its verdict and back on the tab ok"
