#!/bin/sh
# The soak: the bot plays mode 6 for an hour of play and every other mode for ten minutes, headless, side by side,
# each on a data folder of its own, holding its level (RESTART after a win) so the memory figures compare one
# level's content with itself; then prints each run's missions, memory, headless speed and every warning and error
# of its log, counted by text. Usage: tools/soak.sh [OUT_DIR]
# (SEED=1 JOBS=6 LONG=3600 SHORT=600 LEVEL=1 to change; HOLD=0 lets the bot go on from level to level)
set -eu

root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-soak}"
seed="${SEED:-1}" jobs="${JOBS:-6}" long="${LONG:-3600}" short="${SHORT:-600}" level="${LEVEL:-1}"
hold="--hold-level"
[ "${HOLD:-1}" -eq 1 ] || hold=""
. "$root/tools/playrun.sh"

mkdir -p "$out"
build_release
for mode in 6 1 2 3 4 5; do
    seconds="$short"
    [ "$mode" -eq 6 ] && seconds="$long"
    echo "$out/mode-$mode $mode $seed $seconds $level $hold"
done | run_all "$jobs"

echo
echo "## Memory (start = the sample after the first minute of play, once loading, first compiles and pools are done;"
echo "## a headless sample is taken after a full collection)"
echo
echo "| mode | missions | play | real time | speed | heap start / 10 min / end (MiB) | heap growth | after 10 min | working set start / 10 min / end (MiB) | set growth | after 10 min |"
echo "|---|---|---|---|---|---|---|---|---|---|---|"
for mode in 6 1 2 3 4 5; do
    memory_row "$out/mode-$mode" "$mode" "$(missions_cell "$out/mode-$mode")"
done

echo
echo "## Warnings and errors (count, text)"
for mode in 6 1 2 3 4 5; do
    echo
    echo "mode $mode:"
    log_findings "$out/mode-$mode"
done
