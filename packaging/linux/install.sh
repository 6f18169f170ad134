#!/usr/bin/env sh
# Installs a published Linux build for the current user: the program folder under
# ~/.local/share/counter-rush, a `counter-rush` command in ~/.local/bin, the menu entry and its icon.
# Run from the repository after `dotnet publish src/CounterRush.Desktop -c Release -p:PublishProfile=linux-x64`,
# or pass the published folder: packaging/linux/install.sh path/to/linux-x64
set -eu
HERE="$(cd "$(dirname "$0")" && pwd)"
BUILD="${1:-$HERE/../../artifacts/publish/linux-x64}"
if [ ! -x "$BUILD/CounterRush" ]; then
  echo "install.sh: no published build in '$BUILD' (make one with: dotnet publish src/CounterRush.Desktop -c Release -p:PublishProfile=linux-x64)" >&2
  exit 2
fi
DATA="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$DATA/counter-rush" "$HOME/.local/bin" "$DATA/applications" "$DATA/icons/hicolor/256x256/apps"
cp -R "$BUILD/." "$DATA/counter-rush/"
ln -sf "$DATA/counter-rush/CounterRush" "$HOME/.local/bin/counter-rush"
cp "$HERE/counter-rush.desktop" "$DATA/applications/counter-rush.desktop"
cp "$BUILD/assets/icon/counter-rush.png" "$DATA/icons/hicolor/256x256/apps/counter-rush.png"
echo "Counter Rush is installed: run 'counter-rush' or find it in the Games menu."
