#!/usr/bin/env python3
"""Plays a short session in gnome-taquin as a player would, from outside: start it, wait for its
board, make MOVES moves with the mouse (xdotool), quit with Ctrl+Q. Used by process_bench.py to
measure taquin's session the same way as ours; runnable alone to check it works:

    xvfb-run -a python3 bench/peer_session.py [MOVES] [SCREENSHOT.png]

The empty cell is found in the window's pixels (the one square block of the board's gap colour);
the moves click the tile beside it towards the middle of the board and then the cell it left, so
each click slides one tile.
"""
import ctypes, ctypes.util, os, subprocess, sys, time

TAQUIN = "/usr/games/gnome-taquin"
# The board's gaps and its empty cell are drawn in this grey in taquin's default theme.
EMPTY = (204, 204, 204)

_x = None


def xlib():
    global _x
    if _x is None:
        x = ctypes.cdll.LoadLibrary(ctypes.util.find_library("X11"))
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XGetImage.restype = ctypes.c_void_p
        x.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
        x.XGetPixel.restype = ctypes.c_ulong
        x.XGetPixel.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int]
        x.XCloseDisplay.argtypes = [ctypes.c_void_p]
        _x = x
    return _x


def grab(window, width, height, step):
    """The window's pixels on a grid of STEP pixels, as rows of (r, g, b)."""
    x = xlib()
    d = x.XOpenDisplay(None)
    img = x.XGetImage(d, window, 0, 0, width, height, 0xFFFFFFFF, 2)
    rows = []
    if img:
        for y in range(0, height, step):
            row = []
            for i in range(0, width, step):
                v = x.XGetPixel(img, i, y)
                row.append(((v >> 16) & 255, (v >> 8) & 255, v & 255))
            rows.append(row)
        # XDestroyImage is a macro; the image's own destroy function is its first function pointer.
        destroy = ctypes.cast(ctypes.c_void_p.from_address(img + 96).value or 0, ctypes.CFUNCTYPE(ctypes.c_int, ctypes.c_void_p))
        if destroy:
            destroy(img)
    x.XCloseDisplay(d)
    return rows


def empty_cell(window, width, height, step=4):
    """(centre x, centre y, side) of the empty cell in window pixels, or None."""
    rows = grab(window, width, height, step)
    if not rows:
        return None
    h, w = len(rows), len(rows[0])
    mask = [[rows[j][i] == EMPTY for i in range(w)] for j in range(h)]
    # A gap line is long one way and thin the other; the empty cell is long both ways.
    need = max(4, 40 // step)
    def run(j, i, dj, di):
        n = 0
        while 0 <= j < h and 0 <= i < w and mask[j][i]:
            n, j, i = n + 1, j + dj, i + di
        return n
    hits = [(i, j) for j in range(h) for i in range(w) if mask[j][i]
            and run(j, i, 0, 1) + run(j, i, 0, -1) > need and run(j, i, 1, 0) + run(j, i, -1, 0) > need]
    if not hits:
        return None
    x0, x1 = min(i for i, _ in hits) * step, max(i for i, _ in hits) * step
    y0, y1 = min(j for _, j in hits) * step, max(j for _, j in hits) * step
    return (x0 + x1) // 2, (y0 + y1) // 2, x1 - x0 + step


def xdotool(*args):
    return subprocess.run(["xdotool"] + [str(a) for a in args], capture_output=True, text=True).stdout


def play(p, moves, interval=0.4, timeout=20, before_quit=None):
    """Plays MOVES moves in the taquin of process P and quits it; True when the first move was seen
    to slide a tile (the empty cell moved where it should)."""
    out = xdotool("search", "--sync", "--onlyvisible", "--pid", p.pid).split()
    if not out:
        return False
    window = int(out[-1])
    geo = dict(line.split("=", 1) for line in xdotool("getwindowgeometry", "--shell", window).split())
    width, height = int(geo["WIDTH"]), int(geo["HEIGHT"])
    cell, t0 = None, time.monotonic()
    while cell is None and time.monotonic() - t0 < timeout:
        time.sleep(0.2)
        cell = empty_cell(window, width, height)
    if cell is None:
        return False
    cx, cy, side = cell
    # One cell towards the middle of the board stays on the board whatever its size.
    nx = cx + side if cx < width // 2 else cx - side
    seen = False
    for n in range(moves):
        x = nx if n % 2 == 0 else cx
        xdotool("mousemove", "--window", window, x, cy, "click", "1")
        time.sleep(interval)
        if n == 0:
            moved = empty_cell(window, width, height)
            seen = moved is not None and abs(moved[0] - nx) < side // 3 and abs(moved[1] - cy) < side // 3
    if before_quit:
        before_quit(window)
    # Keys sent to a window with XSendEvent are ignored; focus it and type as a keyboard would.
    xdotool("windowfocus", "--sync", window)
    xdotool("key", "ctrl+q")
    return seen


def main():
    moves = int(sys.argv[1]) if len(sys.argv) > 1 else 20
    shot = sys.argv[2] if len(sys.argv) > 2 else None
    p = subprocess.Popen([TAQUIN], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    # ImageMagick's import, when a picture of the last board is asked for.
    look = (lambda window: subprocess.run(["import", "-window", str(window), shot])) if shot else None
    seen = play(p, moves, before_quit=look)
    try:
        p.wait(10)
    except subprocess.TimeoutExpired:
        p.kill()
        print("taquin did not quit on Ctrl+Q")
    print("first move %s; taquin exited with %s" % ("seen" if seen else "NOT seen", p.returncode))


if __name__ == "__main__":
    main()
