#!/usr/bin/env bash
# The launcher's second start beside the binary's own start: 10 starts of each, interleaved, with --help so
# only the start is timed. Goal: the launcher's median at most 1.2x the binary's.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-10}"
game=src/RoosterRing.Desktop/bin/Release/net10.0/rooster-ring
./rooster-ring --help >/dev/null   # the first start builds when it must; the figures are of the starts after it

elapsed_ms() {
    local started ended
    started="$(date +%s%N)"
    "$@" >/dev/null
    ended="$(date +%s%N)"
    echo $(((ended - started) / 1000))
}

median() { sort -n | awk '{ v[NR] = $1 } END { printf "%.1f", v[int((NR + 1) / 2)] / 1000 }'; }

launcher=() binary=()
for ((i = 0; i < runs; i++)); do
    launcher+=("$(elapsed_ms ./rooster-ring --help)")
    binary+=("$(elapsed_ms "$game" --help)")
done
l="$(printf '%s\n' "${launcher[@]}" | median)"
b="$(printf '%s\n' "${binary[@]}" | median)"
echo "bench/launcher-start.sh $runs; machine load $(cut -d' ' -f1 /proc/loadavg)"
echo "launcher ./rooster-ring --help: median $l ms of $runs starts"
echo "binary   $game --help: median $b ms of $runs starts"
awk -v l="$l" -v b="$b" 'BEGIN { r = l / b; printf "%s: launcher %.2fx the binary (at most 1.2x)\n", (r <= 1.2 ? "goal met" : "goal missed"), r }'
