#!/usr/bin/env bash
# Soak: the bot loops the career headless for a chosen length of game time, with the main menu's
# reset between careers. Reports the careers finished, the resident memory once the first careers
# are over and just before the end, and every warning or error the game logged.
#   bench/soak.sh [HOURS_OF_GAME_TIME]     (default 3)
set -euo pipefail
hours="${1:-3}"
root="$(cd "$(dirname "$0")/.." && pwd)"
work="$(mktemp -d)"
frames=$(awk -v h="$hours" 'BEGIN { printf "%d", h * 3600 * 60 }')
dotnet build -c Release "$root/src/Wildkin.Desktop" -v quiet -nologo > /dev/null
exe="$root/src/Wildkin.Desktop/bin/Release/net10.0/Wildkin"

start=$(date +%s)
"$exe" --headless --autoplay --loop --frames "$frames" --data-dir "$work/data" > "$work/out.log" 2> "$work/problems.log" &
pid=$!
rss() { awk '/^VmRSS/ { print $2 }' "/proc/$pid/status" 2>/dev/null || true; }
finished() { grep -c '^Game complete' "$work/out.log" || true; }
# The first careers build what is made lazily and grow the collector's heap to its working size;
# memory is measured from the end of the tenth career on (game time, whatever the machine's speed).
warmup=10
first=""
last=""
low=""
high=""
while kill -0 "$pid" 2> /dev/null; do
    now=$(rss)
    [ -n "$now" ] && last=$now
    [ -z "$first" ] && [ "$(finished)" -ge "$warmup" ] && first=$last
    if [ -n "$first" ] && [ -n "$now" ]; then
        [ -z "$low" ] || [ "$now" -lt "$low" ] && low=$now
        [ -z "$high" ] || [ "$now" -gt "$high" ] && high=$now
    fi
    sleep 1
done
wait "$pid" && code=0 || code=$?
end=$(date +%s)

careers=$(finished)
problems=$(wc -l < "$work/problems.log")
echo "game time:        $hours h ($frames frames) in $((end - start)) s of wall time, exit code $code"
echo "careers finished: $careers"
if [ -n "$first" ]; then
    echo "resident memory:  ${first} kB after $warmup careers, ${last} kB at the end ($(( (last - first) / 1024 )) MB growth)"
    # The collector gives memory back in steps, so a single reading swings by a few MB either way.
    echo "                  ${low} to ${high} kB in between, sampled every second"
else
    echo "resident memory:  not measured, fewer than $warmup careers finished (${last} kB at the end)"
fi
echo "warnings/errors:  $problems"
cat "$work/problems.log"
grep '^Autoplay stopped' "$work/out.log" || true
rm -rf "$work"
