#!/bin/sh
# Installs this copy of Sunvarrow for you alone: the game in ~/.local/share/org.sunvarrow.game, and its menu entry,
# icons and AppStream file where your desktop looks for them. uninstall.sh, which goes along, takes them out again.
set -eu
id=org.sunvarrow.game
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
game=$data/$id

[ -x "$here/Sunvarrow" ] || { echo "install.sh: $here holds no Sunvarrow to install" >&2; exit 1; }
case $game in *"
"*) echo "install.sh: cannot install into a folder whose name holds a line break: $game" >&2; exit 1 ;; esac

if [ "$here" != "$game" ]; then
  mkdir -p "$data"
  rm -rf "$game.new"
  cp -R "$here" "$game.new"
  rm -rf "$game"
  mv "$game.new" "$game"
fi

# The entry's Exec is the installed program, quoted and escaped as desktop entries ask.
program=$(printf '%s' "$game/Sunvarrow" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
mkdir -p "$data/applications" "$data/metainfo" "$data/icons"
while IFS= read -r line; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$program" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$game/share/applications/$id.desktop" > "$data/applications/$id.desktop"
cp "$game/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
cp -R "$game/share/icons/hicolor" "$data/icons/"
touch "$data/icons/hicolor"
if command -v update-desktop-database >/dev/null 2>&1; then
  update-desktop-database -q "$data/applications" 2>/dev/null || true
fi

echo "Sunvarrow is in your applications menu. To remove it: \"$game/uninstall.sh\""
