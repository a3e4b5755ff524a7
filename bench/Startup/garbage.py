#!/usr/bin/env python3
"""Reads the MARK lines of bench/Startup/garbage's runs from stdin and prints, per measured stretch (a NAME-start and
NAME-end pair of marks), the bytes allocated a frame on the main thread and by the whole process and the young
collections a minute, for every run and as medians."""
import statistics, sys

marks = []
for line in sys.stdin:
    parts = line.split()
    marks.append((parts[1], {k: int(v) for k, v in (p.split("=", 1) for p in parts[2:])}))

rows = {}
for i, (name, start) in enumerate(marks):
    if not name.endswith("-start") or "main_alloc_b" not in start:
        continue
    stretch = name[: -len("-start")]
    end = next((m for n, m in marks[i + 1:] if n == stretch + "-end"), None)
    if end is None:
        continue
    frames = max(1, end["frames"] - start["frames"])
    minutes = max(1, end["ms"] - start["ms"]) / 60000
    rows.setdefault(stretch, []).append((
        frames,
        (end["main_alloc_b"] - start["main_alloc_b"]) / frames,
        (end["total_alloc_b"] - start["total_alloc_b"]) / frames,
        (end["gc0"] - start["gc0"]) / minutes,
    ))
if not rows:
    sys.exit("no measured stretch: the game printed no complete pair of marks")

print(f"{'stretch':<8} {'run':>4} {'frames':>7} {'main thread B/frame':>20} {'process B/frame':>16} {'young GCs/min':>14}")
for stretch, runs in rows.items():
    for n, (frames, main, total, gcs) in enumerate(runs, 1):
        print(f"{stretch:<8} {n:>4} {frames:>7} {main:>20.0f} {total:>16.0f} {gcs:>14.1f}")
    med = lambda k: statistics.median(r[k] for r in runs)
    print(f"{stretch:<8} {'median':>4} {med(0):>7.0f} {med(1):>20.0f} {med(2):>16.0f} {med(3):>14.1f}")
print("target: 0 bytes a frame on the main thread in a settled menu and fight (the computer opponent's thinking aside)")
