#!/usr/bin/python3
"""Builds the game's font: LXGW WenKai cut down to the characters the content uses.

Characters come from every text file under src/Lanternfall.Content/content/ and the string
literals of the Content project's C# files, plus printable ASCII and the common CJK and
general punctuation. The subset is a modified version of an OFL font with reserved names,
so it is renamed; the licence is written next to it.

Needs Debian's fonttools (apt-get install fonttools). Run from anywhere:
    tools/font/subset-font.sh
"""

import argparse
import os
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
CONTENT_PROJECT = os.path.join(REPO, "src", "Lanternfall.Content")
CONTENT_FILES = os.path.join(CONTENT_PROJECT, "content")
OUTPUT_FOLDER = os.path.join(CONTENT_FILES, "fonts")
SOURCE_FONT = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf"
SOURCE_LICENCE = "/usr/share/doc/fonts-lxgw-wenkai/copyright"
FAMILY = "Lanternfall Text"
BINARY_EXTENSIONS = {".png", ".jpg", ".jpeg", ".wav", ".ogg", ".ttf", ".otf", ".bin", ".webp"}

# Printable ASCII, Latin-1 punctuation, general punctuation, CJK symbols and full-width forms.
ALWAYS = (
    [chr(c) for c in range(0x20, 0x7F)]
    + list("·×÷©®°±«»¡¿")
    + [chr(c) for c in range(0x2010, 0x2028)]
    + [chr(c) for c in range(0x2030, 0x203C)]
    + [chr(c) for c in range(0x3000, 0x3020)]
    + [chr(c) for c in range(0xFF01, 0xFF5F)]
    + list("…—～・")
)

# String literals of C#: regular, verbatim and raw (the last two may span lines).
LITERAL = re.compile(r'"""(.*?)"""|@"((?:[^"]|"")*)"|"((?:[^"\\\n]|\\.)*)"', re.S)


def content_characters():
    chars = set()
    for folder, _, files in os.walk(CONTENT_FILES):
        if os.path.abspath(folder).startswith(OUTPUT_FOLDER):
            continue
        for name in files:
            if os.path.splitext(name)[1].lower() in BINARY_EXTENSIONS:
                continue
            path = os.path.join(folder, name)
            try:
                with open(path, encoding="utf-8-sig") as f:
                    chars.update(f.read())
            except UnicodeDecodeError:
                print(f"skipped (not UTF-8 text): {os.path.relpath(path, REPO)}", file=sys.stderr)
    for folder, dirs, files in os.walk(CONTENT_PROJECT):
        dirs[:] = [d for d in dirs if d not in ("bin", "obj", "content")]
        for name in files:
            if name.endswith(".cs"):
                with open(os.path.join(folder, name), encoding="utf-8-sig") as f:
                    for match in LITERAL.finditer(f.read()):
                        chars.update(next(g for g in match.groups() if g is not None))
    return {c for c in chars if c.isprintable() or c == "\u3000"}


def licence_text():
    with open(SOURCE_LICENCE, encoding="utf-8") as f:
        text = f.read()
    start = text.index("License: OFL-1.1\n -----")
    body = []
    for line in text[start:].splitlines()[1:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    header = [
        f"{FAMILY} (Lanternfall.ttf) is a subset of LXGW WenKai Regular.",
        "Copyright 2021-2022 lxgw <calxgw2018@gmail.com>, with Reserved Font Names \"霞鹜\" and \"LXGW\".",
        f"As a Modified Version it does not use the Reserved Font Names: it is named \"{FAMILY}\".",
        "Source: https://github.com/lxgw/LxgwWenKai (Debian package fonts-lxgw-wenkai).",
        "",
    ]
    return "\n".join(header + body).rstrip() + "\n"


def rename(font):
    names = font["name"]
    for record in list(names.names):
        if record.nameID in (1, 16):
            record.string = FAMILY
        elif record.nameID in (2, 17):
            record.string = "Regular"
        elif record.nameID == 3:
            record.string = f"{FAMILY} Regular; subset"
        elif record.nameID == 4:
            record.string = f"{FAMILY} Regular"
        elif record.nameID == 6:
            record.string = FAMILY.replace(" ", "") + "-Regular"


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--source", default=SOURCE_FONT)
    args = parser.parse_args()

    used = content_characters()
    wanted = set(ALWAYS) | used
    source = TTFont(args.source)
    cmap = source.getBestCmap()
    missing = sorted(c for c in used if ord(c) not in cmap and not c.isspace())
    if missing:
        print("not in the source font: " + " ".join(f"U+{ord(c):04X}" for c in missing), file=sys.stderr)

    options = subset.Options()
    options.layout_features = ["kern", "liga", "vert", "vrt2", "halt", "palt"]
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.hinting = False
    options.desubroutinize = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in wanted if ord(c) in cmap])
    subsetter.subset(source)
    rename(source)

    os.makedirs(OUTPUT_FOLDER, exist_ok=True)
    font_path = os.path.join(OUTPUT_FOLDER, "Lanternfall.ttf")
    # Keep the source's timestamps so the same characters always give the same bytes.
    source.recalcTimestamp = False
    source.save(font_path)
    kept = sorted(TTFont(font_path).getBestCmap())
    with open(os.path.join(OUTPUT_FOLDER, "Lanternfall.codepoints.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write("# Codepoints of Lanternfall.ttf, one per line (hex); written by tools/font/subset-font.sh\n")
        for c in kept:
            f.write(f"{c:04X}\n")
    with open(os.path.join(OUTPUT_FOLDER, "OFL.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write(licence_text())
    print(f"wrote {os.path.relpath(font_path, REPO)}: {len(kept)} codepoints, {os.path.getsize(font_path)} bytes")


if __name__ == "__main__":
    main()
