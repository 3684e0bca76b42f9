"""root-flicker.py MARK PID — gives the X screen's background a new colour every few milliseconds
until the file MARK appears or the process PID ends, from one process talking to the X server
directly (libX11 through ctypes), so that even on a busy machine two polls of the screen never match
before the mark. The system python3's standard library only."""
import ctypes
import ctypes.util
import os
import sys
import time


def main(mark, pid):
    x11 = ctypes.CDLL(ctypes.util.find_library("X11") or "libX11.so.6")
    x11.XOpenDisplay.restype = ctypes.c_void_p
    x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
    x11.XDefaultRootWindow.restype = ctypes.c_ulong
    x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
    x11.XSetWindowBackground.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong]
    x11.XClearWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
    x11.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]
    display = x11.XOpenDisplay(None)
    if not display:
        sys.exit("root-flicker.py: cannot open the display")
    root = x11.XDefaultRootWindow(display)
    i = 0
    while not os.path.exists(mark) and alive(pid):
        # A 24-bit TrueColor screen: the pixel value is the colour.
        x11.XSetWindowBackground(display, root, (i * 2654435761) & 0xFFFFFF)
        x11.XClearWindow(display, root)
        x11.XSync(display, 0)
        i += 1
        time.sleep(0.004)
    x11.XSetWindowBackground(display, root, 0)
    x11.XClearWindow(display, root)
    x11.XSync(display, 0)


def alive(pid):
    try:
        os.kill(pid, 0)
        return True
    except OSError:
        return False


if __name__ == "__main__":
    main(sys.argv[1], int(sys.argv[2]))
