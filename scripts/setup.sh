# Shared by ./run, ./test and ./dev: checks the machine, installs what is missing, builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(
  libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-roboto-unhinted fonts-noto-core fonts-noto-cjk
)
tool_packages=(xvfb xauth xdotool x11-apps xz-utils curl)

fail() {
  echo "$1" >&2
  exit 1
}

# Installs those of the named Debian packages that are missing. Other systems bring their own libraries and fonts.
need_packages() {
  command -v dotnet >/dev/null || fail "Kerbline needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local advice="Please install these first: sudo apt-get install ${missing[*]}"
  if ((EUID != 0)); then
    command -v sudo >/dev/null || fail "$advice"
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null || fail "$advice"
}

# Builds one project, silently unless it fails. A project that nothing it is made of has changed in since its last
# build is not handed to the build at all, which would take seconds to find the same.
build() {
  local stamp="$root/artifacts/built/${1//\//.}" output
  [[ -e $stamp ]] && ! changed_since "$stamp" && return 0
  if [[ -d $root/artifacts/obj ]]; then
    echo "Building $1" >&2
  else
    echo "Building $1 for the first time, which fetches its libraries and takes a minute or two" >&2
  fi
  # Whatever changes while the build runs is newer than this, so it is built the next time.
  mkdir -p "$root/artifacts/built"
  touch "$stamp.next"
  output=$(dotnet build "$root/$1" -v quiet -clp:NoSummary 2>&1) || fail "$(sort -u <<<"$output")"
  mv "$stamp.next" "$stamp"
}

# Whether a source, a project or a setting of the build (the analyzers' rules in .editorconfig among them) is newer
# than the file, or a file was added or removed since.
changed_since() {
  [[ -n $(cd "$root" && find src tools tests Directory.* Kerbline.slnx .config .editorconfig -newer "$1" -print -quit) ]]
}

# Runs a command on a virtual screen of its own. Left to reset as its last window closes, it may refuse the next.
with_virtual_screen() {
  if command -v xvfb-run >/dev/null; then
    xvfb-run --auto-servernum --server-num=$((100 + RANDOM % 800)) --server-args='-screen 0 1920x1200x24 -noreset' "$@"
  else
    "$@"
  fi
}
