#!/usr/bin/env bash
# Installs the published Linux build of Dashhound for the current user, or removes it again.
#   scripts/install-linux.sh             publish (if needed) and install
#   scripts/install-linux.sh --uninstall  remove the program, its menu entry and its icon (saved games stay)
# The program goes to ~/.local/lib/dashhound, a launcher to ~/.local/bin/dashhound, the menu entry and the
# icon under $XDG_DATA_HOME (~/.local/share by default), as the desktop's menus look for them.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
program_dir="$HOME/.local/lib/dashhound"
bin_dir="$HOME/.local/bin"
entry="$data_home/applications/dashhound.desktop"
icon="$data_home/icons/hicolor/256x256/apps/dashhound.png"
published="$repo/artifacts/dashhound-linux-x64"

refresh_menus() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
  # The entry names its icon by path; an icon cache is only brought up to date where one is kept already.
  if [ -e "$data_home/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$data_home/icons/hicolor" || true
  fi
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf -- "$program_dir"
  rm -f -- "$bin_dir/dashhound" "$entry" "$icon"
  refresh_menus
  echo "Dashhound removed. Saved games stay in $data_home/dashhound."
  exit 0
fi
if [ $# -gt 0 ]; then echo "usage: $0 [--uninstall]" >&2; exit 2; fi

if [ ! -x "$published/Dashhound.Desktop" ]; then
  echo "Publishing the Linux build..."
  dotnet publish "$repo/src/Dashhound.Desktop" -p:PublishProfile=linux-x64
fi
[ -e "$published/libraylib.so" ] || { echo "The published build has no libraylib.so beside it." >&2; exit 1; }

# A fresh copy each time, so files of an older version do not linger.
rm -rf -- "$program_dir"
mkdir -p "$program_dir" "$bin_dir" "$(dirname "$entry")" "$(dirname "$icon")"
cp -a "$published/." "$program_dir/"
ln -sf "$program_dir/Dashhound.Desktop" "$bin_dir/dashhound"
"$program_dir/Dashhound.Desktop" --write-icon "$icon"

cat > "$entry" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Dashhound
GenericName=Endless runner
Comment=A dog runs down a three-lane street
Exec="$program_dir/Dashhound.Desktop"
Icon=$icon
Terminal=false
Categories=Game;ArcadeGame;
StartupWMClass=Dashhound
DESKTOP
refresh_menus
echo "Dashhound installed: $program_dir (menu entry $entry)."
