"""A small board scene of the composite heads, buildings and their shots (preview only, not a game screen).
Usage: python3 scene-composites.py OUT.svg  then copy content/art to art/ beside OUT.svg and  rsvg-convert OUT.svg -o OUT.png"""
import sys

from artlib import Scene

ART = "art"
C = 72
W, H = 12, 7
scene = Scene(ART, C)
out = scene.out
img = scene.img




for y in range(H):
    for x in range(W):
        img("board/ground", x, y)
route = [(0, 3), (1, 3), (2, 3), (3, 3), (4, 3), (5, 3), (6, 3), (7, 3), (8, 3), (9, 3), (10, 3), (11, 3)]
tiles = set(route) | {(x, y) for x in range(1, 11) for y in (1, 2, 4, 5)}
for i, (x, y) in enumerate(sorted(tiles)):
    img(["board/tile", "board/tile-cracked-1", "board/tile", "board/tile-cracked-2"][i % 4], x, y)
kinds = ["sniper", "rapider", "constructor", "scatter", "mortar", "rotary", "ultra", "snow", "coordinator", "boomerang",
         "super", "core", "laser", "bombard", "miner", "nuclear", "chiller", "firer", "prism", "amplifier", "bounty", "teleportor"]
spots = [(x, y) for y in (1, 2, 4, 5) for x in range(1, 11)]
for i, k in enumerate(kinds):
    x, y = spots[i * 40 // len(kinds)]
    base = "base-building" if k in ("prism", "amplifier", "bounty", "teleportor") else "base-composite"
    img(f"turrets/{base}", x, y, C * .9)
    img(f"composites/{k}-{1 + i % 3}", x, y, C * .9, 0 if base == "base-building" else (180 if y > 3 else 0) + 15 * ((x % 3) - 1))
img("shots/fire-area", 3, 3, C * 1.4)
img("shots/frost-area", 6, 3, C * 1.4)
img("shots/laser-beam", 8.5, 3, C * .3, 90)
img("shots/mine", 10, 3, C * .45)
img("shots/explosion", 1, 3, C * .8)
img("enemies/soldier", 3, 3, C * .55, 90)
img("enemies/runner", 6, 3, C * .55, 90)
img("enemies/tanker", 8, 3, C * .7, 90)
for (x, y), s in (((2, 2.5), "sniper"), ((4.5, 2.6), "mortar"), ((7.4, 3.6), "snow"), ((9.3, 3.5), "bounty"), ((5, 3.4), "nuclear")):
    img(f"shots/{s}", x, y, C * .4, 180 if y > 3 else 0)
svg = f'<svg xmlns="http://www.w3.org/2000/svg" width="{W * C}" height="{H * C}"><rect width="100%" height="100%" fill="#0B1020"/>' + "".join(out) + "</svg>"
open(sys.argv[1], "w").write(svg)
