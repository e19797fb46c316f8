#!/bin/bash
# Windowed frame benchmark, run by hand (never in CI): the game's frame time in the busiest shipped room and in
# generated rooms of 10 and 80 crew, uncapped at 540 x 960, each beside the minimal raylib program drawing the
# same floor, walls, crew and fans (of the game's ray count).
# Goals: the busiest shipped room and 10 crew at most 1.0x the minimal program's frame time; 80 crew at most 8 ms.
# Needs a display; without one it runs itself under xvfb-run. GAME_DLL points at another build to compare.
# PLAY_FRAMES (default 600) play frames are measured after 120 of warm-up; a run that falls short is run again longer.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi
play_frames=${PLAY_FRAMES:-600}
out=${OUT:-/tmp/ventshade-bench}
mkdir -p "$out"

dotnet build -c Release "$root/src/Desktop" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench/Ventshade.Bench" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench/MinimalRaylib" -v q -nologo >/dev/null
game=${GAME_DLL:-$root/src/Desktop/bin/Release/net10.0/ventshade.dll}
bench=$root/bench/Ventshade.Bench/bin/Release/net10.0/Ventshade.Bench.dll
minimal=$root/bench/MinimalRaylib/bin/Release/net10.0/minimal-raylib.dll

# "Tap to play" every half second until well past the loading screen, however slow the machine is today: a tap
# once playing only touches the joystick, which does not move the imposter without a drag.
python3 - "$out/tap.json" <<'PY'
import json, sys
taps = []
for i in range(40):
    t = 1.5 + i * 0.5
    taps += [{"t": t, "pointer": [270, 560], "down": True}, {"t": t + 0.1, "up": True}, {"t": t + 0.2, "pointer": [5, 5]}]
json.dump(taps, open(sys.argv[1], "w"))
PY

# play_room NAME FRAME_LOG ARGS...: runs the game until the frame log holds enough play frames.
play_room() {
  local name=$1 log=$2; shift 2
  local frames=$((play_frames * 3))
  for attempt in 1 2 3 4; do
    rm -rf "$out/save-$name"
    dotnet "$game" --save-dir "$out/save-$name" --seed 7 --ads-fake --uncapped --script "$out/tap.json" \
      --frames "$frames" --frame-log "$log" --screenshot "$out/room-$name.png" "$@" >/dev/null 2>&1 || true
    local played
    played=$(awk -F, 'NR > 1 && $7 == "Play"' "$log" | wc -l)
    [ "$played" -ge $((play_frames + 120)) ] && return 0
    frames=$((frames * 2))
  done
  echo "$name: only $played play frames after $frames frames" >&2
}

ratio() { python3 -c "import sys; print(f'{float(sys.argv[1]) / float(sys.argv[2]):.2f}x')" "$1" "$2"; }
game_median() { python3 "$root/bench/scripts/frame_log_summary.py" "$1" --frames "$play_frames" --median-only; }
# minimal_median ARGS...: runs the minimal program, shows its line and leaves its median frame time in $m.
minimal_median() {
  local line
  line=$(dotnet "$minimal" "$@" --frames "$play_frames")
  echo "$line"
  m=$(sed -E 's/.*median frame ([0-9.]+) ms.*/\1/' <<<"$line")
}

busiest=$(dotnet "$bench" busiest-shipped)
read -r room list level <<<"$busiest"
echo "{\"is_show_dailyreward\": false, \"level_room\": $list}" > "$out/remote-busiest.json"
play_room busiest "$out/frames-busiest.csv" --data-dir "$root/data" --level "$level" --remote-config "$out/remote-busiest.json"
echo "game, $room (list $list, level $level): $(python3 "$root/bench/scripts/frame_log_summary.py" "$out/frames-busiest.csv" --frames "$play_frames")"
minimal_median --room "$root/data/rooms/$room.json"
echo "  ratio $(ratio "$(game_median "$out/frames-busiest.csv")" "$m")"

for crew in 10 80; do
  data=$(dotnet "$bench" make-room "$crew")
  play_room "$crew" "$out/frames-$crew.csv" --data-dir "$data" --level 1
  echo "game, $crew crew: $(python3 "$root/bench/scripts/frame_log_summary.py" "$out/frames-$crew.csv" --frames "$play_frames")"
  minimal_median --crew "$crew"
  echo "  ratio $(ratio "$(game_median "$out/frames-$crew.csv")" "$m")"
done
