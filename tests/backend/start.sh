#!/usr/bin/env bash
# Starts PostgreSQL in a new temporary data directory and Parse Server on free loopback ports, both as an
# unprivileged user, with a generated application id, master key and database password.
# Prints the run directory; its file "env" holds the variables the backend tests read. stop.sh DIR ends both.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"

pg_bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
[ -x "$pg_bin/initdb" ] || { echo "start.sh: PostgreSQL is not installed (apt-get install postgresql)" >&2; exit 1; }
[ -d "$here/node_modules/parse-server" ] || { echo "start.sh: run 'npm ci' in $here first" >&2; exit 1; }

secret() { node -e "process.stdout.write(require('crypto').randomBytes(24).toString('hex'))"; }
free_port() { node -e "const s=require('net').createServer().listen(0,'127.0.0.1',()=>{process.stdout.write(String(s.address().port));s.close()})"; }

run=$(mktemp -d "${TMPDIR:-/tmp}/emberdeck-backend.XXXXXX")
chmod 755 "$run"
as_user=()
if [ "$(id -u)" = 0 ]; then
    user=$(id -u postgres >/dev/null 2>&1 && echo postgres || echo nobody)
    # setpriv runs the command itself (no parent left waiting), so a stop signal reaches it at once.
    as_user=(setpriv --reuid="$user" --regid="$(id -g "$user")" --init-groups)
    mkdir -m 700 "$run/pg" && chown "$user" "$run/pg"
    touch "$run/parse.log" && chown "$user" "$run/parse.log"
fi
# A process that ended is gone or a zombie: this machine's init may reap late.
running() { local state; state=$(sed -E 's/.*\) (.).*/\1/' "/proc/$1/stat" 2>/dev/null) && [ "$state" != Z ]; }
fail() { echo "start.sh: $1" >&2; tail -n 20 "$run"/*.log >&2 2>/dev/null || true; bash "$here/stop.sh" "$run"; exit 1; }

password=$(secret)
printf '%s\n' "$password" | "${as_user[@]}" bash -c "umask 077; cat > '$run/pg/.password'"
"${as_user[@]}" "$pg_bin/initdb" -D "$run/pg/data" -U parse --auth=scram-sha-256 --pwfile="$run/pg/.password" \
    -E UTF8 --locale=C.UTF-8 --no-sync >"$run/initdb.log" 2>&1 || fail "initdb failed"
rm -f "$run/pg/.password"

pg_port=$(free_port)
"${as_user[@]}" "$pg_bin/pg_ctl" -D "$run/pg/data" -l "$run/pg/postgres.log" -w -t 30 start \
    -o "-c listen_addresses=127.0.0.1 -p $pg_port -c unix_socket_directories='' -c fsync=off -c synchronous_commit=off" \
    >/dev/null || fail "PostgreSQL did not start"

id_part=$(secret)
app_id="emberdeck-test-${id_part:0:12}"
master_key=$(secret)
parse_port=$(free_port)
# Parse Server runs as the same user when it can read the fixture, else as the caller.
parse_user=("${as_user[@]}")
[ ${#as_user[@]} -eq 0 ] || "${as_user[@]}" test -r "$here/server.js" -a -r "$here/node_modules/parse-server/lib/index.js" || parse_user=()
FIXTURE_PARSE_PORT=$parse_port FIXTURE_PARSE_APP_ID=$app_id FIXTURE_PARSE_MASTER_KEY=$master_key \
FIXTURE_DATABASE_URI="postgres://parse:$password@127.0.0.1:$pg_port/postgres" \
    setsid "${parse_user[@]}" node "$here/server.js" >>"$run/parse.log" 2>&1 </dev/null &
echo $! > "$run/parse.pid"

host="http://127.0.0.1:$parse_port"
for _ in $(seq 1 150); do
    if node -e "fetch('$host/parse/health').then(r=>r.json()).then(j=>process.exit(j.status==='ok'?0:1),()=>process.exit(1))"; then
        umask 077
        printf 'EMBERDECK_TEST_BACKEND_HOST=%s\nEMBERDECK_TEST_BACKEND_APP_ID=%s\nEMBERDECK_TEST_BACKEND_MASTER_KEY=%s\n' \
            "$host" "$app_id" "$master_key" > "$run/env"
        echo "$run"
        exit 0
    fi
    running "$(cat "$run/parse.pid")" || fail "Parse Server stopped"
    sleep 0.2
done
fail "Parse Server did not answer on $host"
