#!/usr/bin/env bash
# Builds the game in Release and opens its window. Extra arguments go to the game (try --help).
set -euo pipefail
cd "$(dirname "$0")"
scripts/ensure-dotnet.sh
# shellcheck disable=SC2046
scripts/ensure-system-packages.sh $(scripts/runtime-packages.sh) || echo "Continuing without them; the window may not open." >&2
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build src/Game/Game.csproj -c Release -nologo -v quiet -clp:ErrorsOnly
exec dotnet src/Game/bin/Release/net10.0/ZanyxMerge.dll "$@"
