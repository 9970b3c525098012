#!/usr/bin/env bash
# Adds Zanyx Merge to the desktop's application menu for this user, pointing at this unpacked folder.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps
mkdir -p "$apps" "$icons"
cp "$here/zanyx-merge.png" "$icons/zanyx-merge.png"
sed "s|^Exec=.*|Exec=\"$here/ZanyxMerge\"|" "$here/zanyx-merge.desktop" >"$apps/zanyx-merge.desktop"
echo "Added to the application menu: $apps/zanyx-merge.desktop"
