#!/usr/bin/env bash
# Builds the installers from the archives tools/release/build.sh made in OUT_DIR:
#   tumblewords_VERSION_amd64.deb    from tumblewords-linux-x64.tar.gz, with dpkg-deb: the game in
#                                    /usr/lib/tumblewords, the launcher /usr/games/tumblewords, the
#                                    desktop entry, the icon in every size, the metainfo, the manual
#   tumblewords-win-x64-setup.exe    from tumblewords-win-x64.zip, with NSIS: a per-user install
#                                    with a Start-menu entry and an uninstaller
# Usage: tools/release/installers.sh [OUT_DIR] [deb|win-setup ...]   (default artifacts/release, both)
# VERSION=1.2.3 as for build.sh; the metainfo must list a release of that version, whose date and
# notes become the manual's date and the package's changelog.
# Needs Debian's dpkg-dev, binutils, nsis and python3 (check_installers.sh installs what is missing).
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(mkdir -p "${1:-$root/artifacts/release}" && cd "${1:-$root/artifacts/release}" && pwd)
shift $(( $# > 0 ? 1 : 0 ))
kinds=("$@")
[ ${#kinds[@]} -gt 0 ] || kinds=(deb win-setup)
version=${VERSION:-1.0.0}
id=org.tumblewords.Tumblewords
linux="$root/packaging/linux"
metainfo="$linux/$id.metainfo.xml"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() {
  echo "installers.sh: $1" >&2
  exit 1
}

# need COMMAND PACKAGE: fails naming the Debian package that brings COMMAND.
need() {
  command -v "$1" >/dev/null 2>&1 || fail "no $1: install Debian's $2"
}

need python3 python3
# Both installers carry the version where a number of up to four parts is all that fits (Windows'
# file version), so that is what a version may be.
[[ $version =~ ^[0-9]+(\.[0-9]+){0,3}$ ]] || fail "VERSION $version is not up to four numbers joined by dots"

# release FIELD: the metainfo's release of this version: its date (YYYY-MM-DD), or the Debian
# changelog of every release up to it, newest first.
release() {
  python3 - "$metainfo" "$version" "$1" <<'EOF'
import email.utils, datetime, sys, textwrap, xml.etree.ElementTree as ET
path, version, field = sys.argv[1:]
releases = list(ET.parse(path).getroot().iter("release"))
ours = [r for r in releases if r.get("version") == version]
if not ours:
    sys.exit(f'{path} has no <release version="{version}">: add one before packaging {version}')
if field == "date":
    print(ours[0].get("date"))
    sys.exit()
for r in releases[releases.index(ours[0]):]:
    notes = " ".join(w for p in r.iter("p") for w in "".join(p.itertext()).split()) or f"Release {r.get('version')}."
    when = datetime.datetime.strptime(r.get("date"), "%Y-%m-%d").replace(tzinfo=datetime.timezone.utc)
    print(f"tumblewords ({r.get('version')}) unstable; urgency=medium\n")
    print(textwrap.fill(notes, 78, initial_indent="  * ", subsequent_indent="    "))
    print(f"\n -- The Tumblewords developers <developers@tumblewords.org>  {email.utils.format_datetime(when)}\n")
EOF
}
release_date=$(release date) || exit 1

build_deb() {
  local archive="$out/tumblewords-linux-x64.tar.gz"
  [ -f "$archive" ] || fail "no $archive: run tools/release/build.sh first"
  need dpkg-deb dpkg
  need dpkg-shlibdeps dpkg-dev
  need strip binutils
  local pkg="$work/deb"
  local lib="$pkg/usr/lib/tumblewords" share="$pkg/usr/share"
  mkdir -p "$pkg/usr/lib" "$pkg/usr/games" "$pkg/DEBIAN"
  tar -C "$pkg/usr/lib" -xzf "$archive"
  # The archive's menu files are for a folder unpacked by hand; the package puts them in their places.
  rm -f "$lib/install.sh" "$lib/$id.desktop" "$lib/tumblewords.png"
  find "$lib" -type d -exec chmod 0755 {} +
  find "$lib" -type f -exec chmod 0644 {} +
  chmod 0755 "$lib/tumblewords"
  strip --strip-unneeded --remove-section=.comment --remove-section=.note "$lib/tumblewords" "$lib"/*.so
  # A relative link, so the same tree runs from a scratch root; the program finds its folder
  # through the link's target.
  ln -s ../lib/tumblewords/tumblewords "$pkg/usr/games/tumblewords"

  install -D -m 0644 "$linux/$id.desktop" "$share/applications/$id.desktop"
  install -D -m 0644 "$metainfo" "$share/metainfo/$id.metainfo.xml"
  install -D -m 0644 "$linux/tumblewords.png" "$share/icons/hicolor/256x256/apps/$id.png"
  local icon
  for icon in "$linux"/icons/*.png; do
    install -D -m 0644 "$icon" "$share/icons/hicolor/$(basename "$icon" .png)/apps/$id.png"
  done
  mkdir -p "$share/man/man6" "$share/doc/tumblewords"
  HOME="$work/home" python3 "$root/tools/release/make_manpage.py" "$lib/tumblewords" "$version" "$release_date" >"$work/tumblewords.6"
  gzip -9n <"$work/tumblewords.6" >"$share/man/man6/tumblewords.6.gz"
  install -m 0644 "$root/packaging/debian/copyright" "$share/doc/tumblewords/copyright"
  install -D -m 0644 "$root/packaging/debian/lintian-overrides" "$share/lintian/overrides/tumblewords"
  release changelog | gzip -9n >"$share/doc/tumblewords/changelog.gz"
  find "$share" -type d -exec chmod 0755 {} +

  # What the program's ELF files link, as dpkg-shlibdeps finds it, and what the window library
  # and .NET open at run time by name: X11, OpenGL and ICU (the C library's and the runtime's own
  # are linked). dpkg-shlibdeps wants a source tree's control file, even a bare one.
  mkdir -p "$work/shlibs/debian"
  printf 'Source: tumblewords\n\nPackage: tumblewords\nArchitecture: amd64\n' >"$work/shlibs/debian/control"
  local linked
  linked=$(cd "$work/shlibs" && dpkg-shlibdeps -O --warnings=0 --ignore-missing-info "$lib/tumblewords" "$lib"/*.so | sed -n 's/^shlibs:Depends=//p')
  [ -n "$linked" ] || fail "dpkg-shlibdeps found no dependency in $lib"
  local opened="libgl1, libx11-6, libxcursor1, libxi6, libxinerama1, libxrandr2, libicu76 | libicu74 | libicu72 | libicu70"
  sed -e "s/@VERSION@/$version/" -e "s/@INSTALLED_SIZE@/$(du -sk --apparent-size "$pkg/usr" | cut -f1)/" \
    -e "s/@DEPENDS@/$linked, $opened/" "$root/packaging/debian/control" >"$pkg/DEBIAN/control"
  (cd "$pkg" && find usr -type f -print0 | sort -z | xargs -0 md5sum) >"$pkg/DEBIAN/md5sums"
  chmod 0644 "$pkg/DEBIAN/control" "$pkg/DEBIAN/md5sums"
  local deb="$out/tumblewords_${version}_amd64.deb"
  dpkg-deb --root-owner-group -Zxz --build "$pkg" "$deb" >/dev/null
  echo "$deb"
}

build_win_setup() {
  local archive="$out/tumblewords-win-x64.zip"
  [ -f "$archive" ] || fail "no $archive: run tools/release/build.sh first"
  need makensis nsis
  need unzip unzip
  unzip -q "$archive" -d "$work/win"
  local game="$work/win/Tumblewords"
  [ -f "$game/tumblewords.exe" ] || fail "$archive holds no Tumblewords/tumblewords.exe"
  # The files to install and, for the uninstaller, the same files to delete: it removes only what
  # it installed, so nothing else in the folder (nor the saved game, which is elsewhere) goes.
  python3 - "$game" "$work/install.nsh" "$work/uninstall.nsh" <<'EOF'
import os, sys
game, install, uninstall = sys.argv[1:]
def nsis(text):
    return text.replace("$", "$$")
dirs, files = [], []
for here, subdirs, names in os.walk(game):
    subdirs.sort()
    rel = os.path.relpath(here, game)
    win = "" if rel == "." else "\\" + rel.replace("/", "\\")
    dirs.append(win)
    files += [(win, os.path.join(here, n), n) for n in sorted(names)]
with open(install, "w") as f:
    for d in dirs:
        f.write(f'SetOutPath "$INSTDIR{nsis(d)}"\n')
        f.writelines(f'File "{nsis(path)}"\n' for w, path, _ in files if w == d)
with open(uninstall, "w") as f:
    f.writelines(f'Delete "$INSTDIR{nsis(w)}\\{nsis(n)}"\n' for w, _, n in files)
    f.writelines(f'RMDir "$INSTDIR{nsis(d)}"\n' for d in sorted(dirs, key=len, reverse=True) if d)
EOF
  local -a parts
  IFS=. read -r -a parts <<<"$version"
  while [ ${#parts[@]} -lt 4 ]; do parts+=(0); done
  local setup="$out/tumblewords-win-x64-setup.exe"
  makensis -V2 -WX -NOCD \
    -DVERSION="$version" -DVERSION4="$(IFS=.; echo "${parts[*]}")" -DOUTFILE="$setup" \
    -DICON="$root/packaging/windows/tumblewords.ico" -DWIZARD="$root/packaging/windows/wizard.bmp" -DSIZE_KB="$(du -sk --apparent-size "$game" | cut -f1)" \
    -DINSTALL_LIST="$work/install.nsh" -DUNINSTALL_LIST="$work/uninstall.nsh" \
    "$root/packaging/windows/tumblewords.nsi" >"$work/makensis.log" 2>&1 \
    || { cat "$work/makensis.log" >&2; fail "makensis failed"; }
  echo "$setup"
}

for kind in "${kinds[@]}"; do
  case $kind in
    deb) build_deb ;;
    win-setup) build_win_setup ;;
    *) echo "installers.sh: no installer $kind (deb, win-setup)" >&2; exit 2 ;;
  esac
done
