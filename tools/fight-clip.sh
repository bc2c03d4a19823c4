#!/usr/bin/env bash
# Makes the README's short clip of a ladder round from the game's own frames: the built-in player fights in a
# window on a virtual display while F2 asks for a screenshot every tenth of a second; the shots become a GIF.
# Usage: tools/fight-clip.sh [OUT.gif] [SECONDS]   (needs Xvfb, xdotool and ImageMagick; build first)
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-docs/fight/fight.gif}"
seconds="${2:-4}"
game=src/RoosterRing.Desktop/bin/Release/net10.0/rooster-ring
work="$(mktemp -d)"
display=":$((60 + RANDOM % 30))"

Xvfb "$display" -screen 0 1280x720x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$game_pid" "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 1
DISPLAY="$display" "$game" --scene GamePlay --autoplay --seed 1 --data-dir "$work/data" >/dev/null 2>&1 &
game_pid=$!
# The objective panel closes and the two roosters meet in the first seconds of the round.
sleep 5
for _ in $(seq 1 $((seconds * 10))); do
    DISPLAY="$display" xdotool key F2
    sleep 0.1
done
sleep 1
kill "$game_pid"
mapfile -t shots < <(ls "$work/data"/screenshot-*.png | sort)
# Screenshots take about a third of a second each, so every shot stands for that long.
# ImageMagick's own name for its converter first: a "convert" earlier on PATH may be another program.
"$(command -v convert-im6.q16 || command -v magick || command -v convert)" -delay 33 -loop 0 "${shots[@]}" -resize 480x270 -colors 96 -layers Optimize "$out"
echo "$out: ${#shots[@]} frames"
