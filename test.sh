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
    "monkey --actions 1500 --seed 1"
    "monkey --actions 1500 --seed 4"
    "kill --kills 4 --seed 1 --longest 12"
    "journey --seed 1 --levels 10"
)

passed=0
failed=0
failures=()
test_pids=()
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

# Runs the tests that a filter picks, its output kept in a log of its own, so that several runs can go side by side.
test_start() {
    local name=$1 filter=$2
    (
        # Each run plays on a data folder of its own, so that runs side by side never share a lock or a save.
        export WENDELMOOR_DATA="$work/data-$name"
        mkdir -p "$WENDELMOOR_DATA"
        status=0
        dotnet test tests/Tests.csproj -c Release --no-build --filter "$filter" \
            --logger "trx;LogFileName=$work/$name.trx" --results-directory "$work" >"$work/$name.log" 2>&1 || status=$?
        echo "$status" >"$work/$name.status"
    ) &
    test_pids+=($!)
}

# Waits for the runs started so far; not for the virtual display, which also runs in the background.
test_wait() {
    local pid
    for pid in "${test_pids[@]}"; do
        wait "$pid" || true
    done
    test_pids=()
}

# Counts each test of a finished run; a run that fails without a failed test counts as one failure.
test_count() {
    local name=$1 status counters total passed_here failed_here
    say "== $name"
    status=$(cat "$work/$name.status" 2>/dev/null || echo 1)
    counters=$(grep -o '<Counters [^>]*>' "$work/$name.trx" 2>/dev/null || true)
    total=$(sed -n 's/.* total="\([0-9]*\)".*/\1/p' <<<"$counters")
    passed_here=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
    failed_here=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
    total=${total:-0} passed_here=${passed_here:-0} failed_here=${failed_here:-0}
    if ((status != 0 && failed_here == 0)); then
        failed_here=1
    fi
    if ((status != 0)); then
        cat "$work/$name.log"
    else
        tail -n 2 "$work/$name.log"
    fi
    if ((total == 0 && status == 0)); then
        say "$name: no tests yet"
    fi
    passed=$((passed + passed_here))
    failed=$((failed + failed_here))
    ((failed_here == 0)) || failures+=("$name ($failed_here)")
}

# Runs one filter's tests and counts them.
test_run() {
    test_start "$1" "$2"
    test_wait
    test_count "$1"
}

# The tests (all but the window's) in shards that run side by side, one process each, since a process holds one game at a time.
# The last shard takes every namespace the others do not name, so a new folder of tests is never left out.
TEST_SHARDS=(
    "engine:Wendelmoor.Tests.Engine|Wendelmoor.Tests.Desktop"
    "board:Wendelmoor.Tests.Game.Board|Wendelmoor.Tests.Game.Chips|Wendelmoor.Tests.Game.Obstacles|Wendelmoor.Tests.Game.Goals"
    "session:Wendelmoor.Tests.Game.Session"
    "harness:Wendelmoor.Tests.Harness"
    "shell:Wendelmoor.Tests.Game.Shell|Wendelmoor.Tests.Game.Profile"
    "store:Wendelmoor.Tests.Game.Store|Wendelmoor.Tests.Game.Services"
    "town:Wendelmoor.Tests.Game.Town|Wendelmoor.Tests.Game.Story"
)

test_shards() {
    local shard name spaces filter rest="Category!=Window" names=()
    for shard in "${TEST_SHARDS[@]}"; do
        name=${shard%%:*} spaces=${shard#*:}
        filter="(FullyQualifiedName~${spaces//|/"|FullyQualifiedName~"})&Category!=Window"
        rest="$rest&FullyQualifiedName!~${spaces//|/"&FullyQualifiedName!~"}"
        test_start "tests-$name" "$filter"
        names+=("tests-$name")
    done
    test_start tests-rest "$rest"
    names+=(tests-rest)
    test_wait
    for name in "${names[@]}"; do
        test_count "$name"
    done
}

need_dotnet
need_packages "${RUNTIME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
start_virtual_display

if step build dotnet build Wendelmoor.slnx -c Release -warnaserror -nologo -v quiet; then
    step format dotnet format Wendelmoor.slnx --verify-no-changes --no-restore || true
    test_shards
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
