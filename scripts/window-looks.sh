# Sourced by the window scripts: looks at the game's window as a player sees it. Needs $window, the window's
# id, and $scratch, a folder for the picture; window_size sets $width and $height.
# shellcheck shell=bash

window_size() {
  read -r width height < <(xdotool getwindowgeometry --shell "$window" | awk -F= '/WIDTH|HEIGHT/ { print $2 }' | paste -sd' ')
}

# The window opens at 9:16, so these points are the same share of the screen at any size.
at() { echo "$((width * $1 / 100)) $((height * $2 / 100))"; }

# Takes a picture of the window for the checks below, so that the parts of one check see the same frame
# and a check that looks at many points is not slowed by taking the screen for each.
# Fails where the window has gone, rather than look again where it was.
# The corner is the one that the display gives, as a window manager's frame shifts the one that xdotool says.
look() {
  local X Y
  read -r X Y < <(xwininfo -id "$window" 2>/dev/null | awk '/Absolute upper-left [XY]/ { print $4 }' | paste -sd' ')
  [[ -n $Y ]] || return 2
  xwd -root -silent | convert xwd:- -crop "${width}x${height}+$X+$Y" +repage -depth 8 "$scratch/window.ppm"
}
shows() { look && "$1"; }
# Whether a pixel at that share of the window in the latest picture matches a pattern of ImageMagick's
# "(R,G,B" text.
colour_at() {
  local x y
  read -r x y < <(at "$1" "$2")
  convert "$scratch/window.ppm" -crop "1x1+$x+$y" -depth 8 txt:- | grep -qE "$3"
}
green_at() { colour_at "$1" "$2" '\((([0-9]|[1-9][0-9]|1[0-4][0-9]),(1[6-9][0-9]|2[0-9][0-9]),)'; }
# The menu's Play button, which shows once the boot has loaded the saves.
play_shows() { green_at 26 81; }
# The same, dimmed under a notice, such as the one of a save that did not load.
dimmed_play_shows() { colour_at 26 81 '\(([3-5][0-9]),([6-8][0-9]),([3-5][0-9])\)' && colour_at 74 81 '\(([3-5][0-9]),([6-8][0-9]),([3-5][0-9])\)'; }
menu_shows() { play_shows || dimmed_play_shows; }
# The Claim button of a reward, which is narrower than Play and than Continue.
reward_shows() { green_at 26 80 && green_at 74 80 && ! green_at 18 80 && ! green_at 82 80; }
reward_is_gone() { ! reward_shows; }
# The developer console: its dark backdrop over the top half of the window, and its prompt's row, a little
# lighter, across the window just above the middle. The boot's dark frames are all of one colour. Only the
# edges are looked at, as the console's lines fill the backdrop between its margins once there are many.
console_shows() {
  local backdrop='\(([0-2][0-9]),([0-2][0-9]),([0-3][0-9])\)'
  local prompt='\((2[5-9]|3[0-9]|4[0-5]),(3[0-9]|4[0-6]),(4[6-9]|5[0-9]|6[0-2])\)'
  colour_at 1 3 "$backdrop" && colour_at 99 3 "$backdrop" && colour_at 1 44 "$backdrop" && colour_at 99 44 "$backdrop" &&
    colour_at 1 49 "$prompt" && colour_at 99 49 "$prompt"
}
# The small window of a start that was refused: its backdrop in a top corner, and its button in the bottom fifth
# of the window's middle column, whose middle row refusal_shows sets as $button_y. The window scales with the screen.
refusal_shows() {
  local rows
  convert "$scratch/window.ppm" -crop "1x1+4+4" -depth 8 txt:- | grep -qE '\(30,32,50\)' || return 1
  rows=$(convert "$scratch/window.ppm" -crop "1x$((height / 5))+$((width / 2))+$((height - height / 5))" +repage \
    -depth 8 txt:- | grep -E '\((74,186,96|104,214,124)\)' | cut -d: -f1 | cut -d, -f2) || return 1
  button_y=$((height - height / 5 + ($(head -1 <<<"$rows") + $(tail -1 <<<"$rows")) / 2))
}
