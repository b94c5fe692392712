#!/usr/bin/env bash
# Rewarded videos and the offer wall in a window against the local server's sample account with its sample ladder
# (two rungs taken), run inside Xvfb on a device that shows ads (--ads-device), by X pointer events at the rectangles
# the game prints. The run's tables switch the home screen's offer-wall button and its notice on. The home screen's
# free-reward button plays the stand-in video, which runs to its end; the server grants rung 3, experience that
# raises the level, so the level-up popup comes first and the ladder after it, at rung 3; one more video takes rung 4
# and the ladder advances. The offer-wall button opens the stand-in wall, and leaving it shows the offer-wall notice.
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/ads
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
content_dir=$(mktemp -d)
trap 'window_cleanup; rm -rf "$content_dir"' EXIT
cp -r content/. "$content_dir/"
config="$content_dir/refdata/RefCommonConfig.txt"
for row in OfferWall_MainButton_OnOff:1 Offerwall_InfoCount:2; do
  sed -i "s/^${row%%:*};.*/${row%%:*};${row##*:}/" "$config"
  grep -q "^${row%%:*};${row##*:}$" "$config" || fail "the sample tables have no ${row%%:*} row to switch"
done
# The random-box banner stands over the shortcut column's lower buttons: the run's banners are switched off, so that
# the offer-wall button is the one under the pointer.
sed -i 's/^\([0-9]*;[0-9]*;[0-9]*;[^;]*\);1$/\1;0/' "$content_dir/refdata/RefRandomBoxSalesBanner.txt"
grep -q ';1$' "$content_dir/refdata/RefRandomBoxSalesBanner.txt" && fail "a random-box banner is still switched on"
# A served table newer than the program's packaged copy, so that the client takes the switched tables.
sed -i 's/^table=.*/table=9/' "$content_dir/versions.txt"
start_server 48650 --sample-account --sample-ads
trap 'window_cleanup; rm -rf "$content_dir"' EXIT
start_app --frames 30000 --ads-device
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
stop_app
check_shots_differ
# The video screen covers the home screen's middle.
check_image "$out/video.png" --differs-from "$out/home.png" --region 170,380,300,200
# Rung 4's slot took its claimed mark between the two ladder shots.
check_image "$out/ladder-4.png" --differs-from "$out/ladder-3.png" --region 470,300,100,120
# The notice stands over the home screen after the wall.
check_image "$out/offer-wall-notice.png" --differs-from "$out/home-after.png" --region 170,400,300,160
echo "ads: the free reward's video, the level-up popup, the ladder at rung 3 and 4, the offer wall and its notice ok"
