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

start_display() {
  [[ -n ${DISPLAY:-} ]] && return
  command -v Xvfb >/dev/null || return

  # Another run may take the same free number a moment earlier: the display is ours only once its lock names our server,
  # or our windows would open on a display that the other run closes under them.
  local number
  for number in $(seq 99 199); do
    [[ -e /tmp/.X11-unix/X$number || -e /tmp/.X$number-lock ]] && continue
    Xvfb ":$number" -screen 0 1600x1000x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    trap 'kill "$xvfb" 2>/dev/null || true' EXIT
    for _ in $(seq 200); do
      kill -0 "$xvfb" 2>/dev/null || break
      # Ours, and answering: on a loaded machine the socket comes a while before the server takes a window.
      if [[ -e /tmp/.X11-unix/X$number ]] && [[ $(tr -d ' \n' <"/tmp/.X$number-lock" 2>/dev/null) == "$xvfb" ]] \
        && DISPLAY=":$number" xdotool getdisplaygeometry >/dev/null 2>&1; then
        export DISPLAY=":$number" LIBGL_ALWAYS_SOFTWARE=1
        return
      fi
      sleep 0.05
    done
    kill "$xvfb" 2>/dev/null || true
  done
  echo "test.sh: found no free display for Xvfb; the window tests fail." >&2
}

install_missing
start_display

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
