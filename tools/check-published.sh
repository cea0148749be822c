#!/usr/bin/env bash
# Publishes the Linux single-file game, copies that one file ALONE into an empty folder and runs it there
# under a virtual screen with a clean environment (no SDK on the PATH, an empty home): a script starts a
# new game, closes the opening advert and takes a screenshot, which must be a real picture.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet publish src/EscapeRoom.Desktop -p:PublishProfile=linux-x64 -nologo -v quiet -clp:ErrorsOnly
exe=artifacts/publish/linux-x64/EscapeRoom.Desktop
echo "published: $exe, $(stat -c %s "$exe") bytes; the folder holds: $(ls artifacts/publish/linux-x64 | tr '\n' ' ')"

run="$(mktemp -d)"
trap 'rm -rf "$run"' EXIT
cp "$exe" "$run/escaperoom"
cat > "$run/new-game.txt" <<SCRIPT
wait 6
tap PushNewGame
wait 12
# the in-house advert that opens with a new game: its close button
click 416 34
wait 2
expect MoveManager.wallNo WALL_FRONT
shot $run/new-game.png
SCRIPT
mkdir "$run/home"
xvfb-run -a -s "-screen 0 1280x1024x24" sh -c \
    'exec env -i PATH=/usr/bin:/bin HOME="$1/home" DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" \
        "$1/escaperoom" --save-dir "$1/save" --play "$1/new-game.txt"' sh "$run"

shot="$run/new-game.png"
[ -f "$shot" ] || { echo "the published game took no screenshot" >&2; exit 1; }
# A PNG signature, a picture of the window's size, and more than a flat colour's worth of bytes.
[ "$(head -c 8 "$shot" | od -An -tx1 | tr -d ' \n')" = "89504e470d0a1a0a" ] || { echo "$shot is not a PNG" >&2; exit 1; }
width=$(od -An -tu1 -j16 -N4 "$shot" | awk '{print $1*16777216+$2*65536+$3*256+$4}')
height=$(od -An -tu1 -j20 -N4 "$shot" | awk '{print $1*16777216+$2*65536+$3*256+$4}')
bytes=$(stat -c %s "$shot")
if [ "$width" -lt 400 ] || [ "$height" -lt 700 ] || [ "$bytes" -lt 50000 ]; then
    echo "the published game's screenshot looks empty: ${width}x${height}, $bytes bytes" >&2
    exit 1
fi
echo "published game ran alone: new game on screen, screenshot ${width}x${height}, $bytes bytes"
