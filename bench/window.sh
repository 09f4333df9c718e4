#!/usr/bin/env bash
# Window benchmarks under a virtual X server with Mesa's software renderer:
#  - frames per second for 1000 lit primitives through the engine's renderer and the same draw list issued
#    straight to Raylib, several alternating runs each, median reported with the ratio;
#  - time from process start to the first presented frame, for the test city and for an empty world.
# Usage: bench/window.sh [primitives] [seconds per run] [runs]
set -euo pipefail
cd "$(dirname "$0")/.."
primitives=${1:-1000}
seconds=${2:-8}
runs=${3:-3}

command -v xvfb-run >/dev/null || { echo "needs xvfb-run (apt-get install -y xvfb xauth libgl1-mesa-dri libglx-mesa0)" >&2; exit 2; }
dotnet build src/Skyward.Desktop -c Release -v q -nologo >/dev/null
exe=(dotnet src/Skyward.Desktop/bin/Release/net10.0/Skyward.dll)
x() { xvfb-run -a -s "-screen 0 1280x720x24" "${exe[@]}" "$@"; }

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }
fps() { grep -o '[0-9.]* fps' | cut -d' ' -f1; }

echo "machine: $(nproc) cores, load average $(cut -d' ' -f1-3 /proc/loadavg)"
engine=(); direct=()
for ((i = 0; i < runs; i++)); do
    engine+=("$(x --bench-primitives "$primitives" --max-seconds "$seconds" | fps)")
    direct+=("$(x --bench-primitives "$primitives" --bench-direct --max-seconds "$seconds" | fps)")
done
e=$(printf '%s\n' "${engine[@]}" | median)
d=$(printf '%s\n' "${direct[@]}" | median)
echo "fps, $primitives lit primitives at 1280x720: engine ${engine[*]} (median $e), straight to Raylib ${direct[*]} (median $d)"
awk -v e="$e" -v d="$d" 'BEGIN { printf "engine / direct: %.0f %%\n", 100 * e / d }'

startup() { grep -o 'presented [0-9]* ms' | grep -o '[0-9]*'; }
demo=(); empty=()
for ((i = 0; i < 5; i++)); do
    demo+=("$(x --demo --max-seconds 0.5 | startup)")
    empty+=("$(x --max-seconds 0.5 | startup)")
done
echo "start-up to first frame, ms: test city ${demo[*]} (median $(printf '%s\n' "${demo[@]}" | median)), empty world ${empty[*]} (median $(printf '%s\n' "${empty[@]}" | median))"
echo "machine load afterwards: $(cut -d' ' -f1-3 /proc/loadavg)"
