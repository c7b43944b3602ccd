#!/usr/bin/env bash
# Makes the look's montages: for each stove, the app's pictures (the 3D room unlit and lit from the front, lit from the
# side and close at the fire; AR lit from the front, the side and close, and unlit) above the same stove in a web viewer
# on a neutral environment (front, side, close). Writes docs/look/<stove>.jpg. Needs a display (DISPLAY), ImageMagick,
# Node and Chromium, as ./test.sh installs them.
set -euo pipefail
cd "$(dirname "$0")"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One tour, the tablet on its side in English: bench/tour.sh walks every shape and language.
export LIBGL_ALWAYS_SOFTWARE=1
dotnet build ../../bench/Marvik.Bench --configuration Release --nologo --verbosity quiet >&2
dotnet ../../artifacts/bin/Marvik.Bench/release/Marvik.Bench.dll tour "$work/app/tablet-side-EN" tablet-side EN >"$work/tour.log" 2>&1
(cd peer && npm install --no-audit --no-fund --silent && node shoot.mjs "$work/peer")

# The menu's order, which the tour numbers the rooms by.
stoves=(vida hedda lene tove runa greta)
shots="$work/app/tablet-side-EN"
for card in "${!stoves[@]}"; do
  stove=${stoves[$card]}
  pick() { find "$shots" -name "*-$1.png" | head -n1; }
  montage \
    "$(pick "room-$card")" "$(pick "room-$card-lit")" "$(pick "room-$card-lit-side")" "$(pick "room-$card-lit-close")" \
    "$(pick "ar-$card-lit")" "$(pick "ar-$card-lit-side")" "$(pick "ar-$card-lit-close")" "$(pick "ar-$card-unlit")" \
    "$work/peer/$stove-front.png" "$work/peer/$stove-side.png" "$work/peer/$stove-close.png" \
    -tile 4x3 -geometry 400x250+4+4 -quality 82 "$stove.jpg"
  echo "$stove.jpg"
done
