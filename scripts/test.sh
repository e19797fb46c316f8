#!/usr/bin/env bash
# Runs every test project and ends with one line "N passed, N failed".
# Windowed smoke tests need a display: when none is set and xvfb-run exists, the run goes under Xvfb.
set -uo pipefail
cd "$(dirname "$0")/.."

# xdotool lets a windowed test press real keys in the window.
missing=""
if [ -z "${DISPLAY:-}" ] && ! command -v xvfb-run >/dev/null 2>&1; then missing="xvfb"; fi
if ! command -v xdotool >/dev/null 2>&1; then missing="$missing xdotool"; fi
if [ -n "$missing" ] && [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
  echo "installing$missing for the windowed tests"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $missing >/dev/null) || echo "$missing could not be installed; the windowed tests that need them will be skipped"
fi

log=$(mktemp)
run() { dotnet test Ventshade.slnx --nologo -v q "$@" 2>&1 | tee "$log"; }
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "dotnet test Ventshade.slnx --nologo -v q $* 2>&1" | tee "$log"
  status=${PIPESTATUS[0]}
else
  run "$@"
  status=${PIPESTATUS[0]}
fi

passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; echo "the test run itself failed (build error or crash)"; fi
echo "$passed passed, $failed failed, $skipped skipped"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
