#!/usr/bin/env bash
# Measures the built game in a real window under Xvfb: the first frame, the CPU time of a still home screen and of a
# still chat, and the season trailer's playback (frames, dropped frames, sound, first picture, resident memory).
# Usage: tools/measure-window.sh [--software] [display number]
# Build first: dotnet build src/Brevane.Desktop -c Release. Needs Xvfb and xdotool.
set -euo pipefail
cd "$(dirname "$0")/.."

software=no
if [[ "${1:-}" == "--software" ]]; then software=yes; shift; fi
display=":${1:-91}"
game=artifacts/bin/Brevane.Desktop/release_linux-x64/Brevane
data=$(mktemp -d)

source tools/virtual-display.sh

# With no OpenGL library to load, the window falls back to drawing in software. The disk driver stands in for a
# sound card, so that the picture has a device's clock to keep to.
if [[ $software == yes ]]; then export SDL_OPENGL_LIBRARY=/nonexistent/libGL.so; fi
SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$data/sound.raw" "$game" --data-dir "$data" >/dev/null 2>&1 &
child=$!

log="$data/log.txt"
until grep -q "First frame" "$log" 2>/dev/null; do sleep 0.2; done
grep -h "Drawing\|First frame" "$log" | cut -d' ' -f3-

# The boot's splash, then the first episode's tutorial card.
sleep 28
window=$(xdotool search --name '^Brevane$' | head -1)
eval "$(xdotool getwindowgeometry --shell "$window")"
tap() { # a share of the window's width and height, from its top left
  xdotool mousemove "$(awk -v x="$X" -v w="$WIDTH" -v f="$1" 'BEGIN { printf "%d", x + w * f }')" \
    "$(awk -v y="$Y" -v h="$HEIGHT" -v f="$2" 'BEGIN { printf "%d", y + h * f }')" click 1
  sleep "${3:-2}"
}
cpu() { # the share of one core that the game used over 30 seconds
  local ticks before after start end
  ticks=$(getconf CLK_TCK)
  before=$(awk '{ print $14 + $15 }' "/proc/$child/stat"); start=$(date +%s.%N)
  sleep 30
  after=$(awk '{ print $14 + $15 }' "/proc/$child/stat"); end=$(date +%s.%N)
  awk -v a="$before" -v b="$after" -v s="$start" -v e="$end" -v t="$ticks" -v what="$1" -v load="$(cut -d' ' -f1-3 /proc/loadavg)" \
    'BEGIN { printf "%s: %.2f%% of a core over %.0f s (load %s)\n", what, 100 * (b - a) / t / (e - s), e - s, load }'
  echo "  resident: $(awk '/VmRSS/ { printf "%d MB", $2 / 1024 }' "/proc/$child/status")"
}

tap 0.5 0.934 4            # Skip tutorial
cpu "Still home screen"
tap 0.148 0.304            # Messages
tap 0.317 0.167 15         # DS Okafor, whose first lines come in on their own
cpu "Still chat"
tap 0.063 0.078; tap 0.063 0.078
tap 0.499 0.933; tap 0.281 0.551 6    # Episodes, Yes
tap 0.501 0.917 3          # the season's episode list
tap 0.839 0.260 0          # Trailer
echo -n "  resident each second of the trailer (MB):"
for _ in $(seq 1 20); do echo -n " $(awk '/VmRSS/ { printf "%d", $2 / 1024 }' "/proc/$child/status")"; sleep 1; done
echo
grep -h "Played" "$log" | cut -d' ' -f3-
rm -rf "$data"
