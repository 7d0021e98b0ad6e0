#!/usr/bin/env bash
# Measures the game, outside the test suite: bench/run.sh speed | sound | soak [SEED]
# Prints every figure as "name: value". speed runs the Release build under a virtual display at 1284 x 720,
# uncapped, beside a bare window that only scales one picture up (the floor), and compares the two. sound records
# what the game gives the sound device (the disk driver writes it to a file in real time) from the title through
# more than twenty room changes, and measures the recording: drop-outs, clicks, how late the music comes out
# against the game's clock, the peak and the loudness of music, ambience and effects. SOUND_KEEP=DIR keeps the
# recording (mix.wav), the log and a spectrogram there.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
source "$root/.ci/system-packages.sh"

ensure_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}" xvfb xauth

project="$root/bench/Wrenna.Bench/Wrenna.Bench.csproj"
# No compiler server is left behind: started from here it would keep this run's processor affinity, and every
# later build on the machine would compile on the cores kept for measuring.
if ! log="$(dotnet build "$project" -c Release --nologo -v quiet --disable-build-servers 2>&1)"; then
    printf '%s\n' "$log"
    exit 1
fi
program="$(dotnet msbuild "$project" -p:Configuration=Release -nodeReuse:false -getProperty:TargetPath)"

work="$(mktemp -d)"
xvfb=""
cleanup() {
    [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

# A display of its own, at the game's default window size.
start_display() {
    local n
    for n in $(seq 70 89); do
        if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then
            Xvfb ":$n" -screen 0 1284x720x24 -nolisten tcp >/dev/null 2>&1 &
            xvfb=$!
            export DISPLAY=":$n"
            for _ in $(seq 50); do
                [ -e "/tmp/.X11-unix/X$n" ] && return 0
                sleep 0.1
            done
        fi
    done
    echo "bench: no virtual display could be started." >&2
    exit 1
}

# Reads one "name: value" figure from a file of them.
figure() { sed -n "s/^$1: //p" "$2" | tail -1; }

# Prints "name: value" with the limit, and remembers whether the value kept within it.
misses=0
report() {
    local name="$1" value="$2" limit="$3"
    if awk -v v="$value" -v l="$limit" 'BEGIN { exit !(v != "" && v <= l) }'; then
        echo "$name: $value (at most $limit)"
    else
        echo "$name: $value (at most $limit: missed)"
        misses=$((misses + 1))
    fi
}

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.3f", a / b }'; }

case "${1:-}" in
speed)
    start_display
    export SDL_AUDIO_DRIVER=dummy
    dotnet "$program" floor "$root/content/art/title/splash.png" > "$work/floor.txt"
    dotnet "$program" window "$work/data" > "$work/window.txt" 2> "$work/window.err" || {
        cat "$work/window.err" >&2
        exit 1
    }
    dotnet "$program" headless > "$work/headless.txt"
    cat "$work/floor.txt" "$work/window.txt" "$work/headless.txt" | grep -E '^[a-z_0-9]+: ' | grep -vE '^(info|warning|error): '
    echo "--"
    report frame_vs_floor "$(ratio "$(figure game_frame_ms "$work/window.txt")" "$(figure floor_frame_ms "$work/floor.txt")")" 2
    report startup_vs_floor "$(ratio "$(figure game_startup_ms "$work/window.txt")" "$(figure floor_startup_ms "$work/floor.txt")")" 3
    report memory_vs_floor "$(ratio "$(figure game_memory_kb "$work/window.txt")" "$(figure floor_memory_kb "$work/floor.txt")")" 2
    report update_p99_ms "$(figure update_p99_ms "$work/headless.txt")" 1
    report idle_bytes_per_frame "$(figure idle_bytes_per_frame "$work/headless.txt")" 2048
    report room_change_ms "$(figure room_change_ms "$work/headless.txt")" 100
    report save_ms "$(figure save_ms "$work/headless.txt")" 50
    report load_ms "$(figure load_ms "$work/headless.txt")" 150
    report path_ms "$(figure path_ms "$work/headless.txt")" 2
    report path_evasion_p99_ms "$(figure path_evasion_p99_ms "$work/headless.txt")" 5
    report path_evasion_differing "$(figure path_evasion_differing "$work/headless.txt")" 0
    report rebuild_ms "$(figure rebuild_ms "$work/headless.txt")" 100
    report growth_10x "$(figure growth_10x "$work/headless.txt")" 12
    echo "missed: $misses"
    ;;
sound)
    ensure_packages python3-numpy ffmpeg sox
    start_display
    export SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$work/mix.raw"
    dotnet "$program" sound "$work/data" "$work/sound.log" > "$work/run.txt" 2> "$work/run.err" || {
        cat "$work/run.err" >&2
        exit 1
    }
    grep -E '^[a-z_0-9]+: ' "$work/run.txt" | grep -vE '^(info|warning|error): ' || true
    /usr/bin/python3 "$root/bench/sound.py" "$work/mix.raw" "$work/sound.log" "$root/content" > "$work/sound.txt" 2> "$work/sound.err" || {
        cat "$work/sound.err" >&2
        exit 1
    }
    cat "$work/sound.txt"
    if [ -n "${SOUND_KEEP:-}" ]; then
        mkdir -p "$SOUND_KEEP"
        cp "$work/mix.wav" "$work/sound.log" "$work/sound.err" "$SOUND_KEEP/"
        sox "$work/mix.wav" -n remix 1,2 spectrogram -x 1600 -y 513 -o "$SOUND_KEEP/spectrogram.png"
    fi
    echo "--"
    report sound_gaps "$(figure sound_gaps "$work/sound.txt")" 0
    report sound_clicks "$(figure sound_clicks "$work/sound.txt")" 0
    # Late or early, the same miss.
    report sound_lag_ms "$(figure sound_lag_ms "$work/sound.txt" | tr -d -)" 20
    echo "missed: $misses"
    ;;
soak)
    shift
    # The files that nobody may read are tried as a user other than the administrator, made here when needed.
    if [ "$(id -u)" = 0 ] && command -v runuser >/dev/null; then
        id wrenna-soak >/dev/null 2>&1 || useradd --system --no-create-home wrenna-soak 2>/dev/null || true
        id wrenna-soak >/dev/null 2>&1 && export WRENNA_SOAK_USER=wrenna-soak
    fi
    dotnet "$program" soak "$@"
    ;;
*)
    echo "usage: bench/run.sh speed | sound | soak [SEED]" >&2
    exit 2
    ;;
esac
