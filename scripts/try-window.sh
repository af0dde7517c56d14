#!/usr/bin/env bash
# Starts the built game on a virtual screen, presses Play, drives for a while, minimises, resizes and
# closes the window. Fails if the window does not open, the game ends by itself or does not end when
# closed, logs an error, or leaves no save behind.
set -euo pipefail
game=${1:?usage: try-window.sh PATH/TO/Morvane.Desktop.dll}

if [[ -z ${MORVANE_VIRTUAL_SCREEN:-} ]]; then
  MORVANE_VIRTUAL_SCREEN=1 exec xvfb-run --auto-servernum --server-args="-screen 0 1366x768x24" "$0" "$@"
fi

scratch=$(mktemp -d)
dotnet "$game" --data-dir "$scratch/data" 2>"$scratch/errors" &
pid=$!
trap 'kill "$pid" 2>/dev/null && wait "$pid" || true; cat "$scratch/errors" >&2; rm -rf "$scratch"' EXIT

fail() {
  echo "$1" >&2
  exit 1
}

alive() {
  kill -0 "$pid" 2>/dev/null || fail "The game ended by itself $1."
}

window=$(timeout 30 xdotool search --sync --onlyvisible --name '^Morvane$') || fail "No window opened."
# The window opens at 9:16, so these points are the same share of the screen at any size.
read -r width height < <(xdotool getwindowgeometry --shell "$window" | awk -F= '/WIDTH|HEIGHT/ { print $2 }' | paste -sd' ')
at() { echo "$((width * $1 / 100)) $((height * $2 / 100))"; }

# Whether the green of the Play button shows, left of its label.
play_shows() {
  local x y
  eval "$(xdotool getwindowgeometry --shell "$window" | grep -E '^[XY]=')"
  read -r x y < <(at 26 81)
  xwd -root -silent | convert xwd:- -crop "1x1+$((X + x))+$((Y + y))" -depth 8 txt:- \
    | grep -qE '\((([0-9]|[1-9][0-9]|1[0-4][0-9]),(1[6-9][0-9]|2[0-9][0-9]),)'
}

for _ in $(seq 60); do
  play_shows && break
  alive "on the way to the menu"
  sleep 0.5
done
play_shows || fail "The menu did not show its Play button within 30 s."
sleep 1
# shellcheck disable=SC2046
xdotool mousemove --window "$window" $(at 50 79) click 1 || fail "The window went away."
for _ in $(seq 30); do
  play_shows || break
  sleep 0.5
done
play_shows && fail "Pressing Play did not leave the menu."
sleep 6
alive "after Play was pressed"

# Drives in a circle with the button held, as a player does.
xdotool mousemove --window "$window" $(at 50 60) mousedown 1
for corner in "70 60" "70 75" "50 85" "30 75" "30 60" "50 50" "70 60" "50 85"; do
  # shellcheck disable=SC2086
  xdotool mousemove --window "$window" $(at $corner) sleep 0.7
done
xdotool mouseup 1
alive "while driving"
resident=$(awk '/VmRSS/ { print int($2 / 1024) }' "/proc/$pid/status")

xdotool windowminimize "$window" sleep 2 windowmap "$window" sleep 1 \
  windowsize "$window" 900 500 sleep 2 windowsize "$window" 1 1 sleep 1 windowsize "$window" 380 675 sleep 1 \
  || fail "The window went away."
alive "after it was minimised and resized"

"$(dirname "$0")/close-window.py" "$window" || fail "The window could not be asked to close."
for _ in $(seq 40); do
  kill -0 "$pid" 2>/dev/null || break
  sleep 0.5
done
kill -0 "$pid" 2>/dev/null && fail "The game did not end when its window was closed."
wait "$pid" || fail "The game ended with an error when its window was closed."

! grep -q '^Error' "$scratch/errors" || fail "The game logged errors."
[[ -s $scratch/data/cloudData.dat ]] || fail "Closing the window left no save."
echo "The window opened; the game took Play, driving, minimising, resizing and closing, using ${resident} MB."
