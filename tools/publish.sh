#!/usr/bin/env bash
# Release builds: self-contained, one folder per platform under dist/, each with raylib's native library for that
# platform (from the Raylib-cs package) and the platform's icon files. The game's code is compiled ahead of time
# (ReadyToRun) as well as kept as IL: a start then runs machine code at once instead of compiling every method of the
# start-up and the menu first, which is most of a start once the content is kept.
#   tools/publish.sh                      every platform: linux-x64 win-x64 osx-x64 osx-arm64
#   tools/publish.sh linux-x64            only those named
set -euo pipefail
cd "$(dirname "$0")/.."

if [ "$#" -eq 0 ]; then
    set -- linux-x64 win-x64 osx-x64 osx-arm64
fi

files=$(mktemp -d)
trap 'rm -rf "$files"' EXIT
dotnet run -c Release --project tools/ReleaseFiles -- "$files" >/dev/null

for rid in "$@"; do
    folder="dist/tower-duel-${rid}"
    rm -rf "$folder"
    case "$rid" in
        osx-*) program="$folder/Tower Duel.app/Contents/MacOS" ;;
        linux-* | win-*) program="$folder" ;;
        *) echo "unknown platform: $rid (linux-x64, win-x64, osx-x64 or osx-arm64)" >&2; exit 2 ;;
    esac

    dotnet publish src/TowerDuel -c Release -r "$rid" --self-contained -p:DebugType=none -p:PublishReadyToRun=true -o "$program" >/dev/null

    case "$rid" in
        linux-*)
            cp -r "$files/icons" "$folder/icons"
            cp "$files/tower-duel.desktop" "$folder/tower-duel.desktop"
            cp tools/release/install-desktop-entry.sh "$folder/"
            ;;
        win-*)
            cp "$files/tower-duel.ico" "$folder/"
            ;;
        osx-*)
            mkdir -p "$folder/Tower Duel.app/Contents/Resources"
            cp "$files/tower-duel.icns" "$folder/Tower Duel.app/Contents/Resources/"
            cp tools/release/Info.plist "$folder/Tower Duel.app/Contents/"
            ;;
    esac

    echo "$folder: $(du -sh "$folder" | cut -f1)"
done
