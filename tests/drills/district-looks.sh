#!/usr/bin/env bash
# Shoots a seeded bot fight at Medium after 6 s on levels 1, 4, 7 and 9 (or the levels given) and
# measures each picture: how many distinct colours it holds, and its mean colour. The districts
# should each read rich (at least 16,000 colours) and apart from one another (every two means at
# least 20 apart, RGB 0-255). Needs ImageMagick. Not part of `dotnet test`: run it by hand after
# `dotnet build -c Release src/TenBlocks.Desktop`. SHOTS=DIR keeps the pictures there.
set -u
here="$(cd "$(dirname "$0")/../.." && pwd)"
app="$here/src/TenBlocks.Desktop/bin/Release/net10.0/TenBlocks.dll"
[ -f "$app" ] || { echo "build first: dotnet build -c Release src/TenBlocks.Desktop"; exit 2; }
levels=("${@:-1 4 7 9}"); [ $# -eq 0 ] && levels=(1 4 7 9)
shots="${SHOTS:-$(mktemp -d)}"; mkdir -p "$shots"
quality="${QUALITY:-medium}"; after="${AFTER:-6}"; bad=0
declare -A mean
for level in "${levels[@]}"; do
  data="$(mktemp -d)"; shot="$shots/level-$level.png"
  timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$app" --scene fight --level "$level" --autoplay \
    --seed 1 --quality "$quality" --mute --no-ads --data-dir "$data" --screenshot "$shot" --screenshot-after "$after" >/dev/null 2>&1
  rm -rf "$data"
  [ -f "$shot" ] || { echo "level $level: no screenshot"; bad=1; continue; }
  colours=$(identify -format '%k' "$shot")
  mean[$level]=$(convert "$shot" -resize 1x1\! -depth 8 -format '%[fx:int(255*r+0.5)] %[fx:int(255*g+0.5)] %[fx:int(255*b+0.5)]' info:)
  verdict=ok; [ "$colours" -ge 16000 ] || { verdict="too few"; bad=1; }
  echo "level $level: $colours colours ($verdict), mean RGB ${mean[$level]}"
done
for ((i = 0; i < ${#levels[@]}; i++)); do
  for ((j = i + 1; j < ${#levels[@]}; j++)); do
    a=${levels[$i]}; b=${levels[$j]}
    [ -n "${mean[$a]:-}" ] && [ -n "${mean[$b]:-}" ] || continue
    d=$(awk -v p="${mean[$a]}" -v q="${mean[$b]}" 'BEGIN { split(p, x, " "); split(q, y, " ");
      printf "%.1f", sqrt((x[1]-y[1])^2 + (x[2]-y[2])^2 + (x[3]-y[3])^2) }')
    verdict=ok; awk -v d="$d" 'BEGIN { exit !(d >= 20) }' || { verdict="too close"; bad=1; }
    echo "levels $a and $b: means $d apart ($verdict)"
  done
done
echo "pictures in $shots"
[ $bad -eq 0 ]
