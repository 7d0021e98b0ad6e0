#!/usr/bin/env bash
# Builds the game in Release and runs it. Options: ./play.sh --help
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$root/.ci/system-packages.sh"

ensure_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}"

dotnet build "$root/src/Wrenna.Desktop/Wrenna.Desktop.csproj" -c Release --nologo -v quiet -clp:NoSummary
exec dotnet "$root/src/artifacts/bin/Wrenna.Desktop/release/Wrenna.Desktop.dll" "$@"
