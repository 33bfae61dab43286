#!/usr/bin/env bash
# Hostile starts: the Release executable started under a virtual display on the data folders a hostile or unlucky
# user leaves behind, one case per line of the table below. A case fails on a crash (an unhandled exception, an
# abort), a hang (a run that outlives its time), a save lost or replaced (a damaged save must stay in place or be
# kept byte for byte in Savegames/Refused; a sound one must still load), or a line it must show that did not come
# (the game's log, with the controls it lists and the screen they belong to). The cases run side by side.
#   screenshots/hostile-starts.sh [CASE...]
# The cases of a full and of a read-only folder mount folders of their own, so they run only as root (as CI does).
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
repo="$(dirname "$here")"
# seconds one start may take before it counts as a hang
limit=300

# case | what the data folder holds | exit code | a line the last start must show | a line no start may show | the save
#   the save: "loads" (the next plain start opens a screen of the game on it, with no word of a refused save),
#   "kept" (the damaged save's bytes are still there, in place or in Savegames/Refused), "untouched" (the file in its
#   place is what it was), "-" (nothing to check)
table="
plain-home      | XDG_DATA_HOME is a plain file                          | 1 | The game cannot write its data folder          | -                                   | -
plain-data      | --data names a plain file                              | 1 | as the data folder                             | -                                   | untouched
savegames-file  | Savegames is a plain file                              | 0 | screen /createprofile                          | -                                   | untouched
device-id-dir   | device-id is a folder                                  | 0 | screen /home                                   | -                                   | loads
logs-file       | Logs is a plain file: no log can be written            | 0 | screen /home                                   | -                                   | loads
read-only       | the folder is mounted read-only                        | 1 | The game cannot write its data folder          | -                                   | loads
full            | the folder is a small file system, full                | 0 | screen /home                                   | -                                   | loads
in-use          | another game runs on the folder                        | 1 | Another game is already running                | -                                   | loads
truncated       | the save cut in half, backups sound                    | 0 | screen /home/backupsave                        | -                                   | kept
truncated-alone | the save cut in half, no backup                        | 0 | KeptSave/Popup                                 | -                                   | kept
flipped         | one bit of the save flipped, backups sound             | 0 | KeptSaveOrBackup/Popup                         | -                                   | kept
flipped-alone   | one bit of the save flipped, no backup                 | 0 | KeptSaveOrNewCareer/Popup                      | -                                   | kept
other-device    | the save comes with another device id                  | 0 | screen /home                                   | does not match its integrity hash   | loads
settings        | server-settings.json holds garbage                     | 0 | server-settings.json is unreadable             | -                                   | loads
level-up        | the game ended on the level-up after a won match       | 0 | screen /home                                   | Back to the match left unfinished   | loads
clock           | one start with the clock in 2100, a match, a day later | 0 | energy back to full                            | -                                   | loads
question        | the game ended while \"Save kept aside\" asked         | 0 | KeptSaveOrBackup/Popup                         | screen /home/backupsave             | kept
"

dotnet build -c Release "$repo/src/Tennis.Desktop" -v quiet -nologo </dev/null >/dev/null
game="$(dotnet msbuild "$repo/src/Tennis.Desktop" -getProperty:TargetPath -p:Configuration=Release -nologo </dev/null)"
# the debug executable, for the case that needs a won match: only a debug build honours the match's auto-win switch
dotnet build -c Debug "$repo/src/Tennis.Desktop" -v quiet -nologo </dev/null >/dev/null
debug_game="$(dotnet msbuild "$repo/src/Tennis.Desktop" -getProperty:TargetPath -p:Configuration=Debug -nologo </dev/null)"

work="$(mktemp -d)"
display_pids="$work/display-pids"
# shellcheck source=screenshots/display.sh
source "$here/display.sh"
# the folders mounted by the cases (they run in subshells), unmounted at the end whatever happened
mounts="$work/mounts"
cleanup() {
    local mount
    [[ -f "$mounts" ]] && while read -r mount; do umount "$mount" 2>/dev/null || true; done <"$mounts"
    stop_displays
    rm -rf "$work"
}
trap cleanup EXIT
start_display 400 || exit 1
export DISPLAY=":$started_display"
export FAKETIME_DONT_FAKE_MONOTONIC=1

# one start of the game on the case's folder: "start CASE RUN [ENV=VALUE...] [-- ARGUMENTS...]"; its log is
# $work/CASE.RUN.log, its exit code $work/CASE.RUN.rc. A crash or a hang ends the case at once. It starts the Release
# executable, or the one $executable names
start() {
    local name="$1" run="$2" rc=0
    shift 2
    local environment=()
    while (($# > 0)) && [[ "$1" != "--" ]]; do environment+=("$1"); shift; done
    (($# > 0)) && shift
    local log="$work/$name.$run.log"
    env "${environment[@]}" timeout "$limit" dotnet "${executable:-$game}" --log-controls "$@" </dev/null >"$log" 2>&1 || rc=$?
    echo "$rc" >"$work/$name.$run.rc"
    if ((rc == 124)); then
        echo "hang: start $run did not end within ${limit}s"
        : >"$work/$name.broken"
    elif ((rc >= 128)) || grep -q -e "Unhandled exception" -e "^Aborted" "$log"; then
        echo "crash: start $run ended with code $rc"
        grep -A 8 "Unhandled exception" "$log" | head -n 12
        : >"$work/$name.broken"
    fi
}

# a career of seed 5 played to week 10 of season 2, into the case's folder
career() {
    start "$(basename "$1")" career -- --data "$1" --new-career 5 --week 2:10 --frames 30
}

# the last energy the game reported in the analytics of the folder $1, as a whole number
energy() {
    grep -o '"playerEnergy","[0-9.-]*"' "$1/analytics.jsonl" | tail -n 1 | grep -o '[0-9.-]*"$' | tr -d '"' | cut -d. -f1
}

# one bit of the byte a third into the file $1 flipped
flip_one_bit() {
    local at byte
    at=$(($(stat -c %s "$1") / 3))
    byte="$(od -An -tu1 -j "$at" -N1 "$1" | tr -d ' ')"
    # shellcheck disable=SC2059
    printf "$(printf '\\%03o' $((byte ^ 16)))" | dd of="$1" bs=1 seek="$at" conv=notrunc status=none
}

cut_in_half() {
    head -c $(($(stat -c %s "$1") / 2)) "$1" >"$1.half"
    mv "$1.half" "$1"
}

no_backups() {
    rm -f "$1"/Savegames/Backup.save* "$1"/Savegames/VelmoraSave.save*
}

# a career whose entry $2 is made a plain file or a folder ($3), then one start
wrong_kind() {
    local folder="$work/$1"
    career "$folder"
    rm -rf "${folder:?}/$2"
    if [[ "$3" == file ]]; then echo "not a folder" >"$folder/$2"; else mkdir "$folder/$2"; fi
    start "$1" last -- --data "$folder" --frames 300
}

# a career whose save is damaged by $2 (cut_in_half, flip_one_bit), without its backups when $3 is "alone"; the
# damaged bytes are kept for the save's check, then one start
damaged() {
    local folder="$work/$1"
    career "$folder"
    [[ "${3:-}" == alone ]] && no_backups "$folder"
    "$2" "$folder/Savegames/Mockup.save"
    cp "$folder/Savegames/Mockup.save" "$work/$1.damaged"
    start "$1" last -- --data "$folder" --frames 400
}

# prepares the folder of a case and plays its starts; the last one is the start the table's columns speak of
play() {
    local name="$1" folder="$work/$1"
    case "$name" in
        plain-home)
            : >"$folder"
            start "$name" last XDG_DATA_HOME="$folder" -- --frames 60 ;;
        plain-data)
            echo "not a folder" >"$folder"
            start "$name" last -- --data "$folder" --frames 60 ;;
        savegames-file) wrong_kind "$name" Savegames file ;;
        device-id-dir) wrong_kind "$name" device-id folder ;;
        logs-file) wrong_kind "$name" Logs file ;;
        read-only)
            career "$folder"
            mount --bind "$folder" "$folder" && echo "$folder" >>"$mounts" && mount -o remount,bind,ro "$folder"
            start "$name" last -- --data "$folder" --frames 60
            umount "$folder" ;;
        full)
            mkdir -p "$folder"
            mount -t tmpfs -o size=8m tmpfs "$folder" && echo "$folder" >>"$mounts"
            career "$folder"
            # every byte left taken
            dd if=/dev/zero of="$folder/filler" bs=64k 2>/dev/null || true
            start "$name" last -- --data "$folder" --frames 300
            rm -f "$folder/filler" ;;
        in-use)
            career "$folder"
            flock -o -x "$folder/game.lock" -c "sleep $limit" &
            local holder=$!
            sleep 1
            start "$name" last -- --data "$folder" --frames 60
            kill "$holder" ;;
        truncated) damaged "$name" cut_in_half ;;
        truncated-alone) damaged "$name" cut_in_half alone ;;
        flipped) damaged "$name" flip_one_bit ;;
        flipped-alone) damaged "$name" flip_one_bit alone ;;
        other-device)
            career "$folder"
            echo "0123456789abcdef0123456789abcdef" >"$folder/device-id"
            start "$name" last -- --data "$folder" --frames 300 ;;
        settings)
            career "$folder"
            head -c 300 /dev/urandom >"$folder/server-settings.json"
            start "$name" last -- --data "$folder" --frames 300 ;;
        level-up)
            career "$folder"
            # the match, won, brings level 9; the game ends on its level-up, then starts again (the frames leave the
            # match its real time at the review's pace, whatever the frame rate). A match is won for certain only on
            # the debug executable; a lost one would bring no level-up
            executable="$debug_game" start "$name" match -- --data "$folder" --route "/match/play#sponsor" --frames 6000
            grep -q "LevelUp/Frame" "$work/$name.match.log" || {
                echo "the match brought no level-up; its screens:"
                grep "Controls> screen" "$work/$name.match.log" | sed 's/^/    /'
                return 1
            }
            start "$name" last -- --data "$folder" --frames 400 ;;
        clock)
            career "$folder"
            start "$name" ahead faketime "2100-01-01 00:00:00" -- --data "$folder" --frames 300
            start "$name" match -- --data "$folder" --route "/match/play#sponsor" --frames 3000
            local spent
            spent="$(energy "$folder")"
            start "$name" last faketime -f "+1d" -- --data "$folder" --frames 400
            # a day after the match its energy has come back
            if (($(energy "$folder") >= 99)); then
                echo "energy back to full" >>"$work/$name.last.log"
            else
                echo "energy $spent after the match, still $(energy "$folder") a day later"
            fi ;;
        question)
            career "$folder"
            # a save further on than the backups, with a checksum that no longer matches: the game asks
            start "$name" further -- --data "$work/$name-further" --new-career 5 --week 2:20 --frames 30
            cp "$work/$name-further/Savegames/Mockup.save" "$folder/Savegames/Mockup.save"
            echo x >"$folder/Savegames/Mockup.save.sum"
            cp "$folder/Savegames/Mockup.save" "$work/$name.damaged"
            start "$name" asked -- --data "$folder" --frames 400
            grep -q "KeptSaveOrBackup/Popup" "$work/$name.asked.log" || { echo "the first start did not ask"; return 1; }
            # ended while it asked: the next start asks again
            start "$name" last -- --data "$folder" --frames 400 ;;
        *)
            echo "no such case"
            return 1 ;;
    esac
}

# the columns of the case's row checked against its starts
check() {
    local name="$1" code="$2" shows="$3" never="$4" save="$5" folder="$work/$1" log
    log="$work/$name.last.log"
    [[ ! -e "$work/$name.broken" ]] || { echo "a start crashed or hung"; return 1; }
    [[ -f "$log" ]] || { echo "no last start"; return 1; }
    local rc
    rc="$(cat "$work/$name.last.rc")"
    [[ "$rc" == "$code" ]] || { echo "exit code $rc, not $code"; return 1; }
    grep -q -F -e "$shows" "$log" || { echo "no line \"$shows\""; return 1; }
    if [[ "$never" != "-" ]] && grep -q -F -e "$never" "$work/$name".*.log; then
        echo "a line \"$never\": $(grep -h -F -e "$never" "$work/$name".*.log | head -n 1)"
        return 1
    fi
    case "$save" in
        loads)
            start "$name" after -- --data "$folder" --frames 300
            # a screen of the game, and no word of a refused save: no restore, no question
            grep -q "^Controls> screen /" "$work/$name.after.log" \
                && ! grep -q -e "does not match its checksum" -e "Can't parse file" -e "/home/backupsave" -e "Notices/KeptSave" "$work/$name.after.log" \
                || { echo "the save does not load at the next start"; return 1; } ;;
        kept)
            local copy found=0
            for copy in "$folder/Savegames/Mockup.save" "$folder"/Savegames/Refused/Mockup.save.*; do
                [[ -f "$copy" ]] && cmp -s "$copy" "$work/$name.damaged" && found=1
            done
            ((found)) || { echo "the damaged save is neither in place nor kept aside"; return 1; } ;;
        untouched)
            local file="$folder"
            [[ "$name" == savegames-file ]] && file="$folder/Savegames"
            [[ "$(cat "$file")" == "not a folder" ]] || { echo "$file was changed"; return 1; } ;;
    esac
}

# every case of the table, or those named, side by side
wanted=("$@")
names=()
pids=()
while IFS='|' read -r name what code shows never save; do
    name="$(echo "$name" | xargs)"
    [[ -n "$name" ]] || continue
    if ((${#wanted[@]} > 0)) && [[ ! " ${wanted[*]} " == *" $name "* ]]; then continue; fi
    if [[ "$name" == read-only || "$name" == full ]] && (($(id -u) != 0)); then
        echo "$name: skipped (it mounts a folder: root only)"
        continue
    fi
    names+=("$name")
    (
        if play "$name" >"$work/$name.why" 2>&1 \
            && check "$name" "$(echo "$code" | xargs)" "$(echo "$shows" | xargs)" "$(echo "$never" | xargs)" "$(echo "$save" | xargs)" >>"$work/$name.why" 2>&1; then
            echo passed >"$work/$name.result"
        else
            echo failed >"$work/$name.result"
        fi
    ) &
    pids+=($!)
done <<<"$table"
wait "${pids[@]}"

failed=0
for name in "${names[@]}"; do
    if [[ "$(cat "$work/$name.result" 2>/dev/null)" == passed ]]; then
        echo "hostile start $name: passed"
    else
        failed=1
        echo "hostile start $name: FAILED: $(grep -v '^$' "$work/$name.why" | tail -n 3 | tr '\n' ' ')"
        last="$(ls -t "$work/$name".*.log 2>/dev/null | head -n 1)"
        if [[ -n "$last" ]]; then
            echo "  the end of $(basename "$last"):"
            grep -v "^Controls> [0-9]" "$last" | tail -n 8 | sed 's/^/    /'
        fi
    fi
done
((failed == 0)) && echo "Hostile starts: passed"
exit "$failed"
