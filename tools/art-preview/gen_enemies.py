from artlib import *

HEAD = "#3A2330"
EYE = "#FFF2B0"
HI = 'stroke="#FFE0C0" stroke-opacity=".75" stroke-linecap="round" fill="none"'


def legs(d, w=6):
    return mir(f'<path d="{d}" stroke="#0B1020" stroke-width="{w + 1.5}" stroke-linecap="round" stroke-linejoin="round" fill="none"/>'
               f'<path d="{d}" stroke="#9A4424" stroke-width="{max(w - 3.5, 2)}" stroke-linecap="round" stroke-linejoin="round" fill="none"/>')


def eyes(x, y, r=3):
    return mir(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{EYE}"/>')


def rivets(p, r=3.5, c="#7A2412"):
    return "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{c}"/>' for x, y in p)


def hl(d, w=3):
    return f'<path d="{d}" {HI} stroke-width="{w}"/>'


# ---------------- ordinary kinds
SOLDIER = (legs("M14-12l17-10M17 2h19M14 14l16 13")
           + f'<ellipse cy="-22" rx="12" ry="11" fill="{HEAD}" §/>'
           + mir('<path d="M0-18C26-20 27 24 0 31z" fill="url(#rust)" §/><circle cx="10" cy="6" r="3.5" fill="#7A2412"/>')
           + eyes(5, -26) + '<path d="M0-17V30" stroke="#0B1020" stroke-width="2.5"/>' + hl("M-6-12C-16-10-20 0-19 10"))
write("enemies/soldier.svg", SOLDIER)

write("enemies/runner.svg",
      '<path d="M-8 16L0 52 8 16z" fill="#FFD27A" opacity=".85"/><path d="M-4 16L0 36 4 16z" fill="#fff"/>'
      + mir('<path d="M10 4L30 26 28 34 12 22z" fill="url(#rustd)" §/>') +
      '<path d="M0-40L24 22 0 12-24 22z" fill="url(#rust)" §/>'
      '<path d="M0-40L0 12-24 22z" fill="#fff" fill-opacity=".12"/>'
      '<path d="M0-24L8 0H-8z" fill="#FFF2B0" stroke="#0B1020" stroke-width="2" stroke-linejoin="round"/>'
      + hl("M-4-30L-17 6"))

write("enemies/restorer.svg",
      '<circle cy="4" r="48" fill="url(#glow-heal)" opacity=".45"/>' + legs("M16-10l16-12M20 4h17M16 16l15 14")
      + f'<ellipse cy="-26" rx="12" ry="10" fill="{HEAD}" §/>' + eyes(5, -29) +
      '<circle cy="4" r="30" fill="url(#shell)" §/>'
      + hl("M-20-12A26 26 0 0 1-4-22", 4) +
      f'<polygon points="{gear(8, 17, 13, .5, -90, 0, 4)}" fill="url(#fl-heal)" §/>'
      '<path d="M-3.5-5.5h7v6h6v7h-6v6h-7v-6h-6v-7h6z" fill="#0E3A22"/>')

write("enemies/tanker.svg",
      mir('<rect x="28" y="-34" width="16" height="70" rx="6" fill="#2A2030" §/><path d="M31-26h10M31-16h10M31-6h10M31 4h10M31 14h10M31 24h10" stroke="#5A4050" stroke-width="3"/>')
      + f'<rect x="-14" y="-46" width="28" height="16" rx="5" fill="{HEAD}" §/>' + eyes(6, -40) +
      '<path d="M-30-34h60l4 12v46l-8 14h-52l-8-14v-46z" fill="url(#rust)" §/>'
      '<path d="M-22-24h44v20h-44z" fill="url(#rustd)" §/>'
      '<path d="M-26 4h52M-26 22h52" stroke="#0B1020" stroke-width="3"/>'
      + rivets([(-20, -14), (20, -14), (-22, 13), (22, 13), (-10, 31), (10, 31)], 3.2, "#FFB070")
      + hl("M-26-30h40", 3.5))

ghost = '<path d="M0-30C20-30 24 0 18 20L0 30-18 20C-24 0-20-30 0-30z" fill="#FF9A4D"/>'
write("enemies/transfer.svg",
      f'<g transform="translate(0 30) scale(.8)" opacity=".3">{ghost}</g><g transform="translate(0 17) scale(.9)" opacity=".5">{ghost}</g>'
      + legs("M14-18l14-12M16-4h16M14 8l12 10", 5) +
      f'<ellipse cy="-30" rx="10" ry="9" fill="{HEAD}" §/>' + eyes(4.5, -33, 2.6) +
      '<path d="M0-30C20-30 24 0 18 20L0 30-18 20C-24 0-20-30 0-30z" fill="url(#shell)" §/>'
      '<ellipse cy="0" rx="9" ry="13" fill="#2A1222" stroke="#FFF2B0" stroke-width="3.5"/>'
      '<ellipse cy="0" rx="3.5" ry="6" fill="#FFD27A"/>'
      + hl("M-8-24C-15-20-18-8-17 4"))

crystal = '<path d="M0 0L-7-22 0-36 7-22z" fill="url(#frostg)" §/><path d="M0-34V-2" stroke="#fff" stroke-opacity=".8" stroke-width="2"/>'
write("enemies/froster.svg",
      '<circle cy="4" r="50" fill="url(#glow-ice)" opacity=".5"/>' + legs("M14-12l17-10M17 2h19M14 14l16 13")
      + f'<ellipse cy="-22" rx="12" ry="11" fill="{HEAD}" §/>' + eyes(5, -26) +
      mir('<path d="M0-18C26-20 27 24 0 31z" fill="url(#rust)" §/>') +
      '<path d="M-19 12C-14 24 14 24 19 12 12 18 6 14 0 20-6 14-12 18-19 12z" fill="#DDF6FF" §/>'
      f'<g transform="translate(0 12)"><g transform="rotate(-40) scale(.7)">{crystal}</g><g transform="rotate(40) scale(.7)">{crystal}</g><g transform="scale(.85)">{crystal}</g></g>'
      + hl("M-7-13C-16-11-20-1-19 8"))

half = '<path d="M3-26C28-26 36 6 24 24 18 32 8 34 3 34z" fill="url(#rust)" §/><circle cx="14" cy="-10" r="4" fill="' + EYE + '"/><circle cx="15" cy="14" r="3.5" fill="#7A2412"/>'
write("enemies/fission.svg",
      legs("M24-12l12-10M28 6h12M22 20l12 12")
      + '<path d="M0-32V40" stroke="#FFD27A" stroke-width="8" stroke-linecap="round" opacity=".6"/>'
      + mir(half) + '<path d="M0-22L4-12-3-2 4 8-3 18 3 28" fill="none" stroke="#FFF2B0" stroke-width="3" stroke-linejoin="round" stroke-linecap="round"/>'
      + hl("M-10-20C-20-18-26-8-27 2"))

write("enemies/fission-small.svg",
      legs("M12-2l12-8M12 10l12 8", 5)
      + '<path d="M0-22C18-22 24-4 20 10 16 20 8 24 0 24-8 24-16 20-20 10-24-4-18-22 0-22z" fill="url(#shell)" §/>'
      + eyes(7, -10, 3.2) +
      '<path d="M0-21L3-13-2-6 2 2" fill="none" stroke="#0B1020" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/><path d="M0-21L3-13-2-6 2 2" fill="none" stroke="#FFD27A" stroke-width="2.5" stroke-linecap="round" stroke-linejoin="round"/>'
      + hl("M-8-16C-14-14-17-8-17-2"))

write("enemies/leader.svg",
      '<circle r="58" fill="none" stroke="#FFD27A" stroke-opacity=".45" stroke-width="3" stroke-dasharray="7 8"/>'
      + legs("M14-12l17-10M17 2h19M14 14l16 13")
      + '<path d="M0-48L7-32H-7z" fill="url(#brass)" §/>'
      + mir('<path d="M4-32L18-46 14-28z" fill="url(#brass)" §/>') +
      f'<ellipse cy="-24" rx="13" ry="11" fill="{HEAD}" §/>' + eyes(5, -27) +
      mir('<path d="M0-18C26-20 27 24 0 31z" fill="url(#rust)" §/>') +
      '<path d="M-12 0L0-10 12 0M-12 12L0 2 12 12M-12 24L0 14 12 24" fill="none" stroke="#FFF2B0" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>'
      + hl("M-7-13C-16-11-20-1-19 8"))

# ---------------- bosses
write("enemies/hamster.svg",
      mir('<ellipse cx="20" cy="-44" rx="12" ry="11" fill="url(#fur)" §/><ellipse cx="20" cy="-44" rx="6" ry="5" fill="#E59A7A"/>')
      + mir('<ellipse cx="30" cy="-2" rx="8" ry="6" fill="#C98A5A" §/>')
      + mir('<ellipse cx="26" cy="44" rx="9" ry="7" fill="#C98A5A" §/>') +
      '<path d="M0 42v14" stroke="#0B1020" stroke-width="9" stroke-linecap="round"/><path d="M0 42v14" stroke="#D9B26A" stroke-width="4" stroke-linecap="round"/>'
      '<path d="M-14 52a7 7 0 1 0 14 0 7 7 0 1 0 14 0" fill="url(#brass)" §/>'
      '<ellipse cy="6" rx="44" ry="46" fill="url(#fur)" §/>'
      + mir('<ellipse cx="30" cy="-16" rx="16" ry="15" fill="url(#fur)" §/>') +
      '<ellipse cy="16" rx="24" ry="26" fill="#F6D6B0" opacity=".85"/>'
      + eyes(14, -24, 5.5) + mir('<circle cx="15.5" cy="-25.5" r="1.8" fill="#fff"/>').replace(EYE, "#1A0F14") +
      '<ellipse cy="-32" rx="5" ry="4" fill="#FF8FA0" §/>'
      '<path d="M-8-42c0-8 16-8 16 0" fill="none" stroke="#B86A3A" stroke-width="2.5"/>'
      + rivets([(-30, 20), (30, 20), (0, 40)], 3, "#8A4A24") + hl("M-34-6C-38 10-34 26-26 36", 4),
      '<linearGradient id="fur" x1="0" y1="0" x2=".5" y2="1"><stop stop-color="#FFC07A"/><stop offset=".5" stop-color="#E88A44"/><stop offset="1" stop-color="#A84A22"/></linearGradient>')

plate = '<path d="M-19-56h38l-8 19h-22z" fill="url(#steelv)" §/><path d="M-14-52h28" stroke="#fff" stroke-opacity=".8" stroke-width="2.5" stroke-linecap="round"/><circle cy="-46" r="2.5" fill="#4E5A78"/>'
write("enemies/six-armor.svg",
      rot(plate, 6) +
      f'<polygon points="{ngon(6, 38, -120)}" fill="url(#rust)" §/>'
      f'<polygon points="{ngon(6, 25, -120)}" fill="{HEAD}" §/>'
      + hl("M-30-10L-18-30H10", 3.5) + gemdot("ember", 12, 0, 0, 26)
      + rot('<path d="M0-34V-27" stroke="#0B1020" stroke-width="3"/>', 6, 30))

write("enemies/armor-piece.svg",
      '<path d="M-54-40h108l-26 72h-56z" fill="url(#steelv)" stroke="#0B1020" stroke-width="5" stroke-linejoin="round"/>'
      '<path d="M-40-28h80l-18 48h-44z" fill="none" stroke="#4E5A78" stroke-width="3" stroke-linejoin="round"/>'
      '<path d="M-44-34h88" stroke="#fff" stroke-opacity=".85" stroke-width="4" stroke-linecap="round"/>'
      '<path d="M-28 32h56" stroke="#B23A1C" stroke-width="4"/>'
      + rivets([(-40, -22), (40, -22), (-22, 20), (22, 20)], 4.5, "#4E5A78") +
      '<path d="M-8-14h16l-4 14h-8z" fill="#FF7A33" §/>')


def blob(rx, ry, seams, eyes_at, legsd, scale_eye=3.5, hl_d=None):
    s = legs(legsd) if legsd else ""
    s += f'<ellipse rx="{rx}" ry="{ry}" fill="url(#shell)" §/>'
    s += seams
    for x, y in eyes_at:
        s += f'<circle cx="{x}" cy="{y}" r="{scale_eye}" fill="{EYE}" stroke="#0B1020" stroke-width="1.5"/>'
    if hl_d:
        s += hl(hl_d, 4)
    return s


seam = lambda d, w=6: f'<path d="{d}" fill="none" stroke="#0B1020" stroke-width="{w}" stroke-linecap="round"/><path d="{d}" fill="none" stroke="#FFD27A" stroke-width="{w / 2.5:.1f}" stroke-linecap="round"/>'
write("enemies/divider.svg", blob(54, 56, seam("M0-55V55") + seam("M-53 0H-4M4 0H53", 4.5),
                                   [(-26, -30), (26, -30), (-26, 26), (26, 26)], "M40-30l18-10M46 10h14M40 40l16 12", 5,
                                   "M-44-22C-40-38-30-48-16-52"))
write("enemies/divider-middle.svg", blob(38, 40, seam("M0-39V39", 5), [(-17, -16), (17, -16)], "M28-20l14-8M32 4h12M28 26l12 10", 4.5,
                                          "M-30-16C-28-28-20-34-10-37"))
write("enemies/divider-small.svg", blob(25, 26, legs("M5-24l4-8", 4) + '<path d="M-14 10q14 8 28 0" fill="none" stroke="#7A2412" stroke-width="3" stroke-linecap="round"/>',
                                         [(-9, -8), (9, -8)], "M18-10l10-6M20 6h10M16 18l10 8", 4.5, "M-18-10C-16-18-10-22-4-24"))

bl_body = '<path d="M0-44L34-10 26 30 0 44-26 30-34-10z" fill="url(#rust)" §/>'
write("enemies/blinker.svg",
      '<ellipse cy="8" rx="58" ry="54" fill="none" stroke="#FFD27A" stroke-width="4" stroke-dasharray="3 9" stroke-linecap="round" opacity=".8"/>'
      + legs("M26-2l22-12M28 14h22M22 28l18 18", 7)
      + f'<g transform="translate(0 8)">{bl_body}'
      '<circle cy="-6" r="18" fill="#2A1222" §/><circle cy="-6" r="12" fill="url(#gem-gold)"/><circle cy="-6" r="5" fill="#0B1020"/>'
      + mir('<path d="M12 16L22 24 14 32" fill="none" stroke="#FFF2B0" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>')
      + hl("M-6-36L-26-12", 4) + '</g>'
      f'<polygon points="{star(4, 12, 3, -90, 40, -40)}" fill="#FFF2B0"/><polygon points="{star(4, 8, 2, -90, -44, -30)}" fill="#FFF2B0"/>')

twin = (legs("M14-10l13-9M16 4h15M13 14l13 11", 5)
        + f'<ellipse cy="-20" rx="10" ry="9" fill="{HEAD}" §/>' + eyes(4.5, -23, 2.8)
        + '<path d="M0-16C22-18 24 22 0 28-24 22-22-18 0-16z" fill="url(#rust)" §/>'
        + '<path d="M0-15V27" stroke="#0B1020" stroke-width="2.5"/>' + hl("M-6-10C-14-8-17 0-16 8"))
write("enemies/binary.svg",
      '<path d="M-26 8H26" stroke="#0B1020" stroke-width="12" stroke-linecap="round"/><path d="M-26 8H26" stroke="#D9B26A" stroke-width="6" stroke-linecap="round"/>'
      f'<g transform="translate(-29 -2) scale(1.05)">{twin}</g><g transform="translate(29 10) scale(1.05)">{twin}</g>'
      f'<polygon points="{gear(8, 14, 10, .5, -90, 0, 8)}" fill="url(#brass)" §/><circle cy="8" r="5" fill="#7A2412"/>')

write("enemies/ice-ball.svg",
      '<circle r="56" fill="url(#glow-ice)" opacity=".5"/>'
      '<circle r="50" fill="url(#ib)" stroke="#1F5F92" stroke-width="4"/>'
      f'<polygon points="{gear(10, 24, 18, .5)}" fill="url(#rust)" §/><circle r="9" fill="{HEAD}" §/>'
      '<circle r="50" fill="url(#frostc)"/>'
      '<path d="M-36-20L-10-30 14-44M-10-30L-4-6 -30 10M-4-6L22-12 40-30M22-12L30 16 46 10M30 16L8 30-8 48M8 30L-4-6M-30 10L-26 36" fill="none" stroke="#E8FBFF" stroke-opacity=".55" stroke-width="2.5" stroke-linejoin="round"/>'
      + arc(58, 200, 260).join(['<path d="', '" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round"/>'])
      + arc(58, 20, 80).join(['<path d="', '" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="5" stroke-linecap="round"/>']) +
      '<path d="M-30-30A40 40 0 0 1-6-40" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round"/>',
      '<radialGradient id="ib" cx=".38" cy=".32" r=".8"><stop stop-color="#F0FCFF"/><stop offset=".5" stop-color="#9EDDF7"/><stop offset="1" stop-color="#3C7FA6"/></radialGradient>'
      '<radialGradient id="frostc" cx=".4" cy=".35" r=".75"><stop stop-color="#fff" stop-opacity=".55"/><stop offset=".6" stop-color="#BFEFFF" stop-opacity=".35"/><stop offset="1" stop-color="#6CC6F0" stop-opacity=".5"/></radialGradient>')


def hatch(x, y, r=9):
    return (f'<circle cx="{x}" cy="{y}" r="{r}" fill="url(#brass)" §/><circle cx="{x}" cy="{y}" r="{r - 4}" fill="#1C0E16"/>'
            f'<circle cx="{x - 1}" cy="{y - 1}" r="{r / 3.5:.1f}" fill="#FF9A4D"/>')


write("enemies/borner.svg",
      legs("M30-16l20-14M36 4h22M32 24l18 18", 7)
      + f'<ellipse cy="-40" rx="16" ry="13" fill="{HEAD}" §/>' + eyes(7, -44, 3.5)
      + mir('<path d="M8-50C12-60 20-62 26-58" fill="none" stroke="#0B1020" stroke-width="4" stroke-linecap="round"/>') +
      '<path d="M0-34C36-34 46-4 44 18 42 44 22 56 0 56-22 56-42 44-44 18-46-4-36-34 0-34z" fill="url(#shell)" §/>'
      + hatch(0, -6, 11) + hatch(-20, 22) + hatch(20, 22) + hl("M-30-20C-38-8-40 6-38 18", 4))

write("enemies/borner2.svg",
      legs("M32-20l22-14M38 0h22M36 20l20 14M28 38l16 18", 7)
      + mir('<path d="M10-46L24-62 22-42z" fill="url(#steelv)" §/>')
      + f'<ellipse cy="-42" rx="17" ry="13" fill="{HEAD}" §/>' + eyes(7, -46, 3.8) +
      '<path d="M0-36C40-36 52-6 50 18 48 46 26 60 0 60-26 60-48 46-50 18-52-6-40-36 0-36z" fill="url(#rust)" §/>'
      + mir('<path d="M44 0L58 6 46 14z" fill="url(#steelv)" §/><path d="M42 28L54 38 40 40z" fill="url(#steelv)" §/>')
      + '<path d="M-36-14C-20-24 20-24 36-14" fill="none" stroke="#7A2412" stroke-width="3"/>'
      + hatch(0, -10, 10) + hatch(-24, 10) + hatch(24, 10) + hatch(-14, 36) + hatch(14, 36) + hl("M-36-22C-44-10-46 6-44 18", 4))

plane = ('<path d="M0-30L6-14 6-4 30 10 30 18 6 12 4 26 14 32 14 38 0 34-14 38-14 32-4 26-6 12-30 18-30 10-6-4-6-14z" fill="url(#rust)" §/>'
         '<path d="M0-26V28" stroke="#FFD2A8" stroke-opacity=".7" stroke-width="3" stroke-linecap="round"/>'
         '<ellipse cy="-12" rx="3.5" ry="6" fill="#FFF2B0" stroke="#0B1020" stroke-width="1.5"/>')
write("enemies/aircraft.svg",
      '<path d="M-4 36L0 56 4 36z" fill="#FFD27A" opacity=".8"/>'
      f'<g transform="scale(1.5)">{plane}</g>')


def carrier(w, long, deck2=False):
    s = (f'<path d="M0-{long}C{w * .6}-{long - 10} {w}-{long * .5} {w} 0V{long - 12}l-8 10h-{2 * w - 16}l-8-10V0C-{w}-{long * .5}-{w * .6}-{long - 10} 0-{long}z" fill="url(#rust)" §/>')
    dw = w - 10
    s += f'<path d="M-{dw}-{long * .55}H{dw * .4}V{long - 10}H-{dw}z" fill="#2A2030" §/>'
    s += f'<path d="M-{dw * .3}-{long * .5}V{long - 14}" stroke="#FFD27A" stroke-width="2.5" stroke-dasharray="6 5"/>'
    s += f'<rect x="{dw * .55}" y="-6" width="{w * .5}" height="22" rx="3" fill="url(#steel)" §/><rect x="{dw * .55 + 2}" y="-2" width="{w * .5 - 4}" height="5" fill="#3A4466"/>'
    return s


write("enemies/aircraft-carrier.svg",
      carrier(30, 60) + f'<g transform="translate(-9 -20) scale(.42)">{plane}</g><g transform="translate(-9 18) scale(.42)">{plane}</g>'
      + hl("M-10-54C-20-46-26-30-27-10", 3.5))
write("enemies/aircraft-carrier2.svg",
      mir('<path d="M40-30L56-20V40L48 50H40z" fill="url(#rustd)" §/>')
      + carrier(40, 62) +
      '<path d="M-30-10L30-40" stroke="#FFD27A" stroke-width="2.5" stroke-dasharray="6 5"/>'
      f'<g transform="translate(-16 -22) scale(.42)">{plane}</g><g transform="translate(-16 10) scale(.42)">{plane}</g><g transform="translate(-16 40) scale(.42)">{plane}</g>'
      + rivets([(-36, 20), (-36, 36), (46, -10), (-46, -10)], 3, "#FFB070") + hl("M-12-56C-26-48-34-32-37-10", 3.5))

coinb = '<circle r="11" fill="url(#brass)" stroke="#0B1020" stroke-width="3"/><rect x="-4" y="-4" width="8" height="8" rx="1" fill="#6B4A18" transform="rotate(45)"/>'
write("enemies/gold-keeper.svg",
      legs("M24-14l20-12M28 4h22M24 22l18 16", 7)
      + f'<ellipse cy="-38" rx="16" ry="13" fill="{HEAD}" §/>' + eyes(7, -42, 3.5) +
      '<path d="M0-32C34-32 44-2 40 20 36 42 20 50 0 50-20 50-36 42-40 20-44-2-34-32 0-32z" fill="url(#rust)" §/>'
      '<path d="M-26-6h52v36a6 6 0 0 1-6 6h-40a6 6 0 0 1-6-6z" fill="#6B3A1A" §/>'
      '<path d="M-28-6c0-22 56-22 56 0z" fill="url(#brass)" §/>'
      '<path d="M-26 6h52M0-6v42" stroke="url(#brass)" stroke-width="5"/>'
      '<rect x="-6" y="0" width="12" height="12" rx="2" fill="url(#brass)" §/>'
      + f'<g transform="translate(-34 40)">{coinb}</g><g transform="translate(36 34)">{coinb}</g><g transform="translate(24 50) scale(.8)">{coinb}</g>'
      + hl("M-18-18C-6-24 8-24 18-20", 3))


def knight(elite):
    s = ""
    s += '<path d="M-30-6C-40 20-34 48-18 58H18C34 48 40 20 30-6z" fill="#7E1024" §/>' if elite else '<path d="M-24-4C-32 20-28 42-16 52H16C28 42 32 20 24-4z" fill="#8E1228" §/>'
    if elite:
        # the captain's lance, behind the arms, so it does not read as the crowned knight alone
        s += ('<path d="M46 56V-34" stroke="#0B1020" stroke-width="8" stroke-linecap="round"/><path d="M46 56V-34" stroke="#6B3A1A" stroke-width="3.5" stroke-linecap="round"/>'
              '<path d="M46-62l6 26h-12z" fill="url(#steel)" §/><path d="M48-34l14 5-14 6z" fill="#C4203A" §/><path d="M38 6h16l-3 9h-10z" fill="url(#brass)" §/>')
    s += legs("M22-8l18-12M24 8h20M20 22l16 14", 6)
    s += '<path d="M0-20C26-22 30 20 0 36-30 20-26-22 0-20z" fill="url(#rust)" §/>'
    s += '<path d="M0-18V34" stroke="#0B1020" stroke-width="2.5"/>'
    pa = '<path d="M14-18C30-22 40-12 36 2 28-4 20-6 12-4z" fill="url(#steelv)" §/>'
    s += mir(pa) + (mir('<path d="M22-22l6-8 4 10z" fill="url(#brass)" §/>') if elite else "")
    s += '<path d="M0-54C16-54 20-40 18-28 12-22-12-22-18-28-20-40-16-54 0-54z" fill="url(#steel)" §/>'
    s += '<path d="M-12-38H12" stroke="#0B1020" stroke-width="5" stroke-linecap="round"/><path d="M-9-38H9" stroke="#FFF2B0" stroke-width="2" stroke-linecap="round"/>'
    s += '<path d="M0-54V-24" stroke="#4E5A78" stroke-width="2"/>'
    if elite:
        s += '<path d="M-10-54l-4-10 8 4 6-10 6 10 8-4-4 10z" fill="url(#brass)" §/>'
    else:
        s += '<path d="M0-54C6-62 14-62 18-58 10-58 6-56 4-52z" fill="#C4203A" §/>'
    s += '<path d="M-8-32L-14-6" stroke="#FFF2B0" stroke-opacity="0"/>' + hl("M-8-50C-13-46-14-38-13-32", 2.5) + hl("M-8-14C-16-10-19 0-18 8")
    return s


write("enemies/knight.svg", knight(False))
write("enemies/knight2.svg", knight(True) + rivets([(-10, 20), (10, 20)], 3, "#FFD27A")
      + '<circle cx="-36" cy="16" r="14" fill="url(#steelv)" stroke="#0B1020" stroke-width="3"/><circle cx="-36" cy="16" r="8" fill="url(#rust)" stroke="#0B1020" stroke-width="2.5"/>'
      '<circle cx="-36" cy="16" r="3" fill="url(#brass)" stroke="#0B1020" stroke-width="1.5"/>')

write("enemies/knight-weapon-1.svg",
      '<path d="M0-60L10-44V24H-10V-44z" fill="url(#steel)" §/><path d="M0-54V20" stroke="#4E5A78" stroke-width="2.5"/><path d="M-4-46V18" stroke="#fff" stroke-opacity=".8" stroke-width="2.5" stroke-linecap="round"/>'
      '<path d="M-30 22h60l-6 10h-48z" fill="url(#brass)" §/>'
      '<rect x="-5" y="32" width="10" height="20" rx="2" fill="#7E1024" §/>'
      '<circle cy="56" r="6" fill="url(#brass)" §/><circle cy="27" r="4" fill="#FF7A33"/>')
write("enemies/knight-weapon-2.svg",
      '<path d="M-3-22H3V60H-3z" fill="#6B3A1A" §/>'
      '<path d="M0-62C8-50 12-36 6-22H-6C-12-36-8-50 0-62z" fill="url(#steel)" §/><path d="M0-56V-24" stroke="#4E5A78" stroke-width="2"/>'
      '<path d="M-10-22H10l-3 8H-7z" fill="url(#brass)" §/>'
      '<path d="M3-10L30-4 22 6 30 16 3 10z" fill="#C4203A" §/>'
      + ''.join(f'<rect x="-5" y="{y}" width="10" height="5" rx="1.5" fill="url(#brass)" stroke="#0B1020" stroke-width="2"/>' for y in (24, 44)))
write("enemies/knight-weapon-3.svg",
      '<path d="M0-58C18-48 36-48 48-50 50-6 34 32 0 58-34 32-50-6-48-50-36-48-18-48 0-58z" fill="url(#steel)" stroke="#0B1020" stroke-width="4" stroke-linejoin="round"/>'
      '<path d="M0-46C14-38 28-38 38-40 38-6 26 22 0 44-26 22-38-6-38-40-28-38-14-38 0-46z" fill="url(#rust)" §/>'
      '<path d="M0-46V44M-38-8H38" stroke="url(#brass)" stroke-width="6"/>'
      '<circle cy="-8" r="12" fill="url(#brass)" §/><circle cy="-8" r="5" fill="#FF7A33"/>'
      + hl("M-34-34C-34-16-30 0-20 16", 3.5))

write("enemies/cheetah.svg",
      mir('<path d="M40 40l14 6M44 48l12 10" stroke="#FFD27A" stroke-opacity=".0" stroke-width="3"/>') +
      '<path d="M4 40C8 52 24 56 30 62" fill="none" stroke="#0B1020" stroke-width="9" stroke-linecap="round"/><path d="M4 40C8 52 24 56 30 62" fill="none" stroke="#E88A44" stroke-width="4" stroke-linecap="round"/>'
      + legs("M14-24L36-42M16-14L32-4M12 24L36 18M12 32L28 52", 8) +
      '<path d="M0-36C20-36 22-16 19 0S16 34 11 42H-11C-16 34-22 16-19 0S-20-36 0-36z" fill="url(#fur)" §/>'
      '<path d="M0-62C15-62 17-48 15-40 10-33-10-33-15-40-17-48-15-62 0-62z" fill="url(#fur)" §/>'
      + mir('<path d="M9-58L16-67 18-53z" fill="#C86A30" §/>') + eyes(7, -50, 3) +
      '<path d="M-3-40h6l-3 3z" fill="#1A0F14"/>'
      + rivets([(-8, -22), (7, -16), (-4, -4), (10, 2), (-10, 12), (5, 22), (0, -28), (-4, 32), (12, -28)], 3, "#5A2410") +
      '<path d="M-28 8h-20M-30 20h-26M-26 32h-16" stroke="#FFD27A" stroke-opacity=".5" stroke-width="3" stroke-linecap="round"/>'
      + hl("M-8-30C-11-18-11-6-10 6", 2.5),
      '<linearGradient id="fur" x1="0" y1="0" x2=".5" y2="1"><stop stop-color="#FFC07A"/><stop offset=".5" stop-color="#E88A44"/><stop offset="1" stop-color="#A84A22"/></linearGradient>')

write("enemies/rhinoceros.svg",
      legs("M32-14l18-8M32 24l18 10", 10) +
      '<path d="M0-40C34-40 46-14 44 14 42 42 24 56 0 56-24 56-42 42-44 14-46-14-34-40 0-40z" fill="url(#steeld)" §/>'
      '<path d="M0-32C26-32 36-10 34 12 32 36 18 46 0 46-18 46-32 36-34 12-36-10-26-32 0-32z" fill="url(#rust)" §/>'
      '<path d="M-30 4C-10-4 10-4 30 4M-30 24C-10 16 10 16 30 24" fill="none" stroke="#7A2412" stroke-width="3"/>'
      '<path d="M0-60C22-60 24-36 18-28H-18C-24-36-22-60 0-60z" fill="url(#rust)" §/>'
      + mir('<path d="M16-54L26-62 24-48z" fill="#B23A1C" §/>') +
      '<path d="M-8-52L0-64 8-52z" fill="#F6DDA0" stroke="#0B1020" stroke-width="2" stroke-linejoin="round"/>'
      '<path d="M-10-30L0-62 10-30z" fill="url(#horn)" §/>'
      + eyes(14, -40, 3) + rivets([(-20, -16), (20, -16), (0, 34)], 3.2, "#FFB070") + hl("M-26-22C-32-10-34 4-33 16", 4),
      '<linearGradient id="horn" x2="1" y2="0"><stop stop-color="#FFF3D0"/><stop offset="1" stop-color="#C9A66A"/></linearGradient>')

write("enemies/bipolar.svg",
      '<circle cx="-26" cy="-48" r="14" fill="url(#glow-ember)"/><circle cx="26" cy="-48" r="14" fill="url(#glow-water)"/>'
      '<path d="M-8-30L-26-48M8-30L26-48" stroke="#0B1020" stroke-width="5" stroke-linecap="round"/>'
      '<circle cx="-26" cy="-48" r="8" fill="url(#gem-ember)" §/><circle cx="26" cy="-48" r="8" fill="url(#gem-water)" §/>'
      + legs("M30-10l20-10M34 8h20M30 24l18 14", 7) +
      '<path d="M0-36C-30-36-44-10-42 12-40 38-20 50 0 50z" fill="url(#rust)" §/>'
      '<path d="M0-36C30-36 44-10 42 12 40 38 20 50 0 50z" fill="url(#cold)" §/>'
      '<path d="M0-36V50" stroke="#0B1020" stroke-width="4"/>'
      f'<ellipse cy="-34" rx="14" ry="10" fill="{HEAD}" §/>' + eyes(6, -36, 3) +
      '<path d="M-26 6h14M-19-1v14" stroke="#FFF2B0" stroke-width="5" stroke-linecap="round"/>'
      '<path d="M12 6h14" stroke="#E8FBFF" stroke-width="5" stroke-linecap="round"/>'
      + hl("M-30-18C-36-6-37 8-35 20", 4),
      '<linearGradient id="cold" x2="0" y2="1"><stop stop-color="#9EDDF7"/><stop offset="1" stop-color="#2E6E9E"/></linearGradient>')
