#!/bin/sh
# Speaks every line of assets/sounds/voice/lines.tsv with espeak-ng and stores it trimmed as a 16 kHz mono 16-bit WAV.
# Needs espeak-ng and sox (Debian: apt-get install espeak-ng sox).
set -eu

out="$(dirname "$0")/../assets/sounds/voice"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The announcer's voice for kill comments and the arena, startled passers-by, a deep giant, a flat machine for the robots.
voice() {
    case "$1" in
        kill-* | arena-*) echo "-v en-us -s 160 -p 35" ;;
        male-*) echo "-v en-us+m3 -s 185 -p 55" ;;
        female-*) echo "-v en-us+f3 -s 185 -p 75" ;;
        hammer-*) echo "-v en-us+m7 -s 120 -p 5" ;;
        robot-* | genie-*) echo "-v en-us+klatt2 -s 150 -p 20" ;;
        *) echo "-v en-us" ;;
    esac
}

grep -v '^#' "$out/lines.tsv" | while IFS="$(printf '\t')" read -r name text; do
    # shellcheck disable=SC2046
    espeak-ng $(voice "$name") -w "$work/raw.wav" "$text"
    sox "$work/raw.wav" -r 16000 -c 1 -b 16 "$out/$name.wav" norm -1 silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse
done
