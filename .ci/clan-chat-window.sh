#!/usr/bin/env bash
# The clan chat in a window against the local server's sample clan, run inside Xvfb, by X pointer events and typed
# keys at the rectangles the game prints: the clan screen opens on the chat tab with every entry kind the sample
# keeps (a join, texts of two members, one's merged, an emoticon, a promotion, the player's own text, a member's coin
# request two gifts along); the request's send button gives a third gift and its information bubble opens; a tap on a
# member's emoticon opens its member menu; the emoticon button opens the picker, whose third button sends emoticon
# 03; the write button opens the keyboard and the typed text arrives from the server; the share button opens the
# replay popup for sharing, a match's share button the share popup, a typed comment shows, and Share posts the shared
# replay; the mail button opens the clan mails with the system mail's text. Each screenshot must hold more than one flat colour, they must differ, and each step must have changed where
# it shows.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/clan-chat
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48660 --sample-account --sample-clan
start_app --frames 20000
mark_clicks

sign_in_as_guest
shot "GolfMain-TabHome" home
click PanelMainLeft/TabClan
shot "GolfMain-TabClan-Clan-Joined-Chat7-Coin2-PanelPopupInfo" help
click Clan/Exit
shot "GolfMain-TabClan-Clan-Joined-Chat7-Coin2" chat
# Chip Carter's coin request at the bottom: a third gift from the player, then its information bubble.
click Other/BtnSend
shot "Clan-Joined-Chat7-Coin3" gift
click Other/BtnInfo
shot "Clan-Joined-Chat7-Coin3-Info" info
click Other/InfoPopup
# The fourth entry: Links Lou's emoticon, above the promotion.
click Table/0000000004
shot "Clan-Joined-Chat7-Menu-Coin3" menu
click ContentChat/BtnEmoticon
shot "Clan-Joined-Chat7-Coin3-Picker" picker
click ChatEmoticonList/Item03
shot "Clan-Joined-Chat8-Coin3" emoticon
click ContentChat/BtnChat
# The keyboard is open (the screen says so) before the first letter.
settled "Clan-Joined-Chat8-Coin3-Keyboard" >/dev/null
type_text 80 "Hello from the window"
# The typed text shows in the strip at the list's foot: 21 characters on the keyboard.
shot "Clan-Joined-Chat8-Coin3-Keyboard-Typed21" typing
# Held a moment, so that a frame on a loaded machine sees it.
xdotool keydown --clearmodifiers Return
sleep 0.4
xdotool keyup --clearmodifiers Return
shot "Clan-Joined-Chat9-Coin3" typed
click ContentChat/BtnShareReplay
shot "PanelPopupReplay" share
# The sample match's share button, the share popup, a comment typed into its input, then Share.
click "$(awk '$1 == "[Widget]" && $3 ~ /\/Share$/ { p = $3 } END { print p }' "$out/app.log")"
shot "PanelPopupClanReplay" sharepopup
click PanelPopupClanReplay/Input
sleep 0.5
type_text 80 "Great round"
sleep 1
shot "Coin3-Comment-PanelPopupClanReplay" comment
click PanelPopupClanReplay/BtnShare
settled "Chat10-Coin3-Replay" >/dev/null
click PanelPopupReplay/Close
shot "Chat10-Coin3-Replay" replay
# The clan screen's mail button opens the inbox on the clan mails the server keeps.
click PanelClan/Mail
shot "PanelPopupRewardBox*MailBox" mails
stop_app
check_shots_differ
# The chat page in place of the home screen; the member menu at the right of the second entry; the picker over the
# lower part of the list; the new entries at the bottom of the list; the replay popup over the chat.
check_image "$out/chat.png" --differs-from "$out/home.png" --region 0,0,640,960
check_image "$out/gift.png" --differs-from "$out/chat.png" --region 440,660,160,60
# The third gift grows the gauge from its left end: the part between two and three fifths fills.
check_image "$out/gift.png" --differs-from "$out/chat.png" --region 214,680,52,18
check_image "$out/info.png" --differs-from "$out/gift.png" --region 150,610,340,100
check_image "$out/menu.png" --differs-from "$out/info.png" --region 340,300,300,400
check_image "$out/picker.png" --differs-from "$out/menu.png" --region 40,560,560,160
check_image "$out/emoticon.png" --differs-from "$out/picker.png" --region 40,300,560,340
check_image "$out/typing.png" --differs-from "$out/emoticon.png" --region 40,696,560,40
check_image "$out/typed.png" --differs-from "$out/emoticon.png" --region 40,300,560,340
check_image "$out/share.png" --differs-from "$out/typed.png" --region 60,160,520,600
check_image "$out/sharepopup.png" --differs-from "$out/share.png" --region 60,300,520,360
check_image "$out/comment.png" --differs-from "$out/sharepopup.png" --region 200,452,240,36
check_image "$out/replay.png" --differs-from "$out/comment.png" --region 60,160,520,600
check_image "$out/mails.png" --differs-from "$out/replay.png" --region 60,160,520,600
# The sample's system mail row shows its text (against the bare end of its row); the ten-minute-old entry shows its
# age where the typed one, under a minute old, shows none.
check_image "$out/mails.png" --regions-differ 150,334,340,18:500,334,78,18
check_image "$out/typed.png" --regions-differ 528,352,54,12:528,664,54,12
echo "clan chat: the chat tab with the sample's entries, a gift and the information bubble, a member menu, the picker, an emoticon and a typed text from the server, the share popups, the shared replay and the clan mails ok"
