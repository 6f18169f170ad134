#!/usr/bin/env bash
# Memory and start-up of the game beside a bare raylib program (bench/BareRaylib), measured in turn
# in the same run, under Xvfb at 1920x1080 (software OpenGL when there is no GPU):
#   peak working set (maximum resident set size, /usr/bin/time -v), median of 3 runs, of
#     the bare program drawing the café's pictures (the list this build writes with
#     --record-pictures); the main menu; a busy café level (20-3, the bot playing for 60 s of
#     game time); a full play (the bot from the menu through the map into three levels and back
#     to the map)
#   start-up to the first frame, median of 7 runs taken in turn (each a first start, fresh data
#     folder; the game's screenshot is taken frames later, so writing it is not counted), of both
#     programs as built and as published for players (self-contained, precompiled code), the game
#     both with the list of methods its previous start compiled and without it (its first start)
# and, when OLD=DIR names another build of the game, the same figures of that build beside them.
#
#   dotnet build -c Release src/CounterRush.Desktop && dotnet build -c Release bench/BareRaylib
#   bench/measure-memory.sh                      # OLD=/path/to/old/build to compare; RUNS=3 STARTS=7
#   MEMORY=0 bench/measure-memory.sh             # start-up only
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
NEW="${NEW:-$ROOT/src/CounterRush.Desktop/bin/Release/net10.0}"
BARE="${BARE:-$ROOT/bench/BareRaylib/bin/Release/net10.0/BareRaylib.dll}"
OLD="${OLD:-}"
RUNS="${RUNS:-3}"; STARTS="${STARTS:-7}"
PLAY_SECONDS="${PLAY_SECONDS:-240}"   # game seconds of the full play: menu, map, three levels, the map again
WORK="$(mktemp -d)"; trap 'rm -rf "$WORK"' EXIT
X=(xvfb-run -a -s "-screen 0 1920x1080x24")

median() { sort -g | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }
peak() {  # command... -> peak RSS in MB of one run
  local out; out="$(mktemp -p "$WORK")"
  "${X[@]}" /usr/bin/time -v $(fresh "$@") >"$out" 2>&1 || { tail -5 "$out" >&2; return 1; }
  awk '/Maximum resident/ {printf "%.0f\n", $6/1024}' "$out"
}
first() {  # command... -> seconds to the first frame of one run
  "${X[@]}" $(fresh "$@") >"$WORK/out" 2>&1 || { tail -5 "$WORK/out" >&2; return 1; }
  sed -n 's/.*First frame shown \([0-9.]*\) s after start.*/\1/p' "$WORK/out" | head -1
}
fresh() {  # command with @DATA@ -> the command with a fresh data folder in its place
  local dir; dir="$(mktemp -d -p "$WORK")"; local a=(); for w in "$@"; do a+=("${w//@DATA@/$dir}"); done; echo "${a[@]}"
}
game() {  # build name args... (a fresh data folder for each run, see fresh)
  local build="$1"; shift; local name="$1"; shift
  echo dotnet "$build/CounterRush.dll" --size 1920x1080 --mute --seed 7 --data-dir @DATA@ "$@"
}
row() {  # label, then one command line per column (empty: not measured); a row's runs go side by side
  local label="$1"; shift; local line="| $label |" c=0
  for cmd in "$@"; do
    c=$((c + 1)); [[ -z "$cmd" ]] && continue
    # Started two seconds apart: xvfb-run -a takes the first free display, and two started at once may take the same.
    for r in $(seq "$RUNS"); do peak $cmd >"$WORK/peak-$c-$r" & sleep 2; done
  done
  wait
  c=0
  for cmd in "$@"; do
    c=$((c + 1)); if [[ -z "$cmd" ]]; then line+=" — |"; continue; fi
    local v=(); for r in $(seq "$RUNS"); do v+=("$(cat "$WORK/peak-$c-$r")"); done
    line+=" **$(printf '%s\n' "${v[@]}" | median) MB** ($(IFS=/; echo "${v[*]}")) |"
  done
  echo "$line"
}

# The café's pictures, as this build loads them for level 20-3: what the bare program loads too.
"${X[@]}" $(fresh $(game "$NEW" list --level 20 --sub 3 --record-pictures "$WORK/pictures.tsv" --screenshot @DATA@/s.png --after 1)) >"$WORK/out" 2>&1 \
  || { tail -5 "$WORK/out" >&2; exit 1; }
BARE_ARGS=(--root "$ROOT" --pictures "$WORK/pictures.tsv" --scene Restaurant1)

if [[ "${MEMORY:-1}" == 1 ]]; then
cols=("bare raylib" "this build"); [[ -n "$OLD" ]] && cols+=("old build")
echo "Peak working set, median of $RUNS (each run in brackets), $(date -u +%Y-%m-%d), load $(cut -d' ' -f1 /proc/loadavg):"
echo; printf "| what |"; printf ' %s |' "${cols[@]}"; echo
printf '|---|'; printf -- '---|%.0s' "${cols[@]}"; echo
old() { [[ -n "$OLD" ]] && game "$OLD" "$@" || true; }
row "main menu (5 s)" "" "$(game "$NEW" menu --screenshot @DATA@/s.png --after 5)" "$(old menu --screenshot @DATA@/s.png --after 5)"
row "café 20-3, the bot playing 60 s" "dotnet $BARE ${BARE_ARGS[*]} --seconds 10" \
  "$(game "$NEW" level --autoplay --level 20 --sub 3 --screenshot @DATA@/s.png --after 60)" \
  "$(old level --autoplay --level 20 --sub 3 --screenshot @DATA@/s.png --after 60)"
row "full play: menu, map, three levels, map ($PLAY_SECONDS s)" "" \
  "$(game "$NEW" play --autoplay --screenshot @DATA@/s.png --after "$PLAY_SECONDS")" \
  "$(old play --autoplay --screenshot @DATA@/s.png --after "$PLAY_SECONDS")"
fi

# The same two programs as a player gets them: published self-contained with precompiled code (the
# game by its linux-x64 profile, the bare program with the same settings), started by their own
# launchers.
echo; echo "==> publishing both programs for the start-up runs" >&2
dotnet publish "$ROOT/src/CounterRush.Desktop" -c Release -p:PublishProfile=linux-x64 -p:PublishDir="$WORK/game-pub/" >"$WORK/publish.log" 2>&1 \
  || { tail -20 "$WORK/publish.log" >&2; exit 1; }
dotnet publish "$ROOT/bench/BareRaylib" -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -p:IsPublishable=true -o "$WORK/bare-pub" >"$WORK/publish.log" 2>&1 \
  || { tail -20 "$WORK/publish.log" >&2; exit 1; }
published() {  # like game, for the published build
  echo "$WORK/game-pub/CounterRush" --size 1920x1080 --mute --seed 7 --data-dir @DATA@ "$@"
}

echo; echo "Start-up to the first frame, median of $STARTS, taken in turn, load $(cut -d' ' -f1 /proc/loadavg):"; echo
declare -A T
# The game writes down the methods a start compiled (startup.jitprofile, in its folder) and has them
# compiled ahead at the next start: each round times a start without that list (the first after a
# build or an install), then one with the list the previous start left.
for i in $(seq "$STARTS"); do
  T[bare]+="$(first dotnet "$BARE" "${BARE_ARGS[@]}" --seconds 0.2) "
  rm -f "$NEW/startup.jitprofile"
  T[new1]+="$(first $(game "$NEW" start --screenshot @DATA@/s.png --after 0.1)) "
  T[new]+="$(first $(game "$NEW" start --screenshot @DATA@/s.png --after 0.1)) "
  T[barepub]+="$(first "$WORK/bare-pub/BareRaylib" "${BARE_ARGS[@]}" --seconds 0.2) "
  rm -f "$WORK/game-pub/startup.jitprofile"
  T[pub1]+="$(first $(published --screenshot @DATA@/s.png --after 0.1)) "
  T[pub]+="$(first $(published --screenshot @DATA@/s.png --after 0.1)) "
  [[ -n "$OLD" ]] && T[old]+="$(first $(game "$OLD" start --screenshot @DATA@/s.png --after 0.1)) "
done
ratio() { awk -v n="$1" -v b="$2" 'BEGIN{printf "%.2f", n/b}'; }
b=$(printf '%s\n' ${T[bare]} | median); n=$(printf '%s\n' ${T[new]} | median); n1=$(printf '%s\n' ${T[new1]} | median)
bp=$(printf '%s\n' ${T[barepub]} | median); p=$(printf '%s\n' ${T[pub]} | median); p1=$(printf '%s\n' ${T[pub1]} | median)
pictures="the café's $(grep -c '^Restaurant1'$'\t' "$WORK/pictures.tsv") pictures"
echo "| program | first frame | runs |"; echo "|---|---|---|"
echo "| bare raylib ($pictures), built | **$b s** | ${T[bare]}|"
echo "| this build (main menu), built (\`dotnet CounterRush.dll\`) | **$n s** ($(ratio "$n" "$b")× bare) | ${T[new]}|"
echo "| the same, first start after the build | **$n1 s** ($(ratio "$n1" "$b")× bare) | ${T[new1]}|"
echo "| bare raylib ($pictures), published | **$bp s** | ${T[barepub]}|"
echo "| this build (main menu), published for players | **$p s** ($(ratio "$p" "$bp")× bare published) | ${T[pub]}|"
echo "| the same, first start after the install | **$p1 s** ($(ratio "$p1" "$bp")× bare published) | ${T[pub1]}|"
if [[ -n "$OLD" ]]; then
  o=$(printf '%s\n' ${T[old]} | median)
  echo "| old build (main menu), built | **$o s** ($(ratio "$o" "$b")× bare) | ${T[old]}|"
fi
