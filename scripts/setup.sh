#!/usr/bin/env bash
# Installs the Debian packages that the game needs and this machine lacks.
# With --tests, also those that drive and close the real window on a virtual screen, take
# pictures of it and measure recorded sound.
set -euo pipefail

if ! command -v dotnet >/dev/null; then
  echo "Morvane needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Other systems bring their own OpenGL and fonts.
command -v dpkg-query >/dev/null || exit 0

packages=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-inter fonts-noto-cjk)
if [[ ${1:-} == --tests ]]; then
  packages+=(xvfb xauth xdotool x11-apps imagemagick sox python3)
fi

missing=()
for package in "${packages[@]}"; do
  status=$(dpkg-query --show --showformat='${db:Status-Status} ' "$package" 2>/dev/null || true)
  [[ " $status" == *" installed "* ]] || missing+=("$package")
done
((${#missing[@]} > 0)) || exit 0

as_root=()
if ((EUID != 0)); then
  if ! command -v sudo >/dev/null; then
    echo "As root, run this and try again: apt-get install ${missing[*]}" >&2
    exit 1
  fi
  as_root=(sudo)
fi

echo "Installing ${missing[*]}" >&2
"${as_root[@]}" apt-get update -qq >&2
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
  apt-get install -qq --yes --no-install-recommends "${missing[@]}" >&2
