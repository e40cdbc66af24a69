from artlib import *
import artlib

O = 'stroke="#0B1020" stroke-width="5" stroke-linejoin="round"'
O4 = 'stroke="#0B1020" stroke-width="4" stroke-linejoin="round"'


def icon(name, body, extra=""):
    write(f"icons/{name}.svg", body.replace("§", O).replace("¤", O4), extra)


def line(d, color="#EAF0FA", w=9):
    """A bold stroked glyph line with its dark outline."""
    return (f'<path d="{d}" fill="none" stroke="#0B1020" stroke-width="{w + 7}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{w}" stroke-linecap="round" stroke-linejoin="round"/>')


SHINE = 'fill="none" stroke="#fff" stroke-opacity=".75" stroke-linecap="round"'

icon("coin", '<circle r="52" fill="url(#brass)" §/>'
     '<circle r="41" fill="none" stroke="#8A6328" stroke-width="3"/>'
     '<rect x="-16" y="-16" width="32" height="32" rx="4" fill="#6B4A18" transform="rotate(45)"/>'
     f'<path d="M-36-18A40 40 0 0 1-14-37" {SHINE} stroke-width="4"/>')

icon("life", '<path d="M0 50C-74-2-44-66 0-26 44-66 74-2 0 50z" fill="url(#gem-fire)" stroke="#0B1020" stroke-width="6" stroke-linejoin="round"/>'
     f'<path d="M-40-14C-42-30-30-40-18-38" {SHINE} stroke-width="6"/>')

icon("wave", '<path d="M-34-54V58" stroke="#0B1020" stroke-width="13" stroke-linecap="round"/><path d="M-34-54V58" stroke="#D9B26A" stroke-width="6" stroke-linecap="round"/>'
     '<path d="M-30-46C-6-56 14-34 48-44L34-18 48 8C14 18-6-4-30 6z" fill="url(#rust)" §/>'
     '<path d="M-24-38C-4-44 12-30 34-34" fill="none" stroke="#FFD2A8" stroke-opacity=".8" stroke-width="4" stroke-linecap="round"/>'
     '<circle cx="-34" cy="-54" r="7" fill="url(#brass)" ¤/>')

TRI = "M-14-26L18 0-14 26z"
for n in (1, 2, 3):
    xs = {1: [-2], 2: [-16, 12], 3: [-26, -2, 22]}[n]
    sc = {1: 1.5, 2: 1.25, 3: 1.0}[n]
    body = "".join(f'<g transform="translate({x * (1.2 if n == 3 else 1.1)} 0) scale({sc})"><path d="{TRI}" fill="url(#light)" stroke="#0B1020" stroke-width="{5 / sc:.1f}" stroke-linejoin="round"/></g>' for x in xs)
    icon(f"speed-{n}", body)

icon("settings", f'<polygon points="{gear(8, 56, 42, .55)}" fill="url(#light)" §/>'
     '<circle r="16" fill="#1D2742" §/>'
     f'<path d="M-30-22A36 36 0 0 1-12-34" {SHINE} stroke-width="4"/>')

icon("book", '<path d="M0-36C-16-48-38-48-56-42V40C-38 34-16 34 0 46 16 34 38 34 56 40V-42C38-48 16-48 0-36z" fill="url(#brass)" §/>'
     '<path d="M0-30C-14-42-32-42-48-36V30C-32 26-14 26 0 38z" fill="url(#light)" ¤/>'
     '<path d="M0-30C14-42 32-42 48-36V30C32 26 14 26 0 38z" fill="#C4CDE0" ¤/>'
     '<path d="M-38-24C-28-28-18-26-10-20M-38-10C-28-14-18-12-10-6M-38 4C-28 0-18 2-10 8" fill="none" stroke="#93A1BD" stroke-width="3" stroke-linecap="round"/>'
     '<path d="M10-20C18-26 28-28 38-24M10-6C18-12 28-14 38-10" fill="none" stroke="#7E8AA6" stroke-width="3" stroke-linecap="round"/>')

icon("flask", '<path d="M-12-54H12M-9-52V-18C-34-8-44 8-42 24-40 44-22 56 0 56S40 44 42 24C44 8 34-8 9-18V-52" fill="url(#glass)" §/>'
     '<path d="M-38 14C-20 6-4 22 12 14S34 10 39 14C40 32 28 52 0 52S-40 34-38 14z" fill="url(#fl-cyan)" ¤/>'
     '<rect x="-16" y="-60" width="32" height="10" rx="4" fill="url(#brass)" ¤/>'
     '<circle cx="-10" cy="30" r="5" fill="#fff" fill-opacity=".8"/><circle cx="12" cy="38" r="3.5" fill="#fff" fill-opacity=".7"/>'
     '<path d="M-4-44V-16C-20-8-30 2-33 12" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="4" stroke-linecap="round"/>',
     '<linearGradient id="glass" x2="0" y2="1"><stop stop-color="#C9D4EA" stop-opacity=".55"/><stop offset="1" stop-color="#7D8BAA" stop-opacity=".45"/></linearGradient>')

icon("shop", '<path d="M-46-40H40V46H-46z" fill="url(#bp)" §/>'
     '<path d="M-34-40V46M-22-40V46M-10-40V46M2-40V46M14-40V46M26-40V46M-46-28H40M-46-16H40M-46-4H40M-46 8H40M-46 20H40M-46 32H40" stroke="#9CC8FF" stroke-opacity=".28" stroke-width="1.5"/>'
     f'<polygon points="{gear(8, 26, 19, .5, -90, -4, 4)}" fill="none" stroke="#E8F4FF" stroke-width="3.5" stroke-linejoin="round"/>'
     '<circle cx="-4" cy="4" r="8" fill="none" stroke="#E8F4FF" stroke-width="3.5"/>'
     '<path d="M40-46c12 0 12 12 0 12V52c12 0 12-12 0-12" fill="url(#bp)" ¤/>'
     '<rect x="36" y="-52" width="10" height="108" rx="5" fill="url(#brassh)" ¤/>',
     '<linearGradient id="bp" x1="0" y1="0" x2="1" y2="1"><stop stop-color="#3C78D8"/><stop offset="1" stop-color="#1C3F86"/></linearGradient>')

LOCKBODY = ('<rect x="-38" y="-10" width="76" height="62" rx="10" fill="url(#brass)" §/>'
            '<path d="M-30 0h60" stroke="#fff" stroke-opacity=".55" stroke-width="4" stroke-linecap="round"/>'
            '<circle cy="16" r="8" fill="#5A3A12"/><path d="M-4 18h8l3 18h-14z" fill="#5A3A12"/>')
icon("lock", line("M-22-10V-28A22 22 0 0 1 22-28V-10", "url(#steelv)", 11) + LOCKBODY)
icon("unlock", line("M-22-10V-28A22 22 0 0 1 22-28V-34", "url(#steelv)", 11).replace("M-22-10V-28A22 22 0 0 1 22-28V-34", "M22-10V-40A22 22 0 0 0-22-40V-46") + LOCKBODY)

icon("close", line("M-32-32L32 32M32-32L-32 32", "#EAF0FA", 14))
icon("check", line("M-38 2L-12 28 40-28", "#5CF28A", 14))
icon("undo", line("M-30-12H14A28 28 0 0 1 14 44H-10", "#EAF0FA", 11) + '<path d="M-50-12L-22-40V16z" fill="#EAF0FA" §/>')
icon("rotate", line(arc(38, -60, 210), "#EAF0FA", 11) + '<path d="M18-54L46-40 22-18z" fill="#EAF0FA" §/>'.replace("M18-54L46-40 22-18z", "M4-52L34-36 6-14z"))
icon("refresh", line(arc(38, 200, 330), "#EAF0FA", 10) + line(arc(38, 20, 150), "#EAF0FA", 10)
     + '<path d="M26-52L46-20 14-22z" fill="#EAF0FA" §/><path d="M-26 52L-46 20-14 22z" fill="#EAF0FA" §/>')

icon("star", f'<polygon points="{star(5, 58, 25)}" fill="url(#fl-gold)" §/>'
     f'<polygon points="{star(5, 58, 25)}" fill="none"/>'
     '<path d="M0-58L-13-18H0z" fill="#fff" fill-opacity=".45"/><path d="M0 10L34 47 0 29z" fill="#72672D" fill-opacity=".3"/>')

pins = "".join(f'<rect x="{x}" y="-52" width="7" height="12" rx="2" fill="url(#brass)" ¤/>' for x in (-25.5, -3.5, 18.5))
icon("skill-chip", rot(pins, 4) +
     '<rect x="-40" y="-40" width="80" height="80" rx="10" fill="#1D2742" §/>'
     '<rect x="-32" y="-32" width="64" height="64" rx="6" fill="none" stroke="#D9B26A" stroke-width="3"/>'
     f'<polygon points="{ngon(6, 20, -90)}" fill="url(#gem-violet)" ¤/>'
     '<path d="M-34-24A10 10 0 0 1-24-34" fill="none" stroke="#fff" stroke-opacity=".35" stroke-width="3" stroke-linecap="round"/>')

icon("perfect", '<circle r="60" fill="url(#glow-cyan)"/>'
     '<path d="M0-58L26-30V30L0 58-26 30V-30z" fill="url(#gem-cyan)" §/>'
     '<path d="M0-58L-26-30 0-14z" fill="#fff" fill-opacity=".8"/>'
     '<path d="M0-58L26-30 0-14z" fill="#C9B8FF" fill-opacity=".55"/>'
     '<path d="M-26-30L0-14V40L-26 30z" fill="#D8FEFF" fill-opacity=".35"/>'
     '<path d="M26-30L0-14V40L26 30z" fill="#2FA6C6" fill-opacity=".5"/>'
     '<path d="M-26 30L0 40 0 58z" fill="#FFD6F2" fill-opacity=".5"/><path d="M26 30L0 40 0 58z" fill="#5A4FB0" fill-opacity=".45"/>'
     '<path d="M0-58L26-30V30L0 58-26 30V-30z" fill="none" §/>'
     f'<polygon points="{star(4, 12, 3, -90, 34, -40)}" fill="#fff"/>')

# element icons: each its own shape
icon("element-gold", line("M0-56V-34", "#B8C4E0", 5) + '<circle cy="-56" r="6" fill="url(#brass)" ¤/>'
     '<path d="M0-30L36 6 0 58-36 6z" fill="url(#gem-gold)" §/>'
     '<path d="M0-30L-36 6H0z" fill="#fff" fill-opacity=".45"/><path d="M0 58L36 6H0z" fill="#72672D" fill-opacity=".35"/>'
     '<rect x="-16" y="-36" width="32" height="10" rx="3" fill="url(#brass)" ¤/>')
icon("element-wood", line("M0 56V-4", "#3F8F38", 8) +
     '<path d="M0-2C-4-30-28-44-52-40-50-14-26 2 0-2z" fill="url(#fl-wood)" §/>'
     '<path d="M0-10C8-40 30-56 54-52 54-22 28-4 0-10z" fill="url(#fl-wood)" §/>'
     '<path d="M-6-8C-18-22-32-30-44-34M6-16C18-32 32-42 46-46" fill="none" stroke="#2C6B2A" stroke-width="3.5" stroke-linecap="round"/>'
     '<path d="M-26 56H26" stroke="#0B1020" stroke-width="12" stroke-linecap="round"/><path d="M-26 56H26" stroke="#6B4A2A" stroke-width="6" stroke-linecap="round"/>')
icon("element-water", '<path d="M0-58C16-32 40-10 40 16A40 40 0 0 1-40 16C-40-10-16-32 0-58z" fill="url(#gem-water)" §/>'
     f'<path d="M-24 10C-24-4-16-16-8-26" {SHINE} stroke-width="6"/>')
icon("element-fire", '<path d="M0 58C-30 52-44 30-38 6-30 14-26 16-22 14-30-10-14-36 0-58 4-38 14-30 22-26 22-34 26-40 30-44 42-22 46 4 38 26 30 46 18 54 0 58z" fill="url(#fl-fire)" §/>'
     '<path d="M0 52L-16 22 0-14 16 22z" fill="url(#gem-gold)" ¤/>'
     '<path d="M0-14L-16 22H0z" fill="#fff" fill-opacity=".5"/>')
icon("element-dust", '<circle r="50" fill="url(#gem-dust)" §/>'
     '<path d="M-34 16C-44-16-14-42 12-32S26 8 4 10-8-10 8-12" fill="none" stroke="#5A1A42" stroke-width="7" stroke-linecap="round"/>'
     '<path d="M34-16C44 16 14 42-12 32" fill="none" stroke="#FFD2EC" stroke-width="6" stroke-linecap="round"/>'
     '<circle cx="-20" cy="-26" r="8" fill="#fff" fill-opacity=".85"/>')

plate = '<path d="M-19-56h38l-8 19h-22z" fill="url(#steelv)" ¤/>'
icon("boss", rot(plate, 6) + f'<polygon points="{ngon(6, 38, -120)}" fill="url(#rust)" §/>'
     f'<polygon points="{ngon(6, 25, -120)}" fill="#3A2330" ¤/>' + gemdot("ember", 13, 0, 0, 0).replace("§", O4).replace('r="0"', 'r="0" opacity="0"'))
icon("enemy", mir('<path d="M18-12l22-12M22 4h24M18 18l20 16" stroke="#0B1020" stroke-width="9" stroke-linecap="round"/>') +
     '<ellipse cy="-30" rx="16" ry="14" fill="#3A2330" §/>'
     + mir('<path d="M0-22C34-24 36 32 0 42z" fill="url(#rust)" §/><circle cx="7" cy="-34" r="4" fill="#FFF2B0"/><circle cx="13" cy="10" r="5" fill="#7A2412"/>') +
     '<path d="M0-21V40" stroke="#0B1020" stroke-width="4"/>')
icon("system", f'<polygon points="{gear(10, 52, 40, .5)}" fill="url(#brass)" §/>'
     '<circle r="30" fill="#1D2742" ¤/>'
     '<path d="M0-26L22 0H9V24H-9V0H-22z" fill="#7CF7FF" ¤/>'
     f'<path d="M-30-26A40 40 0 0 1-12-38" {SHINE} stroke-width="4"/>')

tile = ('<rect x="-34" y="-24" width="68" height="52" rx="8" fill="#232B45" §/>'
        '<rect x="-34" y="-28" width="68" height="50" rx="8" fill="url(#stonel)" ¤/>'
        '<path d="M-24-22h48" stroke="#fff" stroke-opacity=".35" stroke-width="3" stroke-linecap="round"/>')
icon("draw", f'<g transform="translate(14 -22) rotate(8)">{tile}</g><g transform="translate(0 0) rotate(-6)">{tile}</g><g transform="translate(-10 26) rotate(2)">{tile}</g>'
     '<path d="M-10 26l4 0" stroke="#0B1020" stroke-width="0"/>')
icon("ground", '<rect x="-52" y="-52" width="104" height="104" rx="12" fill="#161E36" stroke="#0B1020" stroke-width="5"/>'
     '<rect x="-46" y="-46" width="92" height="92" rx="9" fill="none" stroke="#D9B26A" stroke-width="5" stroke-dasharray="12 8"/>'
     '<path d="M-9-30h18v21h21v18H9v21H-9V9h-21V-9h21z" fill="url(#brass)" ¤/>')
icon("move", line("M0-40V40M-40 0H40", "#EAF0FA", 9) +
     rot('<path d="M0-58L16-38H-16z" fill="#EAF0FA" §/>', 4))
icon("upgrade", '<path d="M0-58L44-10H18V54H-18V-10H-44z" fill="url(#fl-heal)" §/>'
     '<path d="M-8-40L-28-16" stroke="#fff" stroke-opacity=".7" stroke-width="4" stroke-linecap="round"/>'
     '<path d="M-18 22H18M-18 38H18" stroke="#1D6B3A" stroke-width="4"/>')
icon("play", '<path d="M-30-50C-30-56-24-58-20-56L46-6C50-3 50 3 46 6L-20 56C-24 58-30 56-30 50z" fill="url(#brass)" §/>'
     '<path d="M-22-42L20-10" stroke="#fff" stroke-opacity=".7" stroke-width="4" stroke-linecap="round"/>')
icon("home", '<path d="M-40-4V50H-10V18H10V50H40V-4" fill="url(#light)" §/>'
     '<path d="M-56 2L0-50 56 2" fill="none" stroke="#0B1020" stroke-width="19" stroke-linecap="round" stroke-linejoin="round"/>'
     '<path d="M-56 2L0-50 56 2" fill="none" stroke="url(#brass)" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>'
     '<rect x="22" y="-46" width="12" height="20" fill="url(#brass)" ¤/>')
icon("leaderboard", '<rect x="-18" y="-34" width="36" height="88" rx="4" fill="url(#brass)" §/>'
     '<rect x="-54" y="-6" width="36" height="60" rx="4" fill="url(#steel)" §/>'
     '<rect x="18" y="14" width="36" height="40" rx="4" fill="#C98A5A" §/>'
     f'<polygon points="{star(5, 14, 6, -90, 0, -48)}" fill="url(#fl-gold)" ¤/>'
     '<path d="M-10-26v20" stroke="#fff" stroke-opacity=".6" stroke-width="4" stroke-linecap="round"/>')
icon("trophy", '<path d="M-36-40C-60-40-58-4-30 2M36-40C60-40 58-4 30 2" fill="none" stroke="#0B1020" stroke-width="14"/>'
     '<path d="M-36-40C-60-40-58-4-30 2M36-40C60-40 58-4 30 2" fill="none" stroke="url(#brass)" stroke-width="7"/>'
     '<path d="M-38-52H38V-24C38 2 20 16 0 16S-38 2-38-24z" fill="url(#brass)" §/>'
     '<path d="M-8 14H8L12 36H-12z" fill="url(#brass)" §/><rect x="-30" y="36" width="60" height="18" rx="4" fill="#6B4A2A" §/>'
     f'<polygon points="{star(5, 13, 5.5, -90, 0, -22)}" fill="#FFF6C0"/>'
     '<path d="M-28-44V-24C-28-14-24-6-16 0" fill="none" stroke="#fff" stroke-opacity=".65" stroke-width="4" stroke-linecap="round"/>')
card = lambda x, y, el, shape: f'<rect x="{x}" y="{y}" width="46" height="46" rx="8" fill="#1D2742" §/>' + shape
icon("catalogue",
     card(-52, -52, "gold", '<path d="M-29-46L-14-29-29-12-44-29z" fill="url(#gem-gold)" ¤/>') +
     card(6, -52, "wood", '<path d="M29-12C14-16 14-40 29-46 44-40 44-16 29-12z" fill="url(#fl-wood)" ¤/>') +
     card(-52, 6, "water", '<path d="M-29 12C-22 22-16 28-16 36A13 13 0 0 1-42 36C-42 28-36 22-29 12z" fill="url(#gem-water)" ¤/>') +
     card(6, 6, "dust", '<circle cx="29" cy="29" r="14" fill="url(#gem-dust)" ¤/>'))
icon("music", '<path d="M-20 30V-34L44-48V20" fill="none" stroke="#0B1020" stroke-width="15" stroke-linejoin="round"/>'
     '<path d="M-20 30V-34L44-48V20" fill="none" stroke="#EAF0FA" stroke-width="8" stroke-linejoin="round"/>'
     '<path d="M-20-34L44-48V-30L-20-16z" fill="url(#brass)" ¤/>'
     '<ellipse cx="-32" cy="34" rx="16" ry="12" fill="url(#light)" §/><ellipse cx="32" cy="24" rx="16" ry="12" fill="url(#light)" §/>')
icon("effects", '<path d="M-50-18H-28L2-44V44L-28 18H-50z" fill="url(#light)" §/>'
     + line(arc(22, -50, 50, 6, 0), "#7CF7FF", 7) + line(arc(40, -50, 50, 6, 0), "#7CF7FF", 7))
icon("language", '<circle r="52" fill="url(#gem-water)" §/>'
     '<ellipse rx="22" ry="52" fill="none" stroke="#E8F8FF" stroke-width="4"/>'
     '<path d="M0-52V52M-52 0H52M-44-26H44M-44 26H44" stroke="#E8F8FF" stroke-width="4"/>'
     '<circle r="52" fill="none" §/>')
icon("fullscreen", rot(line("M-50-18V-50H-18M-50-50L-24-24", "#EAF0FA", 9), 4))
key = lambda x, y, w=14: f'<rect x="{x}" y="{y}" width="{w}" height="12" rx="3" fill="url(#light)" stroke="#0B1020" stroke-width="2.5"/>'
icon("keyboard", '<rect x="-60" y="-36" width="120" height="76" rx="10" fill="#1D2742" §/>'
     + "".join(key(x, -26) for x in (-50, -32, -14, 4, 22, 40))
     + "".join(key(x, -8) for x in (-44, -26, -8, 10, 28))
     + key(-50, 10) + key(-32, 10, 64) + key(36, 10) +
     '<path d="M-54-30h40" stroke="#fff" stroke-opacity="0"/>')
icon("info", '<path d="M26 26L52 52" stroke="#0B1020" stroke-width="20" stroke-linecap="round"/><path d="M28 28L50 50" stroke="url(#brassh)" stroke-width="11" stroke-linecap="round"/>'
     '<circle cx="-8" cy="-8" r="40" fill="url(#brass)" §/>'
     '<circle cx="-8" cy="-8" r="30" fill="url(#lens)" ¤/>'
     '<path d="M-28-14A22 22 0 0 1-14-28" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round"/>',
     '<radialGradient id="lens" cx=".4" cy=".35" r=".75"><stop stop-color="#E8FEFF"/><stop offset=".5" stop-color="#7CF7FF"/><stop offset="1" stop-color="#2A7F96"/></radialGradient>')

seg = ""
cols = ["gold", "wood", "water", "fire", "dust"]
for i, c in enumerate(cols):
    a0 = math.radians(-90 + i * 72)
    a1 = math.radians(-90 + (i + 1) * 72)
    r = 33
    seg += f'<path d="M0 0L{fmt(r * math.cos(a0))} {fmt(r * math.sin(a0))}L{fmt(r * math.cos(a1))} {fmt(r * math.sin(a1))}z" fill="{COL[c][0]}"/>'
icon("app", f'<polygon points="{gear(10, 63, 50, .55)}" fill="url(#brass)" §/>'
     '<circle r="40" fill="#141A2D" §/>'
     + seg.replace("<path", '<path transform="rotate(0)"', 0) +
     f'<polygon points="{ngon(5, 33)}" fill="none" stroke="#0B1020" stroke-width="5" stroke-linejoin="round"/>'
     + "".join(f'<path d="M0 0L{fmt(33 * math.cos(math.radians(-90 + i * 72)))} {fmt(33 * math.sin(math.radians(-90 + i * 72)))}" stroke="#0B1020" stroke-width="3"/>' for i in range(5)) +
     f'<polygon points="{ngon(5, 31)}" fill="url(#shine)"/>'
     f'<path d="M-38-22A46 46 0 0 1-16-43" {SHINE} stroke-width="5"/>',
     '<radialGradient id="shine" cx=".35" cy=".3" r=".7"><stop stop-color="#fff" stop-opacity=".85"/><stop offset=".5" stop-color="#fff" stop-opacity=".1"/><stop offset="1" stop-color="#000" stop-opacity=".25"/></radialGradient>')
