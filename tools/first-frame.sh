#!/usr/bin/env bash
# Times the game's first frame against that of a bare window (SDL and Skia alone, drawing one frame), run in turns on
# one Xvfb display, and reads each one's resident memory three seconds after its first frame.
# Usage: tools/first-frame.sh [--software] [display number] [rounds]
# It publishes the game as ./play.sh does, builds the bare window, and starts each the way ./play.sh starts the game.
# Needs Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."

software=no
if [[ "${1:-}" == "--software" ]]; then software=yes; shift; fi
display=":${1:-92}"
rounds=${2:-5}

bare="$(dotnet build benchmarks/BareWindow --configuration Release --target:Build --getProperty:TargetPath)"
game="$(dotnet publish src/Brevane.Desktop --configuration Release --getProperty:PublishDir)Brevane.dll"

source tools/virtual-display.sh
export SDL_AUDIO_DRIVER=dummy
if [[ $software == yes ]]; then export SDL_OPENGL_LIBRARY=/nonexistent/libGL.so; fi

# Starts one program, waits for the line that gives its first frame, and prints that time and the memory 3 s later.
measure() { # name, file that gets the line, command...
  local name=$1 out=$2 seconds
  shift 2
  "$@" >"$out.console" 2>&1 &
  child=$!
  until seconds=$(grep -ho "First frame shown [0-9.]* s" "$out" 2>/dev/null | grep -o "[0-9.]*"); do
    if ! kill -0 "$child" 2>/dev/null; then echo "$name stopped before its first frame:" >&2; cat "$out.console" >&2; exit 1; fi
    sleep 0.05
  done
  sleep 3
  echo "$name $seconds $(awk '/VmRSS/ { printf "%d", $2 / 1024 }' "/proc/$child/status")"
  kill "$child"; wait "$child" 2>/dev/null || true
  child=
}

results=$(mktemp)
echo "load before: $(cut -d' ' -f1-3 /proc/loadavg)"
for round in $(seq 1 "$rounds"); do
  data=$(mktemp -d)
  # Run in this shell rather than in a pipe's, so that the clean-up on leaving sees the program that is running.
  measure bare "$data/bare.txt" sh -c 'exec dotnet "$0" >"$1"' "$bare" "$data/bare.txt" >>"$results"
  tail -n 1 "$results"
  measure game "$data/log.txt" dotnet "$game" --data-dir "$data" >>"$results"
  tail -n 1 "$results"
  rm -rf "$data"
done
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"

# Medians, and the game's against the bare window's.
median() { grep "^$1 " "$results" | cut -d' ' -f"$2" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
awk -v bt="$(median bare 2)" -v gt="$(median game 2)" -v bm="$(median bare 3)" -v gm="$(median game 3)" -v n="$rounds" -v how="$([[ $software == yes ]] && echo "in software" || echo "with OpenGL")" \
  'BEGIN { printf "Medians of %d rounds, %s: first frame %.3f s against %.3f s, %.2f times; memory 3 s later %d MB against %d MB\n", n, how, gt, bt, gt / bt, gm, bm }'
rm -f "$results"
