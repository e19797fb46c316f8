#!/usr/bin/env python3
"""Summarises a --frame-log CSV: medians of one flow state's frames (play by default) after a warm-up.

usage: frame_log_summary.py FILE [--state NAME] [--skip N] [--frames N] [--launch] [--median-only]
  --state NAME  the frames of that flow state (default Play; PrePlay is the start menu)
  --skip N   frames of the state to leave out at the start (default 120: the runtime warms up)
  --frames N at most N play frames after those (default: all)
  --median-only  print only the median frame time in ms
  --launch   also print the time from the process start to the first frame of the Main scene
"""
import csv
import statistics
import sys


def main(argv):
    path = argv[1]
    skip = int(argv[argv.index("--skip") + 1]) if "--skip" in argv else 120
    with open(path, newline="") as f:
        rows = list(csv.DictReader(f))
    if "--launch" in argv:
        main_rows = [r for r in rows if r["scene"] == "Main"]
        if main_rows:
            print(f"launch to first room frame: {float(main_rows[0]['since_start_ms']):.0f} ms")
    state = argv[argv.index("--state") + 1] if "--state" in argv else "Play"
    play = [r for r in rows if r["state"] == state][skip:]
    if "--frames" in argv:
        play = play[:int(argv[argv.index("--frames") + 1])]
    if not play:
        print(f"no {state} frames")
        return 1
    def med(key):
        return statistics.median(float(r[key]) for r in play)
    total = statistics.median(float(r["update_ms"]) + float(r["draw_ms"]) + float(r["present_ms"]) for r in play)
    if "--median-only" in argv:
        print(f"{total:.3f}")
        return 0
    steady = sum(1 for r in play if int(r["allocated_bytes"]) == 0)
    print(f"{state} frames {len(play)}: median frame {total:.2f} ms (update {med('update_ms'):.3f}, draw {med('draw_ms'):.2f}, "
          f"present {med('present_ms'):.2f}), median bytes {med('allocated_bytes'):.0f}, {steady} frames allocated nothing")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
