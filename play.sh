#!/usr/bin/env bash
# Builds the game and its content if need be, and plays it. "./play.sh --help" lists the options.
set -euo pipefail
root=$(dirname "$0")
source "$root/scripts/prerequisites.sh"

need_dotnet
need_packages "${game_packages[@]}"
# Without build servers, so that nothing is left running once the window is closed.
DOTNET_CLI_USE_MSBUILD_SERVER=0 dotnet publish "$root/src/Thistlecrown.Desktop" --verbosity quiet --nologo \
    -nodeReuse:false -p:UseSharedCompilation=false
exec dotnet "$root/artifacts/game/Thistlecrown.Desktop.dll" "$@"
