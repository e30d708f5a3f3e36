#!/usr/bin/env bash
# Makes the game that a player downloads, for each platform in the form that its players expect, and an archive of it.
# Both end up in artifacts/release.
#
#   scripts/publish.sh                  every platform: linux-x64 win-x64 osx-x64 osx-arm64
#   scripts/publish.sh win-x64 ...      only those named
#
# Windows: a folder with the windowed program, which carries the icon, its name and its version; zipped.
# macOS: Varnholt.app, with the content and settings in its resources; zipped, as Mac downloads are.
# Linux: a folder with a desktop entry, its icons and install.sh, which puts them in the menu; a tarball, which keeps
# the program executable.
#
# Each brings its own runtime, so a player needs nothing installed. None carries debug symbols. The icons are drawn
# from the crest in the content, and each download's shape is checked before it is archived.
set -euo pipefail
cd "$(dirname "$0")/.."

platforms=("$@")
if ((${#platforms[@]} == 0)); then platforms=(linux-x64 win-x64 osx-x64 osx-arm64); fi
version=$(sed -nE 's|.*<Version>(.+)</Version>.*|\1|p' Directory.Build.props)
release=artifacts/release
icons=artifacts/icons
mkdir -p "$release"

dotnet build tools/packager --configuration Release --verbosity quiet
packager() { dotnet artifacts/bin/Varnholt.Packager/release/Varnholt.Packager.dll "$@"; }
packager icons "$icons"

for platform in "${platforms[@]}"; do
  name="varnholt-$version-$platform"
  folder="$release/$name"
  rm -rf "${release:?}/$name" "$release/$name".*
  dotnet publish src/desktop --configuration Release --runtime "$platform" --self-contained --output "$folder" \
    -p:IconFolder="$PWD/$icons"

  case $platform in
    osx-*) packager bundle "$folder" "$platform" "$version" "$icons" ;;
    linux-*)
      cp scripts/download/varnholt.desktop scripts/download/install.sh "$folder/"
      for png in "$icons"/varnholt-*.png; do
        size=${png##*-}
        size=${size%.png}
        mkdir -p "$folder/icons/${size}x$size"
        cp "$png" "$folder/icons/${size}x$size/varnholt.png"
      done
      ;;
  esac
  packager shape "$folder" "$platform" "$version"

  case $platform in
    win-*) (cd "$release" && zip -qr "$name.zip" "$name") ;;
    osx-*) (cd "$folder" && zip -qry "../$name.zip" Varnholt.app) ;;
    *) tar -czf "$release/$name.tar.gz" -C "$release" "$name" ;;
  esac
done

du -sh "$release"/varnholt-"$version"-*
