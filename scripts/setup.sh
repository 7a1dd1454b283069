# Shared by ./play and ./test: what a fresh machine needs besides the .NET SDK.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-mplus)
test_packages=(xdotool xvfb xauth libgl1-mesa-dri libglx-mesa0 openbox)

require_sdk() {
  command -v dotnet >/dev/null && return
  echo "Zentharo needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
}

# Installs those of the named Debian packages that are missing, or names them where it cannot.
install_missing() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "This system has no apt-get. If something fails to load, install its equivalents of: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [[ "$(dpkg-query -W -f '${db:Status-Status} ' "$package" 2>/dev/null)" =~ (^| )installed ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  # One unreachable source fails the update, yet the others may well have the packages.
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" ||
    echo "Could not install them. If something fails to load, run as root: apt-get install ${missing[*]}" >&2
}
