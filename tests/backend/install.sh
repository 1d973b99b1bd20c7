#!/usr/bin/env bash
# Installs what the fixture needs when it is missing: PostgreSQL from Debian's packages, and the npm packages
# that package-lock.json pins. The packages are installed once per lock file under the user's cache and
# hard-linked into node_modules, so a fresh clone gets them in about a second.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"

if ! ls /usr/lib/postgresql/*/bin/initdb >/dev/null 2>&1; then
    [ "$(id -u)" = 0 ] || { echo "install.sh: PostgreSQL is missing (apt-get install postgresql)" >&2; exit 1; }
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq postgresql >/dev/null
fi
command -v npm >/dev/null || { echo "install.sh: Node.js 20.19 or newer with npm is needed" >&2; exit 1; }

sum=$(sha256sum "$here/package-lock.json" | cut -c1-16)
[ "$(cat "$here/node_modules/.lock-sum" 2>/dev/null)" = "$sum" ] && exit 0
caches="${XDG_CACHE_HOME:-${HOME:-/tmp}/.cache}/emberdeck-backend"
cache="$caches/$sum"
if [ "$(cat "$cache/node_modules/.lock-sum" 2>/dev/null)" != "$sum" ]; then
    rm -rf "$caches" && mkdir -p "$cache"
    cp "$here/package.json" "$here/package-lock.json" "$cache/"
    (cd "$cache" && npm ci --no-audit --no-fund --prefer-offline --loglevel=error)
    echo "$sum" > "$cache/node_modules/.lock-sum"
fi
rm -rf "$here/node_modules"
cp -al "$cache/node_modules" "$here/node_modules" 2>/dev/null || cp -a "$cache/node_modules" "$here/node_modules"
