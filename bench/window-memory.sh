#!/usr/bin/env bash
# Peak resident memory of the game in its window over a long autoplay run, sampled from /proc.
# Usage: bench/window-memory.sh [SECONDS] [INTERVAL]   (defaults: 600 s, a sample every 10 s)
# Runs under xvfb-run at 1280x720 with the built-in player and unfilled ads; prints every sample,
# the peak, and the growth after the first minute.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-600}"
interval="${2:-10}"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

dotnet build src/RoosterRing.Desktop/RoosterRing.Desktop.csproj -c Release -nologo -v quiet >/dev/null
work="$(mktemp -d)"
pid=""
trap 'if [ -n "$pid" ]; then kill "$pid" 2>/dev/null || true; fi; rm -rf "$work"' EXIT
# A copy of the build, so that a rebuild during the run cannot swap files under the running game.
cp -r src/RoosterRing.Desktop/bin/Release/net10.0 "$work/game"
game="$work/game/rooster-ring"

# The inner shell writes its process id and becomes the game, so /proc is read for the game and not for xvfb-run.
# Job control keeps Ctrl+C (SIGINT) live for the background run when started from a terminal.
set -m
xvfb-run -a -s "-screen 0 1280x720x24" sh -c \
    'echo $$ >"$1/pid"; exec "$0" --autoplay --ads nofill --seed 1 --data-dir "$1/data" --report "$1/report.json" >"$1/game.log" 2>&1' \
    "$game" "$work" &
runner=$!

for _ in $(seq 50); do
    [ -s "$work/pid" ] && break
    sleep 0.1
done
pid="$(cat "$work/pid")"

rss_mb() { awk -v key="$1" '$1 == key":" { printf "%.1f", $2 / 1024 }' "/proc/$pid/status"; }

echo "bench/window-memory.sh $seconds $interval: xvfb-run -a -s \"-screen 0 1280x720x24\" ./rooster-ring --autoplay --ads nofill --seed 1 for ${seconds} s, VmRSS every ${interval} s"
printf '%8s %10s\n' "seconds" "VmRSS MB"
samples=()
start=$SECONDS
while [ $((SECONDS - start)) -lt "$seconds" ] && kill -0 "$pid" 2>/dev/null; do
    sleep "$interval"
    kill -0 "$pid" 2>/dev/null || break
    rss="$(rss_mb VmRSS)"
    samples+=("$((SECONDS - start)) $rss")
    printf '%8d %10s\n' "$((SECONDS - start))" "$rss"
done

peak="$(rss_mb VmHWM || true)"
# SIGTERM ends the game like Ctrl+C does; SIGINT would be ignored when this script itself runs in the background.
kill -TERM "$pid" 2>/dev/null || true
wait "$runner" || true

printf '%s\n' "${samples[@]}" | awk -v peak="$peak" '
    { t[NR] = $1; m[NR] = $2 }
    END {
        for (i = 1; i <= NR; i++) {
            if (t[i] >= 60 && base == "") base = m[i]
            if (t[i] >= 60 && m[i] > late) late = m[i]
            if (m[i] > top) top = m[i]
        }
        printf "peak VmHWM %s MB, highest sample %.1f MB (goal under 300 MB)\n", peak, top
        if (base != "") printf "after the first minute: %.1f MB at 60 s, highest %.1f MB, last %.1f MB (growth %+.1f MB)\n", base, late, m[NR], m[NR] - base
        half = int((NR + 1) / 2)
        lo = m[half]; hi = m[half]
        for (i = half; i <= NR; i++) { if (m[i] < lo) lo = m[i]; if (m[i] > hi) hi = m[i] }
        printf "second half (from %d s): %.1f..%.1f MB\n", t[half], lo, hi
    }'
if [ -f "$work/report.json" ]; then
    tr -d ' \n' <"$work/report.json" | grep -o '"frames":[0-9]*\|"ticks":[0-9]*\|"wallSeconds":[0-9.]*\|"exceptions":[0-9]*\|"errorCount":[0-9]*\|"roundsWon":[0-9]*\|"roundsLost":[0-9]*' | paste -sd ' '
fi
