#!/usr/bin/env python3
"""Runs the game once with the runtime's list of compiled methods written to a file and splits that list by the
count of compiled methods the game reports at its first frame and at each script mark.
Usage: jitlist.py LISTFILE list|counts COMMAND..."""
import collections, os, re, subprocess, sys

def kind(name):
    """A rough kind of a compiled method, for the tally."""
    rules = [
        ("p/invoke stub", "IL_STUB_PInvoke"), ("delegate invoke stub", "IL_STUB_MulticastDelegate_Invoke"),
        ("reflection invoke stub", "InvokeStub_"), ("array as a list", "System.SZArrayHelper:"),
        ("async state machine", "AsyncTaskMethodBuilder"), ("async state machine", "AsyncStateMachineBox"),
        ("async state machine", "AsyncValueTaskMethodBuilder"), ("LINQ", "System.Linq."),
        ("comparer", "Comparer`1"), ("sort", "SortHelper`"), ("runtime helper", "System.Runtime.CompilerServices."),
        ("runtime helper", "System.Runtime.EH:"), ("runtime helper", "System.StubHelpers."),
        ("runtime start and exit", "OnProcessExit"),
    ]
    for label, needle in rules:
        if needle in name:
            return label
    return "game, engine, SDK" if name.startswith(("KnockoutLeague.", "Zu", "ZU")) else "other"

def main():
    listfile, mode, cmd = sys.argv[1], sys.argv[2], sys.argv[3:]
    env = dict(os.environ, KNOCKOUT_FIRST_FRAME="1", DOTNET_JitStdOutFile=listfile, DOTNET_JitDisasmSummary="1")
    p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, env=env)
    marks = []  # (name, compiled methods so far)
    for line in p.stdout:
        text = line.decode(errors="replace")
        m = re.search(r"jit_methods=(\d+)", text)
        if not m:
            continue
        if text.startswith("FIRST_FRAME"):
            marks.append(("first frame", int(m.group(1))))
        elif text.startswith("MARK "):
            marks.append((text.split()[1], int(m.group(1))))
    code = p.wait(timeout=120)
    with open(listfile, errors="replace") as f:
        methods = [re.sub(r"^\s*\d+: JIT compiled ", "", l.rstrip()) for l in f if "JIT compiled" in l]
    methods = [re.sub(r" \[(Tier|FullOpts|Instrumented|MinOpts)[^\]]*\]$", "", m) for m in methods]
    print(f"exit code {code}; {len(methods)} methods compiled at run time in all")
    start = 0
    stretches = marks + [("exit", len(methods))]
    for name, count in stretches:
        part = methods[start:max(start, count)]
        print(f"\n== by {name}: {count} ({len(part)} in this stretch)")
        if mode == "list":
            for m in part:
                print(f"  {m}")
        else:
            for label, n in collections.Counter(kind(m) for m in part).most_common():
                print(f"  {n:>4}  {label}")
        start = max(start, count)

main()
