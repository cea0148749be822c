#!/usr/bin/env bash
# Sets up what is missing (see setup.sh), then runs every test: the headless tests, and the window
# tests under a virtual screen when there is no display. Arguments go to dotnet test
# (./test.sh --filter "Category!=Slow").
set -euo pipefail
cd "$(dirname "$0")"
source ./setup.sh test
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test EscapeRoom.slnx -c Release "$@"
fi
exec dotnet test EscapeRoom.slnx -c Release "$@"
