#!/bin/sh
# Adds the game to the desktop's menu for this user, pointing at this unpacked folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/content/sprites/ui/AppIcon.png" "$data/icons/hicolor/256x256/apps/zombiebeanrodeo.png"
# A desktop entry needs a full path; the quotes keep a folder name with spaces whole.
sed "s|^Exec=.*|Exec=\"$here/ZombieBeanRodeo\"|" "$here/zombiebeanrodeo.desktop" > "$data/applications/zombiebeanrodeo.desktop"
echo "Added Zombie Bean Rodeo to the menu ($data/applications/zombiebeanrodeo.desktop)."
