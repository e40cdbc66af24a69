#!/usr/bin/env bash
# Stacks pictures as the game does (tile, base, cannon, pips...) and builds a contact sheet.
# Usage: stack.sh OUT.png SIZE "layer1.svg layer2.svg ..." [more stacks...]   (COLS=n: stacks a row, 10 by default)
set -euo pipefail
out="$1"; size="$2"; shift 2
tmp="$(mktemp -d)"; i=0
for stack in "$@"; do
  i=$((i+1)); args=()
  for l in $stack; do rsvg-convert -w "$size" -h "$size" "$l" -o "$tmp/l.png"; cp "$tmp/l.png" "$tmp/$i-${#args[@]}.png"; args+=("$tmp/$i-${#args[@]}.png"); done
  convert -size "${size}x${size}" xc:'#0B1020' "${args[@]}" -background none -flatten "$tmp/s$(printf %03d $i).png"
done
montage -background '#0B1020' -geometry +4+4 -tile "${COLS:-10}x" "$tmp"/s*.png "$out"
rm -rf "$tmp"
