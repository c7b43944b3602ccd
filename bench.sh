#!/usr/bin/env bash
# Runs the real app at 1280x800 on Mesa's software renderer and prints one "name value" line per figure. A benchmark:
# the milliseconds depend on the machine and on what else runs on it; the *_per_raw multiples set each phase against raw
# frames drawn between its own, under the same load. docs/performance.md says what each figure means.
set -euo pipefail
cd "$(dirname "$0")"

command -v dotnet >/dev/null 2>&1 || { echo "bench.sh: the .NET SDK is missing." >&2; exit 1; }

# shellcheck source=scripts/display.sh
source scripts/display.sh
# Large enough for the walk at 2560x1600, which a smaller screen would show scaled.
start_display 2600x1700x24 || { echo "bench.sh: there is no display and no Xvfb to make one; ./test.sh installs it." >&2; exit 1; }
trap '[[ -n ${xvfb:-} ]] && kill "$xvfb" 2>/dev/null || true' EXIT
export LIBGL_ALWAYS_SOFTWARE=1

dotnet build bench/Marvik.Bench --configuration Release --nologo --verbosity quiet >&2
bench() { dotnet artifacts/bin/Marvik.Bench/release/Marvik.Bench.dll "$@" 2>>"${BENCH_LOG:-/dev/null}"; }

bench floor | grep -v '^floor_raw_ms '
bench walk | grep -v '^start_cpu_ms '
figure() { awk -v name="$1" '$1 == name { print $2 }'; }
few=$(bench start 20 | figure start_cpu_ms)
many=$(bench start 2000)
echo "$many" | figure peak_rss_mb | sed 's/^/catalogue_rss_mb /'
awk -v few="$few" -v many="$(echo "$many" | figure start_cpu_ms)" 'BEGIN { printf "catalogue_ratio %.2f\n", many / few }'
bench walk 2560x1600 | figure peak_rss_mb | sed 's/^/large_peak_rss_mb /'
bench heavy 10 | figure open_stall_ms | sed 's/^/heavy_open_stall_ms /'
