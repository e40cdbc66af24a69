"""Heads of the composite turrets (on turrets/base-composite.svg) and of the buildings (on
turrets/base-building.svg), three qualities each, plus the thrown boomerang blade.

Every head pivots at the origin and faces up. Quality 2 adds trim and bands, quality 3 adds parts.
Small gems show the elements that the kind's work leans on."""
import math

from artlib import *

# the elements each kind's gems show, in the order they are placed
ACC = {
    "sniper": ("gold", "fire", "water"), "rapider": ("wood", "gold", "wood"), "constructor": ("gold", "dust", "gold"),
    "scatter": ("wood", "dust", "fire"), "mortar": ("dust", "gold", "dust"), "rotary": ("dust", "wood", "gold"),
    "ultra": ("fire", "dust", "gold"), "snow": ("water", "gold", "water"), "coordinator": ("wood", "water", "gold"),
    "boomerang": ("wood", "fire", "gold"), "super": ("gold", "wood", "dust"), "laser": ("fire", "gold", "water"),
    "bombard": ("dust", "fire", "gold"), "miner": ("dust", "gold", "fire"), "nuclear": ("fire", "dust", "gold"),
    "chiller": ("water", "dust", "water"), "firer": ("fire", "wood", "fire"),
}


def accents(kind, spots, q):
    """Two recipe gems at every quality, the third from quality 3."""
    n = 2 if q < 3 else 3
    return "".join(smallgem(e, x, y, r) for e, (x, y, r) in list(zip(ACC[kind], spots))[:n])


# ---------------------------------------------------------------- recipe kinds

def sniper(q):
    b = ""
    b += mir('<path d="M12 0L32 14 30 30 9 24z" fill="url(#steel)" §/>' if q >= 2 else '<path d="M12 4L26 16 25 28 9 24z" fill="url(#steel)" §/>')
    if q >= 3:
        b += mir('<path d="M13-12L32-6 33 6 13 4z" fill="url(#brass)" §/>')
    b += '<path d="M-12-22H12L16 14 8 34H-8L-16 14z" fill="url(#brass)" §/>'
    b += '<path d="M-8-16L-11 12-6 26" fill="none" stroke="#FFF3D0" stroke-opacity=".7" stroke-width="2.5" stroke-linecap="round"/>'
    top = -63 if q >= 2 else -60
    b += tube(0, top + 4, -18, 8 if q < 3 else 9)
    if q >= 2:
        b += band(0, -42, 13, 5)
    if q == 1:
        b += band(0, top, 12, 7, "#7CF7FF")
    else:
        b += band(0, top, 15, 10) + f'<rect x="-4.5" y="{top + 3}" width="9" height="3" fill="#7CF7FF"/>'
    # the scope: a tube beside the barrel on two mounts
    y0, y1, w = (-48, -12, 10) if q < 3 else (-54, -10, 12)
    b += band(8, -36, 8, 5, "url(#gun)") + band(8, -20, 8, 5, "url(#gun)")
    b += tube(13, y0, y1, w, "url(#iron)", 3, hl=False)
    b += f'<path d="M{13 - w / 2 + 2.5} {y0 + 6}V{y1 - 6}" stroke="#8A96B8" stroke-width="2" stroke-linecap="round"/>'
    b += band(13, y0 - 2, w + 4, 6) + band(13, y1 - 5, w + 2, 5)
    if q >= 3:
        b += f'<circle cx="13" cy="{y0 - 4}" r="9" fill="url(#glow-cyan)"/>'
    b += f'<rect x="{13 - w / 2 + 1}" y="{y0 - 6}" width="{w - 2}" height="3" rx="1.5" fill="#7CF7FF" stroke="{INK}" stroke-width="1.5"/>'
    b += gemdot("cyan", 9, 0, 6, 20)
    b += accents("sniper", ((-7, 24, 4), (7, 24, 4), (0, -13, 3.5)), q)
    return b


def rapider(q):
    b = ""
    boxes = (-1,) if q < 3 else (-1, 1)
    for sd in boxes:  # ammo boxes feeding belts
        x = -40 if sd < 0 else 24
        b += f'<rect x="{x}" y="-8" width="16" height="30" rx="3" fill="url(#olive)" §/>'
        b += f'<path d="M{x + 4} -3v20" stroke="#E6ECC0" stroke-opacity=".7" stroke-width="2.5" stroke-linecap="round"/>'
        for i in range(3):
            b += f'<rect x="{-26 if sd < 0 else 20}" y="{-6 + i * 8}" width="6" height="6" rx="1.5" fill="url(#brass)" stroke="{INK}" stroke-width="1.5"/>'
    xs = {1: (-9, 0, 9), 2: (-9, 0, 9), 3: (-13.5, -4.5, 4.5, 13.5)}[q]
    top = {1: -54, 2: -58, 3: -60}[q]
    for x in xs:
        b += tube(x, top, -18, 8, hl=False)
        b += f'<path d="M{x - 1.8} {top + 4}V-22" stroke="#fff" stroke-opacity=".75" stroke-width="2" stroke-linecap="round"/>'
    span = xs[-1] - xs[0] + 14
    if q >= 2:  # a perforated cooling jacket
        b += f'<rect x="{-span / 2}" y="-46" width="{span}" height="20" rx="4" fill="url(#gun)" §/>'
        b += "".join(f'<circle cx="{x}" cy="{y}" r="1.8" fill="#2A3350"/>' for x in xs for y in (-40, -32))
    b += band(0, top + 8 if q == 1 else -50, span, 6)
    b += band(0, top - 2, span + 2, 6, "url(#gun)") if q >= 3 else ""
    b += '<rect x="-22" y="-22" width="44" height="44" rx="8" fill="url(#steel)" §/>'
    b += '<path d="M-17-16V16" stroke="#fff" stroke-opacity=".7" stroke-width="2.5" stroke-linecap="round"/>'
    b += '<rect x="-14" y="-14" width="28" height="28" rx="6" fill="url(#brass)" §/>'
    b += gemdot("wood", 9, 0, 0, 20)
    b += accents("rapider", ((-15, 17, 3.8), (15, 17, 3.8), (15, -17, 3.8)), q)
    return b


ARM = "#F2A93B"


def claw():
    f = '<path d="M-5-2C-11-6-11-14-5-18L-2-15C-6-12-6-8-2-5z" fill="url(#steel)" §/>'
    return mir(f) + '<rect x="-8" y="-5" width="16" height="10" rx="3" fill="url(#gun)" §/>'


def constructor(q):
    b = ""
    if q >= 2:  # counterweight
        b += '<rect x="-20" y="22" width="40" height="16" rx="3" fill="url(#gunv)" §/>'
        b += '<path d="M-13 26l6 8M-3 26l6 8M7 26l6 8" stroke="#F2A93B" stroke-width="3.5" stroke-linecap="round"/>'
    if q >= 3:  # a second, smaller arm with a wrench
        b += pipe("M-8-4L-30-18L-28-38", 8, "#D08E2E")
        b += '<circle cx="-30" cy="-18" r="6" fill="url(#steelb)" §/>'
        b += g('<path d="M-5 8V-6C-12-8-14-17-9-22L-6-15H6L9-22C14-17 12-8 5-6V8z" fill="url(#steel)" §/>', -28, -42, -8)
    b += f'<polygon points="{gear(10, 28, 21, .5)}" fill="url(#brass)" §/>'
    b += '<circle r="16" fill="url(#iron)" §/>'
    if q >= 2:  # hydraulic ram
        b += pipe("M-6-10L16-40", 5, "#DDE4F2")
    b += pipe("M2-4L28-22", 14, ARM)
    b += '<path d="M6-11L24-23" stroke="#FFE9BD" stroke-width="3" stroke-linecap="round"/>'
    b += pipe("M28-22L10-44", 12, ARM)
    b += '<path d="M23-25L12-38" stroke="#FFE9BD" stroke-width="2.5" stroke-linecap="round"/>'
    if q >= 2:  # hazard stripes
        b += '<path d="M10-15l5 4M16-19l5 4M21-23l4 3" stroke="#0B1020" stroke-width="3"/>'
    b += '<circle cx="28" cy="-22" r="9" fill="url(#steelb)" §/><circle cx="28" cy="-22" r="3" fill="#2A3350"/>'
    b += g(claw(), 10, -44, -39, 1.4 if q < 3 else 1.6)
    b += gemdot("amber", 9, 0, 0, 20)
    b += accents("constructor", ((-14, 12, 3.8), (12, 14, 3.8), (-14, -10, 3.8)), q)
    return b


def scatter(q):
    b = ""
    if q >= 3:  # shell holders
        b += mir('<rect x="22" y="-6" width="12" height="28" rx="3" fill="url(#gun)" §/>'
                 + "".join(f'<rect x="24.5" y="{-3 + i * 8.5}" width="7" height="6" rx="2" fill="#F7173A" stroke="#0B1020" stroke-width="1.5"/>' for i in range(3)))
    ang = 17
    bell = ('<path d="M-6-40L-12-58H12L6-40z" fill="url(#brassh)" §/>'
            '<path d="M-9-55H9" stroke="#3A2A10" stroke-width="3" stroke-linecap="round"/>')
    for s in (-1, 1):
        bar = tube(0, -42, 0, 10)
        if q >= 2:
            bar += band(0, -26, 15, 6)
        b += g(bar + bell, 9 * s, -2, ang * s)
    if q >= 2:  # side guards
        b += mir('<path d="M20-16L30-8 28 16 18 20z" fill="url(#gun)" §/>')
    b += '<path d="M-24-14H24L20 18 10 26H-10L-20 18z" fill="url(#brass)" §/>'
    b += '<path d="M-19-9L-16 15" stroke="#FFF3D0" stroke-opacity=".7" stroke-width="2.5" stroke-linecap="round"/>'
    if q >= 2:
        b += '<rect x="-4" y="-30" width="8" height="16" rx="2" fill="url(#gun)" §/>'
    b += gemdot("ember", 9, 0, 4, 20)
    b += accents("scatter", ((-15, 6, 3.8), (15, 6, 3.8), (0, 20, 3.5)), q)
    return b


def shell(cx, cy, a=0):
    return g('<ellipse rx="5" ry="9" fill="url(#brass)" §/><path d="M-5-3a5 6 0 0 1 10 0" fill="#5A6686"/>', cx, cy, a)


def mortar(q):
    b = ""
    b += mir(pipe("M10 10L27 36", 7, "#8A96B8") + '<rect x="20" y="32" width="16" height="8" rx="3" fill="url(#brass)" §/>')
    if q >= 3:
        b += shell(-34, -20, -10) + shell(-38, -2, -10) + shell(-36, 16, -10)
    if q >= 2:  # elevation wheel
        b += pipe("M20-6H30", 4, "#8A96B8")
        b += '<circle cx="33" cy="-6" r="9" fill="none" stroke="#0B1020" stroke-width="7"/><circle cx="33" cy="-6" r="9" fill="none" stroke="#C9D2E6" stroke-width="3"/>'
        b += '<path d="M33-15V3M24-6H42" stroke="#0B1020" stroke-width="2.5"/><circle cx="33" cy="-6" r="3" fill="url(#brass)" stroke="#0B1020" stroke-width="1.5"/>'
    b += '<rect x="-12" y="10" width="24" height="16" rx="4" fill="url(#brass)" §/>'
    r = 28 if q < 3 else 30
    b += f'<circle cy="-8" r="{r}" fill="url(#gun)" §/>'
    b += f'<path d="{arc(r - 4, 190, 260, 0, -8)}" fill="none" stroke="#fff" stroke-opacity=".6" stroke-width="3" stroke-linecap="round"/>'
    if q >= 2:
        b += f'<circle cy="-8" r="{r - 6}" fill="none" stroke="#0B1020" stroke-width="6"/><circle cy="-8" r="{r - 6}" fill="none" stroke="url(#brass)" stroke-width="3"/>'
    if q >= 3:
        b += '<g transform="translate(0 -8)">' + rot(f'<circle cy="-{r - 2.5}" r="2" fill="#2A3350"/>', 8, 22.5) + '</g>'
    b += f'<circle cy="-8" r="{r - 11}" fill="url(#bore)" §/>'
    b += '<path d="M-10-16A12 12 0 0 1 0-22" fill="none" stroke="#55628A" stroke-width="2.5" stroke-linecap="round"/>'
    b += gemdot("dust", 6, 0, 18)
    b += accents("mortar", ((-20, 14, 3.8), (20, 14, 3.8), (0, -6 - r, 3.5)), q)
    return b


def rotary(q):
    n = 6 if q < 3 else 8
    bar = tube(0, -52, -14, 10)
    bar += band(0, -56, 14, 7, "url(#gun)")
    if q >= 2:
        bar += band(0, -34, 14, 5)
    b = ""
    if q >= 2:  # a brass ring binding the barrels
        b += '<circle r="40" fill="none" stroke="#0B1020" stroke-width="8"/><circle r="40" fill="none" stroke="url(#brass)" stroke-width="4"/>'
    b += rot(bar, n)
    if q >= 3:
        b += rot('<circle cy="-40" r="4.5" fill="url(#brassb)" stroke="#0B1020" stroke-width="2"/>', n, 180 / n)
    b += f'<polygon points="{ngon(n, 27, -90 + 180 / n)}" fill="url(#gun)" §/>'
    b += '<circle r="18" fill="url(#brass)" §/>'
    b += '<path d="M-13-6A14 14 0 0 1-4-14" fill="none" stroke="#FFF3D0" stroke-width="2.5" stroke-linecap="round"/>'
    b += gemdot("violet", 9, 0, 0, 18)
    b += accents("rotary", ((-19, 11, 3.6), (19, 11, 3.6), (0, 22, 3.6)), q)
    return b


def ultra(q):
    b = ""
    if q >= 2:  # exhaust spikes
        b += mir('<path d="M18 18L34 40 12 30z" fill="url(#gun)" §/>')
    if q >= 3:  # side cannons
        b += mir(tube(36, -30, 2, 9) + band(36, -34, 12, 6, "url(#gun)") + '<rect x="33" y="-33" width="6" height="3" fill="#FFB347"/>')
    # shoulder armour with lava vents
    b += mir('<path d="M18-22L36-14 38 14 22 26z" fill="url(#brass)" §/>')
    if q >= 2:
        b += mir('<path d="M28-10V10" stroke="#0B1020" stroke-width="6" stroke-linecap="round"/><path d="M28-10V10" stroke="#FFB347" stroke-width="3" stroke-linecap="round"/>')
    for x in (-10, 10):
        b += tube(x, -56, -16, 14)
        b += band(x, -61, 19, 10, "url(#gun)")
        b += f'<rect x="{x - 5}" y="-58" width="10" height="4" rx="1" fill="#FF7A33"/>'
        b += band(x, -40, 18, 6, "url(#brass)" if q < 2 else "#FF7A33")
    b += '<path d="M-14-28H14L30-10 26 20 12 30H-12L-26 20-30-10z" fill="url(#steel)" §/>'
    b += '<path d="M-13-23L-24-10-21 16" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="2.5" stroke-linecap="round" stroke-linejoin="round"/>'
    b += '<circle cy="2" r="18" fill="#3A1408" §/>'
    b += '<g transform="translate(0 2)">' + rot('<path d="M0-17V-12" stroke="#FF7A33" stroke-width="3" stroke-linecap="round"/>', 8, 22.5) + '</g>'
    b += gemdot("lava", 13, 0, 2, 30)
    b += '<path d="M-6-4C-2 0-6 4-2 8" fill="none" stroke="#FFF2C0" stroke-width="2" stroke-linecap="round"/>'
    b += accents("ultra", ((-14, 22, 3.8), (14, 22, 3.8), (0, -21, 3.5)), q)
    return b


def snow(q):
    arm = pipe("M0-8V-40", 5, "#CFF3FF")
    if q >= 2:
        arm += pipe("M0-26L-9-35M0-26L9-35", 3.5, "#CFF3FF")
    if q >= 3:
        arm += pipe("M0-36L-6-43M0-36L6-43", 3, "#E8FBFF")
    b = ""
    if q >= 3:
        b += '<circle r="24" fill="none" stroke="#0B1020" stroke-width="8"/><circle r="24" fill="none" stroke="url(#brass)" stroke-width="4"/>'
    b += rot(arm, 6, 60)
    # the emitter: a forward arm ending in a steel nozzle
    b += pipe("M0-8V-44", 7, "#E8FBFF")
    b += '<path d="M-7-44L-10-58H10L7-44z" fill="url(#steel)" §/><rect x="-6" y="-62" width="12" height="5" rx="2" fill="#7FD6FF" stroke="#0B1020" stroke-width="2"/>'
    if q >= 2:
        b += pipe("M0-26L-10-34M0-26L10-34", 3.5, "#CFF3FF")
    b += f'<polygon points="{ngon(6, 17, -90)}" fill="url(#icet)" §/>'
    b += f'<polygon points="{ngon(6, 17, -90)}" fill="none" stroke="#fff" stroke-opacity=".6" stroke-width="1.5" transform="scale(.7)"/>'
    b += gemdot("ice", 8, 0, 0, 18)
    b += accents("snow", ((-22, 13, 3.8), (22, 13, 3.8), (0, 26, 3.8)), q)
    return b


def coordinator(q):
    b = ""
    tip = lambda x, y, r=5: f'<circle cx="{x}" cy="{y}" r="{r + 5}" fill="url(#glow-teal)"/><circle cx="{x}" cy="{y}" r="{r}" fill="url(#gem-teal)" §/>'
    if q >= 3:  # signal arcs in front
        for r in (50, 58):
            b += f'<path d="{arc(r, 235, 305)}" fill="none" stroke="#0B1020" stroke-width="6.5" stroke-linecap="round"/><path d="{arc(r, 235, 305)}" fill="none" stroke="#4DE0B0" stroke-width="3" stroke-linecap="round"/>'
        b += mir(pipe("M12 14L34 30", 3.5, "#C9D2E6") + tip(34, 30, 4))
    if q >= 2:  # side masts
        b += mir(pipe("M10-6L30-38", 3.5, "#C9D2E6") + pipe("M18-24L27-18M22-30L30-25", 2.5, "#C9D2E6") + tip(30, -38))
    # central Yagi mast
    b += pipe("M0-10V-52", 4, "#C9D2E6")
    for y, w in ((-22, 13), (-32, 11), (-42, 9)):
        b += pipe(f"M-{w} {y}H{w}", 3, "#C9D2E6")
    b += tip(0, -54, 6)
    b += '<rect x="-18" y="-12" width="36" height="38" rx="8" fill="url(#steel)" §/>'
    b += '<circle cy="8" r="17" fill="url(#teal)" §/>'
    b += '<path d="M-11 8H11M0-3V19" stroke="#176650" stroke-width="2"/><circle cy="8" r="10" fill="none" stroke="#176650" stroke-width="2"/>'
    b += '<path d="M-10-1A13 13 0 0 1 0-5" fill="none" stroke="#E8FFF6" stroke-width="2.5" stroke-linecap="round"/>'
    b += '<circle cy="8" r="4.5" fill="url(#brass)" stroke="#0B1020" stroke-width="2"/>'
    b += accents("coordinator", ((-12, -5, 3.5), (12, -5, 3.5), (0, 30, 3.5)), q)
    return b


BLADE = "M-11-4C-17-24-10-44 9-57C3-41 5-22 13-2z"


def blade(q, hub=True):
    arm = f'<path d="{BLADE}" fill="url(#steelv)" §/>'
    arm += '<path d="M-9-12C-12-26-7-40 3-49" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="2.5" stroke-linecap="round"/>'
    arm += '<path d="M8-52C3-38 5-22 11-6" fill="none" stroke="#5EA8FF" stroke-width="2.5" stroke-linecap="round"/>'
    if q >= 2:
        arm += '<path d="M-3-14C-5-26-2-36 3-42" fill="none" stroke="#0B1020" stroke-width="6" stroke-linecap="round"/><path d="M-3-14C-5-26-2-36 3-42" fill="none" stroke="#D9B26A" stroke-width="3" stroke-linecap="round"/>'
    if q >= 3:
        arm += '<path d="M9-57L15-60 12-50z" fill="url(#steel)" stroke="#0B1020" stroke-width="2" stroke-linejoin="round"/>'
    b = ""
    if q >= 2 and hub:
        b += '<circle r="27" fill="none" stroke="#0B1020" stroke-width="8"/><circle r="27" fill="none" stroke="url(#brass)" stroke-width="4"/>'
    b += rot(arm, 3)
    if hub:
        b += f'<circle r="{16 if q < 3 else 18}" fill="url(#brass)" §/>'
        if q >= 3:
            b += rot('<circle cy="-13" r="2" fill="#6B4A18"/>', 6, 30)
        b += gemdot("azure", 8, 0, 0, 16)
    else:
        b += '<circle r="12" fill="url(#brass)" §/><circle r="5" fill="#3A2A10"/>'
    return b


def boomerang(q):
    # the whole head spins and is thrown, so it is one blade; the gems sit between its arms
    sp = [(30 * math.cos(math.radians(a)), 30 * math.sin(math.radians(a)), 3.8) for a in (-60, 60, 180)]
    return blade(q) + accents("boomerang", sp, q)


def super_(q):
    b = ""
    R = {1: 40, 2: 42, 3: 46}[q]
    if q >= 2:
        b += f'<polygon points="{star(5, R + (8 if q >= 3 else 2), R - 14, -54)}" fill="url(#gun)" §/>'
    b += f'<polygon points="{star(5, R, R * .48)}" fill="url(#brass)" §/>'
    b += f'<path d="M{fmt(-R * .95)} {fmt(-R * .31)}L{fmt(-R * .28)} {fmt(-R * .38)}L0 {fmt(-R)}" fill="none" stroke="#FFF3D0" stroke-opacity=".75" stroke-width="2.5" stroke-linejoin="round" stroke-linecap="round"/>'
    if q >= 2:
        b += f'<polygon points="{star(5, R * .72, R * .36)}" fill="none" stroke="#8A6328" stroke-width="2.5" stroke-linejoin="round"/>'
    if q >= 3:
        b += mir(tube(20, -40, -10, 7) + band(20, -44, 10, 6, "url(#gun)"))
    b += tube(0, -58, -12, 12) + band(0, -62, 17, 9, "#FFE766")
    if q >= 2:
        b += band(0, -40, 17, 6)
    b += '<circle r="17" fill="url(#iron)" §/>'
    b += gemdot("gold", 11, 0, 0, 24)
    pts_ = [(R * .62 * math.cos(math.radians(a)), R * .62 * math.sin(math.radians(a)), 3.8) for a in (162, 18, 90)]
    b += accents("super", pts_, q)
    return b


def core(q):
    b = ""
    if q >= 3:  # crown
        b += rot('<path d="M-7-34L0-52 7-34z" fill="url(#brass)" §/>', 8, 22.5)
    # conduits to the four diagonal neighbours
    L = {1: 48, 2: 50, 3: 52}[q]
    cond = pipe(f"M0-18V-{L - 6}", 7, "#8A96B8") + f'<circle cy="-{L - 6}" r="9" fill="url(#brass)" §/>' + gemdot("cyan", 4.5, 0, -(L - 6))
    if q >= 2:
        cond += band(0, -32, 14, 5)
    b += rot(cond, 4, 45)
    if q >= 2:
        b += mir(tube(14, -44, -16, 8) + band(14, -48, 11, 6, "url(#gun)"))
    b += tube(0, -60, -16, 13) + band(0, -63, 18, 9, "url(#gun)") + '<rect x="-5" y="-60" width="10" height="3" fill="#7CF7FF"/>'
    b += band(0, -42, 18, 6)
    r = 25 if q < 3 else 27
    b += f'<circle r="{r}" fill="url(#brass)" §/>'
    b += f'<circle r="{r - 7}" fill="url(#iron)" §/>'
    b += '<circle r="30" fill="url(#glow-white)" opacity=".5"/>'
    b += gemdot("white", 13, 0, 0)
    b += '<circle r="13" fill="url(#glow-cyan)" opacity=".6"/>'
    # a ring of the five elements
    for i, e in enumerate(("gold", "wood", "water", "fire", "dust")):
        a = math.radians(-90 + 36 + i * 72)
        b += smallgem(e, (r - 3.5) * math.cos(a), (r - 3.5) * math.sin(a), 3.6)
    return b


def laser(q):
    b = ""
    if q >= 3:  # capacitors
        b += mir('<rect x="22" y="-2" width="13" height="30" rx="6" fill="url(#crim)" §/><rect x="21" y="9" width="15" height="4" fill="url(#brass)" stroke="#0B1020" stroke-width="1.5"/>')
    fins = "".join(f'<rect x="14" y="{y}" width="{14 if q < 3 else 9}" height="5" rx="1.5" fill="url(#steel)" stroke="#0B1020" stroke-width="2"/>' for y in (-20, -11, -2, 7) if q < 3 or y < 0)
    b += mir(fins)
    b += '<rect x="-18" y="-28" width="36" height="56" rx="14" fill="url(#steel)" §/>'
    b += '<path d="M-10-18V14" stroke="#fff" stroke-opacity=".5" stroke-width="2.5" stroke-linecap="round"/>'
    b += tube(0, -46, -24, 14)
    for y, w in ((-34, 20), (-42, 17)) if q >= 2 else ((-36, 19),):
        b += band(0, y, w, 5, "#C27A1E")
        b += f'<path d="M{-w / 2 + 2} {y + 2.5}H{w / 2 - 2}" stroke="#FFD98A" stroke-width="1.5"/>'
    # the lens: a wide glass disc in a brass holder, glowing red
    rx = 19 if q < 3 else 22
    if q >= 2:
        b += mir(f'<path d="M{rx - 2}-50L{rx + 6}-62 {rx + 9}-58 {rx + 4}-44z" fill="url(#brass)" §/>')
    b += f'<ellipse cy="-52" rx="{rx + 8}" ry="12" fill="url(#glow-fire)"/>'
    b += f'<rect x="{-rx - 4}" y="-55" width="{2 * rx + 8}" height="7" rx="3" fill="url(#brass)" §/>'
    b += f'<ellipse cy="-54" rx="{rx}" ry="7" fill="url(#lens)" §/>'
    b += f'<path d="M{-rx + 5} -56Q0 -61 {rx - 5} -56" fill="none" stroke="#fff" stroke-opacity=".85" stroke-width="2" stroke-linecap="round"/>'
    if q >= 2:
        b += '<ellipse cy="-54" rx="5" ry="2.5" fill="#fff" fill-opacity=".8"/>'
    b += gemdot("fire", 9, 0, 8, 20)
    b += accents("laser", ((-7, -16, 3.5), (7, -16, 3.5), (0, 22, 3.5)), q)
    return b


def bombard(q):
    b = ""
    if q >= 3:  # shell rack behind
        b += '<rect x="-30" y="22" width="60" height="18" rx="4" fill="url(#olive)" §/>'
        b += "".join(f'<circle cx="{x}" cy="31" r="6" fill="url(#ball)" stroke="#0B1020" stroke-width="2"/>' for x in (-17, 0, 17))
    for a in (-24, 24, 0):
        bar = tube(0, -58, -14, 16, "url(#steel)")
        bar += band(0, -64, 23, 10, "url(#gun)")
        bar += '<rect x="-5.5" y="-62" width="11" height="5" rx="1.5" fill="#141A2D"/>'
        if q >= 2:
            bar += band(0, -42, 19, 6, "url(#brass)")
        b += g(bar, 0, 8 if a == 0 else 10, a)
    r = 22 if q < 3 else 24
    if q >= 2:
        b += '<g transform="translate(0 6)">' + rot(f'<path d="M0-{r + 6}L5-{r - 2}H-5z" fill="url(#steel)" §/>', 8, 22.5) + '</g>'
    b += f'<circle cy="6" r="{r}" fill="url(#gun)" §/>'
    b += f'<path d="{arc(r - 3.5, 195, 255, 0, 6)}" fill="none" stroke="#fff" stroke-opacity=".6" stroke-width="2.5" stroke-linecap="round"/>'
    b += f'<circle cy="6" r="{r - 7}" fill="url(#brass)" §/>'
    b += gemdot("rose", 9, 0, 6, 20)
    b += accents("bombard", ((-10, 17, 3.6), (10, 17, 3.6), (0, -6, 3.4)), q)
    return b


def mine_top(r=9, light=True):
    s = f'<circle r="{r}" fill="url(#ball)" stroke="#0B1020" stroke-width="2.5"/>'
    s += rot(f'<rect x="-1.6" y="-{r + 2.5}" width="3.2" height="4" rx="1" fill="#C9D2E6" stroke="#0B1020" stroke-width="1.2"/>', 4, 45)
    if light:
        s += f'<circle r="{r * .38:.1f}" fill="url(#gem-red)" stroke="#0B1020" stroke-width="1.2"/>'
    return s


def miner(q):
    b = ""
    if q >= 2:  # tracks
        b += mir('<rect x="22" y="-28" width="13" height="58" rx="5" fill="url(#gun)" §/>'
                 + "".join(f'<path d="M24 {y}h9" stroke="#2A3350" stroke-width="2.5"/>' for y in range(-22, 28, 7)))
    b += '<path d="M-11-26H11L8-42H-8z" fill="url(#steel)" §/>'
    b += '<rect x="-25" y="-28" width="50" height="54" rx="8" fill="url(#olive)" §/>'
    b += '<path d="M-20-22V20" stroke="#EEF2CC" stroke-opacity=".7" stroke-width="2.5" stroke-linecap="round"/>'
    b += '<rect x="-18" y="-21" width="36" height="40" rx="5" fill="#3A4226" stroke="#0B1020" stroke-width="2"/>'
    spots = ((-8.5, -11), (8.5, -11), (0, 8)) if q < 3 else ((-8.5, -11), (8.5, -11), (-8.5, 8), (8.5, 8))
    for x, y in spots:
        b += g(mine_top(8), x, y)
    b += g(mine_top(7), 0, -50)
    if q >= 3:  # warning beacon
        b += '<circle cy="31" r="10" fill="url(#glow-red)"/><rect x="-7" y="25" width="14" height="9" rx="4" fill="url(#gem-red)" stroke="#0B1020" stroke-width="2"/>'
    sp = ((-16, 31, 3.8), (16, 31, 3.8), (0, 31, 3.8)) if q < 3 else ((-17, 31, 3.8), (17, 31, 3.8), (-19, -31, 3.4))
    b += accents("miner", sp, q)
    return b


def trefoil(r0, r1, color):
    s = ""
    for a in (-90, 30, 150):
        a0, a1 = math.radians(a - 30), math.radians(a + 30)
        p = (f"M{fmt(r0 * math.cos(a0))} {fmt(r0 * math.sin(a0))}L{fmt(r1 * math.cos(a0))} {fmt(r1 * math.sin(a0))}"
             f"A{r1} {r1} 0 0 1 {fmt(r1 * math.cos(a1))} {fmt(r1 * math.sin(a1))}L{fmt(r0 * math.cos(a1))} {fmt(r0 * math.sin(a1))}"
             f"A{r0} {r0} 0 0 0 {fmt(r0 * math.cos(a0))} {fmt(r0 * math.sin(a0))}z")
        s += f'<path d="{p}" fill="{color}"/>'
    return s


def nuclear(q):
    b = ""
    if q >= 3:  # coolant tanks
        b += mir('<rect x="26" y="-30" width="13" height="30" rx="6" fill="url(#olive)" §/><rect x="25" y="-18" width="15" height="4" fill="url(#brass)" stroke="#0B1020" stroke-width="1.5"/>')
    fins = "".join(f'<rect x="24" y="{y}" width="14" height="5" rx="1.5" fill="url(#steel)" stroke="#0B1020" stroke-width="2"/>' for y in (4, 13, 22))
    b += mir(fins)
    w = 22 if q < 3 else 24
    b += tube(0, -56, -16, w, "url(#gun)")
    b += band(0, -62, w + 8, 11)
    b += f'<rect x="-{w / 2 - 3}" y="-59" width="{w - 6}" height="4" rx="1" fill="#141A2D"/>'
    if q >= 2:
        b += band(0, -40, w + 6, 6, "url(#gun)")
        b += mir('<circle cx="7" cy="-29" r="2.5" fill="#B6FF3C" stroke="#0B1020" stroke-width="1.5"/>')
    r = 27
    b += f'<circle cy="10" r="{r}" fill="url(#gun)" §/>'
    b += f'<path d="{arc(r - 4, 195, 255, 0, 10)}" fill="none" stroke="#fff" stroke-opacity=".5" stroke-width="3" stroke-linecap="round"/>'
    if q >= 2:
        b += '<g transform="translate(0 10)">' + rot('<rect x="-2.5" y="-26" width="5" height="6" rx="1.5" fill="#B6FF3C" stroke="#0B1020" stroke-width="1.5"/>', 6, 30) + '</g>'
    b += '<circle cy="10" r="19" fill="url(#fl-gold)" §/>'
    b += g(trefoil(5.5, 17, "#1B2136"), 0, 10)
    b += '<circle cy="10" r="9" fill="url(#glow-toxic)"/>'
    b += smallgem("toxic", 0, 10, 4.2)
    b += accents("nuclear", ((-20, 30, 3.6), (20, 30, 3.6), (0, 40, 3.4)), q)
    return b


def chiller(q):
    b = ""
    if q >= 3:  # side tanks
        b += mir('<circle cx="27" cy="24" r="10" fill="url(#gem-ice)" §/><path d="M20 20A8 8 0 0 1 25 16" stroke="#fff" stroke-width="2" fill="none" stroke-linecap="round"/>')
        b += mir(pipe("M20 18L12 4", 3, "#8A96B8"))
    b += mir(pipe("M8 8L6-14", 4, "#8A96B8"))
    W = 24 if q < 3 else 28
    b += f'<path d="M-8-12L-{W}-50Q0-58 {W}-50L8-12z" fill="url(#steel)" §/>'
    b += f'<path d="M-{W - 6}-48Q0-54 {W - 6}-48L5-16H-5z" fill="url(#icev)" fill-opacity=".55"/>'
    b += f'<path d="M-{W + 1}-52Q0-61 {W + 1}-52" fill="none" stroke="#0B1020" stroke-width="9" stroke-linecap="round"/><path d="M-{W + 1}-52Q0-61 {W + 1}-52" fill="none" stroke="url(#brass)" stroke-width="4.5" stroke-linecap="round"/>'
    if q >= 2:  # icicles along the rim
        for x in (-W + 5, -W / 3, W / 3, W - 5):
            y = -52 - (1 - (x / W) ** 2) * 4.5
            b += f'<path d="M{fmt(x - 3)} {fmt(y - 2)}L{fmt(x)} {fmt(y - 10)}L{fmt(x + 3)} {fmt(y - 2)}z" fill="#E8FBFF" stroke="#0B1020" stroke-width="1.5" stroke-linejoin="round"/>'
    b += band(0, -20, 22, 6)
    r = 21 if q < 3 else 22
    b += f'<circle cy="14" r="{r}" fill="url(#gem-ice)" §/>'
    b += '<path d="M-14 4A16 16 0 0 1-4-4" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round"/>'
    b += f'<path d="M-{r}  14H{r}" stroke="#3C7FA6" stroke-width="2" stroke-opacity=".7"/>'
    b += f'<polygon points="{star(6, 7, 2.4, -90, 0, 14)}" fill="#fff" fill-opacity=".9"/>'
    b += accents("chiller", ((-12, 26, 3.6), (12, 26, 3.6), (0, -34, 3.4)), q)
    return b


def firer(q):
    b = ""
    xs = (-13, 13) if q < 3 else (-20, 0, 20)
    for x in xs:
        tw = 19 if q < 3 else 16
        b += f'<rect x="{x - tw / 2}" y="-8" width="{tw}" height="44" rx="{tw / 2}" fill="url(#crim)" §/>'
        b += f'<path d="M{x - tw / 2 + 4} 1V26" stroke="#FFC2C2" stroke-opacity=".8" stroke-width="2.5" stroke-linecap="round"/>'
        if q >= 2:
            b += band(x, 14, tw + 2, 5)
    b += pipe("M-13-6C-16-16-8-18-5-22" if q < 3 else "M-20-6C-21-18-8-18-5-22", 4, "#4E5A78")
    b += tube(0, -44, -8, 12)
    if q >= 2:
        b += band(0, -30, 15, 5, "url(#gun)") + band(0, -20, 15, 5, "url(#gun)")
        gx = 13 if q < 3 else 20
        b += f'<circle cx="{gx}" cy="30" r="7" fill="#EAF0FA" §/><path d="M{gx} 30l3-4" stroke="#F7173A" stroke-width="2" stroke-linecap="round"/>'
    # the fishtail spreader nozzle and its pilot flame
    b += '<path d="M0-64C-6-58-5-52 0-50 5-52 6-58 0-64z" fill="url(#glow-ember)" transform="scale(1.8 1.2) translate(0 10)"/>'
    b += '<path d="M0-63C-5-58-4-53 0-51 4-53 5-58 0-63z" fill="#FFB347" stroke="#0B1020" stroke-width="2" stroke-linejoin="round"/>'
    W = 14 if q < 3 else 17
    b += f'<path d="M-6-42L-{W}-53H{W}L6-42z" fill="url(#brassh)" §/>'
    b += f'<path d="M-{W - 3}-50H{W - 3}" stroke="#F7173A" stroke-width="2.5" stroke-linecap="round"/>'
    b += '<circle cy="-8" r="8" fill="url(#iron)" §/>'
    b += smallgem("fire", 0, -8, 4.2)
    b += accents("firer", ((-13, 41, 3.4), (13, 41, 3.4), (0, 41, 3.4)), q) if q < 3 else smallgem("wood", 0, 41, 3.4) + smallgem("fire", -20, 41, 3.2) + smallgem("fire", 20, 41, 3.2)
    return b


# ---------------------------------------------------------------- buildings

RAYS = ("#F7173A", "#FFE766", "#62C751", "#00B7FF", "#E84BA3")


def prism(q):
    b = ""
    # the light: a white beam in, the five element colours out
    b += '<path d="M-58 6L-8 2V10z" fill="#fff" fill-opacity=".85"/><path d="M-58 6H-10" stroke="#fff" stroke-width="3"/>'
    for i, c in enumerate(RAYS):
        y = -14 + i * 7
        b += f'<path d="M8 {fmt(2 + i * 1.6)}L58 {fmt(y - 2.5)}V{fmt(y + 2.5)}z" fill="{c}" fill-opacity=".9"/>'
    if q >= 2:
        b += '<circle r="36" fill="none" stroke="#0B1020" stroke-width="8"/><circle r="36" fill="none" stroke="url(#brass)" stroke-width="4"/>'
        b += rot('<circle cy="-36" r="4" fill="url(#brass)" §/>', 4, 45)
    R = 30 if q < 3 else 32
    b += f'<polygon points="{ngon(3, R, -90, 0, 4)}" fill="url(#glass)" §/>'
    b += f'<path d="M0 {fmt(4 - R)}L0 4M0 4L{fmt(R * .866)} {fmt(4 + R / 2)}M0 4L{fmt(-R * .866)} {fmt(4 + R / 2)}" stroke="#fff" stroke-opacity=".7" stroke-width="2"/>'
    b += f'<path d="M-4 {fmt(4 - R + 10)}L{fmt(-R * .866 + 9)} {fmt(4 + R / 2 - 5)}" stroke="#fff" stroke-width="3" stroke-linecap="round"/>'
    # brass clamps at the corners
    for i in range(3):
        a = math.radians(-90 + i * 120)
        x, y = R * math.cos(a), 4 + R * math.sin(a)
        b += f'<circle cx="{fmt(x)}" cy="{fmt(y)}" r="{5 if q < 3 else 6}" fill="url(#brass)" §/>'
    if q >= 3:
        for e, a in (("cyan", 30), ("violet", 150), ("white", 270)):
            x, y = 46 * math.cos(math.radians(a)), 46 * math.sin(math.radians(a))
            b += f'<polygon points="{ngon(4, 7, -90, x, y)}" fill="url(#glass)" stroke="#0B1020" stroke-width="2" stroke-linejoin="round"/>'
    return b


def amplifier(q):
    b = ""
    n = {1: 1, 2: 2, 3: 3}[q]
    for i in range(n):
        r = 36 + i * 8
        b += f'<circle r="{r}" fill="none" stroke="#0B1020" stroke-width="5" stroke-opacity=".8"/><circle r="{r}" fill="none" stroke="#B58CFF" stroke-width="2.5" stroke-opacity="{1 - i * .25}" stroke-dasharray="{"none" if i == 0 else "10 6"}"/>'
    if q >= 3:
        b += rot('<circle cy="-40" r="6" fill="url(#gem-violet)" §/>', 4, 45)
    b += '<circle r="28" fill="url(#gun)" §/>'
    b += '<circle r="21" fill="#141A2D" stroke="#55628A" stroke-width="2.5"/>'
    b += '<circle r="14" fill="none" stroke="#513F72" stroke-width="2"/>'
    # the tuning fork, ringing
    fork = "M-11-40V-6A11 11 0 0 0 11-6V-40"
    b += pipe(fork, 7, "#E6C27A")
    b += '<path d="M-12-38V-8" stroke="#FFF3D0" stroke-width="2" stroke-linecap="round"/>'
    b += pipe("M0 5V22", 7, "#E6C27A")
    b += mir('<path d="M17-40Q22-34 17-28M22-44Q30-34 22-24" fill="none" stroke="#B58CFF" stroke-width="2.5" stroke-linecap="round"/>') if q >= 2 else mir('<path d="M17-40Q22-34 17-28" fill="none" stroke="#B58CFF" stroke-width="2.5" stroke-linecap="round"/>')
    b += gemdot("violet", 8, 0, 24, 16)
    return b


COIN = '<circle r="9" fill="url(#brassb)" stroke="#0B1020" stroke-width="2.5"/><rect x="-3" y="-3" width="6" height="6" fill="#6B4A18" transform="rotate(45)"/>'


def bounty(q):
    b = ""
    if q >= 2:  # coin stacks
        for s in (-1, 1):
            for i in range(3 if q < 3 else 4):
                b += f'<ellipse cx="{30 * s}" cy="{24 - i * 5}" rx="11" ry="5" fill="url(#brass)" stroke="#0B1020" stroke-width="2"/>'
    b += tube(0, -46, -10, 20, "url(#brassh)", 4)
    b += band(0, -52, 28, 10, "url(#gun)")
    b += '<rect x="-8" y="-50" width="16" height="5" rx="1.5" fill="#141A2D"/>'
    b += band(0, -30, 24, 6, "url(#gun)")
    b += '<circle cy="10" r="24" fill="url(#brass)" §/>'
    b += '<path d="M-17 0A20 20 0 0 1-4-12" fill="none" stroke="#FFF3D0" stroke-width="3" stroke-linecap="round"/>'
    b += '<rect x="-10" y="20" width="20" height="5" rx="2" fill="#3A2A10" stroke="#0B1020" stroke-width="1.5"/>'
    b += gemdot("gold", 10, 0, 6, 22)
    b += g(COIN, 17, -52, 20, 1.1)
    if q >= 3:
        b += g(COIN, -22, -50, -30, .9)
        b += rot('<circle cy="-26" r="2.2" fill="#6B4A18"/>', 8, 22.5).replace("<g transform=\"rotate(", "<g transform=\"translate(0 10) rotate(")
    return b


def teleportor(q):
    b = ""
    if q >= 3:  # corner pylons
        b += rot('<path d="M36-44L44-36 34-26 26-34z" fill="url(#gun)" §/><circle cx="35" cy="-35" r="3.5" fill="url(#gem-azure)" stroke="#0B1020" stroke-width="1.5"/>', 4)
    R = 38 if q < 3 else 40
    b += f'<circle r="{R}" fill="url(#brass)" §/>'
    if q >= 2:
        b += f'<circle r="{R - 4}" fill="none" stroke="#8A6328" stroke-width="2" stroke-dasharray="6 5"/>'
    b += f'<circle r="{R - 9}" fill="url(#vortex)" §/>'
    for i in range(3):
        b += f'<path d="M0 0C8-6 18-4 22 6" fill="none" stroke="#E8E0FF" stroke-opacity=".8" stroke-width="3" stroke-linecap="round" transform="rotate({i * 120})"/>'
        b += f'<path d="M0 0C4-10 14-16 24-12" fill="none" stroke="#5EA8FF" stroke-opacity=".9" stroke-width="2.5" stroke-linecap="round" transform="rotate({i * 120 + 60})"/>'
    b += '<circle r="7" fill="#fff" fill-opacity=".9"/>'
    nodes = 4 if q < 2 else 8
    for i in range(nodes):
        a = math.radians(-90 + 45 + i * 360 / nodes)
        b += f'<circle cx="{fmt((R - 4.5) * math.cos(a))}" cy="{fmt((R - 4.5) * math.sin(a))}" r="{4 if i % 2 == 0 or nodes == 4 else 3}" fill="url(#gem-{"violet" if i % 2 == 0 else "azure"})" stroke="#0B1020" stroke-width="1.5"/>'
    return b


EXTRA = {
    "lens": '<radialGradient id="lens" cx=".4" cy=".35" r=".7"><stop stop-color="#FFFFFF"/><stop offset=".4" stop-color="#FF9AA6"/><stop offset="1" stop-color="#B0102E"/></radialGradient>',
    "vortex": '<radialGradient id="vortex" cx=".5" cy=".5" r=".5"><stop stop-color="#FFFFFF"/><stop offset=".25" stop-color="#C7A6FF"/><stop offset=".7" stop-color="#5A3FB0"/><stop offset="1" stop-color="#1E1840"/></radialGradient>',
}

KINDS = {
    "sniper": sniper, "rapider": rapider, "constructor": constructor, "scatter": scatter, "mortar": mortar,
    "rotary": rotary, "ultra": ultra, "snow": snow, "coordinator": coordinator, "boomerang": boomerang,
    "super": super_, "core": core, "laser": laser, "bombard": bombard, "miner": miner, "nuclear": nuclear,
    "chiller": chiller, "firer": firer,
    "prism": prism, "amplifier": amplifier, "bounty": bounty, "teleportor": teleportor,
}
BUILDINGS = ("prism", "amplifier", "bounty", "teleportor")


def used_extra(body):
    """The kind-specific gradients that this body refers to."""
    return "".join(d for i, d in EXTRA.items() if f"url(#{i})" in body)


if __name__ == "__main__":
    for kind, fn in KINDS.items():
        for q in (1, 2, 3):
            body = fn(q)
            write(f"composites/{kind}-{q}.svg", body, used_extra(body))
    write("composites/boomerang-blade.svg", blade(1, hub=False))
