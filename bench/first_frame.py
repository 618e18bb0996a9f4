#!/usr/bin/env python3
"""Starts the game and times, from outside it, when its first frame reaches the screen.

    first_frame.py SCREEN_FILE GAME [ARGS...]

SCREEN_FILE is the XWD image of an Xvfb screen started with -fbdir and -br (a black root window), on the display
the game opens its window on. The screen's rows are polled from the moment the game is started until a sample of
them is no longer black; the game's standard output is passed through. Prints "first-frame-seen=MS".
"""
import mmap
import struct
import subprocess
import sys
import time

SAMPLE_ROWS = 9


def pixel_rows(screen):
    """The byte ranges of a few rows spread over the screen image."""
    fields = struct.unpack(">25I", screen[:100])
    header_size, height, bytes_per_line, colours = fields[0], fields[5], fields[12], fields[19]
    start = header_size + 12 * colours
    return [(start + r * bytes_per_line, start + (r + 1) * bytes_per_line)
            for r in (height * (k + 1) // (SAMPLE_ROWS + 1) for k in range(SAMPLE_ROWS))]


def drawn(screen, rows):
    return any(screen[a:b].strip(b"\0") for a, b in rows)


def main():
    if len(sys.argv) < 3:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    with open(sys.argv[1], "rb") as f:
        screen = mmap.mmap(f.fileno(), 0, access=mmap.ACCESS_READ)
    rows = pixel_rows(screen)
    if drawn(screen, rows):
        print("first_frame.py: the screen is not black before the game starts", file=sys.stderr)
        return 1
    started = time.monotonic()
    game = subprocess.Popen(sys.argv[2:], stdout=subprocess.PIPE, stderr=subprocess.DEVNULL)
    seen = None
    while seen is None and game.poll() is None:
        if drawn(screen, rows):
            seen = (time.monotonic() - started) * 1000
        else:
            time.sleep(0.0005)
    output, _ = game.communicate()
    sys.stdout.write(output.decode(errors="replace"))
    print(f"first-frame-seen={seen:.0f}" if seen is not None else "first-frame-seen=none")
    return game.returncode


if __name__ == "__main__":
    sys.exit(main())
