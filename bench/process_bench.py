#!/usr/bin/env python3
"""Process-level measurements of the game beside gnome-taquin and the bare MonoGame baseline, all
under the same X server, runs alternating so a busy machine slows them alike. Run through
bench/process-bench.sh, which builds what is measured and starts the X server.

Usage: process_bench.py GAME BASELINE RUNS [--docs FILE]
Measures (medians of RUNS where it says so):
  start -> window mapped, start -> first drawn pixels (xprobe.py, the same way for every program),
  each program with its files in the page cache and with them dropped first (pagecache.py)
  CPU in the first 5 s; idle CPU at rest (over 60 s after 30 s of rest) on the map, on the play
  screen and in gnome-taquin, read from the process table (/proc/PID/stat)
  the session (map -> museum 7 -> hall 6's list -> first puzzle -> 20 slides -> quit): peak RSS,
  CPU seconds and wall time, beside gnome-taquin's (start, 20 moves with the mouse, Ctrl+Q:
  peer_session.py); the longest frame of the first open of the hall with an empty and with a
  full picture cache
  RSS at rest after 30 s on the play screen and on the map
  a drawn frame of the play screen while a tile slides, against the baseline drawing the same
  number of quads, textures and labels
The game runs with --mute (its music belongs to the sound work and is measured apart).
"""
import os, re, shutil, statistics, subprocess, sys, tempfile, threading, time
import pagecache, peer_session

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
# The session: as many moves as taquin's, at the same pace.
MOVES = 20
SESSION_SLIDES = "".join("key %s\nwait 0.4\n" % k for k in (["Left", "Up", "Right", "Down"] * MOVES)[:MOVES])
# Rest, then the idle CPU is read over a minute.
REST_SECONDS, IDLE_SECONDS = 30, 60
# The map rests once the splash has gone (about 4 s); the play screen once the road's script has ended.
MAP_SETTLED = 4.5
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


stop = pagecache.stop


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


def alive(pid):
    """True while the process runs (a zombie waiting for its parent counts as gone)."""
    try:
        with open("/proc/%d/stat" % pid) as f:
            return f.read().rsplit(")", 1)[1].split()[0] != "Z"
    except (FileNotFoundError, ProcessLookupError):
        return False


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
    # The next start is measured only once this program and its window are gone.
    t0 = time.monotonic()
    while alive(pid) and time.monotonic() - t0 < 10:
        time.sleep(0.05)
    time.sleep(0.3)
    return float(m.group(1)), float(m.group(2))


def script_done(data):
    try:
        with open(os.path.join(data, "voyalume.log"), errors="replace") as f:
            return "script finished" in f.read()
    except FileNotFoundError:
        return False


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

        # What each program reads when it starts, from an earlier run of it: the files it maps
        # and holds open, and the folders it reads whole (the game's published folder and its
        # picture cache, taquin's package, the bare window's folder). Every program shares the
        # GL shader cache, so its files go too.
        mesa = lambda: pagecache.files_under(os.environ["MESA_SHADER_CACHE_DIR"])
        data, cache = game.fresh(False)
        game_files = pagecache.collect(game.command(data), env=game.env(cache)) | pagecache.files_under(os.path.dirname(game_exe), cache)
        bare_command = [baseline_exe, "--seconds", "2"]
        bare_files = pagecache.collect(bare_command) | pagecache.files_under(os.path.dirname(baseline_exe))
        taquin_files = (pagecache.collect([TAQUIN]) | pagecache.package_files("gnome-taquin")) if taquin else set()
        xservers = pagecache.sibling_pids("Xvfb")

        # Start-up, alternating; each program cold (its pages dropped) and then warm.
        starts = {"game, empty picture cache": [], "game, warm picture cache": [], "game, cold page cache": [],
                  "gnome-taquin": [], "gnome-taquin, cold page cache": [],
                  "bare MonoGame window": [], "bare MonoGame window, cold page cache": []}
        dropped = {}
        def cold_probe(name, files, command, env=None):
            result = pagecache.drop(files | mesa())
            dropped.setdefault(name, []).append(result)
            starts[name + ", cold page cache"].append(probe(command, env=env))
        for _ in range(runs):
            data, cache = game.fresh(False)
            cold_probe("game", game_files, game.command(data), env=game.env(cache))
            for cold in (False, True):
                data, cache = game.fresh(cold)
                starts["game, empty picture cache" if cold else "game, warm picture cache"].append(
                    probe(game.command(data), env=game.env(cache)))
            if taquin:
                cold_probe("gnome-taquin", taquin_files, [TAQUIN])
                starts["gnome-taquin"].append(probe([TAQUIN]))
            cold_probe("bare MonoGame window", bare_files, bare_command)
            starts["bare MonoGame window"].append(probe(bare_command))
        peer = {False: starts["gnome-taquin"], True: starts["gnome-taquin, cold page cache"]}
        for name, values in starts.items():
            if not values:
                continue
            mapped, drawn = median(m for m, _ in values), median(d for _, d in values)
            cold = name.endswith("cold page cache")
            t_map, t_draw = median(m for m, _ in peer[cold]), median(d for _, d in peer[cold])
            ratio = "" if name.startswith("gnome-taquin") or not taquin else " (%.2f / %.2f of taquin's%s)" % (
                mapped / t_map, drawn / t_draw, ", cold" if cold else "")
            rows.append(("start → window mapped / first drawn pixels, %s" % name, "%.0f / %.0f ms%s" % (mapped * 1000, drawn * 1000, ratio)))
        # What the drop left in the cache: pages another process maps (the X server's Mesa and
        # libLLVM, libc) or dirty ones stay.
        in_x = set()
        for pid in xservers:
            in_x |= pagecache.files_of(pid)
        for name, results in dropped.items():
            last = results[-1]
            total = sum(size for _, _, size in last.values())
            before = median(sum(b for b, _, _ in r.values()) for r in results)
            after = median(sum(a for _, a, _ in r.values()) for r in results)
            stayed = sorted(((a, path) for path, (_, a, _) in last.items() if a >= 1 << 20), reverse=True)
            x_mb = sum(a for a, path in stayed if path in in_x) / 1e6
            names = ", ".join("%s %.0f MB%s" % (os.path.basename(path), a / 1e6, " (X server)" if path in in_x else "")
                              for a, path in stayed[:4])
            rows.append(("page cache dropped before a cold start, %s" % name,
                         "%d files, %.0f MB: %.0f MB resident before, %.0f MB after (%.0f MB of it in files the X server maps; largest left: %s)"
                         % (len(last), total / 1e6, before / 1e6, after / 1e6, x_mb, names or "none")))

        # CPU in the first 5 s, and idle CPU over a minute after 30 s of rest (the map, the play
        # screen, taquin), alternating, from the process table as ps and top read it.
        first5, idle = {"game": [], "gnome-taquin": []}, {"game, map": [], "game, play screen": [], "gnome-taquin": []}
        for _ in range(max(1, runs // 3)):
            for name in idle:
                if name == "gnome-taquin" and not taquin:
                    continue
                if name == "gnome-taquin":
                    p, settled = subprocess.Popen([TAQUIN], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL), MAP_SETTLED
                elif name == "game, map":
                    p, settled = game.start(True)[0], MAP_SETTLED
                else:
                    p, data = game.start(False, script=ROAD)
                    settled = 0.0
                t_start = time.monotonic()
                if name != "game, play screen":
                    time.sleep(5)
                    first5[name.split(",")[0]].append(cpu_seconds(p.pid) / 5 * 100)
                if name == "game, play screen":
                    # The script's road ends later than its game time on a busy machine.
                    while not script_done(data) and time.monotonic() - t_start < 60:
                        time.sleep(0.5)
                    settled = time.monotonic() - t_start
                time.sleep(max(0.0, settled + REST_SECONDS - (time.monotonic() - t_start)))
                c0, t0 = cpu_seconds(p.pid), time.monotonic()
                time.sleep(IDLE_SECONDS)
                idle[name].append((cpu_seconds(p.pid) - c0) / (time.monotonic() - t0) * 100)
                stop(p)
        for name in first5:
            if first5[name]:
                rows.append(("CPU in the first 5 s, %s" % name, "%.1f %% of one core" % median(first5[name])))
        for name in idle:
            if idle[name]:
                rows.append(("idle CPU at rest (over %d s after %d s of rest), %s" % (IDLE_SECONDS, REST_SECONDS, name),
                             "%.2f %% of one core" % median(idle[name])))

        # The session, alternating: ours with an empty and with a warm picture cache (peak memory,
        # CPU, wall time, the first open's longest frame) and taquin's, measured the same way.
        kinds = ["empty picture cache", "warm picture cache"] + (["gnome-taquin"] if taquin and shutil.which("xdotool") else [])
        peaks, cpus, walls, longest, over, moved = ({k: [] for k in kinds} for _ in range(6))
        def watch(p):
            t0, peak, cpu = time.monotonic(), 0.0, 0.0
            while p.poll() is None:
                try:
                    peak = max(peak, status_mb(p.pid, "VmHWM"))
                    cpu = cpu_seconds(p.pid)
                except (FileNotFoundError, ProcessLookupError):
                    break
                time.sleep(0.05)
            return peak, cpu, time.monotonic() - t0
        for _ in range(max(1, runs // 3)):
            for kind in kinds:
                if kind == "gnome-taquin":
                    p = subprocess.Popen([TAQUIN], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
                    result = {}
                    player = threading.Thread(target=lambda: result.update(seen=peer_session.play(p, MOVES)))
                    player.start()
                    peak, cpu, wall = watch(p)
                    player.join()
                    moved[kind].append(result.get("seen", False))
                else:
                    log = os.path.join(work, "frames.txt")
                    p, data = game.start(kind == "empty picture cache", "--frame-log", log, script=ROAD + SESSION_SLIDES + "quit\n")
                    peak, cpu, wall = watch(p)
                    ticks = [r for r in frames(log) if OPEN_FROM <= r["game"] <= OPEN_TO]
                    longest[kind].append(max(r["update"] + r["draw"] for r in ticks) if ticks else float("nan"))
                    over[kind].append(sum(1 for r in ticks if r["update"] + r["draw"] > 1000 / 60) / max(1, len(ticks)) * 100)
                p.wait()
                peaks[kind].append(peak)
                cpus[kind].append(cpu)
                walls[kind].append(wall)
        for kind in kinds:
            label = "game, " + kind if kind != "gnome-taquin" else kind
            note = ""
            if kind == "gnome-taquin" and not all(moved[kind]):
                note = " (the first move was not seen to slide a tile in %d of %d runs)" % (moved[kind].count(False), len(moved[kind]))
            rows.append(("session of %d moves, %s: peak RSS / CPU / wall time" % (MOVES, label),
                         "%.0f MB / %.1f s / %.1f s (%.0f %% of one core)%s"
                         % (median(peaks[kind]), median(cpus[kind]), median(walls[kind]),
                            median(c / w * 100 for c, w in zip(cpus[kind], walls[kind])), note)))
            if kind != "gnome-taquin":
                rows.append(("first open of hall 6's list, longest frame (update + draw), %s" % kind,
                             "%.1f ms; %.0f %% of its ticks over 16.7 ms" % (median(longest[kind]), median(over[kind]))))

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
