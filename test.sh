#!/usr/bin/env bash
# Sets up what is missing, checks the format, builds, and runs every test. Arguments go to `dotnet test`.
# JOBS bounds how many builds and test processes run at once; it defaults to one for each core.
# Each test run prints one line; a run that fails prints its failures in full; the last line is the total.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
# zenity is the dialog that tells a player, in Chinese, why the game cannot start; a test closes one.
set_up Xvfb:xvfb xdotool:xdotool zenity:zenity

jobs=${JOBS:-$(nproc)}
results=artifacts/test-results

# Prints what a quiet step said only when it failed.
quietly() {
  local output status=0
  output=$("$@" 2>&1) || status=$?
  if ((status)); then printf '%s\n' "$output" >&2; fi
  return "$status"
}

quietly dotnet tool restore
quietly dotnet csharpier check .
# A merge left half done keeps its markers in a file, which the build does not see in a text or a script.
if git rev-parse --is-inside-work-tree >/dev/null 2>&1 && git grep -nE '^(<<<<<<<|>>>>>>>)( |$)'; then
  echo "The lines above are left over from a merge." >&2
  exit 1
fi
started=$SECONDS
quietly dotnet build --configuration Release -maxcpucount:"$jobs" --nologo --verbosity quiet
echo "Built in $((SECONDS - started)) s"

# Each run writes its counts to a result file of its own, named by its first argument, and its console to a log beside
# it. A test that waits for ever fails after the hang timeout, and the run names it. A run that left no result file at
# all is marked, to count as failed.
test_once() {
  local name=$1 target=$2 status=0 started=$SECONDS log="$results/$1.log"
  shift 2
  local options=(--nologo --blame-hang-timeout 5m --blame-hang-dump-type none --results-directory "$results"
    --logger "trx;LogFileName=$name.trx" --logger "console;verbosity=minimal")
  # A built suite is run as it is; only a project is told which build to take.
  [[ $target == *.dll ]] || options+=(--configuration Release --no-build)
  dotnet test "$target" "${options[@]}" "$@" >"$log" 2>&1 || status=$?
  [ -e "$results/$name.trx" ] || touch "$results/$name.lost"
  report_run "$name" "$((SECONDS - started))" "$status"
  return "$status"
}

# One line for a run; for a failed one, what it printed, less the runner's banners.
report_run() {
  local name=$1 seconds=$2 status=$3 counts p=? f=?
  counts=$(grep -o '<Counters [^>]*>' "$results/$name.trx" 2>/dev/null) &&
    read -r p f < <(sed -E 's/.* passed="([0-9]+)" failed="([0-9]+)".*/\1 \2/' <<<"$counts")
  local line
  line=$(printf '%-64s %5s passed %4s failed %5s s' "$name" "$p" "$f" "$seconds")
  if ((status == 0)); then
    printf '%s\n' "$line"
    return
  fi
  printf '%s\n%s\n' "$line" "$(grep -vE "$runner_banners" "$results/$name.log" | sed 's/^/    /')"
}
runner_banners="^\s*$|^Test run for |^A total of [0-9]+ test files? matched|^Data collector 'Blame' message|^Results File: |^VSTest version|^Starting test execution|^(Passed|Failed)!  - "
export -f test_once report_run
export results runner_banners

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

# The tests that pin the sound's samples and the blends and placements that pictures are drawn with, run again as the
# runtime runs on a processor without 256-bit vectors or a fused multiply-add, an older one, whose players must hear and
# see the same bits.
# A class of them that is renamed or moved would match no test, which the runner takes for a pass: each must have run.
run_without_wide_vectors() {
  local -A classes=([Engine]='SoundTests ScoreTests CurveTests FusedTests' [Game]='MixerOutputTests')
  local failed=0 suite class filter='' name
  for class in ${classes[*]}; do filter+="${filter:+|}FullyQualifiedName~.$class."; done
  for suite in Engine Game; do
    name=$suite.WithoutAvx2
    DOTNET_EnableAVX2=0 test_once "$name" \
      "artifacts/bin/Varnholt.$suite.Tests/release/Varnholt.$suite.Tests.dll" --filter "$filter" || failed=1
    for class in ${classes[$suite]}; do
      if ! grep -q "className=\"[^\"]*\.$class\"" "$results/$name.trx" 2>/dev/null; then
        echo "$name ran no test of $class." >&2
        touch "$results/$name.$class.lost"
        failed=1
      fi
    done
  done
  return "$failed"
}

run_tests() {
  if (($#)); then
    # With options alone, the whole solution is the target.
    if [[ $1 == -* ]]; then set -- Varnholt.slnx "$@"; fi
    test_once selected "$@"
    return
  fi
  local failed=0 narrow
  run_without_wide_vectors &
  narrow=$!
  printf '%s\n' tests/*/*.csproj | grep -v /playthrough/ |
    xargs -P "$jobs" -I{} bash -c 'test_once "$(basename "$1" .csproj)" "$1"' _ {} || failed=1
  wait "$narrow" || failed=1
  run_playthroughs || failed=1
  return "$failed"
}

# The counts come from the result files. A run that broke off, on a hang or a crash, has lost its counts and counts as
# one failure, as does one that left no file.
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
# The hang collector leaves a folder for each run, empty unless a test hung.
find "$results" -mindepth 1 -type d -empty -delete
count_results || status=1
exit "$status"
