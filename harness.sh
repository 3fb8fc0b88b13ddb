#!/usr/bin/env bash
# Plays the game without a person: ./harness.sh <command> [options]; ./harness.sh --help lists the commands.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/common.sh

need_dotnet
need_packages "${RUNTIME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
harness=$(build_when_needed tools/Harness/Harness.csproj Release)
exec dotnet "$harness" "$@"
