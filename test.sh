#!/usr/bin/env bash
# Runs the tests, or those whose name contains NAME: ./test.sh [NAME]
# Ends with the line "N passed, N failed, N skipped".
#
# A test process holds one engine, so the tests of one process run one after another. To use the machine's cores
# the tests are split into shards, each its own process: every test class is a shard of its own, except the classes
# of tests/slow-tests.txt, whose tests each get one, and the many small classes, which share shards. The slowest
# shards start first; TEST_JOBS sets how many run at once (by default one for each core, at most 12).
set -uo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$root/.ci/system-packages.sh"

ensure_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}" xvfb xauth xdotool

if ! log="$(dotnet build "$root/Wrenna.slnx" --nologo -v quiet 2>&1)"; then
    printf '%s\n' "$log"
    echo "The build failed."
    echo "0 passed, 1 failed"
    exit 1
fi

results="$(mktemp -d)"
trap 'rm -rf "$results"' EXIT

name=""
if [ $# -gt 0 ] && [ -n "$1" ]; then
    # The filter language gives these characters a meaning; a backslash makes them plain.
    name="$(printf '%s' "$1" | sed 's/[\\()&|=!~]/\\&/g')"
fi

jobs="${TEST_JOBS:-$(nproc 2>/dev/null || echo 2)}"
[ "$jobs" -gt 12 ] && jobs=12
[ "$jobs" -lt 1 ] && jobs=1

# The test assemblies, and the tests in each (one line each: assembly, then the test's full name without its data).
: >"$results/tests"
for project in "$root"/tests/*/*.Tests.csproj; do
    assembly="$(basename "$project" .csproj)"
    dll="$root/tests/artifacts/bin/$assembly/debug/$assembly.dll"
    if ! listed="$(dotnet test "$dll" --list-tests --nologo 2>&1)"; then
        printf '%s\n' "$listed"
        echo "The tests of $assembly could not be listed."
        echo "0 passed, 1 failed"
        exit 1
    fi

    printf '%s\n' "$listed" | sed -n 's/^    //p' | sed 's/(.*//' | sort -u | sed "s|^|$dll |" >>"$results/tests"
done

if [ -n "${1:-}" ]; then
    grep -F -- "${1:-}" "$results/tests" >"$results/chosen" || true
else
    cp "$results/tests" "$results/chosen"
fi

# The shards: one line each, the assembly and the filter of its tests; the slow ones first.
slow="$root/tests/slow-tests.txt"
awk -v slowfile="$slow" '
    BEGIN {
        while ((getline line < slowfile) > 0) {
            sub(/#.*/, "", line); gsub(/[ \t]+/, "", line)
            if (line != "") { rank[line] = ++n }
        }
    }
    {
        dll = $1; test = $2; cls = test; sub(/\.[^.]*$/, "", cls)
        if (cls in rank) { key = dll " " test; order[key] = rank[cls]; filter[key] = "FullyQualifiedName=" test }
        else {
            key = dll " " cls
            if (!(key in filter)) { order[key] = 1000; filter[key] = "FullyQualifiedName~" cls "." }
        }
    }
    END {
        # Slow shards one by one; the other classes of an assembly in batches of eight.
        for (key in filter) {
            split(key, part, " ")
            if (order[key] < 1000) { print order[key], part[1], filter[key]; continue }
            b = part[1]; count[b]++
            batch[b] = (count[b] % 8 == 1) ? filter[key] : batch[b] "|" filter[key]
            if (count[b] % 8 == 0) { print 1000, b, batch[b]; batch[b] = "" }
        }
        for (b in batch) if (batch[b] != "") print 1000, b, batch[b]
    }' "$results/chosen" | sort -n -k1,1 | cut -d' ' -f2- >"$results/shards"

run_shard() {
    local index="$1" dll="$2" filter="$3"
    if [ -n "$name" ]; then
        filter="(FullyQualifiedName~$name)&($filter)"
    fi

    dotnet test "$dll" --nologo --filter "$filter" --logger "trx" --logger "console;verbosity=minimal" \
        --results-directory "$results/shard$index" >"$results/shard$index.log" 2>&1
    local status=$?
    # The console of a shard is shown whole once it is done, so that shards do not mix their lines.
    grep -v -e '^Results File:' -e '^$' -e '^A total of' -e '^Test run for' -e '^VSTest version' \
        -e '^Starting test execution' "$results/shard$index.log"
    [ "$status" -eq 0 ] || touch "$results/shard$index.failed"
}

shards="$(wc -l <"$results/shards")"
index=0
while read -r dll filter; do
    index=$((index + 1))
    printf '%s\0%s\0%s\0' "$index" "$dll" "$filter"
done <"$results/shards" | {
    export -f run_shard
    export results name
    xargs -0 -r -n 3 -P "$jobs" bash -c 'run_shard "$@"' _
}

passed=0 failed=0 skipped=0
for trx in "$results"/shard*/*.trx; do
    [ -e "$trx" ] || continue
    counters="$(grep -o '<Counters [^>]*>' "$trx" | head -1)"
    value() {
        local v
        v="$(printf '%s' "$counters" | sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p")"
        printf '%s' "${v:-0}"
    }
    passed=$((passed + $(value passed)))
    failed=$((failed + $(value failed) + $(value error) + $(value timeout) + $(value aborted)))
    skipped=$((skipped + $(value notExecuted)))
done

status=0
if compgen -G "$results/shard*.failed" >/dev/null; then
    status=1
    if [ "$failed" -eq 0 ]; then
        # A runner failed without a failing test (it crashed, say): that is a failure too.
        failed=1
    fi
fi

[ "$shards" -gt 0 ] || echo "No test matches."
echo "$passed passed, $failed failed, $skipped skipped"
exit "$status"
