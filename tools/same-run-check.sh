#!/usr/bin/env bash
# Proves a change moved no behaviour: seeded runs of the built-in player (the ladder, the quick bout, versus and
# the menus, 60,000 ticks each) whose report, log and prefs must match those of a kept build byte for byte, the
# report without its timing figures.
#   tools/same-run-check.sh keep DIR     runs the current build and keeps its results in DIR
#   tools/same-run-check.sh check DIR    runs the current build and compares with DIR
set -euo pipefail
cd "$(dirname "$0")/.."
mode="${1:?keep|check}"; kept="${2:?folder}"
dotnet build src/RoosterRing.Desktop -c Release -nologo -v quiet >/dev/null
game=src/RoosterRing.Desktop/bin/Release/net10.0/rooster-ring
out="$(mktemp -d)"; trap 'rm -rf "$out"' EXIT

while read -r name scene; do
    "$game" --headless --autoplay --seed 11 --ads instant --offline --scene "$scene" --frames 60000 \
        --data-dir "$out/$name" --report "$out/$name.report.json" >/dev/null 2>&1 || true
    # Timings differ run to run; everything else must not.
    python3 - "$out/$name.report.json" >"$out/$name.report" <<'PY'
import json, sys
timing = ("wall", "time", "Ms", "ms", "allocated", "Bytes", "perScene", "frameTimes")
def strip(v):
    if isinstance(v, dict):
        return {k: strip(x) for k, x in v.items() if not any(t in k for t in timing)}
    if isinstance(v, list):
        return [strip(x) for x in v]
    return v
print(json.dumps(strip(json.load(open(sys.argv[1]))), indent=1, sort_keys=True))
PY
    sed -E 's/^\[[^]]*\]//' "$out/$name/game.log" | grep -v 'Ran [0-9]* ticks' >"$out/$name.log" || true
    cp "$out/$name/prefs.json" "$out/$name.prefs" 2>/dev/null || : >"$out/$name.prefs"
done <<'RUNS'
ladder GamePlay
bout Gameplay
versus VersusSelect
menus StartScreen
RUNS

if [ "$mode" = keep ]; then
    mkdir -p "$kept"; cp "$out"/*.report "$out"/*.log "$out"/*.prefs "$kept/"
    echo "kept in $kept"
    exit 0
fi

status=0
for f in "$out"/*.report "$out"/*.log "$out"/*.prefs; do
    if ! cmp -s "$f" "$kept/$(basename "$f")"; then
        echo "differs: $(basename "$f")"; diff "$kept/$(basename "$f")" "$f" | head -n 10; status=1
    fi
done
[ "$status" = 0 ] && echo "same runs: reports, logs and prefs match"
exit "$status"
