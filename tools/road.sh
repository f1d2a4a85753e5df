#!/usr/bin/env bash
# Plays only the benchmark's road, the first launch through every panel and scene, and prints each longest frame in
# milliseconds: a quicker loop than `./bench.sh Client` while working on those frames. Arguments: how many runs (1);
# --events first also prints, under each longest frame, what the runtime compiled and collected in it.
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")/.."

events=0
if [[ ${1:-} == --events ]]; then
    events=1
    shift
fi

dotnet build tests/Benchmarks -c Release -v q --nologo >/dev/null
runs=${1:-1}
for ((run = 1; run <= runs; run++)); do
    folder=$(mktemp -d /tmp/doudizhu-road-XXXXXX)
    exec {fd}< <(Xvfb -displayfd 1 -screen 0 1920x1080x24 -noreset -nocursor 2>/dev/null)
    xvfb=$!
    read -r -u "$fd" display
    DISPLAY=":$display" WAYLAND_DISPLAY= SDL_AUDIO_DRIVER=dummy DOTNET_TieredCompilation=1 ROAD_EVENTS=$events \
        artifacts/bin/Benchmarks/release/DouDiZhu.Benchmarks --inside TheRoad "$folder" || status=$?
    kill "$xvfb"
    exec {fd}<&-
    if [[ -f $folder/road.json ]]; then
        python3 -c 'import json,sys
road = json.load(open(sys.argv[1]))
for kind, limit in (("LongestPanelFrame", 25), ("LongestSceneFrame", 50)):
    for name, ms in road[kind].items():
        print("%8.2f ms  %s%s" % (ms, name, "  OVER" if ms > limit else ""))' "$folder/road.json"
    fi
    [[ ! -f $folder/road-events.txt ]] || cat "$folder/road-events.txt"
    rm -rf "$folder"
    [[ ${status:-0} == 0 ]] || exit "$status"
    echo
done
