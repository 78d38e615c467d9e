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

# Fails, quoting the exception, when the game has logged one.
no_exception_logged() {
  ! logged '\[FTL\]' || fail "The game logged an exception: $(grep -A12 -- '\[FTL\]' "$scratch/data/game.log" | head -40)"
}

# Where the cells of the two swaps are in a window of 1280 x 720.
from_x=796
to_x=707
top_y=183
bottom_y=537

has_settled() { logged Wait && [ "$(grep -c -- '[a-z] -> Wait$' "$scratch/data/game.log")" -ge "$1" ]; }

is_won() { logged 'CLAPPER::'; }

drag_along() {
  xdotool mousemove --window "$window" $from_x "$1" sleep 0.3 mousedown 1 sleep 0.3 \
    mousemove --window "$window" $to_x "$1" sleep 0.3 mouseup 1
}

# Wins the level two-swaps.xml, which the game must have been launched with, by dragging.
win_two_swaps() {
  within_a_minute has_settled 1 || fail "The level did not begin."
  shoot level
  drag_along $top_y
  within_a_minute has_settled 2 || fail "The first drag made no match."
  drag_along $bottom_y
  within_a_minute is_won || fail "The level was not won."
}
