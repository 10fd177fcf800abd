#!/usr/bin/env bash
# Plays the Linux download as a player gets it: unpacks the archive into a fresh folder whose path
# has spaces and accents, with no dotnet on PATH and a home of the same kind, starts it from another
# folder, and checks that
#   - --version names the release in the archive's name,
#   - the bot wins a level-1 fight headless (`fight: won`),
#   - a recorded level-5 fight replays to the same `fight:` line (invocation by name, replays),
#   - every level builds and its fight ends in a win or a loss, and the content check passes,
#   - the menu entry is written for that folder and taken away again,
#   - progress goes to the data folder given with --data-dir, and in a window (when xvfb-run is
#     there) to $XDG_DATA_HOME/tenblocks by default.
# Usage: tests/drills/packaged-linux.sh [ARCHIVE]   (default: the newest in artifacts/, from packaging/package.sh)
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
archive=${1:-$(ls -t "$here"/artifacts/TenBlocks-*-linux-x64.tar.gz 2>/dev/null | head -1)}
[ -f "$archive" ] || { echo "no archive: run bash packaging/package.sh first" >&2; exit 2; }
version=$(basename "$archive" | sed -e 's/^TenBlocks-//' -e 's/-linux-x64\.tar\.gz$//')

top=$(mktemp -d)
trap 'rm -rf "$top"' EXIT
place="$top/Spiele und Sachen/Ten Blöcke ü"
home="$top/home of Zoë"
empty="$top/empty bin"
mkdir -p "$place" "$home" "$empty"
tar -xzf "$archive" -C "$place"
game="$place/TenBlocks-$version"
cd "$home" # started from elsewhere, as a menu entry or a shell would
fail=0
ok() { echo "ok: $*"; }
bad() { echo "FAILED: $*"; fail=1; }

# A player's shell: no dotnet anywhere on PATH, no SDK variables.
player() { env -i PATH="$empty" HOME="$home" LANG=C.UTF-8 "$@"; }
player sh -c 'command -v dotnet' >/dev/null 2>&1 && bad "dotnet is on the player's PATH"

got=$(player "$game/TenBlocks" --version)
[ "$got" = "Ten Blocks $version" ] && ok "$got" || bad "--version says '$got'"

out=$(player "$game/TenBlocks" --headless --autoplay --scene fight --level 1 --frames 20000 2>&1 || true)
line=$(grep '^fight:' <<<"$out" || true)
[[ $line == "fight: won"* ]] && ok "$line" || { bad "level 1: ${line:-no fight line}"; tail -5 <<<"$out"; }

data="$home/data dir Ørsted"
out=$(player "$game/TenBlocks" --headless --autoplay --scene fight --level 5 --seed 7 --frames 20000 --data-dir "$data" --record "$top/level 5 ü.replay" 2>&1 || true)
recorded=$(grep '^fight:' <<<"$out" || true)
out=$(player "$game/TenBlocks" --headless --replay "$top/level 5 ü.replay" 2>&1 || true)
replayed=$(grep '^fight:' <<<"$out" || true)
[ -n "$recorded" ] && [ "$recorded" = "$replayed" ] && ok "level 5 recorded and replayed: $replayed" || { bad "level 5 replay: '$recorded' then '$replayed'"; tail -5 <<<"$out"; }
[ -f "$data/settings.tbs" ] && ok "progress saved in '$data'" || bad "no settings.tbs in '$data'"

for level in 2 3 4 6 7 8 9 10; do
  line=$(player "$game/TenBlocks" --headless --autoplay --scene fight --level "$level" --frames 20000 2>&1 | grep '^fight:' || true)
  [[ $line == "fight: won"* || $line == "fight: lost"* ]] || bad "level $level: ${line:-no fight line}"
done
[ $fail = 1 ] || ok "levels 2-10 build and end"
line=$(player "$game/TenBlocks" --check-content 2>&1 | tail -1 || true)
[ "$line" = "content: ok" ] && ok "$line" || bad "--check-content says '$line'"

# The menu entry: written for this folder (spaces, accents and all), and taken away again.
menu="$home/menu data"
XDG_DATA_HOME="$menu" HOME="$home" sh "$game/install-menu-entry.sh" >/dev/null
entry="$menu/applications/tenblocks.desktop"
if grep -qxF "Exec=\"$game/TenBlocks\"" "$entry" 2>/dev/null && [ -f "$menu/icons/hicolor/256x256/apps/tenblocks.png" ]; then
  ok "menu entry: $(grep '^Exec=' "$entry")"
else
  bad "menu entry: $(grep '^Exec=' "$entry" 2>/dev/null || echo missing)"
fi
XDG_DATA_HOME="$menu" HOME="$home" sh "$game/install-menu-entry.sh" --remove >/dev/null
[ ! -e "$entry" ] && [ -z "$(find "$menu/icons" -name '*.png' 2>/dev/null)" ] && ok "menu entry removed" || bad "the menu entry or its icons stayed"

if command -v xvfb-run >/dev/null 2>&1; then
  xdg="$home/.local/share"
  out=$(timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" env -u DOTNET_ROOT PATH="$empty" HOME="$home" "$game/TenBlocks" --frames 120 --mute 2>&1) && code=0 || code=$?
  [ $code = 0 ] && [ -f "$xdg/tenblocks/settings.tbs" ] && ok "the window opened and saved to '$xdg/tenblocks'" \
    || { bad "window: exit $code"; grep -av ALSA <<<"$out" | tail -5; }
fi

[ $fail = 0 ] && echo "packaged-linux: all checks passed" || echo "packaged-linux: some checks FAILED"
exit $fail
