# Sourced by play.sh: starts the local platform.

# start_platform DLL FOLDER [OPTION...]: starts the built platform on the data folder in the background, and returns
# once it listens, which is when its deployment.json is there. Fails if the platform ends first; it has said why.
start_platform() {
  local dll=$1 folder=$2
  shift 2
  mkdir -p "$folder" 2>/dev/null || true
  # A deployment.json that a dead platform left would be taken for the new one's, so it goes. A platform that holds
  # the lock is alive, and its file stays: the new one is left to say why it can't start, as for a folder that can't
  # be written.
  if ! flock -n "$folder/platform.lock" rm -f "$folder/deployment.json" 2>/dev/null; then
    dotnet "$dll" --data "$folder" "$@"
    return 1
  fi
  dotnet "$dll" --data "$folder" "$@" &
  until [[ -f $folder/deployment.json ]]; do
    kill -0 $! 2>/dev/null || return 1
    sleep 0.05
  done
}
