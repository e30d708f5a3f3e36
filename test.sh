#!/usr/bin/env bash
# Sets up what is missing, checks the format, builds, and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
set_up Xvfb:xvfb xdotool:xdotool

dotnet tool restore
dotnet csharpier check .
dotnet build --configuration Release

# Every playthrough compiles the game anew, and within one process the runtime's locks make them take turns.
# So each class gets a process of its own, the longest first.
run_playthroughs() {
  local suite=artifacts/bin/Varnholt.Playthrough.Tests/release/Varnholt.Playthrough.Tests.dll
  local longest='\.(BadMoment|Campaign|Monkey|Quit|Update|WholeFight|WrongInput)Tests$'
  local classes
  classes=$(dotnet test "$suite" --list-tests |
    sed -nE 's/^ +(Varnholt[[:alnum:]_.]*)\.[[:alnum:]_]+(\(.*)?$/\1/p' | sort -u)
  { grep -E "$longest" <<<"$classes" && grep -vE "$longest" <<<"$classes"; } |
    DOTNET_EnableWriteXorExecute=0 xargs -P "$(nproc)" -I{} dotnet test "$suite" --filter 'FullyQualifiedName~{}.'
}

run_tests() {
  if (($#)); then
    dotnet test --configuration Release --no-build "$@"
    return
  fi
  local failed=0
  printf '%s\n' tests/*/*.csproj | grep -v /playthrough/ |
    xargs -P 0 -n 1 dotnet test --configuration Release --no-build || failed=1
  run_playthroughs || failed=1
  return "$failed"
}

results=artifacts/test-results.txt
status=0
run_tests "$@" | tee "$results" || status=$?
awk -F'[:,]' '/^(Passed|Failed)! / { failed += $2; passed += $4 }
  END { print passed + 0 " passed, " failed + 0 " failed" }' "$results"
exit "$status"
