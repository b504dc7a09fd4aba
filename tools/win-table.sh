#!/bin/sh
# The win table: the bot plays level 1 of modes 1, 3, 4, 5 and 6 for 20 minutes of play on seeds 1 to 5, and the
# battle zone (mode 2, no objective) for 10; prints how and when each first mission ended and how long the run took.
# Usage: tools/win-table.sh [OUT_DIR]   (MODES="1 2 3 4 5 6" SEEDS="1 2 3 4 5" JOBS=6 SECONDS_TO_WIN=1200 SURVIVE=600 to change)
set -eu

root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-win-table}"
seeds="${SEEDS:-1 2 3 4 5}" jobs="${JOBS:-6}" to_win="${SECONDS_TO_WIN:-1200}" survive="${SURVIVE:-600}"
modes="${MODES:-1 2 3 4 5 6}"
. "$root/tools/playrun.sh"

mkdir -p "$out"
build_release
for mode in $modes; do
    seconds="$to_win"
    [ "$mode" -eq 2 ] && seconds="$survive"
    for seed in $seeds; do
        echo "$out/mode-$mode-seed-$seed $mode $seed $seconds"
    done
done | run_all "$jobs"

echo
echo "## First result of level 1: seconds of play from the start of the run to it (real seconds the whole run took)"
echo
printf '| mode |'
for seed in $seeds; do printf ' seed %s |' "$seed"; done
printf ' won |\n|---|'
for seed in $seeds; do printf -- '---|'; done
printf -- '---|\n'
for mode in $modes; do
    printf '| %s |' "$mode"
    won=0
    for seed in $seeds; do
        cell="$(first_result "$out/mode-$mode-seed-$seed" "$mode")"
        case "$cell" in Completed* | survived*) won=$((won + 1)) ;; esac
        printf ' %s |' "$cell"
    done
    printf ' %s of %s |\n' "$won" "$(echo $seeds | wc -w)"
done
echo
echo "Completed and Failed come from analytics.jsonl; a mode that sends no analytics has its result from the log"
echo "(marked 'log'); 'survived' is a battle-zone run that played all its time without a loss; 'none' is no result in the time."
