#!/usr/bin/env bash
# Writes the sample records of whole matches on the generated holes (full-match-{map}.json here), every hole or the
# maps given: on each a headless client plays the whole match against the local server's scripted opponent on the
# course loaded from the served bundles, aiming each full shot at the tables' start aim and pulling each putt for the
# hole's distance, and the server writes its play record. Then the content builder's records step checks every record
# against the built courses and packs them.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build GolfGame.slnx -nologo -v q
. .ci/programs.sh
dotnet "artifacts/bin/GolfGame.Benchmarks/$built/GolfGame.Benchmarks.dll" sample-records content/records "$@"
dotnet "$builder_dll" data content out/files content/packaged "https://127.0.0.1:47610/files/"
dotnet "$builder_dll" bundles content out/files content/packaged
dotnet "$builder_dll" records content out/files
