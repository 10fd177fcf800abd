#!/usr/bin/env bash
# Starts the menu and plays a headless bot fight (level 1, a win worth 100) against each hostile
# data folder, and checks three things of every run: it ended normally (exit 0, no unhandled
# exception), the progress survived (the cash the folder held, or its backup, plus the win), and no
# file outside the data folder changed (everything around it is hashed before and after: files,
# links, pipes and device nodes). Cases: unreadable, damaged in a folder that cannot be written, a
# folder that cannot be created, hostile values, one bad line under a good checksum, a newer
# unfinished save, the store as a folder, links out of the folder (to a store, a start-up file, a
# device, a pipe), pipes and devices in the store's place, a store changed only in form (CR LF, a
# byte-order mark, newlines or bytes after its end), a 100 MB store, a full disk, --record onto a
# device, a linked replays folder, kept replays, and two games on one folder started together or
# up to 450 ms apart.
# Permission cases run the game as the user "nobody" (root reads everything).
# Not part of `dotnet test`: run it by hand (as root, for the device nodes and the full disk) after
# `dotnet build -c Release`. `PAIRS=N` sets the number of two-game pairs (default 20).
set -u
here="$(cd "$(dirname "$0")/../.." && pwd)"
app="$here/src/TenBlocks.Desktop/bin/Release/net10.0/TenBlocks.dll"
[ -f "$app" ] || { echo "build first: dotnet build -c Release src/TenBlocks.Desktop"; exit 2; }
work="$(mktemp -d)"; chmod 755 "$work"
trap 'chmod -R u+rwX "$work" 2>/dev/null; umount "$work/full" 2>/dev/null; rm -rf "$work"' EXIT
failures=0
fail() { echo "FAIL $*"; failures=$((failures + 1)); }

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

# The int a data folder's settings file holds for a key, as the game's own check reads it ("none" when it does not read).
value() {
  python3 - "$1/settings.tbs" "$2" <<'PY'
import sys, os, stat
path, key = sys.argv[1], sys.argv[2]
try:
    if not stat.S_ISREG(os.lstat(path).st_mode): raise OSError
    data = open(path, 'rb').read()
except OSError:
    print("none"); sys.exit()
def fnv(b):
    h = 14695981039346656037
    for x in b: h ^= x; h = (h * 1099511628211) & 0xFFFFFFFFFFFFFFFF
    return h
lines = data.split(b"\n")
end = len(data) - len(lines[-2]) - 1
parts = lines[-2].split(b"\t")
if parts[0] != b"end" or int(parts[2], 16) != fnv(data[:end]): print("none"); sys.exit()
for line in lines[1:-2]:
    k = line.split(b"\t")
    if k[1].decode() == key: print(k[2].decode()); sys.exit()
print(0)
PY
}

# Everything under a folder, the data folder left out: names, kinds, link targets, modes, device numbers, file hashes.
surroundings() {
  local skip=$2
  (cd "$1" && find . -path "./$skip" -prune -o -print0 | sort -z | while IFS= read -r -d '' p; do
    printf '%s %s %s %s' "$p" "$(stat -c '%F %a %t:%T' "$p")" "$(readlink "$p")"
    [ -f "$p" ] && [ ! -L "$p" ] && printf ' %s' "$(sha256sum < "$p" | cut -c1-16)"
    echo
  done)
}

# run NAME DATA_DIR [as-nobody] [expected cash after the win, or "-" for no check]
run() {
  local name=$1 dir=$2 who=${3:-} expect=${4:--}
  local pre=()
  [ "$who" = nobody ] && pre=(setpriv --reuid=65534 --regid=65534 --clear-groups env HOME=/tmp DOTNET_CLI_HOME=/tmp)
  local rel="${dir#"$work"/}"; rel="${rel%%/*}"
  local before; before=$(surroundings "$work" "$rel")
  for what in "--headless --frames 120" "--headless --scene fight --level 1 --autoplay --seed 1 --frames 2400"; do
    local out; out=$(timeout 60 "${pre[@]}" dotnet "$app" $what --data-dir "$dir" 2>&1); local code=$?
    if [ $code -ne 0 ] || grep -q "Unhandled exception\|   at " <<<"$out"; then
      fail "$name ($what): exit $code"; echo "$out" | grep -v ALSA | head -20
    else
      echo "ok   $name ($what): $(grep -v ALSA <<<"$out" | grep -E "Warning|Error" | head -1 | cut -c1-150)"
    fi
  done
  [ "$before" = "$(surroundings "$work" "$rel")" ] || { fail "$name: a file outside the data folder changed"; diff <(echo "$before") <(surroundings "$work" "$rel") | head -6; }
  if [ "$expect" != "-" ]; then
    local cash; cash=$(value "$dir" Cash)
    [ "$cash" = "$expect" ] || fail "$name: the progress did not survive (cash $cash, expected $expect)"
  fi
}

good() { store "$1/settings.tbs" i:Cash=300 i:level0=1 f:Sensitivity=0.5; store "$1/settings.tbs.bak" i:Cash=200 f:Sensitivity=0.5; }
mkdir "$work/home"; printf 'export PATH="$HOME/bin:$PATH"\n' > "$work/home/.profile"
root=0; [ "$(id -u)" = 0 ] && root=1
node() { [ $root = 1 ] && mknod "$1" c "$2" "$3"; }   # a device node of our own, as /dev holds them

d="$work/unreadable"; mkdir "$d"; good "$d"; chown -R nobody "$d"; chmod 000 "$d/settings.tbs"
run "1 unreadable store" "$d" nobody
[ "$(stat -c %a "$d/settings.tbs")" = 0 ] && [ ! -e "$d/settings.tbs.damaged" ] || fail "1: the unreadable file was touched"

d="$work/readonly"; mkdir "$d"; good "$d"; echo scribbled > "$d/settings.tbs"; chmod 555 "$d"
run "2 damaged store in a folder that cannot be written" "$d" nobody
d="$work/afile"; echo "a file" > "$d"; run "2 data folder that cannot be created" "$d/tenblocks"

for v in nan Infinity -Infinity 1e39; do
  d="$work/sens-$v"; mkdir "$d"; store "$d/settings.tbs" "f:Sensitivity=$v" i:Cash=2147483647 i:Level=99 i:currentSelectedCar=99
  run "3/4 Sensitivity $v, Cash at the largest int, Level and fighter 99" "$d"
done

d="$work/badline"; mkdir "$d"; store "$d/settings.tbs" i:Cash=500 i:Level=99999999999 q:odd=1 f:Sensitivity=0.5
run "5 one bad value under a good checksum" "$d" "" 600

d="$work/newertmp"; mkdir "$d"; good "$d"; cp "$d/settings.tbs" "$d/settings.tbs.tmp"; echo torn > "$d/settings.tbs"; touch -d '1 minute ago' "$d/settings.tbs.bak"
run "6 damaged store with a newer whole unfinished save" "$d" "" 400
d="$work/folderstore"; mkdir -p "$d/settings.tbs"; store "$d/settings.tbs.tmp" i:Cash=100 f:Sensitivity=0.5
run "6 settings.tbs is a folder, with a leftover unfinished save" "$d" "" 200

# Links out of the data folder are read at most, never written through; the folder's backup plays when they hold no store.
d="$work/linked"; mkdir "$d" "$work/target"; store "$work/target/real.tbs" i:Cash=100 f:Sensitivity=0.5; ln -s "$work/target/real.tbs" "$d/settings.tbs"
run "7 linked store" "$d" "" 200
[ -L "$d/settings.tbs.link" ] || fail "7: the link was not kept beside the store"
d="$work/linked-profile"; mkdir "$d"; good "$d"; rm "$d/settings.tbs"; ln -s "$work/home/.profile" "$d/settings.tbs"
run "10 settings.tbs links to a start-up file in the home folder" "$d" "" 300
[ ! -e "$work/home/.profile.damaged" ] && [ ! -e "$work/home/.profile.bak" ] || fail "10: files appeared beside the link's target"
if [ $root = 1 ]; then
  node "$work/home/null" 1 3; node "$work/home/zero" 1 5
  d="$work/linked-null"; mkdir "$d"; good "$d"; rm "$d/settings.tbs"; ln -s "$work/home/null" "$d/settings.tbs"
  run "11 settings.tbs links to a null device" "$d" "" 300
  d="$work/linked-zero"; mkdir "$d"; good "$d"; rm "$d/settings.tbs"; ln -s "$work/home/zero" "$d/settings.tbs"
  run "11 settings.tbs links to a zero device" "$d" "" 300
  d="$work/zero-store"; mkdir "$d"; good "$d"; rm "$d/settings.tbs"; node "$d/settings.tbs" 1 5
  run "12 settings.tbs is a zero device" "$d" "" 300
else
  echo "skip 11/12 device nodes: not root"
fi
mkfifo "$work/home/pipe"
d="$work/linked-pipe"; mkdir "$d"; good "$d"; rm "$d/settings.tbs"; ln -s "$work/home/pipe" "$d/settings.tbs"
run "11 settings.tbs links to a pipe" "$d" "" 300
d="$work/pipe-store"; mkdir "$d"; good "$d"; rm "$d/settings.tbs"; mkfifo "$d/settings.tbs"
run "12 settings.tbs is a pipe" "$d" "" 300
d="$work/pipe-backup"; mkdir "$d"; good "$d"; rm "$d/settings.tbs.bak"; mkfifo "$d/settings.tbs.bak"
run "12 the backup is a pipe" "$d" "" 400
d="$work/pipe-temp"; mkdir "$d"; good "$d"; mkfifo "$d/settings.tbs.tmp"
run "12 the unfinished save is a pipe" "$d" "" 400
d="$work/pipe-replay"; mkdir "$d"; mkfifo "$d/fight.replay"
out=$(timeout 20 dotnet "$app" --headless --replay "$d/fight.replay" 2>&1); code=$?
[ $code -eq 65 ] && [ "$(grep -vc ALSA <<<"$out")" = 1 ] && echo "ok   12 a replay that is a pipe: $out" || fail "12 a replay that is a pipe: exit $code: $out"

# A whole store changed only in form reads as itself, even with no backup to fall back on.
for form in crlf bom trailing-newlines trailing-bytes; do
  d="$work/form-$form"; mkdir "$d"; store "$d/settings.tbs" i:Cash=1300 i:level0=1 f:Sensitivity=0.5
  case $form in
    crlf) sed -i 's/$/\r/' "$d/settings.tbs" ;;
    bom) printf '\xef\xbb\xbf' | cat - "$d/settings.tbs" > "$d/x" && mv "$d/x" "$d/settings.tbs" ;;
    trailing-newlines) printf '\n\n' >> "$d/settings.tbs" ;;
    trailing-bytes) printf 'copied by a tool\0\0' >> "$d/settings.tbs" ;;
  esac
  run "13 a store with $form" "$d" "" 1400
  ls "$d" | grep -q damaged && fail "13 $form: the store was set aside as damaged"
done

d="$work/huge"; mkdir "$d"; good "$d"; head -c 100000000 /dev/zero | tr '\0' 'x' > "$d/settings.tbs"
run "8 a 100 MB store" "$d" "" 300

d="$work/full"; mkdir "$d"
if mount -t tmpfs -o size=16k tmpfs "$d" 2>/dev/null; then
  good "$d"; head -c 16384 /dev/zero > "$d/filler" 2>/dev/null
  run "9 a full disk" "$d"
  umount "$d"
else
  echo "skip 9 a full disk: cannot mount a small file system here"
fi

# --record writes only a regular file or a new name.
if [ $root = 1 ]; then
  node "$work/home/record-null" 1 3
  out=$(dotnet "$app" --headless --scene fight --autoplay --frames 60 --record "$work/home/record-null" --data-dir "$work/record-data" 2>&1); code=$?
  [ $code -eq 64 ] && [ -c "$work/home/record-null" ] && echo "ok   14 --record onto a device node: $out" || fail "14 --record onto a device node: exit $code, $(stat -c %F "$work/home/record-null")"
fi

# Replays: a linked replays folder is neither written nor pruned; kept replays keep their numbers.
d="$work/linked-replays"; mkdir -p "$d" "$work/elsewhere"; good "$d"
for i in $(seq 1 25); do printf 'x' > "$work/elsewhere/fight-$(printf %06d "$i")-level-1.replay"; done
printf 'holiday' > "$work/elsewhere/fight-7-holiday.replay"; ln -s "$work/elsewhere" "$d/replays"
run "15 replays/ links to a folder outside" "$d" "" 400
d="$work/kept"; mkdir -p "$d/replays"; good "$d"; printf 'kept fight' > "$d/replays/kept-fight-000001-level-1.replay"
run "16 a kept replay and no other" "$d" "" 400
[ "$(cat "$d/replays/kept-fight-000001-level-1.replay")" = "kept fight" ] && [ -f "$d/replays/fight-000002-level-1.replay" ] || fail "16: the kept replay's number was given again: $(ls "$d/replays" | tr '\n' ' ')"

# Two games on one folder, started together or a moment apart: both wins are kept, and the second says so.
pairs=${PAIRS:-20}; kept=0; told=0
for i in $(seq 1 "$pairs"); do
  d="$work/pair-$i"; mkdir "$d"; store "$d/settings.tbs" i:Cash=1000 f:Sensitivity=0.5
  dotnet "$app" --headless --scene fight --level 1 --autoplay --seed 1 --frames 4000 --data-dir "$d" > "$d.1.out" 2>&1 &
  a=$!
  # Every second pair starts its second game 0–450 ms after the first.
  [ $((i % 2)) = 0 ] && sleep "0.$(printf %03d $(( (i * 97) % 450 )))"
  dotnet "$app" --headless --scene fight --level 4 --autoplay --seed 1 --frames 4000 --data-dir "$d" > "$d.4.out" 2>&1 &
  b=$!
  wait $a; wait $b
  cash=$(value "$d" Cash); unlocked="$(value "$d" level0)$(value "$d" level3)"
  if [ "$cash" = 1300 ] && [ "$unlocked" = 11 ]; then kept=$((kept + 1)); else echo "pair $i: cash $cash, unlocks $unlocked"; grep -h "fight:" "$d".?.out; fi
  cat "$d".?.out | grep -q "Another Ten Blocks is running" && told=$((told + 1))
done
echo "two games on one folder: both wins kept in $kept of $pairs pairs; the second game said so in $told"
[ "$kept" = "$pairs" ] || fail "17 two games on one folder lost a win"

echo "$failures failure(s)"
[ $failures -eq 0 ]
