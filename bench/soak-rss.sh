#!/usr/bin/env bash
# A long soak of the published game in its window under Xvfb with software GL: a script plays
# puzzles in a loop while the process's memory is sampled every 30 s. See soak_rss.py.
# Usage: bench/soak-rss.sh MINUTES [OUTDIR]
#   OUTDIR (default: a new folder under /tmp) gets samples.csv, rests.csv, the game's log and summary.txt.
#   VOYALUME_GAME=path/to/Voyalume.Desktop uses a build already published instead of publishing one.
#   VOYALUME_SOAK_CACHE=DIR plays with DIR as the cache folder (XDG_CACHE_HOME) instead of an empty one.
set -euo pipefail
cd "$(dirname "$0")/.."
if [ $# -lt 1 ]; then echo "usage: bench/soak-rss.sh MINUTES [OUTDIR]" >&2; exit 2; fi
minutes="$1"
outdir="${2:-$(mktemp -d /tmp/voyalume-soak-XXXXXX)}"
for tool in xvfb-run python3; do
  command -v "$tool" >/dev/null || { echo "soak-rss: $tool is needed (Debian: apt-get install xvfb python3)" >&2; exit 1; }
done
game="${VOYALUME_GAME:-}"
if [ -z "$game" ]; then
  build="$(mktemp -d)"
  trap 'rm -rf "$build"' EXIT
  # The game as it is published: a native build (the project sets PublishAot).
  dotnet publish src/Voyalume.Desktop -c Release -r linux-x64 -o "$build/game" >/dev/null
  game="$build/game/Voyalume.Desktop"
fi
echo "soak-rss: $minutes minutes, results in $outdir" >&2
xvfb-run -a -s "-screen 0 1280x1024x24" python3 bench/soak_rss.py "$game" "$minutes" "$outdir"
