#!/usr/bin/env bash
# Screens of this build beside another build's (OLD=DIR), to see that no picture went missing or
# soft when the sprites were stored at the size they are drawn: the menu, the map, a level of each
# restaurant, every preview scene with its dialogs, at 1920x1080 and 1280x720, each shot with the
# same seed and fixed steps in both builds. For each pair: the RMSE of the two pictures (0..1) and
# the share of pixels more than 10% apart; the pairs and a picture of their differences go to OUT.
#
#   OLD=/path/to/old/build bench/compare-pictures.sh        # OUT=/tmp/cr-compare
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
NEW="${NEW:-$ROOT/src/CounterRush.Desktop/bin/Release/net10.0}"
OLD="${OLD:?OLD=DIR: the build to compare with}"
OUT="${OUT:-/tmp/cr-compare}"
JOBS="${JOBS:-4}"
mkdir -p "$OUT"

shots=(
  "menu|--after|3"
  "map|--scene|Levels Upgrades|--after|3"
  "cafe-20|--level|20|--sub|3|--after|12"
  "chicken-36|--level|36|--sub|3|--after|12"
  "diner-60|--level|60|--sub|3|--after|12"
  "breakfast-100|--level|100|--sub|3|--after|12"
  "hud-warning|--scene|hud-preview|--after|2.5"
  "level-complete|--scene|levelend-preview|--after|4"
  "level-failed|--scene|levelfail-preview|--after|4"
  "energy|--scene|energy-preview|--after|3"
  "upgrades|--scene|upgrades-preview|--after|2"
  "upgrades-purchase|--scene|upgrades-preview|--after|4"
  "upgrades-expensive|--scene|upgrades-preview|--after|7"
  "upgrades-out-of-coins|--scene|upgrades-preview|--after|10"
  "upgrades-page-2|--scene|upgrades-preview|--after|14"
  "boosts|--scene|boosts-preview|--after|3"
  "wheel|--scene|wheel-preview|--after|3"
  "achievements|--scene|achievements-preview|--after|3"
)
one() {  # build-dir tag size name|args...
  local build="$1" tag="$2" size="$3"; IFS='|' read -r -a a <<<"$4"
  local name="${a[0]}" data; data="$(mktemp -d)"
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$build/CounterRush.dll" --size "$size" --mute --seed 7 \
    --data-dir "$data" "${a[@]:1}" --screenshot "$OUT/$name-$size-$tag.png" >/dev/null 2>&1 || echo "  $name $size $tag failed" >&2
  rm -rf "$data"
}
export -f one; export OUT
for size in 1920x1080 1280x720; do
  for s in "${shots[@]}"; do
    printf '%s\0%s\0%s\0%s\0' "$NEW" new "$size" "$s"
    printf '%s\0%s\0%s\0%s\0' "$OLD" old "$size" "$s"
  done
done | xargs -0 -n 4 -P "$JOBS" bash -c 'one "$@"' _

echo "| screen | size | RMSE | pixels > 10% apart |"
echo "|---|---|---|---|"
for size in 1920x1080 1280x720; do
  for s in "${shots[@]}"; do
    name="${s%%|*}"; a="$OUT/$name-$size-old.png"; b="$OUT/$name-$size-new.png"
    if [[ ! -f "$a" || ! -f "$b" ]]; then echo "| $name | $size | missing | |"; continue; fi
    rmse=$(compare -metric RMSE "$a" "$b" null: 2>&1 | sed -n 's/.*(\(.*\)).*/\1/p' || true)
    total=$(identify -format '%[fx:w*h]' "$a")
    far=$(compare -metric AE -fuzz 10% "$a" "$b" "$OUT/$name-$size-diff.png" 2>&1 | cut -d' ' -f1 || true)
    printf '| %s | %s | %.4f | %.3f%% |\n' "$name" "$size" "${rmse:-0}" "$(awk -v f="${far:-0}" -v t="$total" 'BEGIN{print 100*f/t}')"
  done
done
