#!/usr/bin/env bash
# Plays many headless games and prints the figures by which the game is balanced, as one JSON object:
# skilled campaigns from a new profile, idle players, and trials of every car and every starting weapon
# on one level. See docs/balance.md for what each figure means and the aims.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)

seeds=20 rounds=40 idle_rounds=3 trial_seeds=10 trial_level=1:0 jobs=6 out=""
usage="usage: $0 [--seeds N] [--rounds N] [--idle-rounds N] [--trial-seeds N] [--trial-level ZONE:LEVEL] [--jobs N] [--out DIR]"
while (($# > 0)); do
  case $1 in
    --seeds) seeds=$2 ;;
    --rounds) rounds=$2 ;;
    --idle-rounds) idle_rounds=$2 ;;
    --trial-seeds) trial_seeds=$2 ;;
    --trial-level) trial_level=$2 ;;
    --jobs) jobs=$2 ;;
    --out) out=$2 ;;
    *) echo "$usage" >&2; exit 2 ;;
  esac
  shift 2
done
out=${out:-$(mktemp -d -t morvane-balance.XXXXXX)}
mkdir -p "$out"

# The plays run from a copy, so that building again meanwhile changes neither code nor content under them.
dotnet build "$root/tools/Morvane.Playtest" --configuration Release --nologo --verbosity quiet >/dev/null
rm -rf "$out/bin"
cp -r "$root/artifacts/bin/Morvane.Playtest/release" "$out/bin"

cars=$(sed -n 's/^id: //p' "$root"/content/cars/*.yaml)
weapons=$(grep -l '!WeaponLevels' "$root"/content/weapons/*.yaml | xargs -n1 basename | sed 's/\.yaml$//')

# One play per line: a name for its files, then the arguments after `play`. A count of 0 leaves a kind out.
{
  for seed in $(seq 1 "$seeds"); do
    if ((rounds > 0)); then echo "skilled-$seed --driver skilled --seed $seed --rounds $rounds"; fi
    if ((idle_rounds > 0)); then echo "idle-$seed --driver idle --seed $seed --rounds $idle_rounds"; fi
  done
  for seed in $(seq 1 "$trial_seeds"); do
    for car in $cars; do
      echo "car-$car-$seed --driver skilled --seed $seed --rounds 1 --level $trial_level --car $car"
    done
    for weapon in $weapons; do
      echo "weapon-$weapon-$seed --driver skilled --seed $seed --rounds 1 --level $trial_level --weapon $weapon"
    done
  done
} >"$out/plays"

echo "Playing $(wc -l <"$out/plays") games, $jobs at a time, into $out" >&2
export out
xargs -P "$jobs" -L 1 sh -c '
  name=$0
  rm -rf "$out/data-$name"
  if ! timeout 3600 dotnet "$out/bin/Morvane.Playtest.dll" play --details --data-dir "$out/data-$name" "$@" \
    >"$out/$name.jsonl" 2>"$out/$name.err"; then
    echo "$name failed; see $out/$name.err" >&2
  fi
  rm -rf "$out/data-$name"
' <"$out/plays"

dotnet "$out/bin/Morvane.Playtest.dll" tally --cars "$(echo "$cars" | wc -w)" "$out"/*.jsonl
