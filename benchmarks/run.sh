#!/usr/bin/env bash
# The game's figures in one go: the headless race of the busiest traffic scene (ten minutes of game time
# with the autopilot, then with twice the traffic), then the real window in the menu and every race scene
# (see window.sh). Needs a display for the window half: xvfb-run -a -s "-screen 0 1280x720x24" bash benchmarks/run.sh
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-30}
echo "headless race, per race frame after a 20 s warm-up (bytes allocated per frame; gen0 collections; crashes restarted):"
dotnet run -c Release --project benchmarks/NearMiss.Benchmarks -v q -- race
echo
echo "window, ${seconds} s a scene with the autopilot (frame times in ms; start_s: start to first frame):"
bash benchmarks/window.sh "$seconds"
