# Sourced by the tools that run the game in a window of their own: starts a virtual display of 1280 x 1400 as
# "$display" and shows on it; on leaving, stops the display and the program whose process id is in "$child".
child=
Xvfb "$display" -screen 0 1280x1400x24 >/dev/null 2>&1 &
xvfb=$!
stop_display() {
  [[ -n "$child" ]] && kill "$child" 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true
}
trap stop_display EXIT
export DISPLAY=$display
sleep 2
