#!/usr/bin/env bash
# Plays a built package as a new player would, in a home (or Wine prefix) of its own, and fails
# with the step and its output when a mode does not work:
#   prefs; --headless --run-for 2 then prefs (stage 1-1, 200 gold); autoplay --levels 3 --seed 5
#   (3 won); dict cat; a window --screenshot (a 540x960 PNG); and the saved data in the system's place.
# The installers are installed first and removed after, and the saved game must outlive them:
#   deb            dpkg installs it into a scratch root, `tumblewords` runs from the PATH there and
#                  its window's class is the desktop entry's StartupWMClass; after a purge no file
#                  of it is left, the saved files are as they were, and a reinstalled copy reads them
#   windows-setup  it asks for no administrator; a silent install makes its Start-menu and Apps &
#                  features entries; the silent uninstall leaves no program file, entry or
#                  shortcut, and the saved files as they were
# Usage: tools/release/smoke.sh linux tumblewords-linux-x64.tar.gz
#        tools/release/smoke.sh windows tumblewords-win-x64.zip    (under Wine)
#        tools/release/smoke.sh deb tumblewords_VERSION_amd64.deb
#        tools/release/smoke.sh windows-setup tumblewords-win-x64-setup.exe    (under Wine)
# Needs a display for the window (run it under xvfb-run); under Wine every step stays under that one
# display, since a window opened while a display-less Wine server lives on crashes.
set -euo pipefail
kind=$1
package=$(cd "$(dirname "$2")" && pwd)/$(basename "$2")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
log="$work/step.log"
wine=/usr/lib/wine/wine64
wineserver=/usr/lib/wine/wineserver

fail() {
  echo "smoke ($kind): $1" >&2
  [ -s "$log" ] && sed 's/^/  | /' "$log" >&2
  exit 1
}

if [ -z "${DISPLAY:-}" ]; then
  fail "no display: run under xvfb-run"
fi

# step NAME COMMAND...: one command, its output in $log (Windows' line ends made Unix ones); a
# failure or hang names the step.
step() {
  local name=$1 code=0
  shift
  timeout 120 "$@" >"$log.raw" 2>&1 || code=$?
  tr -d '\r' <"$log.raw" >"$log"
  [ "$code" = 0 ] || fail "$name exited $code$([ "$code" = 124 ] && echo ' (hung for 120 s)')"
}

# run NAME ARGS...: one run of the game.
run() {
  local name=$1
  shift
  step "$name" "${game[@]}" "$@"
}

# expect NAME PATTERN: the last step's output holds a line matching PATTERN.
expect() {
  grep -qE "$2" "$log" || fail "$1: no line matching '$2'"
}

# gone WHAT PATH...: none of the paths exists any more.
gone() {
  local what=$1 path
  shift
  for path in "$@"; do
    if [ -e "$path" ] || [ -L "$path" ]; then
      ls -la "$path" >"$log" 2>&1
      fail "$what: ${path#"$work"/} is still there"
    fi
  done
}

# fingerprint: every saved file with its checksum, to compare before and after a removal.
fingerprint() {
  [ -d "$saved" ] || { : >"$log"; fail "the saved game's folder ${saved#"$work"/} is gone"; }
  (cd "$saved" && find . -type f -print0 | sort -z | xargs -0 sha256sum)
}

linux_home() {
  export HOME="$work/home"
  unset XDG_DATA_HOME
  mkdir -p "$HOME"
  saved="$HOME/.local/share/tumblewords"
  shot_arg="$work/shot.png"
  shot="$shot_arg"
}

# A prefix without the Mono and Gecko installers, which would wait for a click; the game runs with
# Wine's own mscoree (it loads .NET's IL-only libraries) but no debugger, which would hang on a
# crash instead of letting it end.
wine_prefix() {
  [ -x "$wine" ] || fail "no $wine: install Debian's wine and wine64"
  export WINEPREFIX="$work/prefix" WINEDEBUG=-all
  WINEDLLOVERRIDES="mscoree,mshtml=" step "making the Wine prefix" "$wine" wineboot -i
  export WINEDLLOVERRIDES="winedbg.exe=d"
  user_dir="$WINEPREFIX/drive_c/users/$(id -un)"
  saved="$user_dir/AppData/Local/Tumblewords"
  shot_arg='C:\shot.png'
  shot="$WINEPREFIX/drive_c/shot.png"
}

# The installed copy's places under Wine.
uninstall_key='HKCU\Software\Microsoft\Windows\CurrentVersion\Uninstall\Tumblewords'
installed_under_wine() {
  program="$user_dir/AppData/Local/Programs/Tumblewords"
  shortcut="$user_dir/AppData/Roaming/Microsoft/Windows/Start Menu/Programs/Tumblewords.lnk"
}

# window_class: the WM_CLASS of the game's window, read while it is open.
window_class() {
  timeout 120 "${game[@]}" --run-for 5 >"$work/window.log" 2>&1 &
  local pid=$! id=""
  # The window stays open for five seconds of play after it appears, time enough to read it.
  while [ -z "$id" ] && kill -0 "$pid" 2>/dev/null; do
    id=$(xdotool search --name '^Tumblewords$' 2>/dev/null | head -1) || true
    [ -n "$id" ] || sleep 0.1
  done
  if [ -n "$id" ]; then
    xprop -id "$id" WM_CLASS >"$log" 2>&1 || true
  fi
  local code=0
  wait "$pid" || code=$?
  [ "$code" = 0 ] || { cp "$work/window.log" "$log"; fail "the window opened for its class exited $code"; }
  [ -n "$id" ] || fail "no window named Tumblewords appeared"
}

case $kind in
  linux)
    tar -C "$work" -xzf "$package"
    linux_home
    game=("$work/tumblewords/tumblewords")
    ;;
  windows)
    unzip -q "$package" -d "$work"
    wine_prefix
    game=("$wine" "$work/Tumblewords/tumblewords.exe")
    ;;
  deb)
    # A scratch root with a dpkg database of its own and no other package in it, so the
    # dependencies are the real system's.
    scratch="$work/root"
    mkdir -p "$scratch/var/lib/dpkg/updates" "$scratch/var/lib/dpkg/info"
    : >"$scratch/var/lib/dpkg/status"
    scratch_dpkg=(dpkg --root="$scratch" --log=/dev/null --force-depends)
    step "dpkg -i into a scratch root" "${scratch_dpkg[@]}" -i "$package"
    linux_home
    export PATH="$scratch/usr/games:$PATH"
    game=(tumblewords)
    [ "$(command -v tumblewords)" = "$scratch/usr/games/tumblewords" ] \
      || fail "the PATH finds $(command -v tumblewords || echo nothing), not the scratch root's launcher"
    run "tumblewords --help from the PATH" --help
    expect "tumblewords --help from the PATH" '^usage: tumblewords '
    desktop="$scratch/usr/share/applications/org.tumblewords.Tumblewords.desktop"
    class=$(sed -n 's/^StartupWMClass=//p' "$desktop")
    [ -n "$class" ] || fail "the desktop entry has no StartupWMClass"
    window_class
    expect "the window's class" "^WM_CLASS\(STRING\) = \"[^\"]*\", \"$class\"$"
    ;;
  windows-setup)
    # Wine asks no one for elevation, so what the installer asks of Windows is read from its manifest.
    grep -a -q 'requestedExecutionLevel level="asInvoker"' "$package" \
      || fail "the installer's manifest asks for more than the current user's rights"
    wine_prefix
    installed_under_wine
    step "the silent install" "$wine" "$package" /S
    "$wineserver" -w
    # Installing again goes as an upgrade does: the installed copy's uninstaller runs first.
    step "the silent install over the installed copy" "$wine" "$package" /S
    "$wineserver" -w
    [ -f "$shortcut" ] || fail "no Start-menu entry at ${shortcut#"$work"/}"
    step "reading the Apps & features entry" "$wine" reg query "$uninstall_key"
    expect "the Apps & features entry" '^ +DisplayName +REG_SZ +Tumblewords$'
    expect "the Apps & features entry" '^ +DisplayVersion +REG_SZ +[0-9]+(\.[0-9]+)*$'
    expect "the Apps & features entry" '^ +DisplayIcon +REG_SZ +C:\\users\\.*\\Programs\\Tumblewords\\tumblewords\.exe,0$'
    expect "the Apps & features entry" '^ +QuietUninstallString +REG_SZ +"C:\\.*\\uninstall\.exe" /S$'
    game=("$wine" "$program/tumblewords.exe")
    ;;
  *)
    echo "usage: smoke.sh linux|windows|deb|windows-setup PACKAGE" >&2
    exit 2
    ;;
esac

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
case $kind in windows*) "$wineserver" -w ;; esac

case $kind in
  deb)
    run "prefs before the purge" prefs
    cp "$log" "$work/prefs.before"
    fingerprint >"$work/saved.before"
    step "dpkg -P in the scratch root" "${scratch_dpkg[@]}" -P tumblewords
    gone "the purge" "$scratch/usr/lib/tumblewords" "$scratch/usr/games/tumblewords" "$desktop" \
      "$scratch/usr/share/metainfo" "$scratch/usr/share/man/man6/tumblewords.6.gz"
    fingerprint >"$work/saved.after"
    diff "$work/saved.before" "$work/saved.after" >"$log" || fail "the purge changed the saved game"
    step "dpkg -i again" "${scratch_dpkg[@]}" -i "$package"
    run "prefs after the reinstall" prefs
    diff "$work/prefs.before" "$log" >"$log.diff" || { mv "$log.diff" "$log"; fail "the reinstalled game reads another state"; }
    ;;
  windows-setup)
    fingerprint >"$work/saved.before"
    step "the silent uninstall" "$wine" "$program/uninstall.exe" /S
    "$wineserver" -w
    gone "the uninstall" "$program" "$shortcut"
    if "$wine" reg query "$uninstall_key" >"$log" 2>&1; then
      fail "the Apps & features entry is still there"
    fi
    fingerprint >"$work/saved.after"
    diff "$work/saved.before" "$work/saved.after" >"$log" || fail "the uninstall changed the saved game"
    ;;
esac
echo "smoke ($kind): every mode works from $(basename "$package"); saved data in ${saved#"$work"/}"
