#!/usr/bin/env python3
"""Draws the sprites the emoji set has no picture for, in a style that sits next to it.

Stations, counter, walls, plates, holders, panels, buttons, bars, customer bodies, effects and
a few food pieces are written as SVG text here and rasterised with rsvg-convert. The look:
rounded shapes, soft gradients lit from the top left, an outline that is a darker shade of
the fill colour (never black), the palette of the game's art direction.

    draw_sprites.py --out DIR [--svg-out DIR] [--emoji DIR] [--only NAME[,NAME...]]

--emoji is the package's icons/modern folder; the few sprites that combine emoji pieces
(music_off, coins_double, gift_open, star_empty) are skipped without it.
Standard library only.
"""
import argparse
import math
import os
import re
import subprocess
import sys

# ---------------------------------------------------------------------------------------------
# Palette
# ---------------------------------------------------------------------------------------------
WALL = {"cafe": "#FBE3C8", "chicken": "#FFE1B3", "burgers": "#DDEBFF", "breakfast": "#E6F4DA"}
ACCENT = {"cafe": "#E85D75", "chicken": "#F2994A", "burgers": "#3B82F6", "breakfast": "#5BB85B"}
COUNTER_TOP = "#D9A066"
COUNTER_FRONT = "#B9783F"
PANEL = "#FFF8EE"
PANEL_BORDER = "#E8C9A0"
GOOD, WARNING, BAD = "#4CAF50", "#FFB300", "#E53935"
COIN, GEM, ENERGY, KEY = "#FFC83D", "#38BDF8", "#FACC15", "#F59E0B"
TEXT_DARK = "#4A2F1B"
STEEL = "#D5DCE3"
STEEL_DARK = "#8E99A6"
HOB = "#6E5C58"
CREAM = "#FFF1DE"
WARM_DARK = "#3A2416"  # what outlines and shades lean towards: a warm brown, not black


def rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def hexc(t):
    return "#%02X%02X%02X" % tuple(max(0, min(255, round(v))) for v in t)


def mix(a, b, t):
    a, b = rgb(a), rgb(b)
    return hexc(tuple(x + (y - x) * t for x, y in zip(a, b)))


def shade(c, t=0.25):
    return mix(c, WARM_DARK, t)


def light(c, t=0.3):
    return mix(c, "#FFFFFF", t)


def edge(c):
    """The outline colour of a fill: the same hue, clearly darker."""
    return shade(c, 0.32)


# ---------------------------------------------------------------------------------------------
# A tiny SVG writer
# ---------------------------------------------------------------------------------------------
class Pic:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs, self.body = [], []
        self.n = 0

    def uid(self, prefix="d"):
        self.n += 1
        return f"{prefix}{self.n}"

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=None):
        gid = self.uid("g")
        units = ""
        if user:
            x1, y1, x2, y2 = user
            units = ' gradientUnits="userSpaceOnUse"'
        s = "".join(_stop(o, c) for o, c in stops)
        self.defs.append(f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}"{units}>{s}</linearGradient>')
        return f"url(#{gid})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        gid = self.uid("r")
        fx = cx if fx is None else fx
        fy = cy if fy is None else fy
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        s = "".join(_stop(o, c) for o, c in stops)
        self.defs.append(f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="{r}" fx="{fx}" fy="{fy}"{units}>{s}</radialGradient>')
        return f"url(#{gid})"

    def clip(self, inner):
        cid = self.uid("c")
        self.defs.append(f'<clipPath id="{cid}">{inner}</clipPath>')
        return f"url(#{cid})"

    def blur(self, sd):
        fid = self.uid("f")
        self.defs.append(f'<filter id="{fid}" x="-50%" y="-50%" width="200%" height="200%">'
                         f'<feGaussianBlur stdDeviation="{sd}"/></filter>')
        return f"url(#{fid})"

    def add(self, *parts):
        self.body.extend(parts)

    def svg(self):
        return (f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
                f'width="{self.w}" height="{self.h}" viewBox="0 0 {self.w} {self.h}">'
                f'<defs>{"".join(self.defs)}</defs>{"".join(self.body)}</svg>')


def _stop(offset, colour):
    if isinstance(colour, tuple):
        colour, opacity = colour
        return f'<stop offset="{offset}" stop-color="{colour}" stop-opacity="{opacity}"/>'
    return f'<stop offset="{offset}" stop-color="{colour}"/>'


def rr(x, y, w, h, r):
    return f'x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" ry="{r}"'


def body_fill(p, base, lit=0.35, dark=0.14, angle=True):
    """The standard fill: lit from the top left, a touch darker at the bottom right."""
    x2 = 0.45 if angle else 0
    return p.lin([(0, light(base, lit)), (0.5, base), (1, shade(base, dark))], 0, 0, x2, 1)


def soft_rect(p, x, y, w, h, r, base, stroke=3, lit=0.35, dark=0.14, extra=""):
    p.add(f'<rect {rr(x, y, w, h, r)} fill="{body_fill(p, base, lit, dark)}" '
          f'stroke="{edge(base)}" stroke-width="{stroke}" {extra}/>')


def soft_path(p, d, base, stroke=3, lit=0.35, dark=0.14, extra=""):
    p.add(f'<path d="{d}" fill="{body_fill(p, base, lit, dark)}" stroke="{edge(base)}" '
          f'stroke-width="{stroke}" stroke-linejoin="round" {extra}/>')


def soft_ellipse(p, cx, cy, rx, ry, base, stroke=3, lit=0.35, dark=0.14):
    p.add(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{body_fill(p, base, lit, dark)}" '
          f'stroke="{edge(base)}" stroke-width="{stroke}"/>')


def gloss(p, x, y, w, h, r, strength=0.55):
    """A soft white sheen over the upper part of a shape."""
    g = p.lin([(0, ("#FFFFFF", strength)), (1, ("#FFFFFF", 0))])
    p.add(f'<rect {rr(x, y, w, h, r)} fill="{g}"/>')


def inner_well(p, x, y, w, h, r, base, depth=0.3):
    """A recess: darker at the top (the rim's shadow), lighter towards the bottom."""
    g = p.lin([(0, shade(base, depth)), (0.35, shade(base, depth * 0.4)), (1, light(base, 0.1))])
    p.add(f'<rect {rr(x, y, w, h, r)} fill="{g}" stroke="{edge(base)}" stroke-width="2.5"/>')


# Equipment upgrades: level 1 plain, 2 silver, 3 gold. The level shows as metal knobs and a
# star medallion on the machine; draw_tier() sets it while one variant is drawn.
TIER = {"level": 1}
TIER_METAL = {2: "#AFC6E6", 3: "#F2B93B"}


def draw_tier(fn, level):
    def run():
        TIER["level"] = level
        try:
            return fn()
        finally:
            TIER["level"] = 1
    return run


def upgrade_mark(p, cx, cy, r=13):
    """A star medallion in the upgrade's metal; nothing on plain equipment."""
    level = TIER["level"]
    if level < 2:
        return
    metal = TIER_METAL[level]
    soft_ellipse(p, cx, cy + 1.5, r, r, shade(metal, 0.3), stroke=0)
    soft_ellipse(p, cx, cy, r, r, metal, stroke=2.5, lit=0.55)
    pts = []
    for k in range(10):
        a = -math.pi / 2 + math.pi * k / 5
        rad = r * 0.62 if k % 2 == 0 else r * 0.27
        pts.append(f"{cx + rad * math.cos(a):.1f},{cy + rad * math.sin(a):.1f}")
    p.add(f'<polygon points="{" ".join(pts)}" fill="#FFFFFF" stroke="{edge(metal)}" stroke-width="1" stroke-linejoin="round"/>')
    if level == 3:
        p.add(f'<circle cx="{cx}" cy="{cy}" r="{r + 5}" fill="none" stroke="{light(metal, 0.4)}" stroke-width="2" opacity="0.8"/>')


def knob(p, cx, cy, r, base, angle=-40):
    if TIER["level"] > 1:
        base = mix(base, TIER_METAL[TIER["level"]], 0.8)
    soft_ellipse(p, cx, cy + 2, r, r, shade(base, 0.2), stroke=0)
    soft_ellipse(p, cx, cy, r, r, base, stroke=2.5, lit=0.5)
    a = math.radians(angle)
    x2, y2 = cx + math.sin(a) * r * 0.7, cy - math.cos(a) * r * 0.7
    p.add(f'<line x1="{cx}" y1="{cy}" x2="{x2:.1f}" y2="{y2:.1f}" stroke="{light(base, 0.8)}" '
          f'stroke-width="{max(2, r / 4):.1f}" stroke-linecap="round"/>')


def lamp(p, cx, cy, r, colour, on=True):
    c = colour if on else mix(colour, "#9A8F88", 0.7)
    if on:
        g = p.rad([(0, (light(colour, 0.4), 0.7)), (1, (colour, 0))])
        p.add(f'<circle cx="{cx}" cy="{cy}" r="{r * 2.4}" fill="{g}"/>')
    soft_ellipse(p, cx, cy, r, r, c, stroke=2, lit=0.55)


def highlight_dot(p, cx, cy, r, opacity=0.8):
    p.add(f'<ellipse cx="{cx}" cy="{cy}" rx="{r}" ry="{r * 0.7}" fill="#FFFFFF" opacity="{opacity}"/>')


# ---------------------------------------------------------------------------------------------
# Counter and walls
# ---------------------------------------------------------------------------------------------
def counter_top(top=COUNTER_TOP):
    w, h = 512, 128
    p = Pic(w, h)
    p.add(f'<rect x="0" y="0" width="{w}" height="{h - 26}" '
          f'fill="{p.lin([(0, light(top, 0.22)), (0.7, top), (1, shade(top, 0.06))])}"/>')
    # wood grain: gentle waves whose period divides the tile width, so the strip tiles
    for i, (y, amp, per, op) in enumerate([(20, 3, 256, 0.16), (38, 2.5, 512, 0.12), (57, 3.5, 256, 0.14),
                                           (74, 2, 128, 0.10), (88, 3, 512, 0.12)]):
        pts = []
        for x in range(0, w + 1, 8):
            pts.append(f"{x},{y + amp * math.sin(2 * math.pi * x / per + i):.2f}")
        p.add(f'<polyline points="{" ".join(pts)}" fill="none" stroke="{shade(top, 0.35)}" '
              f'stroke-width="2" opacity="{op}"/>')
    p.add(f'<rect x="0" y="0" width="{w}" height="4" fill="#FFFFFF" opacity="0.35"/>')
    # the front edge of the slab
    lip = shade(top, 0.12)
    p.add(f'<rect x="0" y="{h - 26}" width="{w}" height="26" '
          f'fill="{p.lin([(0, light(lip, 0.15)), (1, shade(lip, 0.18))])}"/>')
    p.add(f'<rect x="0" y="{h - 27}" width="{w}" height="3" fill="{light(top, 0.45)}" opacity="0.8"/>')
    p.add(f'<rect x="0" y="{h - 3}" width="{w}" height="3" fill="{edge(top)}"/>')
    return p


def counter_front(base=COUNTER_FRONT):
    w, h = 512, 256
    p = Pic(w, h)
    p.add(f'<rect x="0" y="0" width="{w}" height="{h}" fill="{shade(base, 0.18)}"/>')
    pw = 128
    for i in range(w // pw):
        x = i * pw
        p.add(f'<rect {rr(x + 8, 18, pw - 16, h - 52, 18)} fill="{body_fill(p, base, 0.22, 0.1)}" '
              f'stroke="{edge(base)}" stroke-width="3"/>')
        p.add(f'<rect {rr(x + 22, 32, pw - 44, h - 80, 12)} fill="none" stroke="{shade(base, 0.16)}" '
              f'stroke-width="3" opacity="0.7"/>')
        p.add(f'<rect {rr(x + 23, 33, pw - 46, 8, 4)} fill="#FFFFFF" opacity="0.18"/>')
    # shadow under the counter top and the kick plate at the floor
    p.add(f'<rect x="0" y="0" width="{w}" height="26" fill="{p.lin([(0, (WARM_DARK, 0.35)), (1, (WARM_DARK, 0))])}"/>')
    kick = shade(base, 0.3)
    p.add(f'<rect x="0" y="{h - 26}" width="{w}" height="26" fill="{p.lin([(0, light(kick, 0.1)), (1, shade(kick, 0.1))])}"/>')
    p.add(f'<rect x="0" y="{h - 27}" width="{w}" height="2" fill="{light(base, 0.3)}" opacity="0.6"/>')
    return p


def counter_top_chicken():
    """The fried-chicken counter: a golden laminate slab with a brushed-steel front edge."""
    w, h = 512, 128
    p = Pic(w, h)
    top = "#F6CF8E"
    p.add(f'<rect x="0" y="0" width="{w}" height="{h - 26}" '
          f'fill="{p.lin([(0, light(top, 0.3)), (0.7, top), (1, shade(top, 0.08))])}"/>')
    # a faint speckle of the laminate, in a pattern whose period divides the tile width
    for x in range(8, w, 32):
        for j, y in enumerate(range(14, h - 34, 22)):
            dx = (j * 13) % 32
            p.add(f'<circle cx="{(x + dx) % w}" cy="{y}" r="2.2" fill="{shade(top, 0.22)}" opacity="0.25"/>')
    p.add(f'<rect x="0" y="0" width="{w}" height="4" fill="#FFFFFF" opacity="0.5"/>')
    steel = "#C9CED6"
    p.add(f'<rect x="0" y="{h - 26}" width="{w}" height="26" '
          f'fill="{p.lin([(0, light(steel, 0.45)), (0.45, steel), (1, shade(steel, 0.22))])}"/>')
    p.add(f'<rect x="0" y="{h - 27}" width="{w}" height="3" fill="#FFFFFF" opacity="0.8"/>')
    p.add(f'<rect x="0" y="{h - 3}" width="{w}" height="3" fill="{edge(steel)}"/>')
    return p


def counter_front_chicken():
    """The fried-chicken counter's front: orange and cream diner tiles under a steel band."""
    w, h = 512, 256
    p = Pic(w, h)
    acc, cream = mix(ACCENT["chicken"], "#FFF1D6", 0.2), "#FFF1D6"
    p.add(f'<rect x="0" y="0" width="{w}" height="{h}" fill="{light(cream, 0.2)}"/>')
    t = 64
    for row in range(h // t + 1):
        for col in range(w // t):
            colour = acc if (row + col) % 2 == 0 else cream
            x, y = col * t, row * t
            p.add(f'<rect {rr(x + 3, y + 3, t - 6, t - 6, 10)} fill="{body_fill(p, colour, 0.25, 0.08)}" '
                  f'stroke="{edge(colour)}" stroke-width="2" opacity="0.95"/>')
            p.add(f'<rect {rr(x + 10, y + 8, t - 26, 6, 3)} fill="#FFFFFF" opacity="0.28"/>')
    # shadow under the counter top and a steel kick plate at the floor
    p.add(f'<rect x="0" y="0" width="{w}" height="30" fill="{p.lin([(0, (WARM_DARK, 0.35)), (1, (WARM_DARK, 0))])}"/>')
    steel = "#B8BEC8"
    p.add(f'<rect x="0" y="{h - 28}" width="{w}" height="28" fill="{p.lin([(0, light(steel, 0.4)), (1, shade(steel, 0.2))])}"/>')
    p.add(f'<rect x="0" y="{h - 29}" width="{w}" height="2" fill="#FFFFFF" opacity="0.7"/>')
    return p


def awning_chicken():
    """A striped shop awning with a scalloped edge that hangs along the top of the wall; tiles sideways."""
    w, h = 480, 120
    p = Pic(w, h)
    acc, cream = ACCENT["chicken"], "#FFF6E4"
    stripe = 60
    body = 78
    for i in range(w // stripe):
        colour = acc if i % 2 == 0 else cream
        x = i * stripe
        r = stripe / 2
        p.add(f'<path d="M{x} 0 H{x + stripe} V{body} A{r} {r * 0.9} 0 0 1 {x} {body} Z" '
              f'fill="{p.lin([(0, light(colour, 0.2)), (0.8, colour), (1, shade(colour, 0.12))])}" '
              f'stroke="{edge(colour)}" stroke-width="2"/>')
    # the rolled top of the awning and the shade it casts
    p.add(f'<rect x="0" y="0" width="{w}" height="16" fill="{p.lin([(0, shade(acc, 0.2)), (1, acc)])}"/>')
    p.add(f'<rect x="0" y="14" width="{w}" height="3" fill="#FFFFFF" opacity="0.45"/>')
    p.add(f'<rect x="0" y="16" width="{w}" height="20" fill="{p.lin([(0, (WARM_DARK, 0.16)), (1, (WARM_DARK, 0))])}"/>')
    return p


def chicken_bucket():
    """A striped paper bucket for fried chicken, open at the top: drumsticks stand in it in the scene."""
    w, h = 220, 220
    p = Pic(w, h)
    acc, cream = "#E8553A", "#FFF6E4"
    top_y, bottom_y = 70, 206
    clip = p.clip(f'<path d="M24 {top_y} L196 {top_y} L176 {bottom_y} L44 {bottom_y} Z"/>')
    p.add(f'<g clip-path="{clip}">')
    for i in range(8):
        colour = acc if i % 2 == 0 else cream
        x0 = 24 + i * 21.5
        p.add(f'<rect x="{x0}" y="{top_y}" width="22" height="{bottom_y - top_y}" fill="{colour}"/>')
    p.add(f'<rect x="0" y="{top_y}" width="{w}" height="{bottom_y - top_y}" '
          f'fill="{p.lin([(0, ("#FFFFFF", 0.28)), (0.45, ("#FFFFFF", 0)), (1, (WARM_DARK, 0.22))], 0, 0, 1, 0)}"/>')
    p.add('</g>')
    p.add(f'<path d="M24 {top_y} L196 {top_y} L176 {bottom_y} L44 {bottom_y} Z" fill="none" stroke="{edge(acc)}" stroke-width="3"/>')
    # the rim and a round label
    p.add(f'<rect {rr(16, top_y - 10, 188, 22, 10)} fill="{body_fill(p, cream, 0.3, 0.1)}" stroke="{edge(cream)}" stroke-width="3"/>')
    p.add(f'<circle cx="110" cy="140" r="34" fill="{body_fill(p, "#FFC83D", 0.35, 0.12)}" stroke="{edge("#FFC83D")}" stroke-width="3"/>')
    p.add(f'<circle cx="110" cy="140" r="24" fill="none" stroke="#FFFFFF" stroke-width="3" opacity="0.8"/>')
    return p


def counter_top_diner():
    """The diner's counter top: brushed steel with a red front edge, as a chrome-and-red diner has it."""
    w, h = 512, 128
    p = Pic(w, h)
    top = "#E4E9EF"
    p.add(f'<rect x="0" y="0" width="{w}" height="{h - 26}" '
          f'fill="{p.lin([(0, light(top, 0.3)), (0.65, top), (1, shade(top, 0.08))])}"/>')
    # brushed lines whose period divides the tile width, so the strip tiles
    for i, (y, op) in enumerate([(14, 0.22), (27, 0.14), (41, 0.2), (56, 0.12), (70, 0.18), (84, 0.12)]):
        p.add(f'<rect x="0" y="{y}" width="{w}" height="2" fill="{shade(top, 0.2)}" opacity="{op}"/>')
    for x in range(0, w, 64):
        p.add(f'<rect x="{x + 20}" y="8" width="22" height="3" rx="1.5" fill="#FFFFFF" opacity="0.55"/>')
    p.add(f'<rect x="0" y="0" width="{w}" height="4" fill="#FFFFFF" opacity="0.5"/>')
    lip = "#D94545"
    p.add(f'<rect x="0" y="{h - 26}" width="{w}" height="26" '
          f'fill="{p.lin([(0, light(lip, 0.18)), (1, shade(lip, 0.2))])}"/>')
    p.add(f'<rect x="0" y="{h - 27}" width="{w}" height="3" fill="#FFFFFF" opacity="0.7"/>')
    p.add(f'<rect x="0" y="{h - 3}" width="{w}" height="3" fill="{edge(lip)}"/>')
    return p


def counter_front_diner():
    """The diner's counter front: red quilted panels between chrome bands."""
    w, h = 512, 256
    p = Pic(w, h)
    base = "#E04B4B"
    p.add(f'<rect x="0" y="0" width="{w}" height="{h}" fill="{shade(base, 0.2)}"/>')
    pw = 128
    for i in range(w // pw):
        x = i * pw
        p.add(f'<rect {rr(x + 8, 30, pw - 16, h - 76, 20)} fill="{body_fill(p, base, 0.26, 0.12)}" '
              f'stroke="{edge(base)}" stroke-width="3"/>')
        p.add(f'<rect {rr(x + 24, 44, pw - 48, 10, 5)} fill="#FFFFFF" opacity="0.22"/>')
        for cy in (92, 140, 188):
            p.add(f'<circle cx="{x + pw // 2}" cy="{cy}" r="5" fill="{shade(base, 0.3)}" opacity="0.55"/>')
    # chrome bands: under the top and at the floor
    for y, bh in ((0, 22), (h - 34, 34)):
        p.add(f'<rect x="0" y="{y}" width="{w}" height="{bh}" '
              f'fill="{p.lin([(0, light(STEEL, 0.45)), (0.5, STEEL), (1, STEEL_DARK)])}"/>')
        p.add(f'<rect x="0" y="{y + 3}" width="{w}" height="3" fill="#FFFFFF" opacity="0.7"/>')
    p.add(f'<rect x="0" y="22" width="{w}" height="14" fill="{p.lin([(0, (WARM_DARK, 0.3)), (1, (WARM_DARK, 0))])}"/>')
    return p


def wall(kind):
    w, h = 1920, 1080
    p = Pic(w, h)
    base, acc = WALL[kind], ACCENT[kind]
    p.add(f'<rect width="{w}" height="{h}" fill="{base}"/>')
    pid = p.uid("pat")
    if kind == "cafe":
        # soft wallpaper stripes with a row of tiny dots
        s = mix(base, acc, 0.10)
        tile = (f'<pattern id="{pid}" width="96" height="96" patternUnits="userSpaceOnUse">'
                f'<rect x="0" y="0" width="40" height="96" fill="{s}"/>'
                f'<rect x="46" y="0" width="4" height="96" fill="{mix(base, acc, 0.16)}"/>'
                f'<circle cx="72" cy="24" r="4" fill="#FFFFFF" opacity="0.55"/>'
                f'<circle cx="72" cy="72" r="4" fill="#FFFFFF" opacity="0.55"/></pattern>')
    elif kind == "chicken":
        # a diamond lattice with little dots where lines cross
        line = mix(base, acc, 0.22)
        tile = (f'<pattern id="{pid}" width="120" height="120" patternUnits="userSpaceOnUse">'
                f'<path d="M0 60 L60 0 L120 60 L60 120 Z" fill="{mix(base, "#FFFFFF", 0.25)}" '
                f'stroke="{line}" stroke-width="3"/>'
                f'<circle cx="60" cy="0" r="6" fill="{mix(base, acc, 0.3)}"/>'
                f'<circle cx="60" cy="120" r="6" fill="{mix(base, acc, 0.3)}"/>'
                f'<circle cx="0" cy="60" r="6" fill="{mix(base, acc, 0.3)}"/>'
                f'<circle cx="120" cy="60" r="6" fill="{mix(base, acc, 0.3)}"/></pattern>')
    elif kind == "burgers":
        # glazed subway tiles, each a little lighter at the top
        grout = light(base, 0.55)
        tg = p.lin([(0, light(base, 0.3)), (1, mix(base, acc, 0.06))])
        tile = (f'<pattern id="{pid}" width="160" height="80" patternUnits="userSpaceOnUse">'
                f'<rect width="160" height="80" fill="{grout}"/>'
                f'<rect {rr(3, 3, 154, 34, 10)} fill="{tg}"/>'
                f'<rect {rr(-77, 43, 154, 34, 10)} fill="{tg}"/>'
                f'<rect {rr(83, 43, 154, 34, 10)} fill="{tg}"/>'
                f'<rect {rr(10, 7, 60, 5, 2.5)} fill="#FFFFFF" opacity="0.5"/>'
                f'<rect {rr(90, 47, 60, 5, 2.5)} fill="#FFFFFF" opacity="0.5"/></pattern>')
    else:
        # gingham: crossing translucent bands
        band = acc
        tile = (f'<pattern id="{pid}" width="88" height="88" patternUnits="userSpaceOnUse">'
                f'<rect x="0" y="0" width="44" height="88" fill="{band}" opacity="0.09"/>'
                f'<rect x="0" y="0" width="88" height="44" fill="{band}" opacity="0.09"/>'
                f'<circle cx="66" cy="66" r="3.5" fill="#FFFFFF" opacity="0.7"/></pattern>')
    p.defs.append(tile)
    p.add(f'<rect width="{w}" height="{h}" fill="url(#{pid})"/>')
    # light from the top, gentle darkening towards the edges
    p.add(f'<rect width="{w}" height="{h}" fill="{p.lin([(0, ("#FFFFFF", 0.28)), (0.5, ("#FFFFFF", 0)), (1, (WARM_DARK, 0.10))])}"/>')
    p.add(f'<rect width="{w}" height="{h}" fill="{p.rad([(0.55, (WARM_DARK, 0)), (1, (WARM_DARK, 0.12))], r=0.75)}"/>')
    # a rail along the wall in the accent colour, behind the customers' shoulders
    rail_y = 400
    p.add(f'<rect x="0" y="{rail_y}" width="{w}" height="30" fill="{body_fill(p, mix(acc, base, 0.35), 0.3, 0.1, False)}"/>')
    p.add(f'<rect x="0" y="{rail_y}" width="{w}" height="4" fill="#FFFFFF" opacity="0.45"/>')
    p.add(f'<rect x="0" y="{rail_y + 28}" width="{w}" height="3" fill="{edge(mix(acc, base, 0.35))}" opacity="0.8"/>')
    low = mix(base, acc, 0.08)
    p.add(f'<rect x="0" y="{rail_y + 31}" width="{w}" height="{h - rail_y - 31}" fill="{low}" opacity="0.85"/>')
    for x in range(0, w, 120):
        p.add(f'<rect x="{x}" y="{rail_y + 31}" width="4" height="{h - rail_y - 31}" fill="{shade(low, 0.12)}" opacity="0.5"/>')
        p.add(f'<rect x="{x + 4}" y="{rail_y + 31}" width="3" height="{h - rail_y - 31}" fill="#FFFFFF" opacity="0.35"/>')
    p.add(f'<rect x="0" y="{rail_y + 31}" width="{w}" height="24" fill="{p.lin([(0, (WARM_DARK, 0.14)), (1, (WARM_DARK, 0))])}"/>')
    return p


def kitchen_floor():
    """A tileable worktop / floor of soft checker tiles, for the station area."""
    s = 256
    p = Pic(s, s)
    a, b = "#F4E6D4", "#E9D2B8"
    t = s // 2
    for i in range(2):
        for j in range(2):
            c = a if (i + j) % 2 == 0 else b
            p.add(f'<rect x="{i * t}" y="{j * t}" width="{t}" height="{t}" fill="{c}"/>')
            p.add(f'<rect x="{i * t + 3}" y="{j * t + 3}" width="{t - 6}" height="{t - 6}" rx="10" '
                  f'fill="{p.lin([(0, light(c, 0.25)), (1, shade(c, 0.04))], 0, 0, 0.5, 1)}"/>')
            p.add(f'<rect x="{i * t + 10}" y="{j * t + 8}" width="{t - 40}" height="5" rx="2.5" fill="#FFFFFF" opacity="0.35"/>')
    return p


# ---------------------------------------------------------------------------------------------
# Stations
# ---------------------------------------------------------------------------------------------
def stove(on=False):
    w, h = 220, 160
    p = Pic(w, h)
    soft_rect(p, 6, 6, 208, 112, 26, HOB, lit=0.25, dark=0.1)
    p.add(f'<rect {rr(16, 12, 188, 20, 10)} fill="#FFFFFF" opacity="0.12"/>')
    cx, cy = 110, 60
    for rx, ry, c in [(76, 40, shade(HOB, 0.28)), (66, 34, mix(HOB, "#9D8A84", 0.6)), (48, 24, shade(HOB, 0.2)),
                      (30, 15, mix(HOB, "#9D8A84", 0.5))]:
        p.add(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{c}"/>')
    if on:
        glow = p.rad([(0, ("#FFD36B", 0.95)), (0.45, ("#FF8A3D", 0.8)), (1, ("#E8452C", 0))])
        p.add(f'<ellipse cx="{cx}" cy="{cy}" rx="72" ry="38" fill="{glow}"/>')
        for rx, ry in [(60, 30), (40, 20)]:
            p.add(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="none" stroke="#FF7A3D" stroke-width="5" opacity="0.9"/>')
    else:
        for rx, ry in [(60, 30), (40, 20)]:
            p.add(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="none" stroke="{shade(HOB, 0.35)}" stroke-width="5"/>')
    p.add(f'<ellipse cx="{cx - 30}" cy="{cy - 18}" rx="22" ry="6" fill="#FFFFFF" opacity="0.16"/>')
    # the front panel
    front = CREAM
    soft_rect(p, 6, 100, 208, 54, 20, front, lit=0.5, dark=0.1)
    gloss(p, 14, 104, 192, 18, 9, 0.6)
    knob(p, 48, 127, 14, "#E85D75")
    knob(p, 172, 127, 14, "#E85D75", angle=30)
    lamp(p, 110, 127, 7, "#FF7A3D", on)
    upgrade_mark(p, 192, 26)
    return p


def fryer(on=False):
    w, h = 240, 180
    p = Pic(w, h)
    soft_rect(p, 8, 8, 224, 112, 26, STEEL, lit=0.45, dark=0.12)
    inner_well(p, 24, 20, 192, 84, 18, STEEL_DARK, 0.35)
    oil = "#F2B33D"
    og = p.lin([(0, "#FFD36B"), (0.6, oil), (1, "#D98A1F")])
    p.add(f'<rect {rr(32, 30, 176, 68, 14)} fill="{og}" stroke="{edge(oil)}" stroke-width="2"/>')
    p.add(f'<path d="M44 44 Q80 36 120 44 T196 44" fill="none" stroke="#FFF3C4" stroke-width="4" opacity="0.7" stroke-linecap="round"/>')
    bubbles = [(60, 70, 5), (84, 82, 4), (150, 64, 6), (172, 84, 4), (118, 76, 3.5), (100, 60, 3)]
    if on:
        bubbles += [(70, 56, 4), (134, 86, 5), (190, 62, 3.5), (46, 86, 3)]
    for bx, by, br in bubbles:
        p.add(f'<circle cx="{bx}" cy="{by}" r="{br}" fill="#FFF1C2" opacity="0.85" stroke="#E89A2A" stroke-width="1.2"/>')
    # a basket handle resting on the rim
    p.add(f'<path d="M150 36 L204 16" stroke="{shade(STEEL_DARK, 0.2)}" stroke-width="7" stroke-linecap="round"/>')
    p.add(f'<path d="M196 19 L222 9" stroke="#E85D3D" stroke-width="12" stroke-linecap="round"/>')
    p.add(f'<path d="M198 16 L218 8.5" stroke="#FFB199" stroke-width="3" stroke-linecap="round" opacity="0.8"/>')
    front = ACCENT["chicken"]
    soft_rect(p, 8, 102, 224, 72, 22, STEEL, lit=0.35, dark=0.16)
    soft_rect(p, 22, 114, 196, 30, 15, front, lit=0.45)
    gloss(p, 28, 116, 184, 12, 6, 0.5)
    knob(p, 60, 159, 11, STEEL_DARK)
    knob(p, 180, 159, 11, STEEL_DARK, angle=35)
    lamp(p, 120, 159, 6.5, "#E53935", on)
    upgrade_mark(p, 120, 129)
    return p


def griddle(on=False):
    w, h = 240, 150
    p = Pic(w, h)
    soft_rect(p, 8, 8, 224, 96, 22, STEEL, lit=0.4)
    plate = "#6A5F5C"
    p.add(f'<rect {rr(22, 18, 196, 72, 14)} fill="{p.lin([(0, light(plate, 0.18)), (1, shade(plate, 0.12))], 0, 0, 0.4, 1)}" '
          f'stroke="{edge(plate)}" stroke-width="2.5"/>')
    for i in range(5):
        x = 44 + i * 36
        p.add(f'<line x1="{x}" y1="26" x2="{x + 16}" y2="82" stroke="{light(plate, 0.22)}" stroke-width="4" '
              f'stroke-linecap="round" opacity="0.55"/>')
    if on:
        g = p.rad([(0, ("#FF9A4D", 0.45)), (1, ("#FF6A3D", 0))])
        p.add(f'<rect {rr(22, 18, 196, 72, 14)} fill="{g}"/>')
    p.add(f'<rect {rr(30, 22, 90, 8, 4)} fill="#FFFFFF" opacity="0.18"/>')
    soft_rect(p, 8, 88, 224, 56, 20, CREAM, lit=0.5, dark=0.1)
    gloss(p, 16, 92, 208, 16, 8, 0.6)
    knob(p, 52, 116, 13, ACCENT["breakfast"])
    knob(p, 188, 116, 13, ACCENT["breakfast"], angle=35)
    lamp(p, 120, 116, 6.5, "#FF7A3D", on)
    upgrade_mark(p, 202, 30)
    return p


def pan(on=False):
    w, h = 220, 140
    p = Pic(w, h)
    handle = "#9A5B3A"
    p.add(f'<path d="M150 74 L208 92" stroke="{edge(handle)}" stroke-width="22" stroke-linecap="round"/>')
    p.add(f'<path d="M150 74 L208 92" stroke="{p.lin([(0, light(handle, 0.3)), (1, shade(handle, 0.1))])}" stroke-width="16" stroke-linecap="round"/>')
    p.add(f'<path d="M160 74 L200 86" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" opacity="0.35"/>')
    rim = "#9AA5B1"
    # the pan's outside wall and rim
    p.add(f'<ellipse cx="88" cy="74" rx="82" ry="56" fill="{p.lin([(0, shade(rim, 0.1)), (1, shade(rim, 0.35))])}" stroke="{edge(rim)}" stroke-width="3"/>')
    p.add(f'<ellipse cx="88" cy="66" rx="82" ry="52" fill="{body_fill(p, rim, 0.45)}" stroke="{edge(rim)}" stroke-width="3"/>')
    inside = "#5E5553"
    p.add(f'<ellipse cx="88" cy="68" rx="68" ry="42" fill="{p.rad([(0, light(inside, 0.22)), (1, shade(inside, 0.12))], 0.4, 0.35, 0.7)}" '
          f'stroke="{edge(inside)}" stroke-width="2"/>')
    if on:
        g = p.rad([(0, ("#FF9A4D", 0.4)), (1, ("#FF6A3D", 0))])
        p.add(f'<ellipse cx="88" cy="68" rx="68" ry="42" fill="{g}"/>')
    p.add(f'<path d="M40 52 Q60 34 96 32" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.22"/>')
    p.add(f'<path d="M24 60 Q36 24 88 16" fill="none" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" opacity="0.55"/>')
    upgrade_mark(p, 197, 89)
    return p


def countertop_oven(body_colour, on=False, trim=None):
    w, h = 220, 200
    p = Pic(w, h)
    soft_rect(p, 6, 6, 208, 186, 30, body_colour, lit=0.45)
    gloss(p, 16, 10, 188, 30, 15, 0.45)
    # door with window
    trim = trim or light(body_colour, 0.35)
    soft_rect(p, 20, 34, 180, 118, 20, trim, stroke=2.5, lit=0.4)
    glass = "#5A4650"
    if on:
        wg = p.rad([(0, "#FFE08A"), (0.6, "#FFA94D"), (1, "#E0663A")], 0.5, 0.55, 0.65)
    else:
        wg = p.lin([(0, light(glass, 0.1)), (1, shade(glass, 0.15))])
    p.add(f'<rect {rr(34, 48, 152, 88, 14)} fill="{wg}" stroke="{edge(glass)}" stroke-width="2.5"/>')
    # an oven rack
    rack = "#FFFFFF" if on else "#B9A9B0"
    p.add(f'<line x1="40" y1="112" x2="180" y2="112" stroke="{rack}" stroke-width="3" opacity="0.5"/>')
    for x in range(52, 180, 22):
        p.add(f'<line x1="{x}" y1="104" x2="{x}" y2="120" stroke="{rack}" stroke-width="2" opacity="0.35"/>')
    if on:
        p.add(f'<rect {rr(34, 48, 152, 88, 14)} fill="{p.rad([(0, ("#FFFFFF", 0.35)), (1, ("#FFFFFF", 0))], 0.5, 0.4, 0.5)}"/>')
    p.add(f'<path d="M48 128 L92 56 L118 56 L74 128 Z" fill="#FFFFFF" opacity="0.16"/>')
    p.add(f'<path d="M96 128 L126 76 L138 76 L108 128 Z" fill="#FFFFFF" opacity="0.10"/>')
    # handle across the door top
    soft_rect(p, 50, 40, 120, 10, 5, STEEL, stroke=2, lit=0.6)
    # controls
    knob(p, 46, 172, 11, STEEL)
    knob(p, 84, 172, 11, STEEL, angle=40)
    lamp(p, 176, 172, 7, "#FF7A3D", on)
    p.add(f'<rect {rr(110, 167, 44, 10, 5)} fill="{shade(body_colour, 0.25)}" opacity="0.55"/>')
    upgrade_mark(p, 190, 22)
    return p


def oven(on=False):
    return countertop_oven("#C9D3DC", on)


def cupcake_oven(on=False):
    return countertop_oven("#F6A5B8", on, trim="#FFE3EA")


def coffee_machine():
    w, h = 200, 240
    p = Pic(w, h)
    bodyc = ACCENT["cafe"]
    soft_rect(p, 10, 14, 180, 218, 30, bodyc, lit=0.4)
    gloss(p, 20, 18, 160, 40, 18, 0.5)
    # top: cups warming plate and a pressure gauge
    soft_rect(p, 34, 4, 132, 18, 9, STEEL, stroke=2.5, lit=0.6)
    p.add(f'<circle cx="152" cy="48" r="15" fill="{CREAM}" stroke="{edge(bodyc)}" stroke-width="3"/>')
    p.add(f'<line x1="152" y1="48" x2="160" y2="40" stroke="{BAD}" stroke-width="3" stroke-linecap="round"/>')
    p.add(f'<circle cx="152" cy="48" r="3" fill="{TEXT_DARK}" opacity="0.6"/>')
    for i, c in enumerate([GOOD, CREAM]):
        soft_ellipse(p, 46 + i * 28, 48, 9, 9, c, stroke=2, lit=0.55)
    # recess where the cup stands
    inner_well(p, 30, 78, 140, 132, 22, shade(bodyc, 0.45), 0.3)
    # group head and spouts
    soft_rect(p, 64, 78, 72, 26, 10, STEEL, stroke=2.5, lit=0.55)
    soft_rect(p, 84, 100, 10, 16, 4, STEEL_DARK, stroke=2)
    soft_rect(p, 106, 100, 10, 16, 4, STEEL_DARK, stroke=2)
    p.add(f'<path d="M136 86 L170 70" stroke="{shade(STEEL_DARK, 0.2)}" stroke-width="7" stroke-linecap="round"/>')
    p.add(f'<circle cx="172" cy="69" r="8" fill="{TEXT_DARK}" opacity="0.85"/>')
    # drip tray
    soft_rect(p, 40, 190, 120, 16, 8, STEEL, stroke=2.5, lit=0.5)
    for x in range(52, 152, 12):
        p.add(f'<line x1="{x}" y1="194" x2="{x}" y2="202" stroke="{STEEL_DARK}" stroke-width="2.5" stroke-linecap="round"/>')
    upgrade_mark(p, 108, 48)
    return p


def glass_tank(p, x, y, w, h, r, juice, fill_frac=0.68):
    """A clear tank with juice inside: glass, liquid with a wavy top, reflections."""
    clip = p.clip(f'<rect {rr(x, y, w, h, r)}/>')
    p.add(f'<rect {rr(x, y, w, h, r)} fill="#FFFFFF" opacity="0.45"/>')
    top = y + h * (1 - fill_frac)
    jg = p.lin([(0, light(juice, 0.25)), (1, shade(juice, 0.12))])
    wave = (f"M{x} {top} Q{x + w * 0.25} {top - 8} {x + w * 0.5} {top} T{x + w} {top} "
            f"L{x + w} {y + h} L{x} {y + h} Z")
    p.add(f'<g clip-path="{clip}"><path d="{wave}" fill="{jg}"/>'
          f'<path d="M{x} {top} Q{x + w * 0.25} {top - 8} {x + w * 0.5} {top} T{x + w} {top}" fill="none" '
          f'stroke="{light(juice, 0.5)}" stroke-width="4"/>'
          f'<rect x="{x + 12}" y="{y + 10}" width="12" height="{h - 24}" rx="6" fill="#FFFFFF" opacity="0.55"/>'
          f'<rect x="{x + w - 26}" y="{y + 16}" width="6" height="{h * 0.4:.0f}" rx="3" fill="#FFFFFF" opacity="0.35"/>'
          f'</g>')
    p.add(f'<rect {rr(x, y, w, h, r)} fill="none" stroke="#9FC3D6" stroke-width="3"/>')


def juice_machine():
    w, h = 200, 260
    p = Pic(w, h)
    bodyc = ACCENT["chicken"]
    glass_tank(p, 30, 18, 140, 132, 28, "#F2C53C")
    soft_rect(p, 24, 6, 152, 24, 11, bodyc, stroke=3, lit=0.5)
    soft_rect(p, 10, 140, 180, 114, 26, bodyc, lit=0.4)
    gloss(p, 18, 144, 164, 22, 11, 0.45)
    inner_well(p, 36, 170, 128, 70, 18, shade(bodyc, 0.45), 0.3)
    # tap
    soft_rect(p, 88, 150, 24, 26, 8, STEEL, stroke=2.5, lit=0.6)
    p.add(f'<path d="M100 150 L100 128" stroke="{BAD}" stroke-width="9" stroke-linecap="round"/>')
    p.add(f'<circle cx="100" cy="126" r="8" fill="{light(BAD, 0.2)}" stroke="{edge(BAD)}" stroke-width="2"/>')
    soft_rect(p, 46, 226, 108, 12, 6, STEEL, stroke=2, lit=0.5)
    upgrade_mark(p, 158, 160)
    return p


def cola_machine():
    w, h = 200, 260
    p = Pic(w, h)
    bodyc = "#E8443A"
    soft_rect(p, 10, 8, 180, 246, 30, bodyc, lit=0.4)
    gloss(p, 20, 12, 160, 50, 20, 0.45)
    # a lit sign band with a fizzy wave and bubbles (no lettering)
    soft_rect(p, 24, 20, 152, 60, 18, CREAM, stroke=2.5, lit=0.5)
    p.add(f'<path d="M30 62 Q64 36 100 52 T170 42" fill="none" stroke="{bodyc}" stroke-width="10" stroke-linecap="round"/>')
    for bx, by, br in [(52, 36, 5), (72, 30, 3.5), (132, 62, 4.5), (152, 66, 3), (118, 32, 3)]:
        p.add(f'<circle cx="{bx}" cy="{by}" r="{br}" fill="none" stroke="{light(bodyc, 0.2)}" stroke-width="2.5"/>')
    inner_well(p, 30, 96, 140, 134, 22, shade(bodyc, 0.5), 0.3)
    for nx in (72, 128):
        soft_rect(p, nx - 16, 96, 32, 18, 7, STEEL, stroke=2.5, lit=0.6)
        soft_rect(p, nx - 5, 112, 10, 12, 4, STEEL_DARK, stroke=2)
        soft_rect(p, nx - 12, 82, 24, 10, 5, "#3B82F6" if nx < 100 else GOOD, stroke=2, lit=0.5)
    soft_rect(p, 40, 212, 120, 14, 7, STEEL, stroke=2, lit=0.5)
    for x in range(52, 152, 12):
        p.add(f'<line x1="{x}" y1="215" x2="{x}" y2="223" stroke="{STEEL_DARK}" stroke-width="2.5" stroke-linecap="round"/>')
    upgrade_mark(p, 164, 32)
    return p


def orange_juicer():
    w, h = 200, 220
    p = Pic(w, h)
    bodyc = ACCENT["breakfast"]
    glass_tank(p, 36, 50, 128, 96, 24, "#F7961B", 0.62)
    # the press on top: a half orange on a reamer
    soft_path(p, "M52 56 Q100 30 148 56 Z", STEEL, stroke=2.5, lit=0.5)
    orange = "#F7961B"
    p.add(f'<circle cx="100" cy="34" r="28" fill="{body_fill(p, orange, 0.35)}" stroke="{edge(orange)}" stroke-width="3"/>')
    p.add(f'<circle cx="100" cy="34" r="21" fill="{p.rad([(0, "#FFE08A"), (1, "#FFB347")])}" stroke="{light(orange, 0.5)}" stroke-width="2"/>')
    for k in range(8):
        a = math.radians(k * 45)
        p.add(f'<line x1="100" y1="34" x2="{100 + 19 * math.cos(a):.1f}" y2="{34 + 19 * math.sin(a):.1f}" '
              f'stroke="#FFF4D0" stroke-width="2.5" stroke-linecap="round"/>')
    p.add(f'<circle cx="100" cy="34" r="3.5" fill="#FFF4D0"/>')
    soft_rect(p, 10, 134, 180, 80, 26, bodyc, lit=0.4)
    gloss(p, 18, 138, 164, 18, 9, 0.45)
    soft_rect(p, 86, 140, 28, 22, 8, STEEL, stroke=2.5, lit=0.6)
    p.add(f'<rect {rr(94, 160, 12, 10, 4)} fill="{STEEL_DARK}"/>')
    knob(p, 40, 188, 11, CREAM)
    lamp(p, 160, 188, 6.5, "#FFB300", True)
    soft_rect(p, 60, 182, 80, 14, 7, shade(bodyc, 0.3), stroke=2, lit=0.3)
    upgrade_mark(p, 150, 154)
    return p


def toaster(on=False):
    w, h = 200, 150
    p = Pic(w, h)
    bodyc = "#6EC6CA"
    soft_rect(p, 10, 26, 180, 118, 44, bodyc, lit=0.45)
    gloss(p, 22, 30, 156, 34, 17, 0.55)
    # chrome band
    soft_rect(p, 10, 86, 180, 22, 8, STEEL, stroke=2.5, lit=0.6)
    # slots
    for sx in (44, 110):
        p.add(f'<rect {rr(sx, 20, 46, 16, 8)} fill="{shade(bodyc, 0.55)}" stroke="{edge(bodyc)}" stroke-width="2.5"/>')
        if on:
            p.add(f'<rect {rr(sx + 4, 23, 38, 9, 4.5)} fill="#FF8A3D" opacity="0.9"/>')
    # lever and dial
    lever_y = 70 if on else 48
    p.add(f'<rect x="186" y="40" width="6" height="60" rx="3" fill="{shade(bodyc, 0.4)}"/>')
    soft_rect(p, 180, lever_y, 18, 14, 6, STEEL_DARK, stroke=2, lit=0.5)
    knob(p, 40, 122, 10, CREAM, angle=60 if on else -30)
    lamp(p, 160, 122, 6, "#FF7A3D", on)
    # little feet
    for fx in (34, 150):
        p.add(f'<rect {rr(fx, 138, 16, 10, 4)} fill="{shade(bodyc, 0.4)}"/>')
    upgrade_mark(p, 100, 97)
    return p


# ---------------------------------------------------------------------------------------------
# Plates, holders, trays, bin, jar
# ---------------------------------------------------------------------------------------------
CHINA = "#FFFFFF"
CHINA_EDGE = "#CBC3BA"


def plate(rim=None):
    w, h = 180, 110
    p = Pic(w, h)
    cx, cy = 90, 52
    p.add(f'<ellipse cx="{cx}" cy="{cy + 7}" rx="86" ry="46" fill="{mix(CHINA_EDGE, "#FFFFFF", 0.3)}" stroke="{CHINA_EDGE}" stroke-width="3"/>')
    p.add(f'<ellipse cx="{cx}" cy="{cy}" rx="86" ry="46" fill="{p.lin([(0, "#FFFFFF"), (1, "#F1EEEA")], 0, 0, 0.3, 1)}" stroke="{CHINA_EDGE}" stroke-width="3"/>')
    if rim:
        p.add(f'<ellipse cx="{cx}" cy="{cy}" rx="78" ry="40" fill="none" stroke="{rim}" stroke-width="5" opacity="0.9"/>')
    p.add(f'<ellipse cx="{cx}" cy="{cy + 2}" rx="60" ry="30" fill="{p.lin([(0, "#E7E2DC"), (0.4, "#F6F3EF"), (1, "#FFFFFF")])}" stroke="#E0D9D1" stroke-width="2"/>')
    p.add(f'<path d="M22 40 Q40 14 90 10" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.95"/>')
    return p


def plate_long():
    w, h = 240, 100
    p = Pic(w, h)
    p.add(f'<rect {rr(6, 16, 228, 76, 38)} fill="{mix(CHINA_EDGE, "#FFFFFF", 0.3)}" stroke="{CHINA_EDGE}" stroke-width="3"/>')
    p.add(f'<rect {rr(6, 8, 228, 76, 38)} fill="{p.lin([(0, "#FFFFFF"), (1, "#F1EEEA")], 0, 0, 0.3, 1)}" stroke="{CHINA_EDGE}" stroke-width="3"/>')
    p.add(f'<rect {rr(26, 20, 188, 52, 26)} fill="{p.lin([(0, "#E7E2DC"), (0.4, "#F6F3EF"), (1, "#FFFFFF")])}" stroke="#E0D9D1" stroke-width="2"/>')
    p.add(f'<path d="M30 22 Q44 12 110 12" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>')
    return p


def holder():
    w, h = 160, 90
    p = Pic(w, h)
    wood = "#C98F55"
    soft_rect(p, 8, 30, 144, 52, 26, shade(wood, 0.15), lit=0.1, dark=0.2)
    soft_rect(p, 8, 14, 144, 56, 28, wood, lit=0.35)
    inner_well(p, 24, 22, 112, 38, 19, shade(wood, 0.1), 0.25)
    p.add(f'<path d="M30 24 Q60 16 100 18" fill="none" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" opacity="0.45"/>')
    return p


def ingredient_tray():
    w, h = 200, 120
    p = Pic(w, h)
    soft_rect(p, 6, 30, 188, 84, 20, shade(STEEL, 0.12), lit=0.1, dark=0.25)
    soft_rect(p, 6, 6, 188, 92, 22, STEEL, lit=0.5)
    inner_well(p, 20, 16, 160, 70, 14, STEEL_DARK, 0.35)
    p.add(f'<path d="M14 12 Q60 6 120 8" fill="none" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" opacity="0.7"/>')
    return p


def dustbin():
    w, h = 150, 180
    p = Pic(w, h)
    bodyc = "#7BBF83"
    soft_path(p, "M22 52 L128 52 Q130 52 129 58 L121 164 Q120 174 110 174 L40 174 Q30 174 29 164 L21 58 Q20 52 22 52 Z", bodyc, lit=0.4)
    for x in (50, 75, 100):
        p.add(f'<path d="M{x} 66 L{x + (x - 75) * 0.06:.1f} 160" stroke="{shade(bodyc, 0.2)}" stroke-width="6" stroke-linecap="round" opacity="0.45"/>')
        p.add(f'<path d="M{x - 4} 66 L{x - 4 + (x - 75) * 0.06:.1f} 160" stroke="#FFFFFF" stroke-width="2" stroke-linecap="round" opacity="0.3"/>')
    soft_rect(p, 12, 30, 126, 28, 14, shade(bodyc, 0.08), lit=0.45)
    gloss(p, 18, 32, 114, 12, 6, 0.5)
    soft_rect(p, 55, 16, 40, 18, 9, STEEL, stroke=2.5, lit=0.6)
    soft_rect(p, 58, 168, 34, 10, 5, STEEL_DARK, stroke=2)
    return p


def candy_jar(empty=False):
    """The candy jar, full of candies; empty, the same glass with only a few sugar crumbs at the bottom."""
    w, h = 160, 200
    p = Pic(w, h)
    inside = '<rect x="18" y="46" width="124" height="144" rx="40" ry="40"/>'
    clip = p.clip(inside)
    p.add(f'<rect {rr(18, 46, 124, 144, 40)} fill="#FFFFFF" opacity="0.5"/>')
    colours = ["#E85D75", "#FFC83D", "#38BDF8", "#5BB85B", "#F2994A", "#B57EDC", "#FF8FB1"]
    candies = []
    k = 0
    for row in range(0 if empty else 6):
        y = 178 - row * 20
        off = 10 if row % 2 else 0
        for col in range(6):
            x = 30 + off + col * 21
            candies.append((x, y, colours[k % len(colours)]))
            k += 3
    g = ['<g clip-path="%s">' % clip]
    if empty:
        g.append(f'<ellipse cx="80" cy="182" rx="46" ry="6" fill="{WARM_DARK}" opacity="0.10"/>')
        for x, y, c in ((62, 181, colours[0]), (84, 183, colours[1]), (101, 180, colours[2])):
            g.append(f'<circle cx="{x}" cy="{y}" r="3" fill="{c}" opacity="0.8"/>')
    for x, y, c in candies:
        g.append(f'<circle cx="{x}" cy="{y}" r="11" fill="{c}" stroke="{edge(c)}" stroke-width="2"/>'
                 f'<circle cx="{x - 3.5}" cy="{y - 4}" r="3.5" fill="#FFFFFF" opacity="0.75"/>')
    g.append("</g>")
    p.add("".join(g))
    p.add(f'<rect {rr(18, 46, 124, 144, 40)} fill="none" stroke="#A9C9DB" stroke-width="3.5"/>')
    p.add(f'<rect {rr(28, 62, 12, 100, 6)} fill="#FFFFFF" opacity="0.6"/>')
    p.add(f'<rect {rr(122, 70, 6, 44, 3)} fill="#FFFFFF" opacity="0.45"/>')
    # neck and lid
    p.add(f'<rect {rr(40, 36, 80, 16, 7)} fill="#FFFFFF" opacity="0.55" stroke="#A9C9DB" stroke-width="3"/>')
    lid = ACCENT["cafe"]
    soft_rect(p, 32, 10, 96, 30, 12, lid, lit=0.45)
    gloss(p, 38, 12, 84, 12, 6, 0.55)
    soft_ellipse(p, 80, 8, 12, 7, light(lid, 0.1), stroke=2.5)
    return p


# ---------------------------------------------------------------------------------------------
# Food pieces the emoji set lacks
# ---------------------------------------------------------------------------------------------
def churros(raw=False):
    """Three ridged churros sticks with a star-shaped cut end and a dusting of sugar."""
    w, h = 256, 256
    p = Pic(w, h)
    dough = "#F3D39A" if raw else "#D98F3E"
    thick, half_len = 60, 108
    for ang, cx, cy in [(-38, 116, 142), (-38, 146, 110), (-30, 134, 160)]:
        x0, x1 = cx - half_len, cx + half_len
        y0 = cy - thick / 2
        stick = f'<rect {rr(x0, y0, x1 - x0, thick, thick / 2)}/>'
        clip = p.clip(stick)
        fill = p.lin([(0, light(dough, 0.35)), (0.45, dough), (1, shade(dough, 0.28))])
        g = [f'<g transform="rotate({ang} {cx} {cy})">',
             f'<rect {rr(x0, y0 + 6, x1 - x0, thick, thick / 2)} fill="{WARM_DARK}" opacity="0.18"/>',
             f'<rect {rr(x0, y0, x1 - x0, thick, thick / 2)} fill="{fill}"/>',
             f'<g clip-path="{clip}">']
        # five grooves along the stick, each with a lit ridge above it
        for k in range(1, 6):
            y = y0 + k * thick / 6
            g.append(f'<rect x="{x0}" y="{y - 2.5:.1f}" width="{x1 - x0}" height="5" fill="{shade(dough, 0.38)}" opacity="0.55"/>')
            g.append(f'<rect x="{x0}" y="{y - 6:.1f}" width="{x1 - x0}" height="2.5" fill="{light(dough, 0.5)}" opacity="0.6"/>')
        g.append("</g>")
        g.append(f'<rect {rr(x0, y0, x1 - x0, thick, thick / 2)} fill="none" stroke="{edge(dough)}" stroke-width="3.5"/>')
        # the cut end: a small star of fried dough
        ex, ey, ro, ri = x1 - thick / 2 + 2, cy, thick / 2 - 5, thick / 2 - 12
        pts = []
        for k in range(12):
            a = math.pi * k / 6
            r = ro if k % 2 == 0 else ri
            pts.append(f"{ex + r * 0.62 * math.cos(a):.1f},{ey + r * math.sin(a):.1f}")
        g.append(f'<polygon points="{" ".join(pts)}" fill="{light(dough, 0.42)}" stroke="{shade(dough, 0.2)}" stroke-width="2" stroke-linejoin="round"/>')
        # sugar (none before frying)
        for k in range(0 if raw else 40):
            sx = x0 + 20 + (k * 47) % (x1 - x0 - 56)
            sy = y0 + 7 + (k * 17) % (thick - 14)
            g.append(f'<circle cx="{sx}" cy="{sy}" r="{1.8 + (k % 3) * 0.7:.1f}" fill="#FFFBF2" opacity="0.92"/>')
        g.append(f'<rect {rr(x0 + 18, y0 + 5, x1 - x0 - 70, 6, 3)} fill="#FFFFFF" opacity="0.4"/>')
        g.append("</g>")
        p.add("".join(g))
    return p


def sauce_bottle(colour, cap):
    w, h = 128, 220
    p = Pic(w, h)
    # nozzle and cap
    p.add(f'<path d="M58 6 L70 6 L74 34 L54 34 Z" fill="{body_fill(p, cap, 0.4)}" stroke="{edge(cap)}" stroke-width="3" stroke-linejoin="round"/>')
    soft_rect(p, 36, 28, 56, 28, 10, cap, lit=0.45)
    # squeezy body
    soft_path(p, "M30 60 Q30 50 42 50 L86 50 Q98 50 98 60 L104 186 Q104 212 78 212 L50 212 Q24 212 24 186 Z", colour, lit=0.4, dark=0.18)
    p.add(f'<path d="M40 70 L36 180" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" opacity="0.4"/>')
    p.add(f'<path d="M86 74 L88 110" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" opacity="0.3"/>')
    # a plain label band
    soft_rect(p, 28, 110, 72, 52, 12, CREAM, stroke=2.5, lit=0.5)
    p.add(f'<circle cx="64" cy="136" r="14" fill="{colour}" stroke="{edge(colour)}" stroke-width="2.5"/>')
    p.add(f'<circle cx="59" cy="131" r="4" fill="#FFFFFF" opacity="0.7"/>')
    return p


def sauce_drizzle(colour):
    """A zig-zag of sauce for the plate: drawn over the food."""
    w, h = 256, 256
    p = Pic(w, h)
    d = "M46 108 Q70 70 96 108 T146 108 T196 108 T226 96"
    d2 = "M40 150 Q66 118 92 150 T142 150 T192 150 T220 140"
    for path in (d, d2):
        p.add(f'<path d="{path}" fill="none" stroke="{edge(colour)}" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>')
        p.add(f'<path d="{path}" fill="none" stroke="{colour}" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>')
        p.add(f'<path d="{path}" fill="none" stroke="{light(colour, 0.55)}" stroke-width="4" stroke-linecap="round" '
              f'stroke-linejoin="round" opacity="0.8" transform="translate(-2 -4)"/>')
    for x, y in [(120, 180), (70, 188)]:
        p.add(f'<ellipse cx="{x}" cy="{y}" rx="9" ry="7" fill="{colour}" stroke="{edge(colour)}" stroke-width="3"/>'
              f'<circle cx="{x - 3}" cy="{y - 2}" r="2.5" fill="#FFFFFF" opacity="0.7"/>')
    return p


def patty(raw=False):
    """A burger patty seen from a little above: round, browned, with grill marks."""
    w, h = 256, 256
    p = Pic(w, h)
    meat = "#E88A8A" if raw else "#8A4B32"
    cx, cy = 128, 136
    p.add(f'<ellipse cx="{cx}" cy="{cy + 14}" rx="104" ry="62" fill="{shade(meat, 0.25)}" stroke="{edge(meat)}" stroke-width="4"/>')
    p.add(f'<ellipse cx="{cx}" cy="{cy}" rx="104" ry="60" fill="{p.rad([(0, light(meat, 0.3)), (0.7, meat), (1, shade(meat, 0.15))], 0.42, 0.38, 0.65)}" '
          f'stroke="{edge(meat)}" stroke-width="4"/>')
    # little bumps of minced meat
    for k in range(22):
        a = k * 2.4
        rr_ = 18 + (k * 29) % 70
        x, y = cx + rr_ * math.cos(a), cy + rr_ * 0.55 * math.sin(a)
        p.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{4 + k % 3}" fill="{light(meat, 0.25) if k % 2 else shade(meat, 0.2)}" opacity="0.6"/>')
    if not raw:
        for k in range(4):
            x = 64 + k * 40
            p.add(f'<path d="M{x} {cy - 38} L{x + 34} {cy + 38}" stroke="{shade(meat, 0.55)}" stroke-width="9" stroke-linecap="round" opacity="0.75"/>')
    p.add(f'<path d="M60 112 Q88 88 132 86" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" opacity="0.35"/>')
    return p


def french_toast(raw=False):
    w, h = 256, 256
    p = Pic(w, h)
    crust = "#D9A566" if raw else "#B8692C"
    face = "#FBE7B5" if raw else "#F2B04C"
    shape = "M64 214 L64 112 Q30 104 34 72 Q40 28 96 30 Q128 12 160 30 Q216 28 222 72 Q226 104 192 112 L192 214 Q192 226 180 226 L76 226 Q64 226 64 214 Z"
    p.add(f'<path d="{shape}" fill="{body_fill(p, crust, 0.25, 0.2)}" stroke="{edge(crust)}" stroke-width="4" stroke-linejoin="round"/>')
    p.add(f'<path d="{shape}" transform="translate(128 130) scale(0.86) translate(-128 -130)" '
          f'fill="{p.rad([(0, light(face, 0.45)), (0.6, face), (1, shade(face, 0.12))], 0.42, 0.4, 0.7)}"/>')
    for x, y, r in [(96, 90, 10), (150, 78, 8), (120, 150, 12), (170, 170, 9), (92, 188, 8), (160, 120, 6)]:
        p.add(f'<ellipse cx="{x}" cy="{y}" rx="{r}" ry="{r * 0.75}" fill="{shade(face, 0.25)}" opacity="0.45"/>')
    if raw:
        return p
    # a pat of butter melting on top
    p.add(f'<path d="M104 104 L150 96 L160 126 L114 136 Z" fill="{body_fill(p, "#FFE38A", 0.5)}" stroke="#E8B949" stroke-width="3" stroke-linejoin="round"/>')
    p.add(f'<path d="M108 106 L146 100" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" opacity="0.7"/>')
    p.add(f'<path d="M70 60 Q100 36 140 38" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.35"/>')
    return p


def toast_slice():
    """A slice of bread fresh from the toaster: golden, browner at the edges, a few toasty marks."""
    w, h = 256, 256
    p = Pic(w, h)
    crust, face = "#A8632B", "#E8AE5E"
    shape = "M64 214 L64 112 Q30 104 34 72 Q40 28 96 30 Q128 12 160 30 Q216 28 222 72 Q226 104 192 112 L192 214 Q192 226 180 226 L76 226 Q64 226 64 214 Z"
    p.add(f'<path d="{shape}" fill="{body_fill(p, crust, 0.25, 0.2)}" stroke="{edge(crust)}" stroke-width="4" stroke-linejoin="round"/>')
    p.add(f'<path d="{shape}" transform="translate(128 130) scale(0.86) translate(-128 -130)" '
          f'fill="{p.rad([(0, light(face, 0.5)), (0.55, face), (1, shade(face, 0.22))], 0.42, 0.4, 0.7)}"/>')
    for x1, y1, x2, y2 in [(88, 120, 168, 104), (92, 160, 172, 144), (96, 196, 160, 184)]:
        p.add(f'<path d="M{x1} {y1} L{x2} {y2}" stroke="{shade(face, 0.3)}" stroke-width="7" stroke-linecap="round" opacity="0.35"/>')
    p.add(f'<path d="M70 60 Q100 36 140 38" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" opacity="0.4"/>')
    return p


# ---------------------------------------------------------------------------------------------
# Interface pieces
# ---------------------------------------------------------------------------------------------
def panel():
    p = Pic(256, 256)
    p.add(f'<rect {rr(4, 4, 248, 248, 44)} fill="{PANEL}" stroke="{PANEL_BORDER}" stroke-width="8"/>')
    return p


def panel_header(colour=None):
    w, h = 512, 112
    p = Pic(w, h)
    d = f"M4 {h - 4} L4 48 Q4 4 48 4 L{w - 48} 4 Q{w - 4} 4 {w - 4} 48 L{w - 4} {h - 4} Z"
    if colour is None:
        # tintable: white with soft shading, multiply by any accent at run time
        p.add(f'<path d="{d}" fill="{p.lin([(0, "#FFFFFF"), (1, "#E4E4E4")])}" stroke="#B8B8B8" stroke-width="4"/>')
    else:
        soft_path(p, d, colour, stroke=4, lit=0.3, dark=0.1)
    p.add(f'<rect {rr(22, 12, w - 44, 34, 17)} fill="{p.lin([(0, ("#FFFFFF", 0.45)), (1, ("#FFFFFF", 0))])}"/>')
    return p


def button(colour, w=320, h=110, r=None):
    p = Pic(w, h)
    r = r if r is not None else (h - 14) / 2
    lip = shade(colour, 0.3)
    p.add(f'<rect {rr(4, 12, w - 8, h - 16, r)} fill="{lip}" stroke="{edge(colour)}" stroke-width="3"/>')
    p.add(f'<rect {rr(4, 4, w - 8, h - 16, r)} fill="{p.lin([(0, light(colour, 0.3)), (0.55, colour), (1, shade(colour, 0.08))])}" '
          f'stroke="{edge(colour)}" stroke-width="3"/>')
    gloss(p, 18, 9, w - 36, (h - 16) * 0.42, (h - 16) * 0.21, 0.5)
    p.add(f'<rect {rr(w * 0.1, h - 24, w * 0.8, 4, 2)} fill="{light(colour, 0.25)}" opacity="0.55"/>')
    return p


def button_round(colour):
    s = 120
    p = Pic(s, s)
    c = s / 2
    p.add(f'<circle cx="{c}" cy="{c + 5}" r="{c - 6}" fill="{shade(colour, 0.3)}" stroke="{edge(colour)}" stroke-width="3"/>')
    p.add(f'<circle cx="{c}" cy="{c - 1}" r="{c - 6}" fill="{p.lin([(0, light(colour, 0.3)), (0.55, colour), (1, shade(colour, 0.08))])}" '
          f'stroke="{edge(colour)}" stroke-width="3"/>')
    p.add(f'<ellipse cx="{c}" cy="{c - 24}" rx="{c - 24}" ry="{c - 38}" fill="{p.lin([(0, ("#FFFFFF", 0.55)), (1, ("#FFFFFF", 0))])}"/>')
    return p


def level_stone(stars):
    """A played level's button on the map: a green stone with one to three gold stars along its foot."""
    s = 160
    p = Pic(s, s)
    c = s / 2
    colour = GOOD
    p.add(f'<circle cx="{c}" cy="{c + 6}" r="{c - 10}" fill="{shade(colour, 0.3)}" stroke="{edge(colour)}" stroke-width="4"/>')
    p.add(f'<circle cx="{c}" cy="{c - 2}" r="{c - 10}" fill="{p.lin([(0, light(colour, 0.3)), (0.55, colour), (1, shade(colour, 0.08))])}" '
          f'stroke="{edge(colour)}" stroke-width="4"/>')
    p.add(f'<ellipse cx="{c}" cy="{c - 34}" rx="{c - 34}" ry="{c - 52}" fill="{p.lin([(0, ("#FFFFFF", 0.55)), (1, ("#FFFFFF", 0))])}"/>')
    spots = {1: [(c, s - 22)], 2: [(c - 22, s - 24), (c + 22, s - 24)], 3: [(c - 40, s - 30), (c, s - 18), (c + 40, s - 30)]}[stars]
    for (x, y) in spots:
        pts = []
        for k in range(10):
            r = 19 if k % 2 == 0 else 8.5
            a = -math.pi / 2 + k * math.pi / 5
            pts.append(f"{x + r * math.cos(a):.1f},{y + r * math.sin(a):.1f}")
        d = "M" + " L".join(pts) + " Z"
        p.add(f'<path d="{d}" fill="{p.lin([(0, light(COIN, 0.35)), (1, shade(COIN, 0.12))])}" stroke="{edge(COIN)}" stroke-width="3" stroke-linejoin="round"/>')
    return p


def path_step():
    """A stepping stone of the map's path, seen from a little above."""
    w, h = 48, 36
    p = Pic(w, h)
    colour = COUNTER_TOP
    p.add(f'<ellipse cx="{w / 2}" cy="{h / 2 + 3}" rx="{w / 2 - 3}" ry="{h / 2 - 5}" fill="{shade(colour, 0.3)}" stroke="{edge(colour)}" stroke-width="2"/>')
    p.add(f'<ellipse cx="{w / 2}" cy="{h / 2}" rx="{w / 2 - 3}" ry="{h / 2 - 6}" fill="{body_fill(p, colour)}" stroke="{edge(colour)}" stroke-width="2"/>')
    p.add(f'<ellipse cx="{w / 2 - 5}" cy="{h / 2 - 4}" rx="{w / 4}" ry="{h / 7}" fill="#FFFFFF" opacity="0.35"/>')
    return p


def map_backdrop():
    """The level map of the café: a warm floor of soft rounded tiles with cream islands and a vignette."""
    w, h = 1920, 1080
    p = Pic(w, h)
    base, acc = WALL["cafe"], ACCENT["cafe"]
    p.add(f'<rect width="{w}" height="{h}" fill="{p.lin([(0, light(base, 0.25)), (1, mix(base, COUNTER_TOP, 0.18))])}"/>')
    pid = p.uid("pat")
    p.defs.append(f'<pattern id="{pid}" width="120" height="120" patternUnits="userSpaceOnUse">'
                  f'<rect {rr(6, 6, 108, 108, 26)} fill="{mix(base, "#FFFFFF", 0.22)}" opacity="0.55"/>'
                  f'<circle cx="0" cy="0" r="5" fill="{mix(base, acc, 0.25)}" opacity="0.5"/>'
                  f'<circle cx="120" cy="0" r="5" fill="{mix(base, acc, 0.25)}" opacity="0.5"/>'
                  f'<circle cx="0" cy="120" r="5" fill="{mix(base, acc, 0.25)}" opacity="0.5"/>'
                  f'<circle cx="120" cy="120" r="5" fill="{mix(base, acc, 0.25)}" opacity="0.5"/></pattern>')
    p.add(f'<rect width="{w}" height="{h}" fill="url(#{pid})"/>')
    soft = p.blur(40)
    for (x, y, rx, ry) in ((330, 700, 420, 190), (1040, 330, 520, 170), (1650, 760, 380, 200), (900, 860, 300, 110)):
        p.add(f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="{CREAM}" opacity="0.55" filter="{soft}"/>')
    p.add(f'<rect width="{w}" height="{h}" fill="{p.rad([(0.6, (WARM_DARK, 0)), (1, (WARM_DARK, 0.14))], r=0.78)}"/>')
    return p


def icon_close():
    """A white cross with a warm outline, for close buttons on any colour."""
    p = Pic(96, 96)
    d = "M26 26 L70 70 M70 26 L26 70"
    p.add(f'<path d="{d}" stroke="{WARM_DARK}" stroke-opacity="0.45" stroke-width="24" stroke-linecap="round" transform="translate(0 3)"/>')
    p.add(f'<path d="{d}" stroke="#FFFFFF" stroke-width="17" stroke-linecap="round"/>')
    return p


def icon_check():
    """A white tick with a warm outline, for selected marks on any colour."""
    p = Pic(96, 96)
    d = "M22 50 L40 68 L74 30"
    p.add(f'<path d="{d}" fill="none" stroke="{WARM_DARK}" stroke-opacity="0.45" stroke-width="24" stroke-linecap="round" stroke-linejoin="round" transform="translate(0 3)"/>')
    p.add(f'<path d="{d}" fill="none" stroke="#FFFFFF" stroke-width="17" stroke-linecap="round" stroke-linejoin="round"/>')
    return p


def bar_back(w=400, h=48):
    p = Pic(w, h)
    r = h / 2
    p.add(f'<rect {rr(2, 2, w - 4, h - 4, r - 2)} fill="{p.lin([(0, (WARM_DARK, 0.55)), (1, (WARM_DARK, 0.32))])}" '
          f'stroke="{PANEL}" stroke-width="3"/>')
    p.add(f'<rect {rr(8, 6, w - 16, 8, 4)} fill="{WARM_DARK}" opacity="0.25"/>')
    return p


def bar_fill(w=400, h=48, colour=None):
    p = Pic(w, h)
    r = h / 2
    inset = 6
    if colour is None:
        fill = p.lin([(0, "#FFFFFF"), (0.6, "#F2F2F2"), (1, "#D6D6D6")])
        stroke = "#C4C4C4"
    else:
        fill = p.lin([(0, light(colour, 0.3)), (0.6, colour), (1, shade(colour, 0.1))])
        stroke = edge(colour)
    p.add(f'<rect {rr(inset, inset, w - 2 * inset, h - 2 * inset, r - inset)} fill="{fill}" stroke="{stroke}" stroke-width="2"/>')
    p.add(f'<rect {rr(inset + 8, inset + 4, w - 2 * inset - 16, (h - 2 * inset) * 0.32, (h - 2 * inset) * 0.16)} fill="#FFFFFF" opacity="0.6"/>')
    return p


def loading_bar_fill():
    w, h = 800, 64
    p = Pic(w, h)
    col = "#FFB300"
    r = h / 2 - 6
    clip = p.clip(f'<rect {rr(6, 6, w - 12, h - 12, r)}/>')
    p.add(f'<rect {rr(6, 6, w - 12, h - 12, r)} fill="{p.lin([(0, light(col, 0.35)), (0.6, col), (1, shade(col, 0.12))])}"/>')
    stripes = "".join(f'<path d="M{x} 6 L{x + 26} 6 L{x - 4} {h - 6} L{x - 30} {h - 6} Z" fill="#FFFFFF" opacity="0.22"/>'
                      for x in range(0, w + 60, 56))
    p.add(f'<g clip-path="{clip}">{stripes}</g>')
    p.add(f'<rect {rr(20, 11, w - 40, 12, 6)} fill="#FFFFFF" opacity="0.55"/>')
    p.add(f'<rect {rr(6, 6, w - 12, h - 12, r)} fill="none" stroke="{edge(col)}" stroke-width="3"/>')
    return p


def order_bubble(w=300):
    """The customer's order bubble, its tail in the middle; wider ones keep the same corners and tail."""
    h = 220
    p = Pic(w, h)
    m = w // 2
    d = (f"M46 10 L{w - 46} 10 Q{w - 10} 10 {w - 10} 46 L{w - 10} 144 Q{w - 10} 180 {w - 46} 180 L{m + 26} 180 L{m} 212 L{m - 26} 180 "
         "L46 180 Q10 180 10 144 L10 46 Q10 10 46 10 Z")
    p.add(f'<path d="{d}" transform="translate(0 5)" fill="{WARM_DARK}" opacity="0.12"/>')
    p.add(f'<path d="{d}" fill="{p.lin([(0, "#FFFFFF"), (1, PANEL)])}" stroke="{PANEL_BORDER}" stroke-width="5" stroke-linejoin="round"/>')
    p.add(f'<path d="M44 22 L{w - 100} 22" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.9"/>')
    return p


def progress_ring(back=False):
    s = 128
    p = Pic(s, s)
    c, r, wdt = s / 2, 50, 16
    if back:
        p.add(f'<circle cx="{c}" cy="{c}" r="{r}" fill="none" stroke="{WARM_DARK}" stroke-opacity="0.35" stroke-width="{wdt + 4}"/>')
    else:
        g = p.lin([(0, "#FFFFFF"), (1, "#D8D8D8")])
        p.add(f'<circle cx="{c}" cy="{c}" r="{r}" fill="none" stroke="#BDBDBD" stroke-width="{wdt + 3}"/>')
        p.add(f'<circle cx="{c}" cy="{c}" r="{r}" fill="none" stroke="{g}" stroke-width="{wdt - 1}"/>')
        p.add(f'<circle cx="{c}" cy="{c}" r="{r + 3}" fill="none" stroke="#FFFFFF" stroke-width="3" opacity="0.8" '
              f'stroke-dasharray="60 400" transform="rotate(200 {c} {c})"/>')
    return p


def shadow():
    p = Pic(256, 96)
    g = p.rad([(0, ("#000000", 0.38)), (0.55, ("#000000", 0.22)), (1, ("#000000", 0))])
    p.add(f'<ellipse cx="128" cy="48" rx="126" ry="46" fill="{g}"/>')
    return p


def glow():
    p = Pic(256, 256)
    g = p.rad([(0, ("#FFFFFF", 0.95)), (0.35, ("#FFFFFF", 0.55)), (1, ("#FFFFFF", 0))])
    p.add(f'<circle cx="128" cy="128" r="128" fill="{g}"/>')
    return p


def star_burst():
    p = Pic(256, 256)
    c = 128
    rays = []
    n = 12
    for k in range(n):
        a = 2 * math.pi * k / n
        half = math.pi / n * 0.45
        x1, y1 = c + 128 * math.cos(a - half), c + 128 * math.sin(a - half)
        x2, y2 = c + 128 * math.cos(a + half), c + 128 * math.sin(a + half)
        rays.append(f"M{c} {c} L{x1:.1f} {y1:.1f} L{x2:.1f} {y2:.1f} Z")
    g = p.rad([(0, ("#FFFFFF", 0.95)), (0.5, ("#FFF4C2", 0.55)), (1, ("#FFE08A", 0))], user=True, cx=c, cy=c, r=128)
    p.add(f'<path d="{" ".join(rays)}" fill="{g}"/>')
    p.add(f'<circle cx="{c}" cy="{c}" r="52" fill="{p.rad([(0, ("#FFFFFF", 0.9)), (1, ("#FFFFFF", 0))])}"/>')
    return p


def smoke_puff():
    p = Pic(128, 128)
    f = p.blur(2.2)
    puffs = [(50, 74, 30), (80, 70, 28), (64, 48, 30), (38, 54, 20), (92, 50, 18)]
    g = [f'<g filter="{f}" opacity="0.9">']
    for x, y, r in puffs:
        g.append(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{p.rad([(0, "#FFFFFF"), (0.7, "#E9E6E3"), (1, "#CFCAC6")], 0.4, 0.35, 0.7)}"/>')
    g.append("</g>")
    p.add("".join(g))
    return p


def particle_dot():
    p = Pic(32, 32)
    p.add(f'<circle cx="16" cy="16" r="16" fill="{p.rad([(0, ("#FFFFFF", 1)), (0.45, ("#FFFFFF", 0.85)), (1, ("#FFFFFF", 0))])}"/>')
    return p


def white_square():
    p = Pic(8, 8)
    p.add('<rect width="8" height="8" fill="#FFFFFF"/>')
    return p


def hud_pill():
    w, h = 280, 80
    p = Pic(w, h)
    p.add(f'<rect {rr(3, 3, w - 6, h - 6, (h - 6) / 2)} fill="{p.lin([(0, (WARM_DARK, 0.62)), (1, (WARM_DARK, 0.48))])}" '
          f'stroke="#FFFFFF" stroke-opacity="0.85" stroke-width="4"/>')
    p.add(f'<rect {rr(18, 9, w - 36, 16, 8)} fill="#FFFFFF" opacity="0.14"/>')
    return p


def badge(colour):
    p = Pic(64, 64)
    p.add(f'<circle cx="32" cy="32" r="28" fill="{body_fill(p, colour, 0.3)}" stroke="#FFFFFF" stroke-width="5"/>')
    p.add(f'<ellipse cx="32" cy="20" rx="16" ry="8" fill="#FFFFFF" opacity="0.35"/>')
    return p


def prize_wheel():
    s = 512
    p = Pic(s, s)
    c, r = s / 2, 232
    cols = [COIN, ACCENT["cafe"], GEM, ACCENT["breakfast"], ACCENT["chicken"], "#9B6BD6", "#2BB3A8", ACCENT["burgers"]]
    p.add(f'<circle cx="{c}" cy="{c + 6}" r="{r + 18}" fill="{WARM_DARK}" opacity="0.18"/>')
    rim = "#F5B83D"
    p.add(f'<circle cx="{c}" cy="{c}" r="{r + 18}" fill="{body_fill(p, rim, 0.35)}" stroke="{edge(rim)}" stroke-width="4"/>')
    for k in range(8):
        a0 = math.radians(-90 - 22.5 + k * 45)
        a1 = a0 + math.radians(45)
        x0, y0 = c + r * math.cos(a0), c + r * math.sin(a0)
        x1, y1 = c + r * math.cos(a1), c + r * math.sin(a1)
        col = cols[k]
        g = p.rad([(0, light(col, 0.45)), (1, col)], user=True, cx=c, cy=c, r=r)
        p.add(f'<path d="M{c} {c} L{x0:.1f} {y0:.1f} A{r} {r} 0 0 1 {x1:.1f} {y1:.1f} Z" fill="{g}" '
              f'stroke="#FFFFFF" stroke-width="5" stroke-linejoin="round"/>')
    for k in range(16):
        a = math.radians(k * 22.5 - 90)
        x, y = c + (r + 9) * math.cos(a), c + (r + 9) * math.sin(a)
        p.add(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="6" fill="#FFF6D6" stroke="{edge(rim)}" stroke-width="1.5"/>')
    return p


def wheel_cap():
    """What stays still over the turning wheel: the sheen of the top-left light and the hub."""
    s = 512
    p = Pic(s, s)
    c = s / 2
    p.add(f'<ellipse cx="{c - 60}" cy="{c - 130}" rx="110" ry="46" fill="#FFFFFF" opacity="0.18" transform="rotate(-25 {c - 60} {c - 130})"/>')
    p.add(f'<circle cx="{c}" cy="{c + 4}" r="42" fill="{WARM_DARK}" opacity="0.18"/>')
    soft_ellipse(p, c, c, 40, 40, "#F5B83D", stroke=4, lit=0.5)
    highlight_dot(p, c - 12, c - 14, 10, 0.7)
    return p


def wheel_pointer():
    w, h = 96, 120
    p = Pic(w, h)
    col = BAD
    soft_path(p, "M48 114 L14 44 Q4 8 48 6 Q92 8 82 44 Z", col, stroke=4, lit=0.4)
    p.add(f'<circle cx="48" cy="38" r="14" fill="{light(col, 0.7)}" stroke="{edge(col)}" stroke-width="3"/>')
    p.add(f'<path d="M26 30 Q32 14 50 12" fill="none" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round" opacity="0.6"/>')
    return p


# ---------------------------------------------------------------------------------------------
# Customers: torso and shoulders; an emoji face sits on top as the head
# ---------------------------------------------------------------------------------------------
BODY = "M14 262 L14 176 Q14 116 66 100 Q86 94 110 94 Q134 94 154 100 Q206 116 206 176 L206 262 Z"


def customer_body(style):
    w, h = 220, 260
    p = Pic(w, h)
    shirts = {1: "#EF6F6C", 2: "#4F8FE8", 3: "#5BB85B", 4: "#9B6BD6", 5: "#F2994A", 6: "#2BB3A8"}
    c = shirts[style]
    if style == 2:
        # hood lying behind the neck
        soft_path(p, "M52 104 Q56 64 110 62 Q164 64 168 104 Q140 88 110 88 Q80 88 52 104 Z", shade(c, 0.1), lit=0.3)
    soft_path(p, BODY, c, stroke=3.5, lit=0.3, dark=0.12)
    # arms: soft creases from the shoulders down
    for x0, x1 in ((58, 52), (162, 168)):
        p.add(f'<path d="M{x0} 124 Q{(x0 + x1) / 2 + (4 if x0 < 100 else -4)} 190 {x1} 262" fill="none" '
              f'stroke="{shade(c, 0.22)}" stroke-width="4" stroke-linecap="round" opacity="0.6"/>')
    # where the head rests: a soft shadow in the neckline
    p.add(f'<ellipse cx="110" cy="100" rx="46" ry="14" fill="{shade(c, 0.45)}" opacity="0.55"/>')
    # shoulder light
    p.add(f'<path d="M30 150 Q40 112 82 104" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity="0.35"/>')
    if style == 1:
        p.add(f'<path d="M70 100 Q110 128 150 100" fill="none" stroke="{light(c, 0.45)}" stroke-width="9" stroke-linecap="round"/>')
        p.add(f'<circle cx="150" cy="172" r="14" fill="{light(c, 0.55)}" opacity="0.9"/>'
              f'<path d="M143 170 l5 6 l10 -12" fill="none" stroke="{c}" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>')
    elif style == 2:
        for x in (96, 124):
            p.add(f'<path d="M{x} 108 L{x + (x - 110) * 0.2:.0f} 156" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/>'
                  f'<circle cx="{x + (x - 110) * 0.2:.0f}" cy="158" r="4" fill="#FFFFFF"/>')
        soft_path(p, "M66 206 Q70 188 88 188 L132 188 Q150 188 154 206 L160 262 L60 262 Z", shade(c, 0.08), stroke=3, lit=0.15)
    elif style == 3:
        white = "#FFFFFF"
        soft_path(p, "M72 98 L110 120 L92 146 Z", white, stroke=3, lit=0)
        soft_path(p, "M148 98 L110 120 L128 146 Z", white, stroke=3, lit=0)
        for y in (150, 180, 210, 240):
            p.add(f'<circle cx="110" cy="{y}" r="5" fill="{light(c, 0.6)}" stroke="{edge(c)}" stroke-width="2"/>')
        p.add(f'<rect {rr(136, 156, 30, 26, 6)} fill="none" stroke="{shade(c, 0.2)}" stroke-width="3" opacity="0.7"/>')
    elif style == 4:
        shirt = "#FFFFFF"
        soft_path(p, "M80 98 L110 94 L140 98 L110 190 Z", shirt, stroke=3, lit=0)
        bow = "#E53935"
        soft_path(p, "M110 118 L86 104 L86 134 Z", bow, stroke=3)
        soft_path(p, "M110 118 L134 104 L134 134 Z", bow, stroke=3)
        soft_ellipse(p, 110, 118, 8, 8, bow, stroke=2.5)
        for y in (206, 234):
            p.add(f'<circle cx="110" cy="{y}" r="5" fill="{shade(c, 0.3)}"/>')
    elif style == 5:
        clip = p.clip(f'<path d="{BODY}"/>')
        stripes = "".join(f'<rect x="0" y="{y}" width="220" height="14" fill="#FFFFFF" opacity="0.38"/>' for y in range(126, 262, 34))
        p.add(f'<g clip-path="{clip}">{stripes}</g>')
        p.add(f'<path d="{BODY}" fill="none" stroke="{edge(c)}" stroke-width="3.5" stroke-linejoin="round"/>')
        p.add(f'<path d="M72 100 Q110 124 148 100" fill="none" stroke="{shade(c, 0.15)}" stroke-width="8" stroke-linecap="round"/>')
    elif style == 6:
        inner = "#FFF1DE"
        soft_path(p, "M84 98 L110 96 L136 98 L124 262 L96 262 Z", inner, stroke=3, lit=0.1)
        for y in (150, 190, 230):
            p.add(f'<circle cx="{132 if y else 0}" cy="{y}" r="5" fill="{light(c, 0.5)}" stroke="{edge(c)}" stroke-width="2"/>')
        heart = "M60 172 q-10 -12 0 -20 q6 -4 10 2 q4 -6 10 -2 q10 8 0 20 l-10 9 z"
        p.add(f'<path d="{heart}" fill="{ACCENT["cafe"]}" stroke="{edge(ACCENT["cafe"])}" stroke-width="2.5" stroke-linejoin="round"/>')
    return p


# ---------------------------------------------------------------------------------------------
# Pictures made of emoji pieces
# ---------------------------------------------------------------------------------------------
_EMOJI_SEQ = [0]


def emoji_inline(emoji_dir, name, x, y, size, extra=""):
    """The emoji SVG as a nested <svg> placed at (x, y) with the given size; ids kept unique."""
    with open(os.path.join(emoji_dir, name + ".svg"), encoding="utf-8") as f:
        s = f.read()
    _EMOJI_SEQ[0] += 1
    tag = f"e{_EMOJI_SEQ[0]}-"
    s = re.sub(r'id="([^"]+)"', lambda m: f'id="{tag}{m.group(1)}"', s)
    s = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{tag}{m.group(1)})', s)
    s = re.sub(r'href="#([^"]+)"', lambda m: f'href="#{tag}{m.group(1)}"', s)
    s = s.replace("<svg ", f'<svg x="{x}" y="{y}" width="{size}" height="{size}" {extra} ', 1)
    return s


def slashed(emoji_dir, name):
    """An emoji crossed out by a red bar: "off" and "none" icons."""
    p = Pic(256, 256)
    p.add(emoji_inline(emoji_dir, name, 8, 8, 240))
    slash = "#F8312F"
    p.add(f'<path d="M40 40 L216 216" stroke="#FFFFFF" stroke-width="34" stroke-linecap="round"/>')
    p.add(f'<path d="M40 40 L216 216" stroke="{p.lin([(0, light(slash, 0.25)), (1, shade(slash, 0.1))])}" stroke-width="22" stroke-linecap="round"/>')
    return p


def coins_double(emoji_dir):
    p = Pic(256, 256)
    p.add(emoji_inline(emoji_dir, "coin", 70, 10, 176))
    p.add(f'<ellipse cx="104" cy="226" rx="80" ry="14" fill="{WARM_DARK}" opacity="0.12"/>')
    p.add(emoji_inline(emoji_dir, "coin", 10, 70, 176))
    return p


def gift_open(emoji_dir):
    """The gift with its lid lifted off and a burst of sparkle behind it."""
    p = Pic(256, 256)
    burst = star_burst()
    p.defs.extend(burst.defs)
    p.add(f'<g transform="translate(28 8) scale(0.78)" opacity="0.9">{"".join(burst.body)}</g>')
    p.add('<g transform="translate(22 40) scale(0.83)">')
    box_clip = p.clip('<rect x="0" y="96" width="256" height="160"/>')
    lid_clip = p.clip('<rect x="0" y="0" width="256" height="96"/>')
    p.add(f'<g clip-path="{box_clip}">{emoji_inline(emoji_dir, "wrapped-gift", 0, 0, 256)}</g>')
    p.add(f'<g transform="translate(-26 -44) rotate(-14 128 80)"><g clip-path="{lid_clip}">'
          f'{emoji_inline(emoji_dir, "wrapped-gift", 0, 0, 256)}</g></g>')
    p.add('</g>')
    p.add(emoji_inline(emoji_dir, "sparkles", 150, 14, 90))
    return p


def star_empty(emoji_dir):
    p = Pic(256, 256)
    fid = p.uid("grey")
    p.defs.append(f'<filter id="{fid}" color-interpolation-filters="sRGB"><feColorMatrix type="matrix" values="'
                  '0.16 0.5 0.06 0 0.16  0.16 0.5 0.06 0 0.15  0.16 0.5 0.06 0 0.17  0 0 0 1 0"/></filter>')
    p.add(f'<g filter="url(#{fid})">{emoji_inline(emoji_dir, "star", 0, 0, 256)}</g>')
    return p


# ---------------------------------------------------------------------------------------------
# The list of sprites
# ---------------------------------------------------------------------------------------------
def sprites():
    s = {
        "counter_top": counter_top, "counter_front": counter_front, "kitchen_floor": kitchen_floor,
        "counter_top_chicken": counter_top_chicken, "counter_front_chicken": counter_front_chicken,
        "awning_chicken": awning_chicken, "chicken_bucket": chicken_bucket,
        "counter_top_diner": counter_top_diner, "counter_front_diner": counter_front_diner,
        "counter_top_breakfast": lambda: counter_top("#F3E6D0"), "counter_front_breakfast": lambda: counter_front("#74BE72"),
        "wall_cafe": lambda: wall("cafe"), "wall_chicken": lambda: wall("chicken"),
        "wall_burgers": lambda: wall("burgers"), "wall_breakfast": lambda: wall("breakfast"),
        "stove": stove, "stove_on": lambda: stove(True),
        "fryer": fryer, "fryer_on": lambda: fryer(True),
        "griddle": griddle, "griddle_on": lambda: griddle(True),
        "pan": pan, "pan_on": lambda: pan(True),
        "oven": oven, "oven_on": lambda: oven(True),
        "cupcake_oven": cupcake_oven, "cupcake_oven_on": lambda: cupcake_oven(True),
        "coffee_machine": coffee_machine, "juice_machine": juice_machine, "cola_machine": cola_machine,
        "orange_juicer": orange_juicer, "toaster": toaster, "toaster_on": lambda: toaster(True),
        "plate": plate, "plate_blue": lambda: plate("#7FB2F0"), "plate_gold": lambda: plate("#F0B73D"),
        "plate_long": plate_long, "holder": holder, "ingredient_tray": ingredient_tray,
        "dustbin": dustbin, "candy_jar": candy_jar, "candy_jar_empty": lambda: candy_jar(True),
        "churros": churros, "churros_raw": lambda: churros(True),
        "patty": patty, "patty_raw": lambda: patty(True),
        "french_toast": french_toast, "french_toast_raw": lambda: french_toast(True), "toast_slice": toast_slice,
        "sauce_bottle_chocolate": lambda: sauce_bottle("#7A4A2E", "#5A3420"),
        "sauce_bottle_caramel": lambda: sauce_bottle("#E0A040", "#B86F2A"),
        "sauce_bottle_hot": lambda: sauce_bottle("#E8443A", "#4CAF50"),
        "sauce_bottle_garlic": lambda: sauce_bottle("#F6EBD0", "#5BB85B"),
        "sauce_bottle_maple": lambda: sauce_bottle("#C97B2A", "#E85D3D"),
        "sauce_chocolate": lambda: sauce_drizzle("#6E4028"),
        "sauce_caramel": lambda: sauce_drizzle("#E3A23E"),
        "sauce_hot": lambda: sauce_drizzle("#E8443A"),
        "sauce_garlic": lambda: sauce_drizzle("#F8F0DC"),
        "sauce_maple": lambda: sauce_drizzle("#C9782A"),
        "panel": panel, "panel_header": panel_header,
        "panel_header_cafe": lambda: panel_header(ACCENT["cafe"]),
        "panel_header_chicken": lambda: panel_header(ACCENT["chicken"]),
        "panel_header_burgers": lambda: panel_header(ACCENT["burgers"]),
        "panel_header_breakfast": lambda: panel_header(ACCENT["breakfast"]),
        "button_green": lambda: button(GOOD), "button_orange": lambda: button(ACCENT["chicken"]),
        "button_blue": lambda: button(ACCENT["burgers"]), "button_red": lambda: button(BAD),
        "button_yellow": lambda: button(WARNING), "button_grey": lambda: button("#B5ABA2"),
        "button_round": lambda: button_round(ACCENT["chicken"]),
        "button_round_blue": lambda: button_round(ACCENT["burgers"]),
        "button_round_green": lambda: button_round(GOOD),
        "button_round_red": lambda: button_round(BAD),
        "button_round_cream": lambda: button_round(CREAM),
        "level_stone_1": lambda: level_stone(1), "level_stone_2": lambda: level_stone(2),
        "level_stone_3": lambda: level_stone(3), "path_step": path_step, "map_cafe": map_backdrop,
        "icon_close": icon_close, "icon_check": icon_check,
        "bar_back": bar_back, "bar_fill": bar_fill,
        "loading_bar_back": lambda: bar_back(800, 64), "loading_bar_fill": loading_bar_fill,
        "order_bubble": order_bubble, "order_bubble_wide": lambda: order_bubble(340),
        "progress_ring": progress_ring, "progress_ring_back": lambda: progress_ring(True),
        "shadow": shadow, "glow": glow, "star_burst": star_burst, "smoke_puff": smoke_puff,
        "particle_dot": particle_dot, "white_square": white_square,
        "hud_pill": hud_pill, "badge_red": lambda: badge(BAD), "badge_green": lambda: badge(GOOD),
        "prize_wheel": prize_wheel, "wheel_cap": wheel_cap, "wheel_pointer": wheel_pointer,
    }
    for i in range(1, 7):
        s[f"customer_body_{i}"] = (lambda k: (lambda: customer_body(k)))(i)
    # upgraded equipment: <station>_silver / _gold, with their _on states
    stations = ["stove", "stove_on", "fryer", "fryer_on", "griddle", "griddle_on", "pan", "pan_on", "oven",
                "oven_on", "cupcake_oven", "cupcake_oven_on", "coffee_machine", "juice_machine", "cola_machine",
                "orange_juicer", "toaster", "toaster_on"]
    for name in stations:
        base, on = (name[:-3], "_on") if name.endswith("_on") else (name, "")
        for level, metal in ((2, "silver"), (3, "gold")):
            s[f"{base}_{metal}{on}"] = draw_tier(s[name], level)
    return s


EMOJI_SPRITES = {"music_off": lambda d: slashed(d, "musical-notes"),
                 "no_connection": lambda d: slashed(d, "antenna-bars"),
                 "coins_double": coins_double, "gift_open": gift_open, "star_empty": star_empty}


def main():
    ap = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    ap.add_argument("--out", required=True, help="folder for the PNGs")
    ap.add_argument("--svg-out", help="also keep the SVG text here")
    ap.add_argument("--emoji", help="the emoji package's icons/modern folder")
    ap.add_argument("--only", help="comma-separated sprite names")
    a = ap.parse_args()
    os.makedirs(a.out, exist_ok=True)
    if a.svg_out:
        os.makedirs(a.svg_out, exist_ok=True)
    jobs = dict(sprites())
    if a.emoji:
        for k, f in EMOJI_SPRITES.items():
            jobs[k] = (lambda fn: (lambda: fn(a.emoji)))(f)
    else:
        print("  (no --emoji folder: skipping " + ", ".join(EMOJI_SPRITES) + ")")
    names = sorted(jobs)
    if a.only:
        wanted = a.only.split(",")
        missing = [n for n in wanted if n not in jobs]
        if missing:
            sys.exit("unknown sprite(s): " + ", ".join(missing))
        names = wanted
    svg_dir = a.svg_out or a.out
    for i, name in enumerate(names, 1):
        pic = jobs[name]()
        svg_path = os.path.join(svg_dir, name + ".svg")
        with open(svg_path, "w", encoding="utf-8") as f:
            f.write(pic.svg())
        png_path = os.path.join(a.out, name + ".png")
        subprocess.run(["rsvg-convert", "-w", str(pic.w), "-h", str(pic.h), svg_path, "-o", png_path], check=True)
        if not a.svg_out:
            os.remove(svg_path)
        print(f"  [{i:3d}/{len(names):3d}] {name:24s} {pic.w}x{pic.h}")


if __name__ == "__main__":
    main()
