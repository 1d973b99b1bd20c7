#!/usr/bin/env bash
# Stops the Parse Server and PostgreSQL that start.sh started in run directory DIR, and removes DIR.
set -uo pipefail
run=${1:?usage: stop.sh RUN_DIR}
case "$run" in */emberdeck-backend.*) ;; *) echo "stop.sh: $run is not a fixture run directory" >&2; exit 1 ;; esac
[ -d "$run" ] || exit 0

if [ -f "$run/parse.pid" ]; then
    pid=$(cat "$run/parse.pid")
    if grep -qa "tests/backend/server.js" "/proc/$pid/cmdline" 2>/dev/null; then
        kill -- "-$pid" 2>/dev/null || kill "$pid" 2>/dev/null
    fi
    # A process that ended is gone or a zombie: this machine's init may reap late.
    for _ in $(seq 1 50); do
        state=$(sed -E 's/.*\) (.).*/\1/' "/proc/$pid/stat" 2>/dev/null) && [ "$state" != Z ] || break
        sleep 0.1
    done
fi
if [ -f "$run/pg/data/postmaster.pid" ]; then
    pg_bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -n 1)
    as_user=()
    owner=$(stat -c %U "$run/pg/data")
    [ "$(id -u)" = 0 ] && as_user=(setpriv --reuid="$owner" --regid="$(id -g "$owner")" --init-groups)
    "${as_user[@]}" "$pg_bin/pg_ctl" -D "$run/pg/data" -m fast -w -t 30 stop >/dev/null
fi
rm -rf "$run"
