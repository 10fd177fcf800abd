#!/bin/sh
# Puts Ten Blocks in your desktop's menu (for you alone, nothing as root): the menu entry points at
# the TenBlocks beside this script, and the icons go into your icon theme folder.
#   ./install-menu-entry.sh            add the entry (again after moving the folder)
#   ./install-menu-entry.sh --remove   take the entry and the icons away
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/tenblocks.desktop"
sizes="16 32 48 64 128 256"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for s in $sizes; do rm -f "$data/icons/hicolor/${s}x${s}/apps/tenblocks.png"; done
  echo "Ten Blocks is out of the menu. Delete this folder to remove the game; your progress stays in $data/tenblocks."
  exit 0
fi

for s in $sizes; do
  mkdir -p "$data/icons/hicolor/${s}x${s}/apps"
  cp "$here/icons/tenblocks-$s.png" "$data/icons/hicolor/${s}x${s}/apps/tenblocks.png"
done
# Quoted as the desktop entry rules want: inside double quotes, \ " ` and $ take a backslash, and
# in the file every backslash is written twice.
quoted=$(printf '%s' "$here/TenBlocks" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g')
mkdir -p "$data/applications"
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$quoted" | sed 's/[|&\\]/\\&/g')\"|" \
    -e "s|^Icon=.*|Icon=tenblocks|" "$here/tenblocks.desktop" > "$entry"
printf 'Path=%s\n' "$here" >> "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Ten Blocks is in the menu (Games). The entry: $entry"
