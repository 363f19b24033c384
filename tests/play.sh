#!/usr/bin/env bash
# Checks when the play command makes the game again, with a stand-in for dotnet that "publishes" a game which prints its arguments.
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT

cp "$here/play" "$root/play"
mkdir -p "$root/src/Brello" "$root/bin"
touch "$root"/{Directory.Build.props,Directory.Build.targets,Directory.Packages.props,global.json,.editorconfig}
echo 'class Program {}' >"$root/src/Brello/Program.cs"
cat >"$root/bin/dotnet" <<'EOF'
#!/usr/bin/env bash
echo publish >>"$PUBLISHES"
[ -e "$FAIL" ] && exit 1
while [ "$1" != -o ]; do shift; done
mkdir -p "$2"
printf '#!/bin/sh\necho "played $*"\n' >"$2/brello"
chmod +x "$2/brello"
EOF
chmod +x "$root/bin/dotnet"
export PATH=$root/bin:$PATH PUBLISHES=$root/publishes FAIL=$root/fail

failures=0
# expect WHAT PUBLISHES: plays once, and says whether it published that many times.
expect() {
  rm -f "$PUBLISHES"
  local said published
  said=$("$root/play" --profile here 2>/dev/null) || said="exit $?"
  published=$(wc -l 2>/dev/null <"$PUBLISHES" || echo 0)
  published=${published// /}
  if [ "$said" = "played --profile here" ] && [ "$published" = "$2" ]; then
    echo "ok      $1"
  else
    echo "FAILED  $1: said \"$said\", published $published times, not $2"
    failures=$((failures + 1))
  fi
}

expect "the first time it is made" 1
expect "unchanged, it starts at once" 0
echo '// changed' >>"$root/src/Brello/Program.cs"
expect "a changed source makes it again" 1
touch -d '2001-01-01' "$root/src/Brello/Program.cs"
expect "so does a source set back in time" 1
echo '{}' >"$root/src/Brello/New.json"
expect "and a new file" 1
rm "$root/src/Brello/New.json"
expect "and a removed one" 1
echo '<Project />' >"$root/Directory.Build.props"
expect "and a changed build setting" 1
echo damaged >>"$root/artifacts/play/game/brello"
chmod +x "$root/artifacts/play/game/brello"
expect "a damaged game is made again" 1
expect "and then starts at once" 0

touch "$FAIL" "$root/src/Brello/Program.cs"
rm -f "$PUBLISHES"
if "$root/play" >/dev/null 2>&1 || [ -e "$root/artifacts/play/game/brello" ]; then
  echo "FAILED  a failed build must stop the command and leave no game to start"
  failures=$((failures + 1))
else
  echo "ok      a failed build stops the command"
fi
rm "$FAIL"
expect "and is tried again next time" 1

[ "$failures" = 0 ]
