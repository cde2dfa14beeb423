#!/usr/bin/env bash
# Takes the README's pictures with the game's own --screenshot, under a virtual display when none is
# set. Run by hand from the repository root: bash tools/screenshots.sh  (needs xvfb-run; ImageMagick's
# convert, where present, shrinks them to 640x360). Every run is scripted, so the pictures repeat.
set -euo pipefail
cd "$(dirname "$0")/.."
out=docs/screenshots
mkdir -p "$out"
dotnet build -c Release src/Wildkin.Desktop >/dev/null

shoot() {
  local name=$1; shift
  local data; data=$(mktemp -d)
  local run=(dotnet run --no-build -c Release --project src/Wildkin.Desktop -- --data-dir "$data" --seed 3 --shadows high "$@" --screenshot "$out/$name.png")
  if [ -n "${DISPLAY:-}" ]; then "${run[@]}" >/dev/null; else xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}" >/dev/null; fi
  rm -rf "$data"
  if command -v convert >/dev/null 2>&1; then convert "$out/$name.png" -resize 640x360 "$out/$name.png"; fi
  echo "$out/$name.png"
}

shoot menu --scene MainMenu --set PrivacyPolicy=1 --press Space@5 --frames 90
shoot characters --frames 1000 --click AcceptPolicy@320 --click PlayLevel@900 --click playCareerMode@910 --click NextPlayer@960
shoot day --scene MainScene --set T=1 --click infoBoxOk@420 --hold A@430-470 --hold W@471-700 --frames 710
# The hunt key held: a warning triangle over each hunter, a pin over each prey.
shoot hunt --scene MainScene --set Quest=6 --set T=1 --click infoBoxOk@363 --hold Q@364-366 --frames 366
