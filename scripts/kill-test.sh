#!/usr/bin/env bash
# Durability: kills the headless campaign bot with SIGKILL at random moments, N times (default 200), and after
# each kill checks the store against the game's journal of writes: every write that returned is there, none torn.
# A profile whose campaign is finished starts again from nothing. Exit 0 when nothing was lost.
set -uo pipefail
cd "$(dirname "$0")/.."
. scripts/program.sh
kills="${1:-200}"
checker="tests/Hardpoint.StoreCheck/bin/$configuration/net10.0/Hardpoint.StoreCheck"
built src/Hardpoint.Desktop "$program"
built tests/Hardpoint.StoreCheck "$checker"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
data="$work/data"
failures=0
killed=0
writes=0
declare -A scenes=()
fail() { echo "kill-test: FAIL: $*"; failures=$((failures + 1)); }

run=0
while [ "$killed" -lt "$kills" ]; do
  run=$((run + 1))
  log="$work/run.log"
  "$program" --headless --autoplay --data-dir "$data" --write-journal "$data.journal" --seed "$run" --seconds 20000 \
    >"$log" 2>&1 &
  pid=$!
  # Start-up takes a few tenths of a second; a whole campaign about five seconds.
  sleep "$(printf '0.%03d' $((RANDOM % 1000)))"
  sleep $((RANDOM % 5))
  if kill -KILL "$pid" 2>/dev/null; then
    wait "$pid" 2>/dev/null
    killed=$((killed + 1))
    scene=$(grep -o 'Scene loaded: [A-Za-z]*' "$log" | tail -1 | cut -d' ' -f3)
    scenes[${scene:-starting}]=$(( ${scenes[${scene:-starting}]:-0} + 1 ))
  else
    wait "$pid"
  fi

  grep -q "Exception" "$log" && fail "run $run logged an exception: $(grep -m1 Exception "$log")"
  grep -q "preference store .* was damaged" "$log" && fail "run $run found the store damaged: $(grep -m1 "was damaged" "$log")"
  if ! check=$("$checker" "$data/preferences.db" "$data.journal"); then
    fail "after run $run: $check"
    cp -r "$data" "$data.journal" "${KEEP:-/tmp}/" 2>/dev/null
  fi
  # A finished campaign: start a fresh profile.
  if grep -q "^CAMPAIGN" "$log"; then
    writes=$((writes + $(grep -c '^done' "$data.journal")))
    rm -rf "$data" "$data.journal"
  fi
done
[ -f "$data.journal" ] && writes=$((writes + $(grep -c '^done' "$data.journal")))

where=""
for s in "${!scenes[@]}"; do where="$where $s=${scenes[$s]}"; done
echo "kill-test: $killed kills in $run runs (at:$where), $writes returned writes checked, $failures failures"
[ "$failures" -eq 0 ]
