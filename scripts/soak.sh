#!/usr/bin/env bash
# Soak: the bots play the whole campaign ROUNDS times (default 20) in one headless run, with pauses, restarts
# and trips home; no exception may reach the log, the object count at each round's end must stay the same, and
# managed memory may not grow by more than a fifth from the second round (the first warms the caches) to the last.
#
# scripts/soak.sh --window [RUNS] [PARALLEL]: RUNS windowed 30-second mission runs (default 200) under Xvfb with the
# bots playing, PARALLEL at a time (default 4), missions in turn, every third run saving a screenshot; any run that
# dies of a signal (a native crash) or logs an exception fails the soak. PROGRAM=path runs another build.
set -uo pipefail
cd "$(dirname "$0")/.."
. scripts/program.sh

window_soak() {
  local runs="${1:-200}" parallel="${2:-4}" failures=0 run status
  program="${PROGRAM:-$program}"
  built src/Hardpoint.Desktop "$program"
  work=$(mktemp -d)
  trap 'rm -rf "$work"' EXIT
  one_run() {
    local n=$1 args=(--autoplay --level $(($1 % 10)) --seed "$1" --seconds 30 --data-dir "$work/data-$1")
    [ $((n % 3)) -eq 0 ] && args+=(--screenshot "$work/shot-$n.png")
    timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" "$program" "${args[@]}" >"$work/run-$n.log" 2>&1
    echo "$?" >"$work/run-$n.status"
  }
  for run in $(seq 1 "$runs"); do
    one_run "$run" &
    while [ "$(jobs -rp | wc -l)" -ge "$parallel" ]; do wait -n; done
  done
  wait
  for run in $(seq 1 "$runs"); do
    status=$(cat "$work/run-$run.status")
    if [ "$status" -ge 128 ] && [ "$status" -ne 255 ]; then
      echo "soak: run $run (mission $((run % 10))) died of signal $((status - 128)); its log ends:"; tail -5 "$work/run-$run.log"
      failures=$((failures + 1))
    elif [ "$status" -ne 0 ]; then
      echo "soak: run $run (mission $((run % 10))) exited with $status"; tail -3 "$work/run-$run.log"; failures=$((failures + 1))
    elif grep -q "Exception" "$work/run-$run.log"; then
      echo "soak: run $run logged an exception: $(grep -m1 Exception "$work/run-$run.log")"; failures=$((failures + 1))
    fi
  done
  echo "soak: $runs windowed runs of 30 s, $parallel at a time, $failures failed; $([ $failures -eq 0 ] && echo passed || echo FAILED)"
  [ "$failures" -eq 0 ]
}
if [ "${1:-}" = "--window" ]; then
  shift
  window_soak "$@"
  exit
fi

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
