#!/bin/sh
# Adds Tumblewords to this user's application menu, running it from the folder this script is in.
# Saved progress is not here: it lives in $XDG_DATA_HOME/tumblewords (else ~/.local/share/tumblewords).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
id=org.tumblewords.Tumblewords
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
# The names an earlier copy of this script used.
rm -f "$data/applications/tumblewords.desktop" "$data/icons/hicolor/256x256/apps/tumblewords.png"
cp "$here/tumblewords.png" "$data/icons/hicolor/256x256/apps/$id.png"
sed "s|^Exec=.*|Exec=\"$here/tumblewords\"|" "$here/$id.desktop" > "$data/applications/$id.desktop"
echo "Tumblewords is in the application menu; it runs $here/tumblewords"
