#!/bin/bash
# Launch and memory benchmark, run by hand (never in CI), under Xvfb when no display is set:
#  - from the frame log of RUNS launches (medians printed): process start to the first window frame (goal: at
#    most 200 ms), to the first drawn frame of the Main scene (goal: at most 1.4 s, the loading screen's 1 s hold
#    included), and the first Main frame's own time (goal: at most 50 ms);
#  - resident memory of the windowed game after 30 s of play (goal: at most 1.2x the minimal raylib program's
#    after 30 s, measured next).
# GAME_DLL points at another build to compare; PUBLISHED=1 measures a ReadyToRun publish instead, PUBLISHED=aot a
# Native AOT one.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi
out=${OUT:-/tmp/ventshade-bench}
runs=${RUNS:-5}
mkdir -p "$out"

if [ "${PUBLISHED:-0}" = aot ]; then
  dotnet publish "$root/src/Desktop" -c Release -r linux-x64 -p:PublishAot=true -o "$out/publish-aot" -v q -nologo >/dev/null
  run_game() { "$out/publish-aot/ventshade" "$@"; }
elif [ "${PUBLISHED:-0}" = 1 ]; then
  dotnet publish "$root/src/Desktop" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$out/publish" -v q -nologo >/dev/null
  cp -r "$root/data" "$out/publish/" 2>/dev/null || true
  run_game() { "$out/publish/ventshade" "$@"; }
else
  dotnet build -c Release "$root/src/Desktop" -v q -nologo >/dev/null
  game=${GAME_DLL:-$root/src/Desktop/bin/Release/net10.0/ventshade.dll}
  run_game() { dotnet "$game" "$@"; }
fi
dotnet build -c Release "$root/bench/MinimalRaylib" -v q -nologo >/dev/null
minimal=$root/bench/MinimalRaylib/bin/Release/net10.0/minimal-raylib.dll

median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
ratio() { python3 -c "import sys; print(f'{float(sys.argv[1]) / float(sys.argv[2]):.2f}x')" "$1" "$2"; }
# Each launch of the game is followed at once by one of the minimal program, so both meet the same load on a
# shared machine; the ratio of the medians is the figure to compare between runs.
window=(); room=(); first=(); bare=()
for i in $(seq "$runs"); do
  rm -rf "$out/save-launch"
  run_game --save-dir "$out/save-launch" --data-dir "$root/data" --seed 7 --ads-fake --frames 150 --frame-log "$out/launch.csv" >/dev/null 2>&1
  window+=("$(awk -F, 'NR == 2 { print int($8); exit }' "$out/launch.csv")")
  room+=("$(awk -F, 'NR > 1 && $6 == "Main" { print int($8); exit }' "$out/launch.csv")")
  first+=("$(awk -F, 'NR > 1 && $6 == "Main" { printf "%.1f", $2 + $3; exit }' "$out/launch.csv")")
  bare+=("$(dotnet "$minimal" --frames 1 | sed -E 's/.*first frame ([0-9]+) ms.*/\1/')")
done
echo "first window frame (ms), $runs runs: ${window[*]}; median $(median "${window[@]}") ms; the minimal program's: ${bare[*]}; median $(median "${bare[@]}") ms; ratio $(ratio "$(median "${window[@]}")" "$(median "${bare[@]}")")"
echo "launch to first room frame (ms), $runs runs: ${room[*]}; median $(median "${room[@]}") ms"
echo "first Main frame, update and draw (ms), $runs runs: ${first[*]}; median $(median "${first[@]}") ms"

# 30 s of play: tap to play, then walk about now and then; the resident size is read from /proc at 31 s.
cat > "$out/walk.json" <<'JSON'
[{"t":1.6,"pointer":[270,560],"down":true},{"t":1.7,"up":true},
 {"t":3,"key":"D","down":true},{"t":4,"key":"D","up":true},{"t":6,"key":"W","down":true},{"t":7,"key":"W","up":true},
 {"t":10,"key":"A","down":true},{"t":11,"key":"A","up":true},{"t":15,"key":"S","down":true},{"t":16,"key":"S","up":true}]
JSON
rm -rf "$out/save-memory"
# exec in the subshell, so $! is the game's own process.
(run_game() { exec "$@"; }; if [ "${PUBLISHED:-0}" = aot ]; then run_game "$out/publish-aot/ventshade" --save-dir "$out/save-memory" --data-dir "$root/data" --seed 7 --ads-fake --script "$out/walk.json" --frames 1000000;
 elif [ "${PUBLISHED:-0}" = 1 ]; then run_game "$out/publish/ventshade" --save-dir "$out/save-memory" --data-dir "$root/data" --seed 7 --ads-fake --script "$out/walk.json" --frames 1000000;
 else run_game dotnet "$game" --save-dir "$out/save-memory" --data-dir "$root/data" --seed 7 --ads-fake --script "$out/walk.json" --frames 1000000; fi) >/dev/null 2>&1 &
pid=$!
sleep 31
rss=$(awk '/VmRSS/ { print int($2 / 1024) }' "/proc/$pid/status")
kill "$pid"; wait "$pid" 2>/dev/null || true
echo "game resident after 30 s of play: $rss MB"
line=$(dotnet "$minimal" --room "$root/data/rooms/room_01.json" --seconds 30)
echo "$line"
python3 -c "import sys; print(f'  ratio {float(sys.argv[1]) / float(sys.argv[2]):.2f}x')" "$rss" "$(sed -E 's/.*resident ([0-9.]+) MB.*/\1/' <<<"$line")"
