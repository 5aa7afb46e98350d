#!/usr/bin/env bash
# Adds Lanternfall to the desktop's launcher for this user, pointing at this folder.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/lanternfall.png" "$data/icons/hicolor/256x256/apps/lanternfall.png"
# The path goes in quoted, as the desktop-entry format asks for paths with spaces.
exec_path="\"$here/Lanternfall.Desktop\""
sed "s|@EXEC@|${exec_path//|/\\|}|" "$here/lanternfall.desktop.in" > "$data/applications/lanternfall.desktop"
echo "installed $data/applications/lanternfall.desktop"
