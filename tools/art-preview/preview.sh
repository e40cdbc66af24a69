#!/usr/bin/env bash
# Renders content/art/<folder>/*.svg to PNG and builds contact sheets at 45 px and 128 px
# on the ground colour. Needs Debian's librsvg2-bin and imagemagick.
# Usage: tools/art-preview/preview.sh [OUT_DIR] [FOLDER...]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
art="$here/../../content/art"
out="${1:-/tmp/art-preview}"; shift || true
folders=("$@"); [ ${#folders[@]} -eq 0 ] && folders=(board turrets bullets enemies traps icons)
mkdir -p "$out"
for f in "${folders[@]}"; do
  for size in 45 128; do
    d="$out/png/$size/$f"; rm -rf "$d"; mkdir -p "$d"
    for s in "$art/$f"/*.svg; do
      n="$(basename "$s" .svg)"
      rsvg-convert -w "$size" -h "$size" -b '#0B1020' "$s" -o "$d/$n.png"
    done
    if [ "$size" = 45 ]; then tile=12; lab=(-label '%t' -pointsize 9); else tile=8; lab=(-label '%t' -pointsize 12); fi
    montage "${lab[@]}" -fill '#93A1BD' -background '#0B1020' -geometry "+6+6" -tile "${tile}x" \
      "$d"/*.png "$out/sheet-$f-$size.png"
  done
done
echo "sheets in $out"
