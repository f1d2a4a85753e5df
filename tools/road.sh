#!/usr/bin/env bash
# Plays only the benchmark's road, the first launch through every panel and scene, and prints each longest frame in
# milliseconds against its limit: a quicker loop than `./bench.sh Client` while working on those frames. It fails when
# a frame is over its limit. Arguments: how many runs (1); --large plays it at 1920x1080 beside the floor's frame of
# each screen drawn whole, where it is played at the window's first size else; --events also prints, under each
# longest frame, what the runtime compiled and collected in it.
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")/.."

events=0 large=() runs=1
for argument in "$@"; do
    case $argument in
        --events) events=1 ;;
        --large) large=(--large) ;;
        *) runs=$argument ;;
    esac
done

dotnet build tests/Benchmarks -c Release -v q --nologo >/dev/null
SDL_AUDIO_DRIVER=dummy ROAD_EVENTS=$events exec artifacts/bin/Benchmarks/release/DouDiZhu.Benchmarks --road "$runs" "${large[@]}"
