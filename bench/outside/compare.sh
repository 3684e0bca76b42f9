#!/usr/bin/env bash
# compare.sh [RUNS] — the game measured from outside, as a player meets it, against the bare Raylib-cs
# floor program, alternating the programs within one run (floor, native game, JIT game, …) RUNS times
# (default 5), then the median and range of each figure and the game ÷ floor ratios.
#
#   MEASURE=/path/to/measure.sh bench/outside/compare.sh
#
# SHOTS=DIR keeps each row's settled screen of the first run there (ROW.png), to see what was measured.
#
# The floor is the shared bare Raylib-cs program (FLOOR, default ../shared/tools/floor beside the
# repository): the same window size, the game's font with its characters, twelve large textures, drawn
# every frame. The game is the build a player runs: the native Linux build that release/build.sh
# ships (NativeAOT). Rows: the first screen from a start with the pack made and stamped (native, and
# the JIT-compiled Release build for comparison; its first picture is the title's night sky, and its
# rest comes as soon as the opening pauses, so its CPU holds the opening); the title after its opening,
# at rest (a script waits the opening out); the prologue's first page read to its end, its marker
# bobbing (a small motion on a resting screen); a question with its four answers shown, at rest (a
# script reads the prologue to it); the result at rest (started at it, her reveal waited out); the
# gallery at rest (that heroine kept, then the gallery opened from the title); the whole scripted
# run, for its peak memory only (the high-water mark of the process). ROWS="floor result" measures only those.
# Needs Xvfb, xwd, xauth, mcookie and libX11 (for at-rest.sh) besides measure.sh's own needs.
set -euo pipefail
runs=${1:-5}
[[ -x ${MEASURE:-} ]] || { echo "compare.sh: set MEASURE to the measure.sh to use" >&2; exit 1; }
here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
repo=$(cd "$here/../.." && pwd)
work=$(mktemp -d /tmp/five-days-outside.XXXXXX)
trap 'rm -rf "$work"' EXIT

floor_source=${FLOOR:-$repo/../shared/tools/floor}
[[ -f $floor_source/Program.cs ]] || { echo "compare.sh: set FLOOR to the shared floor program's folder" >&2; exit 1; }
echo "building the floor, the Release build and the native build, and making the pack in $work" >&2
cp -r "$floor_source" "$work/floor-source"
dotnet build "$work/floor-source" -c Release -v q -nologo -o "$work/floor" >/dev/null
FLOOR_FONT=$repo/src/Assets/data/fonts/MTLmr3m.ttf "$work/floor/Baseline" assets >/dev/null
dotnet build "$repo/FiveDays.sln" -c Release -v q -nologo >/dev/null
dotnet publish "$repo/src/FiveDays" -c Release -r linux-x64 --self-contained -p:PublishAot=true -p:PublishReadyToRun=false \
  -p:DebugType=none -o "$work/native" -v q -nologo >/dev/null
jit=$repo/src/FiveDays/bin/Release/net10.0/FiveDays
game=$work/native/FiveDays
floor="env FLOOR_FONT=$repo/src/Assets/data/fonts/MTLmr3m.ttf $work/floor/Baseline frames 2000000000"
dotnet "$repo/src/Assets/bin/Release/net10.0/FiveDays.Assets.dll" --out "$work/pack" >/dev/null
# A player's start after the first: the pack checked once in full and stamped.
xvfb-run -a "$game" --assets "$work/pack" --data-dir "$work/data" --frames 2 >/dev/null 2>&1

mkdir -p "$work/scripts" "$work/results"
for name in title-at-rest page-at-rest question-at-rest result-at-rest gallery-at-rest whole-run; do
  sed "s|MARK|$work/scripts/$name.png|" "$here/$name.txt" >"$work/scripts/$name.txt"
done
declare -A command=(
  [floor]=$floor
  [native]="$game --assets $work/pack"
  [jit]="$jit --assets $work/pack"
  [title]="$here/at-rest.sh $work/scripts/title-at-rest.png $game --assets $work/pack --script $work/scripts/title-at-rest.txt"
  [page]="$here/at-rest.sh $work/scripts/page-at-rest.png $game --assets $work/pack --script $work/scripts/page-at-rest.txt"
  [question]="$here/at-rest.sh $work/scripts/question-at-rest.png $game --assets $work/pack --script $work/scripts/question-at-rest.txt"
  [result]="$here/at-rest.sh $work/scripts/result-at-rest.png $game --assets $work/pack --scene Result --script $work/scripts/result-at-rest.txt"
  [gallery]="$here/at-rest.sh $work/scripts/gallery-at-rest.png $game --assets $work/pack --scene Result --script $work/scripts/gallery-at-rest.txt"
  [run]="$here/at-rest.sh $work/scripts/whole-run.png $game --assets $work/pack --script $work/scripts/whole-run.txt"
)
read -ra rows <<<"${ROWS:-floor native jit title page question result gallery run}"
for i in $(seq "$runs"); do
  for row in "${rows[@]}"; do
    echo "run $i of $runs: $row" >&2
    shot=""; [[ $i == 1 && -n ${SHOTS:-} ]] && mkdir -p "$SHOTS" && shot=$SHOTS/$row.png
    # A run that fails (a window that never opened, a shared machine's hiccup) is left out and said.
    if ! OUT=$shot TIMEOUT=120 "$MEASURE" "${command[$row]}" >"$work/results/$row-$i.txt"; then
      echo "compare.sh: run $i of $row failed; it is left out" >&2
      rm -f "$work/results/$row-$i.txt"
    fi
  done
done

for row in "${rows[@]}"; do
  files=("$work/results/$row"-*.txt)
  echo "## $row"
  # A row whose every run failed has nothing to sum up; the table shows it as a dash.
  [[ -e ${files[0]} ]] || { echo "(no run of $row succeeded)"; continue; }
  /usr/bin/python3 "$(dirname "$MEASURE")/probe.py" summarize "${files[@]}"
done
/usr/bin/python3 "$here/table.py" "$work/results" "${rows[@]}"
