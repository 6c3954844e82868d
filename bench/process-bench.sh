#!/usr/bin/env bash
# Process-level measurements of the real game under Xvfb (software GL):
#   cold start: seconds from process start to the first drawn frame, median of RUNS runs of the
#   published ReadyToRun build; idle CPU: share of one core used over 10 s with the splash gone
#   and nothing moving; peak memory (VmHWM) of that run.
# Usage: bench/process-bench.sh [RUNS]   (needs xvfb-run; about a minute)
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-10}"
if [ -z "${VOYALUME_BENCH_OUT:-}" ]; then
    out="$(mktemp -d)"
    trap 'rm -rf "$out"' EXIT
    dotnet publish src/Voyalume.Desktop -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -o "$out/pub" >/dev/null
    printf 'wait 0.2\nquit\n' > "$out/quit.txt"
    VOYALUME_BENCH_OUT="$out" xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$runs"
    exit
fi
out="$VOYALUME_BENCH_OUT"
game="$out/pub/Voyalume.Desktop"

measure() {
    local times=()
    for i in $(seq 1 "$runs"); do
        rm -rf "$out/data"
        t=$("$game" --data-dir "$out/data" --mute --verbose --script "$out/quit.txt" 2>&1 \
            | sed -n 's/.*first frame drawn \([0-9.]*\) s after the process started.*/\1/p' | head -1)
        times+=("$t")
    done
    printf '%s\n' "${times[@]}" | sort -n | awk '{a[NR]=$1} END {m = NR % 2 ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2; printf "cold start to first drawn frame: median %.3f s (min %.3f, max %.3f, %d runs)\n", m, a[1], a[NR], NR}'

    rm -rf "$out/data"
    "$game" --data-dir "$out/data" --mute --no-ads &
    local pid=$!
    # Start-up work (music synthesis, warming the first museum's pictures) runs in the background
    # for the first seconds; idle is measured after it.
    sleep "${IDLE_AFTER:-20}"
    local t0 c0 t1 c1
    t0=$(date +%s.%N); c0=$(awk '{print $14 + $15}' "/proc/$pid/stat")
    sleep 10
    t1=$(date +%s.%N); c1=$(awk '{print $14 + $15}' "/proc/$pid/stat")
    local hz; hz=$(getconf CLK_TCK)
    awk -v c0="$c0" -v c1="$c1" -v t0="$t0" -v t1="$t1" -v hz="$hz" 'BEGIN {printf "idle CPU, splash gone, nothing moving: %.1f %% of one core\n", 100 * (c1 - c0) / hz / (t1 - t0)}'
    awk '/VmHWM/ {printf "peak memory of that run: %d MB\n", $2 / 1024}' "/proc/$pid/status"
    kill "$pid"; wait "$pid" 2>/dev/null || true
}
measure
