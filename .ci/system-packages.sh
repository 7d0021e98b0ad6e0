# Installs the Debian packages that the game or its tests need and that the machine lacks.
# Sourced by play.sh and test.sh: `ensure_packages PACKAGE...`.
# As root on Debian it installs them with apt-get; elsewhere it says what to install and carries on.

# What the window, the drawing, the fonts and the sound need at run time.
RUNTIME_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2
    libxss1 libxkbcommon0 libfontconfig1 libfreetype6 libasound2 fonts-wqy-zenhei fonts-wqy-microhei)

ensure_packages() {
    if ! command -v dpkg-query >/dev/null 2>&1 || ! command -v apt-get >/dev/null 2>&1; then
        return 0
    fi

    local missing=()
    local package
    for package in "$@"; do
        if ! dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'install ok installed'; then
            missing+=("$package")
        fi
    done

    if [ ${#missing[@]} -eq 0 ]; then
        return 0
    fi

    if [ "$(id -u)" -ne 0 ]; then
        echo "Some system packages are missing; please install them with:" >&2
        echo "  sudo apt-get install ${missing[*]}" >&2
        return 0
    fi

    echo "Installing ${missing[*]}..."
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq >/dev/null
    apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

ensure_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "Wrenna needs the .NET 10 SDK; please install it and run this again." >&2
        exit 1
    fi
}
