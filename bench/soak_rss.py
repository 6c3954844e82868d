#!/usr/bin/env python3
"""A long soak of the game in its window: a script plays puzzles in a loop (map -> museum 7 -> a
hall -> three of its puzzles, a dozen slides each -> leave -> back to the map -> rest), round the
museum's halls, while the process's memory is sampled from /proc every 30 s. Run it through
bench/soak-rss.sh, which builds the game and starts the X server.

Usage: soak_rss.py GAME MINUTES OUTDIR
Writes OUTDIR/samples.csv (a row every 30 s, and one each time the game logs a tidy at rest), OUTDIR/rests.csv (the game's own "at rest" log
lines: art, picture textures, glyph atlases, managed and native heap), OUTDIR/voyalume.log and
OUTDIR/summary.txt: RSS at the start, the end and its maximum, and its slope per hour after the
first 5 minutes (least squares), for the whole RSS, its anonymous part and each held part.
"""
import os, re, shutil, subprocess, sys, tempfile, time
import pagecache

HZ = os.sysconf("SC_CLK_TCK")
PAGE = os.sysconf("SC_PAGE_SIZE")
SAMPLE_SECONDS = 30
SETTLE_MINUTES = 5

PROGRESS = '{"ints": {"Game_Memory_Theme": 7, "Museum_Current_Hall7": 6}, "floats": {}, "strings": {"Museum_Theme_Locked7": "true"}}'
SLIDES = "".join("key %s\nwait 0.4\n" % k for k in ["Left", "Up", "Right", "Down"] * 3)


def puzzle():
    # The pager's arrow moves to the next puzzle and focuses its PLAY button; leaving asks first.
    return ("key Right\nwait 1\ntap-text PLAY\nwait 6\n" + SLIDES
            + "back\nwait 1\ntap-text Leave puzzle\nwait 1\ntap-text Leave\nwait 1.5\n")


def cycle(hall):
    return ("tap Canvas/GameRoom/Main/Slider/Content/Museum7/BtnStartBox/BtnStart\nwait 1.5\n"
            "tap Canvas/GameRoom/ArtMuseum/Stages/Hall%d\nwait 2\n" % hall
            + puzzle() * 3
            + "back\nwait 1.5\nback\nwait 1.5\n"
            # A script keeps the window busy, so it asks for the tidy a second of rest brings,
            # and then waits on the map as a player would between games.
            + "rest\nwait 5\n")


def script(minutes):
    # A cycle takes about a minute of game time; game time runs slower than the wall clock when
    # frames are late, so there are more cycles than minutes and the soak ends the game itself.
    return "wait 4\n" + "".join(cycle(1 + i % 6) for i in range(int(minutes * 2) + 10))


def status(pid):
    out = {}
    with open("/proc/%d/status" % pid) as f:
        for line in f:
            key, _, value = line.partition(":")
            if key in ("VmRSS", "VmHWM", "RssAnon", "RssFile", "RssShmem"):
                out[key] = int(value.split()[0]) / 1024
    return out


def smaps_parts(pid):
    """Resident MB of the native heap ([heap]: glibc's main arena), of the other anonymous mappings
    (the managed heap, glibc's thread arenas, the rasteriser's buffers) and of mapped files."""
    heap = anon = files = 0
    name = None
    with open("/proc/%d/smaps" % pid) as f:
        for line in f:
            if re.match(r"^[0-9a-f]+-[0-9a-f]+ ", line):
                parts = line.split()
                name = parts[5] if len(parts) > 5 else ""
            elif line.startswith("Rss:"):
                kb = int(line.split()[1])
                if name == "[heap]":
                    heap += kb
                elif name.startswith("/") and not name.startswith("/SYSV") and not name.startswith("/memfd"):
                    files += kb
                else:
                    anon += kb
    return heap / 1024, anon / 1024, files / 1024


def keep_smaps(pid, outdir, name):
    try:
        with open("/proc/%d/smaps" % pid) as f:
            text = f.read()
    except (FileNotFoundError, ProcessLookupError):
        return
    with open(os.path.join(outdir, name), "w") as g:
        g.write(text)


def cpu_seconds(pid):
    with open("/proc/%d/stat" % pid) as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / HZ


REST = re.compile(r"at rest at game time (\S+) s: art (\d+) pieces (\S+) MB, picture textures (\d+) (\S+) MB, "
                  r"glyph atlases (\d+) \((\S+) MB\).*?managed heap (\S+) MB \((\S+) MB committed\)"
                  r"(?:, native heap: arena (\S+) MB, mmapped (\S+) MB in \d+, in use (\S+) MB, free (\S+) MB)?")
REST_FIELDS = ["game_s", "art_pieces", "art_mb", "textures", "textures_mb", "atlases", "atlases_mb",
               "managed_mb", "managed_committed_mb", "native_arena_mb", "native_mmapped_mb", "native_in_use_mb", "native_free_mb"]


def rests(log):
    rows = []
    if not os.path.exists(log):
        return rows
    with open(log, errors="replace") as f:
        for line in f:
            m = REST.search(line)
            if m:
                wall = float(line[1:line.index("]")]) if line.startswith("[") else float("nan")
                rows.append([wall] + [float(v) if v is not None else float("nan") for v in m.groups()])
    return rows


def slope_per_hour(points):
    """Least-squares slope of (seconds, value) points, in value per hour."""
    points = [(t, v) for t, v in points if v == v]
    if len(points) < 3:
        return float("nan")
    n = len(points)
    mt = sum(t for t, _ in points) / n
    mv = sum(v for _, v in points) / n
    den = sum((t - mt) ** 2 for t, _ in points)
    return sum((t - mt) * (v - mv) for t, v in points) / den * 3600 if den else float("nan")


def main():
    game, minutes, outdir = sys.argv[1], float(sys.argv[2]), sys.argv[3]
    os.makedirs(outdir, exist_ok=True)
    data = tempfile.mkdtemp(prefix="voyalume-soak-data-")
    # A new player's empty picture cache, unless VOYALUME_SOAK_CACHE names one to play from.
    own_cache = not os.environ.get("VOYALUME_SOAK_CACHE")
    cache = tempfile.mkdtemp(prefix="voyalume-soak-cache-") if own_cache else os.environ["VOYALUME_SOAK_CACHE"]
    with open(os.path.join(data, "progress.json"), "w") as f:
        f.write(PROGRESS)
    path = os.path.join(data, "script.txt")
    with open(path, "w") as f:
        f.write(script(minutes))
    env = dict(os.environ, XDG_CACHE_HOME=cache)
    p = subprocess.Popen([game, "--data-dir", data, "--mute", "--no-ads", "--seed", "1", "--script", path],
                         env=env, stdout=subprocess.DEVNULL, stderr=open(os.path.join(outdir, "stderr.txt"), "w"))
    t0 = time.monotonic()
    time.sleep(1)
    samples, rest_samples = [], []
    log = os.path.join(data, "voyalume.log")
    last_rest, next_sample = None, 0.0
    with open(os.path.join(outdir, "samples.csv"), "w") as out:
        out.write("seconds,kind,rss_mb,anon_mb,file_mb,hwm_mb,cpu_s,heap_mb,other_anon_mb,mapped_files_mb\n")
        while p.poll() is None and time.monotonic() - t0 < minutes * 60:
            # Every 30 s, and once more each time the game logs a tidy at rest: that sample is
            # taken on the same screen (the map) in the same state every cycle.
            logged = rests(log)
            rested = bool(logged) and logged[-1][1] != last_rest
            due = time.monotonic() - t0 >= next_sample
            if rested or due:
                try:
                    st, cpu, parts = status(p.pid), cpu_seconds(p.pid), smaps_parts(p.pid)
                except (FileNotFoundError, ProcessLookupError):
                    break
                t = time.monotonic() - t0
                row = (t, st["VmRSS"], st["RssAnon"], st["RssFile"], st["VmHWM"], cpu) + parts
                for kind, wanted, into in (("every 30 s", due, samples), ("at rest", rested, rest_samples)):
                    if wanted:
                        into.append(row)
                        out.write("%.0f,%s,%.1f,%.1f,%.1f,%.1f,%.1f,%.1f,%.1f,%.1f\n" % (row[0], kind, *row[1:]))
                out.flush()
                if rested:
                    last_rest = logged[-1][1]
                    # The mappings themselves at the first tidy after the settling minutes and
                    # at the last one, so what grew can be found by mapping (bench/smaps_diff.py).
                    keep_smaps(p.pid, outdir, "smaps-last.txt")
                    if t >= SETTLE_MINUTES * 60 and not os.path.exists(os.path.join(outdir, "smaps-first.txt")):
                        keep_smaps(p.pid, outdir, "smaps-first.txt")
                if due:
                    next_sample += SAMPLE_SECONDS
            time.sleep(1)
    ended_early = p.poll() is not None
    pagecache.stop(p, grace=20)
    if os.path.exists(log):
        with open(log, errors="replace") as f, open(os.path.join(outdir, "voyalume.log"), "w") as g:
            g.write(f.read())
    rest_rows = rests(log)
    shutil.rmtree(data, ignore_errors=True)
    if own_cache:
        shutil.rmtree(cache, ignore_errors=True)
    with open(os.path.join(outdir, "rests.csv"), "w") as f:
        f.write("wall_s," + ",".join(REST_FIELDS) + "\n")
        for r in rest_rows:
            f.write(",".join("%.3f" % v if isinstance(v, float) else str(v) for v in r) + "\n")

    lines = []
    if not samples:
        lines.append("no samples: the game did not run (see stderr.txt)")
    else:
        late = [s for s in samples if s[0] >= SETTLE_MINUTES * 60]
        wall = samples[-1][0]
        lines.append("soak of %.1f minutes (%d samples every %d s), exit code %s%s; load average at the end %s"
                     % (wall / 60, len(samples), SAMPLE_SECONDS, p.returncode,
                        " (the game stopped before the time was up)" if ended_early else "",
                        open("/proc/loadavg").read().split()[0]))
        lines.append("RSS: start %.0f MB, after %d minutes %.0f MB, end %.0f MB, max %.0f MB (peak VmHWM %.0f MB)"
                     % (samples[0][1], SETTLE_MINUTES, late[0][1] if late else float("nan"), samples[-1][1],
                        max(s[1] for s in samples), samples[-1][4]))
        for name, i in (("RSS", 1), ("anonymous RSS", 2), ("file RSS", 3)):
            # These samples fall anywhere in a cycle (a board, a list, the map), so over a short
            # soak the slope is mostly where they fell; the samples at rest below are alike.
            lines.append("%s slope after the first %d minutes, every-30-s samples: %+.1f MB per hour" % (name, SETTLE_MINUTES, slope_per_hour([(s[0], s[i]) for s in late])))
        late_rest = [s for s in rest_samples if s[0] >= SETTLE_MINUTES * 60]
        if late_rest:
            lines.append("RSS at each tidy at rest on the map (%d, %d after %d minutes): first %.0f MB, after %d minutes %.0f MB, last %.0f MB, "
                         "min %.0f, max %.0f; slope after %d minutes %+.1f MB per hour (anonymous %+.1f)"
                         % (len(rest_samples), len(late_rest), SETTLE_MINUTES, rest_samples[0][1], SETTLE_MINUTES, late_rest[0][1],
                            rest_samples[-1][1], min(s[1] for s in late_rest), max(s[1] for s in late_rest), SETTLE_MINUTES,
                            slope_per_hour([(s[0], s[1]) for s in late_rest]), slope_per_hour([(s[0], s[2]) for s in late_rest])))
            lines.append("  of it, first / last / slope per hour after %d minutes: native heap [heap] %.0f / %.0f / %+.1f MB, "
                         "other anonymous %.0f / %.0f / %+.1f MB, mapped files %.0f / %.0f / %+.1f MB"
                         % ((SETTLE_MINUTES,) + tuple(v for i in (6, 7, 8) for v in (
                             rest_samples[0][i], rest_samples[-1][i], slope_per_hour([(s[0], s[i]) for s in late_rest])))))
        lines.append("CPU: %.0f s over %.0f s of wall time (%.0f %% of one core)" % (samples[-1][5], wall, samples[-1][5] / wall * 100))
    late_rests = [r for r in rest_rows if r[0] >= SETTLE_MINUTES * 60]
    if rest_rows:
        lines.append("at rest (%d tidies logged, %d after %d minutes): first / last / slope per hour after %d minutes"
                     % (len(rest_rows), len(late_rests), SETTLE_MINUTES, SETTLE_MINUTES))
        for name, field in (("art MB", "art_mb"), ("picture textures MB", "textures_mb"), ("picture textures", "textures"),
                            ("glyph atlases", "atlases"), ("managed heap MB", "managed_mb"), ("managed committed MB", "managed_committed_mb"),
                            ("native heap in use MB", "native_in_use_mb"), ("native arena MB", "native_arena_mb")):
            i = 1 + REST_FIELDS.index(field)
            lines.append("  %s: %.1f / %.1f / %+.1f" % (name, rest_rows[0][i], rest_rows[-1][i], slope_per_hour([(r[0], r[i]) for r in late_rests])))
    else:
        lines.append("no \"at rest\" lines in the game's log")
    text = "\n".join(lines) + "\n"
    with open(os.path.join(outdir, "summary.txt"), "w") as f:
        f.write(text)
    print(text, end="")


main()
