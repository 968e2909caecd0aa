# Sourced by ./run and ./test.

# require_packages NAME...: on Debian, installs those that are missing when running as root, and else names them.
require_packages() {
    command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2; exit 1; }
    command -v dpkg-query >/dev/null || return 0

    local package missing=()
    for package in "$@"; do
        [ "$(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null)" = installed ] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    if [ "$(id -u)" -ne 0 ]; then
        echo "Some system packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
        exit 1
    fi
    { apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >&2 </dev/null
}

# GL for the game, and the MP3 encoder for the content build.
game_packages=(libgl1 libgl1-mesa-dri libegl1 lame)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
