#!/usr/bin/env bash
# Windowed smoke run of the desktop host under a virtual X screen: a plain start must go from the title to the
# menu, the showcase must draw a real picture, and the switch and display errors must give their exit codes.
# Installs nothing (.ci/run does that).
set -uo pipefail
cd "$(dirname "$0")/.."

. scripts/program.sh
built src/Hardpoint.Desktop "$program"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
shot="$work/shots/showcase.png"
failures=0
fail() { echo "smoke: FAIL: $*"; failures=$((failures + 1)); }

# The game's own start: the title for five seconds, then the menu, which sends a new player on to consent.
timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" "$program" --seconds 7 --data-dir "$work/game" >"$work/game.log" 2>&1
status=$?
[ "$status" -eq 0 ] || { fail "the plain start exited with $status"; cat "$work/game.log"; }
scenes=$(sed -n 's/^Scene loaded: //p' "$work/game.log" | tr '\n' ' ')
[ "$scenes" = "Launch MainMenu CCPA " ] || fail "a plain start loaded '$scenes', not the title, the menu and consent"

timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" "$program" --scene EngineShowcase --seconds 3 --screenshot "$shot" \
  --data-dir "$work/data" >"$work/run.log" 2>&1
status=$?
[ "$status" -eq 0 ] || { fail "the showcase run exited with $status"; cat "$work/run.log"; }
grep -q "Scene loaded: EngineShowcase" "$work/run.log" || fail "the log does not name the scene it loaded"

if [ ! -s "$shot" ]; then
  fail "no screenshot at $shot"
elif command -v identify >/dev/null; then
  colours=$(identify -format %k "$shot")
  [ "${colours:-0}" -gt 100 ] || fail "the screenshot has only ${colours:-0} colours"
else
  # Without ImageMagick: a picture of one colour compresses to a few kilobytes.
  [ "$(stat -c %s "$shot")" -gt 20000 ] || fail "the screenshot is too small to hold a picture"
fi

"$program" --bogus >/dev/null 2>"$work/bogus.err"
status=$?
[ "$status" -eq 2 ] || fail "--bogus exited with $status, not 2"
grep -q "unknown switch '--bogus'" "$work/bogus.err" || fail "--bogus did not say what was wrong"

env -u DISPLAY "$program" --seconds 1 >/dev/null 2>"$work/nodisplay.err"
status=$?
[ "$status" -eq 1 ] || fail "a run without a display exited with $status, not 1"

timeout 60 env -u DISPLAY "$program" --headless --scene EngineShowcase --seconds 5 >/dev/null 2>&1
status=$?
[ "$status" -eq 0 ] || fail "the headless run exited with $status"

if [ "$failures" -eq 0 ]; then
  echo "smoke: passed (title to menu; showcase drawn with ${colours:-many} colours; --bogus exits 2; no display exits 1; headless exits 0)"
fi
[ "$failures" -eq 0 ]
