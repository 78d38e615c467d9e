# What the checks in the real window share. Set SHOTS to a folder to keep the screenshots.
scratch=$(mktemp -d)
shots=${SHOTS:-$scratch}

# usage: launch GAME [OPTION...]
launch() {
  "$1" --data "$scratch/data" --seed 1 "${@:2}" &
  pid=$!
  trap 'kill -KILL $pid 2>/dev/null; rm -rf "$scratch"' EXIT
  within_a_minute find_window || fail "No window opened."
}

fail() {
  echo "$1"
  tail -n 30 "$scratch/data/game.log"
  exit 1
}

within_a_minute() {
  local deadline=$((SECONDS + 60))
  until "$@"; do
    kill -0 $pid 2>/dev/null && [ $SECONDS -lt $deadline ] || return 1
    sleep 0.2
  done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Porchlight$' 2>/dev/null); }

shoot() { import -silent -window "$window" "$shots/$1.png"; }

logged() { grep -qs -- "$1" "$scratch/data/game.log"; }
