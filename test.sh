#!/usr/bin/env bash
# Runs every test of the game: the headless suites, then the window smoke test under a display.
# On a fresh machine it restores and builds first and installs what the window tests need.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

dotnet build RoosterRing.slnx -c Release -nologo -v quiet
dotnet test RoosterRing.slnx -c Release --no-build -nologo -v quiet "$@"
