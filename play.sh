#!/usr/bin/env bash
# Installs what is missing, builds the game and starts it. Arguments go to the game.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

"$root/scripts/setup.sh"
exec dotnet run --configuration Release --project "$root/src/Morvane.Desktop" -- "$@"
