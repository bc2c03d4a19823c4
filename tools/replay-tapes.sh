#!/usr/bin/env bash
# Replays the corpus of checked tapes (tests/RoosterRing.Proof.Tests/tapes/) with the given game binary, e.g. a
# published release: each must reach its end with every check of its state held, the same fight on every build.
set -euo pipefail
cd "$(dirname "$0")/.."
game="${1:?usage: tools/replay-tapes.sh path/to/rooster-ring}"
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT

failed=0
for tape in tests/RoosterRing.Proof.Tests/tapes/*.tape; do
    name="$(basename "$tape" .tape)"
    expected="$(grep -c '^# ' "$tape")"
    start=$(date +%s%N)
    if "$game" --headless --replay "$tape" --data-dir "$scratch/$name" --report "$scratch/$name.json" 2>"$scratch/$name.err"; then
        passed="$(sed -n 's/.*"replayChecksPassed": *\([0-9]*\).*/\1/p' "$scratch/$name.json")"
    else
        passed="none (exit $?: $(cat "$scratch/$name.err"))"
    fi

    ms=$(( ($(date +%s%N) - start) / 1000000 ))
    if [ "$passed" = "$expected" ]; then
        echo "tape $name: $passed of $expected checks held ($ms ms)"
    else
        echo "tape $name: $passed of $expected checks held ($ms ms)" >&2
        failed=1
    fi
done

exit "$failed"
