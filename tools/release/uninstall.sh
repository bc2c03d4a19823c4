#!/usr/bin/env bash
# Takes away what install.sh added: the menu entry, the icon and the software-centre description. The game's
# folder, saved progress, settings and logs stay (see the README for where they are).
set -euo pipefail
data="${XDG_DATA_HOME:-$HOME/.local/share}"
rm -f "$data/applications/rooster-ring.desktop" \
    "$data/icons/hicolor/256x256/apps/rooster-ring.png" \
    "$data/metainfo/rooster-ring.metainfo.xml"
echo "removed Rooster Ring from the application menu"
