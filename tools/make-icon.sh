#!/usr/bin/env bash
# Draws the release icon with the game itself: the cosmetics screen's rooster on its pedestal, rendered in a
# window under Xvfb, cut out around the rooster and given round corners; then wrapped for the Windows executable and the macOS bundle. Needs a build, Xvfb and ImageMagick.
set -euo pipefail
cd "$(dirname "$0")/.."
game=src/RoosterRing.Desktop/bin/Release/net10.0/rooster-ring
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
xvfb-run -a -s "-screen 0 1280x720x24" "$game" --scene PlayerJewelry --frames 60 --seed 1 \
    --data-dir "$work/data" --screenshot "$work/screen.png" >/dev/null
# The preview rooster stands in this square of the 1280x720 screen.
convert "$work/screen.png" -crop 400x400+600+190 +repage -resize 256x256 \
    \( -size 256x256 xc:none -fill white -draw "roundrectangle 0,0 255,255 44,44" \) \
    -compose DstIn -composite tools/release/rooster-ring.png
dotnet run tools/icon-files.cs -- tools/release/rooster-ring.png tools/release
echo "tools/release/rooster-ring.png"
