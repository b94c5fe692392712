#!/usr/bin/env bash
# Builds and runs the game against the local server on this machine. Needs the .NET 10 SDK and a display
# (on a machine without one: xvfb-run -a ./run.sh). Extra arguments go to the game.
set -euo pipefail
cd "$(dirname "$0")"
port=47610
mkdir -p out
# The solution is built only when something it is built from changed since the last build this script made (a look
# over the sources that takes a fraction of a second, where a build that finds nothing to do takes ten): BUILD=1 builds
# anyway. Stamped with the time the build began, so that a change made while it ran is seen next time.
built=out/.build-made
if [ "${BUILD:-}" = 1 ] || [ ! -f "$built" ] || [ ! -f artifacts/bin/GolfGame.App/debug/GolfGame.App.dll ] \
  || [ -n "$(find src tools Directory.Build.props Directory.Packages.props GolfGame.slnx \
       \( -name bin -o -name obj \) -prune -o -newer "$built" -type f -print -quit)" ]; then
  touch out/.build-making
  dotnet build GolfGame.slnx -nologo -v q
  mv out/.build-making "$built"
fi
# The programs just built, not a copy a window run may have named.
unset WINDOW_APP_DLL
. .ci/programs.sh
# The files the local server hands out (table archive, bundle version list, localization file, legal texts) and the
# copies the program ships with; the program is built again so that its packaged copies are the ones just made. All
# of it only when the content or the builder changed since the last run made them: a second start goes straight on.
stamp=out/.content-made
if [ ! -f "$stamp" ] || [ ! -d out/files ] || [ ! -d content/packaged ] \
  || [ -n "$(find content "$builder_dll" -path content/packaged -prune -o -newer "$stamp" -not -path content -print -quit)" ]; then
  touch out/.content-making
  dotnet "$builder_dll" data content out/files content/packaged "https://127.0.0.1:$port/files/"
  # The sample bundles go under out/files/{version}/ and into the version lists the data command just wrote.
  dotnet "$builder_dll" bundles content out/files content/packaged
  # The sample play records a recorded opponent plays from go under out/files/records/.
  dotnet "$builder_dll" records content out/files
  dotnet build src/App -nologo -v q
  # Stamped with the time the steps began, so that a change made while they ran is seen next time.
  mv out/.content-making "$stamp"
fi
# A match pairs the player with the server's scripted opponent on one of the holes its stage's map group names (the
# first stage plays the meadow's three, the second the links', the third the canyon's).
# Real-money receipts are checked with the public half of the key the game's desktop store makes in its data folder.
store_key="${XDG_DATA_HOME:-$HOME/.local/share}/GolfGame/store-verify-key.pem"
dotnet "$server_dll" --resource-port "$port" --content out/files --sample-account --ranking-groups \
  --scripted-opponent --store-key "$store_key" >out/local-server.log 2>&1 &
server=$!
trap 'kill $server 2>/dev/null || true' EXIT
# The game is told the resource server's address and the local server's own authority, which it prints at start.
# A busy machine can take a minute and more to start it: waited for as long as it runs, up to five minutes.
for _ in $(seq 1 3000); do
  grep -q "trusted root for clients:" out/local-server.log && break
  kill -0 "$server" 2>/dev/null || break
  sleep 0.1
done
root=$(sed -n 's/.*trusted root for clients: //p' out/local-server.log)
resource=$(sed -n 's/.*resource server: //p' out/local-server.log)
if [ -z "$root" ] || [ -z "$resource" ]; then
  cat out/local-server.log >&2
  echo "run.sh: the local server did not start (its log is above, in out/local-server.log)" >&2
  exit 1
fi
# The built program itself, not "dotnet run", which would spend a second and more looking the build over again.
app=$(realpath "$app_dll")
exec_path=${app%.dll}
if [ -x "$exec_path" ]; then
  "$exec_path" --resource-server "$resource" --trusted-root "$root" "$@"
else
  dotnet "$app" --resource-server "$resource" --trusted-root "$root" "$@"
fi
