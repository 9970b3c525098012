#!/usr/bin/env bash
# The game builds with the .NET 10 SDK; it cannot be fetched from here, so say how to get it.
if ! command -v dotnet >/dev/null 2>&1 || ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
  echo "The .NET 10 SDK is needed: see https://dotnet.microsoft.com/download (on Debian: the 'dotnet-sdk-10.0' package from Microsoft's repository)." >&2
  exit 1
fi
