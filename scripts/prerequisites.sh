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
