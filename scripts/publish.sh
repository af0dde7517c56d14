#!/usr/bin/env bash
# Builds self-contained folders of the game, which need no .NET installed and run from any working
# directory: artifacts/publish/RID/Morvane.Desktop[.exe]. Arguments name the targets.
# usage: publish.sh [RID...]   (default: linux-x64 win-x64 osx-x64)
set -euo pipefail
cd "$(dirname "$0")/.."

targets=("$@")
((${#targets[@]})) || targets=(linux-x64 win-x64 osx-x64)
for target in "${targets[@]}"; do
  echo "== $target"
  dotnet publish src/Morvane.Desktop --configuration Release --runtime "$target" --self-contained \
    --output "artifacts/publish/$target"
done
