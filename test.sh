#!/usr/bin/env bash
# Runs every test: the headless tests, and the window tests under a virtual screen when xvfb-run is there.
set -euo pipefail
cd "$(dirname "$0")"
if command -v xvfb-run >/dev/null 2>&1 && [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test EscapeRoom.slnx -c Release "$@"
fi
exec dotnet test EscapeRoom.slnx -c Release "$@"
