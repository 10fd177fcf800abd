#!/usr/bin/env bash
# Starts the menu and plays a headless bot fight against each hostile data folder: unreadable,
# damaged in a folder that cannot be written, a folder that cannot be created, hostile values,
# one bad line under a good checksum, a newer unfinished save, the store as a folder, a linked
# store, a 100 MB store and a full disk. Every run must end normally (exit 0, no unhandled
# exception). Permission cases run the game as the user "nobody" (root reads everything).
# Not part of `dotnet test`: run it by hand after `dotnet build -c Release`.
set -u
here="$(cd "$(dirname "$0")/../.." && pwd)"
app="$here/src/TenBlocks.Desktop/bin/Release/net10.0/TenBlocks.dll"
[ -f "$app" ] || { echo "build first: dotnet build -c Release src/TenBlocks.Desktop"; exit 2; }
work="$(mktemp -d)"; chmod 755 "$work"
trap 'chmod -R u+rwX "$work" 2>/dev/null; umount "$work/full" 2>/dev/null; rm -rf "$work"' EXIT
failures=0

# A whole, checked settings file from kind:key=value arguments (kinds i, f, s).
store() {
  python3 - "$@" <<'PY'
import sys
def fnv(b):
    h = 14695981039346656037
    for x in b: h ^= x; h = (h * 1099511628211) & 0xFFFFFFFFFFFFFFFF
    return h
path, entries = sys.argv[1], []
for a in sys.argv[2:]:
    kind, rest = a.split(':', 1); k, v = rest.split('=', 1); entries.append((kind, k, v))
entries.sort(key=lambda e: e[1])
body = ("tenblocks-settings 1\n" + "".join(f"{k}\t{key}\t{v}\n" for k, key, v in entries)).encode()
open(path, 'wb').write(body + f"end\t{len(entries)}\t{fnv(body):016x}\n".encode())
PY
}

# run NAME DATA_DIR [as-nobody]: the menu, then a bot fight, each must exit 0 without a stack trace.
run() {
  local name=$1 dir=$2 who=${3:-}
  local pre=()
  [ "$who" = nobody ] && pre=(setpriv --reuid=65534 --regid=65534 --clear-groups env HOME=/tmp DOTNET_CLI_HOME=/tmp)
  for what in "--headless --frames 120" "--headless --scene fight --level 1 --autoplay --seed 1 --frames 2400"; do
    local out; out=$("${pre[@]}" dotnet "$app" $what --data-dir "$dir" 2>&1); local code=$?
    if [ $code -ne 0 ] || grep -q "Unhandled exception\|   at " <<<"$out"; then
      echo "FAIL $name ($what): exit $code"; echo "$out" | grep -v ALSA | head -20; failures=$((failures + 1))
    else
      echo "ok   $name ($what): $(grep -v ALSA <<<"$out" | grep -E "Warning|Error" | head -1 | cut -c1-150)"
    fi
  done
}

good() { store "$1/settings.tbs" i:Cash=300 i:level0=1 f:Sensitivity=0.5; store "$1/settings.tbs.bak" i:Cash=200 f:Sensitivity=0.5; }

d="$work/unreadable"; mkdir "$d"; good "$d"; chown -R nobody "$d"; chmod 000 "$d/settings.tbs"
run "1 unreadable store" "$d" nobody
[ "$(stat -c %a "$d/settings.tbs")" = 0 ] && [ ! -e "$d/settings.tbs.damaged" ] || { echo "FAIL 1: the unreadable file was touched"; failures=$((failures + 1)); }

d="$work/readonly"; mkdir "$d"; good "$d"; echo scribbled > "$d/settings.tbs"; chmod 555 "$d"
run "2 damaged store in a folder that cannot be written" "$d" nobody
d="$work/afile"; echo "a file" > "$d"; run "2 data folder that cannot be created" "$d/tenblocks"

for v in nan Infinity -Infinity 1e39; do
  d="$work/sens-$v"; mkdir "$d"; store "$d/settings.tbs" "f:Sensitivity=$v" i:Cash=2147483647 i:Level=99 i:currentSelectedCar=99
  run "3/4 Sensitivity $v, Cash at the largest int, Level and fighter 99" "$d"
done

d="$work/badline"; mkdir "$d"; store "$d/settings.tbs" i:Cash=500 i:Level=99999999999 q:odd=1 f:Sensitivity=0.5
run "5 one bad value under a good checksum" "$d"

d="$work/newertmp"; mkdir "$d"; good "$d"; cp "$d/settings.tbs" "$d/settings.tbs.tmp"; echo torn > "$d/settings.tbs"; touch -d '1 minute ago' "$d/settings.tbs.bak"
run "6 damaged store with a newer whole unfinished save" "$d"
d="$work/folderstore"; mkdir -p "$d/settings.tbs"; store "$d/settings.tbs.tmp" i:Cash=100 f:Sensitivity=0.5
run "6 settings.tbs is a folder, with a leftover unfinished save" "$d"

d="$work/linked"; mkdir "$d" "$work/target"; store "$work/target/real.tbs" i:Cash=100 f:Sensitivity=0.5; ln -s "$work/target/real.tbs" "$d/settings.tbs"
run "7 linked store" "$d"
[ -L "$d/settings.tbs" ] || { echo "FAIL 7: the link was replaced by a file"; failures=$((failures + 1)); }

d="$work/huge"; mkdir "$d"; good "$d"; head -c 100000000 /dev/zero | tr '\0' 'x' > "$d/settings.tbs"
run "8 a 100 MB store" "$d"

d="$work/full"; mkdir "$d"
if mount -t tmpfs -o size=16k tmpfs "$d" 2>/dev/null; then
  good "$d"; head -c 16384 /dev/zero > "$d/filler" 2>/dev/null
  run "9 a full disk" "$d"
  umount "$d"
else
  echo "skip 9 a full disk: cannot mount a small file system here"
fi

echo "$failures failure(s)"
[ $failures -eq 0 ]
