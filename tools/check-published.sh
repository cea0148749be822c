#!/usr/bin/env bash
# Publishes the Linux single-file game (trimmed), copies that one file ALONE into an empty folder and runs
# it there under a virtual screen with a clean environment (no SDK on the PATH, an empty home): a script
# starts a new game, closes the opening advert and takes a screenshot, which must be a real picture; then
# the recorded run plays the whole game through, so that nothing the game needs was trimmed away.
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
alone() { # FOLDER ARGS...: the copied game, run in FOLDER with nothing of this machine's set-up around it
    local dir="$1"
    shift
    (cd "$dir" && xvfb-run -a -s "-screen 0 1280x1024x24" sh -c \
        'exec env -i PATH=/usr/bin:/bin HOME="$0/home" DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" "$0/escaperoom" "$@"' \
        "$run" "$@")
}
alone "$run" --save-dir "$run/save" --play "$run/new-game.txt"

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

mkdir "$run/full"
{ cat tests/scripts/full-game.txt; echo "expect MoveManager.t13open 1"; } > "$run/full/run.txt"
alone "$run/full" --save-dir "$run/full/save" --fixed-step 0.02 --play "$run/full/run.txt"
for n in $(seq 1 13); do
    [ -s "$run/full/lock$n.png" ] || { echo "the published game's recorded run took no shot of lock $n" >&2; exit 1; }
done
echo "published game played the recorded run to the end: all 13 locks open"
