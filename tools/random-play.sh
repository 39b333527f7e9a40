#!/usr/bin/env bash
# The long random play: ./tools/random-play.sh [FIRST_SEED-LAST_SEED] [INPUTS_PER_EPISODE] [PROCESSES]
# Each seed plays every episode at random and then to its end. The seeds are shared out between the processes, which
# run a copy of the tests, so the checkout can be built again meanwhile. Logs and figures go to artifacts/random-play/SEEDS.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
seeds="${1:-1-20}" inputs="${2:-10000}" processes="${3:-4}"
out="$root/artifacts/random-play/$seeds"
export DOTNET_CLI_UI_LANGUAGE=en

dotnet build "$root/tests/Brevane.RandomPlay.Tests" --configuration Release --nologo --verbosity quiet
rm -rf "$out" && mkdir -p "$out"
cp -r "$root/artifacts/bin/Brevane.RandomPlay.Tests/release" "$out/bin"

first="${seeds%-*}" last="${seeds#*-}"
for ((process = 0; process < processes; process++)); do
    mine=""
    for ((seed = first + process; seed <= last; seed += processes)); do mine+="${mine:+,}$seed"; done
    [[ -n "$mine" ]] || continue
    BREVANE_RANDOM_SEEDS="$mine" BREVANE_RANDOM_INPUTS="$inputs" dotnet test "$out/bin/Brevane.RandomPlay.Tests.dll" \
        --filter "FullyQualifiedName~RandomPlayTests" --logger "console;verbosity=detailed" >"$out/process-$process.log" 2>&1 &
done
wait || true

grep -h "^ *Seed [0-9]*:" "$out"/process-*.log | sed 's/^ *//' | sort -n -k2 | tee "$out/figures.txt"
awk '{ inputs += $3 } END { print inputs + 0 " inputs in all" }' "$out/figures.txt"
grep -h -A3 "^ *Failed " "$out"/process-*.log || echo "No seed failed."
