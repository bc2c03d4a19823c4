#!/usr/bin/env bash
# Release builds: a self-contained folder per system (no .NET needed on the player's machine), packed as
# artifacts/rooster-ring-<version>-<system>.tar.gz (a .zip for Windows). Linux x64 is compiled to native code (Native AOT),
# which starts fastest; Native AOT cannot cross-compile to another system, so Windows and macOS get ReadyToRun.
# Windows gets a windowed executable with the game's icon (checked by tools/pe-check.cs), macOS an application
# bundle (checked here).
# Usage: tools/publish.sh [linux-x64 win-x64 osx-arm64 ...]   (default: all three)
# With ROOSTER_SMOKE=1 the linux-x64 build also runs the window smoke test and replays the corpus of checked
# tapes (tools/replay-tapes.sh): the compiled release fights every recorded fight as the normal build does.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
systems=("$@")
((${#systems[@]})) || systems=(linux-x64 win-x64 osx-arm64)
out=artifacts
dotnet_root="$(dirname "$(readlink -f "$(command -v dotnet)")")"
version="$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)"

# macOS: the published files become an application bundle a player double-clicks ("Rooster Ring.app", with its
# icon and Info.plist), beside the licences; the layout is checked before it is packed.
bundle() {
    local folder="$1" app="$1/Rooster Ring.app"
    mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
    find "$folder" -mindepth 1 -maxdepth 1 ! -name licenses ! -name "Rooster Ring.app" -exec mv -t "$app/Contents/MacOS/" {} +
    cp tools/release/rooster-ring.icns "$app/Contents/Resources/"
    sed "s|@VERSION@|$version|g" tools/release/Info.plist >"$app/Contents/Info.plist"
    local executable icon
    executable="$(sed -n '/CFBundleExecutable/{n;s|.*<string>\(.*\)</string>.*|\1|p}' "$app/Contents/Info.plist")"
    icon="$(sed -n '/CFBundleIconFile/{n;s|.*<string>\(.*\)</string>.*|\1|p}' "$app/Contents/Info.plist")"
    [ -x "$app/Contents/MacOS/$executable" ] || { echo "bundle: no executable $executable in $app" >&2; exit 1; }
    [ -f "$app/Contents/Resources/$icon.icns" ] || { echo "bundle: no icon $icon.icns in $app" >&2; exit 1; }
    [ -f "$app/Contents/MacOS/libraylib.dylib" ] || { echo "bundle: no window library in $app" >&2; exit 1; }
    echo "bundle: $app ($executable, $icon.icns, version $version)"
}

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
                tools/replay-tapes.sh "$folder/rooster-ring"
            fi
            ;;
    esac
    case "$rid" in
        win-*) dotnet run tools/pe-check.cs -- "$folder/rooster-ring.exe" ;;
        osx-*) bundle "$folder" ;;
    esac
    case "$rid" in
        win-*) package="$out/rooster-ring-$version-$rid.zip"; rm -f "$package"; (cd "$folder/.." && zip -qr9 - rooster-ring) >"$package" ;;
        *) package="$out/rooster-ring-$version-$rid.tar.gz"; tar -C "$folder/.." -czf "$package" rooster-ring ;;
    esac
    echo "$package: $(du -h "$package" | cut -f1) ($(du -sh "$folder" | cut -f1) unpacked)"
done
