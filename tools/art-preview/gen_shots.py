"""Projectiles of the composite kinds and the bounty building, and the effects they leave.

Projectiles fly up and carry the dark outline; glows, beams and areas are translucent and keep only a
dark rim of their own tint, so they never hide what lies under them."""
import math

from artlib import *
from gen_composites import BLADE, mine_top, trefoil


TRAILS = {}


def shot(name, body, extra=""):
    own = "".join(d for i, d in TRAILS.items() if f"url(#{i})" in body)
    write(f"shots/{name}.svg", body, extra + own)


def streak(color, x=0, y0=10, y1=62, w=10, op=.7):
    """A tapering motion trail behind a projectile, fading out."""
    id_ = f"tr{color[1:]}{int(op * 100)}"
    TRAILS[id_] = (f'<linearGradient id="{id_}" x2="0" y2="1"><stop stop-color="{color}" stop-opacity="{op}"/>'
                   f'<stop offset="1" stop-color="{color}" stop-opacity="0"/></linearGradient>')
    return (f'<path d="M{fmt(x - w / 2)} {y0}C{fmt(x - w / 2)} {fmt((y0 + y1) / 2)} {fmt(x)} {fmt(y1 - 8)} {fmt(x)} {y1}'
            f'C{fmt(x)} {fmt(y1 - 8)} {fmt(x + w / 2)} {fmt((y0 + y1) / 2)} {fmt(x + w / 2)} {y0}z" fill="url(#{id_})"/>')


def sparkle(cx, cy, r, color="#fff"):
    return f'<polygon points="{star(4, r, r * .28, -90, cx, cy)}" fill="{color}"/>'


# ---------------------------------------------------------------- projectiles

shot("sniper",
     '<ellipse cy="8" rx="18" ry="60" fill="url(#glow-cyan)" opacity=".7"/>'
     + streak("#7CF7FF", 0, 14, 64, 12, .75) +
     '<path d="M0-62C7-50 9-30 9-12V24H-9V-12C-9-30-7-50 0-62z" fill="url(#steel)" §/>'
     '<path d="M0-62C5-54 7-44 8-34H-8C-7-44-5-54 0-62z" fill="#7CF7FF" §/>'
     '<rect x="-12" y="14" width="24" height="12" rx="3" fill="url(#brass)" §/>'
     '<path d="M-4-30V10" stroke="#fff" stroke-opacity=".85" stroke-width="3" stroke-linecap="round"/>')

shot("rapider",
     '<ellipse cy="-4" rx="30" ry="50" fill="url(#glow-wood)" opacity=".7"/>'
     + streak("#9CF58A", -16, 0, 56, 6, .55) + streak("#9CF58A", 16, 0, 56, 6, .55) + streak("#C8FFB8", 0, 20, 64, 10, .7) +
     '<path d="M0-44C10-44 14-30 14-16V22H-14V-16C-14-30-10-44 0-44z" fill="url(#steel)" §/>'
     '<path d="M0-44C8-44 12-34 13-26H-13C-12-34-8-44 0-44z" fill="url(#fl-wood)" §/>'
     '<rect x="-16" y="10" width="32" height="10" rx="3" fill="url(#brass)" §/>'
     '<path d="M-7-18V4" stroke="#fff" stroke-opacity=".85" stroke-width="3" stroke-linecap="round"/>')

shot("constructor",
     '<circle r="54" fill="url(#glow-amber)"/>'
     + rot('<path d="M0-40V-54" stroke="#FFD98A" stroke-width="4" stroke-linecap="round"/>', 6, 30) +
     f'<polygon points="{ngon(6, 36, -90)}" fill="url(#amberv)" §/>'
     f'<polygon points="{ngon(6, 36, -90)}" fill="none" stroke="#FFF1CC" stroke-opacity=".7" stroke-width="2.5" transform="scale(.82)"/>'
     '<path d="M-29-14L-2-32" stroke="#fff" stroke-opacity=".8" stroke-width="4" stroke-linecap="round"/>'
     '<circle r="14" fill="url(#bore)" §/>'
     '<path d="M-8-6A10 10 0 0 1 2-10" fill="none" stroke="#55628A" stroke-width="2.5" stroke-linecap="round"/>')

pellet = '<circle r="10" fill="url(#ball)" §/><circle cx="-3" cy="-3" r="3" fill="#fff" fill-opacity=".8"/>'
shot("scatter",
     '<ellipse cy="0" rx="52" ry="58" fill="url(#glow-ember)" opacity=".75"/>'
     + streak("#FFB070", -22, -8, 50, 7, .6) + streak("#FFB070", 22, -8, 50, 7, .6) + streak("#FFB070", 0, 6, 62, 8, .6)
     + "".join(g(pellet, x, y, 0, s) for x, y, s in ((0, -40, 1.3), (-26, -14, 1.15), (26, -14, 1.15), (-12, 14, 1), (14, 16, 1), (0, -10, 1.1))))

shot("mortar",
     '<circle cy="-6" r="56" fill="url(#glow-dust)" opacity=".6"/>'
     + mir('<path d="M6 18L24 44 24 56 6 40z" fill="url(#gun)" §/>') +
     '<rect x="-6" y="14" width="12" height="40" rx="3" fill="url(#gun)" §/>'
     '<path d="M0-56C22-56 32-34 32-14S18 20 0 22-32 6-32-14-22-56 0-56z" fill="url(#olivev)" §/>'
     '<path d="M-30-12H30" stroke="#0B1020" stroke-width="8"/><path d="M-30-12H30" stroke="#E84BA3" stroke-width="4"/>'
     '<path d="M-18-40C-22-30-24-22-24-16" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="4" stroke-linecap="round"/>'
     '<circle cy="-52" r="6" fill="url(#brass)" §/>')

shot("rotary",
     '<circle r="60" fill="url(#glow-violet)"/>'
     + rot('<path d="M0-50C22-48 36-34 40-14" fill="none" stroke="#0B1020" stroke-width="9" stroke-linecap="round"/>'
           '<path d="M0-50C22-48 36-34 40-14" fill="none" stroke="#D9C4FF" stroke-width="4.5" stroke-linecap="round"/>', 3) +
     rot('<path d="M0-30C14-28 22-20 25-8" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="3" stroke-linecap="round"/>', 3, 60) +
     '<circle r="16" fill="url(#gem-violet)" §/>'
     '<circle cx="-5" cy="-5" r="4" fill="#fff" fill-opacity=".85"/>')

shot("ultra",
     '<ellipse cy="4" rx="44" ry="58" fill="url(#glow-lava)" opacity=".8"/>'
     '<path d="M-10 24C-14 40-8 52-4 62-2 50 2 44 4 30z" fill="#FF7A33" stroke="#6A1E08" stroke-width="3" stroke-linejoin="round"/>'
     '<path d="M12 22C18 34 16 44 12 52 22 44 26 32 22 20z" fill="#FF9A3D" stroke="#6A1E08" stroke-width="3" stroke-linejoin="round"/>'
     '<path d="M0-50C24-50 38-30 36-6 34 18 18 30 0 30S-34 18-36-6C-38-30-24-50 0-50z" fill="url(#lavag)" §/>'
     '<path d="M-30-4L-14-10-2 2 14-4 30 6M-14-10L-12-28M-2 2L-4 20M14-4L20-22" fill="none" stroke="#3A1408" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>'
     '<path d="M-22-32C-16-40-8-44 2-44" fill="none" stroke="#FFF2C0" stroke-width="4" stroke-linecap="round"/>',
     '<radialGradient id="lavag" cx=".4" cy=".35" r=".75"><stop stop-color="#FFF2A0"/><stop offset=".35" stop-color="#FFB347"/><stop offset=".75" stop-color="#E0481A"/><stop offset="1" stop-color="#7A1E08"/></radialGradient>')

shot("snow",
     '<ellipse cy="0" rx="26" ry="62" fill="url(#glow-ice)" opacity=".8"/>'
     + streak("#E8FBFF", 0, 26, 64, 14, .6) +
     '<path d="M0-62L14-10 8 34H-8L-14-10z" fill="url(#icet)" §/>'
     '<path d="M0-62L0 34M-14-10L0 0 14-10" fill="none" stroke="#3C7FA6" stroke-opacity=".6" stroke-width="2"/>'
     '<path d="M0-62L-14-10 0 0z" fill="#fff" fill-opacity=".5"/>'
     + mir('<path d="M8 10L26 0 22 14 10 22z" fill="url(#icev)" stroke="#0B1020" stroke-width="2.5" stroke-linejoin="round"/>')
     + sparkle(-22, -30, 8) + sparkle(20, 38, 6))

shot("coordinator",
     '<ellipse cy="0" rx="40" ry="60" fill="url(#glow-teal)"/>'
     + "".join(f'<path d="M-{w} {y + w * .7}L0 {y}L{w} {y + w * .7}" fill="none" stroke="#0B1020" stroke-width="11" stroke-linecap="round" stroke-linejoin="round"/>'
               f'<path d="M-{w} {y + w * .7}L0 {y}L{w} {y + w * .7}" fill="none" stroke="{c}" stroke-width="5.5" stroke-linecap="round" stroke-linejoin="round"/>'
               for y, w, c in ((18, 22, "#4DE0B0"), (-6, 26, "#7FF0C8"), (-32, 30, "#C8FFEC")))
     + '<circle cy="-48" r="9" fill="url(#gem-teal)" §/>')

arm = f'<path d="{BLADE}" fill="url(#steelv)" §/><path d="M8-52C3-38 5-22 11-6" fill="none" stroke="#5EA8FF" stroke-width="2.5" stroke-linecap="round"/>'
shot("boomerang",
     '<circle r="60" fill="url(#glow-azure)" opacity=".6"/>'
     + rot(f'<path d="{arc(56, -80, -10)}" fill="none" stroke="#BFE0FF" stroke-opacity=".75" stroke-width="5" stroke-linecap="round"/>'
           f'<path d="{arc(48, -70, -20)}" fill="none" stroke="#fff" stroke-opacity=".5" stroke-width="3" stroke-linecap="round"/>', 3, 20)
     + g(rot(arm, 3), 0, 0, 0, .9) +
     '<circle r="11" fill="url(#brass)" §/><circle r="4.5" fill="#3A2A10"/>')

shot("super",
     '<circle r="58" fill="url(#glow-gold)"/>'
     + streak("#FFE766", 0, 24, 64, 30, .7)
     + mir('<path d="M30 22L42 30M34 8L48 10" fill="none" stroke="#FFF2B0" stroke-width="4" stroke-linecap="round"/>') +
     '<circle cy="-4" r="34" fill="url(#brassb)" §/>'
     f'<polygon points="{star(5, 24, 10, -90, 0, -4)}" fill="#FFE766" stroke="#8A6328" stroke-width="2.5" stroke-linejoin="round"/>'
     '<path d="M-22-22A28 28 0 0 1-4-34" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round"/>')

shot("core",
     '<circle r="60" fill="url(#glow-cyan)"/>'
     '<circle r="38" fill="none" stroke="#7CF7FF" stroke-opacity=".6" stroke-width="3"/>'
     + "".join(smallgem(e, 44 * math.cos(math.radians(-90 + i * 72)), 44 * math.sin(math.radians(-90 + i * 72)), 7)
               for i, e in enumerate(("gold", "wood", "water", "fire", "dust"))) +
     '<circle r="26" fill="url(#gem-white)" §/>'
     '<circle r="26" fill="url(#glow-cyan)" opacity=".7"/>'
     '<circle cx="-9" cy="-9" r="7" fill="#fff"/>')

shot("laser",
     '<ellipse rx="26" ry="62" fill="url(#glow-red)"/>'
     '<rect x="-12" y="-58" width="24" height="116" rx="12" fill="#FF4D5E" stroke="#6E1420" stroke-width="3"/>'
     '<rect x="-6" y="-54" width="12" height="108" rx="6" fill="#FFE0E4"/>'
     '<rect x="-2.5" y="-50" width="5" height="100" rx="2.5" fill="#fff"/>')

shot("bombard",
     '<circle cy="4" r="58" fill="url(#glow-ember)" opacity=".75"/>'
     + streak("#FFB070", 0, 30, 64, 20, .6) +
     '<circle cy="0" r="36" fill="url(#ball)" §/>'
     '<path d="M-34-8H34" stroke="#0B1020" stroke-width="9"/><path d="M-34-8H34" stroke="#D9B26A" stroke-width="5"/>'
     '<path d="M-22-22A26 26 0 0 1-2-32" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="4" stroke-linecap="round"/>'
     '<rect x="-6" y="-44" width="12" height="10" rx="2" fill="url(#brass)" §/>'
     '<circle cy="-50" r="9" fill="url(#glow-ember)"/>' + sparkle(0, -50, 8, "#FFE28A"))

shot("miner",
     '<circle r="48" fill="url(#glow-red)" opacity=".6"/>'
     + streak("#C9D2E6", 0, 24, 64, 26, .35) + g(mine_top(9), 0, -4, 0, 3.6))

shot("nuclear",
     '<ellipse cy="8" rx="40" ry="60" fill="url(#glow-toxic)" opacity=".8"/>'
     + streak("#D8FF9A", 0, 36, 64, 18, .7)
     + mir('<path d="M12 16L30 36 30 50 12 40z" fill="url(#gun)" §/>') +
     '<path d="M0-60C16-54 22-34 22-14V40H-22V-14C-22-34-16-54 0-60z" fill="url(#steel)" §/>'
     '<path d="M-22 28H22" stroke="#0B1020" stroke-width="8"/><path d="M-21 28H21" stroke="#FFE766" stroke-width="4"/>'
     '<circle cy="-14" r="16" fill="#FFE766" §/>'
     + g(trefoil(3.5, 13, "#1B2136"), 0, -14) +
     '<circle cy="-14" r="3" fill="#1B2136"/>'
     '<path d="M-14-40C-18-30-19-10-18 14" fill="none" stroke="#fff" stroke-opacity=".85" stroke-width="3.5" stroke-linecap="round"/>')

shot("chiller",
     '<circle r="60" fill="url(#glow-ice)"/>'
     '<path d="M-30 20C-48 14-46-12-28-16-30-38-4-46 6-30 18-46 44-34 36-12 52-4 46 24 26 24 22 42-2 44-10 30-18 38-32 34-30 20z" fill="#E8FBFF" fill-opacity=".7" stroke="#3C7FA6" stroke-opacity=".8" stroke-width="3" stroke-linejoin="round"/>'
     '<path d="M-20 4C-24-10-10-20 0-12M10-20C24-22 30-8 24 2" fill="none" stroke="#fff" stroke-width="3.5" stroke-linecap="round"/>'
     + g(pipe("M0-14V14M-12-7L12 7M-12 7L12-7", 3.5, "#fff"), 2, 6)
     + sparkle(-36, -34, 7) + sparkle(40, -40, 6) + sparkle(32, 42, 5))

shot("firer",
     '<ellipse cy="0" rx="44" ry="62" fill="url(#glow-ember)" opacity=".8"/>'
     '<path d="M0-62C-10-44-32-30-30 2-28 32-14 52 0 60 14 52 28 32 30 2 32-22 18-30 12-44 10-30 4-26 0-62z" fill="url(#flame2)" stroke="#6F0A1A" stroke-width="3" stroke-linejoin="round"/>'
     '<path d="M0-26C-6-12-18-2-16 16-14 32-6 42 0 46 6 42 14 32 16 16 18 4 10-4 6-12 4-4 2-2 0-26z" fill="#FFD36A"/>'
     '<path d="M0 8C-4 16-6 24-4 32 0 36 4 32 4 24 4 18 2 14 0 8z" fill="#FFFBE6"/>',
     '<linearGradient id="flame2" x2="0" y2="1"><stop stop-color="#F7173A"/><stop offset=".5" stop-color="#FF5A2A"/><stop offset="1" stop-color="#FF9A3D"/></linearGradient>')

shot("bounty",
     '<circle cy="-2" r="56" fill="url(#glow-gold)"/>'
     + streak("#FFE766", 0, 26, 64, 22, .6) +
     '<circle cy="-4" r="34" fill="url(#brassb)" §/>'
     '<circle cy="-4" r="25" fill="none" stroke="#8A6328" stroke-width="3"/>'
     '<rect x="-10" y="-14" width="20" height="20" rx="2" fill="#6B4A18" transform="rotate(45 0 -4)"/>'
     '<path d="M-22-18A28 28 0 0 1-6-32" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round"/>'
     + sparkle(30, -36, 10) + sparkle(-34, 20, 6))

# ---------------------------------------------------------------- effects

# a beam segment: uniform along its length so that it stretches cleanly
shot("laser-beam",
     '<rect x="-30" y="-64" width="60" height="128" fill="url(#beamglow)"/>'
     '<rect x="-14" y="-64" width="28" height="128" fill="#FF4D5E" fill-opacity=".85"/>'
     '<rect x="-15.5" y="-64" width="3" height="128" fill="#6E1420" fill-opacity=".8"/><rect x="12.5" y="-64" width="3" height="128" fill="#6E1420" fill-opacity=".8"/>'
     '<rect x="-8" y="-64" width="16" height="128" fill="#FFC4CC"/>'
     '<rect x="-4" y="-64" width="8" height="128" fill="#fff"/>',
     '<linearGradient id="beamglow" x2="1" y2="0"><stop stop-color="#FF4D5E" stop-opacity="0"/><stop offset=".5" stop-color="#FF4D5E" stop-opacity=".6"/><stop offset="1" stop-color="#FF4D5E" stop-opacity="0"/></linearGradient>')

flames = "".join(f'<path d="M-9-46C-8-53-2-58 0-64 2-58 8-53 9-46z" fill="#FFB347" fill-opacity=".6" transform="rotate({a})"/>' for a in range(0, 360, 30))
shot("fire-area",
     '<circle r="58" fill="url(#firea)"/>'
     + flames +
     '<circle r="52" fill="none" stroke="#6F0A1A" stroke-opacity=".55" stroke-width="3"/>'
     '<circle r="49" fill="none" stroke="#FF7A33" stroke-opacity=".7" stroke-width="3"/>'
     '<circle r="38" fill="none" stroke="#FFD36A" stroke-opacity=".5" stroke-width="3" stroke-dasharray="10 8"/>'
     + "".join(f'<path d="M{x} {y + 10}C{x - 6} {y} {x - 2} {y - 6} {x} {y - 12} {x + 2} {y - 6} {x + 6} {y} {x} {y + 10}z" fill="#FFE28A" fill-opacity=".7"/>'
               for x, y in ((-18, -14), (16, -20), (22, 12), (-14, 18), (0, 0))),
     '<radialGradient id="firea"><stop stop-color="#FFE28A" stop-opacity=".45"/><stop offset=".6" stop-color="#FF7A33" stop-opacity=".3"/><stop offset="1" stop-color="#F7173A" stop-opacity=".38"/></radialGradient>')

crystals = rot('<path d="M0-50L5-60 0-64-5-60z" fill="#E8FBFF" fill-opacity=".85" stroke="#3C7FA6" stroke-width="1.5" stroke-linejoin="round"/>', 12)
flake = pipe("M0-10V10M-8.7-5L8.7 5M-8.7 5L8.7-5", 2.5, "#fff")
shot("frost-area",
     '<circle r="58" fill="url(#frosta)"/>'
     + crystals +
     '<circle r="52" fill="none" stroke="#1F5F92" stroke-opacity=".75" stroke-width="3"/>'
     '<circle r="44" fill="none" stroke="#E8FBFF" stroke-opacity=".55" stroke-width="2.5" stroke-dasharray="4 7"/>'
     + "".join(g(flake, x, y, 0, s) for x, y, s in ((-20, -16, 1), (18, -22, .8), (22, 14, 1), (-16, 20, .8), (0, 0, 1.3))),
     '<radialGradient id="frosta"><stop stop-color="#E8FBFF" stop-opacity=".26"/><stop offset=".6" stop-color="#9EE4FF" stop-opacity=".22"/><stop offset="1" stop-color="#5AB4E6" stop-opacity=".36"/></radialGradient>')

shot("mine",
     '<ellipse cx="4" cy="6" rx="44" ry="42" fill="#0B1020" fill-opacity=".35"/>'
     '<circle r="40" fill="url(#gun)" §/>'
     + rot('<rect x="-5" y="-46" width="10" height="12" rx="3" fill="url(#steel)" §/>', 6) +
     '<circle r="40" fill="none" stroke="#0B1020" stroke-width="0"/>'
     '<circle r="29" fill="url(#ball)" §/>'
     + rot('<circle cy="-21" r="3.2" fill="url(#steelb)" stroke="#0B1020" stroke-width="1.5"/>', 6, 30) +
     '<circle r="18" fill="url(#glow-red)"/>'
     '<circle r="10" fill="url(#gem-red)" §/>'
     '<path d="M-30-18A36 36 0 0 1-14-34" fill="none" stroke="#fff" stroke-opacity=".6" stroke-width="3" stroke-linecap="round"/>')

shot("explosion",
     '<circle r="62" fill="url(#glow-ember)"/>'
     f'<polygon points="{star(12, 58, 30, -90)}" fill="#FF7A33" stroke="#7A2412" stroke-width="3" stroke-linejoin="round"/>'
     f'<polygon points="{star(12, 42, 22, -75)}" fill="#FFB347"/>'
     f'<polygon points="{star(8, 28, 14, -90)}" fill="#FFE28A"/>'
     '<circle r="14" fill="#FFFBE6"/>'
     + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#5A4A50" fill-opacity=".55"/>' for x, y, r in ((-44, 30, 10), (40, 36, 8), (46, -30, 7), (-40, -38, 8))))

shot("nuke-blast",
     '<circle r="64" fill="url(#glow-toxic)"/>'
     '<circle r="58" fill="none" stroke="#3C6610" stroke-opacity=".8" stroke-width="3"/>'
     '<circle r="55" fill="none" stroke="#D8FF9A" stroke-opacity=".8" stroke-width="5"/>'
     f'<polygon points="{star(16, 46, 28, -90)}" fill="#FFB347" fill-opacity=".85" stroke="#7A2412" stroke-opacity=".8" stroke-width="2.5" stroke-linejoin="round"/>'
     '<circle r="30" fill="#FFE766"/>'
     '<circle r="30" fill="none" stroke="#B6FF3C" stroke-width="4"/>'
     + g(trefoil(6, 22, "#FFF6C0"), 0, 0) +
     '<circle r="10" fill="#fff"/>')

# a lightning link from one hit to the next, stretched along its length
bolt = "M0-64L-10-40 8-22-8-2 10 18-6 38 4 64"
shot("chain",
     '<rect x="-26" y="-64" width="52" height="128" fill="url(#chaing)"/>'
     f'<path d="{bolt}" fill="none" stroke="#513F72" stroke-opacity=".9" stroke-width="13" stroke-linecap="round" stroke-linejoin="round"/>'
     f'<path d="{bolt}" fill="none" stroke="#B58CFF" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>'
     f'<path d="{bolt}" fill="none" stroke="#fff" stroke-width="3.5" stroke-linecap="round" stroke-linejoin="round"/>'
     '<path d="M8-22L22-28M10 18L22 24M-8-2L-20 4" fill="none" stroke="#D9C4FF" stroke-width="3" stroke-linecap="round"/>',
     '<linearGradient id="chaing" x2="1" y2="0"><stop stop-color="#B58CFF" stop-opacity="0"/><stop offset=".5" stop-color="#B58CFF" stop-opacity=".45"/><stop offset="1" stop-color="#B58CFF" stop-opacity="0"/></linearGradient>')

shot("coin",
     '<circle r="50" fill="url(#glow-gold)" opacity=".8"/>'
     + streak("#FFE766", 0, 20, 62, 30, .4) +
     '<ellipse rx="18" ry="36" fill="#8A6328" §/>'
     '<ellipse cx="-5" rx="15" ry="34" fill="url(#brassh)" §/>'
     '<rect x="-12" y="-8" width="14" height="16" rx="1" fill="#6B4A18" transform="translate(-5 0) scale(.6 1) rotate(45)"/>'
     '<path d="M-14-20C-16-8-16 8-13 18" fill="none" stroke="#fff" stroke-width="3.5" stroke-linecap="round"/>'
     + sparkle(16, -34, 10))
