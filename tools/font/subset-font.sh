#!/usr/bin/env bash
# Rebuilds src/Lanternfall.Content/content/fonts/Lanternfall.ttf from the content's characters.
set -euo pipefail
cd "$(dirname "$0")"

# Debian's fonttools lives in the system Python, whatever python3 the PATH finds first.
if ! /usr/bin/python3 -c "import fontTools" 2>/dev/null || [ ! -f /usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf ]; then
    if [ "$(id -u)" = 0 ]; then
        apt-get install -y --no-install-recommends fonttools fonts-lxgw-wenkai
    else
        echo "install the tools first: sudo apt-get install fonttools fonts-lxgw-wenkai" >&2
        exit 1
    fi
fi

exec /usr/bin/python3 subset_font.py "$@"
