#!/usr/bin/env bash
# Frame times in the real window, one environment after another, with the autopilot driving: median and
# 99th percentile of the wall frame time, the work per frame before the frame-rate cap, draw calls, the time
# from start to the first frame and the peak memory; then a player's start to the first menu frame. Needs a display (run under xvfb-run -a on a server).
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-30}
free_seconds=$(python3 -c "import sys; print(max(float(sys.argv[1]) / 3, 3))" "$seconds")
dotnet build src/NearMiss.Desktop -c Release -v q -nologo >/dev/null
game=src/NearMiss.Desktop/bin/Release/net10.0/NearMiss.dll
out=$(mktemp -d)
printf '%-16s %9s %9s %9s %9s %7s %9s %9s %8s %9s %8s\n' scene median_ms p99_ms work_ms game_ms calls triangles start_s peak_MB free_ms free_fps
for scene in MainMenuNew 01-HighwaySunny 02-City 03-Forest 04-Bridge 05-Docks 06-Desert 07-Raining 08-Cave 09-Snow 10-NightScene 11-Levels; do
  dotnet "$game" --scene "$scene" --autopilot --seconds "$seconds" --save-dir "$out/$scene" --report "$out/$scene.json" >/dev/null 2>&1 || true
  # Then a third as long with no cap: how fast the frames would come, the headroom over 60 a second.
  dotnet "$game" --scene "$scene" --autopilot --uncapped --seconds "$free_seconds" --save-dir "$out/$scene-free" --report "$out/$scene-free.json" >/dev/null 2>&1 || true
  python3 - "$out/$scene.json" "$scene" "$out/$scene-free.json" <<'PY'
import json, sys
def measures(path):
    try: return json.load(open(path)).get("measures", {})
    except (OSError, ValueError): return {}
m, free = measures(sys.argv[1]), measures(sys.argv[3])
print(f'{sys.argv[2]:<16} {m.get("frameMsMedian",0):9.2f} {m.get("frameMsP99",0):9.2f} {m.get("workMsMedian",0):9.2f} '
      f'{m.get("tickMsMedian",0):9.2f} {m.get("drawCallsMean",0):7.0f} {m.get("meshTrianglesMean",0):9.0f} {m.get("firstFrameSeconds",0):9.2f} {m.get("peakMemoryMB",0):8.0f} '
      f'{free.get("frameMsMedian",0):9.2f} {free.get("fpsMedian",0):8.1f}')
PY
done
# A player's start: the first scene, the loading screen and its waits, then the menu.
dotnet "$game" --seconds 10 --save-dir "$out/start" --report "$out/start.json" >/dev/null 2>&1 || true
python3 - "$out/start.json" <<'PY'
import json, sys
m = json.load(open(sys.argv[1])).get("measures", {})
print(f'start to the first menu frame (loading screen included): {m.get("firstMenuFrameSeconds",-1):.2f} s; '
      f'first frame {m.get("firstFrameSeconds",-1):.2f} s; peak {m.get("peakMemoryMB",0):.0f} MB')
PY

