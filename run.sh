#!/usr/bin/env bash
# Sets up what is missing, builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/setup.sh
set_up

# Standard output stays clean: in embedded mode it carries the messages to the host.
dotnet build src/desktop --configuration Release --verbosity quiet >&2 </dev/null
exec dotnet artifacts/bin/Varnholt.Desktop/release/Varnholt.Desktop.dll
