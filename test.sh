#!/usr/bin/env bash
# Runs the tests, or those whose name contains NAME: ./test.sh [NAME]
# Ends with the line "N passed, N failed, N skipped".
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

filter=()
if [ $# -gt 0 ] && [ -n "$1" ]; then
    # The filter language gives these characters a meaning; a backslash makes them plain.
    name="$(printf '%s' "$1" | sed 's/[\\()&|=!~]/\\&/g')"
    filter=(--filter "FullyQualifiedName~$name")
fi

dotnet test "$root/Wrenna.slnx" --no-build --nologo "${filter[@]}" \
    --logger "trx" --logger "console;verbosity=minimal" --results-directory "$results"
status=$?

passed=0 failed=0 skipped=0
for trx in "$results"/*.trx; do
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

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
    # The runner failed without a failing test (it crashed, say): that is a failure too.
    failed=1
fi

echo "$passed passed, $failed failed, $skipped skipped"
exit "$status"
