#!/usr/bin/env bash
# Builds and runs the game against the local server on this machine. Needs the .NET 10 SDK and a display
# (on a machine without one: xvfb-run -a ./run.sh). Extra arguments go to the game.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build GolfGame.slnx -nologo -v q
# The files the local server hands out: the table archive and the localization file packed from the sample content.
dotnet run --no-build --project tools/ContentBuilder -- refdata content/refdata out/files/table.refs
dotnet run --no-build --project tools/ContentBuilder -- localization content/localization/terms.csv out/files 1
dotnet run --no-build --project tools/LocalServer -- --content out/files &
server=$!
trap 'kill $server 2>/dev/null || true' EXIT
dotnet run --no-build --project src/App -- "$@"
