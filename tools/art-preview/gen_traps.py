from artlib import *

TILE = ('<rect x="-62" y="-58" width="124" height="122" rx="12" fill="#232B45"/>'
        '<rect x="-62" y="-62" width="124" height="118" rx="12" fill="url(#stone)"/>'
        '<path d="M-50-59h100" stroke="#fff" stroke-opacity=".28" stroke-width="3" stroke-linecap="round"/>'
        '<rect x="-50" y="-50" width="100" height="94" rx="7" fill="none" stroke="#2B3453" stroke-opacity=".35" stroke-width="2"/>')
write("traps/hidden.svg", TILE +
      '<circle cy="-3" r="34" fill="#2B3453" opacity=".6"/>'
      '<circle cy="-3" r="34" fill="none" stroke="#B8C4E0" stroke-width="3.5" stroke-dasharray="8 7"/>'
      '<path d="M-10-12c0-15 21-15 21-1 0 9-11 9-11 18" fill="none" stroke="#0B1020" stroke-width="11" stroke-linecap="round"/>'
      '<path d="M-10-12c0-15 21-15 21-1 0 9-11 9-11 18" fill="none" stroke="#B8C4E0" stroke-width="6" stroke-linecap="round"/>'
      '<circle cy="17" r="5.5" fill="#0B1020"/><circle cy="17" r="3.6" fill="#B8C4E0"/>')


def disc(name, inner, extra=""):
    c, d = COL[name]
    face = mix(d, "#0B1020", .55)
    body = (f'<circle r="58" fill="url(#glow-{name})" opacity=".8"/>'
            f'<circle r="42" fill="#0B1020"/>'
            f'<circle r="38" fill="url(#face)" stroke="{c}" stroke-width="4"/>'
            f'<path d="M-30-16A33 33 0 0 1-12-31" fill="none" stroke="#fff" stroke-opacity=".35" stroke-width="3" stroke-linecap="round"/>'
            + inner)
    f_def = f'<radialGradient id="face" cx=".4" cy=".35" r=".7"><stop stop-color="{mix(face, c, .25)}"/><stop offset="1" stop-color="{face}"/></radialGradient>'
    return body, f_def + extra


def trap(fname, name, inner, extra=""):
    b, d = disc(name, inner, extra)
    write(f"traps/{fname}.svg", b, d)


def bold(d, color, w=6):
    """A stroked line symbol with its dark outline."""
    return (f'<path d="{d}" fill="none" stroke="#0B1020" stroke-width="{w + 5}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{w}" stroke-linecap="round" stroke-linejoin="round"/>')


trap("blink", "azure",
     rot('<path d="M0-4C12-6 18-16 12-28" fill="none" stroke="#5EA8FF" stroke-opacity=".45" stroke-width="3" stroke-linecap="round"/>', 5) +
     bold("M-12 20V-4A12 12 0 0 1 12-4V8", "#CFE4FF") +
     '<path d="M1 6h22L12 24z" fill="#CFE4FF" §/>')

coin = '<ellipse rx="20" ry="8" fill="url(#brass)" §/><path d="M-14-2h16" stroke="#fff" stroke-opacity=".6" stroke-width="2" stroke-linecap="round"/>'
trap("bonus", "gold",
     ''.join(f'<g transform="translate({x} {y})">{coin}</g>' for x, y in ((-4, 16), (2, 8), (-2, 0), (3, -8))) +
     '<ellipse cx="3" cy="-8" rx="10" ry="3.5" fill="#6B4A18" fill-opacity=".5"/>'
     f'<polygon points="{star(4, 10, 3, -90, 18, -22)}" fill="#FFF6C0" §/>')

trap("damage-mark", "red",
     bold("M0-30V-16M0 16V30M-30 0H-16M16 0H30", "#FFB3BA", 5) +
     '<circle r="18" fill="none" stroke="#0B1020" stroke-width="9"/><circle r="18" fill="none" stroke="#FF4D5E" stroke-width="4.5"/>'
     '<circle r="7" fill="url(#gem-red)" §/>')

trap("execution", "fire",
     '<path d="M-16 26L12-14" stroke="#0B1020" stroke-width="11" stroke-linecap="round"/><path d="M-16 26L12-14" stroke="#9A5A2A" stroke-width="6" stroke-linecap="round"/>'
     '<path d="M2-30C18-30 30-18 30-2 22-8 14-8 8-4L-2-18C2-22 2-26 2-30z" fill="url(#steel)" §/>'
     '<path d="M6-26C18-24 26-16 27-8" fill="none" stroke="#fff" stroke-width="2.5" stroke-linecap="round"/>'
     '<path d="M-20 30l-4 4" stroke="#0B1020" stroke-width="9" stroke-linecap="round"/>'
     '<path d="M-8 6l6 6M-4 0l4 4" stroke="#F7173A" stroke-width="0"/>'
     f'<polygon points="{star(4, 6, 1.8, -90, -20, -18)}" fill="#FF8A9A"/>')

trap("explosion", "ember",
     rot('<path d="M0-24L4-33-4-33z" fill="#FFD27A"/>', 8, 22.5).replace('<g transform="rotate(', '<g transform="translate(0 4) rotate(') +
     '<circle cy="6" r="20" fill="url(#bomb)" §/>'
     '<path d="M-10-2A12 12 0 0 1 0-8" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="3" stroke-linecap="round"/>'
     '<rect x="4" y="-20" width="10" height="9" rx="2" fill="url(#steel)" transform="rotate(35 9 -15)" §/>'
     '<path d="M14-20C18-26 22-26 24-30" fill="none" stroke="#C9A66A" stroke-width="3" stroke-linecap="round"/>'
     f'<polygon points="{star(6, 9, 3.5, -90, 25, -31)}" fill="#FFE28A" §/>',
     '<radialGradient id="bomb" cx=".38" cy=".32" r=".8"><stop stop-color="#A4B0CF"/><stop offset=".45" stop-color="#56618A"/><stop offset="1" stop-color="#222943"/></radialGradient>')

arm = '<path d="M0 0V-28M0-18L-8-26M0-18L8-26M0-8L-6-14M0-8L6-14" fill="none" stroke="#0B1020" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>'
arm_l = arm.replace('stroke="#0B1020" stroke-width="9"', 'stroke="#DFF6FF" stroke-width="4.5"')
trap("frost", "water", rot(arm, 6) + rot(arm_l, 6) + '<circle r="5" fill="#fff"/>')

trap("ice", "ice",
     '<path d="M0-28L24-15V13L0 27-24 13V-15z" fill="#0B1020" stroke="#0B1020" stroke-width="6" stroke-linejoin="round"/>'
     '<path d="M0-28L24-15 0-2-24-15z" fill="#F4FDFF"/>'
     '<path d="M-24-15L0-2V27L-24 13z" fill="#A8E4FA"/>'
     '<path d="M24-15L0-2V27L24 13z" fill="#5DB3DE"/>'
     '<path d="M0-28L24-15V13L0 27-24 13V-15zM0-2V27M0-2L24-15M0-2L-24-15" fill="none" stroke="#1F5F92" stroke-width="2" stroke-linejoin="round"/>'
     '<path d="M-18 -4V8" stroke="#fff" stroke-width="3" stroke-linecap="round"/>'
     f'<polygon points="{star(4, 7, 2, -90, 20, -24)}" fill="#fff"/>')

trap("imitate", "teal",
     '<rect x="-26" y="-26" width="30" height="30" rx="7" fill="none" stroke="#0B1020" stroke-width="9"/>'
     '<rect x="-26" y="-26" width="30" height="30" rx="7" fill="none" stroke="#9FF5DA" stroke-width="4" stroke-dasharray="6 4"/>'
     '<rect x="-4" y="-4" width="30" height="30" rx="7" fill="url(#fl-teal)" §/>'
     '<circle cx="11" cy="11" r="6" fill="#0E3A2E"/>'
     + bold("M-14 18C-20 14-20 10-18 6", "#9FF5DA", 3.5) + '<path d="M-14 10l4 9-10 0z" fill="#9FF5DA" stroke="#0B1020" stroke-width="0"/>')

trap("mark", "white",
     '<path d="M-14 30V-28" stroke="#0B1020" stroke-width="10" stroke-linecap="round"/><path d="M-14 30V-28" stroke="#C9A66A" stroke-width="5" stroke-linecap="round"/>'
     '<path d="M-12-28C0-34 8-20 26-26L20-12 26 2C8 8 0-6-12 0z" fill="url(#light)" §/>'
     '<path d="M-8-24C2-28 8-18 18-20" fill="none" stroke="#fff" stroke-width="2.5" stroke-linecap="round"/>'
     '<circle cx="-14" cy="-30" r="4.5" fill="url(#brass)" stroke="#0B1020" stroke-width="2"/>')

chev = lambda y, c: f'<path d="M-20 {y + 10}L0 {y - 6} 20 {y + 10}" fill="none" stroke="#0B1020" stroke-width="13" stroke-linecap="round" stroke-linejoin="round"/><path d="M-20 {y + 10}L0 {y - 6} 20 {y + 10}" fill="none" stroke="{c}" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>'
trap("promote", "heal", chev(12, "#2FA85E") + chev(-2, "#5CF28A") + chev(-16, "#C8FFD8"))

trap("slow-arrow", "olive",
     bold("M2 4C-4 4-6-4 0-6S10-2 10 6 0 18-8 16-20 6-18-6 -8-22 6-22 20-14", "#E3F29A", 5) +
     '<path d="M24-24L24-6 12-12z" fill="#E3F29A" §/>')

trap("stun", "violet",
     '<path d="M7-27L-15 4h13l-5 23L15-5H2z" fill="#EBDDFF" §/>'
     '<path d="M4-20L-9 0" stroke="#fff" stroke-width="2.5" stroke-linecap="round"/>')

trap("weak", "dust",
     '<path d="M0-28C10-22 18-22 24-22 24 0 16 16 0 28-16 16-24 0-24-22-18-22-10-22 0-28z" fill="url(#fl-dust)" §/>'
     '<path d="M2-28L-4-10 6-2-4 12 2 28" fill="none" stroke="#0B1020" stroke-width="6" stroke-linejoin="round"/>'
     '<path d="M2-28L-4-10 6-2-4 12 2 28" fill="none" stroke="#2A0E20" stroke-width="3" stroke-linejoin="round"/>'
     '<path d="M-18-16C-18-4-14 6-8 12" fill="none" stroke="#fff" stroke-opacity=".6" stroke-width="2.5" stroke-linecap="round"/>'
     + bold("M30 6V24M24 18L30 25 36 18", "#FFB3DE", 3.5))
