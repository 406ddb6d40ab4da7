#!/usr/bin/env bash
# Writes every synthesised sound as a WAV file (default: ./sounds) and, when sox is installed, prints its stats.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-sounds}"
dotnet run --project "$root/bench/Hardpoint.Bench" -c Release -- --export-sounds "$out"
if command -v sox >/dev/null; then
  for f in "$out"/*.wav; do
    printf '%-24s' "$(basename "$f")"
    sox "$f" -n stats 2>&1 | awk '/Pk lev dB|RMS lev dB|Length s|Flat factor|Pk count/ {printf "  %s", $0} END {print ""}' | tr -s ' '
  done
fi
