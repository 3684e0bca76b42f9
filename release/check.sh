#!/usr/bin/env bash
# release/check.sh [linux] [windows] [macos] — checks what build.sh put in dist/ (all three by default).
#   linux    the native build from the .tar.gz, and the .deb: its fields, files, menu entry, icons and
#            AppStream file (desktop-file-validate, appstreamcli); as root, apt installs and removes it
#   windows  the zip's exe carries the icon and version; under Wine (when installed) the game runs
#   macos    each .app bundle's structure, Info.plist and executables (built here, not run)
# The game's checks on a built program: --version, --help, a first start making a pack identical to
# the one the JIT-built generator makes, a scripted whole run without a window, and the title in a
# window on a virtual screen. Needs xvfb-run, dpkg-deb, desktop-file-validate, appstreamcli, unzip,
# file, llvm-objdump, python3; the Wine check needs wine.
set -euo pipefail
repo=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dist=$repo/dist
version=$(dotnet msbuild "$repo/src/FiveDays" -getProperty:Version -nologo)
work=$(mktemp -d /tmp/five-days-check.XXXXXX)
# Wine's server outlives the last start by a moment and writes its prefix as it goes: it is ended
# and waited for before the folder holding that prefix is removed.
cleanup() {
  if [[ -n ${WINEPREFIX:-} ]]; then
    wineserver -k 2>/dev/null || true
    wineserver -w 2>/dev/null || true
  fi
  rm -rf "$work"
}
trap cleanup EXIT
id=jp.fivedays.schoolgate

targets=("$@")
[[ ${#targets[@]} -gt 0 ]] || targets=(linux windows macos)
fail() { echo "check.sh: FAILED: $*" >&2; exit 1; }
ok() { echo "check.sh: ok: $*" >&2; }
paths() { python3 -c 'import json, sys; [print(f["path"]) for f in json.load(open(sys.argv[1]))["files"]]' "$1"; }
artifact() { [[ -f $dist/$1 ]] || fail "dist/$1 is missing; run release/build.sh first"; echo "$dist/$1"; }

echo "check.sh: five-days $version: the reference pack, made by the JIT-built generator" >&2
dotnet run --project "$repo/src/Assets" -c Release -v q -- --out "$work/reference" >/dev/null

# The game's own checks on one built program: $1 names it; $2 is "same" where its pack must be the
# generator's to the byte (the same drawing library underneath), "complete" where the platform's own
# drawing library letters text its own way; the rest is the command that starts it.
game_checks() {
  local label=$1 pack=$2
  shift 2
  local game=("$@") here=$work/$label
  mkdir -p "$here"
  [[ $("${game[@]}" --version | tr -d "\r") == "five-days $version" ]] || fail "$label: --version does not say $version"
  "${game[@]}" --help | grep -q -- "--data-dir DIR" || fail "$label: --help does not list the options"
  "${game[@]}" --headless --frames 1 --data-dir "$here/data" --assets "$here/pack" >"$here/first.log" 2>&1 \
    || fail "$label: the first start failed: $(tail -3 "$here/first.log")"
  if [[ $pack == same ]]; then
    cmp -s "$here/pack/manifest.json" "$work/reference/manifest.json" \
      || fail "$label: the pack made on the first start differs from the generator's"
  else
    [[ $(paths "$here/pack/manifest.json") == $(paths "$work/reference/manifest.json") ]] \
      || fail "$label: the pack made on the first start does not hold the generator's files"
  fi
  ok "$label: --version, --help, a first start making the pack ($pack as the generator's)"
  sed -e "s|^screenshot MARK$|screenshot $here/run.png|" -e '/^frames 1000000$/d' "$repo/bench/outside/whole-run.txt" >"$here/run.txt"
  "${game[@]}" --headless --script "$here/run.txt" --data-dir "$here/data" --assets "$here/pack" >"$here/run.log" 2>&1 \
    || fail "$label: the scripted whole run failed: $(tail -3 "$here/run.log")"
  ok "$label: a scripted whole run, title to gallery"
  xvfb-run -a -s "-screen 0 1200x2000x24" "${game[@]}" --frames 300 --screenshot "$here/title.png" \
    --data-dir "$here/window" --assets "$here/pack" >"$here/window.log" 2>&1 \
    || fail "$label: the title in a window failed: $(grep -v "^ALSA" "$here/window.log" | head -20)"
  file "$here/title.png" | grep -q "PNG image data, 1080 x 1920" || fail "$label: the window's picture is not the game's 1080 x 1920"
  ok "$label: the title in a window"
}

linux() {
  local tarball deb
  tarball=$(artifact "five-days-$version-linux-x64.tar.gz")
  deb=$(artifact "five-days_${version}_amd64.deb")
  mkdir -p "$work/tar"
  tar -C "$work/tar" -xzf "$tarball"
  local folder=$work/tar/five-days-$version-linux-x64
  [[ -x $folder/five-days && -x $folder/FiveDays ]] || fail "the .tar.gz has no launcher or no game"
  # Native: no runtime of its own beside it, nothing managed left to load.
  [[ ! -e $folder/libcoreclr.so && -z $(find "$folder" -name '*.dll') ]] || fail "the Linux build is not native"
  game_checks linux-tar same "$folder/five-days"

  local field
  for field in "Package five-days" "Version $version" "Architecture amd64"; do
    [[ $(dpkg-deb -f "$deb" "${field%% *}") == "${field#* }" ]] || fail ".deb: ${field%% *} is not ${field#* }"
  done
  mkdir -p "$work/deb"
  dpkg-deb -x "$deb" "$work/deb"
  local path
  for path in /opt/five-days/FiveDays /usr/bin/five-days /usr/share/applications/$id.desktop \
    /usr/share/metainfo/$id.metainfo.xml /usr/share/doc/five-days/copyright; do
    [[ -f $work/deb$path ]] || fail ".deb: $path is missing"
  done
  local size
  for size in 16 24 32 48 64 128 256 512; do
    file "$work/deb/usr/share/icons/hicolor/${size}x$size/apps/$id.png" | grep -q "PNG image data, $size x $size" \
      || fail ".deb: the ${size}x$size icon is missing or not that size"
  done
  desktop-file-validate "$work/deb/usr/share/applications/$id.desktop" || fail ".deb: the desktop entry is not valid"
  appstreamcli validate --no-net "$work/deb/usr/share/metainfo/$id.metainfo.xml" >"$work/appstream.log" 2>&1 \
    || fail ".deb: the AppStream file is not valid: $(cat "$work/appstream.log")"
  grep -q "<release version=\"$version\"" "$work/deb/usr/share/metainfo/$id.metainfo.xml" || fail ".deb: the AppStream release is not $version"
  ok ".deb: fields, files, icons, desktop entry and AppStream file"

  if [[ $(id -u) != 0 || ${CHECK_INSTALL:-yes} == no ]]; then
    echo "check.sh: skipped: installing the .deb needs root (CHECK_INSTALL=no also skips it)" >&2
    return
  fi
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "$deb" >"$work/apt.log" 2>&1 || fail "apt install: $(tail -5 "$work/apt.log")"
  game_checks linux-installed same five-days
  DEBIAN_FRONTEND=noninteractive apt-get remove -y -qq five-days >>"$work/apt.log" 2>&1 || fail "apt remove: $(tail -5 "$work/apt.log")"
  [[ ! -e /opt/five-days && ! -e /usr/bin/five-days && ! -e /usr/share/applications/$id.desktop ]] \
    || fail "apt remove left the game's files behind"
  ok ".deb: apt installs it, the five-days command plays, apt removes it"
}

windows() {
  local zip
  zip=$(artifact "five-days-$version-win-x64.zip")
  mkdir -p "$work/win"
  unzip -q "$zip" -d "$work/win"
  local exe=$work/win/five-days-$version-win-x64/FiveDays.exe
  file "$exe" | grep -q "PE32+ executable (GUI) x86-64" || fail "win: FiveDays.exe is not a 64-bit Windows program"
  local resources
  resources=$(llvm-readobj --coff-resources "$exe")
  [[ $(grep -A3 "Type: ICON (ID 3)" <<<"$resources" | grep -o "Number of ID Entries: [0-9]*") == "Number of ID Entries: 7" ]] \
    || fail "win: FiveDays.exe does not carry the icon at its seven sizes"
  strings -el "$exe" | grep -A1 -x ProductVersion | grep -qx "$version" || fail "win: FiveDays.exe's version is not $version"
  ok "win: FiveDays.exe carries the icon and version $version"
  if ! command -v wine >/dev/null; then
    echo "check.sh: skipped: running the Windows build needs wine" >&2
    return
  fi
  export WINEPREFIX=$work/wine WINEDEBUG=-all
  # Wine cannot give .NET memory that is writable and executable in turn.
  export DOTNET_EnableWriteXorExecute=0
  xvfb-run -a wineboot --init >/dev/null 2>&1
  # Each start gets a fresh Wine session, so a window opens on the display that start was given
  # rather than on the one an earlier start's session found (or did not find).
  printf '#!/bin/sh\nwineserver -k 2>/dev/null\nwineserver -w\nexec wine "%s" "$@"\n' "$exe" >"$work/wine-game"
  chmod +x "$work/wine-game"
  game_checks win-wine complete "$work/wine-game"
}

macos() {
  local arch
  for arch in arm64 x64; do
    local zip
    zip=$(artifact "five-days-$version-osx-$arch.zip")
    mkdir -p "$work/mac-$arch"
    unzip -q "$zip" -d "$work/mac-$arch"
    local contents=$work/mac-$arch/Five\ Days.app/Contents
    local plist
    plist=$(python3 -c 'import plistlib, sys; [print(k, v) for k, v in plistlib.load(open(sys.argv[1], "rb")).items()]' "$contents/Info.plist") \
      || fail "mac $arch: Info.plist cannot be read"
    local key
    for key in "CFBundleIdentifier $id" "CFBundleShortVersionString $version" "CFBundleVersion $version" \
      "CFBundleExecutable FiveDays" "CFBundleIconFile five-days.icns" "CFBundlePackageType APPL"; do
      grep -qx "$key" <<<"$plist" || fail "mac $arch: Info.plist has no '$key'"
    done
    local cpu=$arch
    [[ $arch == x64 ]] && cpu=x86_64
    [[ -x $contents/MacOS/FiveDays ]] && file "$contents/MacOS/FiveDays" | grep -q "Mach-O 64-bit $cpu executable" \
      || fail "mac $arch: Contents/MacOS/FiveDays is not an executable for $arch"
    # Apple's processors run no unsigned code; an ad-hoc signature is enough for a download.
    [[ $arch == x64 ]] || llvm-objdump --macho --private-headers "$contents/MacOS/FiveDays" | grep -q LC_CODE_SIGNATURE \
      || fail "mac $arch: the executable is not signed"
    local library
    for library in libraylib.dylib libSkiaSharp.dylib libcoreclr.dylib FiveDays.dll data/fonts/MTLmr3m.ttf; do
      [[ -f $contents/MacOS/$library ]] || fail "mac $arch: Contents/MacOS/$library is missing"
    done
    file "$contents/MacOS/libraylib.dylib" | grep -q "$cpu" || fail "mac $arch: libraylib.dylib is not for $arch"
    [[ $(head -c 4 "$contents/Resources/five-days.icns") == icns ]] || fail "mac $arch: the icon is missing"
    ok "mac $arch: the bundle's Info.plist, executable, libraries and icon"
  done
}

for target in "${targets[@]}"; do
  [[ $target =~ ^(linux|windows|macos)$ ]] || { echo "check.sh: unknown target '$target' (linux, windows or macos)" >&2; exit 2; }
  "$target"
done
echo "check.sh: every check passed" >&2
