#!/usr/bin/env bash
# Regenerates the game's assets: installs the tools the sounds need when missing, then runs the
# generator with the given arguments (--out DIR, --only THEME, --sheet FILE.png).
set -euo pipefail
cd "$(dirname "$0")/../.."
scripts/ensure-system-packages.sh vorbis-tools espeak-ng iso-flags-svg librsvg2-bin ffmpeg
exec dotnet run --project tools/AssetGen -c Release -- "$@"
