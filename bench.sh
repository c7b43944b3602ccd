#!/usr/bin/env bash
# Runs the real app at 1280x800 on Mesa's software renderer and prints one "name value" line per figure. A benchmark:
# the figures depend on the machine and on what else runs on it. docs/performance.md says what each means.
set -euo pipefail
cd "$(dirname "$0")"

command -v dotnet >/dev/null 2>&1 || { echo "bench.sh: the .NET SDK is missing." >&2; exit 1; }

# shellcheck source=scripts/display.sh
source scripts/display.sh
start_display || { echo "bench.sh: there is no display and no Xvfb to make one; ./test.sh installs it." >&2; exit 1; }
trap '[[ -n ${xvfb:-} ]] && kill "$xvfb" 2>/dev/null || true' EXIT
export LIBGL_ALWAYS_SOFTWARE=1

dotnet build bench/Marvik.Bench --configuration Release --nologo --verbosity quiet >&2
bench() { dotnet artifacts/bin/Marvik.Bench/release/Marvik.Bench.dll "$@" 2>>"${BENCH_LOG:-/dev/null}"; }

figures=$(mktemp)
trap 'rm -f "$figures"; [[ -n ${xvfb:-} ]] && kill "$xvfb" 2>/dev/null || true' EXIT
{
  bench raw
  bench floor
  bench walk | grep -v '^start_cpu_ms '
} | tee "$figures"
few=$(bench start 20 | awk '$1 == "start_cpu_ms" { print $2 }')
many=$(bench start 200 | awk '$1 == "start_cpu_ms" { print $2 }')
awk -v few="$few" -v many="$many" 'BEGIN { printf "catalogue_ratio %.2f\n", many / few }'
# The frames as multiples of the machine's own floor, which another load on the machine stretches far less than the milliseconds.
awk '$1 == "raw_ms" { raw = $2 } $1 ~ /^(floor|menu|room|ar)_ms$/ { name[++n] = $1; value[n] = $2 }
  END { if (raw > 0) for (i = 1; i <= n; i++) { sub(/_ms$/, "", name[i]); printf "%s_per_raw %.2f\n", name[i], value[i] / raw } }' "$figures"
