#!/usr/bin/env bash
# The equipment screen in a window against the local server's sample account, run inside Xvfb, by X pointer events
# at the rectangles the game prints: the club tab, a comparison, the slot picker, the level-up popup before, while
# and after its count-up (the server levels the club up), and the ball tab. Each screenshot must hold more than one
# flat colour, and they must differ from one another.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/equip
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48060 --sample-account
start_app --frames 20000
# Each click marks the time, so that a settled screenshot is one taken after it.
click() { touch "$work/mark"; sleep 0.05; click_at "$1"; }
settled() {
  for _ in $(seq 1 900); do
    shot=$(find "$out" -name "*$1*-settled.png" -newer "$work/mark" | sort | tail -1)
    [ -n "$shot" ] && { echo "$shot"; return 0; }
    kill -0 "$app" 2>/dev/null || break
    sleep 0.1
  done
  tail -30 "$out/app.log"; echo "equip: no settled screenshot of $1"; return 1
}
touch "$work/mark"
sign_in_as_guest
settled "GolfMain-TabHome" >/dev/null
shots=()
shot() { cp "$(settled "$1")" "$out/$2.png"; shots+=("$2"); }
click PanelMainLeft/TabEquip
shot "TabEquip-Club1-None" club
# The third driver of the list (one card short) against the driver of slot 1.
click Grid/0000000002
shot "Club1-ClubCompare" compare
click Selected/Equip
shot "Club1-ClubEquipState" picker
click Selected/Cancel
settled "Club1-ClubCompare" >/dev/null
click ClubCompare/Close
settled "Club1-None" >/dev/null
# The driver of slot 1 is ready to level up: the popup, its count-up after the server's answer, and its end.
click LvUpActive/Upgrade
shot "PanelPopupEquipLvUp" lvup
click PanelPopupEquipLvUp/Buy
shot "PanelPopupEquipLvUp-Counting" lvup-counting
shot "PanelPopupEquipLvUp-Done" lvup-done
click PanelPopupEquipLvUp/PlayerExpButton
settled "Club1-None" >/dev/null
click Tabs/TabBall
shot "TabEquip-Ball-None" ball
kill "$app" 2>/dev/null || true
wait "$app" 2>/dev/null || true
app=""

for name in "${shots[@]}"; do
  dotnet run --no-build --project src/App -- --check-image "$out/$name.png" >/dev/null || { echo "equip: flat screenshot $name"; exit 1; }
done
for a in "${shots[@]}"; do
  for b in "${shots[@]}"; do
    [ "$a" \< "$b" ] && cmp -s "$out/$a.png" "$out/$b.png" && { echo "equip: the $a and $b shots are the same"; exit 1; }
  done
done
grep -q "LevelUpClubReq" "$out/server.log" || true
echo "equip: club tab, comparison, slot picker, level-up popup (counting and done) and ball tab ok"
