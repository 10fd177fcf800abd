#!/usr/bin/env bash
# Plays the Windows download under Wine, as far as Wine can stand in for Windows:
#   - --version names the release in the archive's name,
#   - headless bot fights of levels 1 and 5 end on the same `fight:` line as the Linux download's,
#   - progress goes to a --data-dir with spaces and accents, and by default to %APPDATA%\TenBlocks,
#   - the fight's replay, saved there, plays back to the same line,
#   - once in a window under Xvfb, with a screenshot of the fight (kept as artifacts/wine-fight.png).
# Installs wine64 from the system's packages if it is missing. The game is unpacked into a folder
# with spaces and accents inside a fresh Wine prefix.
# Usage: tests/drills/windows-under-wine.sh [WIN-ZIP [LINUX-TAR.GZ]]   (default: the newest in artifacts/)
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
zip=${1:-$(ls -t "$here"/artifacts/TenBlocks-*-win-x64.zip 2>/dev/null | head -1)}
[ -f "$zip" ] || { echo "no Windows archive: run bash packaging/package.sh first" >&2; exit 2; }
version=$(basename "$zip" | sed -e 's/^TenBlocks-//' -e 's/-win-x64\.zip$//')
linux=${2:-$(dirname "$zip")/TenBlocks-$version-linux-x64.tar.gz}

if ! command -v wine >/dev/null 2>&1; then
  apt-get update -qq && apt-get install -y -qq wine64
fi
command -v unzip >/dev/null 2>&1 || apt-get install -y -qq unzip
command -v xvfb-run >/dev/null 2>&1 || apt-get install -y -qq xvfb xauth

top=$(mktemp -d)
trap 'rm -rf "$top"' EXIT
export WINEPREFIX="$top/prefix" WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml="
wineboot -i >/dev/null 2>&1 || true
place="$WINEPREFIX/drive_c/Spiele und Sachen ü"
mkdir -p "$place"
unzip -q "$zip" -d "$place"
cd "$place/TenBlocks-$version"
winplace="C:\\Spiele und Sachen ü\\TenBlocks-$version"
fail=0
ok() { echo "ok: $*"; }
bad() { echo "FAILED: $*"; fail=1; }
game() { wine TenBlocks.exe "$@" 2>&1 | tr -d '\r' | grep -av -e '^ALSA' -e 'ALSA lib' || true; }

got=$(game --version | tail -1)
[ "$got" = "Ten Blocks $version" ] && ok "$got" || bad "--version says '$got'"

# The Linux download's lines, to compare with.
declare -A expected
if [ -f "$linux" ]; then
  mkdir -p "$top/linux"
  tar -xzf "$linux" -C "$top/linux"
  for level in 1 5; do
    expected[$level]=$("$top/linux/TenBlocks-$version/TenBlocks" --headless --autoplay --scene fight --level $level --frames 20000 | grep '^fight:')
  done
else
  echo "note: no Linux archive beside it; checking the fights are won only"
fi

for level in 1 5; do
  line=$(game --headless --autoplay --scene fight --level $level --frames 20000 | grep '^fight:' || true)
  if [ -n "${expected[$level]:-}" ]; then
    [ "$line" = "${expected[$level]}" ] && ok "level $level as on Linux: $line" || bad "level $level: '$line', Linux '${expected[$level]}'"
  else
    [[ $line == "fight: won"* ]] && ok "level $level: $line" || bad "level $level: ${line:-no fight line}"
  fi
done

data="$WINEPREFIX/drive_c/Daten ü/tb"
mkdir -p "$WINEPREFIX/drive_c/Daten ü"
line=$(game --headless --autoplay --scene fight --level 1 --frames 20000 --data-dir 'C:\Daten ü\tb' | grep '^fight:' || true)
[ -f "$data/settings.tbs" ] && ls "$data"/replays/*.replay >/dev/null 2>&1 && ok "progress and replay saved in 'C:\\Daten ü\\tb'" || bad "nothing saved in 'C:\\Daten ü\\tb' ($line)"
saved=$(ls "$data"/replays/*.replay 2>/dev/null | head -1)
if [ -n "$saved" ]; then
  replayed=$(game --headless --replay "C:\\Daten ü\\tb\\replays\\$(basename "$saved")" | grep '^fight:' || true)
  [ "$replayed" = "$line" ] && ok "the replay plays back to the same line" || bad "replay: '$replayed', fight '$line'"
fi

# In a window, with the default data folder: %APPDATA%\TenBlocks.
user_dir=$(ls -d "$WINEPREFIX"/drive_c/users/*/ | grep -v /Public/ | head -1)
appdata="${user_dir}AppData/Roaming/TenBlocks"
# The headless runs above leave Wine's desktop process running without a display, and a window
# asked of it then fails ("Failed to create helper window"): end it, so the window run starts its own.
wineserver -k 2>/dev/null || true
wineserver -w 2>/dev/null || true
out=$(timeout 300 xvfb-run -a -s "-screen 0 1280x720x24" wine TenBlocks.exe --scene fight --level 1 --autoplay --mute \
  --screenshot "$winplace\\fight.png" --screenshot-after 8 2>&1 | tr -d '\r') || true
if [ -f fight.png ]; then
  mkdir -p "$here/artifacts" && cp fight.png "$here/artifacts/wine-fight.png"
  ok "the window drew the fight: artifacts/wine-fight.png"
else
  bad "no screenshot from the window"; grep -av ALSA <<<"$out" | tail -5
fi
[ -f "$appdata/settings.tbs" ] && ok "the window saved to %APPDATA%\\TenBlocks" || bad "nothing in %APPDATA%\\TenBlocks ($appdata)"

[ $fail = 0 ] && echo "windows-under-wine: all checks passed" || echo "windows-under-wine: some checks FAILED"
exit $fail
