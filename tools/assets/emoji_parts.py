#!/usr/bin/env python3
"""Derive one SVG from a Fluent emoji SVG: keep some of its parts, recolour some.

Used by build-sprites.sh for emoji-map.tsv rows whose source carries options:

    modern/hamburger.svg parts(0-11)             keep top-level elements 0..11 only
    modern/glass-of-milk.svg tint(3-4,#F7A21B)   recolour elements 3 and 4 (light -> colour)
    modern/bread.svg tint(all,#E0A040)           recolour everything
    modern/cooking.svg parts(8-13) view(7,5,14,14)   keep the egg, zoom onto it
    modern/bust-in-silhouette.svg paint(all,#F2994A)  give a dark shape a colour, keeping its shading
    modern/poultry-leg.svg wash(all,#FFC7B8,0.5)      blend half way towards a colour (raw food)
    modern/hot-dog.svg parts(0-1,7-11) move(7-11,-2,-2)  shift some elements (in the 32-unit grid)

Element numbers count the top-level drawing elements of the emoji (paths and groups
before <defs>), from 0. Ranges are "a-b", lists are "a,b,c-d". Several options may follow
one another. The result keeps the emoji's own view box, so parts cut from one emoji still
line up with each other when drawn at the same spot; view(x,y,w,h) replaces that box (in
the emoji's 32-unit grid) to zoom onto a small part.

Usage: emoji_parts.py SOURCE.svg "OPTIONS" > out.svg
Standard library only.
"""
import re
import sys


def split_top_level(svg: str):
    """Return (opening <svg ...> tag, list of top-level elements, defs text)."""
    head_end = svg.index(">") + 1
    head = svg[:head_end]
    defs_at = svg.find("<defs>")
    if defs_at < 0:
        defs_at = svg.rindex("</svg>")
    body = svg[head_end:defs_at]
    defs = svg[defs_at:svg.rindex("</svg>")]
    elements, depth, start = [], 0, 0
    for m in re.finditer(r"<(/?)([\w:-]+)([^>]*?)(/?)>", body):
        closing, _tag, _attrs, self_closing = m.groups()
        if closing:
            depth -= 1
            if depth == 0:
                elements.append(body[start:m.end()])
            continue
        if depth == 0:
            start = m.start()
        if self_closing:
            if depth == 0:
                elements.append(body[start:m.end()])
        else:
            depth += 1
    return head, elements, defs


def parse_indices(text: str, count: int):
    if text.strip() == "all":
        return set(range(count))
    picked = set()
    for piece in text.split(","):
        piece = piece.strip()
        if not piece:
            continue
        if "-" in piece:
            a, b = piece.split("-", 1)
            picked.update(range(int(a), int(b) + 1))
        else:
            picked.add(int(piece))
    bad = [i for i in picked if i < 0 or i >= count]
    if bad:
        raise SystemExit(f"element numbers out of range 0..{count - 1}: {sorted(bad)}")
    return picked


def tint_filter(fid: str, colour: str) -> str:
    """A filter that maps the luminance of the input onto the given colour (alpha kept).

    White becomes a little lighter than the colour, mid grey the colour itself, dark stays
    dark, so the emoji's own light and shade survive the recolouring.
    """
    c = colour.lstrip("#")
    r, g, b = (int(c[i:i + 2], 16) / 255.0 for i in (0, 2, 4))
    k = 1.25  # luminance of the lightest parts (about 0.8) lands on the colour itself
    rows = []
    for ch in (r, g, b):
        s = ch * k
        rows.append(f"{0.2126 * s:.4f} {0.7152 * s:.4f} {0.0722 * s:.4f} 0 0")
    rows.append("0 0 0 1 0")
    return (f'<filter id="{fid}" color-interpolation-filters="sRGB">'
            f'<feColorMatrix type="matrix" values="{" ".join(rows)}"/></filter>')


def paint_filter(fid: str, colour: str) -> str:
    """A filter for dark shapes: the colour, brightened by the shape's own luminance."""
    c = colour.lstrip("#")
    r, g, b = (int(c[i:i + 2], 16) / 255.0 for i in (0, 2, 4))
    rows = []
    for ch in (r, g, b):
        s = ch * 2.2
        rows.append(f"{0.2126 * s:.4f} {0.7152 * s:.4f} {0.0722 * s:.4f} 0 {ch * 0.78:.4f}")
    rows.append("0 0 0 1 0")
    return (f'<filter id="{fid}" color-interpolation-filters="sRGB">'
            f'<feColorMatrix type="matrix" values="{" ".join(rows)}"/></filter>')


def wash_filter(fid: str, colour: str, amount: float) -> str:
    """A filter that blends every pixel part way towards one colour (alpha kept)."""
    c = colour.lstrip("#")
    r, g, b = (int(c[i:i + 2], 16) / 255.0 for i in (0, 2, 4))
    k = 1 - amount
    rows = [f"{k:.4f} 0 0 0 {r * amount:.4f}", f"0 {k:.4f} 0 0 {g * amount:.4f}",
            f"0 0 {k:.4f} 0 {b * amount:.4f}", "0 0 0 1 0"]
    return (f'<filter id="{fid}" color-interpolation-filters="sRGB">'
            f'<feColorMatrix type="matrix" values="{" ".join(rows)}"/></filter>')


def derive(svg: str, options: str) -> str:
    head, elements, defs = split_top_level(svg)
    keep = set(range(len(elements)))
    tints = {}  # element index -> filter id
    moves = {}  # element index -> (dx, dy)
    extra_defs = []
    for n, (op, arg) in enumerate(re.findall(r"(\w+)\(([^)]*)\)", options)):
        if op == "parts":
            keep = parse_indices(arg, len(elements))
        elif op == "wash":
            which, colour, amount = arg.rsplit(",", 2)
            fid = f"cr-wash-{n}"
            extra_defs.append(wash_filter(fid, colour.strip(), float(amount)))
            for i in parse_indices(which, len(elements)):
                tints[i] = fid
        elif op in ("tint", "paint"):
            which, colour = arg.rsplit(",", 1)
            fid = f"cr-{op}-{n}"
            make = tint_filter if op == "tint" else paint_filter
            extra_defs.append(make(fid, colour.strip()))
            for i in parse_indices(which, len(elements)):
                tints[i] = fid
        elif op == "move":
            which, dx, dy = arg.rsplit(",", 2)
            for i in parse_indices(which, len(elements)):
                moves[i] = (float(dx), float(dy))
        elif op == "view":
            box = " ".join(v.strip() for v in arg.split(","))
            head = re.sub(r'viewBox="[^"]*"', f'viewBox="{box}"', head)
        else:
            raise SystemExit(f"unknown option {op}()")
    out = [head]
    for i, e in enumerate(elements):
        if i not in keep:
            continue
        if i in tints:
            e = f'<g filter="url(#{tints[i]})">{e}</g>'
        if i in moves:
            e = f'<g transform="translate({moves[i][0]:g} {moves[i][1]:g})">{e}</g>'
        out.append(e)
    if extra_defs:
        out.append("<defs>" + "".join(extra_defs) + "</defs>")
    out.append(defs)
    out.append("</svg>")
    return "".join(out)


def main():
    if len(sys.argv) != 3:
        raise SystemExit(__doc__)
    with open(sys.argv[1], encoding="utf-8") as f:
        svg = f.read()
    sys.stdout.write(derive(svg, sys.argv[2]))


if __name__ == "__main__":
    main()
