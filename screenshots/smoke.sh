#!/usr/bin/env bash
# The smoke road: the real game in a real window on a virtual display, played with a system pointer and
# keyboard (xdotool) from a first launch on a fresh data folder: the advert consent, profile creation with a
# typed name, until home. Each click goes to the centre of the control as the game itself logs it
# (--log-controls). Fails when a step's control or screen does not come within its time.
#   screenshots/smoke.sh
# Afterwards the game's log is searched for error lines: a first start logs none, so any fails the road.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
repo="$(dirname "$here")"
first_name="Theo"
last_name="Marlow"
country="Brazil"
# seconds a step waits for its control or screen
patience=120

dotnet build "$repo/src/Tennis.Desktop" -v quiet -nologo </dev/null >/dev/null
game="$(dotnet msbuild "$repo/src/Tennis.Desktop" -getProperty:TargetPath -nologo </dev/null)"

work="$(mktemp -d)"
display_pids="$work/display-pids"
# shellcheck source=screenshots/display.sh
source "$here/display.sh"
game_pid=""
log="$work/run.log"
cleanup() {
    [[ -z "$game_pid" ]] || kill "$game_pid" 2>/dev/null || true
    stop_displays
    rm -rf "$work"
}
trap cleanup EXIT

fail() {
    echo "Smoke road: $1" >&2
    echo "The game's last lines:" >&2
    grep -v "^Controls> " "$log" | tail -n 30 >&2 || true
    echo "The controls it last listed:" >&2
    awk '/^Controls> screen /{ n = 0 } /^Controls> /{ last[n++] = $0 } END { for (i = 0; i < n; i++) print last[i] }' "$log" >&2
    exit 1
}

# "X Y" of the control, in the game's latest listing, whose text is $1 or whose path ends in /$1; nothing when none
control_at() {
    awk -v want="$1" '
        /^Controls> screen / { n = 0; next }
        /^Controls> [0-9]/ { line[n++] = $0 }
        END {
            for (i = 0; i < n; i++) {
                split(line[i], field, " ")
                text = substr(line[i], index(line[i], "\""))
                if (text == "\"" want "\"" || substr(field[5], length(field[5]) - length(want)) == "/" want) {
                    print field[2], field[3]
                    exit
                }
            }
        }' "$log"
}

# waits for the control $1 and clicks its centre: pressed and released a few frames apart, as a finger would
click() {
    local at="" waited
    for ((waited = 0; waited < patience * 4; waited++)); do
        at="$(control_at "$1")"
        [[ -n "$at" ]] && break
        kill -0 "$game_pid" 2>/dev/null || fail "the game ended before \"$1\" showed"
        sleep 0.25
    done
    [[ -n "$at" ]] || fail "no \"$1\" to click within ${patience}s"
    echo "click \"$1\" at $at"
    # shellcheck disable=SC2086
    xdotool mousemove --window "$window" $at
    sleep 0.2
    xdotool mousedown 1
    sleep 0.2
    xdotool mouseup 1
    sleep 0.5
}

# waits for a line of the game's log matching the pattern $1
wait_for_line() {
    local waited
    for ((waited = 0; waited < patience * 4; waited++)); do
        grep -q -e "$1" "$log" && return 0
        kill -0 "$game_pid" 2>/dev/null || fail "the game ended before a line \"$1\""
        sleep 0.25
    done
    fail "no line \"$1\" within ${patience}s"
}

start_display 300 || exit 1
export DISPLAY=":$started_display"
mkdir -p "$work/xdg"
XDG_DATA_HOME="$work/xdg" dotnet "$game" --data "$work/game" --window 540x960 --log-controls </dev/null >"$log" 2>&1 &
game_pid=$!
window="$(timeout "$patience" xdotool search --sync --name "^Tennis Career$" | head -n 1)" || fail "no game window within ${patience}s"

# the first launch: the advert consent over profile creation
click "Accept"
click "FirstName/Control/Field"
xdotool type --delay 120 "$first_name"
click "LastName/Control/Field"
xdotool type --delay 120 "$last_name"
click "Country/Control/CountryPicker/Button"
click "$country"
click "MainHand/Control/Tabs/Segments/Tab0"
click "BackHand/Control/Tabs/Segments/Tab1"
click "Start my career"
wait_for_line "Route Handled /home"
echo "Smoke road: home reached"

# the error lines the game printed ("[Error] ..." and "... Error: ..."), each with its count
errors="$(grep -e "^\[Error\]" -e "Error: " "$log" | sort | uniq -c || true)"
if [[ -n "$errors" ]]; then
    echo "Smoke road: the game logged error lines (count, line):"
    echo "$errors"
    echo "Smoke road: failed on the error lines above" >&2
    exit 1
fi
echo "Smoke road: passed"
