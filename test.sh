#!/usr/bin/env bash
# Installs what is missing, checks the formatting and runs all tests, or those that the argument's filter chooses.
# The tour leaves a picture of each screen in artifacts/screens.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh
need_packages "${app_packages[@]}" "${screen_packages[@]}"
has_display || on_virtual_screen ./test.sh "$@"

dotnet build -c Release -v quiet
status=0
dotnet format whitespace --folder --exclude artifacts --verify-no-changes || status=1

# One process holds one application, so the tests run as several processes side by side.
assembly=artifacts/bin/Korvela.Tests/release/Korvela.Tests.dll
rm -rf artifacts/results
mkdir -p artifacts/results
shards=("${1:-}")
if [ $# = 0 ]; then
  tests=$(dotnet test "$assembly" --list-tests)
  mapfile -t classes < <(sed -nE 's/^ +(Korvela\.[A-Za-z0-9_.]+)\.[A-Za-z0-9_]+(\(.*)?$/\1/p' <<<"$tests" | sort -u)
  count=$(($(nproc) / 2 + 1))
  shards=()
  for i in "${!classes[@]}"; do
    shards[i % count]+="${shards[i % count]:+|}FullyQualifiedName~${classes[i]}."
  done
fi

# The software renderer would otherwise start a thread for every core in each of them.
export LP_NUM_THREADS=2
pids=()
for i in "${!shards[@]}"; do
  dotnet test "$assembly" --filter "${shards[i]}" --blame-hang-timeout 5m --blame-hang-dump-type none \
    --results-directory artifacts/results >"artifacts/results/$i.log" 2>&1 &
  pids+=($!)
done
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
cat artifacts/results/*.log

total() { sed -nE "s/.*[ ,]$1: +([0-9]+),.*/\1/p" artifacts/results/*.log | awk '{ sum += $1 } END { print sum + 0 }'; }
echo "$(total Passed) passed, $(total Failed) failed"
exit $status
