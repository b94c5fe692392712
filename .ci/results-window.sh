#!/usr/bin/env bash
# The screens around a match in a window, run inside Xvfb: the matching screen with both cards while the entry fee
# flies, and the result screen of a won match while it counts and once its buttons show. Each screenshot must hold
# more than one flat colour, and in the last the leave button must stand apart from the bar below it.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/results
rm -rf "$out"; mkdir -p "$out"
for shot in results-matching:8:searching results-matching:95:entry-fee results-result:170:counting results-result:420:buttons; do
  IFS=: read -r scene frames name <<<"$shot"
  dotnet run --no-build --project src/App -- --scene "$scene" --frames "$frames" --screenshot "$out/$name.png" >"$out/$name.log" 2>&1
  dotnet run --no-build --project src/App -- --check-image "$out/$name.png"
done
dotnet run --no-build --project src/App -- --check-image "$out/buttons.png" --regions-differ 190,870,60,40:10,940,40,15
echo "results: window screenshots ok"
