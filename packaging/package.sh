#!/usr/bin/env bash
# Builds the player's downloads into artifacts/:
#   TenBlocks-VERSION-linux-x64.tar.gz   the game compiled ahead of time, with its icon and menu entry
#   TenBlocks-VERSION-win-x64.zip        TenBlocks.exe (trimmed, self-contained) with the icon inside
# VERSION is the one the build stamps (the latest git tag, else 0.0.0-dev+COMMIT).
# Usage: bash packaging/package.sh [--linux-only]
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

windows=1
case "${1:-}" in
  --linux-only) windows=0 ;;
  "") ;;
  *) echo "usage: bash packaging/package.sh [--linux-only]" >&2; exit 64 ;;
esac

# Ahead-of-time compiling links with the system's C tool chain; zip packs the Windows download.
need=()
command -v cc >/dev/null 2>&1 || need+=(gcc libc6-dev)
[ -e /usr/include/zlib.h ] || need+=(zlib1g-dev)
[ "$windows" = 0 ] || command -v zip >/dev/null 2>&1 || need+=(zip)
if [ ${#need[@]} -gt 0 ]; then
  apt-get update -qq && apt-get install -y -qq "${need[@]}"
fi

version=$(dotnet msbuild src/TenBlocks.Game/TenBlocks.Game.csproj -nologo -t:TenBlocksStampVersion -getProperty:TenBlocksVersion)
version=$(echo "$version" | tr -d '[:space:]')
[ -n "$version" ] || { echo "package: no version" >&2; exit 1; }
echo "package: Ten Blocks $version"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p artifacts
# Every file in the archives carries the time of the commit, so the same commit packs the same bytes.
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
packages=$(dotnet nuget locals global-packages -l | sed 's/^[^:]*: //')

common_files() { # folder runtime-pack: the readme, the licence and the notices, the runtime's own among them
  cp LICENSE "$1/LICENSE.txt"
  cp THIRD-PARTY-NOTICES.txt "$1/THIRD-PARTY-NOTICES.txt"
  local notices
  notices=$(find "$packages" -ipath "*/$2/*/THIRD-PARTY-NOTICES.TXT" 2>/dev/null | sort -V | tail -1)
  [ -n "$notices" ] || { echo "package: the .NET runtime's notices are not in $packages/$2" >&2; exit 1; }
  cp "$notices" "$1/dotnet-runtime-THIRD-PARTY-NOTICES.txt"
  sed "s/@VERSION@/$version/g" packaging/README-player.txt > "$1/README.txt"
}

publish() { # runtime output extra-msbuild-args...
  local rid=$1 out=$2; shift 2
  dotnet publish src/TenBlocks.Desktop/TenBlocks.Desktop.csproj -c Release -r "$rid" -nologo -v:quiet \
    -p:TenBlocksVersion="$version" -p:InvariantGlobalization=true -p:DebugType=none -p:GenerateDocumentationFile=false \
    -o "$out" "$@"
  rm -f "$out"/*.pdb "$out"/*.dbg
}

# Linux: Native AOT (smaller and quicker to start than the trimmed runtime; see the README's figures).
name=TenBlocks-$version
linux="$work/linux/$name"
publish linux-x64 "$linux" -p:PublishAot=true -p:StripSymbols=true
"$linux/TenBlocks" --write-icons "$work/icons" >/dev/null
mkdir -p "$linux/icons"
cp "$work"/icons/tenblocks-*.png "$linux/icons/"
cp packaging/linux/tenblocks.desktop "$linux/tenblocks.desktop"
sed -i "s/@VERSION@/$version/g" "$linux/tenblocks.desktop"
install -m 755 packaging/linux/install-menu-entry.sh "$linux/install-menu-entry.sh"
common_files "$linux" microsoft.netcore.app.runtime.nativeaot.linux-x64
chmod -R u=rwX,go=rX "$linux" && chmod 755 "$linux/TenBlocks" "$linux/install-menu-entry.sh"
got=$("$linux/TenBlocks" --version)
[ "$got" = "Ten Blocks $version" ] || { echo "package: the Linux build says '$got', not '$version'" >&2; exit 1; }
linux_archive="artifacts/$name-linux-x64.tar.gz"
tar -C "$work/linux" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" -cf - "$name" | gzip -9n > "$linux_archive"
echo "package: $linux_archive ($(du -k "$linux_archive" | cut -f1) KB)"

# Windows: trimmed and self-contained in one TenBlocks.exe beside raylib.dll (ahead-of-time
# compiling for Windows needs a Windows machine).
[ "$windows" = 1 ] || exit 0
win="$work/win/$name"
publish win-x64 "$win" --self-contained -p:PublishTrimmed=true -p:PublishSingleFile=true \
  -p:TenBlocksWindowsIcon="$work/icons/tenblocks.ico"
common_files "$win" microsoft.netcore.app.runtime.win-x64
for f in "$win"/*.txt; do sed -i 's/$/\r/' "$f"; done # Notepad reads these
chmod -R u=rwX,go=rX "$win"
win_archive="artifacts/$name-win-x64.zip"
rm -f "$win_archive"
find "$win" -exec touch -h -d "@$stamp" {} +
(cd "$work/win" && find "$name" | LC_ALL=C sort | zip -q -9 -X -@ "$root/$win_archive")
echo "package: $win_archive ($(du -k "$win_archive" | cut -f1) KB)"
