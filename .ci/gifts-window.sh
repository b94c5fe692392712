#!/usr/bin/env bash
# The gift inbox in a window against the local server's sample account, run inside Xvfb, by X pointer events at the
# rectangles the game prints. The side menu's rewards button opens the inbox on its six gifts (500 coins, a chest,
# epic club points, an emote subscription, a weekly-league reward, and last gold bars whose countdown shows; the server
# lets them expire two hours after the first sign-in, past the run's end however slow the machine, so that the counts
# below are the gifts the run received);
# the coins are received with their claim and the badge one lower; the epic club points ask for their club, whose
# stats show once it is picked, and are given to it; the emote subscription asks for its costume, picked and sent;
# the chest gift plays its card-pack opening; the inbox is left with the gifts the server still keeps; the clan-mail
# tab lists the two clan mails. Then the club-points scene (no server): a career step's club points given to the
# first of the sample account's clubs that can level up, and their trail flying to the reward spot.
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/gifts
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
# The gold bars' expiry after the run: their row keeps its countdown, and no row leaves the list but by a receive.
start_server 48290 --sample-account --sample-gift-expiry-seconds 7200
start_app --frames 24000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
click PanelMainTop/MenuButton
settled "PanelMainRight" >/dev/null
click Menu/Rewards
shot "TabHome-PanelPopupRewardBox-Gifts6-RewardBox" inbox
# 500 coins at the top: received at once, the claim shows them, and the inbox is left with five gifts.
click 0/Receive
shot "PanelPopupCommonClaim" coins-claim
shot "TabHome-PanelPopupRewardBox-Gifts5-RewardBox" inbox-after-coins
# The epic club points (second row now) ask for their club; the driver row picked shows its stats, and the claim
# gives the points to it.
click 1/Receive
shot "PanelPopupSelectClubCard" club-choice
click Grid1/0000000000
shot "PanelPopupSelectClubCard-Picked" club-choice-picked
click PanelPopupSelectClubCard/Claim
settled "TabHome-PanelPopupCommonClaim" >/dev/null
shot "TabHome-PanelPopupRewardBox-Gifts4-RewardBox" inbox-after-points
# The emote subscription (second row now) asks for its emote; the one picked is sent.
click 1/Receive
shot "PanelPopupEmoteSubscribeReward" emote
click Grid/0000000000
shot "PanelPopupEmoteSubscribeReward-Picked" emote-picked
click PanelPopupEmoteSubscribeReward/Receive
settled "TabHome-PanelPopupRewardBox-Gifts3-RewardBox" >/dev/null
# The chest gift plays the opening of what the server drew.
click 0/Receive
settled "PanelPopupOpenPack" >/dev/null
click SkipGroup/Skip
# The skip ends the opening: its choices stand where the skip was.
shot "PanelPopupOpenPack-End" chest-opening
click Choices/GetAll
shot "TabHome-PanelPopupRewardBox-Gifts2-RewardBox" inbox-left
# The clan-mail tab lists the sample's two mails.
click TabMails/Off
shot "TabHome-PanelPopupRewardBox-Gifts2-MailBox" mails
stop_app
check_shots_differ
# The picked club's stats stand under the club lists; without a pick they are hidden.
check_image "$out/club-choice-picked.png" --differs-from "$out/club-choice.png" --region 60,580,520,240
# The picked emote turns the receive button on.
check_image "$out/emote-picked.png" --differs-from "$out/emote.png" --region 210,690,220,60
# The coins' row gave way to the next gift.
check_image "$out/inbox-after-coins.png" --differs-from "$out/inbox.png" --region 50,200,540,100
# The mail tab's rows differ from the gift the gift tab showed there.
check_image "$out/mails.png" --differs-from "$out/inbox-left.png" --region 50,180,540,200
# A career step's club points, their trail caught in flight and landed: the scene opens the popup over the sample
# account's clubs, picks the first, claims and is answered as the server would (.ci/reach-window.sh reaches the same
# popup by mouse from the career path).
# The game's log of the inbox run is kept beside the scene's.
mv "$out/app.log" "$out/inbox.log"
start_scene club-points 600
wait_log '^\[Checkpoint\] club-points-in-flight' 600
wait_log '^\[Checkpoint\] club-points-landed' 600
wait_log '^\[Checkpoint\] club-points-closed' 600
stop_app
points=(club-points-picked club-points-in-flight club-points-landed)
at_step "the club points' screenshots"
for name in "${points[@]}"; do [ -f "$out/$name.png" ] || { ls "$out" >&2; fail "missing $name.png"; }; done
for name in "${points[@]}"; do check_image "$out/$name.png"; done
at_step "the club points' comparison"
for i in 1 2; do cmp -s "$out/${points[i - 1]}.png" "$out/${points[i]}.png" && fail "${points[i - 1]} and ${points[i]} are the same"; done
# The way the points fly, from their picture at the top left down to the reward spot above OK: the trail half way
# along it (over the club rows), then on the spot.
check_image "$out/club-points-landed.png" --differs-from "$out/club-points-in-flight.png" --region 160,365,100,100
check_image "$out/club-points-landed.png" --differs-from "$out/club-points-in-flight.png" --region 270,680,100,100
echo "gifts: the inbox, the coins' claim, the club card choice with stats, the emote pick, the chest gift's opening, the clan mails and the club points in flight ok"
