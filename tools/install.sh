# Sourced by the scripts in the root folder.

# The fonts (Chinese, and colour emoji for what it lacks), and the X and GL libraries that the window loads.
PLAY_PACKAGES=(fonts-noto-cjk fonts-noto-color-emoji libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxext6
  libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)

# Installs those of the named Debian packages that are missing. Elsewhere it is the user's job.
install_missing() {
  command -v dotnet >/dev/null || { echo "Install the .NET 10 SDK first." >&2; exit 1; }
  command -v dpkg-query >/dev/null || return 0
  local missing=() package sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || sudo=(sudo)
  echo "Installing ${missing[*]}"
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
