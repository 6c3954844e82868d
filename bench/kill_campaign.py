#!/usr/bin/env python3
"""Kill campaign: a player's machine that dies at random moments.

Many short sessions of scripted play on the native build (solve a puzzle, buy a hint, open a
closed museum, move a volume slider, switch reminders), each killed with SIGKILL at a random
moment or the instant a progress write is under way (a temporary file in the data folder). After
every kill the progress file is read back and checked against what the player had been shown
before the kill (the script dumps the window at each confirmed step): nothing shown may be
missing, nothing may be half-written (a museum open without its price paid, a hall cleared
without its coins), and the next start must not report damaged progress. Some sessions end with
SIGTERM or a window close in mid-animation instead.

    python3 bench/kill_campaign.py --game PUBLISH_DIR/Voyalume.Desktop [--players 3] [--sessions 40]

Needs xvfb-run. Prints one line per session and the totals; exits 1 when anything was lost.
Not run in CI: a few hundred game starts take a quarter of an hour.
"""
import argparse, json, os, random, shutil, signal, subprocess, sys, tempfile, threading, time, heapq

CATALOGUE = {  # museum -> (hall puzzle counts, hall coins, [(across, shuffle)])
    0: ([2, 2, 2, 1], [1, 0, 2, 3]),
    1: ([4, 5, 5, 6, 5, 4, 5, 3], [1, 0, 2, 2, 0, 3, 0, 12]),
}
PRICE = 20
PLAY = "Canvas/GameRoom/GamePlay"
# Each checkpoint's dump, and the node that shows the player the step was made.
CONFIRMS = {
    "start": "Canvas/GameRoom/Main",
    "solved": PLAY + "/PopEnd",
    "paid": "Canvas/GameRoom/ArtMuseum",
    "hint": PLAY + "/PopHintPicture",
    "unlocked": "Canvas/GameRoom/Main/Slider/Content/Museum3/BtnStartBox/BtnStart",
    "volume": "Canvas/PopSetting",
    "push": "Canvas/PopSetting",
}


# --- reading what the game wrote and showed -------------------------------------------------

def read_progress(folder):
    path = os.path.join(folder, "progress.json")
    if not os.path.exists(path):
        return {"ints": {}, "floats": {}, "strings": {}}
    with open(path, "rb") as f:
        data = f.read()
    doc = json.loads(data.decode("utf-8"))  # a half-written file fails here
    for k in ("ints", "floats", "strings"):
        doc.setdefault(k, {})
    return doc


def stars(p, museum, count):
    text = p["strings"].get("Museum_Get_Star%d" % museum, "")
    vals = [int(x) for x in text.split(",") if x != ""]
    return vals + [0] * (count - len(vals))


def stored_change(before, after):
    """What the session left stored, in short: coins, moves, halls, stars, museum 3, volume, reminders."""
    b, a = before["ints"], after["ints"]
    parts = []
    for key, short in (("Game_Key_Total", "c"), ("Game_Move_Total", "m"), ("Museum_Current_Hall0", "h"), ("Museum_Current_Hall1", "h1")):
        d = a.get(key, 0) - b.get(key, 0)
        if d:
            parts.append("%s%+d" % (short, d))
    for m, count in ((0, 7), (1, 37)):
        d = sum(stars(after, m, count)) - sum(stars(before, m, count))
        if d:
            parts.append("s%+d" % d)
    if after["strings"].get("Museum_Theme_Locked3") != before["strings"].get("Museum_Theme_Locked3"):
        parts.append("open3")
    if after["floats"].get("IsBGMSave") != before["floats"].get("IsBGMSave"):
        parts.append("vol")
    if a.get("IsPushAlert", 0) != b.get("IsPushAlert", 0):
        parts.append("push")
    return ",".join(parts) or "-"


def node(dump, path):
    n = dump
    for part in path.split("/")[1:]:
        n = next((c for c in n.get("children", []) if c["name"] == part), None)
        if n is None:
            return None
    return n


def active(dump, path):
    n = node(dump, path)
    return n is not None and n.get("activeInHierarchy", False)


def board(dump):
    box = node(dump, PLAY + "/BoardFrame/SlideBox")
    blocks = [c for c in box["children"] if c["name"].startswith("Block")]
    n = int(round(len(blocks) ** 0.5))
    xs = sorted({round(b["position"][0]) for b in blocks})
    ys = sorted({round(b["position"][1]) for b in blocks}, reverse=True)
    cells, empty = {}, None
    for b in blocks:
        i = int(b["name"][5:])
        cx = min(range(n), key=lambda k: abs(xs[k] - b["position"][0]))
        cy = min(range(n), key=lambda k: abs(ys[k] - b["position"][1]))
        cells[cy * n + cx] = i
        if b["scale"] == 0:
            empty = i
    return n, tuple(cells[k] for k in range(n * n)), empty


def solve(n, state, empty):
    """A* over the board: the names of the tiles to tap, in order."""
    goal = tuple(range(n * n))

    def h(s):
        d = 0
        for pos, t in enumerate(s):
            if t != empty:
                d += abs(pos % n - t % n) + abs(pos // n - t // n)
        return d

    start = state
    frontier = [(h(start), 0, start, ())]
    seen = {start: 0}
    while frontier:
        _, g, s, path = heapq.heappop(frontier)
        if s == goal:
            return list(path)
        e = s.index(empty)
        ex, ey = e % n, e // n
        for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)):
            x, y = ex + dx, ey + dy
            if 0 <= x < n and 0 <= y < n:
                o = y * n + x
                l = list(s)
                l[e], l[o] = l[o], l[e]
                t = tuple(l)
                if seen.get(t, 1 << 30) > g + 1:
                    seen[t] = g + 1
                    heapq.heappush(frontier, (g + 1 + h(t), g + 1, t, path + (s[o],)))
    raise RuntimeError("no solution")


# --- running the game ---------------------------------------------------------------------

class Game:
    def __init__(self, exe, cache, config):
        self.exe, self.cache, self.config = exe, cache, config

    def start(self, folder, script, seed):
        env = dict(os.environ, XDG_CACHE_HOME=self.cache, XDG_CONFIG_HOME=self.config)
        cmd = ["xvfb-run", "-a", "-s", "-screen 0 640x1024x24", self.exe, "--mute", "--offline",
               "--size", "360x640", "--seed", str(seed), "--data-dir", folder, "--script", script]
        # Own process group: the kill reaches the game, not only xvfb-run.
        return subprocess.Popen(cmd, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE,
                                start_new_session=True)

    @staticmethod
    def game_pid(proc):
        """The game inside xvfb-run's group."""
        out = subprocess.run(["pgrep", "-g", str(proc.pid), "-f", "Voyalume.Desktop"],
                             capture_output=True, text=True).stdout.split()
        return [int(p) for p in out if int(p) != proc.pid]

    def run_to_end(self, folder, script, seed, timeout=90):
        p = self.start(folder, script, seed)
        try:
            _, err = p.communicate(timeout=timeout)
        except subprocess.TimeoutExpired:
            os.killpg(p.pid, signal.SIGKILL)
            _, err = p.communicate()
        return p.returncode, err.decode(errors="replace")


def x_env(pid):
    """The display and its key that the game was started with (xvfb-run makes both)."""
    env = {}
    with open("/proc/%d/environ" % pid, "rb") as f:
        for item in f.read().split(b"\0"):
            k, _, v = item.partition(b"=")
            if k in (b"DISPLAY", b"XAUTHORITY"):
                env[k.decode()] = v.decode()
    return env


def close_window(pid):
    """What a window manager's close button does: WM_DELETE_WINDOW to the game's window."""
    import ctypes
    env = x_env(pid)
    wins = subprocess.run(["xdotool", "search", "--pid", str(pid)], capture_output=True, text=True,
                          env=dict(os.environ, **env)).stdout.split()
    if not wins:
        return False
    os.environ.update(env)  # XOpenDisplay reads XAUTHORITY from the environment
    x = ctypes.cdll.LoadLibrary("libX11.so.6")
    x.XOpenDisplay.restype = ctypes.c_void_p
    x.XOpenDisplay.argtypes = [ctypes.c_char_p]
    x.XInternAtom.restype = ctypes.c_ulong
    x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
    x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
    x.XFlush.argtypes = [ctypes.c_void_p]
    x.XCloseDisplay.argtypes = [ctypes.c_void_p]

    class ClientMessage(ctypes.Structure):
        _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                    ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                    ("format", ctypes.c_int), ("l", ctypes.c_long * 5), ("pad", ctypes.c_long * 12)]

    d = x.XOpenDisplay(env.get("DISPLAY", "").encode())
    if not d:
        return False
    try:
        for w in wins:
            ev = ClientMessage(type=33, send_event=1, display=d, window=int(w),
                               message_type=x.XInternAtom(d, b"WM_PROTOCOLS", 0), format=32)
            ev.l[0] = x.XInternAtom(d, b"WM_DELETE_WINDOW", 0)
            x.XSendEvent(d, int(w), 0, 0, ctypes.byref(ev))
        x.XFlush(d)
    finally:
        x.XCloseDisplay(d)
    return True


def page_map(at, museum):
    """The map opens on the museum entered last; the arrows page it."""
    key = "Right" if museum > at else "Left"
    return ["key " + key, "wait 0.6"] * abs(museum - at)


def enter_hall(museum, hall, puzzle_in_hall, first_ever, at):
    s = ["wait 3.7"] + page_map(at, museum) + [
         "tap Canvas/GameRoom/Main/Slider/Content/Museum%d/BtnStartBox/BtnStart" % museum,
         "wait 0.8",
         "tap Canvas/GameRoom/ArtMuseum/Stages/Hall%d" % hall,
         "wait 0.8"]
    for _ in range(puzzle_in_hall):
        s += ["tap Canvas/GameRoom/GameList/NextButton", "wait 0.7"]
    # Long enough for the tiles to have flown in and the shuffle to have ended on any board.
    s += ["tap-text PLAY", "wait 0.7" if first_ever else "wait 5"]
    if first_ever:
        s += ["tap %s/PopTutorial/Inbox/BtnOK" % PLAY, "wait 4"]
    return s


class Player:
    """One data folder and what the player has been shown so far."""

    def __init__(self, root, name, rng, game, coins):
        self.folder = os.path.join(root, name)
        self.name, self.rng, self.game = name, rng, game
        self.scratch = os.path.join(root, name + "-scratch")
        os.makedirs(self.folder, exist_ok=True)
        if coins:
            with open(os.path.join(self.folder, "progress.json"), "w") as f:
                json.dump({"ints": {"Game_Key_Total": coins}, "floats": {}, "strings": {}}, f)
        self.session = 0
        self.only, self.ends = None, None
        self.findings = []
        self.kills = {"random": 0, "mid-write": 0, "term": 0, "close": 0, "none": 0}

    def next_puzzle(self, p):
        for museum in (0, 1):
            halls, _ = CATALOGUE[museum]
            st = stars(p, museum, sum(halls))
            current = p["ints"].get("Museum_Current_Hall%d" % museum, 0)
            start = sum(halls[:current]) if current < len(halls) else None
            if start is None:
                continue
            for k in range(start, start + halls[current]):
                if st[k] == 0:
                    return museum, current, k - start, k
        return None

    def plan(self, p):
        if self.only:
            return self.rng.choice(self.only)
        coins = p["ints"].get("Game_Key_Total", 0)
        kinds = ["solve", "solve", "solve", "settings"]
        if coins >= 1:
            kinds.append("hint")
        if coins >= PRICE and p["strings"].get("Museum_Theme_Locked3", "false") != "true":
            kinds += ["unlock", "unlock"]
        return self.rng.choice(kinds)

    def script_for(self, kind, p, seed):
        """The script and the checkpoints it dumps (name -> file)."""
        d = os.path.join(self.folder + "-dumps", "s%03d" % self.session)
        shutil.rmtree(d, ignore_errors=True)
        os.makedirs(d)
        dump = lambda name: "dump " + os.path.join(d, name + ".json")
        info = {"kind": kind, "dir": d}
        lines = ["wait 4.0", dump("start")]
        if kind == "solve":
            target = self.next_puzzle(p)
            if target is None:
                kind = info["kind"] = "settings"
            else:
                museum, hall, k, puzzle = target
                first = museum == 0 and puzzle == 0
                prefix = enter_hall(museum, hall, k, first, p["ints"].get("Game_Memory_Theme", 0))
                # Where the board stands is seen in a throw-away run on a copy: same seed, same taps.
                shutil.rmtree(self.scratch, ignore_errors=True)
                shutil.copytree(self.folder, self.scratch, ignore=shutil.ignore_patterns("*.lock"))
                probe = os.path.join(d, "probe.txt")
                with open(probe, "w") as f:
                    f.write("\n".join(["wait 4.0"] + prefix[1:] + ["dump " + os.path.join(d, "board.json"), "quit"]) + "\n")
                rc, err = self.game.run_to_end(self.scratch, probe, seed)
                if rc != 0:
                    raise RuntimeError("probe failed: " + err[-400:])
                n, state, empty = board(json.load(open(os.path.join(d, "board.json"))))
                taps = solve(n, state, empty)
                halls, coins = CATALOGUE[museum]
                last = sum(halls[:hall]) + halls[hall] - 1
                clears = all(v > 0 for i, v in enumerate(stars(p, museum, sum(halls))) if sum(halls[:hall]) <= i <= last and i != puzzle)
                info.update(museum=museum, hall=hall, puzzle=puzzle, moves=len(taps), clears=clears,
                            hall_coins=coins[hall] if clears else 0)
                lines += prefix[1:]
                for t in taps:
                    lines += ["tap %s/BoardFrame/SlideBox/Block%d" % (PLAY, t), "wait 0.3"]
                # When the solve is stored, in game time (a frame is 1/60 s whatever the machine).
                info["solve_at"] = sum(float(l.split()[1]) for l in lines if l.startswith("wait ")) - 0.3
                lines += ["wait 3.8", dump("solved")]
                if clears:
                    lines += ["tap %s/PopEnd/Inbox/BtnNext" % PLAY, "wait 6", dump("paid")]
        if kind == "hint":
            target = self.next_puzzle(p)
            museum, hall, k, puzzle = target if target else (0, 0, 0, 0)
            lines += enter_hall(museum, hall, k, museum == 0 and puzzle == 0, p["ints"].get("Game_Memory_Theme", 0))[1:]
            lines += ["tap %s/BottomBar/BtnHintPicture" % PLAY, "wait 0.8",
                      "tap %s/PopHintPictureAsking/Inbox/BtnYes" % PLAY, "wait 0.8", dump("hint")]
        if kind == "unlock":
            lines += page_map(p["ints"].get("Game_Memory_Theme", 0), 3)
            lines += ["tap Canvas/GameRoom/Main/Slider/Content/Museum3/BtnUnlockBox/BtnUnlock", "wait 1.5", dump("unlocked")]
        if kind == "settings":
            dx = self.rng.choice([-150, -80, 60, 120])
            lines += ["tap Canvas/GameRoom/Main/Top/BtnSetting", "wait 0.8",
                      "drag Canvas/PopSetting/Inbox/SliderBGM/Handle %d 0" % dx, "wait 0.3", dump("volume"),
                      "tap Canvas/PopSetting/Inbox/BtnPush", "wait 0.3", dump("push"),
                      "tap Canvas/PopSetting/Inbox/BtnClose", "wait 0.8"]
        lines += ["wait 20", "quit"]
        script = os.path.join(d, "script.txt")
        with open(script, "w") as f:
            f.write("\n".join(lines) + "\n")
        return script, info

    def run_session(self, log):
        self.session += 1
        seed = self.rng.randrange(1, 1 << 30)
        before = read_progress(self.folder)
        kind = self.plan(before)
        script, info = self.script_for(kind, before, seed)
        how = self.rng.choices(["random", "mid-write", "term", "close"], [6, 4, 1, 1])[0] if not self.ends else self.rng.choice(self.ends)
        proc = self.game.start(self.folder, script, seed)
        t0 = time.time()
        # The session's length in real time, a little over its script's game time.
        deadline = t0 + self.rng.uniform(1.0, 26.0)
        killed_at = closed_at = None
        armed_after = t0 + self.rng.uniform(3.0, 20.0)
        if "solve_at" in info and self.rng.random() < 0.7:
            # Most mid-write kills of a solve land in the write of the solve itself (the hall's clear).
            armed_after = t0 + info["solve_at"]
        while proc.poll() is None:
            now = time.time()
            if how == "mid-write" and now >= armed_after:
                if any(e.endswith(".tmp") for e in os.listdir(self.folder)):
                    for pid in Game.game_pid(proc):
                        os.kill(pid, signal.SIGKILL)
                    killed_at = now - t0
                    break
                if now > t0 + 40:
                    how = "random"
            elif how != "mid-write" and now >= deadline:
                pids = Game.game_pid(proc)
                if how == "close" and pids:
                    # The window's close button, mid-animation.
                    close_window(pids[0])
                    closed_at = now - t0
                    how = "close-sent"
                    deadline = now + 10
                    continue
                sig = signal.SIGTERM if how == "term" else signal.SIGKILL
                for pid in pids:
                    os.kill(pid, sig)
                killed_at = now - t0
                break
            time.sleep(0.0005 if how == "mid-write" else 0.01)
        try:
            proc.wait(timeout=30)
        except subprocess.TimeoutExpired:
            os.killpg(proc.pid, signal.SIGKILL)
            proc.wait()
        err = proc.stderr.read().decode(errors="replace")
        try:
            os.killpg(proc.pid, signal.SIGKILL)
        except ProcessLookupError:
            pass
        how = {"close-sent": "close"}.get(how, how)
        self.kills[how if killed_at is not None or how == "close" else "none"] += 1
        self.check(before, info, killed_at, how, err, log, closed_at)

    def check(self, before, info, killed_at, how, err, log, closed_at=None):
        found = []
        try:
            after = read_progress(self.folder)
        except Exception as e:  # noqa: BLE001
            found.append("progress unreadable: %s" % e)
            after = None
        # A checkpoint counts only when the window showed what it stands for.
        seen = set()
        for f in os.listdir(info["dir"]):
            name = os.path.splitext(f)[0]
            if not f.endswith(".json") or name not in CONFIRMS:
                continue
            try:
                shown = json.load(open(os.path.join(info["dir"], f)))
            except ValueError:
                continue  # killed while the dump was being written
            if active(shown, CONFIRMS[name]):
                seen.add(name)
        logf = os.path.join(self.folder, "voyalume.log")
        if os.path.exists(logf):
            for line in open(logf, errors="replace"):
                if "preference file" in line and "could not be read" in line:
                    found.append("start reported damage: " + line.strip()[:160])
        if "start" in seen:
            dump = json.load(open(os.path.join(info["dir"], "start.json")))
            if node(dump, "Canvas/ReadProblem") is not None:
                found.append("the window said progress could not be read")
        if after is not None:
            b, a = before["ints"], after["ints"]
            for key in ("Game_Move_Total", "Game_Key_Total_No_Change", "Museum_Current_Hall0", "Museum_Current_Hall1"):
                if a.get(key, 0) < b.get(key, 0):
                    found.append("%s went back from %d to %d" % (key, b.get(key, 0), a.get(key, 0)))
            for m in (0, 1):
                cnt = sum(CATALOGUE[m][0])
                if any(x < y for x, y in zip(stars(after, m, cnt), stars(before, m, cnt))):
                    found.append("museum %d lost stars" % m)
            # Whole or not at all: the coins earned are exactly the cleared halls' coins.
            earned = sum(sum(CATALOGUE[m][1][:a.get("Museum_Current_Hall%d" % m, 0)]) for m in (0, 1))
            if a.get("Game_Key_Total_No_Change", 0) != earned:
                found.append("halls cleared pay %d coins but %d are counted as earned" % (earned, a.get("Game_Key_Total_No_Change", 0)))
            dc = a.get("Game_Key_Total", 0) - b.get("Game_Key_Total", 0)
            kind = info["kind"]
            opened = after["strings"].get("Museum_Theme_Locked3") == "true" and before["strings"].get("Museum_Theme_Locked3") != "true"
            if kind == "solve":
                ok = {0, info.get("hall_coins", 0)}
                if dc not in ok:
                    found.append("coins changed by %d on a solve" % dc)
                if "solved" in seen and stars(after, info["museum"], sum(CATALOGUE[info["museum"]][0]))[info["puzzle"]] == 0:
                    found.append("the star shown for puzzle %d is gone" % info["puzzle"])
                if "solved" in seen and a.get("Game_Move_Total", 0) < b.get("Game_Move_Total", 0) + info["moves"]:
                    found.append("moves shown solved are not counted")
                if "solved" in seen and info.get("clears") and a.get("Museum_Current_Hall%d" % info["museum"], 0) <= info["hall"]:
                    found.append("the hall shown cleared is not")
            elif kind == "hint":
                if dc not in (0, -1):
                    found.append("a hint changed coins by %d" % dc)
                if "hint" in seen and dc != -1:
                    found.append("the hint shown bought was not paid (%d)" % dc)
            elif kind == "unlock":
                if opened != (dc == -PRICE) or dc not in (0, -PRICE):
                    found.append("half an unlock: museum %s, coins %+d" % ("open" if opened else "closed", dc))
                if "unlocked" in seen and not opened:
                    found.append("the museum shown open is closed")
            elif kind == "settings":
                if dc != 0:
                    found.append("settings changed coins by %d" % dc)
                if "volume" in seen:
                    d = json.load(open(os.path.join(info["dir"], "volume.json")))
                    h = node(d, "Canvas/PopSetting/Inbox/SliderBGM/Handle")
                    shown = (h["position"][0] + 190) / 380
                    stored = after["floats"].get("IsBGMSave", 0.8)
                    if abs(shown - stored) > 0.02:
                        found.append("volume shown %.2f, stored %.2f" % (shown, stored))
                if "push" in seen and before["ints"].get("IsPushAlert", 0) == after["ints"].get("IsPushAlert", 0):
                    found.append("the reminder switch shown flipped is not stored")
            if opened and kind != "unlock":
                found.append("a museum opened by itself")
        tag = ("killed at %.2f s" % killed_at if killed_at is not None
               else "closed at %.2f s" % closed_at if closed_at is not None else "ran out")
        bad = [l for l in err.splitlines() if l.startswith("voyalume:") and "script line" not in l]
        failed = [l for l in err.splitlines() if "script line" in l]
        if failed:
            found.append("the script stopped: " + failed[0][:200])
        if how in ("term", "close") and bad:
            found.append("stderr: " + bad[0][:160])
        log("%s s%03d %-8s %-9s %-17s shown %-15s stored %-22s %s" % (
            self.name, self.session, info["kind"], how, tag, ",".join(sorted(seen - {"start"})) or "-",
            stored_change(before, after) if after is not None else "?", "; ".join(found) if found else "ok"))
        self.findings += ["%s s%03d: %s" % (self.name, self.session, f) for f in found]


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--game", required=True)
    ap.add_argument("--players", type=int, default=3)
    ap.add_argument("--sessions", type=int, default=40)
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--keep", action="store_true", help="keep the data folders")
    ap.add_argument("--kinds", help="only these sessions, e.g. solve,unlock")
    ap.add_argument("--ends", help="only these ends, e.g. mid-write,random")
    args = ap.parse_args()
    root = tempfile.mkdtemp(prefix="voyalume-kills-")
    cache, config = os.path.join(root, "cache"), os.path.join(root, "config")
    game = Game(os.path.abspath(args.game), cache, config)
    lock = threading.Lock()

    def log(line):
        with lock:
            print(line, flush=True)

    players = [Player(root, "p%d" % i, random.Random(args.seed * 100 + i), game, coins=[0, 25, 40][i % 3])
               for i in range(args.players)]

    for pl in players:
        pl.only = args.kinds.split(",") if args.kinds else None
        pl.ends = args.ends.split(",") if args.ends else None

    def loop(pl):
        for _ in range(args.sessions):
            try:
                pl.run_session(log)
            except Exception as e:  # noqa: BLE001
                log("%s s%03d could not run: %r" % (pl.name, pl.session, e))

    threads = [threading.Thread(target=loop, args=(pl,)) for pl in players]
    for t in threads:
        t.start()
    for t in threads:
        t.join()
    kills = {}
    for pl in players:
        for k, v in pl.kills.items():
            kills[k] = kills.get(k, 0) + v
    findings = [f for pl in players for f in pl.findings]
    print("sessions %d; ends: %s" % (sum(pl.session for pl in players), ", ".join("%s %d" % kv for kv in kills.items())))
    for pl in players:
        p = read_progress(pl.folder)
        print("%s: coins %d, earned %d, moves %d, halls %d/%d, museum 3 %s" % (
            pl.name, p["ints"].get("Game_Key_Total", 0), p["ints"].get("Game_Key_Total_No_Change", 0),
            p["ints"].get("Game_Move_Total", 0), p["ints"].get("Museum_Current_Hall0", 0),
            p["ints"].get("Museum_Current_Hall1", 0), p["strings"].get("Museum_Theme_Locked3", "false")))
    print("findings: %d" % len(findings))
    for f in findings:
        print("  " + f)
    if not args.keep:
        shutil.rmtree(root, ignore_errors=True)
    else:
        print("kept in " + root)
    return 1 if findings else 0


if __name__ == "__main__":
    sys.exit(main())
