# Sourced by the scripts: finds the built game (building it if missing) and the helper tools beside the tests.
configuration="${CONFIGURATION:-Release}"
program="src/Hardpoint.Desktop/bin/$configuration/net10.0/Hardpoint"

# built PROJECT-DIR OUTPUT: builds the project unless its output is there.
built() {
  [ -x "$2" ] && return 0
  dotnet build "$1" -c "$configuration" -v quiet -nologo >/dev/null || { echo "$(basename "$0"): build of $1 failed"; exit 1; }
}
