#!/usr/bin/env bash
# Plays a built package as a new player would, in a home (or Wine prefix) of its own, and fails
# with the step and its output when a mode does not work:
#   prefs; --headless --run-for 2 then prefs (stage 1-1, 200 gold); autoplay --levels 3 --seed 5
#   (3 won); dict cat; a window --screenshot (a 540x960 PNG); and the saved data in the system's place.
# Usage: tools/release/smoke.sh linux tumblewords-linux-x64.tar.gz
#        tools/release/smoke.sh windows tumblewords-win-x64.zip    (under Wine)
# Needs a display for the window (run it under xvfb-run); under Wine every step stays under that one
# display, since a window opened while a display-less Wine server lives on crashes.
set -euo pipefail
kind=$1
package=$(cd "$(dirname "$2")" && pwd)/$(basename "$2")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
log="$work/step.log"

fail() {
  echo "smoke ($kind): $1" >&2
  [ -s "$log" ] && sed 's/^/  | /' "$log" >&2
  exit 1
}

if [ -z "${DISPLAY:-}" ]; then
  fail "no display: run under xvfb-run"
fi

case $kind in
  linux)
    tar -C "$work" -xzf "$package"
    export HOME="$work/home"
    unset XDG_DATA_HOME
    mkdir -p "$HOME"
    game=("$work/tumblewords/tumblewords")
    saved="$HOME/.local/share/tumblewords"
    shot_arg="$work/shot.png"
    shot="$shot_arg"
    ;;
  windows)
    wine=/usr/lib/wine/wine64
    [ -x "$wine" ] || fail "no $wine: install Debian's wine and wine64"
    unzip -q "$package" -d "$work"
    export WINEPREFIX="$work/prefix" WINEDEBUG=-all
    # The prefix is made without the Mono and Gecko installers, which would wait for a click; the
    # game runs with Wine's own mscoree (it loads .NET's IL-only libraries) but no debugger, which
    # would hang on a crash instead of letting it end.
    WINEDLLOVERRIDES="mscoree,mshtml=" timeout 120 "$wine" wineboot -i >"$log" 2>&1 \
      || fail "the Wine prefix could not be made (exit $?)"
    export WINEDLLOVERRIDES="winedbg.exe=d"
    game=("$wine" "$work/Tumblewords/tumblewords.exe")
    saved="$WINEPREFIX/drive_c/users/$(id -un)/AppData/Local/Tumblewords"
    shot_arg='C:\shot.png'
    shot="$WINEPREFIX/drive_c/shot.png"
    ;;
  *)
    echo "usage: smoke.sh linux|windows PACKAGE" >&2
    exit 2
    ;;
esac

# run NAME ARGS...: one run of the game, its output in $log (Windows' line ends made Unix ones); a
# failure or hang names the step.
run() {
  local name=$1 code=0
  shift
  timeout 120 "${game[@]}" "$@" >"$log.raw" 2>&1 || code=$?
  tr -d '\r' <"$log.raw" >"$log"
  [ "$code" = 0 ] || fail "$name exited $code$([ "$code" = 124 ] && echo ' (hung for 120 s)')"
}

# expect NAME PATTERN: the last run's output holds a line matching PATTERN.
expect() {
  grep -qE "$2" "$log" || fail "$1: no line matching '$2'"
}

run "prefs on a new player" prefs
run "--headless --run-for 2" --headless --run-for 2
run "prefs after the headless run" prefs
expect "prefs after the headless run" '^stage=1-1$'
expect "prefs after the headless run" '^gold_num=200$'
run "autoplay --levels 3 --seed 5" autoplay --levels 3 --seed 5
expect "autoplay --levels 3 --seed 5" '^3 won, 0 not won$'
run "dict cat" dict cat
expect "dict cat" '^Feline mammal'
run "window --screenshot" --screenshot "$shot_arg" --run-for 3
file "$shot" >"$log" 2>&1 || true
expect "window --screenshot" 'PNG image data, 540 x 960'
[ -f "$saved/prefs.db" ] || { ls -R "$work" >"$log" 2>&1; fail "no saved data in $saved"; }
[ "$kind" = windows ] && /usr/lib/wine/wineserver -w
echo "smoke ($kind): every mode works from $(basename "$package"); saved data in ${saved#"$work"/}"
