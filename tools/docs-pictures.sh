#!/usr/bin/env bash
# Makes every picture in docs/ again from the real game, and the contact sheet of every screen and dialog: each
# one a window on a virtual display of its own, fresh saved progress, the game's own screenshot. Screens that need
# a press get it by keyboard or mouse as a player would; the rest are taken after a fixed number of game ticks,
# so they come out the same each time. Installs what it needs (Xvfb, xdotool, ImageMagick) when missing.
# Usage: tools/docs-pictures.sh
set -euo pipefail
cd "$(dirname "$0")/.."

missing=()
command -v Xvfb >/dev/null || missing+=(xvfb)
command -v xdotool >/dev/null || missing+=(xdotool)
montage -version 2>/dev/null | grep -q ImageMagick || missing+=(imagemagick)
command -v fc-match >/dev/null || missing+=(fontconfig fonts-dejavu-core)
if ((${#missing[@]})); then
    sudo=""
    [ "$(id -u)" -eq 0 ] || sudo="sudo"
    $sudo apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

./rooster-ring --version >/dev/null
game="$PWD/src/RoosterRing.Desktop/bin/Release/net10.0/rooster-ring"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
sheet="$work/sheet"
mkdir -p "$sheet" docs/menus docs/fight docs/gallery

# A fresh data folder, with saved progress when one is given as JSON.
data() {
    local folder
    folder="$(mktemp -d "$work/data.XXXXXX")"
    [ -z "${1:-}" ] || printf '%s\n' "$1" >"$folder/prefs.json"
    echo "$folder"
}

# ticks OUT TICKS PREFS ARGS...: the picture after exactly TICKS game ticks.
ticks() { ticks_on -a "$@"; }

# ticks_on "-n NUMBER" OUT TICKS PREFS ARGS...: the same on a display of that number, for runs side by side
# (xvfb-run -a would give two of them the same).
ticks_on() {
    local server="$1" out="$2" count="$3" prefs="$4"
    shift 4
    # shellcheck disable=SC2086 # the server option is one or two words of our own
    xvfb-run $server -s "-screen 0 1280x720x24" "$game" --data-dir "$(data "$prefs")" --seed 1 --frames "$count" \
        --screenshot "$out" "$@" >/dev/null 2>&1
    echo "$out"
}

# played OUT PREFS "ARGS" STEP...: the picture after a player's steps ("key NAME", "click X Y", "wait SECONDS",
# "shot" for a picture on the way); OUT takes the last one, OUT-1.png, OUT-2.png ... the ones on the way.
played() {
    local out="$1" prefs="$2" args="$3" folder display xvfb pid step shots=0
    shift 3
    folder="$(data "$prefs")"
    display=":$((200 + RANDOM % 200))"
    Xvfb "$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
    xvfb=$!
    sleep 1
    # shellcheck disable=SC2086 # the arguments are words of our own
    DISPLAY="$display" "$game" --data-dir "$folder" --seed 1 $args >/dev/null 2>&1 &
    pid=$!
    sleep 3
    for step in "$@" shot; do
        read -r -a words <<<"$step"
        case "${words[0]}" in
            key) DISPLAY="$display" xdotool key "${words[1]}" ;;
            click) DISPLAY="$display" xdotool mousemove "${words[1]}" "${words[2]}" click 1 ;;
            wait) sleep "${words[1]}" ;;
            shot)
                DISPLAY="$display" xdotool key F2
                sleep 1
                shots=$((shots + 1))
                ;;
        esac
        sleep 0.4
    done
    kill "$pid" "$xvfb" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    mapfile -t taken < <(ls "$folder"/screenshot-*.png | sort)
    for ((i = 0; i < ${#taken[@]} - 1; i++)); do
        cp "${taken[$i]}" "${out%.png}-$((i + 1)).png"
    done
    cp "${taken[-1]}" "$out"
    echo "$out"
}

won='{"GameOver": "LevelComplete", "Earning": 500, "Time": 37, "Levels": 0, "TotalEarning": 1200}'
lost='{"GameOver": "Crash", "Earning": 0, "Time": 0, "Levels": 3, "TotalEarning": 300}'

# The README's pictures.
ticks docs/menus/mainmenu.png 150 "" --scene MainMenu
ticks docs/menus/roster.png 120 "" --scene PlayerRoosterSelection
ticks docs/menus/jewelry.png 120 "" --scene PlayerJewelry
ticks docs/menus/rings-classic.png 120 "" --scene RingSelection
# The result screen asks for an interstitial as it opens (with none to show the screen itself is seen), and
# after a win offers to rate the game first: Later.
played docs/menus/gameover-won.png "$won" "--scene GameOver --ads nofill" "click 500 485" "wait 0.5"
# The vehicle shop turned on twice, to its third carrier.
played docs/menus/vehicles-3.png "" "--scene VehicleSelection" "wait 1" "click 700 636" "wait 1.5" "click 700 636" "wait 2"
ticks docs/fight/objective.png 60 "" --scene GamePlay
ticks docs/training.png 520 "" --scene Training --autoplay --rules arena
# A few seconds into the first round, before the built-in player has won it.
ticks docs/fight/fight.png 230 "" --scene GamePlay --autoplay
# Pausing asks for an interstitial first; with none to show, the pause panel comes at once.
played docs/fight/pause.png "" "--scene GamePlay --ads nofill" "key Return" "wait 1" "key Escape" "wait 0.5"
# The first cut-away camera, the roosters squaring up.
played docs/fight/angled-view.png "" "--scene GamePlay" "key Return" "wait 3" "click 1120 138" "wait 1"
# The first round's minute runs out with nobody fighting.
played docs/fight/continue.png "" "--scene GamePlay" "key Return" "wait 63"
# The gallery's stations follow each other on its own clock: skins for 7 s, ten cosmetics and two views of them
# all at 1.4 s each, thirteen clips at 2.2 s, then the rings at 3.2 s each: all six at once, then one by one
# (the night ring fifth).
ticks docs/gallery/skins.png 210 "" --scene Gallery
ticks docs/gallery/cosmetics.png 1386 "" --scene Gallery
ticks docs/gallery/night-ring.png 4200 "" --scene Gallery
# Each ring in the middle of its 3.2 s (the rings one by one begin 55.6 s in), the six runs side by side: a
# picture after a number of ticks comes out the same however fast the machine draws.
for ring in 1 2 3 4 5 6; do
    ticks_on "-n $((300 + ring))" "$work/ring-$ring.png" $((3144 + ring * 192 + 96)) "" --scene Gallery >/dev/null &
done
wait
montage "$work"/ring-[1-6].png -tile 3x2 -geometry 640x360+4+4 -background '#101522' docs/fight/six-rings.png
echo docs/fight/six-rings.png

# The contact sheet: every screen and dialog, in the order a player meets them.
n=0
# again OUT PICTURE: a picture made above, for the sheet.
again() { cp "$2" "$1"; }

# take NAME KIND ARGS...: one picture of the sheet (by ticks, played or again), with its name under it.
labelled=()
take() {
    local name="$1" kind="$2" out
    shift 2
    n=$((n + 1))
    out="$sheet/$(printf '%02d' "$n").png"
    "$kind" "$out" "$@" >/dev/null
    labelled+=(-label "$name" "$out")
}
take "Splash" ticks 30 "" --scene Splash
take "Start screen" ticks 120 "" --scene StartScreen
take "Quit?" played "" "--scene StartScreen" "key Escape"
take "Privacy" played "" "--scene StartScreen" "click 884 668"
take "Main menu" again docs/menus/mainmenu.png
take "Settings" played "" "--scene MainMenu" "click 146 134"
take "Credits" played "" "--scene MainMenu" "click 146 134" "click 1006 656"
take "Link not set" played "" "--scene MainMenu" "click 1136 668"
take "Roster" again docs/menus/roster.png
take "Cosmetics" again docs/menus/jewelry.png
take "Rings" again docs/menus/rings-classic.png
take "Levels" ticks 90 "" --scene LevelSelection
take "Vehicles" again docs/menus/vehicles-3.png
take "Objective" again docs/fight/objective.png
take "Ladder round" again docs/fight/fight.png
take "Ladder, Arena" ticks 480 "" --scene GamePlay --autoplay --rules arena
take "Pause" again docs/fight/pause.png
take "Camera" again docs/fight/angled-view.png
take "Continue?" again docs/fight/continue.png
take "Rate us?" ticks 120 "$won" --scene GameOver --ads nofill
take "Round won" again docs/menus/gameover-won.png
take "Round lost" ticks 120 "$lost" --scene GameOver --ads nofill
take "Quick bout" ticks 480 "" --scene Gameplay --autoplay
take "Versus select" ticks 120 "" --scene VersusSelect
take "Versus" ticks 480 "" --scene Versus
take "Training" again docs/training.png
take "Gallery" again docs/gallery/cosmetics.png
font="$(fc-match -f '%{file}' 'DejaVu Sans:bold')"
montage "${labelled[@]}" -tile 5x -geometry 384x216+6+6 -background '#101522' -fill white -font "$font" -pointsize 18 \
    docs/menus/contact-sheet.png
echo "docs/menus/contact-sheet.png ($n screens)"

# The README's short clip of a round.
tools/fight-clip.sh
