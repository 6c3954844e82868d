#!/usr/bin/env bash
# Process-level measurements of the real game beside gnome-taquin (/usr/games/gnome-taquin, when
# installed) and a bare MonoGame window (bench/Voyalume.Baseline), under one Xvfb server with
# software GL, runs alternating: start-up (window mapped, first drawn pixels) with a cold and a
# warm page cache, CPU in the first 5 s and at rest, a session of 20 moves beside taquin's (peak
# memory, CPU, wall time), the longest frame of a hall's first open with an empty and with a warm
# picture cache, memory at rest on the play screen and on the map, and a drawn frame of the play
# screen against the bare window drawing the same. See process_bench.py.
# Usage: bench/process-bench.sh [RUNS] [--docs]   (--docs rewrites the table in docs/performance.md;
# about RUNS × 20 s plus twelve minutes)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
docs=()
if [ "${2:-}" = "--docs" ]; then docs=(--docs "$PWD/docs/performance.md"); fi
for tool in xvfb-run python3 dotnet; do
  command -v "$tool" >/dev/null || { echo "process-bench: $tool is needed" >&2; exit 1; }
done
# The peers are optional; say what is left out rather than install anything.
[ -x /usr/games/gnome-taquin ] || echo "process-bench: no /usr/games/gnome-taquin (Debian: gnome-taquin): its columns are left out" >&2
command -v xdotool >/dev/null || echo "process-bench: no xdotool: taquin's session is left out" >&2
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
# The game as it is published: a native build (the project sets PublishAot); the bare window stays ReadyToRun.
dotnet publish src/Voyalume.Desktop -c Release -r linux-x64 -o "$out/game" >/dev/null
dotnet publish bench/Voyalume.Baseline -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -o "$out/baseline" >/dev/null
# Each cold start drops its own program's files from the page cache (pagecache.py); with root the
# whole cache goes first as well.
if [ -w /proc/sys/vm/drop_caches ]; then sync; echo 3 > /proc/sys/vm/drop_caches; fi
xvfb-run -a -s "-screen 0 1280x1024x24" python3 bench/process_bench.py "$out/game/Voyalume.Desktop" "$out/baseline/Voyalume.Baseline" "$runs" "${docs[@]}"
