#!/usr/bin/env bash
# Closes the window of a refused start by its button, as a player would, once it shows. With a process id, fails
# where find-refusal.sh finds none; with a command, runs it, closes the refusal of whichever window of the display
# shows one, and exits with the command's code.
# usage: close-refusal.sh PID | close-refusal.sh -- COMMAND...
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
usage="usage: close-refusal.sh PID | close-refusal.sh -- COMMAND..."

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
# shellcheck source=window-looks.sh
. "$here/window-looks.sh"

press() {
  local window=$1 width height button_y
  window_size && look && refusal_shows
  xdotool mousemove --window "$window" $((width / 2)) "$button_y" click 1
}

if [[ ${1:?$usage} != -- ]]; then
  window=$("$here/find-refusal.sh" "$1")
  press "$window"
  exit 0
fi

shift
(($# > 0)) || { echo "$usage" >&2; exit 2; }
"$@" &
pid=$!
if window=$("$here/find-refusal.sh" "$pid" --any); then
  press "$window"
fi
wait "$pid"
