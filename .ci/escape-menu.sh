#!/usr/bin/env bash
# Run inside an X server (xvfb-run): the main menu twice on a fixed step, once left alone and once with a
# real X press of Escape; the second screenshot must differ from the first and the log must show the exit
# prompt opened by the back key.
set -euo pipefail
game="$1"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

run() {
    "$game" --scene MainMenuScene --frames 300 --fixed-step 0.0166667 --data-dir "$work/data-$1" \
        --screenshot "$work/$1.png" --log "$work/$1.log" &
}

run still
wait $!

run escape
pid=$!
window=""
for _ in $(seq 1 100); do
    window="$(xdotool search --name '^Lanternfall$' 2>/dev/null | head -1 || true)"
    [ -n "$window" ] && break
    sleep 0.1
done
[ -n "$window" ] || { echo "escape check: the window never appeared" >&2; kill "$pid"; exit 1; }
for _ in $(seq 1 100); do
    grep -q "Window: first frame" "$work/escape.log" && break
    sleep 0.1
done
sleep 1
xdotool key --window "$window" Escape
wait "$pid"

"$game" --check-screenshot "$work/escape.png"
if cmp -s "$work/still.png" "$work/escape.png"; then
    echo "escape check: the screen did not change after Escape" >&2
    exit 1
fi
if ! grep -q "Pushed overlay Exit Prompt" "$work/escape.log"; then
    echo "escape check: Escape did not open the exit prompt" >&2
    cat "$work/escape.log" >&2
    exit 1
fi
echo "escape check: a real Escape opened the exit prompt and changed the screen"
