#!/usr/bin/env bash
# Installs what is missing, then checks formatting, the tests, the content, the playtests and the real window.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

out=artifacts/test-run
playtest=artifacts/bin/Brello.Playtest/release/Brello.Playtest
passed=0
failed=0
rm -rf "$out" && mkdir -p "$out"

install_packages() {
  command -v apt-get >/dev/null || return 0
  local wanted=(xvfb xauth xdotool imagemagick x11-apps libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
  dpkg -s "${wanted[@]}" >/dev/null 2>&1 && return 0
  local sudo=()
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq && "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${wanted[@]}"
}

on_screen() { xvfb-run --auto-servernum --server-args='-screen 0 1280x1080x24' "$@"; }

# start NAME COMMAND...: runs a check in the background. finish waits for all that were started.
started=()
start() {
  local name=$1
  shift
  started+=("$name")
  { "$@" >"$out/$name.log" 2>&1; echo "$? $((SECONDS - began))" >"$out/$name.status"; } &
}

finish() {
  wait
  local name status seconds
  for name in "${started[@]}"; do
    read -r status seconds <"$out/$name.status"
    if [ "$status" = 0 ]; then
      echo "ok      $name (${seconds}s)"
      passed=$((passed + 1))
    else
      echo "FAILED  $name"
      tail -n 60 "$out/$name.log"
      failed=$((failed + 1))
    fi
  done
  started=()
  began=$SECONDS
}

# The test run counts as its tests, not as one check.
count_tests() {
  local total failures
  read -r total failures < <(sed -nE 's/.*Total: ([0-9]+),.*Failed: ([0-9]+),.*/\1 \2/p' "$out/tests.log")
  [ -n "${total:-}" ] || return 0
  passed=$((passed + total - failures - (failures == 0)))
  failed=$((failed + failures - (failures > 0)))
}

began=$SECONDS
start packages install_packages
start build dotnet build -c Release -v quiet
finish

if [ "$failed" = 0 ]; then
  start format dotnet format whitespace --folder --verify-no-changes --exclude artifacts
  start play tests/play.sh
  start tests artifacts/bin/Brello.Tests/release/Brello.Tests -noColor
  start content "$playtest" content
  start monkey "$playtest" monkey --seed 1 --minutes 20
  start crash "$playtest" crash --kills 4
  start trials "$playtest" trials --every 20
  start shots on_screen "$playtest" shots --out "$out/shots"
  finish
  count_tests

  for seed in 1 2 3 4 5; do
    start "play-$seed" "$playtest" play --seed "$seed" --to-bar 7
  done
  # The busy bars' checks once more under another seed, which decides who comes and where they sit.
  start busy-bars-4 on_screen "$playtest" shots --out "$out/busy-bars-4" --only '^(Bars|BarMoments)$' --seed 4
  finish

  # Alone, because it runs on the real clock.
  start window on_screen tests/window.sh "$out"
  finish
fi

echo "$passed passed, $failed failed"
[ "$failed" = 0 ]
