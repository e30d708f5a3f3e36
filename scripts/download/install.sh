#!/bin/sh
# Puts Varnholt in the desktop's menu for the current user, started from this folder:
#
#   ./install.sh               adds the entry and its icons to ~/.local/share
#   ./install.sh --uninstall   takes them away again; the saves stay
#
# After moving the folder, run it again.
set -eu
# Messages go through printf, since some shells' echo reads a backslash in a folder's name as an escape.
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/varnholt.desktop"
icons="$data/icons/hicolor"
sizes="16 24 32 48 64 128 256 512"

refresh() {
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$icons/index.theme" ]; then
    gtk-update-icon-cache -q "$icons" || true
  fi
  # Menus that keep no cache see the change when the folder's time moves.
  touch "$icons" 2>/dev/null || true
}

case "${1:-}" in
  --uninstall)
    rm -f "$entry"
    for size in $sizes; do rm -f "$icons/${size}x$size/apps/varnholt.png"; done
    refresh
    printf '%s\n' "Varnholt is no longer in the menu. The saves stay in $data/Varnholt."
    exit 0
    ;;
  "") ;;
  *)
    printf '%s\n' "usage: $0 [--uninstall]" >&2
    exit 2
    ;;
esac

case $here in
  *"
"*)
    echo "The folder's name holds a line break, which a desktop entry cannot name. Move it, then run this again." >&2
    exit 1
    ;;
esac

for size in $sizes; do
  mkdir -p "$icons/${size}x$size/apps"
  cp "$here/icons/${size}x$size/varnholt.png" "$icons/${size}x$size/apps/varnholt.png"
done

# The program's path goes into Exec quoted, as the desktop entry's rules ask: inside the quotes a backslash, a double
# quote, a backquote and a dollar sign take a backslash, the entry's own escaping doubles every backslash, and a
# percent sign is doubled.
program=$(printf '%s' "$here/Varnholt.Desktop" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
mkdir -p "$data/applications"
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$program" | sed -e 's/[\\|&]/\\&/g')\"|" "$here/varnholt.desktop" >"$entry.new"
mv "$entry.new" "$entry"
refresh
printf '%s\n' "Varnholt is in the menu, started from $here."
