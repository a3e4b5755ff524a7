#!/usr/bin/env python3
"""Starts each program N times (alternating), times start to the FIRST_FRAME line, reads the resident memory
it reports there, and prints a table. Usage: measure.py RUNS -- NAME CMD... -- NAME CMD..."""
import os, statistics, subprocess, sys, time

def run_once(cmd):
    env = dict(os.environ, KNOCKOUT_FIRST_FRAME="1")
    start = time.perf_counter()
    p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, env=env)
    first, rss = None, None
    for line in p.stdout:
        if line.startswith(b"FIRST_FRAME"):
            first = (time.perf_counter() - start) * 1000
            for part in line.split():
                if part.startswith(b"rss_kb="):
                    rss = int(part[7:]) / 1024
    p.wait(timeout=60)
    total = (time.perf_counter() - start) * 1000
    if first is None:
        raise SystemExit(f"no FIRST_FRAME line from {' '.join(cmd)} (exit {p.returncode})")
    return first, rss, total, p.returncode

def main():
    runs = int(sys.argv[1])
    groups, cur = [], None
    for a in sys.argv[2:]:
        if a == "--":
            cur = []
            groups.append(cur)
        else:
            cur.append(a)
    names = [g[0] for g in groups]
    results = {n: [] for n in names}
    run_once(groups[0][1:]); run_once(groups[-1][1:])  # warm the disk cache, not measured
    for _ in range(runs):
        for g in groups:
            results[g[0]].append(run_once(g[1:]))
    print(f"{'program':<10} {'runs':>4} {'first frame ms (median)':>24} {'min':>7} {'max':>7} {'RSS MB (median)':>16} {'exit codes':>10}")
    med = {}
    for n in names:
        r = results[n]
        f = [x[0] for x in r]
        med[n] = statistics.median(f)
        codes = ",".join(sorted({str(x[3]) for x in r}))
        print(f"{n:<10} {len(r):>4} {med[n]:>24.0f} {min(f):>7.0f} {max(f):>7.0f} {statistics.median(x[1] for x in r):>16.1f} {codes:>10}")
    if len(names) == 2:
        ratio = med[names[0]] / med[names[1]]
        print(f"ratio {names[0]}/{names[1]} (first frame, median): {ratio:.2f} (target: at most 1.50)")

main()
