#!/usr/bin/env bash
# The end-to-end tests on a machine whose every core is kept busy: one busy loop per core runs for the whole test
# run, so the tests' frames, the local server's threads and the sockets all get a share of a loaded machine. A test
# whose verdict hangs on the machine's speed fails here. Arguments go to `dotnet test` (a --filter, say).
# Not part of .ci/run; run it by hand: .ci/load-run.sh [--filter NAME]
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tests/EndToEnd -warnaserror -nologo -v q -m:4
cores=$(nproc)
loops=()
stop() { kill "${loops[@]}" 2>/dev/null || true; wait "${loops[@]}" 2>/dev/null || true; }
trap stop EXIT
for _ in $(seq 1 "$cores"); do
  ( while :; do :; done ) &
  loops+=($!)
done
echo "load-run: $cores busy loops"
start=$SECONDS
status=0
dotnet test tests/EndToEnd --no-build -nologo "$@" || status=$?
echo "load-run: end-to-end tests ended with status $status in $((SECONDS - start)) s, load average $(cut -d' ' -f1-3 /proc/loadavg)"
exit $status
