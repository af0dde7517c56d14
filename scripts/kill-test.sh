#!/usr/bin/env bash
# Kills the real game at random moments, many of them just after it was told to save, and checks that
# every next start loads the saves that it finds and that the saved progress never goes back. In most runs
# the console adds a coin once the game has loaded, so the coins on disk grow. Then starts two copies on
# one folder and checks that the second is turned away and the first one's progress is kept.
# usage: kill-test.sh PATH/TO/Morvane.Desktop.dll [KILLS [PATH/TO/Morvane.Playtest.dll]]
set -euo pipefail
usage="usage: kill-test.sh PATH/TO/Morvane.Desktop.dll [KILLS [PATH/TO/Morvane.Playtest.dll]]"
game=${1:?$usage}
kills=${2:-20}
# The playtest tool reads the saves as the game does; a build puts it beside the game.
playtest=${3:-$(dirname "$game")/../../Morvane.Playtest/release/Morvane.Playtest.dll}
here=$(cd "$(dirname "$0")" && pwd)

if [[ -z ${MORVANE_VIRTUAL_SCREEN:-} ]]; then
  [[ -f $playtest ]] || { echo "There is no $playtest to read the saves with; build tools/Morvane.Playtest, or name it. $usage" >&2; exit 1; }
  MORVANE_VIRTUAL_SCREEN=1 exec "$(dirname "$0")/virtual-screen.sh" -s "-screen 0 1366x768x24" "$0" "$game" "$kills" "$playtest"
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

# shellcheck source=window-looks.sh
. "$here/window-looks.sh"

# Starts the game and waits for its menu: the boot reports a save that did not load only after the window
# shows, and before the menu does. The notice of a save that did not load dims the menu, so the report
# itself also ends the wait.
start() {
  dotnet "$game" --data-dir "$data" 2>"$scratch/errors" &
  pid=$!
  window=$("$here/find-window.sh" "$pid") || fail "No window opened."
  window_size
  for _ in $(seq 120); do
    grep -q 'did not load' "$scratch/errors" && return 0
    shows play_shows && return 0
    kill -0 "$pid" 2>/dev/null || fail "The game ended by itself before its menu showed."
    sleep 0.25
  done
  fail "The game's menu did not show within 30 s."
}

# A damaged or half-written file is reported as not loading, and kept aside under another name.
check_loaded() {
  ! grep -q 'did not load' "$scratch/errors" || fail "After kill $1 a save did not load."
  ! compgen -G "$data/*.unreadable-*" >/dev/null || fail "After kill $1 a save was put aside as unreadable."
}

# The coins that the saves on disk hold, read as the game reads them at start.
saved_coins() {
  local line
  line=$(dotnet "$playtest" saved --data-dir "$data" 2>&1) || fail "After $1 the saves did not read back: $line"
  sed -nE 's/.*"coins":([0-9]+).*/\1/p' <<<"$line"
}

# The console opens only once the game has loaded, which the script waits for, and it is closed once the
# line has run.
add_coin() { "$here/console.sh" "$window" "AddCoins 1" || fail "The console could not be given AddCoins 1."; }

random_seconds() { awk -v most="$1" -v seed="$RANDOM" 'BEGIN { srand(seed); printf "%.2f", rand() * most }'; }

saved=0
grown=0
kept=0
for kill in $(seq "$kills"); do
  start
  check_loaded "$kill"
  if ((RANDOM % 3)); then
    add_coin
    sleep "$(random_seconds 1.5)"
  else
    sleep "$(random_seconds 5)"
  fi
  # Losing the focus saves at once, so the kill often lands while the files are written.
  if ((RANDOM % 2)); then
    xdotool windowminimize "$window" 2>/dev/null || true
    sleep "$(random_seconds 0.2)"
  fi
  kill -9 "$pid" 2>/dev/null || fail "The game ended by itself before kill $kill."
  wait "$pid" 2>/dev/null || true
  pid=
  [[ -s $data/cloudData.dat ]] && saved=$((saved + 1))
  coins=$(saved_coins "kill $kill")
  ((coins >= kept)) || fail "Kill $kill lost progress: the saves held $kept coins before that run, and $coins after it."
  ((coins > kept)) && grown=$((grown + 1))
  kept=$coins
done

start
check_loaded "$kills"
((saved > 0)) || fail "The game never saved, so the kills proved nothing."
# A coin that was given but not yet saved when the saves were read is followed by another.
for _ in 1 2 3; do
  add_coin
  for _ in $(seq 10); do
    sleep 0.5
    coins=$(saved_coins "the last start")
    ((coins > kept)) && break 2
  done
done
# So the start loaded every coin that the kills left on disk.
((coins > kept)) || fail "The game started on $kept saved coins, but the one added by the console was never saved."
kept=$coins

# A second copy that is wrongly let in would play on, so it is given a while to be turned away.
second=$(timeout 60 dotnet "$game" --data-dir "$data" 2>&1) && fail "A second copy started on the same folder."
grep -q 'Another copy of Morvane, or another program, is using' <<<"$second" || fail "The second copy did not say why it stopped: $second"
kill "$pid" && wait "$pid" || fail "The first copy did not end cleanly after the second was turned away."
pid=
coins=$(saved_coins "the clean end")
((coins >= kept)) || fail "The clean end lost progress: $kept coins were saved, and $coins after it."
kept=$coins
start
check_loaded "the two copies"
kill "$pid" && wait "$pid" || true
pid=
coins=$(saved_coins "the two copies")
((coins >= kept)) || fail "The start after the two copies lost progress: $kept coins were saved, and $coins after it."

echo "Killed the game $kills times, $saved of them with a save on disk and $grown with more coins saved than before;"
echo "every start loaded what it found, and the saved progress never went back."
