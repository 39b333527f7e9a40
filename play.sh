#!/usr/bin/env bash
# Builds the game and starts it. See ./play.sh --help for the options.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
"$root/tools/system-packages.sh"

if ! log="$(dotnet build "$root/src/Brevane.Desktop" --configuration Release --nologo --verbosity quiet 2>&1)"; then
    echo "$log" >&2
    exit 1
fi

# The game takes the shell's place, so that signals reach it and it can save before it quits.
exec dotnet "$root/artifacts/bin/Brevane.Desktop/release/Brevane.dll" "$@"
