#!/usr/bin/env bash
# Builds everything with warnings as errors and runs every test project. Needs the .NET 10 SDK; no display.
set -euo pipefail
cd "$(dirname "$0")"
# CONFIGURATION picks the build (Debug when unset); CI runs the tests on the Release build.
configuration=${CONFIGURATION:-Debug}
dotnet build GolfGame.slnx -c "$configuration" -warnaserror -nologo -v q
# The scenes' tests read the sample tables the program ships: the data command packages them, and the program's
# tests are built again to carry them (on a fresh clone the first build ran before they existed). The files it would
# serve are not needed here and go to a folder of their own, away from out/files, which the window runs read.
served=$(mktemp -d)
dotnet run --no-build -c "$configuration" --project tools/ContentBuilder -- data content "$served" content/packaged >/dev/null
rm -rf "$served"
dotnet build tests/App.Tests -c "$configuration" -warnaserror -nologo -v q
log=$(mktemp)
status=0
# The flood run measures sign-in times and memory on the wall clock, so it runs by hand, alone on the machine.
dotnet test GolfGame.slnx -c "$configuration" --no-build -nologo --filter "Category!=Flood" 2>&1 | tee "$log" || status=$?
# One closing line for the whole run, summed over the test projects.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
echo "Tests: $passed passed, $failed failed"
exit $status
