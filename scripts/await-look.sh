#!/usr/bin/env bash
# Waits until the game's window WINDOW shows a look that window-looks.sh names, such as reward_shows; fails
# after 60 s, a bound that a busy machine stays far within.
# usage: await-look.sh WINDOW LOOK
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
window=${1:?usage: await-look.sh WINDOW LOOK}
wanted=${2:?usage: await-look.sh WINDOW LOOK}

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
# shellcheck source=window-looks.sh
. "$here/window-looks.sh"
window_size

for _ in $(seq 240); do
  shows "$wanted" && exit 0
  sleep 0.25
done
echo "await-look.sh: the window did not show $wanted within 60 s." >&2
exit 1
