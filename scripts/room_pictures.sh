#!/usr/bin/env bash
# Renders every room of the first level list to a PNG (the level as it stands at the start menu's tap),
# then a contact sheet of them all: bash scripts/room_pictures.sh [OUT_DIR]
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-out/rooms}"
mkdir -p "$out"
dotnet build src/Desktop -v q --nologo >/dev/null
rooms=$(python3 -c "import json; print(len(json.load(open('data/levels.json'))['levelDatas'][0]['Levels']))")
tap=$(mktemp --suffix=.json)
# Close the daily reward that greets a new player (its cross), then tap to play.
echo '[{"t":2.6,"pointer":[470,160],"down":true},{"t":2.7,"pointer":[470,160],"up":true},
       {"t":3.4,"pointer":[270,450],"down":true},{"t":3.5,"pointer":[270,450],"up":true}]' > "$tap"
for n in $(seq 1 "$rooms"); do
  save=$(mktemp -d)
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Desktop --no-build -- \
    --level "$n" --seed 7 --frames 250 --script "$tap" --save-dir "$save" \
    --screenshot "$out/level_$(printf %02d "$n").png" >/dev/null 2>&1 || echo "level $n: no picture"
  rm -rf "$save"
done
rm -f "$tap"
/usr/bin/env -S PATH=/usr/bin:/bin python3 - "$out" <<'PY'
import sys, glob, os
try:
    from PIL import Image
except ImportError:
    print("contact sheet needs python3-pil"); sys.exit(0)
out = sys.argv[1]
files = sorted(glob.glob(os.path.join(out, "level_*.png")))
if not files: sys.exit(0)
thumbs = [Image.open(f).convert("RGB").resize((180, 320)) for f in files]
cols = 8
rows = (len(thumbs) + cols - 1) // cols
sheet = Image.new("RGB", (cols * 180, rows * 320), (20, 20, 20))
for i, t in enumerate(thumbs):
    sheet.paste(t, ((i % cols) * 180, (i // cols) * 320))
sheet.save(os.path.join(out, "contact_sheet.png"))
print(os.path.join(out, "contact_sheet.png"))
PY
