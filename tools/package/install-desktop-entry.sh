#!/bin/sh
# Adds Knockout League to this user's application menu: the launcher entry and the icons go into the XDG data
# folder ($XDG_DATA_HOME, or ~/.local/share), pointing at the game in this folder. Nothing outside your home folder
# is touched, and the game runs without this. "./install-desktop-entry.sh --uninstall" takes both away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-}
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
entry="$data/applications/knockout-league.desktop"

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$entry"
  for icon in "$data"/icons/hicolor/*/apps/knockout-league.png; do [ -e "$icon" ] && rm -f "$icon"; done
  echo "Removed the launcher entry and the icons."
else
  mkdir -p "$data/applications"
  for size_dir in "$here"/icons/hicolor/*; do
    size=$(basename "$size_dir")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$size_dir/apps/knockout-league.png" "$data/icons/hicolor/$size/apps/knockout-league.png"
  done
  # The entry starts the game where it was unpacked: quoted, as the desktop entry rules want paths with spaces.
  escaped=$(printf '%s' "$here/KnockoutLeague" | sed 's/[\\"`$]/\\\\&/g')
  grep -v -e '^Exec=' -e '^Path=' "$here/knockout-league.desktop" >"$entry.tmp"
  printf 'Exec="%s"\nPath=%s\n' "$escaped" "$here" >>"$entry.tmp"
  mv "$entry.tmp" "$entry"
  chmod 644 "$entry"
  echo "Added Knockout League to the application menu ($entry)."
fi
# Menus and icon caches pick the change up by themselves; these only make it quicker where they exist.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true
exit 0
