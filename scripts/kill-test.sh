#!/usr/bin/env bash
# Kills the real game at random moments, many of them just after it was told to save, and checks that
# every next start loads the saves that it finds. Then starts two copies on one folder and checks that
# the second is turned away and the first one's save still loads.
# usage: kill-test.sh PATH/TO/Morvane.Desktop.dll [KILLS]
set -euo pipefail
game=${1:?usage: kill-test.sh PATH/TO/Morvane.Desktop.dll [KILLS]}
kills=${2:-20}

if [[ -z ${MORVANE_VIRTUAL_SCREEN:-} ]]; then
  MORVANE_VIRTUAL_SCREEN=1 exec xvfb-run --auto-servernum --server-args="-screen 0 1366x768x24" "$0" "$@"
fi

scratch=$(mktemp -d)
data=$scratch/data
pid=
trap '[[ -n $pid ]] && kill -9 "$pid" 2>/dev/null; rm -rf "$scratch"' EXIT

fail() {
  echo "$1" >&2
  [[ -f $scratch/errors ]] && cat "$scratch/errors" >&2
  exit 1
}

start() {
  dotnet "$game" --data-dir "$data" 2>"$scratch/errors" &
  pid=$!
  window=$(timeout 30 xdotool search --sync --onlyvisible --pid "$pid" --name '^Morvane$') || fail "No window opened."
}

# A damaged or half-written file is reported as not loading, and kept aside under another name.
check_loaded() {
  ! grep -q 'did not load' "$scratch/errors" || fail "After kill $1 a save did not load."
  ! compgen -G "$data/*.unreadable-*" >/dev/null || fail "After kill $1 a save was put aside as unreadable."
}

random_seconds() { awk -v most="$1" -v seed="$RANDOM" 'BEGIN { srand(seed); printf "%.2f", rand() * most }'; }

saved=0
for kill in $(seq "$kills"); do
  start
  check_loaded "$kill"
  sleep "$(random_seconds 6)"
  # Losing the focus saves at once, so the kill often lands while the files are written.
  if ((RANDOM % 2)); then
    xdotool windowminimize "$window" 2>/dev/null || true
    sleep "$(random_seconds 0.2)"
  fi
  kill -9 "$pid" 2>/dev/null || fail "The game ended by itself before kill $kill."
  wait "$pid" 2>/dev/null || true
  pid=
  [[ -s $data/cloudData.dat ]] && saved=$((saved + 1))
done

start
check_loaded "$kills"
# A shutdown signal ends the game with a save only once it has finished loading.
sleep 5
((saved > 0)) || fail "The game never saved, so the kills proved nothing."

second=$(dotnet "$game" --data-dir "$data" 2>&1) && fail "A second copy started on the same folder."
grep -q 'Another copy of Morvane is already using' <<<"$second" || fail "The second copy did not say why it stopped: $second"
kill "$pid" && wait "$pid" || fail "The first copy did not end cleanly after the second was turned away."
pid=
start
check_loaded "the two copies"
kill "$pid" && wait "$pid" || true
pid=

echo "Killed the game $kills times, $saved of them with a save on disk; every start loaded what it found."
