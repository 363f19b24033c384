#!/usr/bin/env bash
# Starts the real executable on the current display, plays it with the mouse, and tries the ways in which it must refuse to start.
set -euo pipefail
out=$1
brello=artifacts/bin/Brello/release/brello
profile=$(mktemp -d)
trap 'kill "${game:-}" 2>/dev/null || true; rm -rf "$profile"' EXIT

fail() { echo "$1"; cat "$profile"/brello*.log 2>/dev/null; exit 1; }

# refuses WORDS COMMAND...: one sentence with those words, and a non-zero exit.
refuses() {
  local words=$1 said
  shift
  said=$("$@" 2>&1) && fail "It did not refuse: $*"
  [[ $said == *"$words"* && $said != *$'\n'* ]] || fail "Expected one sentence about \"$words\", not: $said"
}

eventually() {
  for _ in $(seq 120); do
    "$@" && return 0
    sleep 0.5
  done
  fail "Never came true: $*"
}

photograph() { xwd -silent -id "$window" | convert xwd:- "$out/$1.png"; }

# Takes a point of the 1080 by 1920 canvas, from its top left.
click() {
  eval "$(xdotool getwindowgeometry --shell "$window")"
  xdotool mousemove --window "$window" $(($1 * WIDTH / 1080)) $(($2 * HEIGHT / 1920)) sleep 0.1 mousedown 1 sleep 0.15 mouseup 1
}

reported() { grep -qs "$1" "$profile/events.jsonl"; }

opens_settings() { click 1000 72 && sleep 1 && reported Setting; }

refuses "--help" "$brello" --no-such-option
refuses "display" env -u DISPLAY "$brello" --profile "$profile"
refuses "cannot be written" "$brello" --profile /dev/null/profile

"$brello" --profile "$profile" &
game=$!
window=$(timeout 60 xdotool search --sync --name '^Brello$' | head -n 1)
refuses "already running" "$brello" --profile "$profile"
eventually grep -qs "Load data level: 1" "$profile/brello.log"
eventually opens_settings
photograph window
[ "$(identify -format %k "$out/window.png")" -gt 1000 ] || fail "The window shows next to nothing."

kill -TERM "$game"
wait "$game" || fail "It did not exit cleanly."
! grep -q '\[ERR\]' "$profile/brello.log" || fail "It logged an error."
grep -aq ResourceSave_1 "$profile/preferences.db" || fail "It saved nothing."
