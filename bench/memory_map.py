#!/usr/bin/env python3
"""Starts the game, and at a given time into the run says what its resident memory is spent on, read from outside.

    memory_map.py SECONDS GAME [ARGS...]

At SECONDS after the start the process's /proc/PID/smaps is summed by what each mapping holds; the game runs on to
its own end (give it --seconds longer than SECONDS) and its standard output is passed through. Prints one line
"memory: total=MB peak=MB <part>=MB ...", the parts largest first.
"""
import re
import subprocess
import sys
import time

# The first matching rule names a mapping; a mapping is named by its path (or [heap], [anon], ...).
PARTS = [
    ("malloc-heap", re.compile(r"^\[heap\]$")),
    ("shader-compiler", re.compile(r"libLLVM")),
    ("rasteriser", re.compile(r"swrast_dri|libgallium|kms_swrast")),
    ("game-image", re.compile(r"RampRider\.r2r\.dll|/(Game|Engine|Engine\.Raylib|RampRider)\.dll$")),
    ("runtime-code", re.compile(r"libcoreclr|libclrjit|libhostfxr|libhostpolicy|System\..*\.dll$|Microsoft\..*\.dll$|\.dll$")),
    ("jit-code", re.compile(r"doublemapper")),
    ("x-image", re.compile(r"SYSV")),
    ("anonymous", re.compile(r"^\[anon\]$|^\[stack")),
]


def summary(pid):
    parts = {}
    name = None
    with open(f"/proc/{pid}/smaps") as smaps:
        for line in smaps:
            if re.match(r"^[0-9a-f]+-[0-9a-f]+ ", line):
                fields = line.split(None, 5)
                path = fields[5].strip() if len(fields) > 5 else "[anon]"
                name = next((part for part, rule in PARTS if rule.search(path)), "other-libraries")
            elif line.startswith("Rss:"):
                parts[name] = parts.get(name, 0) + int(line.split()[1])
    with open(f"/proc/{pid}/status") as status:
        peak = next(int(l.split()[1]) for l in status if l.startswith("VmHWM:"))
    return parts, peak


def main():
    if len(sys.argv) < 3:
        print(__doc__, file=sys.stderr)
        return 2
    at = float(sys.argv[1])
    game = subprocess.Popen(sys.argv[2:])
    deadline = time.monotonic() + at
    while time.monotonic() < deadline and game.poll() is None:
        time.sleep(0.05)
    line = "memory: the game ended before the sample"
    if game.poll() is None:
        try:
            parts, peak = summary(game.pid)
            total = sum(parts.values())
            line = f"memory: total={total // 1024}MB peak={peak // 1024}MB " + " ".join(
                f"{k}={v / 1024:.1f}MB" for k, v in sorted(parts.items(), key=lambda kv: -kv[1]))
        except OSError as e:
            line = f"memory: could not read the process's memory map ({e})"
    code = game.wait()
    print(line, flush=True)
    return code


if __name__ == "__main__":
    sys.exit(main())
