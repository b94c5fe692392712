#!/usr/bin/env bash
# A signed-in device whose stored settings file is damaged, in a window inside Xvfb against the local server: a fresh
# device signs in as a guest up to the lobby; with the game stopped, one digit of the player id in its settings file
# is changed; started again, the game says the settings were restored, its OK signs in to the same player (the id in
# the settings is the old one again) and the damaged file is kept beside the settings. Then the id is gone as on an
# installation from before the id was kept beside the key (no backup, no protected copy, the file broken in the id):
# the game says the account cannot be read and offers support, and asks no first-run question while that stands.
# Each screenshot kept must hold more than one flat colour, and no two may be the same.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/damaged-settings
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh

stored_pid() { grep -A2 '"atpid"' "$settings" | sed -n 's/.*"value": "\([0-9]*\)".*/\1/p'; }
lobby_or_choice() { grep -qE '^\[Screen\] GolfMain-TabHome|^\[Widget\] .* C_Guest/Button ' "$out/app.log"; }

start_server 48170
settings=$work/client/settings.json
start_app --frames 20000
mark_clicks
sign_in_as_guest
shot "GolfMain-TabHome" lobby
stop_app
pid=$(stored_pid)
[ -n "$pid" ] || fail "no player id in the settings after the first sign-in"
# One digit changed: the file still parses; only its checksum tells that it is not what was written.
other=$([ "${pid:0:1}" = 9 ] && echo 1 || echo 9)${pid:1}
sed -i "s/\"value\": \"$pid\"/\"value\": \"$other\"/" "$settings"
[ "$(stored_pid)" = "$other" ] || fail "the id in the settings was not changed"

start_app --frames 20000
mark_clicks
wait_log '^\[Widget\] .* PanelPopupCommon/CenterOk ' 1800
find_window
shot "PanelPopupCommon" restored
grep -q 'settings.json is damaged (kept as settings.json.damaged-' "$out/app.log" || fail "the game did not log the damaged file kept aside"
ls "$work/client"/settings.json.damaged-* >/dev/null 2>&1 || fail "no damaged file kept beside the settings"
click PanelPopupCommon/CenterOk
at_step "the lobby as the same player"
await 3600 "the lobby or the sign-in choice" lobby_or_choice
grep -q ' C_Guest/Button ' "$out/app.log" && choose_guest
shot "GolfMain-TabHome" lobby-again
stop_app
[ "$(stored_pid)" = "$pid" ] || fail "signed in as $(stored_pid), not as $pid"
echo "damaged-settings: the settings restored, the same player $pid in the lobby"

# The id gone: no backup, no protected copy, and a control byte in the id's value breaks the file there.
rm -f "$work/client/settings.json.bak" "$work/client/protected/atpid"
sed -i "s/\"value\": \"$pid\"/\"value\": \"\\x01$pid\"/" "$settings"
start_app --frames 20000
mark_clicks
wait_log '^\[Widget\] .* PanelPopupCommon/RightOk ' 1800
find_window
shot "PanelPopupCommon" lost
# A while on the notice: no first-run question and no sign-in come while the player has not chosen.
sleep 2
! grep -q 'PanelPopupAgreePush' "$out/app.log" || fail "the first-run terms opened behind the lost-account notice"
[ "$(ls "$work/client"/settings.json.damaged-* | wc -l)" -eq 2 ] || fail "the second damaged file was not kept beside the first"
stop_app

check_shots_differ
echo "damaged-settings: the restored notice, the same player, and the lost-account notice ok"
