#!/usr/bin/env bash
# Solves every level of the first list, writing each run as an input script, then plays each script back in
# the game headless and says whether the playback won the level too: bash scripts/replays_play_back.sh [DIR]
set -euo pipefail
cd "$(dirname "$0")/.."
dir="${1:-out/replays}"
mkdir -p "$dir"
dotnet build src/Desktop -v q --nologo >/dev/null
dotnet run --project tools/Solver -- --all --replay-dir "$dir" >/dev/null || true
remote=$(mktemp --suffix=.json)
echo '{"is_show_boss": true}' > "$remote"
play() {
  local replay=$1 remote=$2
  local name level save state
  name=$(basename "$replay" .json)
  level=$((10#$(echo "$name" | cut -d_ -f2)))
  save=$(mktemp -d)
  state="$save/state.json"
  # The solver's profile has played the bonus room a level offers; the playback's has too.
  echo "{\"version\":1,\"ints\":{\"bonus$level\":1,\"mashingHammer$level\":1}}" > "$save/prefs.json"
  local frames
  frames=$(python3 -c "import json,sys; print(int((json.load(open(sys.argv[1]))[-1]['t'] + 6) * 60))" "$replay")
  dotnet src/Desktop/bin/Debug/net10.0/ventshade.dll --headless --seed 7 --level "$level" --remote-config "$remote" \
    --script "$replay" --save-dir "$save" --frames "$frames" --state-out "$state" >/dev/null 2>&1 || true
  python3 - "$state" "$level" "$name" <<'PY'
import json, sys
state, level, name = sys.argv[1], int(sys.argv[2]), sys.argv[3]
try:
    d = json.load(open(state))
except Exception as e:
    print(f"{name}: no state ({e})"); sys.exit()
p = d["player"]
won = d["level"] == level + 1 and not p["isDead"]
print(f"{name}: {'won' if won else 'LOST'}" + ("" if won else f" (level {d['level']}, dead {p['isDead']} by {p['lastDeath']} at {p['position']})"))
PY
  rm -rf "$save"
}
export -f play
ls "$dir"/level_*.json | xargs -P "$(nproc)" -I{} bash -c 'play "$@"' _ {} "$remote" | sort
rm -f "$remote"
