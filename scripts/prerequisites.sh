# What the game needs of the machine, and how to get it. Sourced by the scripts in the root folder.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
    libfontconfig1 fonts-noto-core fonts-noto-cjk)

need_dotnet() {
    dotnet --list-sdks 2>/dev/null | grep '^10\.' >/dev/null && return
    need_packages dotnet-sdk-10.0 && command -v dotnet >/dev/null && return
    echo "Thistlecrown needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
}

# Installs the Debian packages that are missing. Other systems are trusted to have their own.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query --show --showformat='${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing ${missing[*]}"
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Everything that the game's build reads: its sources, the content's among them, the projects and the build's settings, each with
# its digest. Any change to one of them, a file added or removed, changes the list.
game_sources() {
    (
        cd "$(dirname "${BASH_SOURCE[0]}")/.."
        {
            find src \( -name bin -o -name obj \) -prune -o -type f -print0
            find . -maxdepth 1 -type f \( -name '*.props' -o -name '*.slnx' -o -name '*.json' -o -name '*.config' \
                -o -name BannedSymbols.txt -o -name .editorconfig \) -print0
            printf '%s\0' scripts/prerequisites.sh
        } | LC_ALL=C sort -z | xargs -0 sha256sum
        dotnet --list-sdks
    )
}

# Builds the game into artifacts/game, unless it was built from the sources as they stand: the build keeps a list of them there.
build_game() {
    local game stamp sources
    game="$(dirname "${BASH_SOURCE[0]}")/../artifacts/game"
    stamp="$game/built-from.txt"
    sources=$(game_sources)
    [[ -f $game/Thistlecrown.Desktop.dll && -f $stamp && $(<"$stamp") == "$sources" ]] && return

    rm -f "$stamp"
    if [[ -f $game/Thistlecrown.Desktop.dll ]]; then
        echo "Building the game again: its sources have changed since it was built" >&2
    else
        echo "Building the game, which takes a few minutes the first time" >&2
    fi
    # Without build servers, so that nothing is left running once the window is closed.
    DOTNET_CLI_USE_MSBUILD_SERVER=0 dotnet publish "$game/../../src/Thistlecrown.Desktop" --verbosity quiet --nologo \
        -nodeReuse:false -p:UseSharedCompilation=false
    # The sources as they were before the build: one changed meanwhile builds again next time.
    printf '%s\n' "$sources" >"$stamp"
}
