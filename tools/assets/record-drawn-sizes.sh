#!/usr/bin/env bash
# Records the largest size each picture is drawn at on the 1920x1080 canvas, from real runs of the
# built program, into tools/assets/drawn-sizes.tsv (build-sprites.sh then stores each sprite at
# that size). Every run also counts each scene's hidden dialogs and templates at the size they are
# laid out, so a dialog no run opened still counts.
#
# Runs, in a window under Xvfb: the main menu, the level map and every preview scene for a while;
# levels of all four restaurants played by the bot (the café's every level, every other level of
# the fried-chicken place, every fourth of the diner and the breakfast bar, third sub-levels:
# the most stations); a full play by the bot from the menu through the map. The gallery, where
# every picture is shown in a cell, does not count. Needs a Release build and xvfb-run.
#
#   dotnet build -c Release src/CounterRush.Desktop && tools/assets/record-drawn-sizes.sh
#   JOBS=6 parallel runs; LEVELS="20 40 80 120" SCENES="Main Menu" PLAY=0 LEVEL_SECONDS=45 to run fewer;
#   KEEP=DIR adds the sizes-*.tsv files of an earlier run in DIR.
set -euo pipefail
HERE="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
ROOT="$(cd "$HERE/../.." && pwd)"
DLL="${DLL:-$ROOT/src/CounterRush.Desktop/bin/Release/net10.0/CounterRush.dll}"
JOBS="${JOBS:-6}"
OUT="${OUT:-$HERE/drawn-sizes.tsv}"
[[ -f "$DLL" ]] || { echo "error: no $DLL (dotnet build -c Release src/CounterRush.Desktop)" >&2; exit 1; }
command -v xvfb-run >/dev/null || { echo "error: xvfb-run not found (apt-get install -y xvfb)" >&2; exit 1; }
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

runs=()
IFS='|' read -r -a scenes <<<"${SCENES-Main Menu|Levels Upgrades|hud-preview|levelend-preview|levelfail-preview|energy-preview|upgrades-preview|boosts-preview|wheel-preview|achievements-preview}"
for scene in "${scenes[@]}"; do
  runs+=("scene-${scene// /_}|--scene|$scene|--screenshot|$WORK/shot.png|--after|16")
done
levels=(${LEVELS-$(seq 1 20) $(seq 21 2 40) $(seq 41 4 80) 80 $(seq 81 4 120) 120})
for level in "${levels[@]}"; do
  runs+=("level-$level|--autoplay|--level|$level|--sub|3|--screenshot|$WORK/shot.png|--after|${LEVEL_SECONDS:-45}")
done
[[ "${PLAY:-1}" == 1 ]] && runs+=("play|--autoplay|--screenshot|$WORK/shot.png|--after|400")
[[ -n "${KEEP:-}" ]] && cp "$KEEP"/sizes-*.tsv "$WORK"/
echo "==> ${#runs[@]} windowed runs, $JOBS at a time"
run_one() {  # $1 = name|arg|arg...
  IFS='|' read -r -a a <<<"$1"
  local name="${a[0]}"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$DLL" --size 1280x720 --mute --seed 7 \
    --data-dir "$WORK/data-$name" "${a[@]:1}" --record-draw-sizes "$WORK/sizes-$name.tsv" >"$WORK/log-$name.txt" 2>&1 \
    || { echo "  $name failed:"; tail -5 "$WORK/log-$name.txt"; }
}
export -f run_one; export DLL WORK
printf '%s\n' "${runs[@]}" | xargs -P "$JOBS" -I{} bash -c 'run_one "$@"' _ {}

echo "==> merging into ${OUT#"$ROOT"/}"
python3 - "$WORK" "$OUT" <<'PY'
import glob, os, sys
work, out = sys.argv[1], sys.argv[2]
sizes = {}
for f in sorted(glob.glob(os.path.join(work, "sizes-*.tsv"))):
    for line in open(f):
        sprite, w, h, kind = line.rstrip("\n").split("\t")
        was = sizes.get(sprite, (0.0, 0.0, False))
        sizes[sprite] = (max(was[0], float(w)), max(was[1], float(h)), was[2] or kind == "sliced")
with open(out, "w") as o:
    o.write("# Written by tools/assets/record-drawn-sizes.sh: the largest size each picture is drawn at on the 1920x1080\n")
    o.write("# canvas, in canvas pixels; 'sliced' pictures are stretched by their borders and keep their pixels.\n")
    o.write("sprite\twidth\theight\tdrawn\n")
    for s in sorted(sizes):
        w, h, sliced = sizes[s]
        o.write("%s\t%.1f\t%.1f\t%s\n" % (s, w, h, "sliced" if sliced else "whole"))
print("  %d pictures drawn somewhere" % len(sizes))
PY
