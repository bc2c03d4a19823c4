#!/usr/bin/env bash
# Runs every test of the game: the headless suites, then the window smoke test under a display.
# On a fresh machine it installs what the window tests need, then restores and builds.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# What the window tests need: Xvfb, fonts, Mesa and the libraries the window library opens, and xdotool for
# the proof suite's click on a link, and the desktop validators for the release files; installed first, so no test skips for want of them on a fresh machine.
missing=()
command -v xvfb-run >/dev/null || missing+=(xvfb xauth)
command -v xdotool >/dev/null || missing+=(xdotool)
# The release's desktop entry and description are checked with the desktop's own validators.
command -v desktop-file-validate >/dev/null || missing+=(desktop-file-utils)
command -v appstreamcli >/dev/null || missing+=(appstream)
command -v fc-match >/dev/null || missing+=(fontconfig fonts-dejavu-core)
# The proof suite runs the game as an unknown user (setpriv) and fills small tmpfs folders (mount).
command -v setpriv >/dev/null || missing+=(util-linux)
command -v mount >/dev/null || missing+=(mount)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || missing+=(libgl1-mesa-dri)
# The window library opens GL and the X11 extension libraries at run time, so ldd does not list them.
libraries="$(ldconfig -p 2>/dev/null || true)"
for pair in libGL.so.1:libgl1 libX11.so.6:libx11-6 libXext.so.6:libxext6 libXrender.so.1:libxrender1 \
        libXrandr.so.2:libxrandr2 libXinerama.so.1:libxinerama1 libXcursor.so.1:libxcursor1 libXi.so.6:libxi6; do
    grep -qF "${pair%%:*} (" <<<"$libraries" || missing+=("${pair##*:}")
done
if ((${#missing[@]})); then
    echo "installing for the window tests: ${missing[*]}"
    sudo=""
    [ "$(id -u)" -eq 0 ] || sudo="sudo"
    $sudo apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

dotnet build RoosterRing.slnx -c Release -nologo -v quiet
dotnet test RoosterRing.slnx -c Release --no-build -nologo -v quiet "$@"

game=src/RoosterRing.Desktop/bin/Release/net10.0/rooster-ring
shots="$(mktemp -d)"
trap 'rm -rf "$shots"' EXIT

# Short soak: the built-in player through every screen for about half an hour of game time, with a seeded
# mix of ads; any exception, error line or broken invariant fails it. The full soak is the same command
# with --frames 1000000.
"$game" --headless --autoplay --ads random --seed 1 --frames 100000 \
    --data-dir "$shots/soak" --report "$shots/soak.json" >"$shots/soak.log" 2>&1 \
    || { echo "soak run failed:"; tail -n 40 "$shots/soak.log"; exit 1; }
dotnet run tools/soak-check.cs -- "$shots/soak.json"

# Window smoke test: every registered scene in a real window under Xvfb (see the script).
tools/window-smoke.sh "$game"
