#!/usr/bin/env bash
# Sets up what is missing, checks the format, builds, and runs every test. Arguments go to `dotnet test`.
# JOBS bounds how many test processes run at once; it defaults to one for each core.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
# zenity is the dialog that tells a player, in Chinese, why the game cannot start; a test closes one.
set_up Xvfb:xvfb xdotool:xdotool zenity:zenity

jobs=${JOBS:-$(nproc)}
results=artifacts/test-results

dotnet tool restore
dotnet csharpier check .
dotnet build --configuration Release

# Each run writes its counts to a result file of its own, named by its first argument. A test that waits for ever fails
# after the hang timeout, and the run names it. A run that left no result file at all is marked, to count as failed.
test_once() {
  local name=$1 status=0
  shift
  dotnet test --configuration Release --no-build --blame-hang-timeout 5m --blame-hang-dump-type none \
    --results-directory "$results" --logger "trx;LogFileName=$name.trx" "$@" || status=$?
  [ -e "$results/$name.trx" ] || touch "$results/$name.lost"
  return "$status"
}
export -f test_once
export results

# Every playthrough compiles the game anew, and within one process the runtime's locks make them take turns.
# So each class gets a process of its own, the longest first.
run_playthroughs() {
  local suite=artifacts/bin/Varnholt.Playthrough.Tests/release/Varnholt.Playthrough.Tests.dll
  local longest='\.(BadMoment|Campaign|Monkey|Quit|Update|WholeFight|WrongInput)Tests$'
  local listed classes
  listed=$(dotnet test "$suite" --list-tests | grep '^    ')
  classes=$(sed -nE 's/^ +(Varnholt[[:alnum:]_.]*)\.[[:alnum:]_]+(\(.*)?$/\1/p' <<<"$listed" | sort -u)
  # A test whose class is not read from its name would be left out without a word.
  if grep -vE '^ +Varnholt[[:alnum:]_.]*\.[[:alnum:]_]+(\(.*)?$' <<<"$listed"; then
    echo "The tests above belong to no class that a playthrough run can be given." >&2
    return 1
  fi
  { grep -E "$longest" <<<"$classes" && grep -vE "$longest" <<<"$classes"; } |
    DOTNET_EnableWriteXorExecute=0 xargs -P "$jobs" -I{} bash -c 'test_once "$1" "$2" --filter "FullyQualifiedName~$1."' _ {} "$suite"
}

run_tests() {
  if (($#)); then
    test_once selected "$@"
    return
  fi
  local failed=0
  printf '%s\n' tests/*/*.csproj | grep -v /playthrough/ |
    xargs -P "$jobs" -I{} bash -c 'test_once "$(basename "$1" .csproj)" "$1"' _ {} || failed=1
  run_playthroughs || failed=1
  return "$failed"
}

# The counts come from the result files: the console lines of parallel runs can land on one line and be lost. A run
# that broke off, on a hang or a crash, has lost its counts and counts as one failure, as does one that left no file.
count_results() {
  local file summary p f passed=0 failed=0
  for file in "$results"/*.trx; do
    [ -e "$file" ] || continue
    p=0 f=0
    summary=$(grep -o '<ResultSummary outcome="[A-Za-z]*"' "$file" | sed -E 's/.*"(.*)"/\1/')
    read -r p f < <(grep -o '<Counters [^>]*>' "$file" | sed -E 's/.* passed="([0-9]+)" failed="([0-9]+)".*/\1 \2/')
    if [ "$summary" != Completed ] && ((f == 0)); then f=1; fi
    passed=$((passed + p)) failed=$((failed + f))
  done
  for file in "$results"/*.lost; do
    [ -e "$file" ] && failed=$((failed + 1))
  done
  echo "$passed passed, $failed failed"
  ((failed == 0))
}

rm -rf "$results"
mkdir -p "$results"
status=0
run_tests "$@" || status=$?
count_results || status=1
exit "$status"
