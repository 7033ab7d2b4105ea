#!/usr/bin/env bash
# Builds the game in Release, its code compiled ahead of time for this machine, and plays it. Options are passed to
# the game (see --help).
set -euo pipefail
cd "$(dirname "$0")"
if ! command -v dotnet >/dev/null; then
  echo "Tavrin needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi
# A build that succeeds says nothing (MSBuild prints its summary even when quiet); one that fails shows its errors.
# Published for this machine, the game's code is compiled ahead of time (ReadyToRun), so no start waits on the JIT.
if ! build=$(dotnet publish src/desktop/Tavrin.csproj -c Release --use-current-runtime --self-contained false -o artifacts/run -nologo -v quiet -clp:ErrorsOnly 2>&1); then
  printf '%s\n' "$build" >&2
  exit 1
fi
exec artifacts/run/Tavrin "$@"
