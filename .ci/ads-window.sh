#!/usr/bin/env bash
# Rewarded videos and the offer wall in a window against the local server's sample account with its sample ladder
# (two rungs taken), run inside Xvfb on a device that shows ads (--ads-device), by X pointer events at the rectangles
# the game prints. The server's sample tables switch the home screen's offer-wall button and its notice on, and the server
# recommends an update, so the home screen's left column holds its update button too and wraps beside itself rather
# than push the random-box banner onto the chest row. The home screen's
# free-reward button plays the stand-in video, which runs to its end; the server grants rung 3, experience that
# raises the level, so the level-up popup comes first and the ladder after it, at rung 3; one more video takes rung 4
# and the ladder advances. The offer-wall button opens the stand-in wall, and leaving it shows the offer-wall notice.
# Then a one-hole match against the scripted opponent: the result's video offer (doubled coins after a win, half the
# prize back after a loss) plays the stand-in video and the server's reward shows; back in the lobby the interstitial
# (switched on in the server's sample tables) plays the stand-in video screen.
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/ads
rm -rf "$out"; mkdir -p "$out"
# The main road's match steps (and the window helpers), played here after the lobby's videos.
. .ci/road-window.sh
# The local server serves the sample tables with the offer wall and the interstitial switched on (--sample-offer-walls,
# --sample-interstitials): the game takes its table archive of their own version.
# One round a match, on the tables' forty-second turns: a tie's shoot-out turns are left to run out on their clock.
start_server 48650 --sample-account --sample-ads --sample-offer-walls --sample-interstitials --scripted-opponent --match-map 1001 --max-round 1 --latest-build 99.9.9.999999
grep -q '^\[LocalServer\] switched tables: ' "$out/server.log" || fail "the local server served no switched tables"
start_app --frames 60000 --ads-device
mark_clicks
sign_in_as_guest
wait_log '^\[Widget\] .* AnchorBL/FreeReward ' 600
shot "GolfMain-TabHome" home
click AnchorBL/FreeReward
shot "AdsVideoScreen" video
# The video ran to its end: rung 3's experience raised the level, celebrated before the ladder.
shot "PanelPopupPlayerLvUp" level-up
click PanelPopupPlayerLvUp/Close
shot "PanelPopupWatchAdReward" ladder-3
click PanelPopupWatchAdReward/Watch
settled "AdsVideoScreen" >/dev/null
touch "$work/mark"
shot "PanelPopupWatchAdReward" ladder-4
click PanelPopupWatchAdReward/Close
wait_log '^\[Widget\] .* AnchorBL/OfferWall ' 300
shot "GolfMain-TabHome" home-after
click AnchorBL/OfferWall
shot "AdsVideoScreen" offer-wall
click AdsVideoScreen/Close
shot "PanelPopupCommon" offer-wall-notice
# The offer-wall button stands clear of the random-box banner below it, the banner clear of the chest row.
read -r _ wall_top _ wall_h < <(awk '$1 == "[Widget]" && $3 == "AnchorBL/OfferWall" { split($4, r, ","); print r[1], r[2], r[3], r[4] }' "$out/app.log" | tail -1)
read -r _ box_top _ _ < <(awk '$1 == "[Widget]" && $3 == "Root/RandomBox" { split($4, r, ","); print r[1], r[2], r[3], r[4] }' "$out/app.log" | tail -1)
[ -n "${box_top:-}" ] || fail "the random-box banner was not shown"
[ "$box_top" -ge $((wall_top + wall_h)) ] || fail "the random-box banner (top $box_top) covers the offer-wall button (bottom $((wall_top + wall_h)))"
# With the update button shown too, the column wraps rather than push the banner onto the chest row.
grep -q '^\[Widget\] GolfMain.* AnchorBL/UpdateApp ' "$out/app.log" || fail "the update button was not shown"
read -r _ box_top _ box_h < <(awk '$1 == "[Widget]" && $3 == "Root/RandomBox" { split($4, r, ","); print r[1], r[2], r[3], r[4] }' "$out/app.log" | tail -1)
chest_top=$(awk '$1 == "[Widget]" && $2 ~ /^GolfMain/ && $3 ~ /^Chest[0-9]+\// { split($4, r, ","); if (min == "" || r[2] + 0 < min) min = r[2] + 0 } END { print min }' "$out/app.log")
[ -n "$chest_top" ] || fail "no chest slot was shown"
[ $((box_top + box_h)) -le "$chest_top" ] || fail "the random-box banner (bottom $((box_top + box_h))) reaches the chest row (top $chest_top)"
click PanelPopupCommon/CenterOk
settled "GolfMain-TabHome" >/dev/null

# A one-hole match against the scripted opponent.
mine=("${shots[@]}")
road_stage
# Its own turns pulled without waiting for the pull's picture: on the tables' forty-second turns a loaded machine's
# turn may run out before the pull, and the next own turn or the result follows all the same.
pull_own_turns '^\[Screen\] Golf-MyTurn(-|$)' ads
shots=("${mine[@]}")
# The result's video offer: the doubled coins' button after a win, the bonus popup's after a loss.
at_step "the result's video offer"
frames_start offer; while frames_within offer 10800; do
  offer=$(awk '$1 == "[Widget]" && $2 ~ /^GolfResult/ && ($3 == "VideoAdCoinX2/CoinX2" || $3 == "PopupBonus/WatchAd") { p = $3 } END { print p }' "$out/app.log")
  [ -n "$offer" ] && break
  app_alive "before the result's offer"
  sleep 0.1
done
[ -n "$offer" ] || fail "no video offer on the result in 10800 frames"
read -r ox oy ow oh < <(awk -v path="$offer" '$1 == "[Widget]" && $3 == path { split($4, r, ","); print r[1], r[2], r[3], r[4] }' "$out/app.log" | tail -1)
touch "$work/mark"
shot "GolfResult-Buttons-VideoOffer" result-offer
click "$offer"
shot "GolfResult-Buttons-VideoOffer-AdsVideoScreen" result-video
# The video ran to its end: the server's reward takes the offer away (the screen's name loses it) and the coins count.
at_step "the result after the server's reward (the offer gone)"
reward=$(after_click "*GolfResult-Buttons-settled.png")
cp "$reward" "$out/result-reward.png"; shots+=(result-reward)
exit=Root2Btns/Exit2
grep -q "^\[Widget\] GolfResult.* $exit " "$out/app.log" || exit=Root1Btn/Exit1
click "$exit"
# Back in the lobby the interstitial plays.
shot "GolfMain-Tab*-AdsVideoScreen" interstitial
stop_app
check_shots_differ
# The video screen covers the home screen's middle.
check_image "$out/video.png" --differs-from "$out/home.png" --region 170,380,300,200
# Rung 4's slot took its claimed mark between the two ladder shots.
check_image "$out/ladder-4.png" --differs-from "$out/ladder-3.png" --region 470,300,100,120
# The notice stands over the home screen after the wall.
check_image "$out/offer-wall-notice.png" --differs-from "$out/home-after.png" --region 170,400,300,160
# The offer left the result once the server granted it.
check_image "$out/result-reward.png" --differs-from "$out/result-offer.png" --region "$ox,$oy,$ow,$oh"
# The video screen covers the result's middle, and the interstitial the lobby's.
check_image "$out/result-video.png" --differs-from "$out/result-offer.png" --region 170,380,300,200
check_image "$out/interstitial.png" --differs-from "$out/home-after.png" --region 170,380,300,200
echo "ads: the free reward's video, the level-up popup, the ladder at rung 3 and 4, the offer wall and its notice, the result's video offer and the interstitial after the match ok"
