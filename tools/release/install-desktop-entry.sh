#!/usr/bin/env sh
# Adds Tower Duel to the desktop's menu for this user, with its icon, pointing at the program in this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
for icon in "$here"/icons/tower-duel-*.png; do
    size=$(basename "$icon" .png | sed 's/^tower-duel-//')
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$icon" "$data/icons/hicolor/${size}x${size}/apps/tower-duel.png"
done
mkdir -p "$data/applications"
# The path is quoted for the desktop entry's Exec rules, so a folder with spaces still starts the game.
escaped=$(printf '%s' "$here/TowerDuel" | sed 's/[\\"`$]/\\&/g')
sed "s|@PROGRAM@|\"$escaped\"|" "$here/tower-duel.desktop" > "$data/applications/tower-duel.desktop"
echo "Tower Duel is in the desktop's menu (entry: $data/applications/tower-duel.desktop)"
