#!/usr/bin/env bash
# Builds the game and starts it. See ./play.sh --help for the options.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
"$root/tools/system-packages.sh"

# The build shows only its errors, and answers with the program's path.
program="$(dotnet build "$root/src/Brevane.Desktop" --configuration Release --target:Build --getProperty:TargetPath)"

# The game takes the shell's place, so that signals reach it and it can save before it quits.
exec dotnet "$program" "$@"
