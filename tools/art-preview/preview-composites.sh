#!/usr/bin/env bash
# Contact sheets of the composite heads and their shots: every picture alone at 45 and 128 px, and the heads
# stacked on their bases (tile, base, head) at both sizes, one row a kind.
# Usage: tools/art-preview/preview-composites.sh [OUT_DIR]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
art="$here/../../content/art"
out="${1:-/tmp/art-preview-composites}"
folders=(composites); [ -d "$art/shots" ] && folders+=(shots)
"$here/preview.sh" "$out" "${folders[@]}" >/dev/null
buildings=" prism amplifier bounty teleportor "
for size in 45 128; do
  stacks=()
  for f in "$art"/composites/*-1.svg; do
    k="$(basename "$f" -1.svg)"
    base="$art/turrets/base-composite.svg"; [[ "$buildings" == *" $k "* ]] && base="$art/turrets/base-building.svg"
    for q in 1 2 3; do stacks+=("$art/board/tile.svg $base $art/composites/$k-$q.svg"); done
  done
  COLS=9 "$here/stack.sh" "$out/stack-composites-$size.png" "$size" "${stacks[@]}"
  if [ -d "$art/shots" ]; then  # shots and effects over a tile, as they fly over the board
    shots=(); for f in "$art"/shots/*.svg; do shots+=("$art/board/tile.svg $f"); done
    COLS=9 "$here/stack.sh" "$out/stack-shots-$size.png" "$size" "${shots[@]}"
  fi
done
echo "sheets in $out"
