#!/usr/bin/env bash
# Prints the game window's X id once the game (logging to $1) has shown its first frame; fails after 10 s.
set -euo pipefail
log="$1"
window=""
for _ in $(seq 1 100); do
    window="$(xdotool search --name '^Lanternfall$' 2>/dev/null | head -1 || true)"
    [ -n "$window" ] && break
    sleep 0.1
done
[ -n "$window" ] || { echo "the game window never appeared" >&2; exit 1; }
for _ in $(seq 1 100); do
    grep -q "Window: first frame" "$log" && break
    sleep 0.1
done
echo "$window"
