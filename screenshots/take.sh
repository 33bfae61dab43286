#!/usr/bin/env bash
# Writes one screenshot per line of screenshots/screens.txt into OUTDIR (540x960), and with --large a
# second one into OUTDIR/1080x1920/. Each run gets a data folder of its own. Fails when a picture is
# missing or blank, or when a run logged "404" (its route has no screen).
#   screenshots/take.sh OUTDIR [--large] [--list FILE]
# FRAMES (default 150) sets how many frames each run draws before its picture is taken.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
repo="$(dirname "$here")"
list="$here/screens.txt"
out=""
large=0
while (($# > 0)); do
    case "$1" in
        --large) large=1 ;;
        --list) list="$2"; shift ;;
        -*) echo "Unknown option $1" >&2; exit 2 ;;
        *) out="$1" ;;
    esac
    shift
done
if [[ -z "$out" ]]; then
    echo "Usage: screenshots/take.sh OUTDIR [--large] [--list FILE]" >&2
    exit 2
fi
mkdir -p "$out"
out="$(cd "$out" && pwd)"
frames="${FRAMES:-150}"

dotnet build "$repo/src/Tennis.Desktop" -v quiet -nologo </dev/null >/dev/null

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
failures=0
pictures=()

# one run of the game: take NAME WINDOW FILE ARGS...
take() {
    local name="$1" window="$2" file="$3"
    shift 3
    local data="$work/$name-$window"
    local log="$data/run.log"
    local attempt ok=0
    # a virtual display picked at the same moment by another run on the machine is not this run's (GLFW cannot
    # open it, or the game finds no display): try again
    for attempt in 1 2 3; do
        rm -rf "$data/xdg" "$data/game"
        mkdir -p "$data/xdg" "$data/game"
        if XDG_DATA_HOME="$data/xdg" timeout 300 xvfb-run -a -s "-screen 0 1280x2000x24" \
            dotnet run --no-build --project "$repo/src/Tennis.Desktop" -- \
            --data "$data/game" --window "$window" --frames "$run_frames" --screenshot "$file" "$@" </dev/null >"$log" 2>&1; then
            ok=1
            break
        fi
        grep -q -e "Failed to open display" -e "There is no X display" "$log" || break
    done
    if ((!ok)); then
        echo "$name ($window): the run failed; its log:" >&2
        tail -n 20 "$log" >&2
        failures=$((failures + 1))
        return
    fi
    if grep -q "404 : " "$log"; then
        echo "$name ($window): a route has no screen:" >&2
        grep "404 : " "$log" >&2
        failures=$((failures + 1))
    fi
    pictures+=("$file")
}

while read -r first second third fourth rest || [[ -n "${first:-}" ]]; do
    [[ -z "${first:-}" || "$first" == \#* ]] && continue
    args=()
    run_frames="$frames"
    if [[ "$first" == "scene" ]]; then
        name="$second"; file="$third"
        args+=(--scene "$second")
    else
        route="$first"; seed="$second"; week="$third"; file="$fourth"
        extra="${rest:-}"
        rest=""
        if [[ "$extra" == live-events=* && "$extra" != *" "* ]]; then
            args+=(--live-events "$repo/${extra#live-events=}")
            extra=""
        elif [[ "$extra" =~ ^frames=[1-9][0-9]*$ ]]; then
            run_frames="${extra#frames=}"
            extra=""
        fi
        if [[ -z "$file" || -n "$extra" ]]; then
            echo "screens.txt: a line needs ROUTE SEED WEEK FILE: $first $second $third $fourth $rest" >&2
            failures=$((failures + 1))
            continue
        fi
        name="${file%.png}"
        [[ "$route" != "-" ]] && args+=(--route "$route")
        [[ "$seed" != "-" ]] && args+=(--new-career "$seed")
        if [[ "$week" == *+* ]]; then
            args+=(--rounds "${week#*+}")
            week="${week%%+*}"
        fi
        [[ "$week" != "-" ]] && args+=(--week "$week")
    fi
    echo "== $name"
    take "$name" 540x960 "$out/$file" "${args[@]}"
    if ((large)); then
        mkdir -p "$out/1080x1920"
        take "$name" 1080x1920 "$out/1080x1920/$file" "${args[@]}"
    fi
done <"$list"

if ((${#pictures[@]} > 0)) && ! python3 "$here/check_png.py" "${pictures[@]}"; then
    failures=$((failures + 1))
fi
if ((failures > 0)); then
    echo "Screenshots: $failures failure(s)" >&2
    exit 1
fi
echo "Screenshots: ${#pictures[@]} written to $out"
