# The set-up that ./play, ./test and ./dev share. They set $root and source it. Everything here talks on standard
# error, which leaves standard output to results.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

say() { echo "$*" >&2; }

have() { command -v "$1" >/dev/null 2>&1; }

has_library() { PATH="$PATH:/sbin:/usr/sbin" ldconfig -p 2>/dev/null | grep -qF "$1"; }

has_chinese_font() { [ -n "${YOULEI_FONT:-}" ] || [ -n "$(fc-list :lang=zh-cn file 2>/dev/null)" ]; }

on_linux() { [ "$(uname -s)" = Linux ]; }

# A failure is not fatal: the packages may be there under other names, and the game says what it lacks.
install_packages() {
  [ $# -gt 0 ] || return 0
  if ! have apt-get; then
    say "Missing system packages (by their Debian names): $*"
    return 0
  fi
  say "Installing missing system packages: $*"
  as_root=
  [ "$(id -u)" = 0 ] || as_root=sudo
  { $as_root apt-get update -qq || true; } >&2 </dev/null
  $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "$@" >&2 </dev/null ||
    say "Could not install: $*"
}

missing_for_window() {
  has_chinese_font || echo fontconfig fonts-wqy-microhei
  has_library libGL.so.1 || echo libgl1 libgl1-mesa-dri
  has_library libXcursor.so.1 || echo libxcursor1
  has_library libXi.so.6 || echo libxi6
  has_library libXrandr.so.2 || echo libxrandr2
  # The box that explains a failed start is written in X's own fonts.
  [ -d /usr/share/fonts/X11/misc ] || echo xfonts-base
}

missing_for_virtual_display() {
  have xvfb-run || echo xvfb
  have xauth || echo xauth
  have xdotool || echo xdotool
}

# Debian's wine runs the Windows build; wine64 is what a 64-bit program needs.
missing_for_windows_build() {
  have wine || echo wine
  have wine64 || [ -x /usr/lib/wine/wine64 ] || echo wine64
  # The screenshots of Wine's desktop are taken with ImageMagick's import.
  have import || echo imagemagick
}

# The validator of the Linux download's desktop entry.
missing_for_packaging() { have desktop-file-validate || echo desktop-file-utils; }

need_window() { ! on_linux || install_packages $(missing_for_window); }

need_virtual_display() { ! on_linux || install_packages $(missing_for_window) $(missing_for_virtual_display); }

need_wine() { ! on_linux || install_packages $(missing_for_window) $(missing_for_virtual_display) $(missing_for_windows_build); }

need_packaging() { ! on_linux || install_packages $(missing_for_packaging); }

# build NAME "SOURCES" DOTNET-ARGUMENTS...: runs dotnet unless no source changed since NAME was last built.
# Folders count as sources too, so that a deleted file is noticed.
build() (
  stamp="artifacts/stamps/$1"
  sources="$2 Directory.Build.props Directory.Packages.props tools/setup.sh"
  shift 2
  cd "$root"
  mkdir -p artifacts/stamps
  exec 9>artifacts/stamps/lock
  if have flock; then flock 9; fi
  if [ -f "$stamp" ] && [ -z "$(find $sources -newer "$stamp" | head -n 1)" ]; then exit 0; fi

  if ! have dotnet; then
    say "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
    exit 1
  fi
  say "Building..."
  touch "$stamp.begun"
  # The compiler server outlives the build, and must not inherit the lock or the caller's pipes.
  if ! dotnet "$@" -c Release -v quiet >"$stamp.log" 2>&1 </dev/null 9>&-; then
    cat "$stamp.log" >&2
    exit 1
  fi
  mv "$stamp.begun" "$stamp"
)

# Compiled ahead of time, which halves the wait for the start menu. That takes one more download, so it may be done without.
build_game() {
  [ -x "$root/artifacts/game/youlei" ] || rm -f "$root/artifacts/stamps/game"
  set -- game "src Assets" publish src/Desktop --artifacts-path artifacts/publishing -o artifacts/game
  build "$@" --use-current-runtime --no-self-contained -p:PublishReadyToRun=true || build "$@"
}

dev_tool="$root/artifacts/bin/Youlei.Dev/release/Youlei.Dev.dll"

build_dev() {
  [ -f "$dev_tool" ] || rm -f "$root/artifacts/stamps/dev"
  build dev "src tools" build tools/Dev
}
