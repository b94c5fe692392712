#!/usr/bin/env bash
# A wait whose moment never comes, run inside Xvfb on purpose: the scene ui-demo runs, and a wait of 300 of its frames
# for a line the game never prints must fail within those frames, saying what it waited for, the game's last state and
# the frames it ran. The run passes when the failed wait says so; its verdict is printed.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/frame-deadline
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_scene ui-demo 100000
at_step "the scene's first frame"
await 3600 "the scene's first frame" frame_now
started=$SECONDS
at_step "the deliberate wait"
verdict=$( (wait_log '^\[Never\] printed' 50) 2>&1 ) && fail "the wait for a line never printed ended well"
echo "$verdict" | tail -1
echo "$window_script: the wait failed after $((SECONDS - started)) s of the clock"
last=$(echo "$verdict" | tail -1)
at_step "the deliberate wait's verdict"
[[ "$last" == *"FAILED at a log line matching ^\[Never\] printed: not within its 300 frames (frames "* ]] \
  || fail "the verdict does not name the wait and its deadline: $last"
[[ "$last" =~ \(frames\ ([0-9]+)\ to\ ([0-9]+)\) ]] || fail "the verdict does not give the frames run: $last"
ran=$((BASH_REMATCH[2] - BASH_REMATCH[1]))
[ "$ran" -ge 300 ] && [ "$ran" -lt 400 ] || fail "the wait ran $ran frames for a deadline of 300"
[[ "$last" == *"the game had run "*" frames, showing "* ]] || fail "the verdict does not give the game's last state: $last"
echo "$window_script: a wait whose moment never came failed after $ran frames, naming the moment and the game's state"
