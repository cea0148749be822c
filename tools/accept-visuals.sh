#!/usr/bin/env bash
# Accepts the pictures as they are drawn now as the new references of the visual check
# (tests/EscapeRoom.Tests/visuals/). Run it when a change of the art is meant, look at the
# changed images (git diff --stat, or open them), and commit them with the change.
set -euo pipefail
cd "$(dirname "$0")/.."
ACCEPT_VISUALS=1 dotnet test tests/EscapeRoom.Tests/EscapeRoom.Tests.csproj -c Release \
    --filter "FullyQualifiedName~VisualRegressionTests.The_picture_matches_its_reference" "$@"
git status --short -- tests/EscapeRoom.Tests/visuals
