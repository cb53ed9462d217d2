#!/bin/sh
# Adds Tumblewords to this user's application menu, running it from the folder this script is in.
# Saved progress is not here: it lives in $XDG_DATA_HOME/tumblewords (else ~/.local/share/tumblewords).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/tumblewords.png" "$data/icons/hicolor/256x256/apps/tumblewords.png"
sed "s|^Exec=.*|Exec=\"$here/tumblewords\"|" "$here/tumblewords.desktop" > "$data/applications/tumblewords.desktop"
echo "Tumblewords is in the application menu; it runs $here/tumblewords"
