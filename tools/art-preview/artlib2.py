"""Extra colours, gradients and parts for the composite turrets, buildings and their shots.

Builds on artlib: it only adds entries to its palette and gradient tables (in this process), so the
first batch's scripts draw exactly as before.
"""
from artlib import *  # noqa: F401,F403
from artlib import COL, DEFS, INK, S, _lin, fmt, write  # noqa: F401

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
