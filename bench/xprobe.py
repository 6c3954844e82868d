#!/usr/bin/env python3
"""Starts a program and reports, in seconds after it was started, when its first top-level window
was mapped and when that window first showed drawn pixels (not one flat colour), read straight
from the X server with libX11. Usage: xprobe.py [--timeout S] -- PROGRAM ARGS...
Prints "mapped <s> drawn <s> pid <pid>" and leaves the program running (the caller ends it)."""
import ctypes, ctypes.util, os, subprocess, sys, time

x = ctypes.cdll.LoadLibrary(ctypes.util.find_library("X11"))
x.XOpenDisplay.restype = ctypes.c_void_p
x.XDefaultRootWindow.restype = ctypes.c_ulong
x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x.XQueryTree.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong),
                         ctypes.POINTER(ctypes.POINTER(ctypes.c_ulong)), ctypes.POINTER(ctypes.c_uint)]
x.XFree.argtypes = [ctypes.c_void_p]
x.XGetImage.restype = ctypes.c_void_p
x.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
x.XGetPixel.restype = ctypes.c_ulong
x.XGetPixel.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int]
x.XDestroyImage = None
x.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]


class Attrs(ctypes.Structure):
    _fields_ = [("x", ctypes.c_int), ("y", ctypes.c_int), ("width", ctypes.c_int), ("height", ctypes.c_int),
                ("border_width", ctypes.c_int), ("depth", ctypes.c_int), ("visual", ctypes.c_void_p),
                ("root", ctypes.c_ulong), ("class", ctypes.c_int), ("bit_gravity", ctypes.c_int),
                ("win_gravity", ctypes.c_int), ("backing_store", ctypes.c_int), ("backing_planes", ctypes.c_ulong),
                ("backing_pixel", ctypes.c_ulong), ("save_under", ctypes.c_int), ("colormap", ctypes.c_ulong),
                ("map_installed", ctypes.c_int), ("map_state", ctypes.c_int), ("all_event_masks", ctypes.c_long),
                ("your_event_mask", ctypes.c_long), ("do_not_propagate_mask", ctypes.c_long),
                ("override_redirect", ctypes.c_int), ("screen", ctypes.c_void_p)]


x.XGetWindowAttributes.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(Attrs)]
# A window of a program still closing can go between listing it and asking about it; Xlib's own
# handler would end this process on that error, so errors only make the call fail.
ERROR_HANDLER = ctypes.CFUNCTYPE(ctypes.c_int, ctypes.c_void_p, ctypes.c_void_p)
ignore_errors = ERROR_HANDLER(lambda display, event: 0)
x.XSetErrorHandler.argtypes = [ERROR_HANDLER]
x.XSetErrorHandler.restype = ctypes.c_void_p
IsViewable = 2
ZPixmap = 2
AllPlanes = 0xFFFFFFFF


def children(d, w):
    root, parent = ctypes.c_ulong(), ctypes.c_ulong()
    kids, n = ctypes.POINTER(ctypes.c_ulong)(), ctypes.c_uint()
    if not x.XQueryTree(d, w, ctypes.byref(root), ctypes.byref(parent), ctypes.byref(kids), ctypes.byref(n)):
        return []
    out = [kids[i] for i in range(n.value)]
    if kids:
        x.XFree(kids)
    return out


def mapped_windows(d, root):
    found = []
    for w in children(d, root):
        a = Attrs()
        if x.XGetWindowAttributes(d, w, ctypes.byref(a)) and a.map_state == IsViewable and a.width > 50 and a.height > 50:
            found.append((w, a.width, a.height))
    return found


def drawn(d, w, width, height):
    """True when a grid of sample points over the window holds more than one colour."""
    img = x.XGetImage(d, w, 0, 0, width, height, AllPlanes, ZPixmap)
    if not img:
        return False
    seen = set()
    for i in range(1, 12):
        for j in range(1, 12):
            seen.add(x.XGetPixel(img, width * i // 12, height * j // 12))
    # XDestroyImage is a macro; the image's own destroy function is its first function pointer.
    destroy = ctypes.cast(ctypes.c_void_p.from_address(img + 96).value or 0, ctypes.CFUNCTYPE(ctypes.c_int, ctypes.c_void_p))
    if destroy:
        destroy(img)
    return len(seen) > 1


def main():
    args = sys.argv[1:]
    timeout = 20.0
    if args and args[0] == "--timeout":
        timeout = float(args[1])
        args = args[2:]
    if args and args[0] == "--":
        args = args[1:]
    d = x.XOpenDisplay(None)
    if not d:
        sys.exit("xprobe: no X display")
    x.XSetErrorHandler(ignore_errors)
    root = x.XDefaultRootWindow(d)
    before = {w for w, _, _ in mapped_windows(d, root)}
    t0 = time.monotonic()
    p = subprocess.Popen(args, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    mapped_at = drawn_at = None
    win = None
    while time.monotonic() - t0 < timeout and drawn_at is None:
        if win is None:
            for w, width, height in mapped_windows(d, root):
                if w not in before:
                    win = (w, width, height)
                    mapped_at = time.monotonic() - t0
                    break
        if win is not None and drawn(d, *win):
            drawn_at = time.monotonic() - t0
        time.sleep(0.002)
    fmt = lambda v: "nan" if v is None else "%.3f" % v
    print("mapped %s drawn %s pid %d" % (fmt(mapped_at), fmt(drawn_at), p.pid), flush=True)


main()
