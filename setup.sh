#!/usr/bin/env bash
# Set-up on a fresh Debian or Ubuntu machine: the libraries the window needs, a virtual screen
# and a null sound sink for the window tests, and the .NET 10 SDK when it is missing.
set -euo pipefail
SUDO=""
if [ "$(id -u)" != "0" ]; then SUDO="sudo"; fi
if command -v apt-get >/dev/null 2>&1; then
    $SUDO apt-get update -qq
    $SUDO env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq \
        xvfb xauth xdotool pulseaudio libgl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 curl ca-certificates >/dev/null
fi
if ! command -v dotnet >/dev/null 2>&1 || ! dotnet --list-sdks | grep -q '^10\.'; then
    curl -sSL https://dot.net/v1/dotnet-install.sh -o /tmp/dotnet-install.sh
    bash /tmp/dotnet-install.sh --channel 10.0 --install-dir "$HOME/.dotnet"
    # On the PATH at once, so that the next command of the README finds it.
    $SUDO ln -sf "$HOME/.dotnet/dotnet" /usr/local/bin/dotnet
fi
echo "set-up done; now run: dotnet restore EscapeRoom.slnx"
