#!/usr/bin/env bash
# Checks the formatting and runs every test; the arguments go to "dotnet test". The last line gives the totals.
set -uo pipefail
cd "$(dirname "$0")" || exit
tools/system-packages.sh --tests

log="$(mktemp)"
trap 'rm -f "$log"' EXIT
export DOTNET_CLI_UI_LANGUAGE=en

# A step that fails without a failed test to show for it (build, formatting, a crashed run) counts as one failure.
broken=0
if dotnet build --configuration Release --nologo --verbosity quiet; then
    # The script grammar's parser is generated during the build, out of the formatter's sight, so it would take the
    # grammar's files for broken; the build itself keeps their style.
    Configuration=Release dotnet format --verify-no-changes --no-restore --exclude src/Brevane.DialogueScript/Grammar \
        || broken=$((broken + 1))
    if ! dotnet test --configuration Release --no-build --nologo --tl:off "$@" 2>&1 | tee "$log"; then
        grep -q 'Failed! ' "$log" || broken=$((broken + 1))
    fi
else
    broken=1
fi

total() { grep -Eo "$1: +[0-9]+," "$log" | awk '{ sum += $2 } END { print sum + 0 }'; }
failed=$(($(total Failed) + broken))
echo "$(total Passed) passed, $failed failed"
((failed == 0))
