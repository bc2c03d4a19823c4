#!/usr/bin/env bash
# Adds Rooster Ring to the desktop's application menu for this user, pointing at this unpacked folder.
# Run it again after moving the folder; nothing is copied but the menu entry and the icon.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/rooster-ring.png" "$data/icons/hicolor/256x256/apps/rooster-ring.png"
sed "s|^Exec=.*|Exec=\"$here/rooster-ring\"|" "$here/rooster-ring.desktop" >"$data/applications/rooster-ring.desktop"
echo "added Rooster Ring to the application menu ($data/applications/rooster-ring.desktop)"
