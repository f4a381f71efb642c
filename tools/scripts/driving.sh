# What the scripts that drive the game's real window share: a virtual display, and steps that wait for the screen that
# an input leads to. The game names each screen that it shows, one a line, in the file given after its "-trace".
# Set before the steps: out (the folder of pictures and output), work (a folder of the script's own), trace (the
# game's trace file) and game (the game's process); screen, the display's size, may be set too (1280x720 unless it is).

# Starts a display of our own, whichever number is free, and exports it.
start_display() {
  screen=${screen:-1280x720}
  [[ $screen =~ ^([0-9]+)x([0-9]+)$ ]] || { echo "$(basename "$0"): a screen is written as 1280x720" >&2; exit 2; }
  screen_height=${BASH_REMATCH[2]}
  Xvfb -displayfd 3 -screen 0 "${screen}x24" -nolisten tcp 3>"$work/display" 2>/dev/null &
  xvfb=$!
  until [[ -s $work/display ]]; do kill -0 "$xvfb" || { echo "Xvfb did not start" >&2; exit 1; }; sleep 0.1; done
  export DISPLAY=":$(cat "$work/display")"
  # With the Wayland client library installed the window library tries a Wayland session first, finds none and says
  # so on standard error, which the steps take for a fault.
  export SDL_VIDEO_DRIVER=x11
}

fail() {
  echo "$(basename "$0"): $1" >&2
  import -window root "$out/failed.png" 2>/dev/null || true
  [[ -s $out/stderr.txt ]] && sed 's/^/  /' "$out/stderr.txt" >&2
  exit 1
}

# The number of screens shown so far.
shown() { [[ -f $trace ]] && wc -l <"$trace" || echo 0; }

# step SCREEN COMMAND...: runs the command, and again every 10 s, until SCREEN is shown after what was shown before.
step() {
  local screen=$1 before waited=0
  shift
  before=$(shown)
  "$@"
  # A Windows build ends its lines with a carriage return as well.
  until tail -n "+$((before + 1))" "$trace" 2>/dev/null | tr -d '\r' | grep -qx "ui $screen"; do
    kill -0 "$game" 2>/dev/null || fail "the game ended before $screen was shown"
    [[ -s $out/stderr.txt ]] && fail "the game wrote to standard error before $screen was shown"
    sleep 0.1
    ((++waited % 100)) || "$@"
    ((waited < ${step_limit:-1200})) || fail "$screen was not shown within $((${step_limit:-1200} / 10)) s"
  done
  echo "  $screen"
}

# Wine leaves the focus on the root window, which xdotool reports at each key; it does not matter here.
xdo() { xdotool "$@" 2> >(grep -v XGetInputFocus >&2); }
window() { xdotool search --name '^Orvix$' | head -1; }
# click X Y: a point of the picture as it is at 1280 x 720, scaled to the display (the clicks are placed for 16:9).
click() {
  xdo mousemove --window "$(window)" $((($1 * screen_height + 360) / 720)) $((($2 * screen_height + 360) / 720)) click 1
}
press() { xdo key --window "$(window)" "$1"; }
nothing() { :; }

# From the title, once it is shown, into the escape: a new slot, the opening, then a walk round the first room, with
# the shots of the sentries in the air. Leaves the picture fight.png.
drive_from_title() {
  step UISaveData click 225 391      # Start
  step UINewSaveSetting press space  # the first slot, empty
  step UIOpenning click 640 462      # Hatch
  step UICombat press space          # skips the opening; the escape begins

  local key
  for key in d s a w; do
    xdo keydown --window "$(window)" "$key"
    sleep 0.5
    xdo keyup --window "$(window)" "$key"
  done
  import -window root "$out/fight.png"
  [[ -s $out/stderr.txt ]] && fail "the game wrote to standard error during the fight"
  return 0
}
