#!/usr/bin/env bash
# Run inside an X server (xvfb-run): opens the showcase, clicks its button twice with real X
# pointer events, closes the window and checks that both clicks reached the button.
set -euo pipefail
game="$1"
log="$(mktemp)"
trap 'rm -f "$log"' EXIT

"$game" --scene Showcase --log "$log" &
pid=$!
window="$(.ci/game-window.sh "$log")" || { kill "$pid"; exit 1; }
sleep 0.5

# The button sits at the middle of the 540x960 window, 800 pixels from its top.
for _ in 1 2; do
    xdotool mousemove --window "$window" 270 800 mousedown 1 sleep 0.1 mouseup 1
    sleep 0.3
done
# SIGTERM ends the game like closing the window: the quit work runs, then it exits 0.
kill -TERM "$pid"
wait "$pid"

if grep -q "Showcase: lanterns lit 2" "$log"; then
    echo "click check: two X clicks reached the showcase button"
else
    echo "click check: the clicks did not reach the button" >&2
    cat "$log" >&2
    exit 1
fi
