#!/usr/bin/env bash
# Builds the game and its content, checks the formatting and runs the tests.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prerequisites.sh

usage() {
    cat <<'TEXT'
usage: ./test.sh                      everything that CI runs
       ./test.sh FILTER               the journeys whose name contains FILTER
       ./test.sh --pictures [FILTER]  play journeys in a real window; their screens go to artifacts/pictures/
       ./test.sh --soak [FILTER]      the long random journeys; SEEDS=3,7 before it repeats only those seeds
       ./test.sh --here FILTER        the journeys in the test process, one at a time, so that a debugger stops inside them;
                                      VSTEST_HOST_DEBUG=1 before it waits for one to attach
TEXT
}

# Every C# file of the repository, but what the build and the game write (bin/, obj/, artifacts/), ends its lines by column 140.
# A column is a character, as an editor counts it: a Hangul or Chinese character is one, though UTF-8 spends three bytes on it.
check_line_length() {
    local long
    long=$(find . \( -name .git -o -name bin -o -name obj -o -name artifacts \) -prune -o -name '*.cs' -print0 |
        LC_ALL=C.UTF-8 xargs -0 grep -nP '^.{141}' || true)
    [[ -z $long ]] && return
    echo "$long" >&2
    echo "These lines of C# go past column 140; wrap them." >&2
    return 1
}

journeys=tests/Thistlecrown.Journeys
target=$journeys
case "${1:-}" in
    -h | --help) usage; exit ;;
    --pictures) export THISTLECROWN_PICTURES=1; shift ;;
    --soak) export THISTLECROWN_SOAK=${SEEDS:-all}; shift; set -- "Soaks.${1:-}" ;;
    --here) export THISTLECROWN_HERE=1; shift; [[ -n ${1:-} ]] || { usage >&2; exit 2; } ;;
    -*) usage >&2; exit 2 ;;
    "") target=Thistlecrown.slnx ;;
esac

need_dotnet
need_packages "${game_packages[@]}" xvfb xauth xdotool
dotnet build "$target" --verbosity quiet --nologo
dotnet src/Thistlecrown.Content/bin/Release/net10.0/Thistlecrown.Content.dll
if [[ $target != "$journeys" ]]; then
    check_line_length
    dotnet format whitespace --folder --verify-no-changes --exclude '**/obj/' '**/bin/'
    dotnet format style Thistlecrown.slnx --verify-no-changes --no-restore --exclude '**/obj/'
fi
if [[ -n ${THISTLECROWN_SOAK:-} ]]; then
    rm -rf artifacts/soak
    trap 'cat artifacts/soak/*.txt' EXIT
fi
# THISTLECROWN_JOURNEY_THREADS caps how many journeys play at once, for a machine that runs other work besides. On a machine
# that is already busy or short of memory, a few play at a time, each with more patience.
read -r load _ < /proc/loadavg
available=$(awk '/MemAvailable/ { print int($2 / 1048576) }' /proc/meminfo)
if [[ -z ${THISTLECROWN_JOURNEY_THREADS:-} ]] && (( ${load%.*} > $(nproc) || available < 6 )); then
    export THISTLECROWN_JOURNEY_THREADS=3 THISTLECROWN_JOURNEY_PATIENCE=12
fi
settings=()
if [[ -n ${1:-} ]]; then settings+=(RunConfiguration.TreatNoTestsAsError=true); fi
if [[ -n ${THISTLECROWN_JOURNEY_THREADS:-} ]]; then settings+=("xUnit.MaxParallelThreads=$THISTLECROWN_JOURNEY_THREADS"); fi
# -noreset: a display that resets each time its last window closes refuses the window that opens meanwhile.
xvfb-run --auto-servernum --server-args='-screen 0 1280x720x24 -noreset' dotnet test "$target" --no-build \
    ${1:+--filter "$1"} ${settings[@]:+-- "${settings[@]}"}
