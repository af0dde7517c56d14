#!/usr/bin/env bash
# Waits until the game's window WINDOW shows a look that window-looks.sh names, such as menu_shows (the menu,
# also dimmed under a notice, which shows once the game has loaded: only then does a shutdown signal end it
# with a save, and does its console open) or reward_shows. Fails when process PID, if given, ends first, or
# after 60 s, a bound that a busy machine stays far within.
# usage: await-look.sh WINDOW LOOK [PID]
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
window=${1:?usage: await-look.sh WINDOW LOOK [PID]}
wanted=${2:?usage: await-look.sh WINDOW LOOK [PID]}
pid=${3:-}

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
# shellcheck source=window-looks.sh
. "$here/window-looks.sh"

# Whether the process runs: one that has ended stays a zombie until its parent reaps it, which a parent that
# waits for this script cannot do.
running() { [[ -r /proc/$1/status ]] && ! grep -q '^State:[[:space:]]*Z' "/proc/$1/status"; }

for _ in $(seq 240); do
  [[ -z $pid ]] || running "$pid" || exit 1
  # The window may still be growing to its size as it first shows.
  window_size 2>/dev/null && shows "$wanted" 2>/dev/null && exit 0
  sleep 0.25
done
echo "await-look.sh: the window did not show $wanted within 60 s." >&2
exit 1
