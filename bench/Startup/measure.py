#!/usr/bin/env python3
"""Starts each program N times (alternating), times start to its marker line, reads the resident memory it reports
there, and prints a table. Usage: measure.py RUNS -- NAME[=MARKER] CMD... -- NAME[=MARKER] CMD...
The marker is the start of the line to wait for: FIRST_FRAME unless given (a script's 'mark fight' prints
'MARK fight rss_kb=...'). The last group is the reference the others are compared with."""
import os, statistics, subprocess, sys, time

def run_once(cmd, marker):
    env = dict(os.environ, KNOCKOUT_FIRST_FRAME="1")
    start = time.perf_counter()
    p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, env=env)
    first, rss = None, None
    for line in p.stdout:
        if first is None and line.startswith(marker.encode()):
            first = (time.perf_counter() - start) * 1000
            for part in line.split():
                if part.startswith(b"rss_kb="):
                    rss = int(part[7:]) / 1024
    p.wait(timeout=120)
    if first is None:
        raise SystemExit(f"no {marker} line from {' '.join(cmd)} (exit {p.returncode})")
    return first, rss, p.returncode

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
    print(f"{'program':<10} {'marker':<12} {'runs':>4} {'to marker ms (median)':>22} {'min':>7} {'max':>7} {'RSS MB (median)':>16} {'exit codes':>10}")
    med, mem = {}, {}
    for name, marker, _ in specs:
        r = results[name]
        t = [x[0] for x in r]
        med[name] = statistics.median(t)
        mem[name] = statistics.median(x[1] for x in r)
        codes = ",".join(sorted({str(x[2]) for x in r}))
        print(f"{name:<10} {marker:<12} {len(r):>4} {med[name]:>22.0f} {min(t):>7.0f} {max(t):>7.0f} {mem[name]:>16.1f} {codes:>10}")
    ref = specs[-1][0]
    first = specs[0][0]
    print(f"ratio {first}/{ref} (first frame, median): {med[first] / med[ref]:.2f} (target: at most 1.50)")
    for name, _, _ in specs[:-1]:
        print(f"ratio {name}/{ref} (resident memory, median): {mem[name] / mem[ref]:.2f} (target: at most 1.50)")

main()
