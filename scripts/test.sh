#!/usr/bin/env bash
# Runs every test project and ends with one line "N passed, N failed, N skipped".
#   bash scripts/test.sh            everything, and the code-style check (what CI runs)
#   bash scripts/test.sh --quick    everything but the whole-catalogue solver runs and the style check (~1 min)
# Other arguments go to `dotnet test` (e.g. --filter 'FullyQualifiedName~Vent').
# Windowed smoke tests need a display: when none is set and Xvfb exists, the run gets one of its own.
set -uo pipefail
cd "$(dirname "$0")/.."

quick=0
args=()
for a in "$@"; do
  if [ "$a" = "--quick" ]; then quick=1; else args+=("$a"); fi
done
if [ "$quick" = 1 ]; then
  # The quick run narrows a filter of the caller's own, or is the only one.
  filtered=0
  for i in "${!args[@]}"; do
    if [ "${args[$i]}" = "--filter" ] && [ $((i + 1)) -lt ${#args[@]} ]; then
      args[$((i + 1))]="(${args[$((i + 1))]})&Run!=Catalogue"; filtered=1
    fi
  done
  [ "$filtered" = 1 ] || args+=(--filter "Run!=Catalogue")
fi

# xdotool lets a windowed test press real keys in the window.
missing=""
if [ -z "${DISPLAY:-}" ] && ! command -v Xvfb >/dev/null 2>&1; then missing="xvfb"; fi
if ! command -v xdotool >/dev/null 2>&1; then missing="$missing xdotool"; fi
if [ -n "$missing" ] && [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
  echo "installing$missing for the windowed tests"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $missing >/dev/null) || echo "$missing could not be installed; the windowed tests that need them will be skipped"
fi

log=$(mktemp)
style_failed=0
if [ "$quick" = 0 ]; then
  # The code style (.editorconfig: formatting and names) is checked as one more test.
  if ! dotnet format Ventshade.slnx --verify-no-changes --severity warn -v q >"$log" 2>&1; then
    style_failed=1
    echo "code style: these places differ from .editorconfig (\`dotnet format Ventshade.slnx\` mends most of them):"
    sed 's/ \[.*\]$//' "$log" | sort -u | head -40
  fi
fi

# A display of our own when none is set. The server picks a free display number itself (-displayfd) and says
# which: `xvfb-run -a` checks for a free number and then starts a server on it, so runs started side by side
# could end up on one server, and the first to finish took the display away from the others.
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null 2>&1; then
  number_file=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp -noreset 3>"$number_file" >/dev/null 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 1 100); do [ -s "$number_file" ] && break; sleep 0.1; done
  if [ -s "$number_file" ]; then
    export DISPLAY=":$(head -1 "$number_file")"
    trap 'kill "$xvfb_pid" 2>/dev/null' EXIT
  else
    echo "Xvfb did not start; the windowed tests will be skipped"
    kill "$xvfb_pid" 2>/dev/null
  fi
  rm -f "$number_file"
fi

dotnet test Ventshade.slnx --nologo -v q "${args[@]}" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; echo "the test run itself failed (build error or crash)"; fi
if [ "$quick" = 0 ]; then
  if [ "$style_failed" = 1 ]; then failed=$((failed + 1)); else passed=$((passed + 1)); fi
fi
echo "$passed passed, $failed failed, $skipped skipped"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
