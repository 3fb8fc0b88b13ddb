#!/usr/bin/env bash
# Opens the game, building it first when the sources changed. --dev opens a development build.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/common.sh

configuration=Release
if [[ "${1:-}" == --dev ]]; then
    configuration=Debug
fi

if ! have_display; then
    say "Wendelmoor needs a display to open its window, and neither DISPLAY nor WAYLAND_DISPLAY is set."
    exit 1
fi
need_dotnet
need_packages "${RUNTIME_PACKAGES[@]}"
game=$(build_when_needed src/Desktop/Desktop.csproj "$configuration")
exec dotnet "$game" "$@"
