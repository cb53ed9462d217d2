#!/usr/bin/env python3
"""Random single-byte flips of a played prefs.db, each followed by a short headless run and a
`prefs`, as a player's damaged disk would hand the game its store.

Every run must end without a stack trace, a signal or a freeze, and no start may be refused for a
store the game made: the game either plays on with the store's own values or sets the store aside
with one line. Prints a tally by outcome (and by page for the flips that changed the values) and
exits 1 when any run broke that rule.

    tools/faults/byte_flips.py [--flips N] [--jobs J] [--seed S] [--keep DIR] [--exe tumblewords.dll]
"""
import argparse
import collections
import concurrent.futures
import os
import random
import re
import shutil
import subprocess
import sys
import tempfile

PAGE = 4096
BROKEN = ("stack trace", "signal", "frozen", "refused", "set aside, more than one line")
TIMEOUT = 120
TRACE = re.compile(r"Unhandled exception|^\s+at \S+\(", re.M)


def run(exe, *args):
    p = subprocess.run(["dotnet", exe, *args], capture_output=True, text=True, timeout=TIMEOUT,
                       env={**os.environ, "DOTNET_NOLOGO": "1"})
    return p.returncode, p.stdout, p.stderr


def played_store(exe, root):
    """A data directory after some play: progress, gold spent and won, bonus words, a saved board."""
    data = os.path.join(root, "base")
    for args in (["autoplay", "--levels", "3", "--seed", "5"],
                 ["autoplay", "--stop-after-words", "2", "--seed", "7"],
                 ["--headless", "--run-for", "2"]):
        code, _, err = run(exe, *args, "--data-dir", data)
        if code != 0:
            sys.exit(f"byte_flips: making the played store failed ({' '.join(args)}): {err}")
    for side in ("-wal", "-shm"):
        if os.path.exists(os.path.join(data, "prefs.db" + side)):
            sys.exit("byte_flips: the played store was left with a journal; it must be closed cleanly")
    return data


def entries(prefs_output):
    return dict(line.split("=", 1) for line in prefs_output.splitlines() if "=" in line)


def one_flip(exe, base, work, index, seed, expected):
    rng = random.Random(seed * 1_000_003 + index)
    data = os.path.join(work, f"flip-{index}")
    shutil.copytree(base, data)
    store = os.path.join(data, "prefs.db")
    with open(store, "r+b") as f:
        size = os.fstat(f.fileno()).st_size
        at = rng.randrange(size)
        f.seek(at)
        old = f.read(1)[0]
        new = rng.choice([b for b in range(256) if b != old])
        f.seek(at)
        f.write(bytes([new]))
    where = f"byte {at} (page {at // PAGE + 1}) {old:#04x}->{new:#04x}"
    try:
        game = run(exe, "--headless", "--run-for", "2", "--data-dir", data)
        prefs = run(exe, "prefs", "--data-dir", data)
    except subprocess.TimeoutExpired:
        return "frozen", where, ""
    errors = game[2] + prefs[2]
    shutil.rmtree(data, ignore_errors=True)
    if TRACE.search(errors):
        return "stack trace", where, errors
    if any(code < 0 or code >= 128 for code, _, _ in (game, prefs)):
        return "signal", where, f"exits {game[0]}, {prefs[0]}: {errors}"
    if game[0] != 0 or prefs[0] != 0:
        return "refused", where, errors
    if "kept as" in errors:
        lines = [l for l in errors.split("\n") if l.strip()]
        return ("set aside" if len(lines) == 1 else "set aside, more than one line"), where, errors
    if errors.strip():
        return "played on, with a line", where, errors
    got = entries(prefs[1])
    changed = sorted(k for k in set(got) | set(expected) if got.get(k) != expected.get(k))
    return ("played on, its own values" if not changed else "played on, values the flip changed"), where, ", ".join(changed)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--flips", type=int, default=10_000)
    parser.add_argument("--jobs", type=int, default=max(1, (os.cpu_count() or 2) // 2))
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--keep", help="folder for the played store and the work folders (default: a temporary one)")
    parser.add_argument("--exe", default=os.path.join(os.path.dirname(__file__), "..", "..", "src", "Tumblewords",
                                                       "bin", "Debug", "net10.0", "tumblewords.dll"))
    args = parser.parse_args()
    exe = os.path.abspath(args.exe)
    if not os.path.exists(exe):
        sys.exit(f"byte_flips: {exe}: not built (dotnet build first)")

    root = args.keep or tempfile.mkdtemp(prefix="tw-flips-")
    os.makedirs(root, exist_ok=True)
    base = played_store(exe, root)
    code, out, err = run(exe, "prefs", "--data-dir", base)
    expected = entries(out)

    # The unflipped store through the same two runs: the values a flip must leave as they are.
    control = os.path.join(root, "control")
    shutil.copytree(base, control)
    run(exe, "--headless", "--run-for", "2", "--data-dir", control)
    expected = entries(run(exe, "prefs", "--data-dir", control)[1])
    print(f"played store: {os.path.getsize(os.path.join(base, 'prefs.db'))} bytes, {len(expected)} keys; "
          f"{args.flips} flips, seed {args.seed}, {args.jobs} at a time", flush=True)

    work = os.path.join(root, "work")
    os.makedirs(work, exist_ok=True)
    tally = collections.Counter()
    examples = collections.defaultdict(list)
    changed_pages = collections.Counter()
    with concurrent.futures.ThreadPoolExecutor(args.jobs) as pool:
        futures = [pool.submit(one_flip, exe, base, work, i, args.seed, expected) for i in range(args.flips)]
        for done, future in enumerate(concurrent.futures.as_completed(futures), 1):
            outcome, where, detail = future.result()
            tally[outcome] += 1
            if len(examples[outcome]) < 5:
                examples[outcome].append(f"{where}: {detail.strip()[:300]}")
            if outcome == "played on, values the flip changed":
                changed_pages[where.split("(")[1].split(")")[0]] += 1
            if outcome in BROKEN:
                print(f"  broken, {outcome}: flip {where}: {detail.strip()[:500]}", flush=True)
            if done % 500 == 0:
                print(f"  {done} done: {dict(tally)}", flush=True)

    print("\noutcomes:")
    for outcome, count in tally.most_common():
        print(f"  {count:6d}  {outcome}")
        for example in examples[outcome]:
            print(f"          e.g. {example}")
    if changed_pages:
        print("values changed, by page: " + ", ".join(f"{p} {n}" for p, n in changed_pages.most_common()))
    if not args.keep:
        shutil.rmtree(root, ignore_errors=True)
    bad = sum(tally[o] for o in BROKEN)
    print(f"\n{bad} runs broke the rule" if bad else "\nno run broke the rule")
    return 1 if bad else 0


if __name__ == "__main__":
    sys.exit(main())
