#!/usr/bin/env bash
# Installs what is missing, builds with warnings as errors, checks the format and runs every test.
# Arguments go to "dotnet test", as in: ./test.sh --filter Shanghai
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")"

source tools/install.sh
install_missing "${PLAY_PACKAGES[@]}" xvfb xdotool xclip libegl1 libegl-mesa0

dotnet build -v q --nologo
dotnet format --verify-no-changes --no-restore
dotnet test --no-build --nologo "$@"
