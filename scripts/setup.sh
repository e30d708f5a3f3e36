# shellcheck shell=bash
# Sourced by run.sh and test.sh: gets the system packages that this machine lacks.
# On Debian and its relatives they are installed; without root they are unpacked into a cache instead.

cache="${XDG_CACHE_HOME:-$HOME/.cache}/varnholt"
# The feature band that global.json holds the build to, as 10.0.4xx.
sdk_band=$(sed -nE 's/.*"version": "([0-9]+\.[0-9]+\.[0-9])[0-9]{2}".*/\1xx/p' global.json)
unpacked="$cache/packages"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

has_command() { command -v "$1" >/dev/null; }

has_library() { grep -qF "$1" <(PATH="$PATH:/sbin" ldconfig -p) || compgen -G "$unpacked/usr/lib/*/$1" >/dev/null; }

has_chinese_font() {
  has_command fc-list &&
    grep -qE 'Noto Sans (CJK )?SC|Source Han Sans (SC|CN)|Microsoft YaHei|WenQuanYi (Micro|Zen) Hei' <(fc-list : family)
}

# Tells the loader, OpenGL, X and the font library about the unpacked packages.
use_unpacked() {
  [ -d "$unpacked" ] || return 0
  local libraries
  libraries="lib/$(uname -m)-linux-gnu"
  export PATH="$PATH:$unpacked/bin:$unpacked/usr/bin"
  export LD_LIBRARY_PATH="${LD_LIBRARY_PATH:+$LD_LIBRARY_PATH:}$unpacked/usr/$libraries:$unpacked/$libraries"
  if [ -d "$unpacked/usr/$libraries/dri" ]; then export LIBGL_DRIVERS_PATH="$unpacked/usr/$libraries/dri"; fi
  # Without its locale files, the X library leaves the window untitled.
  if [ -d "$unpacked/usr/share/X11/locale" ]; then export XLOCALEDIR="$unpacked/usr/share/X11/locale"; fi
  export FONTCONFIG_FILE="$cache/fonts.conf"
  cat >"$FONTCONFIG_FILE" <<XML
<fontconfig>
  <include ignore_missing="yes">/etc/fonts/fonts.conf</include>
  <dir>$unpacked/usr/share/fonts</dir>
  <cachedir>$cache/fonts</cachedir>
</fontconfig>
XML
}

# Xvfb has /usr/bin built in as the home of its keymap compiler. With that text emptied, it searches the PATH.
relocate_xvfb() {
  local keymaps=/usr/share/X11/xkb
  [ -d "$keymaps" ] || keymaps="$unpacked$keymaps"
  LC_ALL=C sed -i 's|\x00/usr/bin\x00|\x00\x00usr/bin\x00|' "$unpacked/usr/bin/Xvfb"
  mkdir -p "$unpacked/bin"
  printf '#!/usr/bin/env bash\nexec %q -xkbdir %q "$@"\n' "$unpacked/usr/bin/Xvfb" "$keymaps" >"$unpacked/bin/Xvfb"
  chmod +x "$unpacked/bin/Xvfb"
}

# With package lists of its own: the system's may be missing or stale, and only root can fetch them.
unpack_packages() {
  local work="$cache/apt" package
  local apt=(apt-get -qq -o "Dir::State::Lists=$work/lists" -o "Dir::Cache=$work" -o Debug::NoLocking=true)
  mkdir -p "$work/lists/partial" "$work/archives/partial" "$unpacked"
  "${apt[@]}" update || true
  "${apt[@]}" install --download-only --no-install-recommends "$@" || return
  for package in "$work"/archives/*.deb; do dpkg-deb --extract "$package" "$unpacked" || return; done
  rm -r "$work"
  if [ -f "$unpacked/usr/bin/Xvfb" ]; then relocate_xvfb; fi
  use_unpacked
}

install_packages() {
  # One unreachable source fails the update, but need not fail the installation.
  apt-get -qq update || true
  DEBIAN_FRONTEND=noninteractive apt-get -qq install --no-install-recommends "$@" >/dev/null
}

# A failure is not the end: the game runs without OpenGL, and says so itself when it lacks something vital.
get_packages() {
  local get=unpack_packages
  if [ "$(id -u)" = 0 ]; then get=install_packages; fi
  if has_command apt-get; then
    echo "Getting $*"
    "$get" "$@" && return
  fi
  echo "Please install these Debian packages, or your system's equivalents: $*"
}

# set_up [COMMAND:PACKAGE | LIBRARY:PACKAGE]...  What the game needs, and the extras named.
set_up() {
  if ! has_command dotnet; then
    echo "Please install the .NET SDK $sdk_band: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  # The Release build compiles native images through the SDK's own build steps, which may change in another feature
  # band; global.json holds the build to this one.
  if ! dotnet --version >/dev/null 2>&1; then
    echo "This build needs the .NET SDK $sdk_band, and this machine has:" >&2
    dotnet --list-sdks | sed 's/^/  /' >&2
    echo "Please install it: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  [ "$(uname)" = Linux ] || return 0
  use_unpacked

  local need missing=()
  for need in fc-list:fontconfig libX11.so.6:libx11-6 libXext.so.6:libxext6 libGL.so.1:libgl1 "$@"; do
    has_command "${need%:*}" || has_library "${need%:*}" || missing+=("${need#*:}")
  done
  has_chinese_font || missing+=(fonts-noto-cjk)
  # Standard input and output may belong to the host that embeds the game.
  if [ ${#missing[@]} -gt 0 ]; then get_packages "${missing[@]}" >&2 </dev/null; fi
}
