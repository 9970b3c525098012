#!/usr/bin/env bash
# Builds everything, runs every test project headless, then the windowed smoke tests under Xvfb, then
# publishes the Linux build and runs it from its unpacked zip.
# Ends with one line "N passed, N failed" counted from the test results.
set -uo pipefail
cd "$(dirname "$0")"
scripts/ensure-dotnet.sh || exit 1
# shellcheck disable=SC2046
scripts/ensure-system-packages.sh xvfb xauth zip unzip $(scripts/runtime-packages.sh) || exit 1
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 ALSOFT_DRIVERS=null

out=out/test-results
rm -rf "$out" && mkdir -p "$out"
if ! dotnet build ZanyxMerge.sln -c Release -nologo -v quiet -clp:ErrorsOnly; then
  echo "Build failed."
  echo "0 passed, 1 failed"
  exit 1
fi

status=0
# The code is as the formatter writes it (.editorconfig); a difference counts as a failed check.
format_failed=0
if ! dotnet format ZanyxMerge.sln --verify-no-changes --no-restore >"$out/format.log" 2>&1; then
  format_failed=1
  echo "Formatting differs from .editorconfig (dotnet format ZanyxMerge.sln fixes it):"
  grep -E 'error|warning' "$out/format.log" | head -n 20
fi

for project in tests/*/*.Tests.csproj; do
  name=$(basename "$project" .csproj)
  dotnet test "$project" -c Release --no-build -nologo \
    --logger "trx;LogFileName=$name.trx" --logger "console;verbosity=minimal" \
    --results-directory "$out" || status=1
done

# Windowed smoke tests: the fruit board, the merge board and the UI showcase on a virtual display must each produce a real
# picture, and so must the very first frame of the loading screen (after 0 s).
smoke_passed=0 smoke_failed=0
for run in Fruit:3 Gameplay:3 ui-showcase:3 Loading:0; do
  scene=${run%:*} after=${run#*:}
  smoke="$out/smoke-$scene.png"
  if xvfb-run -a -s "-screen 0 1280x1024x24" \
       dotnet src/Game/bin/Release/net10.0/ZanyxMerge.dll --scene "$scene" --data-dir "$out/smoke-data" \
       --screenshot "$smoke" --after "$after" >"$out/smoke-$scene.log" 2>&1 \
     && dotnet run --project tests/SmokeCheck -c Release --no-build -- "$smoke" >>"$out/smoke-$scene.log" 2>&1; then
    smoke_passed=$((smoke_passed + 1))
    echo "Windowed smoke test passed: $smoke"
  else
    smoke_failed=$((smoke_failed + 1))
    echo "Windowed smoke test failed; see $out/smoke-$scene.log"
    tail -n 20 "$out/smoke-$scene.log"
  fi
done

# The installable Linux build: published, unpacked from its zip, it plays a bot headless for 30 s and draws the board in a window.
pub="$out/publish"
app=""
if PUBLISH_RIDS=linux-x64 ./publish.sh "$pub" >"$out/publish.log" 2>&1 \
   && unzip -q "$pub"/ZanyxMerge-*-linux-x64.zip -d "$pub/unpacked" \
   && app=$(ls -d "$pub"/unpacked/ZanyxMerge-*-linux-x64) \
   && "$app/ZanyxMerge" --headless --autoplay --seconds 30 --data-dir "$out/publish-data" --report "$out/publish-report.json" >>"$out/publish.log" 2>&1 \
   && xvfb-run -a -s "-screen 0 1280x1024x24" "$app/ZanyxMerge" --scene Gameplay --data-dir "$out/publish-data" \
        --screenshot "$out/smoke-published.png" --after 3 >>"$out/publish.log" 2>&1 \
   && dotnet run --project tests/SmokeCheck -c Release --no-build -- "$out/smoke-published.png" >>"$out/publish.log" 2>&1; then
  smoke_passed=$((smoke_passed + 1))
  echo "Published Linux build passed: $app"
else
  smoke_failed=$((smoke_failed + 1))
  echo "Published Linux build failed; see $out/publish.log"
  tail -n 20 "$out/publish.log"
fi

passed=0 failed=0
for trx in "$out"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
done
passed=$((passed + smoke_passed + 1 - format_failed))
failed=$((failed + smoke_failed + format_failed))
[ "$status" -ne 0 ] && [ "$failed" -eq 0 ] && failed=1
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
