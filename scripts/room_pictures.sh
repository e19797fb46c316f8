#!/usr/bin/env bash
# Renders every room of the first level list to a PNG (the level just after the start menu's tap to play, in a
# 540x960 window), then a contact sheet of them all: bash scripts/room_pictures.sh [OUT_DIR]
# Each level runs with a profile that has played the bonus room offered at it and seen the wheel that opens
# itself once, and with the daily reward's greeting switched off, so the picture is the level's own room; the
# game's state at the end is checked to say so, and a level is tried once more when it is not (a busy machine
# can make the tap to play come before the menu is up).
# Needs xvfb-run, python3, and PIL (python3-pil) or ImageMagick's montage for the sheet. Any failure is an error.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-out/rooms}"
jobs="${ROOM_PICTURE_JOBS:-4}"

fail() { echo "room_pictures: $*" >&2; exit 1; }
for tool in xvfb-run python3 dotnet; do command -v "$tool" >/dev/null || fail "$tool is missing"; done
if python3 -c "import PIL" 2>/dev/null; then sheet_tool=pil
elif command -v montage >/dev/null; then sheet_tool=montage
else fail "the contact sheet needs python3-pil or ImageMagick's montage"; fi

mkdir -p "$out"
rm -f "$out"/level_*.png "$out"/contact_sheet.png
dotnet build src/Desktop -v q --nologo >/dev/null || fail "the game does not build"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Tap to play once the menu is up.
cat > "$work/tap.json" <<'JSON'
[{"t":3.4,"pointer":[270,450],"down":true},{"t":3.5,"pointer":[270,450],"up":true}]
JSON
echo '{"is_show_dailyreward": false}' > "$work/remote.json"
# One line per level: its number and the room it should show.
python3 - > "$work/levels.txt" <<'PY'
import json
levels = json.load(open("data/levels.json"))["levelDatas"][0]["Levels"]
for n, room in enumerate(levels, 1):
    print(n, room)
PY

picture() {
  shot "$@" >/dev/null || shot "$@"
}

shot() {
  local n=$1 room=$2 work=$3 out=$4
  local save="$work/save_$n" png="$out/level_$(printf %02d "$n").png"
  rm -rf "$save" && mkdir -p "$save"
  printf '{"version":1,"ints":{"bonus%d":1,"mashingHammer%d":1},"strings":{"i_f_s":"fist"}}' "$n" "$n" > "$save/prefs.json"
  if ! xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Desktop --no-build -- \
      --level "$n" --seed 7 --frames 250 --window-size 540x960 --script "$work/tap.json" --save-dir "$save" --remote-config "$work/remote.json" \
      --screenshot "$png" --state-out "$save/state.json" >"$save/log.txt" 2>&1; then
    echo "level $n: the game failed (log: $(tail -n 3 "$save/log.txt" | tr '\n' ' '))"; return 1
  fi
  [ -s "$png" ] || { echo "level $n: no picture"; return 1; }
  python3 - "$save/state.json" "$n" "$room" <<'PY' || return 1
import json, sys
state, n, room = json.load(open(sys.argv[1])), sys.argv[2], sys.argv[3]
shown = (state.get("room") or {}).get("name")
over = [name for name in ("luckySpin", "dailyReward") if (state.get(name) or {}).get("visible")]
if shown != room or over or state.get("gameState") != "Play":
    print(f"level {n}: the picture shows {shown} ({state.get('gameState')}, open: {', '.join(over) or 'nothing'}), not {room} in play")
    sys.exit(1)
PY
}
export -f picture shot
if ! xargs -P "$jobs" -L 1 bash -c 'picture "$0" "$1" "$2" "$3"' < <(sed "s|\$| $work $out|" "$work/levels.txt"); then
  fail "some levels have no true picture (above)"
fi

files=("$out"/level_*.png)
sheet="$out/contact_sheet.png"
if [ "$sheet_tool" = pil ]; then
  python3 - "$sheet" "${files[@]}" <<'PY'
import sys
from PIL import Image, ImageDraw
sheet_path, files = sys.argv[1], sys.argv[2:]
thumbs = [Image.open(f).convert("RGB").resize((180, 320)) for f in files]
cols = 8
rows = (len(thumbs) + cols - 1) // cols
sheet = Image.new("RGB", (cols * 180, rows * 320), (20, 20, 20))
for i, t in enumerate(thumbs):
    sheet.paste(t, ((i % cols) * 180, (i // cols) * 320))
sheet.save(sheet_path)
PY
else
  montage "${files[@]}" -resize 180x320 -tile 8x -geometry +2+2 -background '#141414' "$sheet"
fi
[ -s "$sheet" ] || fail "no contact sheet was written"
echo "$sheet"
