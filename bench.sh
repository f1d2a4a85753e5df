#!/usr/bin/env bash
# Measures a release build beside a floor measured in the same run. Arguments choose benchmarks by name; the run fails
# if a figure is over its limit. What it measures and how to read it: docs/performance.md.
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")"

source tools/install.sh
install_missing "${PLAY_PACKAGES[@]}" xvfb xdotool libxdamage1 iproute2

dotnet build tests/Benchmarks -c Release -v q --nologo
exec artifacts/bin/Benchmarks/release/DouDiZhu.Benchmarks "$@"
