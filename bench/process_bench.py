#!/usr/bin/env python3
"""Process-level measurements of the game beside gnome-taquin and the bare MonoGame baseline, all
under the same X server, runs alternating so a busy machine slows them alike. Run through
bench/process-bench.sh, which builds what is measured and starts the X server.

Usage: process_bench.py GAME BASELINE RUNS [--docs FILE]
Measures (medians of RUNS where it says so):
  start -> window mapped, start -> first drawn pixels (xprobe.py, the same way for every program)
  CPU in the first 5 s, idle CPU at rest (after 20 s, over 20 s)
  the session (map -> museum 7 -> hall 6's list -> first puzzle -> 8 slides -> back): peak RSS,
  CPU over it, longest frame of the first open of the hall with an empty and with a full picture cache
  RSS at rest after 30 s on the play screen and on the map
  a drawn frame of the play screen while a tile slides, against the baseline drawing the same
  number of quads, textures and labels
The game runs with --mute (its music belongs to the sound work and is measured apart).
"""
import os, re, shutil, statistics, subprocess, sys, tempfile, time

HERE = os.path.dirname(os.path.abspath(__file__))
TAQUIN = "/usr/games/gnome-taquin"
HZ = os.sysconf("SC_CLK_TCK")

PROGRESS = '{"ints": {"Game_Memory_Theme": 7, "Museum_Current_Hall7": 6}, "floats": {}, "strings": {"Museum_Theme_Locked7": "true"}}'
ROAD = """wait 4
tap Canvas/GameRoom/Main/Slider/Content/Museum7/BtnStartBox/BtnStart
wait 1.5
tap Canvas/GameRoom/ArtMuseum/Stages/Hall6
wait 2
tap Canvas/GameRoom/GameList/Slider/Content/Page/PictureFrame
wait 6
"""
SLIDES = "".join("key %s\nwait 0.4\n" % k for k in ["Left", "Up", "Right", "Down"] * 2)
# The hall is tapped at game time 5.5 s; its list shows and fills in over the next 2 s.
OPEN_FROM, OPEN_TO = 5.45, 7.5


def cpu_seconds(pid):
    with open("/proc/%d/stat" % pid) as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / HZ


def status_mb(pid, key):
    with open("/proc/%d/status" % pid) as f:
        for line in f:
            if line.startswith(key + ":"):
                return int(line.split()[1]) / 1024
    return float("nan")


def stop(p):
    if p.poll() is None:
        p.terminate()
        try:
            p.wait(5)
        except subprocess.TimeoutExpired:
            p.kill()
            p.wait()


class Game:
    def __init__(self, exe, work):
        self.exe, self.work = exe, work
        self.warm_cache = os.path.join(work, "warm-cache")

    def fresh(self, cold):
        data = tempfile.mkdtemp(dir=self.work)
        with open(os.path.join(data, "progress.json"), "w") as f:
            f.write(PROGRESS)
        cache = tempfile.mkdtemp(dir=self.work) if cold else self.warm_cache
        return data, cache

    def command(self, data, *extra):
        return [self.exe, "--data-dir", data, "--mute", "--no-ads"] + list(extra)

    def env(self, cache):
        e = dict(os.environ)
        e["XDG_CACHE_HOME"] = cache
        return e

    def script(self, data, text):
        path = os.path.join(data, "script.txt")
        with open(path, "w") as f:
            f.write(text)
        return path

    def start(self, cold, *extra, script=None):
        data, cache = self.fresh(cold)
        args = list(extra)
        if script is not None:
            args += ["--script", self.script(data, script)]
        return subprocess.Popen(self.command(data, *args), env=self.env(cache),
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL), data


def probe(command, env=None):
    out = subprocess.run([sys.executable, os.path.join(HERE, "xprobe.py"), "--"] + command,
                         capture_output=True, text=True, env=env).stdout
    m = re.search(r"mapped (\S+) drawn (\S+) pid (\d+)", out)
    if not m:
        return float("nan"), float("nan")
    pid = int(m.group(3))
    time.sleep(0.3)
    try:
        os.kill(pid, 15)
    except ProcessLookupError:
        pass
    time.sleep(0.3)
    return float(m.group(1)), float(m.group(2))


def frames(log):
    rows = []
    with open(log) as f:
        for line in f:
            if line.startswith("#"):
                continue
            v = line.split()
            rows.append({"game": float(v[1]), "ran": int(v[2]), "update": float(v[3]), "draw": float(v[4]),
                         "quads": int(v[7]) if len(v) > 7 else 0, "texts": int(v[8]) if len(v) > 8 else 0,
                         "switches": int(v[10]) if len(v) > 10 else 0})
    return rows


def median(values):
    values = [v for v in values if v == v]
    return statistics.median(values) if values else float("nan")


def main():
    game_exe, baseline_exe, runs = sys.argv[1], sys.argv[2], int(sys.argv[3])
    docs = sys.argv[sys.argv.index("--docs") + 1] if "--docs" in sys.argv else None
    work = tempfile.mkdtemp(prefix="voyalume-bench-")
    # The GL driver keeps its compiled shaders under the cache folder too: one folder for every
    # program and every run, so that an empty picture cache means only the game's pictures.
    os.environ["MESA_SHADER_CACHE_DIR"] = os.path.join(work, "mesa")
    game = Game(game_exe, work)
    taquin = os.path.exists(TAQUIN)
    rows = []
    try:
        # Fill the warm picture cache once: the whole session.
        p, _ = game.start(False, script=ROAD + SLIDES + "quit\n")
        p.wait(120)

        # Start-up, alternating.
        starts = {"game, empty picture cache": [], "game, warm picture cache": [], "gnome-taquin": [], "bare MonoGame window": []}
        for _ in range(runs):
            for cold in (True, False):
                data, cache = game.fresh(cold)
                starts["game, empty picture cache" if cold else "game, warm picture cache"].append(
                    probe(game.command(data), env=game.env(cache)))
            if taquin:
                starts["gnome-taquin"].append(probe([TAQUIN]))
            starts["bare MonoGame window"].append(probe([baseline_exe, "--seconds", "2"]))
        t_map = median(m for m, _ in starts["gnome-taquin"])
        t_draw = median(d for _, d in starts["gnome-taquin"])
        for name, values in starts.items():
            if not values:
                continue
            mapped, drawn = median(m for m, _ in values), median(d for _, d in values)
            ratio = "" if name == "gnome-taquin" or not taquin else " (%.2f / %.2f of taquin's)" % (mapped / t_map, drawn / t_draw)
            rows.append(("start → window mapped / first drawn pixels, %s" % name, "%.0f / %.0f ms%s" % (mapped * 1000, drawn * 1000, ratio)))

        # CPU in the first 5 s and at rest, alternating game and taquin.
        first5, idle = {"game": [], "gnome-taquin": []}, {"game": [], "gnome-taquin": []}
        for _ in range(max(1, runs // 3)):
            for name in first5:
                if name == "gnome-taquin" and not taquin:
                    continue
                p = game.start(True)[0] if name == "game" else subprocess.Popen([TAQUIN], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
                time.sleep(5)
                first5[name].append(cpu_seconds(p.pid) / 5 * 100)
                time.sleep(15)
                c0, t0 = cpu_seconds(p.pid), time.monotonic()
                time.sleep(20)
                idle[name].append((cpu_seconds(p.pid) - c0) / (time.monotonic() - t0) * 100)
                stop(p)
        for name in first5:
            if first5[name]:
                rows.append(("CPU in the first 5 s, %s" % name, "%.1f %% of one core" % median(first5[name])))
        for name in idle:
            if idle[name]:
                rows.append(("idle CPU at rest (after 20 s, over 20 s), %s" % name, "%.2f %% of one core" % median(idle[name])))

        # The session, cold and warm: peak memory, CPU, the first open's longest frame.
        for cold in (True, False):
            label = "empty picture cache" if cold else "warm picture cache"
            peaks, cpus, longest, over = [], [], [], []
            for _ in range(max(1, runs // 3)):
                log = os.path.join(work, "frames.txt")
                p, data = game.start(cold, "--frame-log", log, script=ROAD + SLIDES + "back\nwait 1\nquit\n")
                t0, peak, cpu = time.monotonic(), 0.0, 0.0
                while p.poll() is None:
                    try:
                        peak = max(peak, status_mb(p.pid, "VmHWM"))
                        cpu = cpu_seconds(p.pid)
                    except (FileNotFoundError, ProcessLookupError):
                        break
                    time.sleep(0.05)
                wall = time.monotonic() - t0
                p.wait()
                peaks.append(peak)
                cpus.append(cpu / wall * 100)
                ticks = [r for r in frames(log) if OPEN_FROM <= r["game"] <= OPEN_TO]
                longest.append(max(r["update"] + r["draw"] for r in ticks) if ticks else float("nan"))
                over.append(sum(1 for r in ticks if r["update"] + r["draw"] > 1000 / 60) / max(1, len(ticks)) * 100)
            rows.append(("session peak RSS, %s" % label, "%.0f MB" % median(peaks)))
            rows.append(("session CPU (whole run / wall time), %s" % label, "%.0f %% of one core" % median(cpus)))
            rows.append(("first open of hall 6's list, longest frame (update + draw), %s" % label,
                         "%.1f ms; %.0f %% of its ticks over 16.7 ms" % (median(longest), median(over))))

        # At rest after 30 s: the play screen and the map; taquin at rest.
        for where, script in (("play screen", ROAD), ("map", None)):
            values, anon = [], []
            for _ in range(max(1, runs // 5)):
                p, _ = game.start(False, script=script)
                time.sleep(30 + (11 if script else 0))
                values.append(status_mb(p.pid, "VmRSS"))
                anon.append(status_mb(p.pid, "RssAnon"))
                stop(p)
            # File pages (libLLVM, the assemblies) are taken back by the kernel when memory runs
            # short, so the anonymous part is the steadier figure on a busy machine.
            rows.append(("RSS at rest after 30 s, %s" % where, "%.0f MB (%.0f MB of it anonymous)" % (median(values), median(anon))))
        if taquin:
            p = subprocess.Popen([TAQUIN], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
            time.sleep(30)
            rows.append(("RSS at rest after 30 s, gnome-taquin", "%.0f MB (%.0f MB of it anonymous; peak %.0f)"
                         % (status_mb(p.pid, "VmRSS"), status_mb(p.pid, "RssAnon"), status_mb(p.pid, "VmHWM"))))
            stop(p)

        # The floor: a bare MonoGame window drawing as much as the play screen, at rest after 30 s.
        p = subprocess.Popen([baseline_exe, "--quads", "314", "--textures", "61", "--labels", "25", "--seconds", "40"],
                             stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        time.sleep(30)
        rows.append(("RSS after 30 s, bare MonoGame window", "%.0f MB (%.0f MB of it anonymous)"
                     % (status_mb(p.pid, "VmRSS"), status_mb(p.pid, "RssAnon"))))
        stop(p)

        # A drawn frame of the play screen while tiles slide, against the bare window with the same content.
        log = os.path.join(work, "slide.txt")
        p, _ = game.start(False, "--frame-log", log, script=ROAD + SLIDES * 3 + "quit\n")
        p.wait(120)
        drawn = [r for r in frames(log) if r["game"] > 11.5 and r["draw"] > 0 and r["quads"] > 0]
        if drawn:
            ours = median(r["draw"] for r in drawn)
            quads = int(median(r["quads"] for r in drawn))
            texts = int(median(r["texts"] for r in drawn))
            switches = int(median(r["switches"] for r in drawn))
            out = subprocess.run([baseline_exe, "--quads", str(quads), "--textures", str(max(1, switches)), "--labels", str(texts),
                                  "--seconds", "5"], capture_output=True, text=True).stdout
            m = re.search(r"draw median (\S+) ms", out)
            bare = float(m.group(1)) if m else float("nan")
            rows.append(("a drawn frame of the play screen while a tile slides (draw + present)",
                         "%.2f ms: %d quads, %d text draws, %d texture switches; the bare window with the same %.2f ms (%.2f ×)"
                         % (ours, quads, texts, switches, bare, ours / bare)))
    finally:
        shutil.rmtree(work, ignore_errors=True)

    load = open("/proc/loadavg").read().split()[0]
    table = ["| measure | figure |", "|---|---|"] + ["| %s | %s |" % r for r in rows]
    text = "\n".join(table) + "\n\nLoad average when it ended: %s on %d cores.\n" % (load, os.cpu_count())
    print(text)
    if docs:
        begin, end = "<!-- process results: written by bench/process-bench.sh -->", "<!-- end of process results -->"
        with open(docs) as f:
            doc = f.read()
        section = begin + "\n\n" + text + "\n" + end
        if begin in doc and end in doc:
            doc = doc[:doc.index(begin)] + section + doc[doc.index(end) + len(end):]
        else:
            doc = doc.rstrip() + "\n\n" + section + "\n"
        with open(docs, "w") as f:
            f.write(doc)


main()
