from artlib import *

write("bullets/bullet-gold.svg",
      '<ellipse cy="-6" rx="40" ry="58" fill="url(#glow-gold)" opacity=".7"/>'
      '<path d="M0-58C16-58 22-32 22-10V38H-22V-10C-22-32-16-58 0-58z" fill="url(#brassh)" §/>'
      '<path d="M0-58C12-58 18-40 20-24H-20C-18-40-12-58 0-58z" fill="url(#nose)" §/>'
      '<rect x="-25" y="22" width="50" height="12" rx="3" fill="url(#brass)" §/>'
      '<path d="M-13-44C-16-30-15-4-14 14" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="4" stroke-linecap="round"/>'
      '<path d="M0-10L8 0 0 10-8 0z" fill="#6B4A18"/>',
      '<linearGradient id="nose" x2="1" y2="0"><stop stop-color="#FFF6C0"/><stop offset="1" stop-color="#E0B23A"/></linearGradient>')

write("bullets/bullet-wood.svg",
      '<ellipse rx="30" ry="60" fill="url(#glow-wood)" opacity=".6"/>'
      + mir('<path d="M2 26C22 24 34 38 30 58 16 52 6 42 2 26z" fill="#4FA844" §/><path d="M6 32C16 38 22 44 26 52" fill="none" stroke="#2C6B2A" stroke-width="2.5" stroke-linecap="round"/>') +
      '<path d="M0-62L16 16 0 44-16 16z" fill="url(#thorn)" §/>'
      '<path d="M-3-44L-9 14" stroke="#E4FFC8" stroke-opacity=".85" stroke-width="3" stroke-linecap="round"/>'
      '<path d="M0-62L16 16 0 44z" fill="#1F4A1C" fill-opacity=".35"/>',
      '<linearGradient id="thorn" x2="0" y2="1"><stop stop-color="#D6FF9E"/><stop offset=".4" stop-color="#7BD85E"/><stop offset="1" stop-color="#2C6B2A"/></linearGradient>')

write("bullets/bullet-water.svg",
      '<circle cy="-12" r="56" fill="url(#glow-water)" opacity=".7"/>'
      '<path d="M0 62C-4 44-14 36-22 28" fill="none" stroke="#7FDBFF" stroke-opacity=".6" stroke-width="5" stroke-linecap="round"/><path d="M0 62C4 44 14 36 22 28" fill="none" stroke="#7FDBFF" stroke-opacity=".6" stroke-width="5" stroke-linecap="round" transform="translate(0 -10)"/><path d="M0 56C-6 36-32 14-32-16A32 32 0 0 1 32-16C32 14 6 36 0 56z" fill="url(#wg)" §/>'
      '<path d="M-20-28A22 22 0 0 1-2-40" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round"/>'
      '<circle cx="-22" cy="-12" r="4" fill="#fff" fill-opacity=".85"/>'
      '<path d="M14-14l6 6M20-14l-6 6M17-17v12M11-11h12" stroke="#E8FBFF" stroke-width="2.5" stroke-linecap="round"/>',
      '<radialGradient id="wg" cx=".38" cy=".3" r=".8"><stop stop-color="#E6FAFF"/><stop offset=".35" stop-color="#3CC8FF"/><stop offset="1" stop-color="#005C8A"/></radialGradient>')

write("bullets/bullet-fire.svg",
      '<ellipse cy="4" rx="40" ry="60" fill="url(#glow-fire)" opacity=".8"/>'
      '<path d="M0 62C-10 50-24 40-18 18-10 26-8 30-4 32-6 20 0 14 4 8 6 18 12 22 18 16 24 36 12 50 0 62z" fill="url(#fl)" §/>'
      '<path d="M0-60L18-10 0 30-18-10z" fill="url(#gem-fire)" §/>'
      '<path d="M0-60L-18-10H0z" fill="#fff" fill-opacity=".35"/><path d="M0 30L18-10H0z" fill="#4A0612" fill-opacity=".35"/>'
      '<path d="M-4-44L-11-14" stroke="#fff" stroke-width="3" stroke-linecap="round"/>',
      '<linearGradient id="fl" x2="0" y2="1"><stop stop-color="#FFE28A"/><stop offset=".5" stop-color="#FF7A33"/><stop offset="1" stop-color="#C4203A"/></linearGradient>')

write("bullets/bullet-dust.svg",
      '<circle r="60" fill="url(#glow-dust)"/>'
      '<circle r="36" fill="url(#gem-dust)" §/>'
      '<path d="M-22 12C-30-10-10-30 8-24S20 4 4 6-4-8 6-10" fill="none" stroke="#5A1A42" stroke-width="5" stroke-linecap="round"/>'
      '<path d="M22-12C30 10 10 30-8 24" fill="none" stroke="#FFD2EC" stroke-width="4" stroke-linecap="round"/>'
      '<circle cx="-14" cy="-18" r="6" fill="#fff" fill-opacity=".85"/>'
      '<circle cx="44" cy="-26" r="5" fill="#E84BA3" §/><circle cx="-46" cy="22" r="6" fill="#E84BA3" §/><circle cx="30" cy="42" r="4" fill="#F59AD0" §/>')

# effects: white, tinted by the code
write("bullets/trail.svg",
      '<path d="M0-62C14-62 16-40 13-10L0 64-13-10C-16-40-14-62 0-62z" fill="url(#t)" opacity=".55"/>'
      '<path d="M0-60C7-60 8-44 6-16L0 50-6-16C-8-44-7-60 0-60z" fill="url(#t)"/>',
      '<linearGradient id="t" x2="0" y2="1"><stop stop-color="#fff"/><stop offset=".35" stop-color="#fff" stop-opacity=".7"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></linearGradient>')

write("bullets/spark.svg",
      '<circle r="40" fill="url(#glow-white)"/>'
      f'<polygon points="{star(4, 58, 11)}" fill="#fff"/>'
      f'<polygon points="{star(4, 28, 7, -45)}" fill="#fff" opacity=".8"/>')

write("bullets/flash.svg",
      '<circle r="62" fill="url(#glow-white)"/>'
      '<polygon points="0,-62 9,-24 34,-50 22,-14 60,-18 26,2 54,30 16,18 20,58 0,26 -18,56 -14,18 -52,36 -24,2 -60,-12 -22,-14 -38,-48 -10,-24" fill="#fff" opacity=".9"/>'
      '<circle r="20" fill="#fff"/>')

write("bullets/ring.svg",
      '<circle r="54" fill="url(#rg)"/>'
      '<circle r="50" fill="none" stroke="#fff" stroke-width="5"/>'
      '<circle r="42" fill="none" stroke="#fff" stroke-opacity=".35" stroke-width="2"/>',
      '<radialGradient id="rg"><stop offset=".55" stop-color="#fff" stop-opacity="0"/><stop offset=".9" stop-color="#fff" stop-opacity=".55"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>')

ICE = "#1F5F92"
write("bullets/frost-shell.svg",
      f'<polygon points="-20,-58 22,-60 52,-30 58,14 36,52 -8,60 -46,42 -60,2 -48,-36" fill="#7FD6FF" fill-opacity=".5" stroke="{ICE}" stroke-width="3" stroke-linejoin="round"/>'
      '<polygon points="-20,-58 22,-60 2,-22 -48,-36" fill="#fff" fill-opacity=".35"/>'
      '<polygon points="-48,-36 2,-22 -18,14 -60,2" fill="#E8FBFF" fill-opacity=".22"/>'
      '<polygon points="22,-60 52,-30 30,-4 2,-22" fill="#9EE4FF" fill-opacity=".2"/>'
      '<polygon points="58,14 36,52 12,22 30,-4" fill="#3C9AD0" fill-opacity=".3"/>'
      '<polygon points="36,52 -8,60 -18,14 12,22" fill="#5AB4E6" fill-opacity=".25"/>'
      '<polygon points="-8,60 -46,42 -60,2 -18,14" fill="#7CCFF5" fill-opacity=".2"/>'
      '<path d="M2-22L-18 14 12 22 30-4z" fill="#E8FBFF" fill-opacity=".15" stroke="#E8FBFF" stroke-opacity=".7" stroke-width="2" stroke-linejoin="round"/>'
      '<path d="M2-22L22-60M2-22L-48-36M-18 14L-60 2M-18 14L-8 60M12 22L36 52M30-4L58 14M30-4L52-30" stroke="#E8FBFF" stroke-opacity=".55" stroke-width="2"/>'
      '<path d="M-36-38L-14-52" stroke="#fff" stroke-width="4" stroke-linecap="round"/>'
      f'<polygon points="{star(4, 9, 2.5, -90, 40, -36)}" fill="#fff"/>')

write("bullets/smoke.svg",
      '<circle cx="-18" cy="10" r="34" fill="url(#sm)"/>'
      '<circle cx="20" cy="4" r="30" fill="url(#sm)"/>'
      '<circle cx="0" cy="-22" r="32" fill="url(#sm)"/>'
      '<circle cx="6" cy="28" r="26" fill="url(#sm)"/>',
      '<radialGradient id="sm" cx=".42" cy=".38"><stop stop-color="#fff" stop-opacity=".85"/><stop offset=".6" stop-color="#DDE2EC" stop-opacity=".55"/><stop offset="1" stop-color="#B8C0D0" stop-opacity="0"/></radialGradient>')

coin = '<circle r="13" fill="url(#brass)" stroke="#0B1020" stroke-width="3"/><rect x="-4.5" y="-4.5" width="9" height="9" rx="1" fill="#6B4A18" transform="rotate(45)"/><path d="M-8-4A9 9 0 0 1-3-9" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="2" stroke-linecap="round"/>'
coins = ""
for x, y, s, a in ((0, -40, 1.5, 0), (40, -12, 1.3, 30), (26, 36, 1.15, -20), (-30, 32, 1.3, 15), (-42, -18, 1.1, -30)):
    coins += f'<g transform="translate({x} {y}) rotate({a}) scale({s} {s * .9})">{coin}</g>'
write("bullets/coin-burst.svg",
      '<circle r="48" fill="url(#glow-gold)"/>'
      + rot('<path d="M0-12V-26" stroke="#FFF2B0" stroke-width="4" stroke-linecap="round"/>', 8, 22.5) +
      f'<polygon points="{star(4, 16, 4)}" fill="#fff"/>' + coins)
