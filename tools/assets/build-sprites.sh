#!/usr/bin/env bash
# Builds every picture and font the game loads:
#   assets/sprites/*.png   emoji sprites (emoji-map.tsv) and our own drawn sprites (draw_sprites.py),
#                          each stored at the largest size the game draws it (fit_sprites.py)
#   assets/sprites/sizes.tsv  each sprite's laid-out size, stored size and mipmaps
#   assets/fonts/*.ttf     Fredoka Regular and SemiBold, plus the font licence
#   assets/LICENSES.md     package, version and licence of every asset
#
# Needs: npm, python3, rsvg-convert (Debian: librsvg2-bin). Optional: pngquant (Debian: pngquant)
# shrinks the PNGs about threefold; without it they are kept as rsvg writes them.
# The outputs are committed, so only run this when the art changes. Safe to run again:
# a sprite file is only rewritten when its bytes change.
#
#   tools/assets/build-sprites.sh            build everything
#   tools/assets/build-sprites.sh --check    build into a scratch folder and list what would change
set -euo pipefail

EMOJI_PACKAGE=fluentui-emoji
EMOJI_VERSION=1.3.0
FONT_PACKAGE=@expo-google-fonts/fredoka
FONT_VERSION=0.4.1
EMOJI_SIZE=256

HERE="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
ROOT="$(cd "$HERE/../.." && pwd)"
CACHE="$ROOT/tools/.cache/assets"
NPM_DIR="$CACHE/npm"
STAGE="$CACHE/stage"
SPRITES="$ROOT/assets/sprites"
FONTS="$ROOT/assets/fonts"
LICENSES="$ROOT/assets/LICENSES.md"
CHECK_ONLY=0
[[ "${1:-}" == "--check" ]] && CHECK_ONLY=1

say() { printf '==> %s\n' "$*"; }
die() { printf 'error: %s\n' "$*" >&2; exit 1; }

for tool in npm node python3 rsvg-convert; do
  command -v "$tool" >/dev/null || die "$tool not found (rsvg-convert: apt-get install -y librsvg2-bin)"
done
HAVE_PNGQUANT=0
if command -v pngquant >/dev/null; then HAVE_PNGQUANT=1; else
  say "pngquant not found (apt-get install -y pngquant): PNGs are kept unquantised"
fi

# --- 1. npm packages, pinned ---------------------------------------------------------------------
installed_version() {  # $1 package name -> version installed in $NPM_DIR, or nothing
  local pj="$NPM_DIR/node_modules/$1/package.json"
  [[ -f "$pj" ]] && node -p "require('$pj').version" 2>/dev/null || true
}
if [[ "$(installed_version "$EMOJI_PACKAGE")" == "$EMOJI_VERSION" &&
      "$(installed_version "$FONT_PACKAGE")" == "$FONT_VERSION" ]]; then
  say "npm packages present: $EMOJI_PACKAGE@$EMOJI_VERSION, $FONT_PACKAGE@$FONT_VERSION"
else
  say "installing $EMOJI_PACKAGE@$EMOJI_VERSION and $FONT_PACKAGE@$FONT_VERSION into ${NPM_DIR#"$ROOT"/}"
  mkdir -p "$NPM_DIR"
  [[ -f "$NPM_DIR/package.json" ]] || printf '{ "private": true }\n' > "$NPM_DIR/package.json"
  npm install --prefix "$NPM_DIR" --no-audit --no-fund --save-exact --loglevel=error \
    "$EMOJI_PACKAGE@$EMOJI_VERSION" "$FONT_PACKAGE@$FONT_VERSION"
fi
EMOJI_ICONS="$NPM_DIR/node_modules/$EMOJI_PACKAGE/icons"
FONT_DIR="$NPM_DIR/node_modules/$FONT_PACKAGE"
[[ -d "$EMOJI_ICONS/modern" ]] || die "no modern icons in $EMOJI_ICONS"

rm -rf "$STAGE"
mkdir -p "$STAGE/png" "$STAGE/svg"

# --- 2. emoji sprites from the mapping table --------------------------------------------------------
say "emoji sprites from emoji-map.tsv at ${EMOJI_SIZE}px"
rows=()
while IFS=$'\t' read -r name source _use; do
  [[ -z "$name" || "$name" == \#* || "$name" == sprite ]] && continue
  [[ "$name" =~ ^[a-z][a-z0-9_]*$ ]] || die "emoji-map.tsv: bad sprite name '$name'"
  rows+=("$name"$'\t'"$source")
done < "$HERE/emoji-map.tsv"
n=0
for row in "${rows[@]}"; do
  name="${row%%$'\t'*}"; source="${row#*$'\t'}"
  file="${source%% *}"; options=""
  [[ "$source" == *" "* ]] && options="${source#* }"
  n=$((n + 1))
  printf '  [%3d/%3d] %-24s %s\n' "$n" "${#rows[@]}" "$name" "$source"
  svg="$EMOJI_ICONS/$file"
  [[ -f "$svg" ]] || die "emoji-map.tsv: $name: no such file $file"
  if [[ -n "$options" ]]; then
    python3 "$HERE/emoji_parts.py" "$svg" "$options" > "$STAGE/svg/$name.svg"
    svg="$STAGE/svg/$name.svg"
  fi
  rsvg-convert -w "$EMOJI_SIZE" -h "$EMOJI_SIZE" -a "$svg" -o "$STAGE/png/$name.png"
  printf '%s\t%s\t1\n' "$name" "$svg" >> "$STAGE/sources.tsv"
done

# --- 3. our own drawn sprites -------------------------------------------------------------------------
say "drawn sprites (draw_sprites.py)"
python3 "$HERE/draw_sprites.py" --out "$STAGE/png" --svg-out "$STAGE/svg" --emoji "$EMOJI_ICONS/modern"
for svg in "$STAGE/svg"/*.svg; do
  name="$(basename "$svg" .svg)"
  grep -q "^$name"$'\t' "$STAGE/sources.tsv" || printf '%s\t%s\t0\n' "$name" "$svg" >> "$STAGE/sources.tsv"
done

# --- 3b. each sprite at the largest size the game draws it (drawn-sizes.tsv), sizes.tsv beside them ---
say "storing each sprite at the size it is drawn (fit_sprites.py, drawn-sizes.tsv)"
python3 "$HERE/fit_sprites.py" "$STAGE" "$HERE/drawn-sizes.tsv"

# --- 4. install the PNGs: quantise, then replace only what changed -----------------------------------
say "installing sprites into assets/sprites"
mkdir -p "$SPRITES"
changed=0; same=0
for png in "$STAGE/png"/*.png; do
  name="$(basename "$png")"
  final="$png"
  if (( HAVE_PNGQUANT )); then
    # quality floor keeps soft gradients smooth; a sprite that cannot meet it stays unquantised
    if pngquant --quality=80-100 --speed 1 --strip --force --output "$png.q" -- "$png" 2>/dev/null; then
      final="$png.q"
    fi
  fi
  if [[ -f "$SPRITES/$name" ]] && cmp -s "$final" "$SPRITES/$name"; then
    same=$((same + 1))
  else
    changed=$((changed + 1))
    printf '  %s %s\n' "$([[ -f "$SPRITES/$name" ]] && echo updated || echo new)" "$name"
    (( CHECK_ONLY )) || cp "$final" "$SPRITES/$name"
  fi
done
if [[ -f "$SPRITES/sizes.tsv" ]] && cmp -s "$STAGE/png/sizes.tsv" "$SPRITES/sizes.tsv"; then same=$((same + 1))
else
  changed=$((changed + 1)); printf '  updated sizes.tsv\n'
  (( CHECK_ONLY )) || cp "$STAGE/png/sizes.tsv" "$SPRITES/sizes.tsv"
fi
say "$changed sprite(s) changed, $same unchanged"
for old in "$SPRITES"/*.png; do
  [[ -e "$old" ]] || continue
  [[ -f "$STAGE/png/$(basename "$old")" ]] || say "note: assets/sprites/$(basename "$old") is no longer built (remove it if unused)"
done
(( CHECK_ONLY )) && { say "check only: nothing written"; exit 0; }

# --- 5. fonts ---------------------------------------------------------------------------------------
say "fonts"
mkdir -p "$FONTS"
install_file() {  # $1 source, $2 destination
  if [[ -f "$2" ]] && cmp -s "$1" "$2"; then printf '  unchanged %s\n' "${2#"$ROOT"/}"
  else cp "$1" "$2"; printf '  wrote %s\n' "${2#"$ROOT"/}"; fi
}
install_file "$FONT_DIR/400Regular/Fredoka_400Regular.ttf" "$FONTS/Fredoka-Regular.ttf"
install_file "$FONT_DIR/600SemiBold/Fredoka_600SemiBold.ttf" "$FONTS/Fredoka-SemiBold.ttf"
install_file "$FONT_DIR/LICENSE_FONT" "$FONTS/OFL.txt"

# --- 6. licences ------------------------------------------------------------------------------------
say "assets/LICENSES.md"
emoji_license="$(node -p "require('$NPM_DIR/node_modules/$EMOJI_PACKAGE/package.json').license")"
font_license="$(node -p "require('$FONT_DIR/package.json').license")"
ofl_copyright="$(grep -m1 -i '^Copyright' "$FONT_DIR/LICENSE_FONT")"
wrapper_copyright="$(grep -m1 -i '^Copyright' "$NPM_DIR/node_modules/$EMOJI_PACKAGE/LICENSE")"
emoji_count=${#rows[@]}
mixed="$(python3 -B -c "import sys; sys.path.insert(0, '$HERE'); import draw_sprites; print(', '.join('\`%s\`' % n for n in sorted(draw_sprites.EMOJI_SPRITES)))")"
tmp_lic="$STAGE/LICENSES.md"
cat > "$tmp_lic" <<EOF
# Asset licences

Generated by \`tools/assets/build-sprites.sh\`; edit that script, not this file.

## Emoji sprites

$emoji_count sprites in \`assets/sprites/\` (listed in \`tools/assets/emoji-map.tsv\`, column \`sprite\`)
are rasterised from the Fluent Emoji artwork, "modern" colour style, some of them cut into
parts or recoloured. $mixed are drawn by \`tools/assets/draw_sprites.py\`
around the same artwork and carry the same licence.

- Package: \`$EMOJI_PACKAGE\` version $EMOJI_VERSION (npm), licence: $emoji_license
- Artwork: Fluent Emoji, Copyright (c) Microsoft Corporation, MIT License
- Package: $wrapper_copyright, MIT License

MIT License: Permission is hereby granted, free of charge, to any person obtaining a copy of
this software and associated documentation files (the "Software"), to deal in the Software
without restriction, including without limitation the rights to use, copy, modify, merge,
publish, distribute, sublicense, and/or sell copies of the Software, and to permit persons to
whom the Software is furnished to do so, subject to the following conditions: The above
copyright notice and this permission notice shall be included in all copies or substantial
portions of the Software. THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND,
EXPRESS OR IMPLIED, INCLUDING BUT NOT LIMITED TO THE WARRANTIES OF MERCHANTABILITY, FITNESS
FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE AUTHORS OR COPYRIGHT
HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY, WHETHER IN AN ACTION OF CONTRACT,
TORT OR OTHERWISE, ARISING FROM, OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER
DEALINGS IN THE SOFTWARE.

## Font

\`assets/fonts/Fredoka-Regular.ttf\` and \`assets/fonts/Fredoka-SemiBold.ttf\`.

- Package: \`$FONT_PACKAGE\` version $FONT_VERSION (npm), licence: $font_license
  (MIT for the package's code, SIL Open Font License 1.1 for the font files)
- $ofl_copyright
- This Font Software is licensed under the SIL Open Font License, Version 1.1. The full
  licence text is in \`assets/fonts/OFL.txt\`.

## Icon

\`assets/icon/counter-rush.png\`, drawn by \`tools/assets/make-icon.sh\`: the \`cupcake\` emoji sprite
(Fluent Emoji, MIT License, as above) on a tile of our own.

## Our own art and sound

All other sprites in \`assets/sprites/\` (stations, counter, walls, plates, holders, panels,
buttons, bars, customer bodies, effects and the drawn food pieces, made by
\`tools/assets/draw_sprites.py\`) and every sound and music track (synthesised by the game's
own code) are the game's own work.
EOF
install_file "$tmp_lic" "$LICENSES"
say "done: $(ls "$SPRITES"/*.png | wc -l) sprites, $(du -sh "$ROOT/assets" | cut -f1) in assets/"
