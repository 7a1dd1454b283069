# Shared by ./play and ./test: what a fresh machine needs besides the .NET SDK.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# An entry such as "a|b" takes the first of its names that this release of the system knows.
game_packages=(libgl1 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-mplus "libasound2t64|libasound2")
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

  local entry missing=() as_root=()
  for entry in "$@"; do
    is_installed "$entry" || missing+=("$entry")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  # One unreachable source fails the update, yet the others may well have the packages.
  "${as_root[@]}" apt-get update -qq || true
  local i
  for i in "${!missing[@]}"; do
    missing[i]=$(available_name "${missing[i]}")
  done
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" ||
    echo "Could not install them. If something fails to load, run as root: apt-get install ${missing[*]}" >&2
}

# Whether one of the entry's names is installed.
is_installed() {
  local name names
  IFS='|' read -ra names <<<"$1"
  for name in "${names[@]}"; do
    [[ "$(dpkg-query -W -f '${db:Status-Status} ' "$name" 2>/dev/null)" =~ (^| )installed ]] && return 0
  done
  return 1
}

# The first of the entry's names that the package sources offer, or else the last.
available_name() {
  local name names
  IFS='|' read -ra names <<<"$1"
  for name in "${names[@]}"; do
    if apt-cache show "$name" >/dev/null 2>&1; then
      echo "$name"
      return
    fi
  done
  echo "${names[-1]}"
}
