#!/usr/bin/env bash
# Checks the formatting and runs every test.
set -euo pipefail
cd "$(dirname "$0")"
dotnet format --verify-no-changes
dotnet test --configuration Release "$@"
