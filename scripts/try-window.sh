#!/usr/bin/env bash
# Starts the built game on a virtual screen and takes it through the menu, the loading cover, a round,
# the pause window, victory and defeat, minimising and resizing the window in each, and closes the
# window on the defeat screen, or on the reward for a new account level that may follow it. Fails if the window does not open, a state is not reached, the game ends
# by itself or does not end when closed, logs an error, or leaves no save behind.
set -euo pipefail
game=${1:?usage: try-window.sh PATH/TO/Morvane.Desktop.dll}

if [[ -z ${MORVANE_VIRTUAL_SCREEN:-} ]]; then
  MORVANE_VIRTUAL_SCREEN=1 exec xvfb-run --auto-servernum --server-args="-screen 0 1366x768x24" "$0" "$@"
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
# The window opens at 9:16, so these points are the same share of the screen at any size.
read -r width height < <(xdotool getwindowgeometry --shell "$window" | awk -F= '/WIDTH|HEIGHT/ { print $2 }' | paste -sd' ')
at() { echo "$((width * $1 / 100)) $((height * $2 / 100))"; }

# Whether a pixel at that share of the window matches a pattern of ImageMagick's "(R,G,B" text.
colour_at() {
  local x y
  eval "$(xdotool getwindowgeometry --shell "$window" | grep -E '^[XY]=')"
  read -r x y < <(at "$1" "$2")
  xwd -root -silent | convert xwd:- -crop "1x1+$((X + x))+$((Y + y))" -depth 8 txt:- | grep -qE "$3"
}
green_at() { colour_at "$1" "$2" '\((([0-9]|[1-9][0-9]|1[0-4][0-9]),(1[6-9][0-9]|2[0-9][0-9]),)'; }
play_shows() { green_at 26 81; }
# Both ends, since a zombie may be green: Continue on the victory and defeat screens, Resume on pause.
continue_shows() { green_at 26 78 && green_at 74 78; }
resume_shows() { green_at 26 53 && green_at 74 53; }
# The blue Play again button under Continue is on the defeat screen only.
again_shows() { colour_at 40 90 '\(([0-9]|[1-9][0-9]),[0-9]+,2[0-9][0-9]\)'; }
victory_shows() { continue_shows && ! again_shows; }
defeat_shows() { continue_shows && again_shows; }

# Waits up to 30 s for a state, which the message names.
await() {
  for _ in $(seq 60); do
    "$1" && return 0
    alive "on the way to $2"
    sleep 0.5
  done
  fail "The game did not reach $2 within 30 s."
}

console() {
  xdotool key --window "$window" grave sleep 0.5 type --window "$window" "$1"
  xdotool key --window "$window" Return sleep 0.5 key --window "$window" grave
}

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
# The cover comes over the menu at once and lifts about a second later, so it is resized quickly.
# shellcheck disable=SC2046
xdotool mousemove --window "$window" $(at 50 79) click 1 sleep 0.3 \
  windowsize "$window" 900 500 sleep 0.1 windowsize "$window" 1 1 sleep 0.1 \
  windowsize "$window" "$width" "$height" windowminimize "$window" sleep 0.2 windowmap "$window" \
  || fail "The window went away in the loading cover."
alive "after it was minimised and resized in the loading cover"
for _ in $(seq 30); do
  play_shows || break
  sleep 0.5
done
play_shows && fail "Pressing Play did not leave the menu."
sleep 4
alive "after Play was pressed"

# A tip may come up over the round or the pause window, and a click first puts it away.
press_until() {
  for _ in $(seq 10); do
    # shellcheck disable=SC2046
    xdotool mousemove --window "$window" $(at "$1" "$2") click 1 sleep 1
    "$3" && return 0
    alive "on the way to $4"
  done
  fail "The game did not reach $4 after ten presses."
}
pause_is_gone() { ! resume_shows; }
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

console ForceSuccess
await victory_shows "the victory screen"
shake "the victory screen"
# shellcheck disable=SC2046
xdotool mousemove --window "$window" $(at 50 78) click 1
await play_shows "the menu after a victory"
# shellcheck disable=SC2046
xdotool mousemove --window "$window" $(at 50 79) click 1
sleep 6
console ForceFailure
await defeat_shows "the defeat screen"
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
