#!/usr/bin/env bash
# The social popup in a window against the local server's sample account with the sample friends, run inside Xvfb, by
# X pointer events at the rectangles the game prints. The side menu's friends button opens it on the gift box (a
# friend's gift is collectable, another's cools for two hours); the collectable one is collected. The friends tab
# lists the three friends; a tap on the game friend's row opens its option bubble, a tap on the bubble closes it; the
# gift button sends the first friend a gift and the result strip slides in. The suggestions list a player met and a
# computer player; the invitations tab holds the team's invitation, accepted: the friend count grows. The left column
# invites to link the social account: its connect button signs in to the desktop's own social network and the server
# links the account, so the column shows the share and invite buttons. Then the chat-app invitation list over a list
# of its own (nothing in the game opens it).
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/social
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48640 --sample-account --sample-friends
start_app --frames 30000
mark_clicks
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
click PanelMainTop/MenuButton
settled "PanelMainRight" >/dev/null
click Menu/Friend
shot "SocialGiftBox-F3-G2-I1-S2-Unlinked" giftbox
# The rectangle of a printed widget, as x,y,w,h.
rect() { awk -v path="$1" '$1 == "[Widget]" && $3 == path { r = $4 } END { print r }' "$out/app.log"; }
# The tabs' list band (the list itself takes no taps, so it is not printed): below the tab bar, above the fan-page button.
rows="40,350,560,420"
click 0/Accept
shot "SocialGiftBox-F3-G1-I1-S2-Unlinked" giftbox-collected
click Tabs/FriendsTab
shot "SocialFriends-F3-G1-I1-S2-Unlinked" friends
# The second row is the game friend: its bubble has the profile and remove buttons.
click Rows/1
shot "SocialFriends-F3-G1-I1-S2-Option-Unlinked" option
bubble=$(rect "FriendsContents/GameFriendOption")
click FriendsContents/GameFriendOption
settled "SocialFriends-F3-G1-I1-S2-Unlinked" >/dev/null
click 0/SendGift
shot "SocialFriends-F3-G1-I1-S2-Strip-Unlinked" strip
# The strip slides in between the list and the send-to-all button.
send=$(rect "Friends/SendAll")
strip=$(awk -v l="$rows" -v s="$send" 'BEGIN { split(l, a, ","); split(s, b, ","); printf "%d,%d,%d,%d\n", a[1], a[2] + a[4], a[3], b[2] - a[2] - a[4] }')
settled "SocialFriends-F3-G1-I1-S2-Unlinked" >/dev/null
click Tabs/SuggestedTab
shot "SocialSuggested-F3-G1-I1-S2-Unlinked" suggested
click Tabs/InvitesTab
shot "SocialInvites-F3-G1-I1-S2-Unlinked" invites
click 0/Accept
shot "SocialInvites-F4-G1-I0-S2-Unlinked" invites-accepted
click LeftConnect/Connect
shot "SocialInvites-F4-G1-I0-S2-Linked" linked
grep -q '\[Account\] linked Facebook to' "$out/server.log" || fail "the server linked no social account"
share=$(rect "Facebook/Share")
[ -n "$share" ] || fail "the linked column printed no share button"
stop_app
mv "$out/app.log" "$out/social.log"
cp "$out/social.log" "$out/app.log"
scene_shot line-invite 180 line-invite
wait_scene
check_shots_differ
# The collected gift's row gave way; the bubble shows over the list; the strip slid in below it; the accepted
# invitation's row went.
check_image "$out/giftbox-collected.png" --differs-from "$out/giftbox.png" --region "$rows"
check_image "$out/option.png" --differs-from "$out/friends.png" --region "$bubble"
check_image "$out/strip.png" --differs-from "$out/friends.png" --region "$strip"
check_image "$out/invites-accepted.png" --differs-from "$out/invites.png" --region "$rows"
# The linked column's share button stands where the column before linking had none.
check_image "$out/linked.png" --differs-from "$out/invites-accepted.png" --region "$share"
echo "social window run passed"
