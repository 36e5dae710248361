#!/bin/sh
# Puts the game in this user's application menu: the desktop entry with this folder's program and
# icon, under ~/.local/share (or $XDG_DATA_HOME). Run it again after moving the folder; remove the
# two files it names to take the game out of the menu again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
icon="$data/icons/hicolor/256x256/apps/sprout.png"
entry="$data/applications/sprout.desktop"
mkdir -p "$(dirname "$icon")" "$(dirname "$entry")"
cp "$here/sprout.png" "$icon"
sed -e "s|^Exec=.*|Exec=\"$here/Sprout\"|" -e "s|^Icon=.*|Icon=$icon|" "$here/sprout.desktop" > "$entry"
echo "added $entry and $icon"
