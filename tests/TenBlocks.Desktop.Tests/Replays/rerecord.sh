#!/bin/sh
# Records the regression replays again, after a change to the fight's rules that alters them on
# purpose: each replay's input is played under today's rules and recorded anew, and its summary
# line is written to expected.txt. Say so in the commit message. Run from the repository's root:
#   tests/TenBlocks.Desktop.Tests/Replays/rerecord.sh
set -eu
here=$(dirname "$0")
dotnet build src/TenBlocks.Desktop -v q --nologo >/dev/null
: > "$here/expected.txt.new"
for replay in "$here"/Recordings/*.replay; do
  line=$(dotnet run --no-build --project src/TenBlocks.Desktop -- --headless --replay "$replay" --record "$replay" | grep '^fight: ')
  echo "$(basename "$replay") $line" >> "$here/expected.txt.new"
done
mv "$here/expected.txt.new" "$here/expected.txt"
cat "$here/expected.txt"
