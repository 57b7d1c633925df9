#!/bin/sh
# Takes out what install.sh put in: the game, its menu entry, icons and AppStream file. The saves stay.
set -eu
id=org.sunvarrow.game
data=${XDG_DATA_HOME:-$HOME/.local/share}

rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml" "$data/icons/hicolor/scalable/apps/$id.svg"
for icon in "$data"/icons/hicolor/*/apps/"$id".png; do
  rm -f "$icon"
done
rm -rf "$data/$id"
if command -v update-desktop-database >/dev/null 2>&1; then
  update-desktop-database -q "$data/applications" 2>/dev/null || true
fi

echo "Sunvarrow is removed. Your saves stay in $data/Sunvarrow."
