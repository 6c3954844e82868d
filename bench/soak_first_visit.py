#!/usr/bin/env python3
"""A new player's first visit to a museum, measured for memory, CPU and frames, with several
builds or settings side by side in alternating runs (so a busy machine slows them alike).

The session (an empty picture cache every run): the map -> museum 7 -> hall 6's list -> its first
puzzle -> 20 slides -> back to the museum -> hall 1's list -> hall 3's list (previews nothing
warmed, painted as the lists open) -> back to the map -> a tidy at rest -> 8 s on the map. Read from /proc every
0.05 s: the peak RSS (VmHWM), RSS and its anonymous part at rest at the end, CPU seconds and
minor page faults; the pictures painted into the cache; from the
game's frame log: frames over 16.7 ms (update + draw, the draw with its present) and the longest.

Usage (under an X server, e.g. xvfb-run -a -s "-screen 0 1280x1024x24"):
  soak_first_visit.py RUNS NAME=GAME[,VAR=VALUE...] [NAME=GAME[,VAR=VALUE...] ...]
e.g. soak_first_visit.py 4 before=/tmp/a/Voyalume.Desktop after=/tmp/b/Voyalume.Desktop
     soak_first_visit.py 4 default=/tmp/a/Voyalume.Desktop two=/tmp/a/Voyalume.Desktop,MALLOC_ARENA_MAX=2
"""
import os, shutil, statistics, subprocess, sys, tempfile, time
import pagecache

HZ = os.sysconf("SC_CLK_TCK")
PROGRESS = '{"ints": {"Game_Memory_Theme": 7, "Museum_Current_Hall7": 6}, "floats": {}, "strings": {"Museum_Theme_Locked7": "true"}}'
SLIDES = "".join("key %s\nwait 0.4\n" % k for k in (["Left", "Up", "Right", "Down"] * 5))
SCRIPT = ("wait 4\n"
          "tap Canvas/GameRoom/Main/Slider/Content/Museum7/BtnStartBox/BtnStart\nwait 1.5\n"
          "tap Canvas/GameRoom/ArtMuseum/Stages/Hall6\nwait 2\n"
          "tap Canvas/GameRoom/GameList/Slider/Content/Page/PictureFrame\nwait 6\n"
          + SLIDES +
          "back\nwait 1\ntap-text Leave puzzle\nwait 1\ntap-text Leave\nwait 1.5\n"
          "back\nwait 1.5\n"
          # Two halls whose previews nothing warmed: their lists paint them as they open.
          "tap Canvas/GameRoom/ArtMuseum/Stages/Hall1\nwait 4\nback\nwait 1.5\n"
          "tap Canvas/GameRoom/ArtMuseum/Stages/Hall3\nwait 4\nback\nwait 1.5\n"
          "back\nwait 1.5\nrest\nwait 8\n")
FRAME_BUDGET_MS = 1000 / 60


def status(pid):
    out = {}
    with open("/proc/%d/status" % pid) as f:
        for line in f:
            key, _, value = line.partition(":")
            if key in ("VmRSS", "VmHWM", "RssAnon"):
                out[key] = int(value.split()[0]) / 1024
    return out


def cpu_and_faults(pid):
    """CPU seconds (user + system) and minor page faults so far."""
    with open("/proc/%d/stat" % pid) as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / HZ, int(fields[7])


def frames(log):
    """Milliseconds of each tick: update + draw (the draw's column holds its present)."""
    out = []
    if not os.path.exists(log):
        return out
    with open(log) as f:
        for line in f:
            if line.startswith("#"):
                continue
            v = line.split()
            if len(v) < 5:
                continue
            out.append(float(v[3]) + float(v[4]))
    return out


def run(game, extra_env):
    work = tempfile.mkdtemp(prefix="voyalume-visit-")
    data, cache = os.path.join(work, "data"), os.path.join(work, "cache")
    os.makedirs(data)
    os.makedirs(cache)
    with open(os.path.join(data, "progress.json"), "w") as f:
        f.write(PROGRESS)
    script = os.path.join(data, "script.txt")
    with open(script, "w") as f:
        f.write(SCRIPT)
    log = os.path.join(work, "frames.txt")
    env = dict(os.environ, XDG_CACHE_HOME=cache, **extra_env)
    p = subprocess.Popen([game, "--data-dir", data, "--mute", "--no-ads", "--seed", "1", "--script", script, "--frame-log", log],
                         env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    t0, peak, cpu, faults, rest = time.monotonic(), 0.0, 0.0, 0, {}
    game_log = os.path.join(data, "voyalume.log")
    while p.poll() is None and time.monotonic() - t0 < 180:
        try:
            st = status(p.pid)
            peak = max(peak, st["VmHWM"])
            cpu, faults = cpu_and_faults(p.pid)
        except (FileNotFoundError, ProcessLookupError):
            break
        if os.path.exists(game_log):
            with open(game_log, errors="replace") as f:
                if "script finished" in f.read():
                    rest = st
                    break
        time.sleep(0.05)
    pagecache.stop(p, grace=10)
    ticks = frames(log)
    painted = sum(1 for _, _, files in os.walk(cache) for f in files if f.endswith(".png"))
    shutil.rmtree(work, ignore_errors=True)
    return {"peak": peak, "rest": rest.get("VmRSS", float("nan")), "anon": rest.get("RssAnon", float("nan")), "cpu": cpu,
            "faults": faults, "painted": painted,
            "over": sum(1 for t in ticks if t > FRAME_BUDGET_MS), "ticks": len(ticks), "longest": max(ticks) if ticks else float("nan")}


def median(values):
    values = [v for v in values if v == v]
    return statistics.median(values) if values else float("nan")


def main():
    runs = int(sys.argv[1])
    variants = []
    for arg in sys.argv[2:]:
        name, _, rest = arg.partition("=")
        parts = rest.split(",")
        env = dict(p.split("=", 1) for p in parts[1:])
        variants.append((name, parts[0], env))
    results = {name: [] for name, _, _ in variants}
    loads = []
    for i in range(runs):
        for name, game, env in variants:
            loads.append(float(open("/proc/loadavg").read().split()[0]))
            r = run(game, env)
            results[name].append(r)
            print("run %d %-10s peak %4.0f MB, at rest %4.0f MB (anon %4.0f), CPU %5.1f s, %6d page faults, %3d pictures painted, %3d of %4d frames over 16.7 ms, longest %5.1f ms"
                  % (i + 1, name, r["peak"], r["rest"], r["anon"], r["cpu"], r["faults"], r["painted"], r["over"], r["ticks"], r["longest"]), flush=True)
    print("load average during the runs: %.1f to %.1f" % (min(loads), max(loads)))
    for name, _, _ in variants:
        rs = results[name]
        print("%-10s medians of %d: peak %.0f MB (%.0f-%.0f), at rest %.0f MB (anon %.0f), CPU %.1f s (%.1f-%.1f), page faults %.0f, pictures painted %.0f, "
              "frames over 16.7 ms %.0f, longest %.1f ms"
              % (name, len(rs), median(r["peak"] for r in rs), min(r["peak"] for r in rs), max(r["peak"] for r in rs),
                 median(r["rest"] for r in rs), median(r["anon"] for r in rs), median(r["cpu"] for r in rs),
                 min(r["cpu"] for r in rs), max(r["cpu"] for r in rs), median(r["faults"] for r in rs),
                 median(r["painted"] for r in rs), median(r["over"] for r in rs), median(r["longest"] for r in rs)))


if __name__ == "__main__":
    main()
