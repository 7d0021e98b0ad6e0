#!/usr/bin/env bash
# Builds the game in Release and runs it. Options: ./play.sh --help
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$root/.ci/system-packages.sh"

ensure_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}"

if ! log="$(dotnet build "$root/src/Wrenna.Desktop/Wrenna.Desktop.csproj" -c Release --nologo -v quiet 2>&1)"; then
    printf '%s\n' "$log"
    exit 1
fi
program="$(dotnet msbuild "$root/src/Wrenna.Desktop/Wrenna.Desktop.csproj" -p:Configuration=Release -getProperty:TargetPath)"
exec dotnet "$program" "$@"
