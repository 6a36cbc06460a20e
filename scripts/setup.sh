# Shared by ./play, ./test and ./dev: finds what the machine lacks, and builds what has changed.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

play_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1
  fonts-mplus fonts-noto-ui-core fonts-noto-cjk)
dev_packages=(xvfb xauth xdotool file)
# The tests start the Windows build under Wine.
windows_packages=(wine wine64)

fail() {
  echo "$1" >&2
  exit 1
}

# Installs the Debian packages that are missing. Other systems bring their own OpenGL and fonts.
need_packages() {
  command -v dotnet >/dev/null || fail "Palisade needs the .NET 10 SDK, and 'dotnet' is not on the PATH."
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "Could not install these packages: ${missing[*]}."
}

executables=(Palisade.Desktop Palisade.Dev)

# The file whose time is that of an executable's last build: no source newer than it, no build needed.
stamp_of() {
  echo "$root/artifacts/bin/$1/${PALISADE_CONFIGURATION:-release}/$1.built"
}

# Runs "dotnet build" with its arguments, saying as each project starts and ends, and what goes wrong, but not the rest of
# what it says (the restore, and the files that it writes).
build_saying_progress() {
  local line
  dotnet build "$@" -tl:off -v minimal 2>&1 | while IFS= read -r line; do
    case $line in
      *"Determining projects to restore..." | *"All projects are up-to-date for restore." | *" -> /"*) ;;
      "" | *Restored\ * | "Build succeeded." | *" Warning(s)" | *" Error(s)" | "Time Elapsed "*) ;;
      *"[build] "*) echo "[build] ${line#*\[build\] }" ;;
      *) echo "$line" ;;
    esac
  done
  return "${PIPESTATUS[0]}"
}

# Builds a project unless no source is newer than its last build, and sets $program to its executable.
build() {
  local project=$1 configuration=${PALISADE_CONFIGURATION:-release} stamp started begun=$SECONDS
  program=$root/artifacts/bin/$project/$configuration/$project
  stamp=$(stamp_of "$project")
  if [[ -e $stamp && -z $(find "$root/src" "$root"/*.props "$root"/*.targets -newer "$stamp" -print -quit) ]]; then return 0; fi

  if [[ -e $stamp ]]; then echo "Building $project, as a source has changed since its last build..." >&2
  else echo "Building $project, which has not been built here yet..." >&2; fi
  started=$(mktemp)
  build_saying_progress "$root/src/$project" -c "$configuration" >&2 || { rm -f "$started"; fail "The build failed; the lines above say why."; }
  echo "Built $project in $((SECONDS - begun)) s." >&2
  # A source saved while the build ran is newer than the stamp, and is built next time.
  touch -r "$started" "$stamp"
  rm -f "$started"
}

# Builds the whole solution, and stamps the executables with its start, so that ./play and ./dev need not build again.
build_all() {
  local project started status=0 begun=$SECONDS
  started=$(mktemp)
  echo "[build] started"
  build_saying_progress "$root/Palisade.slnx" -c "${PALISADE_CONFIGURATION:-release}" || status=$?
  echo "[build] ended in $((SECONDS - begun)) s"
  if ((status == 0)); then
    for project in "${executables[@]}"; do touch -r "$started" "$(stamp_of "$project")"; done
  fi
  rm -f "$started"
  return "$status"
}

# The executables look for the runtime in the standard places only, unless told.
if [[ -z ${DOTNET_ROOT:-} ]] && command -v dotnet >/dev/null; then
  DOTNET_ROOT=$(dirname "$(readlink -f "$(command -v dotnet)")")
  export DOTNET_ROOT
fi
