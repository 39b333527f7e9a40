#!/usr/bin/env bash
# Runs the benchmarks; the arguments go to BenchmarkDotNet, for example: ./bench.sh --filter '*Frames*'
# ./bench.sh season plays the shipped season without a window instead and prints its figures (docs/performance.md).
set -euo pipefail
cd "$(dirname "$0")"
# The season plays its videos through ffmpeg, which the system may still lack.
tools/system-packages.sh
exec dotnet run --configuration Release --project benchmarks/Brevane.Benchmarks -- "$@"
