#!/usr/bin/env bash
# Measures a release build. Arguments choose benchmarks by name; the run fails if a figure is over its limit.
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")"

dotnet build tests/Benchmarks -c Release -v q --nologo
exec artifacts/bin/Benchmarks/release/DouDiZhu.Benchmarks "$@"
