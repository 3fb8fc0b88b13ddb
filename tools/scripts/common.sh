# Shared by play.sh, test.sh and harness.sh: finds dotnet, the system packages, a display, and builds when sources changed.
# Sourced, never run; the caller has set -euo pipefail and stands in the project root.

shopt -s inherit_errexit
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# What the window needs: OpenGL through Mesa, the X libraries that SDL opens, fontconfig and the game's font.
RUNTIME_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxkbcommon0
    fontconfig libfontconfig1 fonts-quicksand)
# What the tests add: a virtual display, and xdotool to click in it.
TEST_PACKAGES=(xvfb xdotool)

say() { printf '%s\n' "$*" >&2; }

need_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        say "dotnet is missing: install the .NET 10 SDK (https://dotnet.microsoft.com/download), then run this again."
        exit 1
    fi
    if ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
        say "The .NET 10 SDK is missing (found: $(dotnet --list-sdks | tr '\n' ' ')): install it from https://dotnet.microsoft.com/download."
        exit 1
    fi
}

# Installs the missing Debian packages when root, else says the one line to run. Elsewhere it can only say what is needed.
need_packages() {
    if ! command -v dpkg-query >/dev/null 2>&1; then
        say "Cannot check system packages here; the game needs OpenGL 3.3, fontconfig and the Quicksand font${*:+, and: $*}."
        return 0
    fi
    local missing=() package
    for package in "$@"; do
        if [[ "$(dpkg-query -W -f='${Status}' "$package" 2>/dev/null)" != "install ok installed" ]]; then
            missing+=("$package")
        fi
    done
    ((${#missing[@]} == 0)) && return 0
    if ((EUID != 0)) || ! command -v apt-get >/dev/null 2>&1; then
        say "Missing system packages; run: sudo apt-get install -y ${missing[*]}"
        exit 1
    fi
    say "Installing ${missing[*]}"
    export DEBIAN_FRONTEND=noninteractive
    if ! compgen -G '/var/lib/apt/lists/*_Packages*' >/dev/null; then
        apt-get update -qq >&2
    fi
    if ! apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2; then
        apt-get update -qq >&2
        apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
    fi
}

have_display() {
    [[ "$(uname -s)" != Linux || -n "${DISPLAY:-}" || -n "${WAYLAND_DISPLAY:-}" ]]
}

# Builds a project in a configuration unless it was built since every source, table and build rule last changed.
# Prints the path of the built assembly.
build_when_needed() {
    local project=$1 configuration=$2 target stamp
    target=$(dotnet msbuild "$project" -getProperty:TargetPath -p:Configuration="$configuration") || return 1
    stamp="$(dirname "$target")/.built"
    if [[ ! -f "$target" || ! -f "$stamp" ]] || [[ -n "$(find src tools assets Directory.Build.props Directory.Build.targets Directory.Packages.props \
        .editorconfig -newer "$stamp" -type f -not -path '*/bin/*' -not -path '*/obj/*' -print -quit 2>/dev/null)" ]]; then
        say "Building $project ($configuration)"
        dotnet build "$project" -c "$configuration" -warnaserror -nologo -v quiet >&2 || return 1
        touch "$stamp"
    fi
    printf '%s\n' "$target"
}

# Starts a virtual display for this script when there is none, and stops it when the script ends.
XVFB_PID=
start_virtual_display() {
    have_display && [[ -n "${DISPLAY:-}" ]] && return 0
    local number_file
    number_file=$(mktemp)
    Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$number_file" >/dev/null 2>&1 &
    XVFB_PID=$!
    for _ in $(seq 100); do
        [[ -s "$number_file" ]] && break
        sleep 0.1
    done
    [[ -s "$number_file" ]] || { say "Xvfb did not start."; exit 1; }
    export DISPLAY=":$(tr -d '[:space:]' <"$number_file")"
    rm -f "$number_file"
    say "Started a virtual display on $DISPLAY"
}

stop_virtual_display() {
    if [[ -n "$XVFB_PID" ]]; then
        kill "$XVFB_PID" 2>/dev/null || true
        wait "$XVFB_PID" 2>/dev/null || true
        XVFB_PID=
    fi
}
