#!/usr/bin/env bash
# Installs the Debian packages that the game needs and this machine lacks.
# With --tests, also those that drive and close the real window on a virtual screen under a window manager, take
# pictures of it, measure recorded sound, mount a disk that fails chosen calls, make a disk of
# another file system, read the words of a window, and build a library that watches what the game calls
# on its display.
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
  packages+=(xvfb xauth xdotool x11-apps x11-utils imagemagick openbox tesseract-ocr tesseract-ocr-rus sox python3 python3-fusepy fuse3 btrfs-progs gcc libc6-dev)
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

# A machine that updates itself at its first start holds these for minutes, and apt-get gives up at once.
locks=(/var/lib/dpkg/lock-frontend /var/lib/dpkg/lock /var/lib/apt/lists/lock /var/cache/apt/archives/lock)
patience=600

# Prints "PROCESS-ID FILE" for the first of the locks that a process holds, as /proc/locks names it.
holder() {
  local lock id
  for lock in "${locks[@]}"; do
    [[ -e $lock ]] || continue
    id=$(printf '%02x:%02x:%d' "$(stat -c %Hd "$lock")" "$(stat -c %Ld "$lock")" "$(stat -c %i "$lock")")
    awk -v id="$id" -v lock="$lock" '$(NF - 2) == id && $2 != "->" { print $(NF - 3), lock; exit 1 }' \
      /proc/locks || return 0
  done
  return 1
}

wait_for_other_installs() {
  local waited=0 pid lock
  while read -r pid lock < <(holder); do
    if ((waited == 0)); then
      echo "Waiting for another install to finish ($(cat "/proc/$pid/comm" 2>/dev/null || echo "process $pid")" \
        "holds $lock), for up to $((patience / 60)) minutes." >&2
    fi
    if ((waited >= patience)); then
      echo "Another install still holds $lock after $((patience / 60)) minutes. Try again once it has" \
        "finished." >&2
      exit 1
    fi
    sleep 2
    waited=$((waited + 2))
  done
}

# Another install may start between the wait and apt-get's own locking; at the packages' lock, apt-get then
# waits as well.
apt=(apt-get -o "DPkg::Lock::Timeout=$patience")
echo "Installing ${missing[*]}" >&2
wait_for_other_installs
"${as_root[@]}" "${apt[@]}" update -qq >&2
wait_for_other_installs
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
  "${apt[@]}" install -qq --yes --no-install-recommends "${missing[@]}" >&2
