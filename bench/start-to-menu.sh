#!/usr/bin/env bash
# Start-to-menu of the game as the player gets it and as `dotnet run` gives it: wall time from the
# start to the first drawn frame of the main menu and out again (`--frames 1`), and the most memory
# the process held (peak resident set), each the median of N starts (default 9), alternating the
# builds so the machine's moods fall on all alike. Every start gets a fresh data folder at Medium
# quality, so no first-start quality measurement runs. Needs a display (DISPLAY, or xvfb-run -a).
# Usage: bench/start-to-menu.sh [N]   after bash packaging/package.sh (the Linux archive in artifacts/)
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
n=${1:-9}
archive=$(ls -t "$here"/artifacts/TenBlocks-*-linux-x64.tar.gz | head -1)
top=$(mktemp -d)
trap 'rm -rf "$top"' EXIT
tar -xzf "$archive" -C "$top"
packaged=$(ls -d "$top"/TenBlocks-*/)TenBlocks
dotnet build "$here/src/TenBlocks.Desktop" -nologo -v:quiet >/dev/null

declare -A runs=(
  [packaged]="$packaged"
  [dotnet-run]="dotnet run --no-launch-profile --project $here/src/TenBlocks.Desktop --"
  [dotnet-dll]="dotnet $here/src/TenBlocks.Desktop/bin/Debug/net10.0/TenBlocks.dll"
)
order=(packaged dotnet-run dotnet-dll)
for name in "${order[@]}"; do : > "$top/$name.txt"; done
for i in $(seq 1 "$n"); do
  for name in "${order[@]}"; do
    data="$top/data-$name-$i"
    /usr/bin/time -f "%e %M" -o "$top/one" ${runs[$name]} --frames 1 --mute --quality medium --data-dir "$data" >/dev/null 2>&1
    cat "$top/one" >> "$top/$name.txt"
  done
done
median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
printf '%-11s %10s %12s\n' build "start (s)" "memory (MB)"
for name in "${order[@]}"; do
  s=$(cut -d' ' -f1 "$top/$name.txt" | median)
  m=$(cut -d' ' -f2 "$top/$name.txt" | median)
  printf '%-11s %10s %12s\n' "$name" "$s" "$((m / 1024))"
done
echo "load: $(cut -d' ' -f1-3 /proc/loadavg)"
