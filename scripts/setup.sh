# Sourced by run.sh and test.sh: gets the system packages that this machine lacks.
# On Debian and its relatives they are installed; without root they are unpacked into a cache instead.

cache="${XDG_CACHE_HOME:-$HOME/.cache}/varnholt"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

use_cache() {
  [ -d "$cache/usr" ] || return 0
  export PATH="$PATH:$cache/usr/bin"
  export LD_LIBRARY_PATH="${LD_LIBRARY_PATH:+$LD_LIBRARY_PATH:}$cache/usr/lib/$(uname -m)-linux-gnu"
  cat >"$cache/fonts.conf" <<XML
<fontconfig>
  <include ignore_missing="yes">/etc/fonts/fonts.conf</include>
  <dir>$cache/usr/share/fonts</dir>
  <cachedir>$cache/font-cache</cachedir>
</fontconfig>
XML
  export FONTCONFIG_FILE="$cache/fonts.conf"
}

has_command() { command -v "$1" >/dev/null; }

has_library() { grep -qF "$1" <(/sbin/ldconfig -p) || compgen -G "$cache/usr/lib/*/$1" >/dev/null; }

has_chinese_font() { has_command fc-list && grep -qiE 'CJK SC|Sans SC|WenQuanYi|YaHei' <(fc-list :lang=zh-cn family); }

unpack_into_cache() {
  local downloads wanted
  downloads=$(mktemp -d)
  wanted=$(apt-get install --simulate --no-install-recommends "$@" | awk '$1 == "Inst" { print $2 }')
  # shellcheck disable=SC2086 # one word a package
  (cd "$downloads" && apt-get download $wanted) || return
  mkdir -p "$cache"
  for package in "$downloads"/*.deb; do dpkg-deb --extract "$package" "$cache"; done
  rm -r "$downloads"
  use_cache
}

get_packages() {
  [ $# -gt 0 ] || return 0
  if ! has_command apt-get; then
    echo "Please install your system's equivalents of: $*" >&2
    return 0
  fi
  echo "Getting $*" >&2
  if [ "$(id -u)" = 0 ]; then
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "$@"
  else
    unpack_into_cache "$@"
  fi >&2
}

# set_up [COMMAND:PACKAGE | LIBRARY:PACKAGE]...  What the game needs, and the extras named.
set_up() {
  if ! has_command dotnet; then
    echo "Please install the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  [ "$(uname)" = Linux ] || return 0
  use_cache

  local need missing=()
  for need in fc-list:fontconfig libX11.so.6:libx11-6 libXext.so.6:libxext6 libGL.so.1:libgl1 "$@"; do
    has_command "${need%:*}" || has_library "${need%:*}" || missing+=("${need#*:}")
  done
  has_chinese_font || missing+=(fonts-noto-cjk)
  get_packages "${missing[@]}"
}
