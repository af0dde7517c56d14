#!/usr/bin/env bash
# Gives the game's developer console a line, as a player types it: opens the console with the key below
# Escape, types the line and Enter, and closes the console again. Each step waits for the window to show
# the one before it, so that a busy machine's slow frames lose no key: the console opens only once the
# game has loaded, and keys pressed before then are not for it. Closing it shows that the line has run,
# since the game takes keys in order. With --open the console is left open, as after a line that restarts
# the game, whose new console is closed. With --saved DATA, it then waits until the saves in the data
# folder DATA are replaced, or its problems.log tells of another save that failed or did not end. Fails
# when a step is not shown within 30 s, or the window goes away.
# usage: console.sh [--open] [--saved DATA] WINDOW LINE
set -euo pipefail
usage="usage: console.sh [--open] [--saved DATA] WINDOW LINE"
here=$(cd "$(dirname "$0")" && pwd)
open=
data=
while [[ ${1:-} == --* ]]; do
  case $1 in
    --open) open=1 ;;
    --saved) data=${2:?$usage} && shift ;;
    *) echo "$usage" >&2 && exit 2 ;;
  esac
  shift
done
window=${1:?$usage}
line=${2:?$usage}

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
# shellcheck source=window-looks.sh
. "$here/window-looks.sh"
window_size

fail() {
  echo "console.sh: $1" >&2
  exit 1
}

# What the saves are now: the save's file, which each save replaces, and the number of failures told of so far,
# which a log made anew starts again from nought.
save_file() { stat -c '%i %s %y' "$data/cloudData.dat" 2>/dev/null || true; }
failures() {
  local count
  count=$(grep -scE 'Saving .*(failed|did not end)' "$data/problems.log") || true
  echo "${count:-0}"
}
[[ -z $data ]] || { saved_before=$(save_file) && failed_before=$(failures); }

# A press that a game still loading did not take is given again, but only after a while, as a slow frame
# may take it late, and a second press would close the console again.
opened=
for look in $(seq 120); do
  if ((look % 20 == 1)); then
    xdotool key --window "$window" grave || fail "The window went away before the console opened."
  fi
  sleep 0.25
  if shows console_shows; then
    opened=1
    break
  fi
done
[[ -n $opened ]] || fail "The console did not open within 30 s for: $line"

# Everything after the line would be typed too, so Enter is pressed by a command of its own.
{ xdotool type --window "$window" "$line" && xdotool key --window "$window" Return; } \
  || fail "The window went away while the console was told: $line"

if [[ -z $open ]]; then
  xdotool key --window "$window" grave || fail "The window went away before the console closed."
  closed=
  for _ in $(seq 120); do
    sleep 0.25
    xdotool getwindowgeometry "$window" >/dev/null 2>&1 || fail "The window went away after: $line"
    if ! shows console_shows; then
      closed=1
      break
    fi
  done
  [[ -n $closed ]] || fail "The console did not close within 30 s after: $line"
fi

if [[ -n $data ]]; then
  for _ in $(seq 120); do
    [[ $(save_file) != "$saved_before" ]] && exit 0
    (($(failures) > failed_before)) && exit 0
    sleep 0.25
  done
  fail "Within 30 s of '$line', no save was written in $data, and none was told to fail."
fi
