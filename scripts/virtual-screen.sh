#!/usr/bin/env bash
# Runs a command on a virtual screen of its own, with DISPLAY and XAUTHORITY set for it, and exits with the
# command's code. The server picks a free display number itself, so that screens started at the same moment,
# by tests that run together or by other users of the machine, never take or wait for the same one.
# usage: virtual-screen.sh [-s SERVER_ARGS] COMMAND...
set -euo pipefail
usage="usage: virtual-screen.sh [-s SERVER_ARGS] COMMAND..."
server_args="-screen 0 1280x1024x24"
if [[ ${1:-} == -s ]]; then
  server_args=${2:?$usage}
  shift 2
fi
(($# > 0)) || { echo "$usage" >&2; exit 2; }

folder=$(mktemp -d)
server=
trap '[[ -n $server ]] && kill "$server" 2>/dev/null && wait "$server" 2>/dev/null; rm -rf "$folder"' EXIT
export XAUTHORITY=$folder/authority
# The server takes every cookie of its file whatever display it names; clients look for their own display's.
cookie=$(mcookie)
xauth -q -f "$XAUTHORITY" add :0 . "$cookie" 2>/dev/null

# shellcheck disable=SC2086
Xvfb -displayfd 3 $server_args -nolisten tcp -auth "$XAUTHORITY" 3>"$folder/display" 2>"$folder/said" &
server=$!
# The server writes its number once it takes clients; a busy machine may take a while to start it.
for _ in $(seq 600); do
  [[ -s $folder/display ]] && break
  kill -0 "$server" 2>/dev/null || { echo "The virtual screen did not start: $(cat "$folder/said")" >&2; exit 1; }
  sleep 0.1
done
[[ -s $folder/display ]] || { echo "The virtual screen did not start within 60 s." >&2; exit 1; }
export DISPLAY=:$(head -1 "$folder/display")
xauth -q -f "$XAUTHORITY" add "$DISPLAY" . "$cookie" 2>/dev/null

set +e
"$@"
code=$?
exit $code
