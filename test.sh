#!/usr/bin/env bash
# Builds everything with warnings as errors and runs every test project. Needs the .NET 10 SDK; no display.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build GolfGame.slnx -warnaserror -nologo -v q
log=$(mktemp)
status=0
dotnet test GolfGame.slnx --no-build -nologo 2>&1 | tee "$log" || status=$?
# One closing line for the whole run, summed over the test projects.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
echo "Tests: $passed passed, $failed failed"
exit $status
