#!/usr/bin/env python3
"""Writes the game's manual page (section 6) from the help the program itself prints: the
overview of `tumblewords --help`, then each command's own `--help`, found from the overview's
usage lines and each command's "Commands:" list, so a new command is in the page without an edit
here. Standard library only.

Usage: make_manpage.py PROGRAM VERSION DATE > tumblewords.6    (DATE as YYYY-MM-DD)
"""
import re
import subprocess
import sys

# What the help cannot say: where the saved game lives.
FILES = [
    ("$XDG_DATA_HOME/tumblewords, else ~/.local/share/tumblewords",
     "the saved game (prefs.db), the copy of the dictionary, the debug log tumblewords.log and "
     "analytics.log; --data-dir DIR puts them in DIR instead. Removing the package leaves them."),
]


def help_of(program, words):
    """The help text of one command (no words: the overview); a failing help is a broken build."""
    result = subprocess.run([program, *words, "--help"], capture_output=True, text=True, timeout=60)
    if result.returncode != 0 or not result.stdout.strip():
        sys.exit(f"make_manpage: `{' '.join(['tumblewords', *words, '--help'])}` exited "
                 f"{result.returncode}: {result.stderr.strip() or 'no output'}")
    return result.stdout.replace("\r", "").rstrip("\n")


def commands_in_overview(text):
    """The first word after `tumblewords` on each usage line that names a command, in order."""
    found = []
    for match in re.finditer(r"^\s*(?:usage:\s*)?tumblewords ([a-z][a-z-]*)\b", text, re.MULTILINE):
        word = match.group(1)
        if word != "help" and word not in found:
            found.append(word)
    return found


def subcommands(text):
    """The names listed under a command's "Commands:" heading."""
    section = re.search(r"^Commands:\n((?:[ \t]+\S.*\n?)+)", text, re.MULTILINE)
    return re.findall(r"^[ \t]+([a-z][a-z-]*)", section.group(1), re.MULTILINE) if section else []


def roff_text(line):
    """One line of plain text as roff prints it: backslashes and minus signs literal, no request."""
    line = line.replace("\\", "\\e").replace("-", "\\-")
    return "\\&" + line if line.startswith((".", "'")) else line


def verbatim(text):
    return [".PP", ".nf", *(roff_text(line) for line in text.split("\n")), ".fi"]


def page(program, version, date):
    overview = help_of(program, [])
    lines = [
        f'.TH TUMBLEWORDS 6 "{date}" "Tumblewords {version}" "Games"',
        ".SH NAME",
        "tumblewords \\- spell words across falling letter tiles",
        ".SH SYNOPSIS",
        ".B tumblewords",
        "[\\fIoptions\\fR]",
        ".br",
        ".B tumblewords",
        "\\fICOMMAND\\fR [\\fIoptions\\fR]",
        ".SH DESCRIPTION",
        "Without a command, tumblewords opens the game's window. The commands print the saved "
        "state, look words up, lay out and check levels, play levels without a window, and "
        "measure the game. This is what",
        ".B tumblewords \\-\\-help",
        "prints:",
        *verbatim(overview),
        ".SH COMMANDS",
    ]
    pending = [[word] for word in commands_in_overview(overview)]
    while pending:
        words = pending.pop(0)
        text = help_of(program, words)
        lines += [".SS " + roff_text(" ".join(words)), *verbatim(text)]
        pending[0:0] = [words + [sub] for sub in subcommands(text)]
    lines.append(".SH FILES")
    for path, what in FILES:
        lines += [".TP", ".I " + roff_text(path), roff_text(what)]
    return "\n".join(lines) + "\n"


def main():
    if len(sys.argv) != 4 or not re.fullmatch(r"\d{4}-\d{2}-\d{2}", sys.argv[3]):
        sys.exit("usage: make_manpage.py PROGRAM VERSION DATE   (DATE as YYYY-MM-DD)")
    sys.stdout.write(page(*sys.argv[1:]))


if __name__ == "__main__":
    main()
