#!/usr/bin/env bash
# Builds the benchmarks and prints their rows as "name: value". Arguments choose benchmarks by name; none runs them all.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh
need_packages "${app_packages[@]}" "${screen_packages[@]}"
dotnet build bench -c Release -v quiet >&2
bench=artifacts/bin/Korvela.Bench/release/Korvela.Bench.dll
has_display || on_virtual_screen env "${app_runtime[@]}" dotnet "$bench" "$@"
exec env "${app_runtime[@]}" dotnet "$bench" "$@"
