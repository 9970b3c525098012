#!/usr/bin/env bash
# Makes the installable builds: self-contained for linux-x64 and win-x64, and osx-arm64 when the SDK can
# make it; each with the game's assets, the Linux one with its icon, .desktop entry, AppStream file and a
# script that adds it to the application menu; then one zip per platform.
#   ./publish.sh [OUT_DIR]        (default out/publish; PUBLISH_RIDS="linux-x64" makes only some)
set -euo pipefail
cd "$(dirname "$0")"
scripts/ensure-dotnet.sh
scripts/ensure-system-packages.sh zip
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

out=${1:-out/publish}
rids=${PUBLISH_RIDS:-linux-x64 win-x64 osx-arm64}
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/Game/Game.csproj Directory.Build.props | head -n 1)
version=${version:-1.0.0}
mkdir -p "$out"
out=$(cd "$out" && pwd)

for rid in $rids; do
  name="ZanyxMerge-$version-$rid"
  dir="$out/$name"
  rm -rf "$dir" "$out/$name.zip"
  echo "Publishing $name"
  if ! dotnet publish src/Game/Game.csproj -c Release -r "$rid" --self-contained true -nologo -v quiet \
       -p:DebugType=none -o "$dir"; then
    if [ "$rid" = osx-arm64 ]; then
      echo "osx-arm64 could not be made with this SDK; skipped"
      rm -rf "$dir"
      continue
    fi
    echo "Publishing $rid failed"
    exit 1
  fi
  if [ "$rid" = linux-x64 ]; then
    cp packaging/linux/zanyx-merge.png packaging/linux/zanyx-merge.desktop packaging/linux/install-desktop-entry.sh "$dir/"
    sed "s/@VERSION@/$version/" packaging/linux/io.github.zanyxmerge.ZanyxMerge.metainfo.xml >"$dir/io.github.zanyxmerge.ZanyxMerge.metainfo.xml"
    chmod +x "$dir/ZanyxMerge" "$dir/install-desktop-entry.sh"
  fi
  (cd "$out" && zip -qry "$name.zip" "$name")
  echo "Made $out/$name.zip ($(du -h "$out/$name.zip" | cut -f1))"
done
