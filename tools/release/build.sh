#!/usr/bin/env bash
# Builds the release packages from one Linux machine with the .NET SDK:
#   tumblewords-linux-x64.tar.gz   the game's folder with a launcher (install.sh adds it to the menu)
#   tumblewords-win-x64.zip        the game's folder, tumblewords.exe with the icon
#   tumblewords-osx-arm64.zip      Tumblewords.app
# Each is self-contained (no .NET needed to play). The Linux one is compiled to native code ahead of
# time (Native AOT: it starts in about two thirds of the time, with less memory, in half the space;
# it needs clang); Native AOT cannot compile for another operating system, so the Windows and macOS
# ones are ReadyToRun and trimmed.
# Usage: tools/release/build.sh [OUT_DIR] [RID ...]   (default artifacts/release, all three)
# VERSION=1.2.3 sets the programs' version and the one the macOS bundle shows.
# tools/release/installers.sh then makes the .deb and the Windows installer from these archives.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(mkdir -p "${1:-$root/artifacts/release}" && cd "${1:-$root/artifacts/release}" && pwd)
shift $(( $# > 0 ? 1 : 0 ))
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
project="$root/src/Tumblewords/Tumblewords.csproj"
packaging="$root/packaging"
version=${VERSION:-1.0.0}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# publish RID DIR [MSBUILD ARGS...]: a self-contained build into DIR, native (Native AOT) for this
# machine's system, else trimmed and ReadyToRun.
publish() {
  local rid=$1 dir=$2 compiled=(-p:PublishTrimmed=true -p:PublishReadyToRun=true)
  shift 2
  [ "$rid" = linux-x64 ] && compiled=(-p:PublishAot=true)
  dotnet publish "$project" -c Release -r "$rid" --self-contained -o "$dir" -nologo -v quiet \
    "${compiled[@]}" -p:DebugType=none -p:DebugSymbols=false -p:Version="$version" "$@"
  # What only a debugger, a crash dump, event tracing or another garbage collector loads: the game never does.
  find "$dir" -maxdepth 1 \( -name 'createdump*' -o -name '*mscordaccore*' -o -name '*mscordbi*' \
    -o -name 'libcoreclrtraceptprovider.so' -o -name 'Microsoft.DiaSymReader.Native.*' \
    -o -name '*clrgc.*' -o -name '*clrgcexp.*' \) -delete
}

# zip_folder DIR ZIP: DIR's contents, with their file modes, into ZIP.
zip_folder() {
  rm -f "$2"
  (cd "$1" && zip -qr -9 -X "$2" .)
}

for rid in "${rids[@]}"; do
  case $rid in
    linux-x64)
      dir="$work/linux/tumblewords"
      publish linux-x64 "$dir"
      cp "$packaging/linux/org.tumblewords.Tumblewords.desktop" "$packaging/linux/tumblewords.png" "$packaging/linux/install.sh" "$dir/"
      tar -C "$work/linux" -czf "$out/tumblewords-linux-x64.tar.gz" --owner=0 --group=0 tumblewords
      ;;
    win-x64)
      dir="$work/win/Tumblewords"
      publish win-x64 "$dir" -p:ApplicationIcon="$packaging/windows/tumblewords.ico"
      zip_folder "$work/win" "$out/tumblewords-win-x64.zip"
      ;;
    osx-arm64)
      # A self-contained .NET program loads its runtime and native libraries from beside its
      # executable, so they stay in Contents/MacOS; the game's assets and icon go in
      # Contents/Resources, where the game looks when there are none beside it.
      app="$work/mac/Tumblewords.app"
      publish osx-arm64 "$app/Contents/MacOS"
      mkdir -p "$app/Contents/Resources"
      mv "$app/Contents/MacOS/Assets" "$app/Contents/Resources/Assets"
      cp "$packaging/macos/Tumblewords.icns" "$app/Contents/Resources/"
      sed "s/@VERSION@/$version/g" "$packaging/macos/Info.plist" > "$app/Contents/Info.plist"
      printf 'APPL????' > "$app/Contents/PkgInfo"
      zip_folder "$work/mac" "$out/tumblewords-osx-arm64.zip"
      ;;
    *)
      echo "build.sh: no package for $rid (linux-x64, win-x64, osx-arm64)" >&2
      exit 2
      ;;
  esac
  echo "$out/tumblewords-$rid.$([ "$rid" = linux-x64 ] && echo tar.gz || echo zip)"
done
