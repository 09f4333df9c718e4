#!/usr/bin/env bash
# Peak memory of the window process (goal: under 200 MiB), under a virtual X server with Mesa's software
# renderer, muted, for the developers' build (dotnet on the built assemblies) and the players' build (the
# linux-x64 executable that `dotnet publish -r linux-x64` makes, published into a scratch folder):
#  - the pilot plays a level from the main menu for a while of game time;
#  - a player's route, menu -> level 4 -> menu -> level 2 (bench/menu-level-route.txt), with the memory the
#    game logs after each scene change, to show whether anything stays behind scene after scene.
# The peak is the kernel's peak resident set of the game process itself; the first frame's time after the
# process started is the game's own log line.
# Usage: bench/memory-window.sh [level] [seconds] [runs]
set -euo pipefail
cd "$(dirname "$0")/.."
level=${1:-15}
seconds=${2:-40}
runs=${3:-1}

command -v xvfb-run >/dev/null || { echo "needs xvfb-run (apt-get install -y xvfb xauth libgl1-mesa-dri libglx-mesa0)" >&2; exit 2; }
[ -x /usr/bin/time ] || { echo "needs GNU time (apt-get install -y time)" >&2; exit 2; }
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
dotnet build src/Skyward.Desktop -c Release -v q -nologo >/dev/null
dotnet publish src/Skyward.Desktop -c Release -r linux-x64 -v q -nologo -o "$scratch/player" >/dev/null

mkdir -p "$scratch/save"
echo '{"version":1,"ints":{"ConsentDialouge":1,"playingForTheFirstTime":1,"RobotSelectionFirstTime":1,"LevelsUnlocked":15},"floats":{},"strings":{}}' \
    >"$scratch/save/save.json"

# the game runs under time directly, so the peak is its own and not the X server's; its log stays apart
run() {
    rm -rf "$scratch/state"
    XDG_STATE_HOME="$scratch/state" xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/time -f "%M" -o "$scratch/peak" \
        "${game[@]}" "$@" --mute >"$scratch/out" 2>&1 || true
    tail -1 "$scratch/peak"
}
mib() { awk -v kb="$1" 'BEGIN { printf "%.1f MiB (%s kB): %s", kb / 1024, kb, (kb < 200 * 1024) ? "under 200 MiB" : "NOT under 200 MiB" }'; }
first_frame() { grep -o "First frame presented [0-9]* ms" "$scratch/state/skyward/skyward.log" | grep -o "[0-9]* ms" || echo "no first frame"; }

echo "machine: $(nproc) cores, load average $(cut -d' ' -f1-3 /proc/loadavg)"
for build in developers players; do
    if [ "$build" = developers ]; then game=(dotnet src/Skyward.Desktop/bin/Release/net10.0/Skyward.dll); else game=("$scratch/player/Skyward"); fi
    for ((i = 0; i < runs; i++)); do
        kb=$(run --autoplay --level "$level" --max-seconds "$seconds")
        echo "$build' build: peak RSS, window run of level $level for $seconds s: $(mib "$kb"), first frame $(first_frame) [$(grep -m1 "^level" "$scratch/out" || echo "no result")]"
    done
    kb=$(run --script bench/menu-level-route.txt --save-dir "$scratch/save")
    echo "$build' build: peak RSS, window route menu -> level 4 -> menu -> level 2: $(mib "$kb") [$(tail -1 "$scratch/out")]"
    grep -ho "Memory with .*" "$scratch/state/skyward/skyward.log" | sed 's/^/  /' || true
done
echo "machine load afterwards: $(cut -d' ' -f1-3 /proc/loadavg)"
