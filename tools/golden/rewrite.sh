#!/usr/bin/env bash
# Rewrites the golden transcripts of the story (tests/Lanternfall.Content.Tests/Golden/) from the
# game as it now plays. Run it after an intended change of the story or its screens, then read the
# diff with `git diff tests/Lanternfall.Content.Tests/Golden` before committing it.
set -euo pipefail
cd "$(dirname "$0")/../.."
LANTERNFALL_REWRITE_GOLDEN=1 dotnet test tests/Lanternfall.Content.Tests --filter "FullyQualifiedName~GoldenTranscriptTests" "$@"
git status --short tests/Lanternfall.Content.Tests/Golden
