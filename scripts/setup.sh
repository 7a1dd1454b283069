# Shared by ./play and ./test: what a fresh machine needs besides the .NET SDK.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# An entry such as "a|b" takes the first of its names that this release of the system knows.
game_packages=(libgl1 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-mplus "libasound2t64|libasound2")
test_packages=(xdotool xvfb xauth libgl1-mesa-dri libglx-mesa0 openbox)

# The package manager's locks. A system update, such as one that starts at boot, holds them for as long as it runs.
package_locks=(/var/lib/dpkg/lock-frontend /var/lib/dpkg/lock /var/lib/apt/lists/lock /var/cache/apt/archives/lock)
# How long to wait for the package manager to come free, in seconds.
package_lock_wait=300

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

  local missing as_root=()
  read -ra missing <<<"$(missing_of "$@")"
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  wait_for_package_manager
  # One unreachable source fails the update, yet the others may well have the packages.
  "${as_root[@]}" apt-get update -qq || true
  local i
  for i in "${!missing[@]}"; do
    missing[i]=$(available_name "${missing[i]}")
  done
  # The wait again, in case another program takes the package manager in the meantime.
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o "DPkg::Lock::Timeout=$package_lock_wait" \
    install -y -qq --no-install-recommends "${missing[@]}" ||
    echo "Could not install them. If something fails to load, run as root: apt-get install ${missing[*]}" >&2
}

# Says in one line, before the tests, that the window tests will fail for want of their screen.
report_missing_screen() {
  [ "$(uname)" = Linux ] && command -v apt-get >/dev/null || return 0
  local missing
  read -ra missing <<<"$(missing_of "${test_packages[@]}")"
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "The window tests will fail, as their screen lacks packages. As root: apt-get install ${missing[*]}" >&2
}

# Those of the named entries that are not installed.
missing_of() {
  local entry missing=()
  for entry in "$@"; do
    is_installed "$entry" || missing+=("$entry")
  done
  echo "${missing[*]}"
}

# Waits, for package_lock_wait seconds at most, while another program holds the package manager.
wait_for_package_manager() {
  local waited=0
  while package_manager_busy && ((waited < package_lock_wait)); do
    ((waited > 0)) || echo "Another program is using the package manager; waiting up to $package_lock_wait s for it."
    sleep 1
    ((waited += 1))
  done
}

# Whether a process holds one of the package manager's locks. The kernel lists the locks that are held in
# /proc/locks, which anyone may read, by device and inode. Only the inode is compared, because on a layered file
# system, as in a container, the device listed there may not be the one that stat reports.
package_manager_busy() {
  [ -r /proc/locks ] || return 1
  local lock inode
  for lock in "${package_locks[@]}"; do
    inode=$(stat -c %i "$lock" 2>/dev/null) || continue
    grep -q ":$inode " /proc/locks && return 0
  done
  return 1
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
