#!/bin/sh
# Plays a mission in a real window the way a tester would and saves what the player sees at four moments:
# the briefing, play after OK, the revive offer and the victory. Needs an X display (or run under
# xvfb-run -a -s "-screen 0 1280x720x24") and xdotool. Usage: tools/mission-shots.sh [OUT_DIR] [MODE LEVEL ROBOT]
set -eu

root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-shots}"
mode="${2:-1}" level="${3:-3}" robot="${4:-0}"
mkdir -p "$out"
dotnet build -v q "$root/src/Ironshift" >/dev/null

# Runs the game for $1 seconds, saving the last frame as $2; the remaining arguments are what the player does,
# as shell commands run against the game's window once the briefing shows.
shoot() {
    seconds="$1" shot="$2"
    shift 2
    data="$(mktemp -d)"
    dotnet run --no-build --project "$root/src/Ironshift" -- --mode "$mode" --level "$level" --robot "$robot" --cheats \
        --window 1280x720 --seconds "$seconds" --screenshot "$out/$shot" --ui-dump "$data/ui.json" --data-dir "$data" >/dev/null 2>&1 &
    game=$!
    until [ -s "$data/ui.json" ] && grep -q '"InstructionCanvas/Card/okButton"' "$data/ui.json"; do sleep 0.3; done
    window="$(xdotool search --sync --onlyvisible --name "^Ironshift$" | head -n 1)"
    for step in "$@"; do
        eval "$step"
    done
    wait "$game" || true
    rm -rf "$data"
    echo "$out/$shot"
}

ok() {
    rect="$(python3 -c "import json,sys; w=[x for x in json.load(open(sys.argv[1])) if x['path']=='InstructionCanvas/Card/okButton'][0]; print(w['x']+w['w']//2, w['y']+w['h']//2)" "$data/ui.json")"
    # shellcheck disable=SC2086
    xdotool mousemove --window "$window" $rect sleep 0.2 mousedown 1 sleep 0.25 mouseup 1
}

shoot 6 briefing.png
shoot 12 playing.png ok "sleep 1" "xdotool keydown --window \$window w sleep 3 keyup --window \$window w"
shoot 12 revive.png ok "sleep 1" "xdotool key --window \$window --delay 150 F5 F5 F5 F5"
shoot 40 victory.png ok "sleep 1" "xdotool key --window \$window F8"
