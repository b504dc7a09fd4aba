# Shared by soak.sh and win-table.sh (sourced, not run): builds the game once, runs headless autoplay runs side by
# side and reads their logs and analytics. Expects $root.

game="$root/src/Ironshift/bin/Release/net10.0/Ironshift"

# Warnings a healthy run logs, with why. The house ad network holds interstitials back for the first minute of a
# start (its frequency cap) and answers with no fill; the advertising layer logs every load failure, a no fill as a
# warning, and does not retry an interstitial until the next one is asked for.
expected='Interstitial ad failed to load an ad with error : No fill. (code 3)'

build_release() {
    dotnet build -c Release -v q "$root/src/Ironshift" >/dev/null
}

# Reads "DIR MODE SEED SECONDS [LEVEL [FLAG...]]" lines (level 1 unless given; flags go to the game as they are) and
# runs them, JOBS at a time; each run leaves its exit code and real time in DIR.
run_all() {
    GAME="$game" xargs -P "$1" -L 1 sh -c '
        dir="$0" mode="$1" seed="$2" seconds="$3"
        shift 3
        level="${1:-1}"
        [ $# -eq 0 ] || shift
        rm -rf "$dir" && mkdir -p "$dir"
        started=$(date +%s)
        code=0
        "$GAME" --headless --autoplay --mode "$mode" --level "$level" --seed "$seed" --seconds "$seconds" --data-dir "$dir" "$@" \
            >"$dir/console.txt" 2>&1 || code=$?
        echo "$code" >"$dir/exit-code"
        echo "mode $mode seed $seed: $seconds s of play in $(($(date +%s) - started)) s, exit code $code" >&2
    '
}

# One row of the memory table (DIR MODE MISSIONS): the samples after 1 and 10 minutes of play and the last one, with
# the growth from the first.
memory_row() {
    awk -v mode="$2" -v missions="$3" '
        /Memory at [0-9]+ min of play/ {
            minute = $0; sub(/.*Memory at /, "", minute); sub(/ min.*/, "", minute)
            heap = $0; sub(/.*managed heap /, "", heap); sub(/ MiB.*/, "", heap)
            set = $0; sub(/.*working set /, "", set); sub(/ MiB.*/, "", set)
            if (minute == 1) { heap1 = heap; set1 = set }
            if (minute == 10) { heap10 = heap; set10 = set }
            heapEnd = heap; setEnd = set; last = minute
        }
        /\] Ran [0-9]+ frames/ {
            play = $0; sub(/.*frames \(/, "", play); sub(/ s of play.*/, "", play)
            real = $0; sub(/.*play\) in /, "", real); sub(/ s of real.*/, "", real)
        }
        function growth(from, to) { return from > 0 ? sprintf("%+.1f %%", (to - from) * 100 / from) : "-" }
        function or(value) { return value == "" ? "-" : value }
        # A run longer than ten minutes also shows what it grew after them, once every first-time cost is paid.
        function later(from, to) { return last > 10 ? growth(from, to) : "-" }
        END {
            speed = real > 0 ? sprintf("%.0fx", play / real) : "-"
            printf "| %s | %s | %s s | %s s | %s | %s / %s / %s (%s min) | %s | %s | %s / %s / %s | %s | %s |\n", mode, missions, or(play), or(real), speed,
                or(heap1), or(heap10), or(heapEnd), or(last), growth(heap1, heapEnd), later(heap10, heapEnd),
                or(set1), or(set10), or(setEnd), growth(set1, setEnd), later(set10, setEnd)
        }' "$1/ironshift.log"
}

# The missions a run played: "N (W won): levels A-B", or "N (W won): level A" when it kept to one.
missions_cell() {
    awk '
        /Mission over: / {
            missions++
            if ($0 ~ /Mission over: won/) won++
            level = $0; sub(/.*, level /, "", level); sub(/\).*/, "", level); level += 0
            if (missions == 1 || level < low) low = level
            if (missions == 1 || level > high) high = level
        }
        END {
            if (missions == 0) { print "none"; exit }
            printf "%d (%d won): %s\n", missions, won, low == high ? "level " low : "levels " low "-" high
        }' "$1/ironshift.log"
}

# Every warning and error line of a run's log, counted by text (a stack trace counts by its first line).
log_findings() {
    findings="$(sed -n 's/^[^[]*\[\(warn\|error\)\] /[\1] /p' "$1/ironshift.log" | sort | uniq -c | sort -rn)"
    [ -n "$findings" ] || echo "    none"
    [ -z "$findings" ] || echo "$findings" | while IFS= read -r line; do
        case "$line" in
            *"$expected"*) echo "$line   (expected: the ad network's frequency cap early in a start)" ;;
            *) echo "$line" ;;
        esac
    done
    code="$(cat "$1/exit-code")"
    [ "$code" -eq 0 ] || echo "    exit code $code"
}

# A win-table cell: how the first mission ended, at what time of play, and the run's real time.
first_result() {
    dir="$1" mode="$2"
    over="$(grep -m 1 'Mission over:' "$dir/ironshift.log" || true)"
    at="$(echo "$over" | sed -n 's/.* at \([0-9.]*\) s of play\./\1/p')"
    real="$(sed -n 's/.* in \([0-9.]*\) s of real time\./\1/p' "$dir/ironshift.log")"
    verdict="$(grep -o -m 1 '"text":"[^"]*\(Completed\|Failed\)"' "$dir/analytics.jsonl" 2>/dev/null | sed 's/.*\(Completed\|Failed\)"$/\1/' || true)"
    if [ -z "$verdict" ]; then
        case "$over" in
            *"won ("*) verdict="Completed (log)" ;;
            *"lost ("*) verdict="Failed (log)" ;;
        esac
    fi
    if [ -z "$verdict" ] && [ "$mode" -eq 2 ] && grep -q '\] Ran [0-9]* frames' "$dir/ironshift.log"; then
        verdict="survived"
    fi
    if [ -z "$verdict" ]; then
        echo "none (${real:-?} s)"
    elif [ -n "$at" ]; then
        echo "$verdict ${at%.*} s (${real:-?} s)"
    else
        echo "$verdict (${real:-?} s)"
    fi
}
