#!/bin/sh
# Speaks the remaining-robots lines with espeak-ng and stores them trimmed as 16 kHz mono 16-bit WAVs.
# Needs espeak-ng and sox (Debian: apt-get install espeak-ng sox).
set -eu

out="$(dirname "$0")/../assets/sounds/announcer"
mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

words() {
    case "$1" in
        5) echo five ;; 10) echo ten ;; 15) echo fifteen ;; 20) echo twenty ;;
        25) echo twenty five ;; 30) echo thirty ;; 35) echo thirty five ;; 40) echo forty ;;
        45) echo forty five ;; 50) echo fifty ;; 55) echo fifty five ;; 60) echo sixty ;;
        65) echo sixty five ;; 70) echo seventy ;; 75) echo seventy five ;; 80) echo eighty ;;
        85) echo eighty five ;; 90) echo ninety ;; 95) echo ninety five ;; 100) echo one hundred ;;
    esac
}

n=5
while [ "$n" -le 100 ]; do
    espeak-ng -v en-us -s 150 -p 35 -w "$work/raw.wav" "$(words "$n") robots remain"
    sox "$work/raw.wav" -r 16000 -c 1 -b 16 "$out/remain-$n.wav" norm -1 silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse
    n=$((n + 5))
done
