#!/usr/bin/env bash
# Starts the built game on a virtual screen, then clicks and resizes its window.
# Fails if the window does not open, the game ends by itself, or it logs an error.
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

window=$(timeout 30 xdotool search --sync --onlyvisible --name '^Morvane$') || fail "No window opened."
sleep 6
xdotool mousemove --window "$window" 190 600 mousedown 1 sleep 0.3 mouseup 1 sleep 3 \
  windowsize "$window" 900 500 sleep 2 || fail "The window went away."

kill -0 "$pid" 2>/dev/null || fail "The game ended by itself."
! grep -q '^Error' "$scratch/errors" || fail "The game logged errors."
echo "The window opened, and took a click and a resize."
