#!/usr/bin/env bash
# Saves every screen of the product as a picture, on each device shape in each language, each pair a run of its own:
# DIR/SHAPE-LANGUAGE/NN-name.png, and what the run printed in DIR/SHAPE-LANGUAGE.log. Reports the runs that failed.
set -euo pipefail
cd "$(dirname "$0")/.."

[[ $# -eq 1 ]] || { echo "usage: bench/tour.sh DIR" >&2; exit 2; }
folder=$(realpath -m "$1")
[[ -n ${DISPLAY:-} ]] || { echo "tour.sh: there is no display; start one that holds a 1280-pixel side, such as Xvfb :N -screen 0 1400x1400x24." >&2; exit 1; }
export LIBGL_ALWAYS_SOFTWARE=1

dotnet build bench/Marvik.Bench --configuration Release --nologo --verbosity quiet >&2
mkdir -p "$folder"
failed=()
for shape in tablet-side tablet-upright phone-upright phone-side; do
  for language in DE EN; do
    run=$shape-$language
    started=$SECONDS
    if dotnet artifacts/bin/Marvik.Bench/release/Marvik.Bench.dll tour "$folder/$run" "$shape" "$language" >"$folder/$run.log" 2>&1; then
      echo "$run: $(find "$folder/$run" -name '*.png' | wc -l) pictures in $((SECONDS - started)) s"
    else
      echo "$run: FAILED after $((SECONDS - started)) s: $(grep -m1 '^Marvik.Bench: \|Unhandled exception' "$folder/$run.log" || tail -n1 "$folder/$run.log")"
      failed+=("$run")
    fi
  done
done

[[ ${#failed[@]} -eq 0 ]] || { echo "tour.sh: ${#failed[@]} of 8 runs failed: ${failed[*]}" >&2; exit 1; }
