#!/usr/bin/env bash
# Window smoke test of one game binary: every registered scene opens in a real window under Xvfb, runs 90
# frames, exits 0 and leaves a screenshot that is not blank. Usage: tools/window-smoke.sh GAME
set -euo pipefail
game="$1"
root="$(cd "$(dirname "$0")/.." && pwd)"
shots="$(mktemp -d)"
trap 'rm -rf "$shots"' EXIT
mapfile -t scenes < <("$game" --list-scenes)
passed=0
failed=0
for scene in "${scenes[@]}"; do
    shot="$shots/$scene.png"
    if xvfb-run -a -s "-screen 0 1280x720x24" "$game" --scene "$scene" --frames 90 --seed 1 \
            --data-dir "$shots/data" --screenshot "$shot" >"$shots/$scene.log" 2>&1 \
        && dotnet run "$root/tools/png-variance.cs" -- "$shot"; then
        passed=$((passed + 1))
    else
        echo "window smoke test failed for scene '$scene':"
        cat "$shots/$scene.log"
        failed=$((failed + 1))
    fi
done
echo "smoke: $passed passed, $failed failed"
[ "$failed" -eq 0 ]
