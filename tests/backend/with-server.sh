#!/usr/bin/env bash
# Runs a command with the fixture's Parse Server and PostgreSQL up and the backend tests required, then stops both.
#   bash tests/backend/with-server.sh dotnet test --filter ParseServerTests
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
run=$(bash "$here/start.sh")
trap 'bash "$here/stop.sh" "$run"' EXIT
set -a
. "$run/env"
set +a
export EMBERDECK_TEST_BACKEND_REQUIRED=1
"$@"
