#!/usr/bin/env bash
# Waits until the game's window WINDOW shows its menu, also dimmed under a notice, which it does once it
# has loaded: only then does a shutdown signal end it with a save, and does its console open. Fails when
# process PID ends first, or after 60 s, a bound that a busy machine stays far within.
# usage: await-menu.sh WINDOW PID
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
window=${1:?usage: await-menu.sh WINDOW PID}
pid=${2:?usage: await-menu.sh WINDOW PID}

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
# shellcheck source=window-looks.sh
. "$here/window-looks.sh"

# Whether the process runs: one that has ended stays a zombie until its parent reaps it, which a parent that
# waits for this script cannot do.
running() { [[ -r /proc/$1/status ]] && ! grep -q '^State:[[:space:]]*Z' "/proc/$1/status"; }

for _ in $(seq 240); do
  running "$pid" || exit 1
  # The window may still be growing to its size as it first shows.
  window_size 2>/dev/null && shows menu_shows 2>/dev/null && exit 0
  sleep 0.25
done
echo "await-menu.sh: the game's menu did not show within 60 s." >&2
exit 1
