#!/usr/bin/env bash
# Builds the game a player installs: self-contained (no .NET SDK or runtime needed), compiled ahead of
# time (ReadyToRun), with its content, a launcher entry and an icon, in dist/lanternfall-linux-x64/.
# Usage: tools/publish/publish.sh [OUTPUT-DIR]
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
out="${1:-$root/dist/lanternfall-linux-x64}"

rm -rf "$out"
dotnet publish "$root/src/Lanternfall.Desktop" -c Release -r linux-x64 --self-contained \
    -p:PublishReadyToRun=true -p:DebugType=none -o "$out"

cp "$root/src/Lanternfall.Content/content/art/ui/app_icon.png" "$out/lanternfall.png"
cp "$root/tools/publish/lanternfall.desktop" "$out/lanternfall.desktop.in"
cp "$root/tools/publish/install.sh" "$out/install.sh"
chmod +x "$out/install.sh" "$out/Lanternfall.Desktop"
echo "published to $out (run ./Lanternfall.Desktop there, or ./install.sh for a launcher entry)"
