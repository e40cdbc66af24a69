from artlib import *

TILE = (
    '<rect x="-62" y="-58" width="124" height="122" rx="12" fill="#232B45"/>'
    '<rect x="-62" y="-62" width="124" height="118" rx="12" fill="url(#stone)"/>'
    '<path d="M-50-59h100" stroke="#fff" stroke-opacity=".28" stroke-width="3" stroke-linecap="round"/>'
    '<path d="M-59-46v84" stroke="#fff" stroke-opacity=".10" stroke-width="3" stroke-linecap="round"/>'
    '<rect x="-50" y="-50" width="100" height="94" rx="7" fill="none" stroke="#2B3453" stroke-opacity=".35" stroke-width="2"/>'
)


def crack(d, w=2.5):
    # dark crack with its lit lower-right lip
    return (f'<path d="{d}" fill="none" stroke="#fff" stroke-opacity=".16" stroke-width="{w - .5}" stroke-linecap="round" stroke-linejoin="round" transform="translate(1.2 1.2)"/>'
            f'<path d="{d}" fill="none" stroke="#222A44" stroke-opacity=".75" stroke-width="{w}" stroke-linecap="round" stroke-linejoin="round"/>')


write("board/ground.svg",
      '<rect x="-63" y="-63" width="126" height="126" rx="7" fill="#0B1020"/>'
      '<rect x="-61" y="-61" width="122" height="122" rx="7" fill="url(#g)"/>'
      '<path d="M-52-58h104" stroke="#fff" stroke-opacity=".035" stroke-width="2" stroke-linecap="round"/>'
      '<path d="M-30 22l6-2M18-30l5 1M34 38l4-3" stroke="#0E1428" stroke-width="2" stroke-linecap="round"/>',
      '<linearGradient id="g" x2="0" y2="1"><stop stop-color="#171F38"/><stop offset="1" stop-color="#131A2F"/></linearGradient>')

write("board/tile.svg", TILE)
write("board/tile-cracked-1.svg", TILE + crack("M-50 14l16-5 9 9 13-3"))
write("board/tile-cracked-2.svg", TILE + crack("M-50 14l16-5 9 9 13-3M-25 18l-3 14") + crack("M30-50l-5 14 10 9 12-2M25-36l-12 3"))
write("board/tile-cracked-3.svg",
      '<rect x="-62" y="-58" width="124" height="122" rx="12" fill="#232B45"/>'
      '<path d="M-50-62H30l6 10 10-2 4 10 12 4V44a12 12 0 0 1-12 12H-50a12 12 0 0 1-12-12V-50a12 12 0 0 1 12-12z" fill="url(#stone)"/>'
      '<path d="M30-62l6 10 10-2 4 10 12 4" fill="none" stroke="#2B3453" stroke-width="2.5" stroke-linejoin="round"/>'
      '<path d="M-50-59h76" stroke="#fff" stroke-opacity=".28" stroke-width="3" stroke-linecap="round"/>'
      '<path d="M-59-46v84" stroke="#fff" stroke-opacity=".10" stroke-width="3" stroke-linecap="round"/>'
      + crack("M-62 6l18-3 8 10 16-4 10 12 14-2 10 10 18-6 20 4", 3)
      + crack("M-36 13l-6 16-10 6M-4 21l4 16 -6 14M24 27l6-14 12-4")
      + crack("M36-52l-8 16 6 12-10 10-14-2M34-24l14 4") + crack("M-30-50l8 14-4 10"))

ARROW = "M0-34L40 6 26 20 0-6-26 20-40 6z"
write("board/arrow.svg",
      '<ellipse cy="-4" rx="54" ry="40" fill="url(#glow-cyan)" opacity=".45"/>'
      f'<path d="{ARROW}" fill="url(#a)" §/>'
      '<path d="M-33 5L0-28 33 5" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="3" stroke-linecap="round" stroke-linejoin="round"/>',
      '<linearGradient id="a" x2="0" y2="1"><stop stop-color="#D8FEFF"/><stop offset=".45" stop-color="#7CF7FF"/><stop offset="1" stop-color="#2FB6C6"/></linearGradient>')

corner = '<path d="M-60-28V-52a8 8 0 0 1 8-8H-28" fill="none" stroke="#0B1020" stroke-width="11" stroke-linecap="round" stroke-linejoin="round"/><path d="M-60-28V-52a8 8 0 0 1 8-8H-28" fill="none" stroke="#7CF7FF" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>'
write("board/selection.svg",
      '<rect x="-58" y="-58" width="116" height="116" rx="9" fill="#7CF7FF" fill-opacity=".10" stroke="#7CF7FF" stroke-opacity=".55" stroke-width="2.5"/>'
      + rot(corner, 4))

inward = '<path d="M-13-60h26L0-43z" fill="url(#brass)" §/>'
write("board/merge.svg",
      '<circle r="62" fill="url(#halo)"/>'
      '<circle r="47" fill="none" stroke="#0B1020" stroke-width="8"/>'
      '<circle r="47" fill="none" stroke="#7CF7FF" stroke-width="4" stroke-dasharray="12 7"/>'
      + rot(inward, 4, 45),
      '<radialGradient id="halo"><stop offset=".6" stop-color="#7CF7FF" stop-opacity="0"/><stop offset=".76" stop-color="#7CF7FF" stop-opacity=".55"/><stop offset="1" stop-color="#7CF7FF" stop-opacity="0"/></radialGradient>')

write("board/buy-ground.svg",
      '<rect x="-55" y="-55" width="110" height="110" rx="10" fill="#D9B26A" fill-opacity=".07" stroke="#D9B26A" stroke-opacity=".85" stroke-width="4" stroke-dasharray="12 8"/>'
      '<path d="M-8-26h16v18h18v16H8v18H-8V8h-18V-8h18z" fill="url(#brass)" §/>'
      '<path d="M-5-23v16" stroke="#fff" stroke-opacity=".6" stroke-width="2.5" stroke-linecap="round"/>')

write("board/guide-marker.svg",
      '<ellipse cy="38" rx="40" ry="16" fill="url(#glow-cyan)"/>'
      '<ellipse cy="38" rx="30" ry="11" fill="none" stroke="#0B1020" stroke-width="8"/>'
      '<ellipse cy="38" rx="30" ry="11" fill="none" stroke="#7CF7FF" stroke-width="4"/>'
      '<path d="M-11-60h22v38h18L0 20-29-22h18z" fill="url(#brass)" §/>'
      '<path d="M-6-55v34" stroke="#fff" stroke-opacity=".65" stroke-width="3" stroke-linecap="round"/>'
      '<path d="M6-55v34h10" fill="none" stroke="#8A6328" stroke-opacity=".6" stroke-width="3" stroke-linecap="round"/>')

write("board/range-cell.svg",
      '<rect x="-62" y="-62" width="124" height="124" rx="8" fill="#7CF7FF" fill-opacity=".14" stroke="#7CF7FF" stroke-opacity=".45" stroke-width="2.5"/>')

# spawn: a rusted portal whose arms swirl out
arm = '<path d="M0-4C16-8 22-22 12-35" fill="none" stroke="#FF9A4D" stroke-width="5" stroke-linecap="round"/>'
write("board/spawn.svg",
      '<circle r="62" fill="url(#glow-ember)"/>'
      '<circle r="45" fill="url(#rust)" §/>'
      + rot('<circle cy="-40.5" r="2.6" fill="#7A2412"/>', 8, 22.5) +
      '<circle r="36" fill="url(#hole)" §/>'
      + rot(arm, 5) +
      '<circle r="6" fill="#FFD27A"/>'
      '<path d="M-30-24A40 40 0 0 1 22-36" fill="none" stroke="#FFD9A8" stroke-opacity=".6" stroke-width="3" stroke-linecap="round"/>',
      '<radialGradient id="hole"><stop stop-color="#5A1A14"/><stop offset=".7" stop-color="#1C0E16"/><stop offset="1" stop-color="#12090F"/></radialGradient>')

write("board/destination.svg",
      '<circle r="62" fill="url(#glow-cyan)"/>'
      f'<polygon points="{gear(12, 46, 40)}" fill="url(#brass)" §/>'
      '<circle r="34" fill="#10243A" §/>'
      '<circle r="27" fill="none" stroke="#7CF7FF" stroke-opacity=".35" stroke-width="2" stroke-dasharray="4 5"/>'
      '<polygon points="0,-27 19,0 0,27 -19,0" fill="url(#gem-cyan)" §/>'
      '<path d="M-3-19L-12-2" stroke="#fff" stroke-width="3" stroke-linecap="round"/>'
      '<path d="M-34-18A40 40 0 0 1 14-38" fill="none" stroke="#FFF3D0" stroke-opacity=".7" stroke-width="3" stroke-linecap="round"/>')
