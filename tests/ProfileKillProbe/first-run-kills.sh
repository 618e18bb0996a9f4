#!/usr/bin/env bash
# Kills the menu's first-run set-up from outside with kill -9, at a random moment within it, N times (300 unless
# given), each on a fresh profile, and counts what the kills leave: no set-up yet, the whole set-up, or a torn one
# ("FirstTime" = 1 without the coins, music and sound it stands for). Exits 1 if any profile is torn or unreadable.
# Kept as a manual check, not a test: where each kill lands depends on the machine's timing.
#   tests/ProfileKillProbe/first-run-kills.sh [N]
set -euo pipefail
runs=${1:-300}
root=$(cd "$(dirname "$0")/../.." && pwd)
dotnet build "$root/tests/ProfileKillProbe" -c Release -nologo -v quiet >/dev/null
probe="$root/tests/ProfileKillProbe/bin/Release/net10.0/ProfileKillProbe.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

now_us() { echo $(( $(date +%s%N) / 1000 )); }

# Starts the probe on a fresh profile and returns once it has printed "ready"; its id is left in $pid and its output
# in $out (bash forgets a coprocess's own variables once it ends).
start_probe() {
    mkdir -p "$1"
    coproc PROBE { exec dotnet "$probe" first-run "$1" 2>/dev/null; }
    pid=$PROBE_PID
    exec {out}<&"${PROBE[0]}"
    read -r _ <&"$out"
}

# How long the set-up takes here, "ready" to "done": the median of a few undisturbed runs.
times=()
for i in 1 2 3 4 5 6 7; do
    start_probe "$work/calibrate-$i"
    t0=$(now_us)
    read -r _ <&"$out"
    times+=($(( $(now_us) - t0 )))
    wait "$pid" || true
    exec {out}<&-
done
window=$(printf '%s\n' "${times[@]}" | sort -n | sed -n 4p)
echo "the first-run step takes about ${window} us here; killing at random moments in 0 to ${window} us after it starts"

declare -A seen=()
killed=0
for i in $(seq 1 "$runs"); do
    dir="$work/run-$i"
    start_probe "$dir"
    delay=$(( (RANDOM * 32768 + RANDOM) % (window + 1) ))
    sleep "$(printf '0.%06d' "$delay")"
    kill -9 "$pid" 2>/dev/null || true
    status=0
    wait "$pid" 2>/dev/null || status=$?
    exec {out}<&-
    (( status == 137 )) && killed=$(( killed + 1 ))
    outcome=$(python3 - "$dir/profile.json" <<'PY'
import json, sys
try:
    with open(sys.argv[1], encoding="utf-8") as f:
        p = json.load(f)
except FileNotFoundError:
    print("no set-up yet (no file)"); sys.exit()
except ValueError:
    print("UNREADABLE"); sys.exit()
if p.get("FirstTime", 0) != 1:
    print("no set-up yet")
elif (p.get("TotalCoins"), p.get("GameMusic"), p.get("GameSound")) == (500, 1, 1) and "currentbike5WheelColor" in p:
    print("whole set-up")
else:
    print("TORN: FirstTime = 1 without the rest")
PY
)
    seen[$outcome]=$(( ${seen[$outcome]:-0} + 1 ))
done

echo "$runs runs, $killed killed before they finished:"
for outcome in "${!seen[@]}"; do printf '  %4d  %s\n' "${seen[$outcome]}" "$outcome"; done
for outcome in "${!seen[@]}"; do [[ $outcome == TORN* || $outcome == UNREADABLE ]] && exit 1; done
exit 0
