#!/usr/bin/env bash
# at-rest.sh MARK COMMAND... — runs COMMAND and keeps the screen's background changing until the file
# MARK appears (a game script's "screenshot MARK" once it has reached the screen to measure), so that
# measure.sh settles on that screen at rest and not on an earlier still moment on the way to it.
set -euo pipefail
mark=$1; shift
rm -f "$mark"
"$@" &
child=$!
trap 'kill -TERM "$child" 2>/dev/null; wait "$child"; exit 0' TERM INT
i=0
while [[ ! -e $mark ]] && kill -0 "$child" 2>/dev/null; do
  # A new colour every few milliseconds: two polls of the screen never match while it runs.
  xsetroot -solid "$(printf '#%02x%02x%02x' $((i % 256)) $((i * 7 % 256)) $((i * 13 % 256)))"
  i=$((i + 1))
  sleep 0.005
done
xsetroot -solid black
wait "$child"
