#!/usr/bin/env bash
# The stage selection in a window against the local server's sample account, run inside Xvfb: from the home screen
# the news button (the sample news popup, closed again), the profile button and its rename button (closed again), the play button (the mode carousel), the one-on-one slot's enter button (the stage carousel) and the centred
# stage's info button (its match-rule pages), each by X pointer events at the rectangles the game prints once the
# screen has settled. Each screenshot must hold more than one flat colour, and the three must differ; the news
# picture, the card's trophy gauge and the profile's experience must show. Then, by scene
# options over the sample tables (the sample account meets none of them): Home with a new player's hint, another
# player's profile with its medal, clan and kingdom sections, the management panel's sale button and its purchase
# confirmation.
set -euo pipefail
cd "$(dirname "$0")/.."
# Its screens are clean: a finding of the screen check not in the allow-list fails the run (CHECK_SCREENS=0 turns it off).
export CHECK_SCREENS=${CHECK_SCREENS:-1}
# Its screens meet the type's floor: with the screen check on, text printed under 14 px fails it too (CHECK_TYPE=0 turns that off).
export CHECK_TYPE=${CHECK_TYPE:-1}
out=out/stage
rm -rf "$out"; mkdir -p "$out"
. .ci/window-lib.sh
start_server 48010 --sample-account
start_app --frames 20000
sign_in_as_guest
home=$(settled "GolfMain-TabHome")
cp "$home" "$out/home.png"
# The sample news arrived with the login: the home screen's news button opens the popup.
click AnchorBL/News
news=$(settled "TabHome-PanelPopupNews")
cp "$news" "$out/news.png"
click PanelPopupNews/Close
sleep 1
# The own profile, and from it the nickname change's first step.
click AnchorBL/Profile
profile=$(settled "TabHome-PanelPopupProfile")
cp "$profile" "$out/profile.png"
click PanelPopupProfile/ChangeNick
nickname=$(settled "PanelPopupChangeName")
cp "$nickname" "$out/nickname.png"
click PanelPopupChangeName/Exit
sleep 1
click PanelPopupProfile/Exit
sleep 1
click "$(play_button)"
modes=$(settled "TabSelectStage-SelectMode")
cp "$modes" "$out/modes.png"
click 0000000001/Enter
stages=$(settled "TabSelectStage-SelectStage")
cp "$stages" "$out/stages.png"
# The sample account has stages 1 and 2 and enough coins for stage 2, on which the carousel opens.
click 0000000002/Info
info=$(settled "TabSelectStage-SelectStage-PanelPopupInfo")
cp "$info" "$out/info.png"
stop_app

for scene in lobby-hint profile-other manage-panel manage-confirm; do
  at_step "the scene $scene"
  status=0
  screen_check_options check
  timeout 600 dotnet "$app_dll" --scene "$scene" --frames 60 --screenshot "$out/$scene.png" "${check[@]}" >"$out/$scene.log" 2>&1 \
    || status=$?
  [ "$status" -eq 0 ] || { tail -20 "$out/$scene.log" >&2; fail "it exited with status $status"; }
done
at_step "the shots' comparison"
cmp -s "$out/manage-panel.png" "$out/manage-confirm.png" && fail "the sale button and confirmation shots are the same"

for shot in news profile nickname modes stages info lobby-hint profile-other manage-panel manage-confirm; do
  check_image "$out/$shot.png"
done
at_step "the shots' comparison"
cmp -s "$out/home.png" "$out/news.png" && fail "the home and news shots are the same"
cmp -s "$out/profile.png" "$out/nickname.png" && fail "the profile and nickname shots are the same"
cmp -s "$out/home.png" "$out/modes.png" && fail "the home and mode shots are the same"
cmp -s "$out/modes.png" "$out/stages.png" && fail "the mode and stage shots are the same"
cmp -s "$out/stages.png" "$out/info.png" && fail "the stage and info shots are the same"
# The news highlight shows the picture the server sent, sky above grass, where a missing one leaves one flat colour.
check_image "$out/news.png" --regions-differ 100,185,60,20:100,272,60,15
# The centred card's trophy gauge is drawn: its left stretch, left of the count over it, stands apart from the card
# just above it.
check_image "$out/stages.png" --regions-differ 180,504,80,10:180,478,80,10
# The own profile shows the experience of the level the server stored: "0/700" over the empty gauge's middle, ink
# against the gauge's bare left end.
check_image "$out/profile.png" --regions-differ 295,236,50,18:130,236,50,18
echo "stage: news popup, profile, nickname popup, mode carousel, stage carousel, information pages, hint, other profile, sale button and confirmation ok"
