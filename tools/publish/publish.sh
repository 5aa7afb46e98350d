#!/usr/bin/env bash
# Builds the game a player installs: self-contained (no .NET SDK or runtime needed), compiled ahead of
# time (ReadyToRun, one composite image of the game and the runtime, so generic code shared between
# them is compiled too and the first frames do not wait for the JIT), with its content, a launcher
# entry and an icon, in dist/lanternfall-linux-x64/.
# Usage: tools/publish/publish.sh [OUTPUT-DIR]
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="${1:-$root/dist/lanternfall-linux-x64}"

rm -rf "$out"
# A composite image cannot be mixed with per-assembly images left by an earlier publish.
find "$root/src" \( -path '*/obj/Release/*/linux-x64' -o -path '*/bin/Release/*/linux-x64' \) -prune -exec rm -rf {} +
dotnet publish "$root/src/Lanternfall.Desktop" -c Release -r linux-x64 --self-contained \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none -o "$out"

cp "$root/src/Lanternfall.Content/content/art/ui/app_icon.png" "$out/lanternfall.png"
cp "$root/tools/publish/lanternfall.desktop" "$out/lanternfall.desktop.in"
cp "$root/tools/publish/install.sh" "$out/install.sh"
chmod +x "$out/install.sh" "$out/Lanternfall.Desktop"
echo "published to $out (run ./Lanternfall.Desktop there, or ./install.sh for a launcher entry)"
