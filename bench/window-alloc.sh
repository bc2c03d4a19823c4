#!/usr/bin/env bash
# Bytes allocated per frame in the real window loop, and its frame times, per scene: the game runs under Xvfb at
# 1280x720 with the built-in player and unfilled ads for TICKS ticks of the game clock (default 7200, two minutes),
# and the report's frame times are printed with bench/frame-report.cs.
# Usage: bench/window-alloc.sh [TICKS] [extra game arguments, e.g. --scene Gameplay]
set -euo pipefail
cd "$(dirname "$0")/.."
ticks="${1:-7200}"
shift || true
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
command -v xvfb-run >/dev/null || { echo "bench/window-alloc.sh needs xvfb-run (apt-get install xvfb xauth)"; exit 2; }

dotnet build src/RoosterRing.Desktop/RoosterRing.Desktop.csproj -c Release -nologo -v quiet >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# A copy of the build, so that a rebuild during the run cannot swap files under the running game.
cp -r src/RoosterRing.Desktop/bin/Release/net10.0 "$work/game"

echo "bench/window-alloc.sh $ticks $*: xvfb-run -a -s \"-screen 0 1280x720x24\" ./rooster-ring --autoplay --ads nofill --seed 1 --frames $ticks --report FILE $*"
xvfb-run -a -s "-screen 0 1280x720x24" "$work/game/rooster-ring" --autoplay --ads nofill --seed 1 --frames "$ticks" \
    --data-dir "$work/data" --report "$work/report.json" "$@" >"$work/game.log" 2>&1 \
    || { echo "the run failed:"; tail -n 20 "$work/game.log"; exit 1; }
dotnet run bench/frame-report.cs -- "$work/report.json"
