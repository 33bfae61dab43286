#!/usr/bin/env bash
# Closes at random moments: the real game in a real window on virtual displays, on the end-of-week screen of a
# career; "Next week" is clicked, then the window's close button (WM_DELETE_WINDOW) is sent 0-3 s later. Every
# close must end the process within 15 s. Fails, listing them, when any did not.
#   screenshots/closes.sh [RUNS] [WORKERS]      (200 and 3 by default; needs xdotool and python3-xlib)
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
repo="$(dirname "$here")"
runs="${1:-200}"
workers="${2:-3}"
# tenths of a second a closed game may take to end
patience=150

dotnet build "$repo/src/Tennis.Desktop" -v quiet -nologo </dev/null >/dev/null
game="$(dotnet msbuild "$repo/src/Tennis.Desktop" -getProperty:TargetPath -nologo </dev/null)"

work="$(mktemp -d)"
display_pids="$work/display-pids"
# shellcheck source=screenshots/display.sh
source "$here/display.sh"
cleanup() {
    stop_displays
    rm -rf "$work"
}
trap cleanup EXIT
[[ -z "${CLOSES_DEBUG:-}" ]] || set -x

# sends the close button's message to window $1 on $DISPLAY; it waits for the server's answer to a round trip before
# leaving, as a window manager's connection outlives its messages: a sender that leaves straight after a flush loses
# about 1 message in 100 before the server takes it, and that close never reaches the game
cat >"$work/close.py" <<'PY'
import sys
from Xlib import X, display, protocol
d = display.Display()
w = d.create_resource_object('window', int(sys.argv[1]))
w.send_event(protocol.event.ClientMessage(window=w, client_type=d.intern_atom('WM_PROTOCOLS'),
    data=(32, [d.intern_atom('WM_DELETE_WINDOW'), X.CurrentTime, 0, 0, 0])), event_mask=0)
d.sync()
PY

base="$work/base"
start_display 190
DISPLAY=":$started_display" dotnet "$game" --data "$base" --new-career 7 --week 1:30 --rounds 9 --frames 30 </dev/null >"$work/base.log" 2>&1 \
    || { echo "closes: the career could not be written" >&2; tail -n 20 "$work/base.log" >&2; exit 1; }

worker() {
    local number="$1" count="$2" i data pid window delay waited
    # the displays and the work folder are the main script's to clean up
    trap - EXIT
    start_display $((200 + number * 10))
    export DISPLAY=":$started_display"
    for ((i = 1; i <= count; i++)); do
        data="$work/run-$number-$i"
        cp -a "$base" "$data"
        : >"$data/run.log"
        dotnet "$game" --data "$data" --route /endofweek --log-controls </dev/null >"$data/run.log" 2>&1 &
        pid=$!
        for ((waited = 0; waited < 600; waited++)); do
            grep -q '"Next week"' "$data/run.log" && break
            sleep 0.1
        done
        window="$(xdotool search --pid "$pid" 2>/dev/null | head -n 1)"
        xdotool mousemove --window "$window" 270 882 mousedown 1 mouseup 1 2>/dev/null || true
        delay="$(python3 -c 'import random; print(round(random.uniform(0, 3), 2))')"
        sleep "$delay"
        /usr/bin/python3 "$work/close.py" "$window" || true
        for ((waited = 0; waited < patience; waited++)); do
            kill -0 "$pid" 2>/dev/null || break
            sleep 0.1
        done
        if kill -0 "$pid" 2>/dev/null; then
            echo "display :$started_display run $i: still running $((patience / 10)) s after a close sent $delay s after \"Next week\"" >>"$work/failed"
            kill -9 "$pid" 2>/dev/null || true
        fi
        wait "$pid" 2>/dev/null || true
        rm -rf "$data"
    done
}

worker_pids=()
for ((w = 0; w < workers; w++)); do
    worker "$w" $(((runs + workers - 1 - w) / workers)) &
    worker_pids+=($!)
done
wait "${worker_pids[@]}"
if [[ -s "$work/failed" ]]; then
    echo "closes: $(wc -l <"$work/failed") of $runs closes did not end the game:" >&2
    cat "$work/failed" >&2
    exit 1
fi
echo "closes: all $runs closes ended the game"
