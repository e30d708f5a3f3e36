#!/usr/bin/env bash
# Makes the game that a player downloads: for each platform a folder that runs from wherever it is put, with its
# content and settings beside the program, and an archive of the folder. Both end up in artifacts/release.
#
#   scripts/publish.sh                  every platform: linux-x64 win-x64 osx-x64 osx-arm64
#   scripts/publish.sh win-x64 ...      only those named
#
# Each folder brings its own runtime, so a player needs nothing installed. It carries no debug symbols.
set -euo pipefail
cd "$(dirname "$0")/.."

platforms=("$@")
if ((${#platforms[@]} == 0)); then platforms=(linux-x64 win-x64 osx-x64 osx-arm64); fi
version=$(sed -nE 's|.*<Version>(.+)</Version>.*|\1|p' Directory.Build.props)
release=artifacts/release
mkdir -p "$release"

for platform in "${platforms[@]}"; do
  name="varnholt-$version-$platform"
  rm -rf "${release:?}/$name" "$release/$name".*
  dotnet publish src/desktop --configuration Release --runtime "$platform" --self-contained --output "$release/$name"

  # Windows opens a zip by itself; elsewhere a tarball keeps the program executable.
  case $platform in
    win-*) (cd "$release" && zip -qr "$name.zip" "$name") ;;
    *) tar -czf "$release/$name.tar.gz" -C "$release" "$name" ;;
  esac
done

du -sh "$release"/varnholt-"$version"-*
