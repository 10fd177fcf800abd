#!/usr/bin/env bash
# Listens to the game as a speaker would: a PulseAudio daemon of our own with a null sink, the game
# playing into it in a window, `parec` recording what the sink's monitor hears. Records the menu for
# 10 s and a seeded level-10 bot fight for 60 s, each at music volume 100, 50 and 0, then prints for
# each its peak, RMS and the samples in flat-topped runs (3 or more equal samples at the peak, what
# a clamp leaves) and its RMS at the three music volumes, checks the goals, and ends with
# `clipped samples: N` (flat-topped and full-scale samples over all six captures).
# Usage: audio-capture.sh [OUT]   (OUT keeps the captures and spectrograms; default a temporary folder)
# DISPLAY=:N uses that X display; without one each run gets its own `xvfb-run -a`.
# Not part of `dotnet test`: run it by hand after `dotnet build -c Release`. Exit 1 when a goal fails.
set -u
here="$(cd "$(dirname "$0")/../.." && pwd)"
app="$here/src/TenBlocks.Desktop/bin/Release/net10.0/TenBlocks.dll"
[ -f "$app" ] || { echo "build first: dotnet build -c Release src/TenBlocks.Desktop"; exit 2; }

if ! command -v pulseaudio >/dev/null || ! command -v parec >/dev/null || ! command -v sox >/dev/null; then
  [ "$(id -u)" -eq 0 ] || { echo "pulseaudio, pulseaudio-utils and sox are needed (install them as root)"; exit 2; }
  apt-get install -y pulseaudio pulseaudio-utils sox >/dev/null || { apt-get update >/dev/null && apt-get install -y pulseaudio pulseaudio-utils sox >/dev/null; } \
    || { echo "could not install pulseaudio and sox"; exit 2; }
fi

out="${1:-$(mktemp -d)}"; mkdir -p "$out"
work="$(mktemp -d)"
# The daemon lives in a runtime folder of its own, so no other sound server is touched.
export XDG_RUNTIME_DIR="$work/run"; mkdir -m 700 "$XDG_RUNTIME_DIR"
unset PULSE_SERVER
rec=""
cleanup() {
  [ -n "$rec" ] && kill "$rec" 2>/dev/null
  pulseaudio --kill 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT
pulseaudio --daemonize=yes --exit-idle-time=-1 -n --load=module-native-protocol-unix \
  --load="module-null-sink sink_name=rec" 2>/dev/null || { echo "the sound server did not start"; exit 2; }
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
pactl set-default-sink rec || { echo "the null sink is missing"; exit 2; }

# A whole, checked settings file from key=value pairs (all ints).
store() {
  python3 - "$@" <<'PY'
import sys
def fnv(b):
    h = 14695981039346656037
    for x in b: h ^= x; h = (h * 1099511628211) & 0xFFFFFFFFFFFFFFFF
    return h
path, entries = sys.argv[1], sorted(a.split('=', 1) for a in sys.argv[2:])
body = ("tenblocks-settings 1\n" + "".join(f"i\t{k}\t{v}\n" for k, v in entries)).encode()
open(path, 'wb').write(body + f"end\t{len(entries)}\t{fnv(body):016x}\n".encode())
PY
}

# capture NAME SECONDS MUSIC_VOLUME GAME_ARGS...: records one run into OUT/NAME.wav, SECONDS long
# from its first sound. The window draws as fast as it can under Xvfb, so the run is timed by the
# clock, not by frames: the game is stopped a few seconds (its start-up) after SECONDS.
capture() {
  local name=$1 seconds=$2 music=$3; shift 3
  local data="$work/data-$name"; mkdir -p "$data"
  store "$data/settings.tbs" musicVolume="$music" soundVolume=100 quality=0
  parec -d rec.monitor --file-format=wav "$work/$name.wav" & rec=$!
  local run=(timeout -s TERM $((seconds + 6)) dotnet "$app" --data-dir "$data" --no-ads --quality low "$@")
  if [ -n "${DISPLAY:-}" ]; then "${run[@]}" >"$work/$name.log" 2>&1
  else xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}" >"$work/$name.log" 2>&1; fi
  local code=$?
  sleep 0.3; kill "$rec" 2>/dev/null; wait "$rec" 2>/dev/null; rec=""
  # 124: stopped by the clock, as planned.
  [ $code -eq 0 ] || [ $code -eq 124 ] || { echo "$name: the game exited with $code"; grep -v ALSA "$work/$name.log" | tail -3; }
  if grep -q "no sound device\|sound is off\|runs silently" "$work/$name.log"; then echo "$name: the game found no sound device"; fi
  sox "$work/$name.wav" "$out/$name.wav" silence 1 0.02 -70d trim 0 "$seconds" 2>/dev/null
  sox "$out/$name.wav" -n remix 1 spectrogram -x 1200 -y 400 -t "$name" -o "$out/$name-spectrogram.png" 2>/dev/null
}

# measure NAME: "peak_dB rms_dB flat_samples full_scale_samples seconds" of OUT/NAME.wav.
measure() {
  python3 - "$out/$1.wav" <<'PY'
import math, sys, wave, array
w = wave.open(sys.argv[1]); ch = w.getnchannels()
a = array.array('h', w.readframes(w.getnframes()))
if sys.byteorder == 'big': a.byteswap()
if not a: print("-inf -inf 0 0 0"); sys.exit()
peak = max(abs(x) for x in a)
rms = math.sqrt(sum(x * x for x in a) / len(a)) / 32768
flat = full = 0
for c in range(ch):
    s = a[c::ch]; i = 0
    while i < len(s):
        j = i
        while j + 1 < len(s) and s[j + 1] == s[i]: j += 1
        if abs(s[i]) == peak and peak > 0 and j - i + 1 >= 3: flat += j - i + 1
        i = j + 1
    full += sum(1 for x in s if x >= 32767 or x <= -32768)
db = lambda v: 20 * math.log10(v) if v > 0 else float('-inf')
print(f"{db(peak / 32768):.2f} {db(rms):.2f} {flat} {full} {len(a) / ch / w.getframerate():.1f}")
PY
}

echo "recording into $out"
for v in 100 50 0; do capture "menu-$v" 10 "$v" --scene menu; done
for v in 100 50 0; do capture "fight-$v" 60 "$v" --scene fight --level 10 --autoplay --seed 3; done

clipped=0; worst_peak=-999; failed=0
declare -A rms
for what in menu fight; do
  for v in 100 50 0; do
    read -r peak r flat full secs <<<"$(measure "$what-$v")"
    rms[$what-$v]=$r
    clipped=$((clipped + flat + full))
    [ "$peak" = "-inf" ] || worst_peak=$(python3 -c "print(max($worst_peak, $peak))")
    [ "$v" = 100 ] && echo "$what: ${secs} s, peak $peak dBFS, RMS $r dBFS, flat-topped samples $flat, samples at full scale $full"
  done
  echo "$what RMS at music volume 100 / 50 / 0: ${rms[$what-100]} / ${rms[$what-50]} / ${rms[$what-0]} dBFS"
done

goal() { if python3 -c "import sys; sys.exit(0 if ($2) else 1)"; then echo "goal met: $1"; else echo "goal MISSED: $1"; failed=1; fi; }
goal "peak $worst_peak dBFS <= -1 dBFS" "$worst_peak <= -1"
goal "fight RMS ${rms[fight-100]} within 6 dB of the menu music's ${rms[menu-100]}" "abs(${rms[fight-100]} - (${rms[menu-100]})) <= 6"
goal "music volume 50 lies $(python3 -c "print(round(${rms[menu-100]} - (${rms[menu-50]}), 2))") dB under 100 (6 to 10)" "6 <= ${rms[menu-100]} - (${rms[menu-50]}) <= 10"
goal "music volume 0 is silent (${rms[menu-0]} dBFS)" "'${rms[menu-0]}' == '-inf' or ${rms[menu-0]} < -80"
echo "spectrograms: $out/*-spectrogram.png"
echo "clipped samples: $clipped"
[ $clipped -eq 0 ] && [ $failed -eq 0 ]
