#!/usr/bin/env bash
# Prints the id of the game's window that process PID opened, once it is shown; fails after 60 s or when
# the process ends first. Only that process's windows are looked at, so other programs on a shared display
# are never touched. This xdotool takes --pid and --name together as either condition, so the name is
# compared here.
# usage: find-window.sh PID
set -euo pipefail
pid=${1:?usage: find-window.sh PID}

# Whether the process runs: one that has ended stays a zombie until its parent reaps it, which a parent that
# waits for this script's answer cannot do.
running() { [[ -r /proc/$1/status ]] && ! grep -q '^State:[[:space:]]*Z' "/proc/$1/status"; }

for _ in $(seq 120); do
  for window in $(xdotool search --onlyvisible --pid "$pid" 2>/dev/null); do
    if [[ $(xdotool getwindowname "$window" 2>/dev/null) == Morvane ]]; then
      echo "$window"
      exit 0
    fi
  done
  running "$pid" || exit 1
  sleep 0.5
done
exit 1
