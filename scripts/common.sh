# Shared by the scripts beside the solution, which source it from there.
export DOTNET_NOLOGO=1 DOTNET_CLI_UI_LANGUAGE=en DOTNET_CLI_TELEMETRY_OPTOUT=1

# The runtime takes the young generation's size from the environment alone. At 4 MB, rather than the half of the
# processor's cache that it would choose, a collection while the catalogue loads pauses the frames some 30 ms, not 50.
app_runtime=(DOTNET_GCgen0size=0x400000)

app_packages=(libgl1 libgl1-mesa-dri libfontconfig1 libxcursor1 libxi6 libxrandr2 libxss1 libxtst6 fonts-inter zenity xdg-utils)
screen_packages=(xvfb xauth x11-utils)

fail() {
  echo "$1" >&2
  exit 1
}

# Installs those of the given Debian packages that are missing, or says what to install.
need_packages() {
  command -v dotnet >/dev/null || fail "Install the .NET 10 SDK, so that 'dotnet' is on the PATH."
  command -v dpkg-query >/dev/null || return 0
  local installed missing=() sudo=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package; do
    grep -qxF "installed $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  echo "Installing ${missing[*]}" >&2
  { "${sudo[@]}" apt-get update -qq &&
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >&2 ||
    fail "Install these packages and try again: ${missing[*]}"
}

has_display() { [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; }

# Replaces the script by a command that runs on a virtual screen. The screen must outlive each window that closes on it.
on_virtual_screen() { exec xvfb-run -a -s '-screen 0 1920x1200x24 -noreset' "$@"; }
