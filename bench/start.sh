#!/usr/bin/env bash
# The start bench for each way the game can be built, against a bare Raylib-cs program built the same way: the
# normal build (JIT) against the bare program's, ReadyToRun against ReadyToRun, Native AOT (the Linux release)
# against Native AOT. Each pair runs interleaved under one virtual display (bench/RoosterRing.Bench.Desktop --start).
# Usage: bench/start.sh [jit r2r aot ...]   (default: all three)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
kinds=("$@")
((${#kinds[@]})) || kinds=(jit r2r aot)
out=artifacts/bench-start
dotnet build bench/RoosterRing.Bench.Desktop -c Release -nologo -v quiet
bench=bench/RoosterRing.Bench.Desktop/bin/Release/net10.0/RoosterRing.Bench.Desktop

for kind in "${kinds[@]}"; do
    case "$kind" in
        jit) game=src/RoosterRing.Desktop/bin/Release/net10.0/rooster-ring
             bare=bench/RoosterRing.Bench.BareStart/bin/Release/net10.0/bare-start
             dotnet build bench/RoosterRing.Bench.BareStart -c Release -nologo -v quiet ;;
        r2r|aot)
            case "$kind" in
                r2r) compile=(--self-contained -p:PublishReadyToRun=true) ;;
                aot) compile=(-p:PublishAot=true) ;;
            esac
            game="$out/$kind/game/rooster-ring" bare="$out/$kind/bare/bare-start"
            dotnet publish src/RoosterRing.Desktop/RoosterRing.Desktop.csproj -c Release -r linux-x64 "${compile[@]}" -o "$out/$kind/game" -nologo -v quiet
            dotnet publish bench/RoosterRing.Bench.BareStart/RoosterRing.Bench.BareStart.csproj -c Release -r linux-x64 "${compile[@]}" -o "$out/$kind/bare" -nologo -v quiet ;;
        *) echo "bench/start.sh: unknown build kind $kind (jit, r2r or aot)" >&2; exit 2 ;;
    esac
    echo "== $kind"
    xvfb-run -a -s "-screen 0 1280x720x24" "$bench" --start --game "$game" --bare "$bare"
done
