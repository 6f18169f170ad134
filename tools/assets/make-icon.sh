#!/usr/bin/env bash
# Draws the program's icon, assets/icon/counter-rush.png (256x256): the cupcake sprite on a cream
# tile with a strawberry-pink rim. Run after the sprites change; needs ImageMagick.
set -euo pipefail
ROOT="$(cd "$(dirname "$0")/../.." && pwd)"
mkdir -p "$ROOT/assets/icon"
convert -size 256x256 xc:none \
  -fill '#F26B8A' -draw "roundrectangle 8,8 247,247 48,48" \
  -fill '#FFF3E3' -draw "roundrectangle 20,20 235,235 38,38" \
  \( "$ROOT/assets/sprites/cupcake.png" -resize 200x200 \) -gravity center -geometry +0+4 -composite \
  -depth 8 "$ROOT/assets/icon/counter-rush.png"
echo "wrote assets/icon/counter-rush.png"
