#!/usr/bin/env bash
# Starts the real executable on the current display, plays it with the mouse, and tries the ways in which it must refuse to start.
# A refusal of a save that cannot be written locks the file: by its mode for a plain user, and as immutable for the super-user.
set -euo pipefail
out=$1
brello=artifacts/bin/Brello/release/brello
profile=$(mktemp -d)
trap 'kill "${game:-}" 2>/dev/null || true; chattr -i "$profile/preferences.db" 2>/dev/null || true; rm -rf "$profile"' EXIT

fail() { echo "$1"; tail -n 20 "$profile"/brello*.log 2>/dev/null; exit 1; }

# refuses WORDS COMMAND...: one sentence with those words, and a non-zero exit.
refuses() {
  local words=$1 said
  shift
  said=$("$@" 2>&1) && fail "It did not refuse: $*"
  [[ $said == *"$words"* && $said != *$'\n'* ]] || fail "Expected one sentence about \"$words\", not: $said"
}

eventually() {
  local deadline=$((SECONDS + 45))
  until "$@"; do
    [ "$SECONDS" -lt "$deadline" ] || fail "Never came true: $*"
    sleep 0.3
  done
}

photograph() { xwd -silent -id "$window" | convert xwd:- "$out/$1.png"; }

# Takes a point of the 1080 by 1920 canvas, from its top left.
click() {
  eval "$(xdotool getwindowgeometry --shell "$window")"
  xdotool mousemove --window "$window" $(($1 * WIDTH / 1080)) $(($2 * HEIGHT / 1920)) sleep 0.1 mousedown 1 sleep 0.15 mouseup 1
}

# A click with no hold: its press and release reach the game in one batch of window events.
tap() {
  eval "$(xdotool getwindowgeometry --shell "$window")"
  xdotool mousemove --window "$window" $(($1 * WIDTH / 1080)) $(($2 * HEIGHT / 1920)) sleep 0.1 click 1
}

launch() {
  rm -f "$profile/brello.log"
  "$brello" --profile "$profile" "$@" 2>"$profile/terminal.txt" &
  game=$!
  window=$(timeout 60 xdotool search --sync --name '^Brello$' | head -n 1)
  eventually grep -qs "Load data level: 1" "$profile/brello.log"
}

quit() {
  kill -TERM "$game"
  wait "$game" || fail "It did not exit cleanly."
  ! grep -q '\[ERR\]' "$profile/brello.log" || fail "It logged an error."
}

skips_tutorials() { xdotool windowfocus "$window" keydown v sleep 0.15 keyup v && grep -aqs '"tutorial":\[[0-9]*,' "$profile"/preferences.db*; }

opens_settings() { click 1000 72 && sleep 1 && grep -qs Setting_Btn "$profile/events.jsonl"; }

opens_settings_with_a_tap() { tap 1000 72 && sleep 1 && grep -qs Setting_Btn "$profile/events.jsonl"; }

keeps_least_size() {
  xdotool windowsize "$window" 320 480
  sleep 1
  eval "$(xdotool getwindowgeometry --shell "$window")"
  [ "$WIDTH" -ge 405 ] && [ "$HEIGHT" -ge 720 ]
}

lock_against_writing() {
  chmod 444 "$1"
  if [ "$(id -u)" = 0 ]; then chattr +i "$1"; fi
}

refuses "--help" "$brello" --no-such-option
refuses "display" env -u DISPLAY "$brello" --profile "$profile"
refuses "OpenGL" xvfb-run --auto-servernum --server-args='-extension GLX' "$brello" --profile "$profile"
refuses "cannot be written" "$brello" --profile /dev/null/profile

launch --test-build
refuses "already running" "$brello" --profile "$profile"
rm "$profile/brello.lock"
refuses "already running" "$brello" --profile "$profile"
eventually skips_tutorials
keeps_least_size || fail "The window can be made smaller than its text can be read in."
quit
[ ! -s "$profile/terminal.txt" ] || fail "It wrote to the terminal: $(head -n 3 "$profile/terminal.txt")"

lock_against_writing "$profile/preferences.db"
refuses "preferences.db cannot be written" "$brello" --profile "$profile"
chattr -i "$profile/preferences.db" 2>/dev/null || true
chmod 644 "$profile/preferences.db"
folder=$(mktemp -d)
mkdir "$folder/preferences.db"
refuses "is a folder" "$brello" --profile "$folder"
rm -rf "$folder"

# The tutorial would swallow the click, so this also shows that the first run was saved.
launch
eventually opens_settings_with_a_tap
photograph window
[ "$(identify -format %k "$out/window.png")" -gt 1000 ] || fail "The window shows next to nothing."
quit
