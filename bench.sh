#!/usr/bin/env bash
# Plays the real game on a virtual display and prints one "name value unit" line per figure. It judges nothing.
# usage: ./bench.sh [NAME...]    only the figures whose name contains one of the NAMEs
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prerequisites.sh

{
    need_dotnet
    need_packages "${game_packages[@]}" xvfb xauth
    dotnet build bench --verbosity quiet --nologo
    build_game

    # What is measured is the game as play.sh runs it.
    mkdir -p artifacts/bench
    cp -r bench/bin/Release/net10.0/. artifacts/game/. artifacts/bench
    dotnet artifacts/bench/Thistlecrown.Content.dll
} >&2
# -noreset: a display that resets each time its last window closes refuses the window that opens meanwhile.
xvfb-run --auto-servernum --server-args='-screen 0 1920x1080x24 -noreset' dotnet artifacts/bench/Thistlecrown.Bench.dll "$@"
