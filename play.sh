#!/usr/bin/env bash
# Builds the game and starts it. See ./play.sh --help for the options.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
"$root/tools/system-packages.sh"

# Published, the game comes compiled ahead and starts in about half the time. The build shows only its errors, and
# answers with the folder that it published to.
program="$(dotnet publish "$root/src/Brevane.Desktop" --configuration Release --getProperty:PublishDir)Brevane.dll"

# The game takes the shell's place, so that signals reach it and it can save before it quits.
exec dotnet "$program" "$@"
