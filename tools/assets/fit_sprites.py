#!/usr/bin/env python3
"""Stores each sprite at the largest size the game draws it, not larger.

The game lays every sprite out at its full size (the size it is drawn in the art: 256x256 for an
emoji, the drawn size for our own pieces), but many are only ever shown smaller: an ingredient
drawn 60 px wide on the counter need not be kept at 256 px. This step reads, for every staged
sprite, the largest size it is drawn at on the 1920x1080 canvas (drawn-sizes.tsv, written by
record-drawn-sizes.sh from real runs of the game through all four restaurants), and rasterises its SVG again at that size. It
writes sizes.tsv beside the PNGs: the laid-out size the game keeps using, the stored size, and
whether the texture wants mipmaps.

Rules:
  - stored = full size x the largest drawn scale (the larger of width and height), rounded up,
    never more than the full size;
  - the gallery (every picture fitted into a cell, for the art's makers) does not count: a picture
    stored smaller than its cell is shown there a little soft;
  - a picture drawn sliced (9-slice panels, buttons) keeps its full size: its corners are drawn
    pixel for pixel;
  - looks of one thing share their largest scale (stove, stove_on, stove_gold_on; button_red,
    button_grey; face_happy, face_angry; customer_body_1..6): the game swaps one for another at
    run time (an upgrade, a disabled button, a mood), and a recorded run need not have met them all;
  - a picture no scene draws yet (the restaurants not built, a look no run met) keeps its full
    size, until a scene draws it and record-drawn-sizes.sh says how big;
  - big pictures drawn at their full size or larger (walls, the counter, the map) get no mipmaps:
    at 1920x1080 they are drawn pixel for pixel, in a smaller window barely smaller.

    fit_sprites.py STAGE DRAWN_SIZES
      STAGE/png/*.png      full-size sprites (rewritten in place when stored smaller)
      STAGE/sources.tsv    name TAB svg file TAB keep-aspect (1 for emoji)
      STAGE/png/sizes.tsv  written
"""
import math
import os
import struct
import subprocess
import sys

NO_MIPMAPS_FROM = 512  # a side at least this long, drawn at full size or larger: no mipmaps
# Name endings that mark another look of the same thing, and name starts of pictures chosen by mood.
LOOKS = {"on", "off", "silver", "gold", "blue", "green", "grey", "orange", "red", "yellow", "cream", "empty", "raw", "wide", "low"}
CHOSEN_AT_RUN_TIME = ("face_", "customer_body_")


def family(name):
    for start in CHOSEN_AT_RUN_TIME:
        if name.startswith(start):
            return start
    parts = name.split("_")
    while len(parts) > 1 and (parts[-1] in LOOKS or parts[-1].isdigit()):
        parts.pop()
    return "_".join(parts)


def png_size(path):
    with open(path, "rb") as f:
        head = f.read(24)
    if head[:8] != b"\x89PNG\r\n\x1a\n" or head[12:16] != b"IHDR":
        sys.exit("not a PNG: " + path)
    return struct.unpack(">II", head[16:24])


def read_drawn(path):
    drawn = {}
    for line in open(path, encoding="utf-8"):
        cells = line.rstrip("\n").split("\t")
        if line.startswith("#") or cells[0] == "sprite" or len(cells) < 4:
            continue
        drawn[cells[0]] = (float(cells[1]), float(cells[2]), cells[3] == "sliced")
    return drawn


def main():
    stage, drawn_path = sys.argv[1], sys.argv[2]
    drawn = read_drawn(drawn_path)
    sources = {}
    for line in open(os.path.join(stage, "sources.tsv"), encoding="utf-8"):
        name, svg, keep_aspect = line.rstrip("\n").split("\t")
        sources[name] = (svg, keep_aspect == "1")
    png_dir = os.path.join(stage, "png")
    full = {f[:-4]: png_size(os.path.join(png_dir, f)) for f in os.listdir(png_dir) if f.endswith(".png")}
    # the largest drawn scale of each family of looks; a look never drawn counts as drawn at full size
    family_scale = {}
    for name, (w, h) in full.items():
        dw, dh, sliced = drawn.get(name, (w, h, False))
        scale = 1.0 if sliced else max(dw / w, dh / h)
        family_scale[family(name)] = max(family_scale.get(family(name), 0.0), scale)
    rows = []
    full_bytes = stored_bytes = 0
    for file in sorted(os.listdir(png_dir)):
        if not file.endswith(".png"):
            continue
        name = file[:-4]
        w, h = png_size(os.path.join(png_dir, file))
        scale = family_scale[family(name)]
        k = min(1.0, scale)
        sw, sh = max(1, math.ceil(w * k - 1e-6)), max(1, math.ceil(h * k - 1e-6))
        if (sw, sh) != (w, h):
            svg, keep_aspect = sources[name]
            cmd = ["rsvg-convert", "-w", str(sw), "-h", str(sh)] + (["-a"] if keep_aspect else []) + [svg, "-o", os.path.join(png_dir, file)]
            subprocess.run(cmd, check=True)
            sw, sh = png_size(os.path.join(png_dir, file))
        mipmaps = not (max(w, h) >= NO_MIPMAPS_FROM and scale >= 1.0)
        rows.append((name, w, h, sw, sh, mipmaps))
        full_bytes += w * h * 4 * (4 / 3)
        stored_bytes += sw * sh * 4 * (4 / 3 if mipmaps else 1)
    with open(os.path.join(png_dir, "sizes.tsv"), "w", encoding="utf-8") as o:
        o.write("# Written by tools/assets/build-sprites.sh (fit_sprites.py); edit drawn-sizes.tsv or the art, not this file.\n")
        o.write("# size: what the game lays the sprite out at; stored: the PNG's pixels (the most it is drawn at, 1920x1080).\n")
        o.write("sprite\tsize\tstored\tmipmaps\n")
        for name, w, h, sw, sh, mipmaps in rows:
            o.write(f"{name}\t{w}x{h}\t{sw}x{sh}\t{'yes' if mipmaps else 'no'}\n")
    smaller = sum(1 for r in rows if (r[1], r[2]) != (r[3], r[4]))
    print(f"  {smaller} of {len(rows)} sprites stored smaller; all textures {full_bytes / 2**20:.0f} MB -> {stored_bytes / 2**20:.0f} MB")


if __name__ == "__main__":
    main()
