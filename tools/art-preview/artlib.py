"""Small helpers for writing Amalgo's SVG pictures.

The SVG files in content/art/ are the source of truth; these helpers only keep the shared
gradients and shapes consistent while the pictures are authored. Each written file is
self-contained: only the <defs> that its body references are included.
"""
import math
import os
import re

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "art"))
INK = "#0B1020"
# outline attributes; write '§' inside a tag to get them
S = f'stroke="{INK}" stroke-width="3" stroke-linejoin="round"'
S5 = f'stroke="{INK}" stroke-width="5" stroke-linejoin="round" stroke-linecap="round"'

# element and accent colours: (main, dark)
COL = {
    "gold": ("#FFE766", "#72672D"),
    "wood": ("#62C751", "#2C5924"),
    "water": ("#00B7FF", "#005272"),
    "fire": ("#F7173A", "#6F0A1A"),
    "dust": ("#E84BA3", "#682149"),
    "cyan": ("#7CF7FF", "#376F72"),
    "violet": ("#B58CFF", "#513F72"),
    "ember": ("#FF7A33", "#723616"),
    "ice": ("#BFEFFF", "#3C7FA6"),
    "white": ("#FFFFFF", "#8A93A8"),
    "heal": ("#5CF28A", "#1D6B3A"),
    "azure": ("#5EA8FF", "#1F3F7A"),
    "teal": ("#4DE0B0", "#176650"),
    "olive": ("#B5CC4A", "#4C5A16"),
    "red": ("#FF4D5E", "#6E1420"),
}


def _lin(id_, a, b, horizontal=False, extra=""):
    d = 'x2="1" y2="0"' if horizontal else 'x2="0" y2="1"'
    return f'<linearGradient id="{id_}" {d}{extra}><stop stop-color="{a}"/><stop offset="1" stop-color="{b}"/></linearGradient>'


DEFS = {
    "stone": _lin("stone", "#66759A", "#4A5778"),
    "stonel": _lin("stonel", "#7482A6", "#55627F"),
    "steel": _lin("steel", "#E3EAF7", "#7D8BAA", True),
    "steelv": _lin("steelv", "#E3EAF7", "#7D8BAA"),
    "steeld": _lin("steeld", "#9AA6C2", "#4E5A78", True),
    "brass": _lin("brass", "#F6DDA0", "#A67A35"),
    "brassh": _lin("brassh", "#F6DDA0", "#A67A35", True),
    "iron": _lin("iron", "#39425E", "#1B2136"),
    "rust": _lin("rust", "#FF9A4D", "#B23A1C"),
    "rusth": _lin("rusth", "#FFB070", "#B23A1C", True),
    "rustd": _lin("rustd", "#D8692F", "#7A2412"),
    "shell": '<radialGradient id="shell" cx=".35" cy=".3" r=".8"><stop stop-color="#FFC48A"/><stop offset=".45" stop-color="#F07A3A"/><stop offset="1" stop-color="#9A3016"/></radialGradient>',
    "panel": _lin("panel", "#1D2742", "#111829"),
    "ink": _lin("ink", "#262F4D", "#121829"),
    "light": _lin("light", "#F4F7FD", "#AEB9D3"),
    "frostg": _lin("frostg", "#E8FBFF", "#6CC6F0"),
    "sheen": '<linearGradient id="sheen" x2="0" y2="1"><stop stop-color="#fff" stop-opacity=".55"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></linearGradient>',
}


def gem(name):
    c, d = COL[name]
    return f'<radialGradient id="gem-{name}" cx=".38" cy=".32" r=".75"><stop stop-color="#fff"/><stop offset=".35" stop-color="{c}"/><stop offset="1" stop-color="{d}"/></radialGradient>'


def glow(name):
    c, _ = COL[name]
    return f'<radialGradient id="glow-{name}"><stop stop-color="{c}" stop-opacity=".8"/><stop offset="1" stop-color="{c}" stop-opacity="0"/></radialGradient>'


def flat(name):
    """A lit flat fill of an accent colour: lighter top-left to the colour."""
    c, d = COL[name]
    return f'<linearGradient id="fl-{name}" x1="0" y1="0" x2=".6" y2="1"><stop stop-color="{mix(c, "#FFFFFF", .35)}"/><stop offset=".5" stop-color="{c}"/><stop offset="1" stop-color="{mix(c, d, .6)}"/></linearGradient>'


def mix(a, b, t):
    a = [int(a[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(b[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02X}" for x, y in zip(a, b))


def _resolve(id_):
    if id_ in DEFS:
        return DEFS[id_]
    for pre, fn in (("gem-", gem), ("glow-", glow), ("fl-", flat)):
        if id_.startswith(pre) and id_[len(pre):] in COL:
            return fn(id_[len(pre):])
    return None


def write(path, body, extra_defs=""):
    body = body.replace("§", S)
    own = set(re.findall(r'id="([^"]+)"', extra_defs))
    used = []
    for m in re.findall(r"url\(#([^)]+)\)", body + extra_defs):
        if m not in used and m not in own:
            used.append(m)
    defs = []
    for u in used:
        d = _resolve(u)
        if d is None:
            raise KeyError(f"{path}: unknown def {u}")
        defs.append(d)
    if extra_defs:
        defs.append(extra_defs.replace("§", S))
    out = '<svg xmlns="http://www.w3.org/2000/svg" viewBox="-64 -64 128 128">\n'
    if defs:
        out += "<defs>\n" + "\n".join(defs) + "\n</defs>\n"
    out += body.strip() + "\n</svg>\n"
    full = os.path.join(ROOT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(out)


def mir(s):
    """The shape and its mirror image across the vertical axis."""
    return s + f'<g transform="scale(-1 1)">{s}</g>'


def rot(s, n, start=0.0):
    return "".join(f'<g transform="rotate({fmt(start + i * 360 / n)})">{s}</g>' for i in range(n))


def fmt(v):
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


def pts(points):
    return " ".join(f"{fmt(x)},{fmt(y)}" for x, y in points)


def ngon(n, r, start=-90.0, cx=0.0, cy=0.0):
    return pts([(cx + r * math.cos(math.radians(start + i * 360 / n)), cy + r * math.sin(math.radians(start + i * 360 / n))) for i in range(n)])


def star(n, r1, r2, start=-90.0, cx=0.0, cy=0.0):
    p = []
    for i in range(2 * n):
        r = r1 if i % 2 == 0 else r2
        a = math.radians(start + i * 180 / n)
        p.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts(p)


def gear(teeth, r_out, r_in, tooth=0.45, start=-90.0, cx=0.0, cy=0.0):
    """Points of a gear: each tooth a trapezoid."""
    p = []
    step = 360 / teeth
    for i in range(teeth):
        a = start + i * step
        w = step * tooth / 2
        for ang, r in ((a - w * 1.25, r_in), (a - w * .8, r_out), (a + w * .8, r_out), (a + w * 1.25, r_in)):
            p.append((cx + r * math.cos(math.radians(ang)), cy + r * math.sin(math.radians(ang))))
    return pts(p)


def arc(r, a0, a1, cx=0.0, cy=0.0):
    """Path data of a circular arc from angle a0 to a1 (degrees, clockwise from +x)."""
    x0, y0 = cx + r * math.cos(math.radians(a0)), cy + r * math.sin(math.radians(a0))
    x1, y1 = cx + r * math.cos(math.radians(a1)), cy + r * math.sin(math.radians(a1))
    large = 1 if (a1 - a0) % 360 > 180 else 0
    return f"M{fmt(x0)} {fmt(y0)}A{fmt(r)} {fmt(r)} 0 {large} 1 {fmt(x1)} {fmt(y1)}"


def gemdot(name, r, cx=0, cy=0, glow_r=None):
    """An element's gem with its glow."""
    g = f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(glow_r)}" fill="url(#glow-{name})"/>' if glow_r else ""
    return g + f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}" fill="url(#gem-{name})" §/>'


# Colours, gradients and parts of the composite turrets, buildings and their shots.

COL.update({
    "lava": ("#FFB347", "#8A2A0E"),
    "toxic": ("#B6FF3C", "#3C6610"),
    "amber": ("#FFC14D", "#7A4A10"),
    "rose": ("#FF6FA0", "#6E1E3A"),
})

DEFS.update({
    "gun": _lin("gun", "#BCC6DE", "#5E6A88", True),
    "gunv": _lin("gunv", "#BCC6DE", "#5E6A88"),
    "olive": _lin("olive", "#BAC47E", "#5E6834", True),
    "olivev": _lin("olivev", "#A3AE6A", "#545C30"),
    "amberg": _lin("amberg", "#FFD98A", "#C27A1E", True),
    "amberv": _lin("amberv", "#FFD98A", "#C27A1E"),
    "crim": _lin("crim", "#FF6B6B", "#8E1228", True),
    "crimv": _lin("crimv", "#FF6B6B", "#8E1228"),
    "icet": _lin("icet", "#F2FDFF", "#5FB6E6", True),
    "icev": _lin("icev", "#F2FDFF", "#5FB6E6"),
    "teal": _lin("teal", "#9CF5D8", "#218A6C", True),
    "violetg": _lin("violetg", "#D9C4FF", "#6A4BB0", True),
    "glass": '<linearGradient id="glass" x1="0" y1="0" x2="1" y2="1"><stop stop-color="#FFFFFF" stop-opacity=".95"/>'
             '<stop offset=".45" stop-color="#BFF6FF" stop-opacity=".85"/><stop offset="1" stop-color="#4F9FCF" stop-opacity=".9"/></linearGradient>',
    "bore": '<radialGradient id="bore" cx=".45" cy=".4" r=".6"><stop stop-color="#05070F"/><stop offset=".7" stop-color="#141A2D"/><stop offset="1" stop-color="#2A3350"/></radialGradient>',
    "ball": '<radialGradient id="ball" cx=".35" cy=".3" r=".8"><stop stop-color="#C9D2E6"/><stop offset=".45" stop-color="#6C7898"/><stop offset="1" stop-color="#20273F"/></radialGradient>',
    "brassb": '<radialGradient id="brassb" cx=".35" cy=".3" r=".8"><stop stop-color="#FFF0C4"/><stop offset=".45" stop-color="#E0B25E"/><stop offset="1" stop-color="#7E5520"/></radialGradient>',
    "steelb": '<radialGradient id="steelb" cx=".35" cy=".3" r=".8"><stop stop-color="#F4F7FD"/><stop offset=".5" stop-color="#AEB9D3"/><stop offset="1" stop-color="#5A6686"/></radialGradient>',
})

HL = 'stroke="#fff" stroke-opacity=".7" stroke-linecap="round" fill="none"'


def tube(x, y0, y1, w, fill="url(#steel)", r=2, hl=True):
    """A straight vertical tube from y0 (front) to y1 (back), lit from the left."""
    s = f'<rect x="{fmt(x - w / 2)}" y="{fmt(y0)}" width="{fmt(w)}" height="{fmt(y1 - y0)}" rx="{fmt(r)}" fill="{fill}" §/>'
    if hl and w >= 8:
        s += f'<path d="M{fmt(x - w / 2 + 2.6)} {fmt(y0 + 4)}V{fmt(y1 - 4)}" {HL} stroke-width="2"/>'
    return s


def band(x, y, w, h=6, fill="url(#brass)", r=2):
    return f'<rect x="{fmt(x - w / 2)}" y="{fmt(y)}" width="{fmt(w)}" height="{fmt(h)}" rx="{fmt(r)}" fill="{fill}" §/>'


def pipe(d, w, color, hl=None):
    """A stroked pipe with its dark outline (solid colours: a gradient on a thin stroke would vanish)."""
    s = (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{fmt(w + 6)}" stroke-linecap="round" stroke-linejoin="round"/>'
         f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{fmt(w)}" stroke-linecap="round" stroke-linejoin="round"/>')
    if hl:
        s += f'<path d="{d}" fill="none" stroke="{hl}" stroke-opacity=".8" stroke-width="{fmt(max(1.5, w / 4))}" stroke-linecap="round" stroke-linejoin="round" transform="translate(-{fmt(w / 5)} -{fmt(w / 5)})"/>'
    return s


def g(body, tx=0, ty=0, r=0, sc=1):
    t = []
    if tx or ty:
        t.append(f"translate({fmt(tx)} {fmt(ty)})")
    if r:
        t.append(f"rotate({fmt(r)})")
    if sc != 1:
        t.append(f"scale({fmt(sc) if not isinstance(sc, tuple) else fmt(sc[0]) + ' ' + fmt(sc[1])})")
    return f'<g transform="{" ".join(t)}">{body}</g>' if t else body


def smallgem(name, cx, cy, r=4.5):
    """A small accent gem (a recipe element), outlined more thinly to stay round when small."""
    return f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}" fill="url(#gem-{name})" stroke="{INK}" stroke-width="2"/>'


def rivet(cx, cy, r=2.2, color="#6B4A18"):
    return f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}" fill="{color}"/>'


class Scene:
    """A small board scene of pictures, for previews (not a game screen): pictures laid on cells of C pixels."""

    def __init__(self, art="art", cell=72):
        self.art, self.cell, self.out = art, cell, []

    def img(self, name, cx, cy, size=None, rot=0, opacity=1):
        c = self.cell
        size = c if size is None else size
        x, y = cx * c + c / 2, cy * c + c / 2
        t = f' transform="rotate({rot} {x} {y})"' if rot else ""
        o = f' opacity="{opacity}"' if opacity != 1 else ""
        self.out.append(f'<image href="{self.art}/{name}.svg" x="{x - size / 2}" y="{y - size / 2}" width="{size}" height="{size}"{t}{o}/>')
