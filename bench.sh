#!/usr/bin/env bash
# Runs the benchmarks; the arguments go to BenchmarkDotNet, for example: ./bench.sh --filter '*Frames*'
set -euo pipefail
cd "$(dirname "$0")"
exec dotnet run --configuration Release --project benchmarks/Brevane.Benchmarks -- "$@"
