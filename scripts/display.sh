# Sourced by test.sh and bench.sh: start_display starts a virtual display when there is none, exports DISPLAY for it and
# sets $xvfb to its server, which the caller ends. It returns 1 when there is no display and none can be started. Its
# argument, if any, is the screen's size and depth (default 1600x1000x24).

start_display() {
  [[ -n ${DISPLAY:-} ]] && return 0
  command -v Xvfb >/dev/null && command -v xdotool >/dev/null || return 1

  # Another run may take the same free number a moment earlier: the display is ours only once its lock names our server,
  # or our windows would open on a display that the other run closes under them.
  local number
  for number in $(seq 99 199); do
    [[ -e /tmp/.X11-unix/X$number || -e /tmp/.X$number-lock ]] && continue
    Xvfb ":$number" -screen 0 "${1:-1600x1000x24}" -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    for _ in $(seq 200); do
      kill -0 "$xvfb" 2>/dev/null || break
      # Ours, and answering: on a loaded machine the socket comes a while before the server takes a window.
      if [[ -e /tmp/.X11-unix/X$number ]] && [[ $(tr -d ' \n' <"/tmp/.X$number-lock" 2>/dev/null) == "$xvfb" ]] \
        && DISPLAY=":$number" xdotool getdisplaygeometry >/dev/null 2>&1; then
        export DISPLAY=":$number" LIBGL_ALWAYS_SOFTWARE=1
        return 0
      fi
      sleep 0.05
    done
    kill "$xvfb" 2>/dev/null || true
    xvfb=
  done
  return 1
}
