"""table.py WORK ROW... — the outside figures of compare.sh as one table: median (min–max) of each
row's runs, and the game ÷ floor ratios of the first picture and of the peak memory."""
import glob
import os
import sys

LABELS = {
    "floor": "bare Raylib-cs floor",
    "native": "Five Days, the shipped native build: first screen (CPU: its opening included)",
    "jit": "Five Days, JIT-compiled Release build: first screen (CPU: its opening included)",
    "title": "the title after its opening, at rest",
    "page": "a prologue page read to its end, its marker bobbing",
    "question": "a question with its answers shown, at rest",
    "result": "the result with its buttons, at rest",
    "gallery": "the gallery showing a kept heroine, at rest",
    "run": "the whole scripted run (peak memory)",
}


def runs(work, row):
    found = []
    for path in sorted(glob.glob(os.path.join(work, "%s-*.txt" % row))):
        with open(path) as f:
            found.append(dict(line.strip().split("=", 1) for line in f if "=" in line))
    return found


def median(values):
    values = sorted(values)
    n = len(values)
    return values[n // 2] if n % 2 else (values[n // 2 - 1] + values[n // 2]) / 2.0


def figure(measured, key):
    values = [float(kv[key]) for kv in measured if key in kv]
    return (median(values), min(values), max(values)) if values else None


def shown(value, digits=0):
    return "—" if value is None else "%.*f (%.*f–%.*f)" % (digits, value[0], digits, value[1], digits, value[2])


def main(work, rows):
    figures = {row: runs(work, row) for row in rows}
    floor = figures.get("floor")
    print("| | first picture, ms | CPU at rest, % of a core | X server at rest, % | peak memory, MB | first picture ÷ floor | peak ÷ floor | settled, ms |")
    print("|---|---|---|---|---|---|---|---|")
    for row in rows:
        measured = figures[row]
        first = figure(measured, "first_frame_ms")
        peak = figure(measured, "peak_rss_mb")
        ratio_first = ratio_peak = "—"
        if floor and row != "floor" and peak:
            if row in ("native", "jit"):
                ratio_first = "%.2f" % (first[0] / figure(floor, "first_frame_ms")[0])
            ratio_peak = "%.2f" % (peak[0] / figure(floor, "peak_rss_mb")[0])
        # The floor draws every frame; its rest is no rest. The title, question and result rows are reached
        # by a script or started at another scene, so their first picture is not the title's start.
        first_text = shown(first) if row in ("floor", "native", "jit") else "—"
        # The whole run is measured for its peak only: its "rest" falls somewhere along the way.
        cpu = "(draws every frame)" if row == "floor" else "—" if row == "run" else shown(figure(measured, "idle_cpu_pct"), 1)
        xvfb = "—" if row == "run" else shown(figure(measured, "xvfb_idle_cpu_pct"), 1)
        # A scripted row must settle only once its script is there; this shows that it did.
        settled = shown(figure(measured, "settled_ms"))
        print("| %s | %s | %s | %s | %s | %s | %s | %s |" % (LABELS.get(row, row), first_text, cpu, xvfb, shown(peak), ratio_first, ratio_peak, settled))
    print("\nmedian (min–max) of %d runs each, the programs alternating within one run" % len(figures[rows[0]]))


if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2:])
