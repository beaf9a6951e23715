#!/usr/bin/env bash
set -euo pipefail
cd "$(dirname "$0")"
dotnet build -v q
dotnet test --no-build
