#!/usr/bin/env bash
# Starts the game in a window again and again, clicks fast through the settings dialog (the main menu's, or a
# fight's from its pause panel) and sends SIGTERM at a random moment 1-5 s after the start. A cycle fails when the
# game ends by a signal, with an exit code other than 0, leaves a core or a crash dump, or prints a line without
# "rooster-ring:". A window the display refused (an X server resets as its last client leaves and drops one still
# connecting; the clicks of the cycle before make that happen now and then) is counted apart when the game said so
# in its one line and exited 2. Core dumps are on (ulimit -c unlimited; the game runs in its cycle's folder, where a core
# pattern of "core" puts them) and the runtime writes its own crash dump beside them.
# Usage: tools/start-kill-cycles.sh [CYCLES] [DISPLAYS] [GAME]   (defaults: 1000 cycles, 4 displays, the build)
# What failed stays in the folder it names at the end; everything else is removed.
set -uo pipefail
cd "$(dirname "$0")/.."
cycles="${1:-1000}"
displays="${2:-4}"
game="${3:-$PWD/src/RoosterRing.Desktop/bin/Release/net10.0/rooster-ring}"
work="$(mktemp -d /tmp/start-kill.XXXXXX)"
ulimit -c unlimited

# Points that keep the settings dialog open: the volume buttons and slider, display, resolution, vsync, UI
# scale, quality, camera shake and the fight rules.
dialog=(530,170 990,170 760,170 530,226 990,226 570,282 780,282 990,282 570,338 780,338 570,394 990,394 570,450 587,562 780,562)

# clicks DISPLAY MODE: opens the settings dialog and clicks in it until the game is gone.
clicks() {
    local display="$1" mode="$2" point
    if [ "$mode" = fight ]; then
        DISPLAY="$display" xdotool key Return sleep 0.3 key Escape sleep 0.3 mousemove 911 218 click 1 2>/dev/null
    else
        DISPLAY="$display" xdotool mousemove 146 134 click 1 2>/dev/null
    fi
    while :; do
        point="${dialog[RANDOM % ${#dialog[@]}]}"
        DISPLAY="$display" xdotool mousemove "${point%,*}" "${point#*,}" click 1 2>/dev/null || sleep 0.05
    done
}

# cycle WORKER N DISPLAY: one start, clicks and kill; prints "ok" or what went wrong.
cycle() {
    local worker="$1" n="$2" display="$3" folder mode scene delay pid clicker status verdict=""
    folder="$work/w$worker-$n"
    mkdir -p "$folder/data"
    mode=menu
    scene=MainMenu
    if ((n % 2)); then
        mode=fight
        scene=GamePlay
    fi
    delay="$((1000 + RANDOM % 4001))"
    (
        cd "$folder" || exit 1
        DISPLAY="$display" DOTNET_DbgEnableMiniDump=1 DOTNET_DbgMiniDumpType=2 DOTNET_DbgMiniDumpName="$folder/dump.%p" \
            exec "$game" --data-dir "$folder/data" --scene "$scene" --ads nofill >"$folder/out.txt" 2>"$folder/err.txt"
    ) &
    pid=$!
    sleep 0.8
    clicks "$display" "$mode" &
    clicker=$!
    sleep "$(printf '%d.%03d' $((delay / 1000)) $((delay % 1000)))"
    kill -TERM "$pid" 2>/dev/null
    # A clean stop flushes the store and closes the window within a few seconds; past 20 s it hangs.
    for _ in $(seq 200); do
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.1
    done
    if kill -0 "$pid" 2>/dev/null; then
        verdict="hung after SIGTERM"
        kill -KILL "$pid" 2>/dev/null
    fi
    wait "$pid"
    status=$?
    kill "$clicker" 2>/dev/null
    wait "$clicker" 2>/dev/null
    if [ -z "$verdict" ] && ((status == 2)) && grep -q '^rooster-ring: the window could not be opened' "$folder/err.txt"; then
        verdict=refused
    fi
    [ -n "$verdict" ] || { ((status == 0)) || verdict="exit $status"; }
    compgen -G "$folder/core*" >/dev/null && verdict="${verdict:+$verdict, }core dumped"
    compgen -G "$folder/dump.*" >/dev/null && verdict="${verdict:+$verdict, }crash dump"
    grep -qv '^rooster-ring:' "$folder/err.txt" && verdict="${verdict:+$verdict, }stray line"
    if [ -z "$verdict" ] || [ "$verdict" = refused ]; then
        rm -rf "$folder"
        echo "${verdict:-ok}"
    else
        echo "$mode kill at ${delay} ms: $verdict ($folder)"
    fi
}

# worker W: one Xvfb of its own and its share of the cycles.
worker() {
    local w="$1" number server n
    exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null & echo "pid $!")
    read -r _ server <&3
    read -r number <&3
    for ((n = w; n < cycles; n += displays)); do
        cycle "$w" "$n" ":$number"
    done
    kill "$server" 2>/dev/null
}

for ((w = 0; w < displays; w++)); do
    worker "$w" >"$work/worker-$w.txt" &
done
wait
cat "$work"/worker-*.txt >"$work/results.txt"
ok="$(grep -c '^ok$' "$work/results.txt")"
refused="$(grep -c '^refused$' "$work/results.txt")"
echo "start-kill cycles: $ok of $cycles clean, $refused refused by the display and said so"
grep -v '^ok$\|^refused$' "$work/results.txt"
echo "kept in $work"
[ "$((ok + refused))" -eq "$cycles" ]
