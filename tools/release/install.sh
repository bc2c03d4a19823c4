#!/usr/bin/env bash
# Adds Rooster Ring to the desktop's application menu for this user, pointing at this unpacked folder, whatever
# its name. Run it again after moving the folder; uninstall.sh takes away what this adds (the menu entry, the
# icon and the software-centre description). Nothing else is copied.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"

# The Exec line quotes the path as desktop entries want: \ " ` $ escaped inside the quotes, then every \ doubled
# (the file's own escaping), and % written twice (field codes).
quoted="$here/rooster-ring"
quoted="${quoted//\\/\\\\}"
quoted="${quoted//\"/\\\"}"
quoted="${quoted//\`/\\\`}"
quoted="${quoted//\$/\\\$}"
quoted="${quoted//\\/\\\\}"
quoted="${quoted//%/%%}"

mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps" "$data/metainfo"
cp "$here/rooster-ring.png" "$data/icons/hicolor/256x256/apps/rooster-ring.png"
cp "$here/rooster-ring.metainfo.xml" "$data/metainfo/rooster-ring.metainfo.xml"
entry="$data/applications/rooster-ring.desktop"
while IFS= read -r line || [ -n "$line" ]; do
    case "$line" in
        Exec=*) printf 'Exec="%s"\n' "$quoted" ;;
        *) printf '%s\n' "$line" ;;
    esac
done <"$here/rooster-ring.desktop" >"$entry.new"
mv -f "$entry.new" "$entry"
echo "added Rooster Ring to the application menu ($entry)"
