#!/usr/bin/env bash
# The device services in a window inside Xvfb, against the local server with the sample quests (a daily gift waits on
# its time): a new player agrees to the terms, and the consent's system toast shows its time in the general toast;
# the player signs in as a guest and the server keeps the login's cloud-messaging token; in the lobby the window is
# minimised, and the notifications the game state predicts are scheduled (the log's lines), then restored, and every
# one is cancelled. Each step keeps a screenshot in out/device/, each checked not to be one flat colour.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/device
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
shots=()

# Keeps a step's picture as out/device/device-NN-STEP.png.
keep() {
  local name
  [ -f "$2" ] || fail "no picture to keep as $1"
  name=$(printf '%s/device-%02d-%s.png' "$out" $((${#shots[@]} + 1)) "$1")
  cp "$2" "$name"; shots+=("$name"); echo "device: $1"
}

# Sets the window's state as a window manager would (1 normal, 3 minimised): Xvfb runs none, and the game follows
# the state property the manager keeps.
window_state() {
  python3 - "$window" "$1" <<'PY'
import ctypes, sys
x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XInternAtom.restype = ctypes.c_ulong
x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x11.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_void_p, ctypes.c_int]
x11.XFlush.argtypes = [ctypes.c_void_p]
x11.XCloseDisplay.argtypes = [ctypes.c_void_p]
display = x11.XOpenDisplay(None)
if not display:
    sys.exit("no display")
atom = x11.XInternAtom(display, b"WM_STATE", 0)
data = (ctypes.c_long * 2)(int(sys.argv[2]), 0)
x11.XChangeProperty(display, int(sys.argv[1]), atom, atom, 32, 0, data, 2)
x11.XFlush(display)
x11.XCloseDisplay(display)
PY
}

start_server 48120 --sample-quests
start_app --frames 60000

# The consent: its toast shows the time of the agreement over the title.
wait_log '^\[Widget\] .*PanelPopupAgreePush PanelPopupAgreePush/Confirm ' 900
find_window
keep agree "$(settled "GolfTitle")"
agree=${shots[-1]}
sign_in_as_guest
wait_log '^\[Checkpoint\] toast ' 300
keep consent-toast "$out/toast-1.png"
# The toast's strip (40,744,560,72) stands low over the terms popup, where the popup showed its last row before.
check_image "${shots[-1]}" --differs-from "$agree" --region 60,750,520,60
keep lobby "$(settled "GolfMain-TabHome")"

# The server keeps the token the login carried (its log names only its length).
at_step "the server's stored push id"
grep -q '^\[Login\] account [0-9]* push id stored' "$out/server.log" || fail "the server stored no push id"

# To the background: the predicted notifications are scheduled; back: every one is cancelled.
window_state 3
wait_log '^\[Checkpoint\] background' 300
wait_log 'scheduled [0-9]* on pause' 300
window_state 1
wait_log '^\[Checkpoint\] restored' 300
frames_start restored; while frames_within restored 600; do [ -f "$out/restored.png" ] && break; sleep 0.1; done
keep restored "$out/restored.png"
stop_app

at_step "the notifications' log lines"
scheduled=$(grep -cE 'scheduled 10[0-9]{2} in [0-9]+ s' "$out/app.log" || true)
grep -E 'scheduled 10[0-9]{2} in [0-9]+ s|cancelled [0-9]+' "$out/app.log" | sed 's/^/device: /'
[ "$scheduled" -ge 2 ] || fail "fewer than two notifications scheduled on the pause"
grep -qE "cancelled $scheduled\$" "$out/app.log" || fail "the resume did not cancel the $scheduled scheduled"
check_shots "${shots[@]}"
echo "device: consent toast, stored token, notifications scheduled on minimise and cancelled on restore ok"
