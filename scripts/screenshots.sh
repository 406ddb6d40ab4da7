#!/usr/bin/env bash
# Makes the README gallery: runs the game under a virtual X screen once per shot and keeps a 640x360 PNG of its last
# frame. Needs xvfb; with ImageMagick the game draws at 1280x720 and the picture is shrunk (smoother edges), without
# it the game draws at 640x360 itself. Usage: scripts/screenshots.sh [DIR]   (default: docs/screenshots)
set -uo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-$root/docs/screenshots}")"
program="$root/src/Hardpoint.Desktop/bin/Release/net10.0/Hardpoint"
command -v xvfb-run >/dev/null || { echo "screenshots: xvfb-run is missing (Debian's xvfb)"; exit 1; }
dotnet build "$root/src/Hardpoint.Desktop" -c Release -v quiet -nologo >/dev/null || { echo "screenshots: build failed"; exit 1; }
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

if convert -version 2>/dev/null | grep -q ImageMagick; then size=(--width 1280 --height 720); else size=(--width 640 --height 360); fi
# A steady 30 frames a second keeps the bots' runs alike from one machine to the next, so the times below hold.
size+=(--fps 30)

# A player who has agreed to the privacy terms, finished the tutorial and won the first two missions, made by the
# bots in virtual time; the menu and shop shots start from copies of that profile.
"$program" --headless --autoplay --seed 1 --data-dir "$work/veteran" --seconds 150 >"$work/veteran.log" 2>&1
grep -q "tutorial=finished" "$work/veteran.log" || { echo "screenshots: could not make the veteran profile"; tail -5 "$work/veteran.log"; exit 1; }

# name | profile (fresh or veteran) | switches (a size here wins over the usual one) | game seconds to try | an element the picture must show | settings
# given through the environment. A name under states/ is a record of one screen state, kept beside the gallery. A bot's
# run differs a little from one machine to the next, so a shot of a short moment (the win panel shows for about a
# second after mission 0 is won) tries several times until the screen's element map lists what it must show.
shots=(
  "launch|fresh|--scene Launch|1"
  "main-menu|veteran|--scene MainMenu|2"
  "settings|fresh|--scene OverlayShowcase|2"
  "gun-shop|veteran|--scene UpgradeGun|3"
  "mission-0-cover|fresh|--scene GamePlay --level 0|5"
  "mission-1-aiming|fresh|--scene GamePlay --level 1 --gun 3 --autoplay --seed 1|9"
  "mission-7-running|fresh|--scene GamePlay --level 7 --gun 3 --autoplay --seed 1|9"
  "mission-9|fresh|--scene GamePlay --level 9|4"
  "explosion|fresh|--scene CharacterPreview/Props|2.75"
  "win-panel|fresh|--scene GamePlay --level 0 --gun 3 --autoplay --seed 1|8.6 8.2 9 7.8 9.4 7.4|Claim button"
  "feedback-hint|fresh|--scene FeedbackShowcase|4.5"
  "feedback-headshot|fresh|--scene FeedbackShowcase|6.5"
  "feedback-damage-low-health|fresh|--scene FeedbackShowcase|10"
  "menu-800x600|veteran|--scene MainMenu --width 800 --height 600|2"
  "menu-2560x1080|veteran|--scene MainMenu --width 2560 --height 1080|2"
  "states/consent|fresh|--scene CCPA|2"
  "states/consent-warning|fresh|--scene OverlayShowcase|5"
  "states/tutorial-menu|fresh|--scene OverlayShowcase|8"
  "states/tutorial-shop-upgrade|fresh|--scene OverlayShowcase|11"
  "states/tutorial-shop-purchase|fresh|--scene OverlayShowcase|14"
  "states/loading|veteran|--scene LoadingScene|2"
  "states/loading-offline|veteran|--autoplay --seed 1|9||HARDPOINT_Ads__IsTestAds=false HARDPOINT_Ads__ConnectivityProbeAddress=http://127.0.0.1:9/"
  "states/safe-area-console|veteran|--scene MainMenu --safe-area 120,0,1040,720 --console|2"
)

failures=0
for shot in "${shots[@]}"; do
  IFS='|' read -r name profile rest times needs settings <<<"$shot"
  read -r -a switches <<<"$rest"
  read -r -a environment <<<"${settings:-}"
  # A shot that names its own window size keeps only the usual pace, since a switch may be given once.
  shot_size=("${size[@]}")
  if [[ " ${switches[*]} " == *" --width "* ]]; then shot_size=(--fps 30); fi
  raw="$work/${name//\//-}.png"
  mkdir -p "$(dirname "$out/$name.png")"
  for seconds in $times; do
    data="$work/data-${name//\//-}-$seconds"
    if [ "$profile" = veteran ]; then cp -r "$work/veteran" "$data"; fi
    rm -f "$raw"
    log="$work/${name//\//-}"
    # A virtual screen now and then fails to open while another one starts; try again.
    for attempt in 1 2 3; do
      timeout 120 env "${environment[@]}" xvfb-run -a -s "-screen 0 2560x1440x24" "$program" "${shot_size[@]}" "${switches[@]}" --seconds "$seconds" \
        --data-dir "$data" --screenshot "$raw" --ui-map "$log.json" >"$log.log" 2>&1
      if [ -s "$raw" ]; then break; fi
    done
    if [ -z "${needs:-}" ] || grep -q "\"$needs\"" "$log.json" 2>/dev/null; then break; fi
    rm -f "$raw"
  done
  if [ ! -s "$raw" ]; then
    echo "screenshots: no picture for $name (see the log below)"; tail -5 "$work/${name//\//-}.log"
    failures=$((failures + 1)); continue
  fi
  if [ "${size[1]}" = 1280 ]; then
    convert "$raw" -resize 640x360 -strip -define png:compression-level=9 "$out/$name.png"
  else
    cp "$raw" "$out/$name.png"
  fi
  echo "screenshots: $name"
done
[ "$failures" -eq 0 ]
