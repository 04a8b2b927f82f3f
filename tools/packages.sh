# Sourced by the three commands. need PACKAGE... installs those of the Debian packages that are missing, or says how to.

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-quicksand)
SCREEN_PACKAGES=(xvfb xauth xdotool imagemagick)

need() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    as_root=(sudo -n)
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Run: sudo apt-get install ${missing[*]}" >&2
      return 1
    fi
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# build PROJECT CONFIGURATION says nothing unless it fails. The projects form a chain, so more build nodes only cost time.
build() {
  local output
  output=$(dotnet build "$1" -c "$2" -m:1 -v quiet --nologo 2>&1 </dev/null) || { awk '!seen[$0]++' <<<"$output" >&2; return 1; }
}

on_virtual_screen() {
  xvfb-run -a -s '-screen 0 1920x1080x24' "$@"
}
