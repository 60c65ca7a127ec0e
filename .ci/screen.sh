# The screen helpers of the checks that drive a real window; sourced, with $out, $name, $window and $pid set by them.

has_window_manager() { wmctrl -m >/dev/null 2>&1; }

has_ended() { ! kill -0 "$pid" 2>/dev/null; }

shoot() { import -silent -window "$window" "$out/$name-$1.png"; }

# locate X Y: where a point of the game's 1920 x 1080 screen, from its lower left corner, is in the window.
locate() {
  local WIDTH HEIGHT
  eval "$(xdotool getwindowgeometry --shell "$window" | grep -E '^(WIDTH|HEIGHT)=')"
  local height=$((WIDTH * 9 / 16 < HEIGHT ? WIDTH * 9 / 16 : HEIGHT))
  x=$((WIDTH / 2 + ($1 - 960) * height / 1080)) y=$((HEIGHT / 2 - ($2 - 540) * height / 1080))
}

# shows_colour SHOT X Y RRGGBB: the game's screen has that colour at that point.
shows_colour() {
  locate "$2" "$3"
  shoot "$1" && [[ $(convert "$out/$name-$1.png" -depth 8 -format "%[hex:p{$x,$y}]" info:) == "${4^^}"* ]]
}

click() {
  locate "$1" "$2"
  xdotool mousemove --window "$window" "$x" "$y" sleep 0.1 mousedown 1 sleep 0.1 mouseup 1
}
