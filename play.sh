#!/usr/bin/env bash
# Installs what is missing, builds, starts the local platform and opens the game.
set -euo pipefail

usage() {
  cat >&2 <<'TEXT'
Usage: ./play.sh [--data DIR] [--port N] [--debug] [--deployment FILE]
  --data DIR         where the accounts and the client's files are kept
  --port N           the local platform's first port (default 19810; 0 takes any free ports)
  --debug            start in the debug scene, with the consoles on F5 and F6
  --deployment FILE  play on other servers; no local platform is started
TEXT
  exit 2
}

root=$(dirname "$(readlink -f "$0")")
data=${XDG_DATA_HOME:-$HOME/.local/share}/doudizhu
deployment=
platform_options=()
while (($#)); do
  case $1 in
    --debug) platform_options+=(--debug); shift; continue ;;
    --data) data=${2:-} ;;
    --port) platform_options+=(--port "${2:-}") ;;
    --deployment) deployment=${2:-} ;;
    *) usage ;;
  esac
  shift 2 || usage
done

source "$root/tools/install.sh"
install_missing "${PLAY_PACKAGES[@]}"
echo "Building…"
dotnet msbuild "$root/tools/Play.slnf" -restore -m -p:Configuration=Release -v:q -nologo -nodeReuse:false
bin=$root/artifacts/bin

trap 'kill $(jobs -p) 2>/dev/null || true; wait' EXIT
trap 'exit 130' INT TERM

if [[ -z $deployment ]]; then
  source "$root/tools/platform.sh"
  start_platform "$bin/LocalPlatform/release/DouDiZhu.LocalPlatform.dll" "$data/platform" "${platform_options[@]}" ||
    exit 1
  deployment=$data/platform/deployment.json
fi

dotnet "$bin/Desktop/release/DouDiZhu.Desktop.dll" --deployment "$deployment" --data "$data/client" &
status=0
wait $! || status=$?
((status == 0)) || [[ ! -f $data/client/client.log ]] || echo "The game's log is in $data/client/client.log" >&2
exit $status
