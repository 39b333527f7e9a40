#!/usr/bin/env bash
# Builds the game when its sources changed, and starts it. See ./play.sh --help for the options.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
"$root/tools/system-packages.sh"

# Published, the game comes compiled ahead and starts in about half the time. Publishing again is needed only when a
# source, content or project file is newer than the last publish, which the stamp records along with where it went.
stamp="$root/artifacts/play.stamp"
inputs=("$root/src" "$root/content" "$root"/Directory.*.props "$root/Directory.Build.targets" "$root/Brevane.slnx"
    "$root/BannedSymbols.txt" "$root/.editorconfig")
program=
if [[ -s "$stamp" ]]; then program="$(cat "$stamp")"; fi
if [[ -n "$program" && -f "$program" ]] && [[ -z "$(find "${inputs[@]}" -newer "$stamp" -print -quit 2>/dev/null)" ]]; then
    echo "Starting the published game: nothing has changed since it was built." >&2
else
    echo "Publishing the game first: it has not been built, or its sources have changed since." >&2
    # The stamp takes the time before the build, so that a file saved during it counts as changed next time. The
    # build shows only its errors, and answers with the folder that it published to.
    mkdir -p "$root/artifacts"
    started="$(mktemp "$root/artifacts/play.started.XXXXXX")"
    program="$(dotnet publish "$root/src/Brevane.Desktop" --configuration Release --getProperty:PublishDir)Brevane.dll"
    echo "$program" >"$stamp"
    touch -r "$started" "$stamp"
    rm -f "$started"
fi

# The game takes the shell's place, so that signals reach it and it can save before it quits.
exec dotnet "$program" "$@"
