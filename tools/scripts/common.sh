# What ./play, ./test and ./dev share.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1

if ! command -v dotnet >/dev/null; then
  echo "Orvix needs the .NET 10 SDK: the command \"dotnet\" was not found." >&2
  exit 1
fi

# On Debian and its kin, installs those of the packages that are missing (as root) or names them.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if [[ $(id -u) != 0 ]]; then
    echo "Orvix needs some system packages: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
  apt-get update -qq >&2
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# The game shows Chinese, Japanese and Korean as well as Latin and Cyrillic.
need_text_packages() { need_packages libfontconfig1 fonts-dejavu-core fonts-noto-cjk; }

need_window_packages() { need_packages libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libgl1; }

# Says nothing unless the build fails.
build() {
  local output
  if ! output=$(dotnet build "$root/$1" -c Release -v quiet 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}

# run_project FOLDER ASSEMBLY [ARGUMENT...]
run_project() {
  build "$1"
  local built=("$root/artifacts/bin/$2"/release*/"$2.dll")
  exec dotnet "${built[0]}" "${@:3}"
}
