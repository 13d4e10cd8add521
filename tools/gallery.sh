#!/usr/bin/env bash
# Makes the screenshot gallery in docs/screenshots: builds Release once, plays the game in a real window
# under Xvfb once per picture set, and writes the pictures (JPEG 960x540 when ImageMagick's convert is
# there, else the PNGs as taken) with an index, docs/screenshots/README.md.
#
# Every race scene is shot at the same moment of an autopilot run; everything else comes from the play
# scripts in tools/gallery/. A script's header may hold "# args: ..." (extra game options) and
# "# prefs: NAME" (tools/gallery/NAME.prefs.json is the save it starts from; without it the save is
# fresh). A "#: text" line tells what the next screenshot shows; the index takes it from there.
#
#   tools/gallery.sh [SCRIPT-NAME...]   (no names: everything; names: only those scripts, no scenes)
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
scripts=$root/tools/gallery
out=$root/docs/screenshots
work=$(mktemp -d /tmp/nearmiss-gallery.XXXXXX)
trap 'rm -rf "$work"' EXIT

# Stored dates are culture text: write and read them in one fixed culture.
export LANG=C.UTF-8 LC_ALL=C.UTF-8

scene_seconds=10
seed=1
scenes=(01-HighwaySunny 02-City 03-Forest 04-Bridge 05-Docks 06-Desert 07-Raining 08-Cave 09-Snow 10-NightScene 11-Levels)
# A race scene started from the command line picks its scenery variant with the first draw of the seeded
# random numbers, new Random(seed).Next(0, 5): for seeds 0 to 12 that is the list below.
variant_of_seed=(3 1 3 1 4 1 4 1 4 2 4 2 4)
declare -A variants=(
  [01-HighwaySunny]="WheatFields Sunflowers Farmsteads WoodedHills Billboards"
  [02-City]="Downtown ShoppingStreet Park BrickBlocks Construction"
  [03-Forest]="PineForest BeechWood BirchGrove Clearing Stream"
  [04-Bridge]="Suspension CableStayed Arches Truss Viaduct"
  [05-Docks]="ContainerYard Quayside Warehouses TankFarm ShipBerth"
  [06-Desert]="Dunes Mesas CactusFlats Oasis GasStation"
  [07-Raining]="WetWoods TownEdge FloodedFields FarmHills Industrial"
  [08-Cave]="RockCave TiledTunnel Mine CrystalCave LavaCave"
  [09-Snow]="SnowyPines FrozenLake Chalets Crags SnowFarm"
  [10-NightScene]="OfficeTowers NeonStrip Suburb NightPort ParkWheel"
  [11-Levels]="Grandstands Banners DistanceBoards PitLane Arches"
)
variant_scene=02-City
variant_seed=4

# variant SCENE SEED: "index Name" of the scenery a run with that seed shows.
variant() {
  local k=${variant_of_seed[$2]}
  local names=(${variants[$1]})
  echo "$k ${names[$k]}"
}

# In this order the pictures are listed in the index.
plays=(
  first-run main-menu startup-notice daily-bonus garage selection cash credits
  outfit-car1 outfit-car5 outfit-car9
  challenge-won challenge-lost
  race-results race-pause race-bomb race-time-attack race-two-way
)

if [ $# -gt 0 ]; then plays=("$@"); scenes=(); fi

echo "Building Release..."
dotnet build "$root/src/NearMiss.Desktop" -c Release -nologo -v q >"$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
game=$root/src/NearMiss.Desktop/bin/Release/net10.0/NearMiss.dll

if convert -version 2>/dev/null | grep -q ImageMagick; then ext=jpg; else ext=png; echo "ImageMagick's convert not found: keeping PNG."; fi

mkdir -p "$out"
index=$work/index.md
: >"$index"

# keep PNG NAME DESCRIPTION: puts one picture into the gallery and its line into the index.
keep() {
  local png=$1 name=$2 text=$3
  [ -f "$png" ] || { echo "missing picture $png" >&2; exit 1; }
  if [ "$ext" = jpg ]; then
    convert "$png" -resize 960x540 -strip -quality 82 "$out/$name.jpg"
  else
    cp "$png" "$out/$name.png"
  fi
  echo "- [$name.$ext]($name.$ext): $text" >>"$index"
}

# play NAME ARGS...: one game run in the window with a save of its own; fails the gallery when the game does.
play() {
  local name=$1; shift
  local dir=$work/$name
  mkdir -p "$dir/save" "$dir/shots"
  echo "  $name"
  if ! NEARMISS_SCREENSHOT_DIR=$dir/shots xvfb-run -a -s "-screen 0 1280x720x24" \
      dotnet "$game" --save-dir "$dir/save" --seed "$seed" "$@" >"$dir/log" 2>&1; then
    echo "run $name failed:" >&2
    tail -n 5 "$dir/log" >&2
    exit 1
  fi
}

# A stored save with its placeholders filled in.
prefs() {
  local source=$scripts/$1.prefs.json target=$2
  [ -f "$source" ] || { echo "no prefs file $source" >&2; exit 1; }
  sed "s|@30_HOURS_AGO@|$(date -d '30 hours ago' '+%m/%d/%Y %H:%M:%S')|g" "$source" >"$target"
}

if [ ${#scenes[@]} -gt 0 ]; then
  echo "Race scenes, ${scene_seconds} s of autopilot, seed $seed:"
  echo "## Race scenes" >>"$index"
  echo >>"$index"
  for s in "${scenes[@]}"; do
    play "scene-$s" --scene "$s" --autopilot --seconds "$scene_seconds" --screenshot "$work/scene-$s/shot.png"
    keep "$work/scene-$s/shot.png" "scene-$s" "$s, one-way, ${scene_seconds} s into an autopilot run, seed $seed (scenery variant $(variant "$s" "$seed"))."
  done
  play "variant-$variant_scene" --scene "$variant_scene" --seed "$variant_seed" --autopilot --seconds "$scene_seconds" \
    --screenshot "$work/variant-$variant_scene/shot.png"
  keep "$work/variant-$variant_scene/shot.png" "scene-$variant_scene-seed$variant_seed" \
    "$variant_scene with seed $variant_seed: scenery variant $(variant "$variant_scene" "$variant_seed") instead of $(variant "$variant_scene" "$seed")."
  echo >>"$index"
fi

echo "Play scripts:"
for p in "${plays[@]}"; do
  file=$scripts/$p.play
  [ -f "$file" ] || { echo "no play script $file" >&2; exit 1; }
  args=$(sed -n 's/^# args:[[:space:]]*//p' "$file" | head -n 1)
  saved=$(sed -n 's/^# prefs:[[:space:]]*//p' "$file" | head -n 1)
  mkdir -p "$work/$p/save"
  if [ -n "$saved" ]; then prefs "$saved" "$work/$p/save/prefs.json"; fi
  # shellcheck disable=SC2086 # the args line is a list of options
  play "$p" --play "$file" $args
  {
    echo "## $p.play"
    echo
    # The script's first plain comment says what it plays.
    sed -n '/^# args:/d; /^# prefs:/d; s/^# //p' "$file" | head -n 1
    echo
  } >>"$index"
  # Each "#: text" describes the screenshot step that follows it.
  awk '/^#: / { text = substr($0, 4); next } /^screenshot / { print $2 "\t" text; text = "" }' "$file" |
    while IFS=$'\t' read -r shot text; do
      keep "$work/$p/shots/$shot.png" "$shot" "${text:-$shot}"
    done
  echo >>"$index"
done

if [ $# -eq 0 ]; then
  {
    echo "# Screenshots"
    echo
    echo "Made by \`tools/gallery.sh\` in the real window (1280x720 under Xvfb), scaled to 960x540. The race"
    echo "scenes come from autopilot runs; the rest from the play scripts in \`tools/gallery/\`, each with its own"
    echo "save (the \`*.prefs.json\` there). Run the script again to refresh every picture."
    echo
    echo "A race scene started from the command line takes its scenery variant from the seed, as the first"
    echo "random draw: new Random(seed).Next(0, 5). The race camera stays over the road's centre line, so a car"
    echo "in an outer lane is seen from the side and looks turned although it runs straight."
    echo
    cat "$index"
  } >"$out/README.md"
  echo "Wrote $out/README.md"
else
  echo "Only some scripts were run: README.md left as it was. Their lines:"
  cat "$index"
fi
ls -l "$out"
