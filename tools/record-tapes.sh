#!/usr/bin/env bash
# Re-records the corpus of checked tapes in tests/RoosterRing.Proof.Tests/tapes/: one short run of the built-in
# player per fight scene and rule set, and one through the menus, each with a check of the fight state every
# second of game time. The suite replays them all and compares every check.
#
# A tape goes stale only by an intended change to what a run does (a fight rule, a clip, a scene's layout, the
# random numbers drawn): then run this script, and say in the commit that re-records them which change it was
# and why the runs now differ. A tape that fails for any other reason is a fault to mend, not to re-record.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

dotnet build src/RoosterRing.Desktop -c Release -nologo -v quiet
game=src/RoosterRing.Desktop/bin/Release/net10.0/rooster-ring
tapes=tests/RoosterRing.Proof.Tests/tapes
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT
mkdir -p "$tapes"

# name, first scene, rules, ticks: half a minute or so of each fight, and the menus from the start screen into
# the ladder (offline, so that no run depends on the machine's network; the splash waits for one).
while read -r name scene rules ticks; do
    rm -f "$tapes/$name.tape"
    "$game" --headless --autoplay --seed 7 --ads instant --offline --scene "$scene" --rules "$rules" \
        --frames "$ticks" --data-dir "$scratch/$name" --record "$tapes/$name.tape"
    echo "$name: $(wc -c <"$tapes/$name.tape") bytes, $(grep -c '^# ' "$tapes/$name.tape") checks"
done <<'RUNS'
menus StartScreen classic 2400
ladder-classic GamePlay classic 1800
ladder-arena GamePlay arena 1800
bout-classic Gameplay classic 1800
bout-arena Gameplay arena 1800
versus-classic VersusSelect classic 2400
versus-arena VersusSelect arena 2400
RUNS
