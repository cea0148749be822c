#!/usr/bin/env bash
# Sets up what is missing (see setup.sh), builds the game and opens its window. Options after
# ./play.sh go to the game (./play.sh --help lists them).
set -euo pipefail
cd "$(dirname "$0")"
source ./setup.sh play
dotnet build src/EscapeRoom.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null || {
    # Say why: the same build again, with its errors.
    dotnet build src/EscapeRoom.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly
    exit 1
}
exec dotnet run --project src/EscapeRoom.Desktop -c Release --no-build -- "$@"
