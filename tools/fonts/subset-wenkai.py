#!/usr/bin/python3
"""Cuts the shipped LXGW WenKai down to the characters the game needs.

The game's texts are drawn in LXGW WenKai (OFL-1.1). The whole font holds about 29,000 characters in
15 MB; the game ships the part a player meets: every character of GB 2312 (the 6,763 Chinese
characters of everyday writing, which covers almost every name a player types), ASCII, Latin-1, the
general and CJK punctuation, the full-width forms, and every character any shipped text uses (layouts,
tables, settings, the game's and the art generator's code). Anything else a player types is drawn by
the Droid Sans Fallback font shipped beside it.

Run from the repository root with Debian's fonts-lxgw-wenkai and python3-fonttools installed:

    /usr/bin/python3 tools/fonts/subset-wenkai.py

It writes content/fonts/SproutKai-Bold.ttf; the content tests then prove every shipped text is in it.
A subset is a modified version under the OFL, which may not carry the font's Reserved Font Names
("LXGW" and "霞鹜"), so the subset is named "Sprout Kai"; its copyright and licence entries are kept.
"""

import pathlib
import sys

from fontTools import subset

SOURCE = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Bold.ttf"
TARGET = "content/fonts/SproutKai-Bold.ttf"

FAMILY = "Sprout Kai"
STYLE = "Bold"

# The name entries that name the font itself; the copyright, trademark, vendor and licence entries stay.
NAMES = {1: FAMILY, 2: STYLE, 3: f"{FAMILY} {STYLE}: 1.250 subset", 4: f"{FAMILY} {STYLE}",
         6: "SproutKai-Bold", 16: FAMILY, 17: STYLE}

# ASCII, Latin-1, general punctuation, arrows and shapes the interface may show, CJK punctuation, full-width forms.
RANGES = [(0x20, 0x7E), (0xA0, 0xFF), (0x2000, 0x206F), (0x2190, 0x21FF), (0x25A0, 0x25FF), (0x2600, 0x26FF),
          (0x3000, 0x303F), (0xFF00, 0xFFEF)]

TEXT_FOLDERS = [("content/layouts", "*.json"), ("content/StreamingAssets", "*.csv"), ("content/settings", "*.json"),
                ("src", "*.cs"), ("tools/Sprout.ContentGen", "*.cs")]


def gb2312():
    for codepoint in range(0x4E00, 0xA000):
        try:
            chr(codepoint).encode("gb2312")
        except UnicodeEncodeError:
            continue
        yield codepoint


def shipped_texts(root):
    for folder, pattern in TEXT_FOLDERS:
        for path in sorted((root / folder).rglob(pattern)):
            if "/bin/" in path.as_posix() or "/obj/" in path.as_posix():
                continue
            for character in path.read_text(encoding="utf-8-sig"):
                if ord(character) >= 0x80:
                    yield ord(character)


def rename(table):
    table.names = [record for record in table.names if record.nameID not in NAMES]
    for name_id, text in NAMES.items():
        table.setName(text, name_id, 3, 1, 0x409)
        table.setName(text, name_id, 1, 0, 0)
    for record in table.names:
        text = record.toUnicode()
        if ("LXGW" in text or "霞鹜" in text) and record.nameID != 0:
            raise SystemExit(f"name {record.nameID} still carries a reserved name: {text}")


def main():
    root = pathlib.Path.cwd()
    wanted = set(gb2312()) | set(shipped_texts(root))
    for low, high in RANGES:
        wanted.update(range(low, high + 1))
    options = subset.Options()
    options.name_IDs = ["*"]
    options.name_legacy = True
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.layout_features = ["*"]
    font = subset.load_font(SOURCE, options)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(wanted))
    subsetter.subset(font)
    rename(font["name"])
    # The source's own date stays in the header, so running this again writes the same file.
    font.recalcTimestamp = False
    subset.save_font(font, str(root / TARGET), options)
    kept = len(font.getBestCmap())
    print(f"{TARGET}: {kept} characters of {len(wanted)} asked for")


if __name__ == "__main__":
    sys.exit(main())
