#!/usr/bin/env bash
# Builds the benchmarks and prints their rows as "name: value". Arguments choose benchmarks by name; none runs them all.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build bench -c Release -v quiet -nologo >&2
bench=artifacts/bin/Korvela.Bench/release/Korvela.Bench
if [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    exec "$bench" "$@"
fi
exec xvfb-run -a -s '-screen 0 1920x1200x24' "$bench" "$@"
