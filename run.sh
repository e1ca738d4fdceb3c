#!/usr/bin/env bash
# Installs what is missing, builds what has changed and becomes the application.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/common.sh"
need_packages "${app_packages[@]}"

app=$root/artifacts/bin/Korvela.Desktop/release/Korvela.Desktop
stamp=$root/artifacts/built
if [ ! -x "$app" ] || [ ! -e "$stamp" ] || [ -n "$(find "$root/src" "$root"/Directory.*.props -newer "$stamp" -print -quit)" ]; then
  echo "Building..." >&2
  output=$(dotnet build "$root/src/desktop" -c Release -v quiet 2>&1) || fail "$output"
  touch "$stamp"
fi
exec env "${app_runtime[@]}" dotnet "$app.dll" "$@"
