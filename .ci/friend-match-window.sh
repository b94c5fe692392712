#!/usr/bin/env bash
# A friend match between two windows against one local server, run inside Xvfb, each game with a settings folder of
# its own, by X pointer events at the rectangles each game prints. Player A (the sample account, with the sample
# friends) opens the friend-match list from the stage card's Friend button and asks for a share invitation; player B
# starts with that invitation as its link and so becomes A's friend at its sign-in. A opens the list again, types the
# first letters of B's name into the filter, and challenges B; B's floating invitation slides in over its lobby and B
# plays now; both matching screens, then both players in the match.
# Each screenshot must hold more than one flat colour, and they must differ; the regions named below must change.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/friend-match
rm -rf "$out"; mkdir -p "$out/a" "$out/b"
. .ci/window-lib.sh
start_server 48330 --sample-account --sample-friends --match-map 1001

# Each game writes its own log and screenshots; `side a` or `side b` points the click helpers at that game's window
# and log. Every click marks the time, so that a settled screenshot is one taken after it.
declare -A app_of window_of
start_side() {
  at_step "game $1's start"
  local check=()
  screen_check_options check
  dotnet "$app_dll" --resource-server "$resource" --trusted-root "$root" --settings-folder "$work/client-$1" \
    --print-widgets "${check[@]}" --screenshot-dir "$out/$1" --lock-frame 0.0166667 --frames 40000 --frame-file "$out/$1.frame" "${@:2}" >"$out/$1.log" 2>&1 &
  app_of[$1]=$!
}
side() {
  app=${app_of[$1]}; window=${window_of[$1]:-}; current=$1; frame_file=$out/$1.frame
  ln -sf "$1.log" "$out/app.log"
  click_log=$out/$1.log
  # Keys go to the focused window: the side clicked on is raised and takes the focus.
  [ -z "$window" ] || { xdotool windowraise "$window"; xdotool windowfocus --sync "$window" 2>/dev/null || true; }
}
# The window of the game just started: the one named Golf Game that is not the other side's; placed side by side.
find_side_window() {
  at_step "game $1's window"
  frames_start window; while frames_within window 3600; do
    for id in $(xdotool search --name "Golf Game" 2>/dev/null || true); do
      [ "$id" = "${window_of[a]:-}" ] && continue
      window_of[$1]=$id; window=$id
      xdotool windowmove "$id" "$2" 0
      sleep 0.5
      return 0
    done
    app_alive "before its window opened"
    sleep 0.1
  done
  fail "no window of its own in 3600 frames"
}
click() { touch "$work/mark"; sleep 0.05; click_at "$1"; }
settled() {
  at_step "a settled screenshot of $1 on $current's game after the last click"
  frames_start shot; while frames_within shot 5400; do
    shot=$(find "$out/$current" -name "*$1*-settled.png" -newer "$work/mark" | sort | tail -1)
    [ -n "$shot" ] && { echo "$shot"; return 0; }
    app_alive "before showing it"
    sleep 0.1
  done
  fail "none in 5400 frames"
}
shots=()
shot() { local settled_shot; settled_shot=$(settled "$1"); cp "$settled_shot" "$out/$2.png"; shots+=("$2"); }
# Taps the centred stage card's Friend button until the list opens (a first tap downloads the card's course); the
# mark stays at the tap that opened it.
open_friend_list() {
  local before
  before=$(grep -c " PanelPopupFriendMatchList/Close " "$out/$current.log" || true)
  for _ in $(seq 1 20); do
    click 0000000002/FriendMatch
    frames_start list; while frames_within list 180; do
      [ "$(grep -c " PanelPopupFriendMatchList/Close " "$out/$current.log" || true)" -gt "$before" ] && return 0
      sleep 0.1
    done
  done
  fail "twenty taps on the Friend button never opened the list"
}

# A: the sample account in its lobby, on to the stage carousel and the friend list; the share button issues a link.
start_side a
side a
sign_in_as_guest
window_of[a]=$window
xdotool windowmove "$window" 0 0
settled "GolfMain-TabHome" >/dev/null
click "$(play_button)"
settled "TabSelectStage-SelectMode" >/dev/null
click 0000000001/Enter
settled "TabSelectStage-SelectStage" >/dev/null
open_friend_list
shot "PanelPopupFriendMatchList" a-list-sample-friends
click PanelPopupFriendMatchList/ShareInvites
# The desktop has no share sheet: the link the player would share is made from what the server issued.
at_step "the issued invitation"
frames_start link; while frames_within link 600; do
  link=$(python3 -c "import sqlite3,sys; r=sqlite3.connect(sys.argv[1]).execute('SELECT Tag, Token FROM ShareTokens').fetchone(); print(f'link,{r[0]},{r[1]},1' if r else '')" "$work/server/accounts.db" 2>/dev/null || true)
  [ -n "$link" ] && break
  sleep 0.1
done
[ -n "$link" ] || fail "the server kept no invitation"
click PanelPopupFriendMatchList/Close

# B: a second device opens the link, so its first sign-in makes it A's friend.
start_side b --deep-link "$link"
side b
wait_log '^\[Widget\] .*PanelPopupAgreePush PanelPopupAgreePush/Confirm ' 900
find_side_window b 640
side b
sleep 1
for widget in PanelPopupAgreePush/AgreeAll PanelPopupAgreePush/Confirm; do click "$widget"; sleep 0.5; done
choose_guest
shot "GolfMain-TabHome" b-lobby

# A: the list again, B among the friends; the filter typed with B's first letters; B's challenge button.
side a
open_friend_list
shot "PanelPopupFriendMatchList" a-list-with-b
click PanelPopupFriendMatchList/Input
xdotool windowfocus --sync "$window" 2>/dev/null || true
sleep 0.5
type_text 200 "Sa"
wait_log '^\[Typed\] .*/Input "Sa"' 100
shot "Filtered1-SelectStage-PanelPopupFriendMatchList" a-list-filtered
click 0/Challenge
shot "GolfReady" a-matching

# B: the floating invitation over the lobby, then play now.
side b
shot "FriendInvitation" b-invitation
click Contents/PlayNow
shot "GolfReady" b-matching

# Both in the match.
for s in a b; do
  side "$s"
  at_step "$s in the match"
  frames_start match; while frames_within match 10800; do grep -qE '^\[Screen\] Golf-' "$out/$s.log" && break; app_alive "in the matching"; sleep 0.1; done
  grep -qE '^\[Screen\] Golf-' "$out/$s.log" || fail "no match screen in 10800 frames"
done
sleep 3
for s in a b; do
  side "$s"
  touch "$work/mark"
  shot "Golf-" "$s-in-match"
done
for s in b a; do side "$s"; stop_app; done

# Both players look at the same course from the tee, so their two shots of the match may be the same picture: B's is
# checked on its own, the others against each other.
check_image "$out/b-in-match.png"
kept=()
for name in "${shots[@]}"; do [ "$name" = b-in-match ] || kept+=("$name"); done
shots=("${kept[@]}")
check_shots_differ
# The filter left B's row alone: the second row stands apart from where the unfiltered list had a friend.
check_image "$out/a-list-filtered.png" --differs-from "$out/a-list-with-b.png" --region 60,520,520,100
# The invitation's card over B's lobby, where the lobby alone showed none.
check_image "$out/b-invitation.png" --differs-from "$out/b-lobby.png" --region 40,70,560,160
echo "friend-match: the friend list from the Friend button, the share link opened on a second device, the typed filter, the floating invitation, both matching screens and both players in the match ok"
