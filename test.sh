#!/usr/bin/env bash
# Checks formatting, builds with warnings as errors and runs every test, the real-window ones included.
# Installs what the window tests need (Xvfb, xdotool, Mesa, a window manager) when it may, or says what to install.
# With --fast it only builds and runs the headless tests, less the long ones: the loop while working.
set -euo pipefail
cd "$(dirname "$0")"

fast=false
case "${1-}" in
  "") ;;
  --fast) fast=true ;;
  *)
    echo "usage: ./test.sh [--fast]" >&2
    exit 2
    ;;
esac

if ! command -v dotnet >/dev/null; then
  echo "test.sh needs the .NET 10 SDK on PATH: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

if ! $fast; then
  packages=(xvfb xdotool libgl1-mesa-dri libgl1 libegl1 x11-utils x11-apps openbox)
  missing=()
  command -v Xvfb >/dev/null || missing+=(xvfb)
  command -v xdotool >/dev/null || missing+=(xdotool)
  command -v xwininfo >/dev/null || missing+=(x11-utils)
  command -v xwd >/dev/null || missing+=(x11-apps)
  command -v openbox >/dev/null || missing+=(openbox)
  # Mesa's software renderer, under whichever of its names this release of Mesa gives it.
  [[ -n $(ls /usr/lib/*/dri/swrast_dri.so /usr/lib/*/dri/llvmpipe_dri.so /usr/lib/*/dri/libdril_dri.so 2>/dev/null) ]] || missing+=(libgl1-mesa-dri)
  if ((${#missing[@]})); then
    if [[ $(id -u) == 0 ]] && command -v apt-get >/dev/null; then
      echo "Installing ${packages[*]} for the window tests..."
      apt-get update -qq >/dev/null
      DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${packages[@]}" >/dev/null
    else
      echo "The window tests need: sudo apt-get install ${packages[*]}" >&2
      exit 1
    fi
  fi
fi

if ! $fast; then
  echo "Checking formatting..."
  dotnet format Tavrin.slnx --verify-no-changes -v quiet
fi

echo "Building..."
dotnet build Tavrin.slnx -c Release -nologo -v quiet -clp:ErrorsOnly -p:TreatWarningsAsErrors=true

echo "Testing..."
log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
# Test assemblies boot the game, whose state is partly static: they run one after another.
if $fast; then
  for project in tests/platform tests/services tests/game tests/content tests/integration; do
    dotnet test "$project" -c Release --no-build -nologo --filter "Category!=Long" -- RunConfiguration.DisableParallelization=true 2>&1 | tee -a "$log" || status=$?
  done
else
  dotnet test Tavrin.slnx -c Release --no-build -nologo -m:1 -- RunConfiguration.DisableParallelization=true 2>&1 | tee "$log" || status=$?
fi
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
echo "tests: $passed passed, $failed failed, $skipped skipped"
if ((status != 0 || failed != 0 || passed == 0)); then
  exit 1
fi
