#!/usr/bin/env bash
# Prints the id of the window in which the game, process PID, shows a refused start, once it shows. Fails once
# the process ends, or its window shows the menu instead, or after 60 s. With --any, the windows of every
# process on the display are looked at, for a game that another program started.
# usage: find-refusal.sh PID [--any]
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
pid=${1:?usage: find-refusal.sh PID [--any]}
search=(--onlyvisible --pid "$pid")
[[ ${2:-} == --any ]] && search=(--onlyvisible --name '^Morvane$')
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
# shellcheck source=window-looks.sh
. "$here/window-looks.sh"

running() { [[ -r /proc/$1/status ]] && ! grep -q '^State:[[:space:]]*Z' "/proc/$1/status"; }

for _ in $(seq 240); do
  running "$pid" || exit 1
  for window in $(xdotool search "${search[@]}" 2>/dev/null); do
    [[ $(xdotool getwindowname "$window" 2>/dev/null) == Morvane ]] || continue
    window_size 2>/dev/null && look 2>/dev/null || continue
    refusal_shows && { echo "$window"; exit 0; }
    [[ ${2:-} == --any ]] || ! menu_shows || exit 1
  done
  sleep 0.25
done
exit 1
