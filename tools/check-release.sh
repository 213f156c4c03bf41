#!/usr/bin/env bash
# Starts the published Linux build as a player would, with no .NET SDK on PATH: three bot battles headless, then a
# window screenshot (on $DISPLAY), each checked. Prints the build's size and its start-up times.
#   tools/check-release.sh [FOLDER]       default dist/tower-duel-linux-x64 (made by tools/publish.sh linux-x64)
set -euo pipefail
cd "$(dirname "$0")/.."
folder=$(cd "${1:-dist/tower-duel-linux-x64}" && pwd)
program="$folder/TowerDuel"
[ -x "$program" ] || { echo "no published program at $program: run tools/publish.sh linux-x64 first" >&2; exit 1; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Only the system's own folders: no dotnet, no SDK.
run() { env -i DOTNET_ROOT=/nonexistent PATH=/usr/bin:/bin HOME="$work/home" TMPDIR="$work" ${DISPLAY:+DISPLAY="$DISPLAY"} "$program" "$@"; }
if env -i PATH=/usr/bin:/bin sh -c 'command -v dotnet' >/dev/null; then
    echo "note: a dotnet is on the system PATH; the build is self-contained and does not use it"
fi

echo "size: $(du -sh "$folder" | cut -f1) in $(find "$folder" -type f | wc -l) files, $(tar -C "$folder" -czf - . | wc -c | awk '{printf "%.1f MB", $1 / 1048576}') compressed"

start=$(date +%s%N)
run --headless --after 0.1 --data-dir "$work/start" >/dev/null
echo "headless start to exit (--after 0.1): $(( ($(date +%s%N) - start) / 1000000 )) ms"

out=$(run --headless --simulate 3 --seed 1 --data-dir "$work/bot")
echo "$out" | tail -1
[ "$(echo "$out" | grep -c '^battle ')" -eq 3 ] || { echo "the published program did not play three battles" >&2; exit 1; }

if [ -n "${DISPLAY:-}" ]; then
    start=$(date +%s%N)
    run --screenshot "$work/shot.png" --after 1 --mute --data-dir "$work/shot" >/dev/null
    echo "window start to screenshot and exit (--after 1): $(( ($(date +%s%N) - start) / 1000000 )) ms"
    bytes=$(wc -c < "$work/shot.png")
    # A blank or black frame compresses to a few kilobytes; the menu is far richer.
    [ "$bytes" -gt 100000 ] || { echo "the screenshot is nearly empty ($bytes bytes)" >&2; exit 1; }
    [ -n "${KEEP_SHOT:-}" ] && cp "$work/shot.png" "$KEEP_SHOT"
    echo "screenshot: $bytes bytes"
else
    echo "no display: the window check is skipped"
fi
echo "release check passed"
