#!/usr/bin/env bash
# Writes one screenshot per line of screenshots/screens.txt into OUTDIR (540x960), and with --large a
# second one into OUTDIR/1080x1920/. Each run gets a data folder of its own. Fails when a picture is
# missing or blank, or when a run logged "404" (its route has no screen); the failures are listed at the end.
#   screenshots/take.sh OUTDIR [--large] [--list FILE]
# FRAMES (default 150) sets how many frames each run draws before its picture is taken.
# The runs go in parallel, half as many as the machine has cores, each worker on a virtual display of its own.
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
workers=$(($(nproc) / 2))
((workers >= 1)) || workers=1

dotnet build "$repo/src/Tennis.Desktop" -v quiet -nologo </dev/null >/dev/null
# the built game itself: a run skips dotnet run's look at the project
game="$(dotnet msbuild "$repo/src/Tennis.Desktop" -getProperty:TargetPath -nologo </dev/null)"

work="$(mktemp -d)"
# the virtual displays: one Xvfb per worker
display_pids="$work/display-pids"
# shellcheck source=screenshots/display.sh
source "$here/display.sh"
trap 'stop_displays; rm -rf "$work"' EXIT
mkdir -p "$work/jobs" "$work/results"

# --- the jobs: one file per picture, its name, window, file and the game's arguments, one a line --------------------
jobs=0
failures=0
add_job() {
    printf '%s\n' "$@" >"$work/jobs/$jobs"
    jobs=$((jobs + 1))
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
        extra=""
        for option in ${rest:-}; do
            if [[ "$option" == live-events=* ]]; then
                args+=(--live-events "$repo/${option#live-events=}")
            elif [[ "$option" =~ ^frames=[1-9][0-9]*$ ]]; then
                run_frames="${option#frames=}"
            elif [[ "$option" =~ ^rank=[1-9][0-9]*$ ]]; then
                args+=(--rank "${option#rank=}")
            else
                extra="$extra $option"
            fi
        done
        rest="$extra"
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
    add_job "$name" 540x960 "$out/$file" --frames "$run_frames" "${args[@]}"
    if ((large)); then
        mkdir -p "$out/1080x1920"
        add_job "$name" 1080x1920 "$out/1080x1920/$file" --frames "$run_frames" "${args[@]}"
    fi
done <"$list"

# --- one run of the game: take JOB DISPLAY; writes the job's result file ("ok", "display" or its failure) ----------
take() {
    local job="$1" display="$2"
    local lines=()
    mapfile -t lines <"$work/jobs/$job"
    local name="${lines[0]}" window="${lines[1]}" file="${lines[2]}"
    local data="$work/$name-$window"
    local log="$data/run.log"
    rm -rf "$data"
    mkdir -p "$data/xdg" "$data/game"
    if DISPLAY=":$display" XDG_DATA_HOME="$data/xdg" timeout 300 dotnet "$game" \
        --data "$data/game" --window "$window" --screenshot "$file" "${lines[@]:3}" </dev/null >"$log" 2>&1; then
        if grep -q "404 : " "$log"; then
            { echo "$name ($window): a route has no screen:"; grep "404 : " "$log"; } >"$work/results/$job"
        else
            echo ok >"$work/results/$job"
        fi
    elif grep -q -e "Failed to open display" -e "There is no X display" "$log"; then
        echo display >"$work/results/$job"
    else
        { echo "$name ($window): the run failed; its log:"; tail -n 20 "$log"; } >"$work/results/$job"
    fi
}

# the next job not yet taken by any worker, or nothing when all are
claim() {
    local fd next
    exec {fd}>>"$work/queue.lock"
    flock "$fd"
    next=$(cat "$work/next" 2>/dev/null || echo 0)
    echo $((next + 1)) >"$work/next"
    flock -u "$fd"
    exec {fd}>&-
    ((next < jobs)) && echo "$next"
    return 0
}

# a worker takes jobs until none is left; a run that could not open the display gets a new display and up to
# two more tries
worker() {
    local first="$1" display="" pid="" job attempt result name
    start_display "$first" && display="$started_display" pid="$started_pid"
    while job=$(claim) && [[ -n "$job" ]]; do
        name="$(head -n 1 "$work/jobs/$job") ($(sed -n 2p "$work/jobs/$job"))"
        result=display
        for attempt in 1 2 3; do
            if [[ -z "$display" ]]; then
                start_display "$first" && display="$started_display" pid="$started_pid"
                [[ -n "$display" ]] || break
            fi
            take "$job" "$display"
            result=$(head -n 1 "$work/results/$job")
            [[ "$result" == display ]] || break
            kill "$pid" 2>/dev/null || true
            display=""
        done
        if [[ "$result" == display ]]; then
            echo "$name: no virtual display could be opened" >"$work/results/$job"
        fi
        if [[ "$result" == ok ]]; then echo "== $name"; else echo "== $name: failed"; fi
    done
    [[ -z "$pid" ]] || kill "$pid" 2>/dev/null || true
}

((workers <= jobs)) || workers=$jobs
echo "Screenshots: $jobs runs on $workers workers"
pids=()
for ((w = 0; w < workers; w++)); do
    # each worker looks for its display in a range of its own, so they do not race for the same number
    worker $((200 + 10 * w)) &
    pids+=($!)
done
for pid in "${pids[@]}"; do wait "$pid" || true; done

# --- the results, in the list's order ------------------------------------------------------------------------------
pictures=()
failed=()
for ((job = 0; job < jobs; job++)); do
    result="$work/results/$job"
    if [[ "$(head -n 1 "$result" 2>/dev/null)" == ok ]]; then
        pictures+=("$(sed -n 3p "$work/jobs/$job")")
    elif [[ -f "$result" ]]; then
        failed+=("$job")
        # a route without a screen still leaves its picture to check
        grep -q "a route has no screen" "$result" && pictures+=("$(sed -n 3p "$work/jobs/$job")")
    else
        echo "$(head -n 1 "$work/jobs/$job"): never run" >"$result"
        failed+=("$job")
    fi
done
if ((${#pictures[@]} > 0)) && ! python3 "$here/check_png.py" "${pictures[@]}" >"$work/check.log" 2>&1; then
    grep -v ": [0-9]*x[0-9]*, [0-9]* sampled colours$" "$work/check.log" >&2 || true
    failures=$((failures + 1))
fi
if ((${#failed[@]} > 0)); then
    echo "Failed runs:" >&2
    for job in "${failed[@]}"; do cat "$work/results/$job" >&2; done
fi
failures=$((failures + ${#failed[@]}))
if ((failures > 0)); then
    echo "Screenshots: $failures failure(s)" >&2
    exit 1
fi
echo "Screenshots: ${#pictures[@]} written to $out"
