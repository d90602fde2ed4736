#!/bin/sh
# The saved data against a desktop's worst, on the real program under a virtual screen:
#   1. a run killed with SIGKILL mid-run, then restarted, shows the run's coins in the wallet once;
#   2. a second copy on the same folder exits with its message while the first keeps playing;
#   3. a read-only store plays with its coins and is left as it was.
# Usage: xvfb-run -a -s "-screen 0 1280x1024x24" bench/scripts/saved-data-checks.sh [PATH/Dashhound.Desktop.dll]
# Needs: sqlite3 (Debian package sqlite3) to read the store from outside; chattr when run as root.
set -u
APP=${1:-$(dirname "$0")/../../src/Dashhound.Desktop/bin/Debug/net10.0/Dashhound.Desktop.dll}
WORK=$(mktemp -d /tmp/dashhound-checks-XXXXXX)
FAILED=0
value() { sqlite3 "file:$1/dashhound.db?mode=ro" "SELECT coalesce((SELECT value FROM entries WHERE key = '$2'), 0)" 2>/dev/null || echo 0; }
seed() {
  mkdir -p "$1"
  sqlite3 "$1/dashhound.db" "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;
    INSERT INTO entries VALUES ('coins', 1, $2), ('highScore', 1, 1000000);"
}
PLAYING="--scene 1 --seed 7 --autoplay --offline --fixed-step 0.0166 --frames"
check() { if [ "$1" = "$2" ]; then echo "  ok: $3 ($1)"; else echo "  FAILED: $3: $1, expected $2"; FAILED=1; fi; }

echo "1. a run killed mid-run"
D=$WORK/killed; seed "$D" 500
# Started directly (not through a shell function) so that $! is the game itself and the kill reaches it.
dotnet "$APP" --data-dir "$D" $PLAYING 200000 > "$WORK/killed.out" 2>&1 &
GAME=$!
i=0; while [ "$(value "$D" PendingRunCoins)" -lt 5 ] && [ $i -lt 600 ]; do sleep 0.1; i=$((i + 1)); done
kill -9 $GAME; wait $GAME 2>/dev/null
C=$(value "$D" coins); P=$(value "$D" PendingRunCoins)
echo "  killed with SIGKILL: wallet $C, run coins saved as pending $P"
dotnet "$APP" --data-dir "$D" --scene 1 --frames 10 --fixed-step 0.0166 > /dev/null 2>&1
check "$(value "$D" coins)" "$((C + P))" "wallet after the restart"
check "$(value "$D" PendingRunCoins)" 0 "pending after the restart"
dotnet "$APP" --data-dir "$D" --scene 1 --frames 10 --fixed-step 0.0166 > /dev/null 2>&1
check "$(value "$D" coins)" "$((C + P))" "wallet after a second restart (paid once)"

echo "2. a second copy on the same folder"
D=$WORK/two; seed "$D" 500
dotnet "$APP" --data-dir "$D" $PLAYING 1200 > "$WORK/first.out" 2>&1 &
FIRST=$!
i=0; while ! grep -q "Dashhound starts" "$D/dashhound.log" 2>/dev/null && [ $i -lt 300 ]; do sleep 0.1; i=$((i + 1)); done
dotnet "$APP" --data-dir "$D" --frames 20 > "$WORK/second.out" 2>&1
check "$?" 4 "exit code of the second copy"
echo "  it said: $(grep "already running" "$WORK/second.out")"
if kill -0 $FIRST 2>/dev/null; then echo "  ok: the first copy still plays"; else echo "  FAILED: the first copy stopped"; FAILED=1; fi
wait $FIRST
check "$?" 0 "exit code of the first copy"

echo "3. a read-only store"
D=$WORK/readonly; seed "$D" 777
BEFORE=$(sha256sum "$D/dashhound.db" | cut -d' ' -f1)
if [ "$(id -u)" = 0 ]; then chattr +i "$D/dashhound.db"; else chmod a-w "$D/dashhound.db"; fi
dotnet "$APP" --data-dir "$D" $PLAYING 900 > "$WORK/readonly.out" 2>&1
check "$?" 0 "exit code of a session on a read-only store"
echo "  it said: $(grep "Progress cannot be saved" "$WORK/readonly.out")"
grep -q "Wallet: banked" "$D/dashhound.log" && echo "  ok: it played a run and banked in memory: $(grep "Wallet: banked" "$D/dashhound.log" | tail -1 | cut -c25-)"
if [ "$(id -u)" = 0 ]; then chattr -i "$D/dashhound.db"; else chmod u+w "$D/dashhound.db"; fi
check "$(sha256sum "$D/dashhound.db" | cut -d' ' -f1)" "$BEFORE" "the store file is unchanged"
check "$(ls "$D" | grep -c corrupt)" 0 "files moved aside"
check "$(value "$D" coins)" 777 "saved wallet"

rm -rf "$WORK"
[ $FAILED = 0 ] && echo "all checks passed" || echo "some checks FAILED"
exit $FAILED
