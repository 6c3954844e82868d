#!/usr/bin/env python3
"""Power cuts under the preference store: does a write it called done survive one?

A small ext4 disk image is mounted through a loop device and the store (Writer.cs) writes a
counter to it, announcing each value once Flush has returned. At a random moment the image is
copied: the copy is the disk as a power cut would leave it (what the file system had sent to the
device, nothing of its caches). The copy is checked (e2fsck replays the journal) and mounted, and
its counter must be at least the last one announced. A store that does not flush the folder after
its rename loses that last write in about half the cuts (the rename is still in the journal's
open transaction); it never tears the file.

    sudo python3 bench/power-cut/power_cut.py [CUTS]

Needs root (mount, loop devices) and e2fsprogs. Not run in CI.
"""
import json, os, random, shutil, subprocess, sys, tempfile, threading, time

HERE = os.path.dirname(os.path.abspath(__file__))


def sh(*a, check=True):
    return subprocess.run(a, check=check, capture_output=True, text=True)


def writer_dll():
    out = sh("dotnet", "build", os.path.join(HERE, "Writer.cs")).stdout
    line = next(l for l in out.splitlines() if "Writer.cs ->" in l)
    return line.split("->", 1)[1].strip()


def cut(dll, work, rng):
    img, snap = os.path.join(work, "disk.img"), os.path.join(work, "cut.img")
    mnt, smnt = os.path.join(work, "mnt"), os.path.join(work, "cut")
    for d in (mnt, smnt):
        os.makedirs(d, exist_ok=True)
    sh("dd", "if=/dev/zero", "of=" + img, "bs=1M", "count=16")
    sh("mkfs.ext4", "-q", "-F", img)
    sh("mount", "-o", "loop", img, mnt)
    try:
        p = subprocess.Popen(["dotnet", dll, os.path.join(mnt, "progress.json")], stdout=subprocess.PIPE, text=True)
        said = []
        threading.Thread(target=lambda: [said.append(int(l.split()[1])) for l in p.stdout], daemon=True).start()
        time.sleep(rng.uniform(2.0, 4.0))
        durable = said[-1] if said else 0
        shutil.copyfile(img, snap)
        p.kill()
        p.wait()
    finally:
        sh("umount", mnt, check=False)
    sh("e2fsck", "-fy", snap, check=False)
    sh("mount", "-o", "loop,ro", snap, smnt)
    try:
        f = os.path.join(smnt, "progress.json")
        try:
            got = json.load(open(f))["ints"].get("counter", 0) if os.path.exists(f) else None
        except ValueError as e:
            got = "torn (%s)" % e
    finally:
        sh("umount", smnt, check=False)
    return durable, got


def main():
    cuts = int(sys.argv[1]) if len(sys.argv) > 1 else 12
    dll = writer_dll()
    work = tempfile.mkdtemp(prefix="voyalume-cut-")
    rng = random.Random(7)
    lost = 0
    try:
        for i in range(cuts):
            durable, got = cut(dll, work, rng)
            ok = isinstance(got, int) and got >= durable
            lost += not ok
            print("cut %2d: %d announced on disk, %s found after the cut  %s" % (i, durable, got, "ok" if ok else "LOST"), flush=True)
    finally:
        shutil.rmtree(work, ignore_errors=True)
    print("cuts %d, writes lost %d" % (cuts, lost))
    return 1 if lost else 0


if __name__ == "__main__":
    sys.exit(main())
