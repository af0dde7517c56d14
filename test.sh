#!/usr/bin/env bash
# Installs what is missing and runs all tests. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"

scripts/setup.sh --tests
exec dotnet test Morvane.slnx --configuration Release "$@"
