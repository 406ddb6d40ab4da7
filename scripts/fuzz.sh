#!/usr/bin/env bash
# Input fuzzing: random pointer, drag and key input on every screen, headless in virtual time, for MINUTES
# game-minutes a screen (default 60: about seven game-hours in all) and SEEDS seeds (default 1).
set -uo pipefail
cd "$(dirname "$0")/.."
. scripts/program.sh
minutes="${1:-60}"
seeds="${2:-1}"
built tests/Hardpoint.Game.Tests "tests/Hardpoint.Game.Tests/bin/$configuration/net10.0/Hardpoint.Game.Tests.dll"

log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
runs=0
for seed in $(seq 1 "$seeds"); do
  HARDPOINT_FUZZ_MINUTES="$minutes" HARDPOINT_FUZZ_SEED="$seed" \
    dotnet test tests/Hardpoint.Game.Tests -c "$configuration" --no-build --nologo \
    --filter "FullyQualifiedName~InputFuzzTests" >"$log" 2>&1 || { status=1; grep -E "Error Message" -A4 "$log"; }
  runs=$((runs + $(grep -o 'Total: *[0-9]*' "$log" | grep -o '[0-9]*' || echo 0)))
done
echo "fuzz: $runs screen runs of $minutes game-minutes ($(awk "BEGIN { print $runs * $minutes / 60 }") game-hours), $([ $status -eq 0 ] && echo passed || echo FAILED)"
exit $status
