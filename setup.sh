#!/usr/bin/env bash
# Set-up on a fresh Debian or Ubuntu machine. ./play.sh and ./test.sh run it themselves, so nobody
# needs to call it by hand:
#   setup.sh play   the libraries the window and its sound load, and the .NET SDK when it is missing
#   setup.sh test   the same, plus a virtual screen (Xvfb), xdotool and a PulseAudio null sink for the
#                   window tests (also what plain ./setup.sh does)
# Only what is missing is installed, quietly; when everything is there it changes nothing and takes
# well under a second. play.sh and test.sh source it, so that a freshly installed SDK is on their PATH.

escaperoom_setup() {
    local mode="${1:-test}" root sudo="" log
    root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
    log="${TMPDIR:-/tmp}/escaperoom-setup.log"
    export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

    # The window: X11 and Wayland client libraries, OpenGL/EGL with Mesa's drivers, PulseAudio's client.
    local packages=(libx11-6 libx11-xcb1 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
        libxkbcommon0 libwayland-client0 libwayland-cursor0 libwayland-egl1 libgl1 libegl1 libgl1-mesa-dri
        libpulse0)
    if [ "$mode" = "test" ]; then
        packages+=(xvfb xauth xdotool x11-apps pulseaudio pulseaudio-utils)
    fi
    if ! escaperoom_has_sdk; then
        packages+=(curl ca-certificates libicu-dev)
    fi

    if [ "$(id -u)" != "0" ]; then sudo="sudo"; fi
    if command -v dpkg-query >/dev/null 2>&1 && command -v apt-get >/dev/null 2>&1; then
        local missing=() p
        for p in "${packages[@]}"; do
            dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
        done
        if [ "${#missing[@]}" -gt 0 ]; then
            if [ -n "$sudo" ] && ! command -v sudo >/dev/null 2>&1; then
                echo "setup: missing packages and no sudo to install them: ${missing[*]}" >&2
                return 1
            fi
            echo "setup: installing ${missing[*]}"
            if ! { $sudo apt-get update -qq && $sudo env DEBIAN_FRONTEND=noninteractive \
                    apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >"$log" 2>&1 </dev/null; then
                tail -n 20 "$log" >&2
                echo "setup: installing packages failed; the whole log is in $log" >&2
                return 1
            fi
        fi
    fi

    # The SDK band that global.json names (10.0.4xx), into ~/.dotnet when no such SDK is installed.
    if ! escaperoom_has_sdk; then
        echo "setup: installing the .NET 10.0.4xx SDK into $HOME/.dotnet"
        if ! { curl -sSfL https://dot.net/v1/dotnet-install.sh -o "${TMPDIR:-/tmp}/dotnet-install.sh" &&
                bash "${TMPDIR:-/tmp}/dotnet-install.sh" --channel 10.0.4xx --install-dir "$HOME/.dotnet"; } >"$log" 2>&1 </dev/null; then
            tail -n 20 "$log" >&2
            echo "setup: installing the .NET SDK failed; the whole log is in $log" >&2
            return 1
        fi
    fi
    if [ -x "$HOME/.dotnet/dotnet" ] && ! escaperoom_has_sdk_on_path; then
        export DOTNET_ROOT="$HOME/.dotnet" PATH="$HOME/.dotnet:$PATH"
    fi

    if [ "$mode" = "test" ]; then
        escaperoom_null_sink
    fi
    cd "$root"
}

escaperoom_has_sdk_on_path() {
    command -v dotnet >/dev/null 2>&1 && dotnet --list-sdks 2>/dev/null | grep -q '^10\.0\.4'
}

escaperoom_has_sdk() {
    escaperoom_has_sdk_on_path || { [ -x "$HOME/.dotnet/dotnet" ] && "$HOME/.dotnet/dotnet" --list-sdks 2>/dev/null | grep -q '^10\.0\.4'; }
}

# A PulseAudio daemon with a null sink, so that the window tests play their sounds somewhere even on
# a machine with no sound card. A daemon that already runs (a desktop's own) is left as it is.
escaperoom_null_sink() {
    command -v pulseaudio >/dev/null 2>&1 || return 0
    pulseaudio --check 2>/dev/null && return 0
    pulseaudio -n -D --exit-idle-time=-1 --load=module-native-protocol-unix \
        --load="module-null-sink sink_name=escaperoom_null" --load="module-always-sink" >/dev/null 2>&1 || true
}

if [ "${BASH_SOURCE[0]}" = "$0" ]; then
    set -euo pipefail
    escaperoom_setup "${1:-test}"
    echo "setup: done"
else
    escaperoom_setup "${1:-test}"
fi
