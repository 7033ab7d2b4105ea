#!/usr/bin/env bash
# Builds the game in Release and plays it. Options are passed to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")"
if ! command -v dotnet >/dev/null; then
  echo "Tavrin needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi
dotnet build src/desktop/Tavrin.csproj -c Release -nologo -v quiet -clp:ErrorsOnly >&2
exec artifacts/bin/Tavrin/release/Tavrin "$@"
