#!/usr/bin/env bash
# Run inside an X server (xvfb-run): the first chapter twice on a fixed step, once left alone and once with
# a real X press of Escape; the second screenshot must differ from the first and the log must show the
# pause overlay opened by the back key. (The main menu asks for consent first on a fresh data folder.)
set -euo pipefail
game="$1"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

run() {
    "$game" --scene R1_CP01 --frames 300 --fixed-step 0.0166667 --data-dir "$work/data-$1" \
        --screenshot "$work/$1.png" --log "$work/$1.log" &
}

run still
wait $!

run escape
pid=$!
window="$(.ci/game-window.sh "$work/escape.log")" || { kill "$pid"; exit 1; }
sleep 1
# A press shorter than one poll of the window would be lost, as a real finger never is.
xdotool keydown --window "$window" Escape sleep 0.1 keyup --window "$window" Escape
wait "$pid"

"$game" --check-screenshot "$work/escape.png"
if cmp -s "$work/still.png" "$work/escape.png"; then
    echo "escape check: the screen did not change after Escape" >&2
    exit 1
fi
if ! grep -q "Pushed overlay Pause Overlay" "$work/escape.log"; then
    echo "escape check: Escape did not open the pause overlay" >&2
    cat "$work/escape.log" >&2
    exit 1
fi
echo "escape check: a real Escape opened the pause overlay and changed the screen"
