#!/usr/bin/env bash
# Builds with warnings as errors, checks formatting, runs the tests, the harness commands and the window test.
# Ends with one line "N passed, N failed": every step counts once, and every test of a test run counts once.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/common.sh

# The harness commands that test.sh runs, one line each.
HARNESS_STEPS=(
    check
    "autoplay --seeds 2"
    "tour out/tour"
)

passed=0
failed=0
failures=()
work=$(mktemp -d)
cleanup() {
    stop_virtual_display
    rm -rf "$work"
}
trap cleanup EXIT

# The tests and the harness play on a data folder of their own, never the player's.
export WENDELMOOR_DATA="$work/data"
mkdir -p "$WENDELMOOR_DATA"

record() {
    local name=$1 status=$2
    if ((status == 0)); then
        passed=$((passed + 1))
    else
        failed=$((failed + 1))
        failures+=("$name")
    fi
}

step() {
    local name=$1 status=0
    shift
    say "== $name"
    "$@" || status=$?
    record "$name" "$status"
    return "$status"
}

# Runs the tests that a filter picks and counts each of them; a run that fails without a failed test counts as one failure.
test_run() {
    local name=$1 filter=$2 status=0 results="$work/$1.trx" counters total passed_here failed_here
    say "== $name"
    dotnet test tests/Tests.csproj -c Release --no-build --filter "$filter" \
        --logger "trx;LogFileName=$results" --results-directory "$work" || status=$?
    counters=$(grep -o '<Counters [^>]*>' "$results" 2>/dev/null || true)
    total=$(sed -n 's/.* total="\([0-9]*\)".*/\1/p' <<<"$counters")
    passed_here=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
    failed_here=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
    total=${total:-0} passed_here=${passed_here:-0} failed_here=${failed_here:-0}
    if ((status != 0 && failed_here == 0)); then
        failed_here=1
    fi
    if ((total == 0 && status == 0)); then
        say "$name: no tests yet"
    fi
    passed=$((passed + passed_here))
    failed=$((failed + failed_here))
    ((failed_here == 0)) || failures+=("$name ($failed_here)")
}

need_dotnet
need_packages "${RUNTIME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
start_virtual_display

if step build dotnet build Wendelmoor.slnx -c Release -warnaserror -nologo -v quiet; then
    step format dotnet format Wendelmoor.slnx --verify-no-changes --no-restore || true
    test_run tests "Category!=Window"
    for command in "${HARNESS_STEPS[@]}"; do
        # shellcheck disable=SC2086 # a step's line holds the command and its options
        step "harness $command" ./harness.sh $command || true
    done
    test_run window "Category=Window"
else
    step format dotnet format Wendelmoor.slnx --verify-no-changes || true
fi

if ((failed > 0)); then
    say "Failed: ${failures[*]}"
fi
echo "$passed passed, $failed failed"
((failed == 0))
