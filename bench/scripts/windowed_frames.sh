#!/bin/bash
# Windowed frame benchmark, run by hand (never in CI): the game's frame time in generated rooms of 10 and 80
# crew, uncapped at 540 x 960, beside the minimal raylib program drawing the same content.
# Goals: 10 crew at most 1.0x the minimal program's frame time; 80 crew under 16.7 ms.
# Needs a display; without one it runs itself under xvfb-run. GAME_DLL points at another build to compare.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi
frames=${FRAMES:-900}
out=${OUT:-/tmp/ventshade-bench}
mkdir -p "$out"

dotnet build -c Release "$root/src/Desktop" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench/Ventshade.Bench" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench/MinimalRaylib" -v q -nologo >/dev/null
game=${GAME_DLL:-$root/src/Desktop/bin/Release/net10.0/ventshade.dll}
bench=$root/bench/Ventshade.Bench/bin/Release/net10.0/Ventshade.Bench.dll
minimal=$root/bench/MinimalRaylib/bin/Release/net10.0/minimal-raylib.dll
tap='[{"t":1.6,"pointer":[270,560],"down":true},{"t":1.7,"up":true},{"t":1.8,"pointer":[5,5]}]'
echo "$tap" > "$out/tap.json"

for crew in 10 80; do
  data=$(dotnet "$bench" make-room "$crew")
  rm -rf "$out/save-$crew"
  dotnet "$game" --save-dir "$out/save-$crew" --seed 7 --data-dir "$data" --level 1 --ads-fake --uncapped \
    --script "$out/tap.json" --frames "$frames" --frame-log "$out/frames-$crew.csv" --screenshot "$out/room-$crew.png" >/dev/null 2>&1
  echo "game, $crew crew: $(python3 "$root/bench/scripts/frame_log_summary.py" "$out/frames-$crew.csv")"
  dotnet "$minimal" --crew "$crew" --frames 600
done
