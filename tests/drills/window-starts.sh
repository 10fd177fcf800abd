#!/usr/bin/env bash
# Opens the game's window N times in a row (default 20), each under its own `xvfb-run -a`, and
# counts how the runs ended: every one must open its window and exit 0. A virtual display resets
# when its last client leaves, so this catches a start that lets it reset under the window.
# Not part of `dotnet test`: run it by hand after `dotnet build -c Release`.
set -u
here="$(cd "$(dirname "$0")/../.." && pwd)"
app="$here/src/TenBlocks.Desktop/bin/Release/net10.0/TenBlocks.dll"
[ -f "$app" ] || { echo "build first: dotnet build -c Release src/TenBlocks.Desktop"; exit 2; }
n=${1:-20}; bad=0
for i in $(seq 1 "$n"); do
  data="$(mktemp -d)"
  out=$(timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$app" --frames 20 --mute --data-dir "$data" 2>&1); code=$?
  rm -rf "$data"
  if [ $code -ne 0 ]; then bad=$((bad + 1)); echo "start $i: exit $code"; grep -v ALSA <<<"$out" | tail -3; fi
done
echo "$((n - bad)) of $n starts opened the window"
[ $bad -eq 0 ]
