#!/usr/bin/env bash
# Builds and runs the game against the local server on this machine. Needs the .NET 10 SDK and a display
# (on a machine without one: xvfb-run -a ./run.sh). Extra arguments go to the game.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build GolfGame.slnx -nologo -v q
# The files the local server hands out (table archive, bundle version list, localization file) and the copies the
# program ships with; the program is built again so that its packaged copies are the ones just made.
dotnet run --no-build --project tools/ContentBuilder -- data content out/files content/packaged
# The sample bundles go under out/files/{version}/ and into the version lists the data command just wrote.
dotnet run --no-build --project tools/ContentBuilder -- bundles content out/files content/packaged
dotnet build src/App -nologo -v q
dotnet run --no-build --project tools/LocalServer -- --content out/files &
server=$!
trap 'kill $server 2>/dev/null || true' EXIT
dotnet run --no-build --project src/App -- "$@"
