# The checks of the real window, on a virtual X display. Sourced by .ci/run, whose `check`, `scratch` and `output` it uses.

game=src/Desktop/bin/Release/net10.0/QuillAndLumen.dll
data=$scratch/data
width=540
height=960
# What the window left behind: the player's steps and pictures, and the game's log.
kept=$output/window

# The window library loads these X libraries when it starts.
install_window_tools() {
  local missing=() package
  for package in xvfb xdotool libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6; do
    dpkg-query -W -f '${Status}' $package 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  command -v python3 >/dev/null || missing+=(python3)
  [ ${#missing[@]} -eq 0 ] && return

  local as_root=
  [ "$(id -u)" -eq 0 ] || as_root=sudo
  $as_root apt-get update -qq &&
    $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

# within SECONDS COMMAND...
within() {
  local deadline=$((SECONDS + $1))
  shift
  until "$@"; do
    [ $SECONDS -lt $deadline ] || return 1
    sleep 0.2
  done
}

logged() { grep -qs "$1" "$data/logs/game.log"; }

start_display() {
  Xvfb -displayfd 3 -screen 0 "${width}x${height}x24" -fbdir "$scratch" -nolisten tcp -noreset 3>"$scratch/display" 2>/dev/null &
  within 30 test -s "$scratch/display" && export DISPLAY=":$(cat "$scratch/display")"
}

start_game() {
  dotnet $game --data "$data" --screen "${width}x${height}" --time-server local >"$scratch/terminal" 2>&1 &
  game_pid=$!
  within 90 logged "Scene LoadedScreen" && window=$(xdotool search --onlyvisible --name "Quill & Lumen")
}

# The display's memory is a file, and an empty window leaves only a handful of colours in it.
has_drawn() { [ "$(od -An -v -tx4 -w4 "$scratch/Xvfb_screen0" | sort -u | wc -l)" -gt 1000 ]; }

# Accepts the terms and spells the four answers of level 1 by clicks, then opens the level-complete popup.
plays_the_first_level() {
  python3 .ci/play_first_level.py "$scratch/Xvfb_screen0" "$data" "$window" $width $height "$kept" && return
  echo "The window's last picture, the player's steps and the game's log are kept in $kept"
  return 1
}

# refuses REASON ARGUMENTS...: the game fails, with one line that gives the reason.
refuses() {
  local reason=$1 said
  shift
  said=$(timeout 60 dotnet $game --time-server local "$@" 2>&1) && return 1
  echo "$said"
  [[ $said == *"$reason"* && $said != *$'\n'* ]]
}

refuses_without_display() { DISPLAY= WAYLAND_DISPLAY=none refuses "no display" --data "$scratch/unused"; }

has_ended() { ! kill -0 "$game_pid" 2>/dev/null; }

# Starts a second game on a data folder of its own, with no cloud at all, and closes it once it has loaded.
boots_without_a_cloud() {
  local folder=$scratch/offline pid
  dotnet $game --data "$folder" --screen "${width}x${height}" --time-server local --cloud off >>"$scratch/terminal" 2>&1 &
  pid=$!
  within 90 grep -qs "Scene LoadedScreen" "$folder/logs/game.log"
  local booted=$?
  kill -TERM $pid && wait $pid
  [ $booted -eq 0 ] && ! grep -qs " Exception: " "$folder/logs/game.log"
}

closes_cleanly() {
  kill -TERM "$game_pid" && within 20 has_ended && wait "$game_pid" && logged "Closed after" &&
    ! grep -A8 " Exception: " "$data/logs/game.log"
}

check_window() {
  rm -rf "$kept" && mkdir -p "$kept"
  check "the window's tools are installed" install_window_tools &&
    check "the game builds for release" dotnet build src/Desktop -c Release -v quiet &&
    check "the display starts" start_display || return

  check "no display is one clear line" refuses_without_display
  check "an unwritable data folder is one clear line" refuses "cannot be written" --data /dev/null/data
  if check "the window boots to the loaded screen" start_game; then
    check "the window has drawn" within 10 has_drawn
    check "a second copy is refused" refuses "already running" --data "$data"
    check "level 1 is played from the terms to the level-complete popup" plays_the_first_level
    check "the game closes cleanly" closes_cleanly
  fi
  check "the window boots without a cloud" boots_without_a_cloud
  cp "$scratch/terminal" "$data/logs/game.log" "$kept/" 2>/dev/null
  cat "$scratch/terminal"
}
