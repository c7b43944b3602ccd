#!/usr/bin/env bash
# Builds the showroom (Release) and opens it on its shipped content. Switches go on to the app; --help lists them.
set -euo pipefail
cd "$(dirname "$0")"

fail() {
  echo "run.sh: $*" >&2
  exit 1
}

command -v dotnet >/dev/null 2>&1 || fail "the .NET SDK is missing; install the .NET 10 SDK and run this again."
dotnet --list-sdks 2>/dev/null | grep -q '^10\.' || fail "the .NET 10 SDK is missing (dotnet is there, but without it)."

# Printing the switches or the scenes opens no window.
needs_display=true
for argument in "$@"; do
  case "$argument" in
    --help | -h | --list-scenes) needs_display=false ;;
  esac
done

if [[ $needs_display == true && "$(uname -s)" == Linux && -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" ]]; then
  fail "there is no display; set DISPLAY or WAYLAND_DISPLAY, or start a virtual one: Xvfb :99 & DISPLAY=:99 ./run.sh"
fi

# The build's own output goes to standard error, like the app's log.
dotnet build src/Marvik.Desktop --configuration Release --nologo --verbosity quiet >&2
exec dotnet run --project src/Marvik.Desktop --configuration Release --no-build -- "$@"
