#!/usr/bin/env bash
# release/build.sh [linux] [windows] [macos] — builds what a player downloads into dist/ (all three
# by default):
#   five-days_VERSION_amd64.deb          Linux package: /opt/five-days, the five-days command, menu entry
#   five-days-VERSION-linux-x64.tar.gz   the same native build as a folder with a launcher
#   five-days-VERSION-win-x64.zip        Windows, self-contained, trimmed, ReadyToRun
#   five-days-VERSION-osx-arm64.zip      macOS app bundles, self-contained, trimmed, ReadyToRun
#   five-days-VERSION-osx-x64.zip
#   screenshots/                         the pictures the AppStream file names, to put on the site
# The version is the build's own (Directory.Build.props). Needs the .NET SDK, dpkg-deb, zip, and
# xvfb-run for the screenshots.
set -euo pipefail
repo=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
release=$repo/release
dist=$repo/dist
# Where the AppStream file says its screenshots are; upload dist/screenshots/ there.
screenshots_url=${SCREENSHOTS_URL:-https://fivedays.jp/screenshots}

targets=("$@")
[[ ${#targets[@]} -gt 0 ]] || targets=(linux windows macos)
for target in "${targets[@]}"; do
  [[ $target =~ ^(linux|windows|macos)$ ]] || { echo "build.sh: unknown target '$target' (linux, windows or macos)" >&2; exit 2; }
done

version=$(dotnet msbuild "$repo/src/FiveDays" -getProperty:Version -nologo)
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || { echo "build.sh: the build's version '$version' is not MAJOR.MINOR.PATCH" >&2; exit 1; }
work=$(mktemp -d /tmp/five-days-release.XXXXXX)
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"
say() { echo "build.sh: $*" >&2; }

say "five-days $version: drawing the icons"
dotnet run --project "$repo/src/Assets" -c Release -v q -- --icons "$work/icons" >/dev/null

# Publishes the game for one runtime into $2, leaving out what a player does not need.
publish() {
  local runtime=$1 out=$2
  shift 2
  dotnet publish "$repo/src/FiveDays" -c Release -r "$runtime" --self-contained -nologo -v q \
    -p:DebugType=none -o "$out" "$@" >"$work/publish.log" 2>&1 || { cat "$work/publish.log" >&2; exit 1; }
  # The generator is a library inside the game; its own launcher and settings are not shipped.
  rm -f "$out"/*.pdb "$out"/*.dbg "$out"/*.xml "$out"/FiveDays.Assets "$out"/FiveDays.Assets.exe \
    "$out"/FiveDays.Assets.runtimeconfig.json "$out"/FiveDays.Assets.deps.json
}

linux() {
  local name=five-days-$version-linux-x64
  local folder=$work/linux/$name
  say "linux: native build (NativeAOT)"
  publish linux-x64 "$folder" -p:PublishAot=true -p:PublishReadyToRun=false -p:StripSymbols=true
  install -m 755 "$release/linux/five-days" "$folder/five-days"
  install -m 644 "$work/icons/256x256.png" "$folder/five-days.png"
  tar -C "$work/linux" --owner=0 --group=0 -czf "$dist/$name.tar.gz" "$name"

  say "linux: screenshots for the AppStream file"
  local shots=$dist/screenshots
  mkdir -p "$shots"
  local data=$work/shots-data pack=$work/shots-pack
  "$folder/FiveDays" --headless --frames 1 --data-dir "$data" --assets "$pack" >/dev/null 2>&1
  local scene
  for scene in title question result; do
    sed -e "s|^screenshot MARK$|screenshot $shots/$scene.png|" -e '/^frames 1000000$/d' \
      "$repo/bench/outside/$scene-at-rest.txt" >"$work/$scene.txt"
    local start=()
    [[ $scene == result ]] && start=(--scene Result)
    rm -rf "$data"
    xvfb-run -a -s "-screen 0 1200x2000x24" "$folder/FiveDays" --data-dir "$data" --assets "$pack" \
      --today 2027-01-04 "${start[@]}" --script "$work/$scene.txt" >/dev/null 2>&1 \
      || { echo "build.sh: the $scene screenshot could not be taken" >&2; exit 1; }
  done

  say "linux: the package"
  local root=$work/deb
  mkdir -p "$root/DEBIAN" "$root/opt" "$root/usr/bin" "$root/usr/share/applications" \
    "$root/usr/share/metainfo" "$root/usr/share/doc/five-days"
  cp -a "$folder" "$root/opt/five-days"
  rm "$root/opt/five-days/five-days" "$root/opt/five-days/five-days.png"
  install -m 755 "$release/linux/five-days-wrapper" "$root/usr/bin/five-days"
  install -m 644 "$release/linux/jp.fivedays.schoolgate.desktop" "$root/usr/share/applications/"
  local size
  for size in 16 24 32 48 64 128 256 512; do
    install -D -m 644 "$work/icons/${size}x$size.png" "$root/usr/share/icons/hicolor/${size}x$size/apps/jp.fivedays.schoolgate.png"
  done
  sed -e "s|@VERSION@|$version|" -e "s|@DATE@|$(git -C "$repo" log -1 --format=%cs)|" -e "s|@SCREENSHOTS@|$screenshots_url/$version|" \
    "$release/linux/jp.fivedays.schoolgate.metainfo.xml.in" >"$root/usr/share/metainfo/jp.fivedays.schoolgate.metainfo.xml"
  install -m 644 "$release/linux/copyright" "$root/usr/share/doc/five-days/copyright"
  sed -e "s|@VERSION@|$version|" -e "s|@INSTALLED_SIZE@|$(du -sk --exclude=DEBIAN "$root" | cut -f1)|" \
    "$release/linux/control.in" >"$root/DEBIAN/control"
  # Libraries and data are read, not run: only the game and its command are executable.
  find "$root" -type d -exec chmod 755 {} +
  find "$root" -type f -exec chmod 644 {} +
  chmod 755 "$root/opt/five-days/FiveDays" "$root/usr/bin/five-days"
  dpkg-deb --root-owner-group -Zxz --build "$root" "$dist/five-days_${version}_amd64.deb" >/dev/null
}

windows() {
  local name=five-days-$version-win-x64
  say "windows: self-contained build (trimmed, ReadyToRun)"
  publish win-x64 "$work/windows/$name" -p:PublishReadyToRun=true -p:PublishTrimmed=true \
    -p:ApplicationIcon="$work/icons/five-days.ico"
  (cd "$work/windows" && rm -f "$dist/$name.zip" && zip -qrX "$dist/$name.zip" "$name")
}

macos() {
  local arch
  for arch in arm64 x64; do
    local name=five-days-$version-osx-$arch
    local app=$work/macos-$arch/Five\ Days.app
    say "macos $arch: app bundle (trimmed, ReadyToRun)"
    publish "osx-$arch" "$app/Contents/MacOS" -p:PublishReadyToRun=true -p:PublishTrimmed=true
    install -D -m 644 "$work/icons/five-days.icns" "$app/Contents/Resources/five-days.icns"
    sed "s|@VERSION@|$version|g" "$release/macos/Info.plist.in" >"$app/Contents/Info.plist"
    printf 'APPL????' >"$app/Contents/PkgInfo"
    (cd "$work/macos-$arch" && rm -f "$dist/$name.zip" && zip -qryX "$dist/$name.zip" "Five Days.app")
  done
}

for target in "${targets[@]}"; do
  "$target"
done
say "done: $(cd "$dist" && ls -1 | tr '\n' ' ')"
