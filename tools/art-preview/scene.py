"""Lays the pictures out as a small board scene (preview only, not a game screen).
Usage: python3 scene.py OUT.svg  then  rsvg-convert OUT.svg -o OUT.png"""
import os
import sys

from artlib import Scene

ART = "art"  # relative: copy content/art beside the output file
C = 72  # cell size in pixels
W, H = 12, 7
scene = Scene(ART, C)
out = scene.out
img = scene.img




for y in range(H):
    for x in range(W):
        img("board/ground", x, y)
route = [(1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (5, 2), (5, 3), (4, 3), (3, 3), (3, 4), (3, 5), (4, 5), (5, 5), (6, 5), (7, 5), (8, 5), (8, 4), (8, 3), (9, 3), (10, 3)]
tiles = set(route) | {(2, 2), (4, 2), (6, 2), (6, 3), (2, 4), (4, 4), (6, 4), (7, 4), (9, 4), (7, 2), (9, 2), (2, 3), (7, 3), (7, 6), (1, 5)}
for i, (x, y) in enumerate(sorted(tiles)):
    img(["board/tile", "board/tile-cracked-1", "board/tile", "board/tile-cracked-2", "board/tile-cracked-3"][i % 5], x, y)
img("board/spawn", 0, 1)
img("board/destination", 11, 3)
for (a, b), (c, d) in zip(route, route[1:]):
    rot = {(1, 0): 90, (-1, 0): -90, (0, 1): 180, (0, -1): 0}[(c - a, d - b)]
    out.append("")
    x, y = (a + c) / 2, (b + d) / 2
    img("board/arrow", x, y, C * .34, rot)
turrets = [((2, 2), "gold", 1), ((4, 2), "wood", 2), ((6, 2), "water", 3), ((6, 3), "fire", 4), ((2, 4), "dust", 5), ((4, 4), "gold", 5), ((6, 4), "wood", 5), ((9, 4), "water", 1)]
for (x, y), el, q in turrets:
    img("turrets/base-element", x, y, C * .9)
    img(f"turrets/cannon-{el}-{q}", x, y, C * .9, 20 * (x - 4))
img("turrets/base-composite", 7, 2, C * .9)
img("turrets/cannon-fire-5", 7, 2, C * .7)
img("turrets/base-building", 9, 2, C * .9)
img("board/range-cell", 7, 3); img("board/range-cell", 8, 2); img("board/range-cell", 8, 3)
img("board/selection", 7, 2)
img("traps/stun", 2, 3, C * .8); img("traps/explosion", 7, 3, C * .8); img("traps/hidden", 7, 6); img("traps/bonus", 1, 5, C * .8)
for (x, y), e, s in (((2, 1), "soldier", .55), ((3.4, 1), "runner", .55), ((5, 2.5), "restorer", .6), ((3, 4.4), "tanker", .6), ((4.5, 5), "six-armor", .95), ((6.5, 5), "froster", .55), ((8, 4.2), "rhinoceros", .9), ((9.6, 3), "fission", .55)):
    img(f"enemies/{e}", x, y, C * s, 90 if y == int(y) and x != int(x) or e in ("soldier", "runner") else 0)
img("bullets/frost-shell", 6.5, 5, C * .6)
img("bullets/flash", 8, 3.7, C * .4)
img("board/guide-marker", 9, 4.4, C * .7)
for i in range(3):
    out.append(f'<image href="{ART}/turrets/pip.svg" x="{6 * C + C / 2 - 14 + i * 10}" y="{2 * C + C - 14}" width="9" height="9"/>')
svg = f'<svg xmlns="http://www.w3.org/2000/svg" width="{W * C}" height="{H * C}"><rect width="100%" height="100%" fill="#0B1020"/>' + "".join(out) + "</svg>"
open(sys.argv[1], "w").write(svg)
