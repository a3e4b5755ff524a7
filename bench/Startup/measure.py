#!/usr/bin/env python3
"""Starts each program N times (alternating), times start to its marker line, reads the resident memory and the count
of methods compiled at run time it reports there, and prints a table.
Usage: measure.py RUNS -- NAME[=MARKER] CMD... -- NAME[=MARKER] CMD...
The marker is the start of the line to wait for: FIRST_FRAME unless given (a script's 'mark fight' prints
'MARK fight rss_kb=... jit_methods=...'; write it MARK_fight). '{fresh}' in a command becomes a new empty folder for
every run (a first start: no preferences, no caches). The last group is the reference the others are compared with.
The game's first-frame line also names moments of its start (t_NAME=ms from its entry point); for those rows a second
table splits the time to the first frame by them."""
import os, shutil, statistics, subprocess, sys, tempfile, time

def run_once(cmd, marker):
    env = dict(os.environ, KNOCKOUT_FIRST_FRAME="1")
    fresh = None
    if any("{fresh}" in a for a in cmd):
        fresh = tempfile.mkdtemp(prefix="knockout-fresh-")
        cmd = [a.replace("{fresh}", fresh) for a in cmd]
    try:
        start = time.perf_counter()
        p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, env=env)
        first, rss, jit, moments, first_jit = None, None, None, {}, None
        for line in p.stdout:
            # The methods compiled by the first frame, also in the runs that wait for a later mark.
            if first_jit is None and line.startswith(b"FIRST_FRAME"):
                for part in line.split():
                    if part.startswith(b"jit_methods="):
                        first_jit = int(part[12:])
            if first is None and line.startswith(marker.encode()):
                first = (time.perf_counter() - start) * 1000
                for part in line.split():
                    if part.startswith(b"rss_kb="):
                        rss = int(part[7:]) / 1024
                    elif part.startswith(b"jit_methods="):
                        jit = int(part[12:])
                    elif part.startswith(b"t_") and b"=" in part:
                        key, _, value = part[2:].partition(b"=")
                        moments[key.decode()] = float(value)
        p.wait(timeout=120)
    finally:
        if fresh:
            shutil.rmtree(fresh, ignore_errors=True)
    if first is None:
        raise SystemExit(f"no {marker} line from {' '.join(cmd)} (exit {p.returncode})")
    return first, rss, p.returncode, jit, moments, first_jit

def main():
    runs = int(sys.argv[1])
    groups, cur = [], None
    for a in sys.argv[2:]:
        if a == "--":
            cur = []
            groups.append(cur)
        else:
            cur.append(a)
    specs = []
    for g in groups:
        name, _, marker = g[0].partition("=")
        specs.append((name, marker.replace("_", " ") if marker else "FIRST_FRAME", g[1:]))
    results = {name: [] for name, _, _ in specs}
    for _, marker, cmd in specs:
        run_once(cmd, marker)  # warm the disk cache and the game's caches, not measured
    for _ in range(runs):
        for name, marker, cmd in specs:
            results[name].append(run_once(cmd, marker))
    print(f"{'program':<14} {'marker':<12} {'runs':>4} {'to marker ms (median)':>22} {'min':>7} {'max':>7} "
          f"{'RSS MB (median)':>16} {'JIT by frame 1':>15} {'JIT by marker':>14} {'exit codes':>10}")
    med, mem = {}, {}
    for name, marker, _ in specs:
        r = results[name]
        t = [x[0] for x in r]
        med[name] = statistics.median(t)
        mem[name] = statistics.median(x[1] for x in r)
        jits = [x[3] for x in r if x[3] is not None]
        jit = f"{statistics.median(jits):.0f}" if jits else "-"
        first_jits = [x[5] for x in r if x[5] is not None]
        first_jit = f"{statistics.median(first_jits):.0f}" if first_jits else "-"
        codes = ",".join(sorted({str(x[2]) for x in r}))
        print(f"{name:<14} {marker:<12} {len(r):>4} {med[name]:>22.0f} {min(t):>7.0f} {max(t):>7.0f} "
              f"{mem[name]:>16.1f} {first_jit:>15} {jit:>14} {codes:>10}")
    stages = [  # (label, from, to): moments, "start" the process's start, "main" its entry point
        ("to entry", "start", "main"), ("entry to window", "main", "window"), ("window opens", "window", "window_ready"),
        ("engine wait", "window_ready", "engine_ready"), ("first steps", "engine_ready", "stepped"),
        ("first drawing", "stepped", "drawn"), ("presenting", "drawn", "frame")]
    split = [(name, results[name]) for name, marker, _ in specs if marker == "FIRST_FRAME" and results[name][0][4]]
    if split:
        print("\nwhere the start goes to the first frame (ms, medians)")
        print(f"{'program':<14} " + " ".join(f"{label:>16}" for label, _, _ in stages))
        for name, r in split:
            cells = []
            for _, a, b in stages:
                spans = []
                for first, _, _, _, m, _ in r:
                    at = dict(m, start=-(first - m.get("frame", first)), main=0.0)
                    if a in at and b in at:
                        spans.append(at[b] - at[a])
                cells.append(f"{statistics.median(spans):16.1f}" if spans else f"{'-':>16}")
            print(f"{name:<14} " + " ".join(cells))
    ref, ref_marker, _ = specs[-1]
    for name, marker, _ in specs[:-1]:
        if marker == ref_marker:
            print(f"ratio {name}/{ref} (first frame, median): {med[name] / med[ref]:.2f} (target: at most 1.10)")
    for name, marker, _ in specs[:-1]:
        target = "1.30" if marker == "MARK menu" else "1.50"
        print(f"ratio {name}/{ref} (resident memory, median): {mem[name] / mem[ref]:.2f} (target: at most {target})")

main()
