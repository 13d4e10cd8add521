#!/usr/bin/env bash
# Rebuilds the game's font: a subset of Noto Sans CJK SC Bold holding exactly the characters the game can
# show. Run it after adding text to the game (the desktop tests fail until you do).
#   1. collects every non-ASCII character inside a string or char literal of src/**/*.cs, the characters
#      of assets/fonts/extra-chars.txt, printable ASCII and common CJK punctuation;
#   2. writes them to assets/fonts/chars.txt (sorted by code point, unique, UTF-8, one line);
#   3. subsets the Simplified Chinese face of the Debian font into assets/fonts/NearMissSans.otf and
#      checks that every character got a glyph;
#   4. writes the font's licence to assets/fonts/LICENSE-OFL.txt.
# Needs Debian's fonts-noto-cjk and python3-fonttools, run by Debian's own python3 (not a pyenv one).
set -euo pipefail
cd "$(dirname "$0")/.."

PY=/usr/bin/python3
FONT=${NEARMISS_FONT_SOURCE:-/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc}
FACE=2 # the collection's Simplified Chinese face; checked below
OUT=assets/fonts

"$PY" - "$FONT" "$FACE" <<'PYTHON'
import pathlib, sys
from fontTools.ttLib import TTCollection

font_path, face = sys.argv[1], int(sys.argv[2])
name = TTCollection(font_path).fonts[face]["name"].getDebugName(4)
print(f"face {face}: {name}")
if "CJK SC" not in name:
    sys.exit(f"face {face} of {font_path} is {name!r}, not the Simplified Chinese one")

def literal_chars(text):
    """Characters inside the string and char literals of C# source (comments skipped, escapes decoded)."""
    found = []
    n = len(text)

    def escape(i):
        # text[i] is the character after a backslash; returns (decoded, next index)
        c = text[i]
        if c in "uUx":
            digits = {"u": 4, "U": 8}.get(c, 4)
            j = i + 1
            while j < n and j < i + 1 + digits and text[j] in "0123456789abcdefABCDEF":
                j += 1
            return (chr(int(text[i + 1:j], 16)) if j > i + 1 else c), j
        return c, i + 1

    def code(i, until_brace):
        depth = 0
        while i < n:
            if text.startswith("//", i):
                j = text.find("\n", i)
                i = n if j < 0 else j
                continue
            if text.startswith("/*", i):
                j = text.find("*/", i + 2)
                i = n if j < 0 else j + 2
                continue
            c = text[i]
            if until_brace:
                if c == "{":
                    depth += 1
                elif c == "}":
                    if depth == 0:
                        return i + 1
                    depth -= 1
            j = i
            dollars = 0
            verbatim = False
            while j < n and text[j] in "$@":
                dollars += text[j] == "$"
                verbatim |= text[j] == "@"
                j += 1
            if j < n and text[j] == '"':
                i = string(j, dollars, verbatim)
                continue
            if c == "'":
                i = char_literal(i + 1)
                continue
            i += 1
        return i

    def char_literal(i):
        while i < n and text[i] != "'":
            if text[i] == "\\":
                ch, i = escape(i + 1)
                found.append(ch)
            else:
                found.append(text[i])
                i += 1
        return i + 1

    def string(i, dollars, verbatim):
        quotes = 0
        while i + quotes < n and text[i + quotes] == '"':
            quotes += 1
        if quotes >= 3:  # raw string: ends at the same run of quotes; holes open with as many braces as dollars
            close = '"' * quotes
            i += quotes
            while i < n and not text.startswith(close, i):
                if dollars and text.startswith("{" * dollars, i):
                    i = code(i + dollars, True)
                    i += dollars - 1
                    continue
                found.append(text[i])
                i += 1
            return i + quotes
        if quotes == 2 and not verbatim:  # ""
            return i + 2
        i += 1
        while i < n:
            c = text[i]
            if verbatim and c == '"':
                if text.startswith('""', i):
                    i += 2
                    continue
                return i + 1
            if not verbatim and c == '"':
                return i + 1
            if not verbatim and c == "\\":
                ch, i = escape(i + 1)
                found.append(ch)
                continue
            if dollars and c == "{":
                if text.startswith("{{", i):
                    i += 2
                    continue
                i = code(i + 1, True)
                continue
            found.append(c)
            i += 1
        return i

    code(0, False)
    return found

chars = set(chr(c) for c in range(0x20, 0x7F))
chars |= set("，。：！？“”、…—·%￥")
for path in sorted(pathlib.Path("src").rglob("*.cs")):
    if {"bin", "obj"} & set(path.parts):
        continue
    chars |= {c for c in literal_chars(path.read_text(encoding="utf-8-sig")) if ord(c) > 0x7E}
chars |= {c for c in pathlib.Path("assets/fonts/extra-chars.txt").read_text(encoding="utf-8") if ord(c) >= 0x20}
pathlib.Path("assets/fonts/chars.txt").write_text("".join(sorted(chars)) + "\n", encoding="utf-8")
print(f"chars.txt: {len(chars)} characters ({sum(ord(c) > 0x7E for c in chars)} beyond ASCII)")
PYTHON

"$PY" -m fontTools.subset "$FONT" --font-number="$FACE" --text-file="$OUT/chars.txt" \
    --output-file="$OUT/NearMissSans.otf" --layout-features='*' --name-IDs='*' --name-languages='*'

"$PY" - "$FONT" "$FACE" <<'PYTHON'
import gzip, pathlib, sys
from fontTools.ttLib import TTCollection, TTFont

font_path, face = sys.argv[1], int(sys.argv[2])
subset = TTFont("assets/fonts/NearMissSans.otf")
cmap = subset.getBestCmap()
wanted = pathlib.Path("assets/fonts/chars.txt").read_text(encoding="utf-8").rstrip("\n")
missing = [c for c in wanted if ord(c) not in cmap]
if missing:
    sys.exit("the font has no glyph for: " + " ".join(f"{c} U+{ord(c):04X}" for c in missing))
print(f"NearMissSans.otf: {len(cmap)} characters, {pathlib.Path('assets/fonts/NearMissSans.otf').stat().st_size} bytes")

# The licence: the font's own copyright notice, then the OFL text as Debian ships it.
copyright_file = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")
raw = copyright_file.read_bytes()
text = (gzip.decompress(raw) if raw[:2] == b"\x1f\x8b" else raw).decode("utf-8")
block = text.split("License: SIL-1.1\n", 2)[2].split("\nLicense: ", 1)[0]
body = "\n".join("" if line.strip() == "." else line[1:] for line in block.rstrip().splitlines())
names = TTCollection(font_path).fonts[face]["name"]
notice = "\n".join(filter(None, (names.getDebugName(i) for i in (0, 7, 13, 14))))
pathlib.Path("assets/fonts/LICENSE-OFL.txt").write_text(notice + "\n\n" + body + "\n", encoding="utf-8")
PYTHON
