#!/usr/bin/env bash
# Release builds: a self-contained folder per system (no .NET needed on the player's machine), packed as
# artifacts/rooster-ring-<version>-<system>.tar.gz (a .zip for Windows). Linux x64 is compiled to native code (Native AOT),
# which starts fastest; Native AOT cannot cross-compile to another system, so Windows and macOS get ReadyToRun.
# Usage: tools/publish.sh [linux-x64 win-x64 osx-arm64 ...]   (default: all three)
# With ROOSTER_SMOKE=1 the linux-x64 build also runs the window smoke test.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
systems=("$@")
((${#systems[@]})) || systems=(linux-x64 win-x64 osx-arm64)
out=artifacts
dotnet_root="$(dirname "$(readlink -f "$(command -v dotnet)")")"
version="$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)"

for rid in "${systems[@]}"; do
    folder="$out/publish/$rid/rooster-ring"
    rm -rf "$folder"
    case "$rid" in
        linux-x64) compile=(-p:PublishAot=true) ;;
        *) compile=(--self-contained -p:PublishReadyToRun=true) ;;
    esac
    dotnet publish src/RoosterRing.Desktop/RoosterRing.Desktop.csproj -c Release -r "$rid" "${compile[@]}" \
        -o "$folder" -nologo -v quiet
    # API docs and debug symbols are for the build, not for players.
    rm -f "$folder"/*.xml "$folder"/*.pdb "$folder"/*.dbg
    # The licences of what the release contains: ours for raylib and Raylib-cs, the runtime's from the SDK.
    mkdir -p "$folder/licenses"
    cp tools/release/licenses/* "$folder/licenses/"
    cp "$dotnet_root/LICENSE.txt" "$folder/licenses/dotnet-LICENSE.txt"
    cp "$dotnet_root/ThirdPartyNotices.txt" "$folder/licenses/dotnet-ThirdPartyNotices.txt"
    case "$rid" in
        linux-*)
            cp tools/release/rooster-ring.desktop tools/release/rooster-ring.metainfo.xml tools/release/install.sh \
                tools/release/uninstall.sh "$folder/"
            if [ "${ROOSTER_SMOKE:-0}" = 1 ]; then
                tools/window-smoke.sh "$folder/rooster-ring"
            fi
            ;;
    esac
    case "$rid" in
        win-*) package="$out/rooster-ring-$version-$rid.zip"; rm -f "$package"; (cd "$folder/.." && zip -qr9 - rooster-ring) >"$package" ;;
        *) package="$out/rooster-ring-$version-$rid.tar.gz"; tar -C "$folder/.." -czf "$package" rooster-ring ;;
    esac
    echo "$package: $(du -h "$package" | cut -f1) ($(du -sh "$folder" | cut -f1) unpacked)"
done
