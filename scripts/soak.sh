#!/usr/bin/env bash
# Soak: the bots play the whole campaign ROUNDS times (default 20) in one headless run, with pauses, restarts
# and trips home; no exception may reach the log, the object count at each round's end must stay the same, and
# managed memory may not grow by more than a fifth from the second round (the first warms the caches) to the last.
set -uo pipefail
cd "$(dirname "$0")/.."
. scripts/program.sh
rounds="${1:-20}"
built tests/Hardpoint.Game.Tests "tests/Hardpoint.Game.Tests/bin/$configuration/net10.0/Hardpoint.Game.Tests.dll"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
status=0
HARDPOINT_SOAK_ROUNDS="$rounds" HARDPOINT_SOAK_REPORT="$work/report" \
  dotnet test tests/Hardpoint.Game.Tests -c "$configuration" --no-build --nologo \
  --filter "FullyQualifiedName~SoakTests" >"$work/test.log" 2>&1 || { status=1; grep -E "Error Message" -A6 "$work/test.log"; }
[ -s "$work/report" ] || { echo "soak: FAILED, no figures"; exit 1; }

last=$(tail -1 "$work/report")
verdict=$(awk -v rounds="$rounds" '
  { for (i = 1; i <= NF; i++) { split($i, kv, "="); v[NR, kv[1]] = kv[2] } }
  END {
    base = NR > 1 ? 2 : 1
    growth = v[NR, "managed_bytes"] / v[base, "managed_bytes"]
    printf "%d rounds (%d missions won), %.1f game-hours, objects %d -> %d, managed memory %.1f -> %.1f MB",
      NR, NR * 10, v[NR, "game_seconds"] / 3600, v[1, "objects"], v[NR, "objects"],
      v[base, "managed_bytes"] / 1048576, v[NR, "managed_bytes"] / 1048576
    if (growth > 1.2) printf " (grew by %d%%)", (growth - 1) * 100
    exit growth > 1.2
  }' "$work/report") || status=1
echo "soak: $verdict; $(echo "$last" | grep -o "pauses=.*"); $([ $status -eq 0 ] && echo passed || echo FAILED)"
exit $status
