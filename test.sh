#!/usr/bin/env bash
# Runs every test, window tests included, after installing the system packages that they need.
set -euo pipefail
cd "$(dirname "$0")"

packages=(
  xvfb xauth xdotool imagemagick
  libgl1-mesa-dri libegl1 libgl1
  libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxss1 libxkbcommon0 libwayland-client0
  ffmpeg chromium
  nginx
)

install_missing() {
  local missing=()
  for package in "${packages[@]}"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'install ok installed' || missing+=("$package")
  done
  [[ ${#missing[@]} -eq 0 ]] && return

  local as_root=()
  if [[ $(id -u) -ne 0 ]]; then
    if ! command -v sudo >/dev/null; then
      echo "test.sh: cannot install ${missing[*]} without root or sudo; the tests that need them are skipped." >&2
      return
    fi
    as_root=(sudo)
  fi

  echo "test.sh: installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  DEBIAN_FRONTEND=noninteractive "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

install_missing
# shellcheck source=scripts/display.sh
source scripts/display.sh
start_display || echo "test.sh: found no free display for Xvfb; the window tests fail." >&2

log=$(mktemp)
trap 'rm -f "$log"; [[ -n ${xvfb:-} ]] && kill "$xvfb" 2>/dev/null || true' EXIT

started=$SECONDS
status=0
dotnet test Marvik.slnx -c Release 2>&1 | tee "$log" || status=$?

# One line for all test assemblies together.
awk '
  /(Passed|Failed)!/ {
    for (i = 1; i <= NF; i++) {
      field = $i; gsub(",", "", $(i + 1))
      if (field == "Failed:") failed += $(i + 1)
      if (field == "Passed:") passed += $(i + 1)
      if (field == "Skipped:") skipped += $(i + 1)
    }
  }
  END { printf "Tests: %d passed, %d failed, %d skipped\n", passed, failed, skipped }
' "$log"
echo "test.sh: $((SECONDS - started)) s" >&2
exit "$status"
