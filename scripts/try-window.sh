#!/usr/bin/env bash
# Starts the built game on a virtual screen and takes it through the menu, the loading cover, a round,
# the pause window, victory, the reward of account level 2 and the first-upgrade tutorial that follows it
# in the menu, and defeat, minimising and resizing the window in each, and closes the window on the
# defeat screen, or on the reward for a new account level that may follow it. Fails if the window does
# not open, a state is not reached, the game ends by itself or does not end when closed, logs an error,
# or leaves no save behind.
set -euo pipefail
game=${1:?usage: try-window.sh PATH/TO/Morvane.Desktop.dll}

if [[ -z ${MORVANE_VIRTUAL_SCREEN:-} ]]; then
  MORVANE_VIRTUAL_SCREEN=1 exec "$(dirname "$0")/virtual-screen.sh" -s "-screen 0 1366x768x24" "$0" "$@"
fi

scratch=$(mktemp -d)
dotnet "$game" --data-dir "$scratch/data" 2>"$scratch/errors" &
pid=$!
trap 'kill "$pid" 2>/dev/null && wait "$pid" || true; cat "$scratch/errors" >&2; rm -rf "$scratch"' EXIT

fail() {
  echo "$1" >&2
  exit 1
}

alive() {
  kill -0 "$pid" 2>/dev/null || fail "The game ended by itself $1."
}

window=$("$(dirname "$0")/find-window.sh" "$pid") || fail "No window opened."
# shellcheck source=window-looks.sh
. "$(dirname "$0")/window-looks.sh"
window_size
# Both ends, since a zombie may be green: Continue on the victory and defeat screens, Resume on pause.
continue_shows() { green_at 26 78 && green_at 74 78; }
resume_shows() { green_at 26 53 && green_at 74 53; }
# The blue Play again button under Continue is on the defeat screen only.
again_shows() { colour_at 40 90 '\(([0-9]|[1-9][0-9]),[0-9]+,2[0-9][0-9]\)'; }
# Continue is wider than the Claim button of a reward, which may open over the victory.
victory_shows() { continue_shows && green_at 18 80 && ! again_shows; }
defeat_shows() { continue_shows && again_shows; }
# The tutorial's bubbles: over Play for the Upgrades tab, and at the top for the tile and for Buy, where
# the card with its green Buy button is open.
cream_at() { colour_at "$1" "$2" '\(2[4-5][0-9],2[3-5][0-9],2[0-3][0-9]\)'; }
tab_tip_shows() { cream_at 14 72 && cream_at 86 72 && ! play_shows; }
tile_tip_shows() { cream_at 12 27 && ! green_at 90 80; }
buy_tip_shows() { cream_at 12 27 && green_at 90 80; }
buy_tip_is_gone() { ! cream_at 12 27; }

# Waits up to 30 s for a state, which the message names. It looks often, as a reward may open over a
# result screen about a second after it.
await() {
  for _ in $(seq 120); do
    shows "$1" && return 0
    alive "on the way to $2"
    sleep 0.25
  done
  fail "The game did not reach $2 within 30 s."
}

console() { "$(dirname "$0")/console.sh" "$window" "$1" || fail "The console could not be given $1."; }

# Minimises and restores the window, resizes it wide, to one pixel and back, and checks that the game
# still runs.
shake() {
  local pause=0.7
  xdotool windowminimize "$window" sleep "$pause" windowmap "$window" sleep "$pause" \
    windowsize "$window" 900 500 sleep "$pause" windowsize "$window" 1 1 sleep "$pause" \
    windowsize "$window" "$width" "$height" sleep "$pause" \
    || fail "The window went away in $1."
  alive "after it was minimised and resized in $1"
}

await play_shows "the menu's Play button"
sleep 1
shake "the menu"
# The cover comes over the menu at once and lifts about a second later, so it is resized quickly. A press
# that a busy machine lost is given again.
for _ in 1 2 3; do
  # shellcheck disable=SC2046
  xdotool mousemove --window "$window" $(at 50 79) click 1 sleep 0.3 \
    windowsize "$window" 900 500 sleep 0.1 windowsize "$window" 1 1 sleep 0.1 \
    windowsize "$window" "$width" "$height" windowminimize "$window" sleep 0.2 windowmap "$window" \
    || fail "The window went away in the loading cover."
  alive "after it was minimised and resized in the loading cover"
  for _ in $(seq 20); do
    shows play_shows || break 2
    sleep 0.5
  done
done
shows play_shows && fail "Pressing Play did not leave the menu."
sleep 4
alive "after Play was pressed"
# A size that the window was given while the game was busy loading may reach the display after the game's own
# answer to the one pixel before it, which grows the window back to its least size; it is given again, so that
# the looks below see the window at the size that they were made for.
xdotool windowsize "$window" "$width" "$height" sleep 0.7 || fail "The window went away after the loading cover."

# A tip may come up over the round or the pause window, and a click first puts it away; a busy machine
# may take a few seconds to show what a press leads to, so each press is given that long.
press_until() {
  for _ in $(seq 10); do
    # shellcheck disable=SC2046
    xdotool mousemove --window "$window" $(at "$1" "$2") click 1
    for _ in $(seq 6); do
      sleep 0.5
      shows "$3" && return 0
      alive "on the way to $4"
    done
  done
  fail "The game did not reach $4 after ten presses."
}
pause_is_gone() { ! resume_shows; }
play_is_gone() { ! play_shows; }
press_until 92 4 resume_shows "the pause window"
shake "the pause window"
press_until 50 53 pause_is_gone "the round after the pause"

# Drives in a circle with the button held, as a player does.
# shellcheck disable=SC2046
xdotool mousemove --window "$window" $(at 50 60) mousedown 1
for corner in "70 60" "70 75" "50 85" "30 75" "30 60" "50 50" "70 60" "50 85"; do
  # shellcheck disable=SC2086
  xdotool mousemove --window "$window" $(at $corner) sleep 0.7
done
xdotool mouseup 1
alive "while driving"
resident=$(awk '/VmRSS/ { print int($2 / 1024) }' "/proc/$pid/status")
shake "a round"

# Gives a command until the state that it leads to shows: one given before a round has loaded, which a
# busy machine may take long to do, is refused with a warning.
console_until() {
  for _ in 1 2 3 4; do
    console "$1"
    for _ in $(seq 60); do
      shows "$2" && return 0
      alive "on the way to $3"
      sleep 0.25
    done
  done
  fail "The game did not reach $3 after the console was told $1 four times."
}

console_until ForceSuccess victory_shows "the victory screen"
shake "the victory screen"
# A round pays at least 10 trophies, and a good place 20 or more, which reaches account level 2. Its
# reward opens over the result once the trophies have come in, and after it the menu's first-upgrade
# tutorial spotlights one control at a time, Play too. So that this comes after every first round, 10 more
# are given when the reward has not come by now: still short of level 3 (55), and less likely to reach
# it with the second round's trophies than giving them always.
shows reward_shows || console "AddTrophy 10"
await reward_shows "the reward of account level 2"
shake "the reward of account level 2"
# Claiming leads to the menu, so a press is repeated only while the reward still shows.
press_until 50 80 reward_is_gone "the menu after the reward"
await tab_tip_shows "the tutorial's tip on the Upgrades tab"
shake "the menu's tutorial"
press_until 86 95 tile_tip_shows "the tutorial's tip on the first upgrade"
press_until 28 77 buy_tip_shows "the tutorial's tip on Buy"
press_until 82 80 buy_tip_is_gone "the end of the tutorial"
press_until 50 95 play_shows "the menu's Play button after the tutorial"
press_until 50 79 play_is_gone "the second round"
console_until ForceFailure defeat_shows "the defeat screen"
shake "the defeat screen"

"$(dirname "$0")/close-window.py" "$window" || fail "The window could not be asked to close."
for _ in $(seq 40); do
  kill -0 "$pid" 2>/dev/null || break
  sleep 0.5
done
kill -0 "$pid" 2>/dev/null && fail "The game did not end when its window was closed."
wait "$pid" || fail "The game ended with an error when its window was closed."

! grep -q '^Error' "$scratch/errors" || fail "The game logged errors."
[[ -s $scratch/data/cloudData.dat ]] || fail "Closing the window left no save."
echo "The window opened; the game was minimised and resized in every state and closed, using ${resident} MB while driving."
