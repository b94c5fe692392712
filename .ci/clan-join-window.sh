#!/usr/bin/env bash
# Finding, founding and joining a clan in a window against the local server's clans to find, run inside Xvfb, by X
# pointer events at the rectangles the game prints: the Clan tab of a player without a clan lists the three clans the
# server recommends; the invitation-only clan's details offer a request, whose popup opens; the search's advanced box,
# its location picker and the results it finds, one of which opens its details; the creation form (its fields'
# placeholders shown) with the badge picker (a badge chosen), the location picker and a typed name; the clan founded
# shows the member's half, whose search finds a clan by a typed name, and whose settings popup and leader-mail popup
# (a typed title) open; the invite button's link, opened by a second device as the program's deep link, offers the
# clan in that lobby, shows it, and joins it.
# Each screenshot must hold more than one flat colour, they must differ, and each step must have changed where it shows.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/clan-join
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48685 --sample-account --sample-clans
start_app --frames 30000
mark_clicks

sign_in_as_guest
shot "GolfMain-TabHome" home
click PanelMainLeft/TabClan
shot "Clan-NotJoined-Main3-PanelPopupInfo" help
click Clan/Exit
shot "GolfMain-TabClan-Clan-NotJoined-Main3" recommended
# The rows by members: Eagles (5), Albatross (3), Hole In One (2).
click Grid/Clan1
shot "Clan-NotJoined-DetailClanInfo" detail
click Join/On
shot "Clan-NotJoined-DetailClanInfo*-PanelPopupRequestToJoin" request
click PanelPopupClanInvitationMail/Exit
click Detail/DetailBack
settled "GolfMain-TabClan-Clan-NotJoined-Main3" >/dev/null
click Main/Search
shot "Clan-NotJoined-Search0" search
click Advanced/On
shot "Clan-NotJoined-Search0-Advanced-0-1" advanced
click MemberRight/On
shot "Clan-NotJoined-Search0-Advanced-0-2" advanced-member
click Inner/LocationSelect
shot "Advanced-0-2-PanelPopupSelectClanLocation" search-location
click PanelPopupClanSelectLocation/Cancel
# The advanced search finds the clans of two members or more with open places; its results scroll under the input row.
click SearchDetail/On
settled "Clan-NotJoined-Search2-Advanced" >/dev/null
click Inner/CloseDetail
shot "Clan-NotJoined-Search2" results
click Rows/0
shot "Clan-NotJoined-DetailClanInfo" result-detail
click Detail/DetailBack
settled "Clan-NotJoined-Search2" >/dev/null
click NotJoined/Back
shot "GolfMain-TabClan-Clan-NotJoined-Main3" main-again
click Main/Create
shot "Clan-NotJoined-Create-Name0-Badge1" create
click Create/Badge
shot "Create-Name0-Badge1*-PanelPopupSelectClanBadge" badges
click Grid/Badge12
click PanelPopupClanBadge/Select
shot "Clan-NotJoined-Create-Name0-Badge12" badge-chosen
click Create/Location
shot "Create-Name0-Badge12*-PanelPopupSelectClanLocation" locations
click PanelPopupClanSelectLocation/Cancel
click On/NameInput
type_text 120 "Window Club"
shot "Clan-NotJoined-Create-Name11-Badge12" named
click CreateButton/On
shot "GolfMain-TabClan-Clan-Joined-Chat0" founded
# The member's search over the tabs: a typed name finds one clan.
click Joined/Search
shot "Clan-Joined-Chat0-Search0-Typed0" member-search
click Search/Input
type_text 120 "Eag"
settled "Clan-Joined-Chat0-Search0-Typed3" >/dev/null
click SearchName/On
shot "Clan-Joined-Chat0-Search1-Typed3" member-results
click Joined/Back
settled "GolfMain-TabClan-Clan-Joined-Chat0" >/dev/null
# The leader's clan form over the tabs, with the clan's values.
click Joined/LeaderSetting
shot "Clan-Joined-Chat0-Edit" edit
click Joined/Back
settled "GolfMain-TabClan-Clan-Joined-Chat0" >/dev/null
click Joined/Setting
shot "Clan-Joined-Chat0-PanelPopupClanSetting" settings
click PanelPopupClanSetting/Exit
click LeaderMail/On
shot "Clan-Joined-Chat0-Mail0-PanelPopupLeaderMail" leader-mail
click PanelPopupClanLeaderMail/TitleInput
type_text 120 "Hello"
sleep 2
shot "Clan-Joined-Chat0-Mail1-PanelPopupLeaderMail" leader-mail-typed
click PanelPopupClanLeaderMail/Exit
# The invite button has the server issue a link; the desktop has no share sheet, so the link is made from what the
# server keeps, and a second device opens it as the program's deep link.
settled "GolfMain-TabClan-Clan-Joined-Chat0" >/dev/null
click Joined/Invite
at_step "the issued invitation"
frames_start link; while frames_within link 600; do
  link=$(python3 -c "import sqlite3,sys; r=sqlite3.connect(sys.argv[1]).execute('SELECT c.Tag, t.Token FROM ClanInviteTokens t JOIN Clans c ON c.ClanID = t.ClanID').fetchone(); print(f'link,{r[0].replace(\"#\", \"%23\")},{r[1]},2' if r else '')" "$work/server/accounts.db" 2>/dev/null || true)
  [ -n "$link" ] && break
  sleep 0.1
done
[ -n "$link" ] || fail "the server kept no invitation"
stop_app
start_app --frames 30000 --settings-folder "$work/client2" --deep-link "$link"
touch "$work/mark"
sign_in_as_guest
shot "GolfMain-TabHome-Invite-PanelPopupClanClosedJoin" invite
click Invitation/ShowClan
shot "GolfMain-TabHome-InviteClan-PanelPopupClanClosedJoin" invite-clan
click Clan/CloseClan
settled "GolfMain-TabHome-Invite-PanelPopupClanClosedJoin" >/dev/null
click Invitation/Accept
shot "Invite-PanelPopupCommon-PanelPopupClanClosedJoin" invite-joined
click PanelPopupCommon/CenterOk
settled "GolfMain-TabHome" >/dev/null
click PanelMainLeft/TabClan
settled "Clan-Joined-Chat*-PanelPopupInfo" >/dev/null
click Clan/Exit
shot "GolfMain-TabClan-Clan-Joined-Chat" invited-member
stop_app
check_shots_differ
# The recommended rows over the home screen; the details' header and members in their place; the request popup.
check_image "$out/recommended.png" --differs-from "$out/help.png" --region 20,100,600,320
check_image "$out/detail.png" --differs-from "$out/recommended.png" --region 20,100,600,700
check_image "$out/request.png" --differs-from "$out/detail.png" --region 60,220,520,520
# The search's input row, its advanced box, the member count stepped up, the location picker over it.
check_image "$out/advanced.png" --differs-from "$out/search.png" --region 20,200,600,560
check_image "$out/advanced-member.png" --differs-from "$out/advanced.png" --region 270,330,200,40
check_image "$out/search-location.png" --differs-from "$out/advanced-member.png" --region 60,100,520,760
# The creation form, the badge picker's grid, the chosen badge, the location picker, the typed name.
check_image "$out/create.png" --differs-from "$out/main-again.png" --region 20,80,600,700
check_image "$out/badges.png" --differs-from "$out/create.png" --region 40,120,560,640
check_image "$out/badge-chosen.png" --differs-from "$out/create.png" --region 150,310,80,80
check_image "$out/locations.png" --differs-from "$out/badge-chosen.png" --region 60,100,520,760
check_image "$out/named.png" --differs-from "$out/badge-chosen.png" --region 50,130,540,50
# The member's half with the server's clan; its settings popup; the leader-mail popup and the typed title.
check_image "$out/founded.png" --differs-from "$out/named.png" --region 20,80,600,200
check_image "$out/settings.png" --differs-from "$out/founded.png" --region 60,200,520,560
check_image "$out/leader-mail.png" --differs-from "$out/founded.png" --region 60,200,520,560
check_image "$out/leader-mail-typed.png" --differs-from "$out/leader-mail.png" --region 270,320,100,40
# The search's results list, a result's details; the member's search over the tabs and its one result.
check_image "$out/results.png" --differs-from "$out/search.png" --region 20,160,600,260
check_image "$out/result-detail.png" --differs-from "$out/results.png" --region 20,100,600,700
check_image "$out/member-search.png" --differs-from "$out/founded.png" --region 20,200,600,560
check_image "$out/edit.png" --differs-from "$out/founded.png" --region 20,200,600,560
check_image "$out/member-results.png" --differs-from "$out/member-search.png" --region 20,160,600,90
# The invitation in the second device's lobby, the clan it shows, the completion notice, the member's half.
check_image "$out/invite.png" --differs-from "$out/home.png" --region 60,220,520,520
check_image "$out/invite-clan.png" --differs-from "$out/invite.png" --region 60,300,520,300
check_image "$out/invite-joined.png" --differs-from "$out/invite.png" --region 60,300,520,400
check_image "$out/invited-member.png" --differs-from "$out/invite.png" --region 20,80,600,200
echo "clan-join: the recommended clans, another clan's details and its request popup, the advanced search, its location picker, its results and a result's details, the creation form with the badge and location pickers and a typed name, the founded clan's member half, its search and result, its settings popup and the leader mail with a typed title, the invitation link opened on a second device, its clan and the join ok"
