#!/usr/bin/env python3
"""Writes the package's licences folder: one line per library the game ships (its NuGet package, version, licence,
copyright and address, read from the package's own description), the licence texts those name, and the .NET
runtime's licence and third-party notices. Usage: notices.py ASSETS_JSON PACKAGES_FOLDER RUNTIME_PACK OUT_FOLDER"""
import json, os, re, shutil, sys

assets_path, packages, runtime_pack, out = sys.argv[1:5]
here = os.path.dirname(os.path.abspath(__file__))
os.makedirs(out, exist_ok=True)
assets = json.load(open(assets_path, encoding="utf-8"))
lines, licences = [], set()
for key, lib in sorted(assets["libraries"].items(), key=lambda kv: kv[0].lower()):
    if lib.get("type") != "package":
        continue
    name, version = key.split("/")
    folder = os.path.join(packages, lib["path"])
    nuspec = next((os.path.join(folder, f) for f in os.listdir(folder) if f.endswith(".nuspec")), None) if os.path.isdir(folder) else None
    text = open(nuspec, encoding="utf-8-sig").read() if nuspec else ""
    def tag(t):
        m = re.search(rf"<{t}[^>]*>(.*?)</{t}>", text, re.S)
        return m.group(1).strip() if m else ""
    licence = tag("license") or tag("licenseUrl") or "see the package"
    licences.update(re.findall(r"[A-Za-z0-9.\-]+", licence) if tag("license") else [])
    lines.append(f"{name} {version}\n  licence: {licence}\n  copyright: {tag('copyright') or '(not stated)'}\n"
                 f"  project: {tag('projectUrl') or '(not stated)'}\n")
    # Notices a package carries itself travel with it.
    for f in os.listdir(folder) if os.path.isdir(folder) else []:
        if re.match(r"(third-party-notices|license|licence|notice)(\.txt|\.md)?$", f, re.I):
            shutil.copy(os.path.join(folder, f), os.path.join(out, f"{name}-{f}"))

with open(os.path.join(out, "THIRD-PARTY.txt"), "w", encoding="utf-8") as w:
    w.write("Knockout League ships these libraries, each under its own licence (texts in this folder).\n")
    w.write("raylib, the window and graphics library inside Raylib-cs, is under the zlib licence; SQLite, inside\n")
    w.write("SQLitePCLRaw.lib.e_sqlite3, is in the public domain.\n\n")
    w.write("\n".join(lines))
for spdx in sorted(licences | {"Zlib"}):
    own = os.path.join(here, "licenses", f"{spdx}.txt")
    system = f"/usr/share/common-licenses/{spdx}"
    if os.path.exists(own):
        shutil.copy(own, os.path.join(out, f"{spdx}.txt"))
    elif os.path.exists(system):
        shutil.copy(system, os.path.join(out, f"{spdx}.txt"))
    elif spdx not in ("AND", "OR", "WITH"):
        with open(os.path.join(out, f"{spdx}.txt"), "w", encoding="utf-8") as w:
            w.write(f"The {spdx} licence: https://spdx.org/licenses/{spdx}.html\n")
for f in ("LICENSE.TXT", "THIRD-PARTY-NOTICES.TXT"):
    src = os.path.join(runtime_pack, f)
    if os.path.exists(src):
        shutil.copy(src, os.path.join(out, f"dotnet-runtime-{f}"))
