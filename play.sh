#!/usr/bin/env bash
# Builds the game and its content if need be, and plays it. "./play.sh --help" lists the options.
set -euo pipefail
root=$(dirname "$0")
source "$root/scripts/prerequisites.sh"

need_dotnet
need_packages "${game_packages[@]}"
build_game
exec dotnet "$root/artifacts/game/Thistlecrown.Desktop.dll" "$@"
