#!/usr/bin/env bash
# Checks that the studios still make the committed content byte for byte: tools/check-content.sh
# The pixel font, the art studio and the sound studio write into a scratch folder, and every file they made is
# compared with its copy in content/. Files in their folders of content/ that no studio makes (a picture drawn by
# hand, a pack's list) are left alone, and counted.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
scratch="$(mktemp -d)"
trap 'rm -rf "$scratch" "$scratch".*.log' EXIT

for tool in PixelFont ArtStudio SoundStudio; do
    if ! log="$(dotnet build "$root/tools/$tool/$tool.csproj" --nologo -v quiet 2>&1)"; then
        printf '%s\n' "$log"
        echo "content: the $tool did not build."
        exit 1
    fi
done

# Starts a studio in the background, its output kept for when it fails.
run() {
    local tool="$1"
    shift
    dotnet run --project "$root/tools/$tool/$tool.csproj" --no-build -- "$@" >"$scratch.$tool.log" 2>&1 &
}

# Waits for a studio that run started, and stops the check if it failed.
finish() {
    local tool="$1" pid="$2"
    if ! wait "$pid"; then
        cat "$scratch.$tool.log"
        echo "content: the $tool failed."
        kill $(jobs -p) 2>/dev/null || true
        exit 1
    fi
}

# The studios write into folders of their own, so they run side by side. The art studio letters its pictures with
# the committed font, which the comparison vouches for.
run PixelFont "$scratch/fonts"
font=$!
run ArtStudio --out "$scratch"
art=$!
run SoundStudio --out "$scratch"
sound=$!
finish PixelFont "$font"
finish ArtStudio "$art"
finish SoundStudio "$sound"

compared=0
faults=()
while IFS= read -r -d '' made; do
    relative="${made#"$scratch"/}"
    compared=$((compared + 1))
    if [ ! -e "$root/content/$relative" ]; then
        faults+=("content/$relative is made by a studio but not committed")
    elif ! cmp -s "$made" "$root/content/$relative"; then
        faults+=("content/$relative differs from what its studio makes now")
    fi
done < <(find "$scratch" -type f -print0 | sort -z)

# The studios' folders: those that hold a made file, and everything below them.
alone=0
while IFS= read -r -d '' kept; do
    relative="${kept#"$root/content"/}"
    [ -e "$scratch/$relative" ] || alone=$((alone + 1))
done < <(cd "$scratch" && find . -mindepth 1 -type d -print0 | sed -z 's|^\./||' |
    while IFS= read -r -d '' folder; do
        [ -d "$root/content/$folder" ] && find "$root/content/$folder" -maxdepth 1 -type f -print0
    done | sort -zu)

for fault in "${faults[@]}"; do
    echo "content: $fault"
done
echo "content: $compared compared, $alone left alone because no tool makes them, ${#faults[@]} differ"
[ "${#faults[@]}" -eq 0 ]
