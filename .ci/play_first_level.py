#!/usr/bin/env python3
"""Plays level 1 in the real window, as a person would: accepts the terms, then spells each answer by trying the keys.

It sees only what a person sees: the window's pixels, read from the virtual display's memory, and it learns whether a
word was right only from what the screen shows next. The game's log tells it when the level is complete.

usage: play_first_level.py FRAMEBUFFER LOG WINDOW WIDTH HEIGHT
"""

import itertools
import struct
import subprocess
import sys
import time

framebuffer, log, window = sys.argv[1], sys.argv[2], sys.argv[3]
letters = {}
width, height = int(sys.argv[4]), int(sys.argv[5])

# How long a solved word's animation takes before the next card's row stands still.
SETTLE_SECONDS = 2.6
# Enough for every order of the keys of each answer, on a busy machine.
GIVE_UP_SECONDS = int(sys.argv[6]) if len(sys.argv) > 6 else 900


def logged(text):
    with open(log, encoding="utf-8", errors="replace") as lines:
        return any(text in line for line in lines)


def tap(x, y):
    subprocess.run(["xdotool", "mousemove", "--window", window, str(x), str(y), "click", "1"], check=True)
    time.sleep(0.2)


class Screen:
    """One look at the window: its pixels, and the keys and letter boxes found in them."""

    STEP = 2

    def __init__(self):
        with open(framebuffer, "rb") as file:
            data = file.read()
        header = struct.unpack(">25I", data[:100])
        self.data, self.start, self.stride = data, header[0] + header[19] * 12, header[12]

    def colour(self, x, y):
        i = self.start + y * self.stride + x * 4
        return self.data[i + 2], self.data[i + 1], self.data[i]

    def blobs(self, top, bottom, wanted, smallest):
        """The bounding boxes of the connected areas of wanted colour between two heights."""
        step, seen, found = self.STEP, set(), []
        cells = {(x, y) for y in range(top, bottom, step) for x in range(0, width, step) if wanted(*self.colour(x, y))}
        for cell in cells:
            if cell in seen:
                continue
            seen.add(cell)
            todo, box = [cell], [cell[0], cell[1], cell[0], cell[1]]
            while todo:
                x, y = todo.pop()
                box = [min(box[0], x), min(box[1], y), max(box[2], x), max(box[3], y)]
                for near in ((x + step, y), (x - step, y), (x, y + step), (x, y - step)):
                    if near in cells and near not in seen:
                        seen.add(near)
                        todo.append(near)
            if box[2] - box[0] >= smallest and box[3] - box[1] >= smallest:
                found.append(box)
        return sorted(found, key=lambda b: (b[1] // (smallest * 2), b[0]))

    def count(self, box, wanted):
        return sum(wanted(*self.colour(x, y)) for y in range(box[1], box[3], 2) for x in range(box[0], box[2], 2))


def key_blue(r, g, b):
    return b > 200 and r < 120 and 110 < g < 200


def paper_white(r, g, b):
    return min(r, g, b) > 238


def centre(box):
    return (box[0] + box[2]) // 2, (box[1] + box[3]) // 2


def coral(r, g, b):
    return r > 220 and 60 < g < 130 and 60 < b < 130


def wrong_word_shown():
    """A wrong word turns its boxes red for a moment, then leaves its letters for the player to take back."""
    screen = Screen()
    shown = screen.count((0, int(height * 0.58), width, int(height * 0.70)), coral) > 200
    if shown:
        time.sleep(0.6)
    return shown


def glyph(screen, box):
    """A key's letter as a coarse grid of its white pixels: the same letter gives the same grid wherever the key stands."""
    x0, y0, x1, y1 = box
    return tuple(
        paper_white(*screen.colour(x0 + (x1 - x0) * (2 + i) // 16, y0 + (y1 - y0) * (2 + j) // 16))
        for j in range(12) for i in range(12))


def look():
    """The keys that can be tapped, and the open letter boxes of the answer row, empty or filled."""
    screen = Screen()
    size = width // 14
    blobs = screen.blobs(int(height * 0.70), int(height * 0.92), key_blue, size)
    global letters
    letters = {centre(b): glyph(screen, b) for b in blobs}
    keys = [centre(b) for b in blobs]
    empty, filled = [], []
    for box in screen.blobs(int(height * 0.58), int(height * 0.70), paper_white, size):
        (filled if screen.count(box, key_blue) > 4 else empty).append(centre(box))
    return keys, empty, filled


def play():
    deadline = time.time() + GIVE_UP_SECONDS
    tried, seen = {}, []
    while not logged("LEVEL COMPLETE!"):
        if time.time() > deadline:
            print("level 1 was not finished in time; what it saw last:", *seen[-8:], sep="\n  ")
            return False
        keys, empty, filled = look()
        seen.append(f"{len(keys)} keys, empty boxes {empty}, filled boxes {filled}")
        if filled:
            # A wrong word stays in its boxes: taking them back, last first, leaves the first box selected.
            for x, y in reversed(filled):
                tap(x, y)
            time.sleep(0.5)
            keys, empty, still_filled = look()
            if still_filled == filled and empty and keys:
                # While the first lesson runs, the boxes keep their letters and only the right key is taken.
                for x, y in keys:
                    tap(x, y)
                time.sleep(1)
            continue
        # Keys fly back to the keyboard when they are taken back: wait a little for them to stand still.
        for _ in range(5):
            time.sleep(0.3)
            again = look()
            if again == (keys, empty, filled):
                break
            keys, empty, filled = again
        if filled or not keys or not empty:
            continue
        # The selected box stands a little higher than the others, so a row is known by where its boxes stand across.
        row = tuple(sorted(x // 20 for x, _ in empty))
        # Keys that are taken back may come home to other places, so a try names them by their letters, not where they stand.
        if (row, len(keys)) not in tried:
            glyphs = sorted(letters[key] for key in keys)
            tried[row, len(keys)] = itertools.cycle(
                [[glyphs[i] for i in order] for order in itertools.permutations(range(len(keys)), len(empty))])
        # Typing fills the selected box and then the next empty one, so each try starts from the first empty box.
        tap(*min(empty))
        # While a hand points at the keys, fewer of them may be seen than there are boxes: the order is then theirs.
        unused = list(keys)
        for wanted in next(tried[row, len(keys)], []):
            key = min(unused, key=lambda key: sum(a != b for a, b in zip(letters[key], wanted)))
            unused.remove(key)
            tap(*key)
        for key in unused if len(keys) < len(empty) else []:
            tap(*key)
        time.sleep(0.45)
        if not wrong_word_shown():
            time.sleep(SETTLE_SECONDS)
    return True


def open_level_complete():
    time.sleep(2.5)
    for _ in range(10):
        tap(width // 2, height // 2)
        time.sleep(1)
        if logged("showing popup"):
            return True
    print("the level-complete popup did not open")
    return False


def accept_terms():
    # The terms popup's main button stands in the lower half; a click anywhere else does nothing.
    for y in range(height - 30, height // 2, -30):
        tap(width // 2, y)
        if logged("Scene GameScreen"):
            time.sleep(3)
            tap(int(width * 0.3), int(height * 0.24))
            time.sleep(1)
            return True
    print("the terms popup did not lead into the game")
    return False


sys.exit(0 if accept_terms() and play() and open_level_complete() else 1)
