# Sourced by the scripts that run the game under a virtual display of their own.
#   start_display FIRST: starts Xvfb (1280x2000, 24 bits) on the first free display number from FIRST; sets
#   started_display (the number) and started_pid, and appends the server's process id to the file named by
#   $display_pids, so the caller can end every server it started. Returns 1 when no server could be started.
# Unlike xvfb-run -a, two scripts starting at the same moment never share a number: Xvfb refuses a number whose
# lock file another server holds, and a display is taken as this caller's once its lock file names this server.
start_display() {
    local number="$1" pid wait
    for ((; number < 1000; number++)); do
        [[ -e "/tmp/.X$number-lock" ]] && continue
        Xvfb ":$number" -screen 0 1280x2000x24 -nolisten tcp >/dev/null 2>&1 &
        pid=$!
        echo "$pid" >>"$display_pids"
        for ((wait = 0; wait < 100; wait++)); do
            kill -0 "$pid" 2>/dev/null || break
            if [[ -S "/tmp/.X11-unix/X$number" && "$(tr -d ' ' <"/tmp/.X$number-lock" 2>/dev/null)" == "$pid" ]]; then
                started_display="$number"
                started_pid="$pid"
                return 0
            fi
            sleep 0.1
        done
        kill "$pid" 2>/dev/null || true
    done
    echo "No virtual display could be started from :$1" >&2
    return 1
}

# Ends every server start_display started.
stop_displays() {
    local pid
    [[ -f "$display_pids" ]] || return 0
    while read -r pid; do kill "$pid" 2>/dev/null || true; done <"$display_pids"
}
