"""Drops a program's files from the page cache without root, so that its next start reads them
from the disk as after a reboot: the list of files comes from an earlier run of the same program
(/proc/PID/maps and its open files, sampled while it starts) plus the folders it reads whole,
and each file's pages are dropped with posix_fadvise(POSIX_FADV_DONTNEED). What is left resident
is read back with mincore(2): pages mapped by another running process (the X server's Mesa, libc)
or not yet written back cannot be dropped this way, and the caller reports them."""
import ctypes, os, subprocess, time

PAGE = os.sysconf("SC_PAGE_SIZE")
_libc = ctypes.CDLL(None, use_errno=True)
_libc.mmap.restype = ctypes.c_void_p
_libc.mmap.argtypes = [ctypes.c_void_p, ctypes.c_size_t, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_long]
_libc.munmap.argtypes = [ctypes.c_void_p, ctypes.c_size_t]
_libc.mincore.argtypes = [ctypes.c_void_p, ctypes.c_size_t, ctypes.c_char_p]
PROT_READ, MAP_SHARED = 1, 1
MAP_FAILED = ctypes.c_void_p(-1).value


def files_of(pid):
    """Regular files the process maps or holds open now."""
    found = set()
    try:
        with open("/proc/%d/maps" % pid) as f:
            for line in f:
                parts = line.split(None, 5)
                if len(parts) == 6 and parts[5].startswith("/") and not parts[5].rstrip().endswith("(deleted)"):
                    found.add(parts[5].rstrip("\n"))
        for fd in os.listdir("/proc/%d/fd" % pid):
            try:
                found.add(os.readlink("/proc/%d/fd/%s" % (pid, fd)))
            except OSError:
                pass
    except (FileNotFoundError, ProcessLookupError, PermissionError):
        pass
    return {p for p in found if p.startswith("/") and os.path.isfile(p)}


def collect(command, env=None, seconds=4.0):
    """Starts COMMAND, samples the files it maps and holds open while it starts, and ends it."""
    p = subprocess.Popen(command, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    found, t0 = set(), time.monotonic()
    while time.monotonic() - t0 < seconds and p.poll() is None:
        found |= files_of(p.pid)
        time.sleep(0.05)
    stop(p)
    return found


def stop(p, grace=5):
    """Ends a program we started: politely first, then for good after `grace` seconds."""
    if p.poll() is None:
        p.terminate()
        try:
            p.wait(grace)
        except subprocess.TimeoutExpired:
            p.kill()
            p.wait()


def files_under(*folders):
    out = set()
    for folder in folders:
        for root, _, names in os.walk(folder):
            for n in names:
                path = os.path.join(root, n)
                if os.path.isfile(path) and not os.path.islink(path):
                    out.add(path)
    return out


def package_files(package):
    """The regular files a Debian package installed (empty where dpkg is not there)."""
    try:
        out = subprocess.run(["dpkg", "-L", package], capture_output=True, text=True).stdout.split("\n")
    except FileNotFoundError:
        return set()
    return {p for p in out if p.startswith("/") and os.path.isfile(p) and not os.path.islink(p)}


def resident(path):
    """(resident bytes, size) of a file in the page cache."""
    try:
        size = os.path.getsize(path)
        if size == 0:
            return 0, 0
        fd = os.open(path, os.O_RDONLY)
    except OSError:
        return 0, 0
    try:
        addr = _libc.mmap(None, size, PROT_READ, MAP_SHARED, fd, 0)
        if addr in (None, MAP_FAILED):
            return 0, size
        try:
            pages = (size + PAGE - 1) // PAGE
            vec = ctypes.create_string_buffer(pages)
            if _libc.mincore(addr, size, vec) != 0:
                return 0, size
            return sum(b & 1 for b in vec.raw) * PAGE, size
        finally:
            _libc.munmap(addr, size)
    finally:
        os.close(fd)


def drop(paths):
    """Writes back and drops every file's cached pages; returns {path: (resident before, after, size)}."""
    out = {}
    for path in sorted(paths):
        before, size = resident(path)
        try:
            fd = os.open(path, os.O_RDONLY)
        except OSError:
            continue
        try:
            try:
                os.fsync(fd)
            except OSError:
                pass
            os.posix_fadvise(fd, 0, 0, os.POSIX_FADV_DONTNEED)
        finally:
            os.close(fd)
        out[path] = (before, resident(path)[0], size)
    return out


def mapped_by(pid, paths):
    """Which of PATHS the process PID maps."""
    return files_of(pid) & set(paths)


def sibling_pids(name):
    """Processes called NAME started by the same parent as this one (the X server xvfb-run started)."""
    ppid, out = os.getppid(), []
    for d in os.listdir("/proc"):
        if not d.isdigit():
            continue
        try:
            with open("/proc/%s/stat" % d) as f:
                stat = f.read()
        except OSError:
            continue
        comm = stat[stat.index("(") + 1:stat.rindex(")")]
        if comm == name and int(stat.rsplit(")", 1)[1].split()[1]) == ppid:
            out.append(int(d))
    return out
