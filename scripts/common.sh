# Shared by ./run, ./test and tools/*: installs what is missing and builds what is stale.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

run_packages=(fonts-sil-andika fonts-noto-cjk fonts-dejavu-core espeak-ng libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libasound2)
# wine64 only recommends wine, which has the commands that the Windows journey runs.
test_packages=(xvfb xdotool openbox wine64 wine)

# The names that apt knows the packages by: without its suffix, such a library may have no candidate.
apt_names() {
    local package
    for package in "$@"; do
        if apt-cache show "${package}t64" >/dev/null 2>&1; then echo "${package}t64"; else echo "$package"; fi
    done
}

install_packages() {
    command -v dpkg-query >/dev/null || return 0
    # A list that was found installed is not asked about again until dpkg has changed something.
    local stamp="$root/artifacts/built/packages" line
    if [ "$stamp" -nt /var/lib/dpkg/status ]; then
        while read -r line; do
            [ "$line" != "$*" ] || return 0
        done <"$stamp"
    else
        rm -f "$stamp"
    fi

    # One query for the whole list, since each costs a start of dpkg. Newer Debian releases give some libraries a "t64" suffix.
    local -A present=()
    local missing=() package status
    while read -r package status; do
        [[ $status != *"ok installed" ]] || present[$package]=1
    done < <(dpkg-query -W -f='${Package} ${Status}\n' "$@" "${@/%/t64}" 2>/dev/null)
    for package in "$@"; do
        [ -n "${present[$package]:-}${present[${package}t64]:-}" ] || missing+=("$package")
    done
    if [ ${#missing[@]} -eq 0 ]; then
        mkdir -p "${stamp%/*}"
        echo "$*" >>"$stamp"
        return 0
    fi

    local as_root=()
    if [ "$(id -u)" != 0 ]; then
        if ! sudo -n true 2>/dev/null; then
            mapfile -t missing < <(apt_names "${missing[@]}")
            echo "Velquorin needs some system packages. Run: sudo apt-get update && sudo apt-get install -y ${missing[*]}" >&2
            exit 1
        fi
        as_root=(sudo)
    fi
    echo "Installing system packages: ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2 </dev/null
    mapfile -t missing < <(apt_names "${missing[@]}")
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null </dev/null
}

compile() {
    dotnet build "$root/$1" -c Release -v quiet -clp:NoSummary
}

# Native code spares every screen a stutter when it is first opened. The desktop is compiled ahead of time, which halves its memory;
# where the feed lacks that compiler, its code is compiled in advance for the runtime, and failing that, plain code will do.
compile_native() {
    local output="$root/artifacts/native/$(basename "$1")"
    local publish=(dotnet publish "$root/$1" -c Release -v quiet -clp:NoSummary --use-current-runtime -o "$output")
    rm -rf "$output"
    if [ "$(basename "$1")" = Velquorin.Desktop ] && ahead_of_time Velquorin "${publish[@]}"; then
        return 0
    fi
    publish+=(--no-self-contained)
    "${publish[@]}" -p:PublishReadyToRun=true >/dev/null || "${publish[@]}"
    if [ "$(basename "$1")" = Velquorin.Bench ]; then
        compile_pilot_native "$output"
    fi
}

# The bench's pilot is compiled like the desktop, so that its frames and memory are those of the shipped code. It takes the place of the
# pilot's own launcher beside the bench, which stays where that compiler is missing. It is built apart, leaving the pilot's build alone.
compile_pilot_native() {
    local pilot="$root/artifacts/native/Velquorin.Pilot"
    rm -rf "$pilot"
    if ahead_of_time "The bench's pilot" dotnet publish "$root/tools/src/Velquorin.Pilot" -c Release -v quiet -clp:NoSummary \
        --use-current-runtime -o "$pilot" -p:ArtifactsPath="$root/artifacts/aot"; then
        cp "$pilot/Velquorin.Pilot" "$1/Velquorin.Pilot"
    fi
}

# The processor that native code is compiled for: the one it runs on, whose vector instructions (AVX2 on most) the drawing's filters
# take, where the compiler would otherwise keep to those that every 64-bit processor has. The archives made for other machines keep to
# those. A build is made again on another kind of processor.
if [ "$(uname -m)" = x86_64 ]; then
    instruction_set=native
    processor=$( (grep -m1 '^flags' /proc/cpuinfo 2>/dev/null || uname -m) | cksum | cut -d' ' -f1)
else
    instruction_set=
    processor=$(uname -m)
fi

# ahead_of_time WHAT PUBLISH...: publishes compiled ahead of time. A failure is told on descriptor 3 in one line, with its first error,
# since the build that takes its place works and says nothing.
ahead_of_time() {
    local what=$1 said
    shift
    said=$("$@" -p:PublishAot=true ${instruction_set:+-p:IlcInstructionSet=$instruction_set} 2>&1) && return 0
    said=$(grep -m1 -E '(^|: )error ' <<<"$said" || grep -m1 . <<<"$said" || true)
    echo "$what is compiled for the runtime, which takes about twice the memory, since the compile ahead of time failed:" \
        "${said:-it gave no error}" >&3
    return 1
}

# if_stale COMPILER PROJECT [FOLDER...]: compiles the project when a file in the folders is newer than its last build, or when native
# code was last compiled on another kind of processor.
if_stale() {
    local compiler=$1 project=$2 stamp="$root/artifacts/built/$1-$(basename "$2")" output
    [ "$compiler" = compile_native ] && stamp+="-$processor"
    shift 2
    if [ -f "$stamp" ] && [ -z "$(cd "$root" && find Directory.* "$@" -newer "$stamp" -print -quit)" ]; then
        return 0
    fi
    if ! command -v dotnet >/dev/null; then
        echo "Velquorin needs the .NET 10 SDK." >&2
        exit 1
    fi
    echo "Building..." >&2
    mkdir -p "$(dirname "$stamp")"
    touch "$stamp.started"
    if ! output=$("$compiler" "$project" 3>&2 2>&1 </dev/null); then
        sort -u <<<"$output" >&2
        exit 1
    fi
    mv "$stamp.started" "$stamp"
}

build() {
    if_stale compile "$@"
}

# tool NAME ARGS...: builds and starts one of the development tools.
tool() {
    local name=Velquorin.$1
    shift
    build "tools/src/$name" src "tools/src"
    exec "$root/artifacts/bin/$name/release/$name" "$@"
}
