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
ticks() {
    local out="$1" count="$2" prefs="$3"
    shift 3
    xvfb-run -a -s "-screen 0 1280x720x24" "$game" --data-dir "$(data "$prefs")" --seed 1 --frames "$count" \
        --screenshot "$out" "$@" >/dev/null 2>&1
    echo "$out"
}

# played OUT PREFS "ARGS" STEP...: the picture after a player's steps ("key NAME", "click X Y", "wait SECONDS").
played() {
    local out="$1" prefs="$2" args="$3" folder display xvfb pid step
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
    for step in "$@"; do
        read -r -a words <<<"$step"
        case "${words[0]}" in
            key) DISPLAY="$display" xdotool key "${words[1]}" ;;
            click) DISPLAY="$display" xdotool mousemove "${words[1]}" "${words[2]}" click 1 ;;
            wait) sleep "${words[1]}" ;;
        esac
        sleep 0.4
    done
    DISPLAY="$display" xdotool key F2
    sleep 1
    kill "$pid" "$xvfb" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    cp "$(ls "$folder"/screenshot-*.png | tail -n 1)" "$out"
    echo "$out"
}

won='{"GameOver": "LevelComplete", "Earning": 500, "Time": 37, "Levels": 0, "TotalEarning": 1200}'
lost='{"GameOver": "Crash", "Earning": 0, "Time": 0, "Levels": 3, "TotalEarning": 300}'

# The README's pictures.
ticks docs/menus/mainmenu.png 150 "" --scene MainMenu
ticks docs/menus/roster.png 120 "" --scene PlayerRoosterSelection
ticks docs/menus/jewelry.png 120 "" --scene PlayerJewelry
ticks docs/menus/rings-classic.png 120 "" --scene RingSelection
ticks docs/menus/gameover-won.png 120 "$won" --scene GameOver
# The vehicle shop turned on twice, to its third carrier.
played docs/menus/vehicles-3.png "" "--scene VehicleSelection" "click 700 640" "wait 1.2" "click 700 640" "wait 1.5"
ticks docs/fight/objective.png 60 "" --scene GamePlay
ticks docs/fight/fight.png 480 "" --scene GamePlay --autoplay
played docs/fight/pause.png "" "--scene GamePlay" "key Return" "wait 1" "key Escape" "wait 0.5"
# The follow camera's other view, then the first cut-away camera.
played docs/fight/angled-view.png "" "--scene GamePlay --autoplay" "wait 4" "click 1120 138" "wait 1"
# The first round's minute runs out with nobody fighting.
played docs/fight/continue.png "" "--scene GamePlay" "key Return" "wait 63"
# The gallery's stations follow each other on its own clock: skins for 7 s, ten cosmetics and two views of them
# all at 1.4 s each, thirteen clips at 2.2 s, then the six rings at 3.2 s each (the night ring fifth).
ticks docs/gallery/skins.png 210 "" --scene Gallery
ticks docs/gallery/cosmetics.png 1386 "" --scene Gallery
ticks docs/gallery/night-ring.png 4008 "" --scene Gallery
for ring in 0 1 2 3 4 5; do
    ticks "$work/ring-$ring.png" $(((3144 + ring * 192 + 96))) "" --scene Gallery >/dev/null
done
montage "$work"/ring-?.png -tile 3x2 -geometry 640x360+4+4 -background '#101522' docs/fight/six-rings.png
echo docs/fight/six-rings.png

# The contact sheet: every screen and dialog, in the order a player meets them.
n=0
# take NAME KIND ARGS...: one picture of the sheet, by ticks or played, with its name under it.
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
take "Main menu" ticks 150 "" --scene MainMenu
take "Settings" played "" "--scene MainMenu" "click 146 134"
take "Credits" played "" "--scene MainMenu" "click 146 134" "click 1006 656"
take "Link not set" played "" "--scene MainMenu" "click 1136 668"
take "Roster" ticks 120 "" --scene PlayerRoosterSelection
take "Cosmetics" ticks 120 "" --scene PlayerJewelry
take "Rings" ticks 120 "" --scene RingSelection
take "Levels" ticks 90 "" --scene LevelSelection
take "Vehicles" ticks 120 "" --scene VehicleSelection
take "Objective" ticks 60 "" --scene GamePlay
take "Ladder round" ticks 480 "" --scene GamePlay --autoplay
take "Ladder, Arena" ticks 480 "" --scene GamePlay --autoplay --rules arena
take "Pause" played "" "--scene GamePlay" "key Return" "wait 1" "key Escape"
take "Continue?" played "" "--scene GamePlay" "key Return" "wait 63"
take "Round won" ticks 120 "$won" --scene GameOver
take "Round lost" ticks 120 "$lost" --scene GameOver
take "Quick bout" ticks 480 "" --scene Gameplay --autoplay
take "Versus select" ticks 120 "" --scene VersusSelect
take "Versus" ticks 480 "" --scene Versus
take "Gallery" ticks 1386 "" --scene Gallery
montage "${labelled[@]}" -tile 5x -geometry 384x216+6+6 -background '#101522' -fill white -pointsize 18 \
    docs/menus/contact-sheet.png
echo "docs/menus/contact-sheet.png ($n screens)"

# The README's short clip of a round.
tools/fight-clip.sh
