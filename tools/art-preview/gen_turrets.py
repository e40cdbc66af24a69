from artlib import *

# ---- bases
oct_ = ngon(8, 60, -67.5)
write("turrets/base-element.svg",
      f'<polygon points="{oct_}" fill="url(#iron)" §/>'
      f'<polygon points="{ngon(8, 53, -67.5)}" fill="none" stroke="#4A5578" stroke-width="2"/>'
      '<path d="M-49-20L-20-49H20" fill="none" stroke="#fff" stroke-opacity=".18" stroke-width="3" stroke-linecap="round" stroke-linejoin="round"/>'
      + rot('<circle cy="-49" r="3" fill="#5C6890" stroke="#0B1020" stroke-width="1.5"/>', 4, 45) +
      '<circle r="42" fill="#141A2D" stroke="#55628A" stroke-width="3"/>'
      '<circle r="42" fill="none" stroke="#0B1020" stroke-width="1.5"/>'
      '<path d="M-30 29A42 42 0 0 0 29 30" fill="none" stroke="#0B1020" stroke-opacity=".6" stroke-width="5"/>')

write("turrets/base-composite.svg",
      f'<polygon points="{gear(16, 62, 51, .5)}" fill="url(#brass)" §/>'
      '<path d="M-40-28A49 49 0 0 1 20-45" fill="none" stroke="#FFF3D0" stroke-opacity=".7" stroke-width="3" stroke-linecap="round"/>'
      '<circle r="45" fill="url(#iron)" §/>'
      '<circle r="37" fill="none" stroke="#D9B26A" stroke-opacity=".5" stroke-width="2" stroke-dasharray="3 6"/>'
      + rot('<circle cy="-41" r="2.2" fill="#D9B26A" fill-opacity=".8"/>', 6, 30))

write("turrets/base-building.svg",
      '<rect x="-58" y="-58" width="116" height="116" rx="14" fill="url(#iron)" §/>'
      '<rect x="-47" y="-47" width="94" height="94" rx="8" fill="#141A2D" stroke="#55628A" stroke-width="3"/>'
      '<path d="M-52-36V-46a6 6 0 0 1 6-6H36" fill="none" stroke="#fff" stroke-opacity=".18" stroke-width="3" stroke-linecap="round"/>'
      + rot('<path d="M-58-30V-50a8 8 0 0 1 8-8H-30v10H-48v18z" fill="url(#brass)" §/><circle cx="-47" cy="-47" r="3" fill="#6B4A18"/>', 4))

# ---- cannons
MUZZLE = {"gold": "#FFE766", "wood": "#62C751", "water": "#00B7FF", "fire": "#F7173A", "dust": "#E84BA3"}


def barrel(cx, top, bottom, w, el=None, brass_bands=(), rotate=0, brake=False):
    h = w / 2
    s = f'<path d="M{fmt(cx - h)} {top}h{fmt(w)}l2 {bottom - top}h{fmt(-w - 4)}z" fill="url(#steel)" §/>'
    s += f'<path d="M{fmt(cx - h + 2.5)} {top + 6}V{bottom - 4}" stroke="#fff" stroke-opacity=".7" stroke-width="2" stroke-linecap="round"/>' if w >= 9 else ""
    for y in brass_bands:
        s += f'<rect x="{fmt(cx - h - 3)}" y="{y}" width="{fmt(w + 6)}" height="6" rx="2" fill="url(#brass)" §/>'
    if el:
        mw = w + (10 if brake else 6)
        s += f'<rect x="{fmt(cx - mw / 2)}" y="{top - 3}" width="{fmt(mw)}" height="{12 if brake else 9}" rx="3" fill="{MUZZLE[el] if not brake else "url(#brass)"}" §/>'
        if brake:
            s += f'<rect x="{fmt(cx - mw / 2 + 3)}" y="{top + 1}" width="{fmt(mw - 6)}" height="3" fill="{MUZZLE[el]}"/>'
    if rotate:
        s = f'<g transform="rotate({rotate})">{s}</g>'
    return s


def gold(q):
    b = ""
    if q >= 4:  # side prongs: extra diamonds
        b += mir('<path d="M28-14L44 2 28 18 16 2z" fill="url(#brass)" §/>' + ('<circle cx="30" cy="2" r="5" fill="url(#gem-gold)" stroke="#0B1020" stroke-width="2"/>' if q >= 5 else ""))
    if q >= 5:
        b += mir('<path d="M8 24L18 40 24 22z" fill="url(#brass)" §/>')
    if q == 1:
        b += barrel(0, -58, -14, 12, "gold")
    elif q == 2:
        b += barrel(0, -58, -14, 14, "gold", (-38,))
    elif q == 3:
        b += barrel(-9, -56, -14, 11, "gold", (-36,)) + barrel(9, -56, -14, 11, "gold", (-36,))
    else:
        side = barrel(-15, -48, -10, 10, "gold", (-30,), brake=q >= 5) + barrel(15, -48, -10, 10, "gold", (-30,), brake=q >= 5)
        b += side + barrel(0, -60, -14, 13, "gold", (-40,), brake=q >= 5)
    r = 27 + (3 if q >= 3 else 0)
    b += f'<path d="M0-{r + 1}L{r} 0 0 {r + 3}-{r} 0z" fill="url(#brass)" §/>'
    if q >= 2:  # facets
        b += f'<path d="M0-{r - 4}L-{r - 5} 0 0-4z" fill="#fff" fill-opacity=".35"/><path d="M0 {r - 1}L{r - 5} 0 0 4z" fill="#6B4A18" fill-opacity=".35"/>'
    if q >= 2:
        b += mir(f'<circle cx="{r - 6}" r="4.5" fill="#FFE766" stroke="#0B1020" stroke-width="2"/>')
    if q >= 3:
        b += '<circle r="17" fill="none" stroke="#6B4A18" stroke-width="3"/>'
    b += gemdot("gold", 11 + (2 if q >= 4 else 0), 0, 0, 26)
    return b


def leaf(size=1.0, tx=0, ty=0, ang=0, shade="#62C751", vein=False):
    s = f'<path d="M4 24C34 22 40-6 30-28 14-20 4-8 4 24z" fill="{shade}" §/>'
    s += '<path d="M9 17C20 6 25-6 28-19" fill="none" stroke="#2C6B2A" stroke-width="2.5" stroke-linecap="round"/>'
    if vein:
        s += '<path d="M15 9l9 2M19 1l8 0M23-8l5-2" stroke="#2C6B2A" stroke-width="2" stroke-linecap="round"/>'
        s += '<path d="M11 14C12 0 20-14 27-22" fill="none" stroke="#C8F5A8" stroke-opacity=".6" stroke-width="2" stroke-linecap="round"/>'
    return f'<g transform="translate({tx} {ty}) rotate({ang}) scale({size})">{s}</g>'


def wood(q):
    b = ""
    if q >= 3:  # back leaves
        b += mir(leaf(.8, 6, 14, 62, "#4FA844", q >= 4))
    if q >= 5:
        b += mir(leaf(.62, 4, 26, 100, "#3F8F38", False))
    bands = (-30,) if q >= 2 else ()
    if q == 1:
        b += barrel(-6.5, -50, -10, 9, "wood") + barrel(6.5, -50, -10, 9, "wood")
    elif q == 2:
        b += barrel(-6.5, -52, -10, 9, "wood", bands) + barrel(6.5, -52, -10, 9, "wood", bands)
    elif q == 3:
        b += barrel(-11, -48, -10, 8, "wood", bands) + barrel(11, -48, -10, 8, "wood", bands) + barrel(0, -56, -10, 9, "wood", bands)
    elif q == 4:
        b += barrel(-16, -42, -8, 8, "wood", (-26,), rotate=-8) + barrel(16, -42, -8, 8, "wood", (-26,), rotate=8)
        b += barrel(-6, -54, -10, 8, "wood", bands) + barrel(6, -54, -10, 8, "wood", bands)
    else:
        b += barrel(-18, -40, -8, 8, "wood", (-26,), rotate=-14) + barrel(18, -40, -8, 8, "wood", (-26,), rotate=14)
        b += barrel(-10, -50, -10, 8, "wood", (-30,), rotate=-4) + barrel(10, -50, -10, 8, "wood", (-30,), rotate=4)
        b += barrel(0, -59, -10, 9, "wood", (-36,), brake=True)
    if q >= 2:
        b += '<rect x="-15" y="-18" width="30" height="8" rx="3" fill="url(#brass)" §/>'
    b += mir(leaf(1, 0, 0, 0, "#62C751", q >= 2))
    if q >= 4:
        b += '<circle cy="3" r="17" fill="url(#brass)" §/>'
        if q >= 5:
            b += rot('<circle cy="-13" cx="0" r="2" fill="#6B4A18"/>', 6, 0).replace('<g transform', '<g transform="translate(0 3)"><g transform', 1) + "</g>"
    b += gemdot("wood", 11 + (1 if q >= 4 else 0), 0, 3, 25)
    return b


DROP = "M0-56C12-32 27-18 27 3A27 27 0 0 1-27 3C-27-18-12-32 0-56z"


def water(q):
    b = ""
    if q >= 4:  # ice shards behind
        shard = '<path d="M10 20L44 40 32 12z" fill="url(#frostg)" §/><path d="M16 22L38 36" stroke="#fff" stroke-opacity=".8" stroke-width="2"/>'
        b += mir(shard)
        if q >= 5:
            b += mir('<path d="M20-6L46-10 30 6z" fill="url(#frostg)" §/>')
    if q >= 3:
        n = 2 if q < 5 else 2
        pod = f'<g transform="translate(30 6) rotate({24 if q >= 5 else 14}) scale(.52)"><path d="{DROP}" fill="url(#steel)" §/><path d="M0-40L7-18H-7z" fill="#00B7FF"/><circle cy="4" r="12" fill="url(#gem-water)" §/></g>'
        b += mir(pod)
    if q >= 2:
        b += mir('<path d="M20 16L34 22 32 30 18 26z" fill="url(#steeld)" §/>')
    sc = 1 if q < 5 else 1.08
    body = f'<path d="{DROP}" fill="url(#steel)" §/>'
    body += '<path d="M-4-44C-10-30-20-20-21-2" fill="none" stroke="#fff" stroke-opacity=".75" stroke-width="3" stroke-linecap="round"/>'
    body += '<path d="M0-40L7-18H-7z" fill="#00B7FF" stroke="#0B1020" stroke-width="2" stroke-linejoin="round"/>'
    if q >= 4:
        body += '<path d="M-3-58h6v6h-6z" fill="url(#brass)" stroke="#0B1020" stroke-width="2"/>'
    if q >= 2:
        body += '<circle cy="4" r="20" fill="url(#brass)" §/>'
    if q >= 5:
        body += rot('<path d="M0-19v-5" stroke="#BFEFFF" stroke-width="3" stroke-linecap="round"/>', 6).replace('<g transform="rotate(', '<g transform="translate(0 4) rotate(')
    body += gemdot("water", 14 if q >= 2 else 15, 0, 4, 34)
    b += f'<g transform="scale({sc})">{body}</g>' if sc != 1 else body
    return b


WING = "M6 22L32 12 28-22 19-10 14-46 5-30z"


def fire(q):
    b = ""
    if q >= 3:  # outer flame wings
        b += mir(f'<g transform="translate(10 10) rotate(28) scale(.85)"><path d="{WING}" fill="#8E1228" §/></g>')
    if q >= 5:
        b += mir(f'<g transform="translate(6 22) rotate(70) scale(.6)"><path d="{WING}" fill="#6F0A1A" §/></g>')
    w = f'<path d="{WING}" fill="url(#flame)" §/>'
    if q >= 2:
        w += '<path d="M10 14L24 8 22-8 17-2 13-24 9-12z" fill="#FF8A4D" fill-opacity=".85"/>'
    b += mir(w)
    spike = '<path d="M-9-38h18l5 56-14 10-14-10z" fill="url(#steel)" §/><path d="M-5-32l-4 46" stroke="#fff" stroke-opacity=".7" stroke-width="2.5" stroke-linecap="round"/>'
    if q >= 5:
        b += mir('<g transform="translate(10 -4) rotate(14) scale(.7)"><path d="M-9-38h18l5 56-14 10-14-10z" fill="url(#steel)" §/><path d="M-9-44h18v8h-18z" fill="url(#brass)" §/></g>')
    b += spike
    if q >= 2:
        b += '<rect x="-13" y="-24" width="26" height="7" rx="2" fill="url(#brass)" §/>'
    if q >= 4:
        b += '<path d="M-11-38h22l-3-10-4 4-4-10-4 10-4-4z" fill="url(#brass)" §/><path d="M-5-40L0-56 5-40z" fill="#F7173A" §/>'
    else:
        b += '<rect x="-12" y="-42" width="24" height="8" rx="3" fill="#F7173A" §/>'
    if q >= 3:
        b += '<circle cy="2" r="16" fill="url(#brass)" §/>'
    b += gemdot("fire", 11 + (2 if q >= 4 else 0), 0, 2, 25)
    return b


def dust(q):
    b = ""
    if q >= 3:  # swirl vanes: a pinwheel behind the mortar
        n = {3: 4, 4: 5, 5: 6}[q]
        R = {3: 44, 4: 48, 5: 52}[q]
        vane = f'<path d="M6-22C20-30 34-{R}+0 {R - 6}-{R - 14}C{R - 14}-{R - 22} {R - 30}-{R - 34} 16-12z" fill="url(#pod)" §/>'
        vane = f'<path d="M4-20C18-{R - 6} {R - 18}-{R} {R - 4}-{R - 16}C{R - 16}-{R - 20} 26-24 14-10z" fill="url(#pod)" §/>'
        b += f'<g transform="translate(0 2)">{rot(vane, n, 10)}</g>'
        if q >= 5:
            b += '<circle cy="2" r="30" fill="none" stroke="#0B1020" stroke-width="7"/><circle cy="2" r="30" fill="none" stroke="url(#brass)" stroke-width="3.5"/>'
    pod = '<rect x="18" y="-12" width="16" height="32" rx="5" fill="url(#pod)" §/><path d="M22-7v22" stroke="#F59AD0" stroke-opacity=".7" stroke-width="2.5" stroke-linecap="round"/>'
    if q >= 2:
        pod += '<rect x="16" y="8" width="20" height="5" rx="2" fill="url(#brass)" stroke="#0B1020" stroke-width="2"/>'
    if q >= 4:
        pod += '<path d="M18-8a8 6 0 0 1 16 0v-2a8 7 0 0 0-16 0z" fill="url(#brass)" §/><rect x="17" y="-16" width="18" height="7" rx="3" fill="url(#brass)" §/>'
    b += mir(pod)
    if q >= 5:
        b += mir('<rect x="34" y="-2" width="12" height="24" rx="4" fill="url(#pod)" §/><rect x="33" y="-6" width="14" height="6" rx="2" fill="url(#brass)" §/>')
    b += '<path d="M-22-26h44l-3 50h-38z" fill="url(#steel)" §/><path d="M-17-20l2 38" stroke="#fff" stroke-opacity=".7" stroke-width="2.5" stroke-linecap="round"/>'
    if q >= 2:
        b += '<rect x="-22" y="4" width="44" height="6" rx="2" fill="url(#brass)" §/>'
    rx = 23 + (3 if q >= 4 else 0)
    b += f'<ellipse cy="-24" rx="{rx}" ry="18" fill="url(#brass)" §/>'
    if q >= 3:
        b += f'<ellipse cy="-24" rx="{rx - 5}" ry="13" fill="#3A1430" stroke="#6B4A18" stroke-width="2"/>'
    if q >= 5:
        b += '<g transform="translate(0 -24)">' + rot('<path d="M0-18C6-14 8-8 6-3" fill="none" stroke="#E84BA3" stroke-width="3" stroke-linecap="round"/>', 4, 0) + '</g>'
    b += '<path d="M-16-34A23 18 0 0 1 10-41" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="2.5" stroke-linecap="round"/>'
    b += gemdot("dust", 11 + (1 if q >= 4 else 0), 0, -24, 25)
    return b


EXTRA = {
    "fire": '<linearGradient id="flame" x2="0" y2="1"><stop stop-color="#FF5A4D"/><stop offset=".55" stop-color="#C4203A"/><stop offset="1" stop-color="#7E1024"/></linearGradient>',
    "dust": '<linearGradient id="pod" x2="1" y2="0"><stop stop-color="#D8569E"/><stop offset="1" stop-color="#7E2358"/></linearGradient>',
}

for name, fn in (("gold", gold), ("wood", wood), ("water", water), ("fire", fire), ("dust", dust)):
    for q in range(1, 6):
        write(f"turrets/cannon-{name}-{q}.svg", fn(q), EXTRA.get(name, ""))

write("turrets/pip.svg",
      '<circle r="50" fill="url(#pipg)" stroke="#0B1020" stroke-width="8"/>'
      '<path d="M-30-14A32 32 0 0 1-8-33" fill="none" stroke="#fff" stroke-width="9" stroke-linecap="round"/>',
      '<radialGradient id="pipg" cx=".4" cy=".35" r=".7"><stop stop-color="#FFFFFF"/><stop offset=".55" stop-color="#E2E6EE"/><stop offset="1" stop-color="#8E97AA"/></radialGradient>')
