#!/usr/bin/env bash
# Sets up what is missing, checks the format, builds, and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
set_up Xvfb:xvfb xdotool:xdotool

dotnet tool restore
dotnet csharpier check .
dotnet build --configuration Release

results=artifacts/test-results.txt
status=0
dotnet test --configuration Release --no-build "$@" | tee "$results" || status=$?
awk -F'[:,]' '/^(Passed|Failed)! / { failed += $2; passed += $4 }
  END { print passed + 0 " passed, " failed + 0 " failed" }' "$results"
exit "$status"
