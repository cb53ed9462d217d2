#!/usr/bin/env bash
# Builds the installers from the archives in OUT_DIR (tools/release/installers.sh) and checks them
# as a player's system and a software centre would:
#   the .deb        lintian reports no error; desktop-file-validate passes on its desktop entry and
#                   appstreamcli on its metainfo and on the installed tree (entry, icons, metainfo
#                   together); apt can resolve its dependencies here; then it is installed into a
#                   scratch root, played, purged and reinstalled (smoke.sh deb)
#   the installer   installed silently under Wine, played and uninstalled (smoke.sh windows-setup)
#   the Flatpak manifest   its form (tools/release/check_flatpak.py)
# Usage: tools/release/check_installers.sh OUT_DIR    (under xvfb-run, after tools/release/build.sh OUT_DIR)
# As root it installs the Debian packages it needs when they are missing.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(cd "$1" && pwd)
version=${VERSION:-1.0.0}
id=org.tumblewords.Tumblewords
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() {
  echo "check_installers: $1" >&2
  [ -s "$work/out" ] && sed 's/^/  | /' "$work/out" >&2
  exit 1
}

# The tools, each with the Debian package that brings it.
tools=(makensis:nsis lintian:lintian desktop-file-validate:desktop-file-utils appstreamcli:appstream
  dpkg-shlibdeps:dpkg-dev strip:binutils python3:python3 unzip:unzip xprop:x11-utils xdotool:xdotool
  flatpak-builder:flatpak-builder /usr/lib/wine/wine64:wine64)
missing=()
for pair in "${tools[@]}"; do
  command -v "${pair%%:*}" >/dev/null 2>&1 || missing+=("${pair#*:}")
done
if [ ${#missing[@]} -gt 0 ]; then
  [ "$(id -u)" = 0 ] || fail "missing Debian packages: ${missing[*]} (install them, or run as root)"
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq
  apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null \
    || fail "apt-get could not install ${missing[*]}"
fi

"$root/tools/release/installers.sh" "$out"
deb="$out/tumblewords_${version}_amd64.deb"
setup="$out/tumblewords-win-x64-setup.exe"

# The tree as installed, for the validators.
dpkg-deb -x "$deb" "$work/tree"
lintian --fail-on error --tag-display-limit 0 "$deb" >"$work/out" 2>&1 || fail "lintian reports an error in $(basename "$deb")"
grep -E '^[EW]: ' "$work/out" || true
desktop-file-validate "$work/tree/usr/share/applications/$id.desktop" >"$work/out" 2>&1 \
  || fail "desktop-file-validate refuses the desktop entry"
appstreamcli validate --no-net "$work/tree/usr/share/metainfo/$id.metainfo.xml" >"$work/out" 2>&1 \
  || fail "appstreamcli refuses the metainfo"
appstreamcli validate-tree --no-net "$work/tree" >"$work/out" 2>&1 \
  || fail "appstreamcli refuses the installed tree"
# A list that has never been fetched resolves nothing, which is no fault of the package.
apt-cache show libc6 >/dev/null 2>&1 || apt-get update -qq
apt-get install --simulate --no-install-recommends "$deb" >"$work/out" 2>&1 \
  || fail "apt cannot resolve the dependencies of $(basename "$deb")"
python3 "$root/tools/release/check_flatpak.py" "$root/packaging/flatpak/$id.yml" >"$work/out" 2>&1 \
  || fail "the Flatpak manifest is malformed"
echo "check_installers: lintian, desktop-file-validate, appstreamcli and the Flatpak manifest pass"

"$root/tools/release/smoke.sh" deb "$deb"
"$root/tools/release/smoke.sh" windows-setup "$setup"
