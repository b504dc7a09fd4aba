#!/bin/sh
# Plays a mission in a real window the way a tester would and saves what the player sees at four moments:
# the briefing, play after OK, the revive offer, the ending and the result screen. Needs an X display (or run under
# xvfb-run -a -s "-screen 0 1280x720x24") and xdotool. Usage: tools/mission-shots.sh [OUT_DIR] [MODE LEVEL ROBOT]
set -eu

root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-shots}"
mode="${2:-1}" level="${3:-3}" robot="${4:-0}"
mkdir -p "$out"
dotnet build -v q "$root/src/Ironshift" >/dev/null

# Starts the game, waits for the briefing, runs the given steps (shell commands) against its window, then
# saves a screenshot with the game's own key as OUT_DIR/$1 and closes the game.
shoot() {
    shot="$1"
    shift
    data="$(mktemp -d)"
    dotnet run --no-build --project "$root/src/Ironshift" -- --mode "$mode" --level "$level" --robot "$robot" --cheats \
        --window 1280x720 --seconds 120 --ui-dump "$data/ui.json" --data-dir "$data" >/dev/null 2>&1 &
    game=$!
    until [ -s "$data/ui.json" ] && grep -q '"InstructionCanvas/Card/okButton"' "$data/ui.json"; do sleep 0.3; done
    window="$(xdotool search --sync --onlyvisible --name "^Ironshift$" | head -n 1)"
    xdotool windowfocus --sync "$window"
    for step in "$@"; do
        eval "$step"
    done
    # A key sent while the window is still taking the focus can be lost: press again until the picture is there.
    until ls "$data"/screenshots/*.png >/dev/null 2>&1; do
        xdotool windowfocus "$window" key F12
        sleep 2
    done
    cp "$(ls -t "$data"/screenshots/*.png | head -n 1)" "$out/$shot"
    kill "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
    rm -rf "$data"
    echo "$out/$shot"
}

# Keys go to the focused window; the game's own cursor capture can take the focus away for a moment.
press() {
    xdotool windowfocus --sync "$window" key --delay 150 "$@"
}

hold() {
    xdotool windowfocus --sync "$window" keydown "$1" sleep "$2" keyup "$1"
}

# Clicks the middle of the widget with this path, as the UI dump places it.
click() {
    at="$(python3 -c "import json,sys; w=[x for x in json.load(open(sys.argv[1])) if x['path']==sys.argv[2]][0]; print(w['x']+w['w']//2, w['y']+w['h']//2)" "$data/ui.json" "$1")"
    # shellcheck disable=SC2086
    xdotool mousemove --window "$window" $at sleep 0.2 mousedown 1 sleep 0.25 mouseup 1
}

ok() {
    click InstructionCanvas/Card/okButton
}

shoot briefing.png "sleep 1"
shoot playing.png ok "sleep 1" "hold w 2.5" "sleep 0.5"
shoot revive.png ok "sleep 1" "press F5 F5 F5 F5" "sleep 1"
shoot ending.png ok "sleep 1" "press F8" "sleep 16"
shoot result.png ok "sleep 1" "press F8" "sleep 27" "click AdsManager/HouseAdsCanvas/FullScreenAd/Card/Close" "sleep 5"
