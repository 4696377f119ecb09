# Shared by ./play, ./dev and ./test: gets the machine ready and builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1

game_packages=(fonts-noto-cjk libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2)
virtual_display_packages=(xvfb xauth)
# On a Wayland desktop the window runs there, not through X: it needs EGL and Wayland's libraries, and libdecor with a plugin to
# draw its title bar and close button, which that desktop leaves to each program.
if [ -n "${WAYLAND_DISPLAY:-}" ] || [ "${XDG_SESSION_TYPE:-}" = wayland ]; then
  game_packages+=(libdecor-0-0 libdecor-0-plugin-1-cairo libegl1 libwayland-client0 libwayland-cursor0 libwayland-egl1 libxkbcommon0)
fi

# Installs those of the given Debian packages that are missing. On other systems it does nothing.
require_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() become=() package
  for package in "$@"; do
    dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null | grep -q '^installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing system packages: ${missing[*]}"
  [ "$(id -u)" = 0 ] || become=(sudo)
  if ! { "${become[@]}" apt-get update -qq &&
    "${become[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null 2>&1; then
    echo "Could not install them. As root, run: apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# Runs dotnet, which stays silent unless it fails.
quietly() {
  command -v dotnet >/dev/null || { echo "The .NET 10 SDK is missing: there is no dotnet on the PATH." >&2; exit 1; }
  local output
  output=$(dotnet "$@" --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}

# build PROJECT CONFIGURATION
build() {
  quietly build "$root/$1" --configuration "$2"
}

# ./dev builds its commands only when code changed since this was touched.
dev_built=$root/artifacts/dev-built

# The whole solution, whose build holds that of the development commands, so that ./dev need not build them again.
build_solution() {
  # Taken before the build, so that a change made while it runs is not forgotten.
  mkdir -p "$root/artifacts" && touch "$dev_built.new"
  build Darvix.slnx Debug
  mv "$dev_built.new" "$dev_built"
}

# changed_since STAMP: whether code or a project file changed after STAMP was touched, or it is missing. Content is read in
# place, so it needs no build. A folder's time changes when a file in it is added, removed or renamed.
changed_since() {
  [ ! -e "$1" ] || [ -n "$(find "$root"/{src,tools} "$root"/*.props "$root"/*.slnx -newer "$1" -print -quit)" ]
}

# precompile PROJECT FOLDER [ANNOUNCEMENT [OPTION...]]: a release build as machine code, in artifacts/FOLDER, published with
# the options given. It reads the checkout's content in place. It is done only when something changed since the last one, for
# a publish takes seconds even when nothing did.
precompile() {
  local stamp=$root/artifacts/$2/.built
  changed_since "$stamp" || return 0
  [ -z "${3:-}" ] || echo "$3"
  # Taken before the build, so that a change made while it runs is not forgotten.
  mkdir -p "$root/artifacts/$2" && touch "$stamp.new"
  quietly publish "$root/$1" --output "$root/artifacts/$2" -p:PublishAssets=false "${@:4}"
  mv "$stamp.new" "$stamp"
}

# The game as it ships, one program of machine code with its runtime, which ./play starts and ./dev bench times. Its
# compiler links with the system's C compiler.
shipped_game=$root/artifacts/play/Darvix.Desktop
precompile_game() {
  require_packages gcc
  precompile src/Darvix.Desktop play "${1:-}" --self-contained
}

# The display is tall enough for the window to open at 720 x 1280.
on_virtual_display() {
  require_packages "${virtual_display_packages[@]}"
  env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args='-screen 0 1024x1440x24' "$@"
}
