#!/usr/bin/env bash
# The busiest levels in a window against the raw Raylib yardstick (1000 batched lit cubes), under a virtual X
# server with Mesa's software renderer. The runs alternate (level 15, level 16, the yardstick) so a noisy
# machine weighs on all alike; medians of the frame times are compared.
# Goal: each level's median frame at most 1.0x the yardstick's, its 99th percentile at most 2x.
# Usage: bench/level-window.sh [runs] [frames]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
frames=${2:-600}
reference=${REFERENCE:-../shared/tools/raylib-reference}

command -v xvfb-run >/dev/null || { echo "needs xvfb-run (apt-get install -y xvfb xauth libgl1-mesa-dri libglx-mesa0)" >&2; exit 2; }
[ -d "$reference" ] || { echo "no yardstick at $reference (set REFERENCE)" >&2; exit 2; }
dotnet build src/Skyward.Desktop -c Release -v q -nologo >/dev/null
# built apart from its folder, which others share
yardstick=$(mktemp -d)
trap 'rm -rf "$yardstick"' EXIT
cp "$reference"/*.cs "$reference"/*.csproj "$yardstick"/
dotnet build "$yardstick" -c Release -v q -nologo -o "$yardstick/bin" >/dev/null
x() { xvfb-run -a -s "-screen 0 1280x720x24" "$@"; }

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }
field() { grep -o "$1 [0-9.]* ms" | head -1 | awk '{print $2}'; }

echo "machine: $(nproc) cores, load average $(cut -d' ' -f1-3 /proc/loadavg)"
declare -A p50 p99
for ((i = 0; i < runs; i++)); do
    for level in 15 16; do
        line=$(x dotnet src/Skyward.Desktop/bin/Release/net10.0/Skyward.dll --bench-level "$level" --frames "$frames" --mute | grep '^bench-level')
        echo "$line"
        frame=${line#*frame }
        p50[$level]+="$(echo "$frame" | field p50) "
        p99[$level]+="$(echo "$frame" | field p99) "
    done
    line=$(x dotnet "$yardstick/bin/RaylibReference.dll" 1000 "$frames" | grep '^reference')
    echo "$line"
    p50[ref]+="$(echo "$line" | field p50) "
    p99[ref]+="$(echo "$line" | field p99) "
done
m() { printf '%s\n' $1 | median; }
r50=$(m "${p50[ref]}")
r99=$(m "${p99[ref]}")
for level in 15 16; do
    l50=$(m "${p50[$level]}")
    l99=$(m "${p99[$level]}")
    awk -v l="$level" -v a="$l50" -v b="$l99" -v c="$r50" -v d="$r99" 'BEGIN {
        printf "level %s: frame p50 %.2f ms (%.2fx the yardstick), p99 %.2f ms (%.2fx): %s\n", l, a, a / c, b, b / d,
            (a <= c && b <= 2 * d) ? "met" : "NOT met" }'
done
echo "yardstick: frame p50 $r50 ms, p99 $r99 ms; machine load afterwards: $(cut -d' ' -f1-3 /proc/loadavg)"
