#!/usr/bin/env python3
"""Checks the Flatpak manifest's form where no Flatpak runtime can be had to build it:
flatpak-builder must read it without a warning (an unknown key is only a warning to it), it must be
for the application id and run `tumblewords` from an X11 window with OpenGL, and every file it takes
from the repository must be there; the release archive it packs is the one build.sh writes.

Usage: check_flatpak.py MANIFEST    (needs Debian's flatpak-builder)
"""
import json
import os
import subprocess
import sys
import tempfile

ID = "org.tumblewords.Tumblewords"
ARCHIVE = "artifacts/release/tumblewords-linux-x64.tar.gz"
ARGS = ["--socket=x11", "--share=ipc", "--device=dri"]


def problems(manifest_path):
    # flatpak-builder leaves its state folder in the folder it runs in.
    with tempfile.TemporaryDirectory() as scratch:
        shown = subprocess.run(["flatpak-builder", "--show-manifest", os.path.abspath(manifest_path)],
                               capture_output=True, text=True, cwd=scratch)
    if shown.returncode != 0 or shown.stderr.strip():
        return [f"flatpak-builder: {shown.stderr.strip() or 'exit ' + str(shown.returncode)}"]
    manifest = json.loads(shown.stdout)
    here = os.path.dirname(os.path.abspath(manifest_path))
    root = os.path.normpath(os.path.join(here, "..", ".."))
    found = []
    if manifest.get("id") != ID:
        found.append(f"the id is {manifest.get('id')!r}, not {ID}")
    if os.path.basename(manifest_path) != ID + ".yml":
        found.append(f"the file is not named after the id ({ID}.yml)")
    if manifest.get("command") != "tumblewords":
        found.append(f"the command is {manifest.get('command')!r}, not tumblewords")
    found += [f"no {arg} among finish-args" for arg in ARGS if arg not in manifest.get("finish-args", [])]
    commands = [c.replace("${FLATPAK_ID}", ID) for m in manifest.get("modules", []) for c in m.get("build-commands", [])]
    if not any("/app/bin/tumblewords" in c for c in commands):
        found.append("no build command puts the launcher at /app/bin/tumblewords")
    for kind in (f"applications/{ID}.desktop", f"metainfo/{ID}.metainfo.xml", f"hicolor/256x256/apps/{ID}.png"):
        if not any(kind in c for c in commands):
            found.append(f"no build command installs {kind}")
    for module in manifest.get("modules", []):
        for source in module.get("sources", []):
            path = os.path.normpath(os.path.join(here, source.get("path", "")))
            rel = os.path.relpath(path, root)
            if rel == ARCHIVE:
                continue
            if "path" not in source or not os.path.exists(path):
                found.append(f"source {source} names no file in the repository")
    if not any(os.path.relpath(os.path.normpath(os.path.join(here, s.get("path", ""))), root) == ARCHIVE
               for m in manifest.get("modules", []) for s in m.get("sources", [])):
        found.append(f"no source is the release archive {ARCHIVE}")
    return found


def main():
    if len(sys.argv) != 2:
        sys.exit("usage: check_flatpak.py MANIFEST")
    found = problems(sys.argv[1])
    for problem in found:
        print(f"{sys.argv[1]}: {problem}")
    sys.exit(1 if found else 0)


if __name__ == "__main__":
    main()
