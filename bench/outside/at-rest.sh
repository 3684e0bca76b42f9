#!/usr/bin/env bash
# at-rest.sh MARK COMMAND... — runs COMMAND and keeps the screen's background changing until the file
# MARK appears (a game script's "screenshot MARK" once it has reached the screen to measure), so that
# measure.sh settles on that screen at rest and not on an earlier still moment on the way to it.
set -euo pipefail
mark=$1; shift
rm -f "$mark"
"$@" &
child=$!
/usr/bin/python3 "$(dirname "${BASH_SOURCE[0]}")/root-flicker.py" "$mark" "$child" &
flicker=$!
trap 'kill -TERM "$flicker" "$child" 2>/dev/null; wait "$child"; exit 0' TERM INT
wait "$flicker"
wait "$child"
