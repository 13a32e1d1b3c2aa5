#!/usr/bin/env python3
"""Plays level 1 in the real window, from the terms popup to the level-complete popup, by clicks alone.

The game keeps its play state in its saved preferences and writes it at the end of every frame that changes it: which
card is selected, which box a tap fills, and the letter of every key, in the order of the keys' places. A key keeps its
place when it is used and when it comes back, unless the keys are shuffled, which the player never does; so it reads
the letters there, finds the places on the screen, and taps the key that the next box wants. It never guesses: each tap is followed by the saved state, and a tap that the game did not take is
made again from what the state then says. The log tells when the level is complete and when its popup opens.

When a step does not happen in time, the player says which, and keeps a picture of the window and the steps it took.

usage: play_first_level.py FRAMEBUFFER DATA_FOLDER WINDOW WIDTH HEIGHT KEEP_FOLDER
"""

import json
import os
import re
import sqlite3
import struct
import subprocess
import sys
import time
import traceback
import zlib

framebuffer, data_folder, window = sys.argv[1], sys.argv[2], sys.argv[3]
width, height = int(sys.argv[4]), int(sys.argv[5])
keep = sys.argv[6]
log_path = os.path.join(data_folder, "logs", "game.log")
prefs_path = os.path.join(data_folder, "prefs.db")

# The level takes about half a minute, most of it the game's own celebrations, which a busy machine does not lengthen.
LEVEL_SECONDS = 150
# A tap that the game takes shows in the saved state a frame or two later.
TAP_SECONDS = 1.5
# How often one step is tried before the player gives up.
TRIES = 6

started = time.monotonic()
journal = []


def say(text):
    journal.append(f"{time.monotonic() - started:6.1f}s {text}")


class Stalled(Exception):
    """A step that did not happen in time."""


def logged(text):
    try:
        with open(log_path, encoding="utf-8", errors="replace") as lines:
            return any(text in line for line in lines)
    except FileNotFoundError:
        return False


def wait_for(what, seconds, pause=0.1):
    """The first true answer of `what` within the time, or None."""
    deadline = time.monotonic() + seconds
    while True:
        answer = what()
        if answer or time.monotonic() > deadline:
            return answer or None
        time.sleep(pause)


def tap(x, y):
    say(f"tap {x},{y}")
    subprocess.run(["xdotool", "mousemove", "--window", window, str(x), str(y), "click", "1"], check=True)


def saved_level():
    """Level 1's play state as the game last saved it, in whatever language it is played, or None before it is saved."""
    try:
        prefs = sqlite3.connect(f"file:{prefs_path}?mode=ro", uri=True, timeout=2)
        try:
            rows = prefs.execute("SELECT key, value FROM prefs WHERE key LIKE 'level_1_saved_data_%'").fetchall()
        finally:
            prefs.close()
    except sqlite3.Error as error:
        say(f"the saved state could not be read: {error}")
        return None
    # Beside the play state stands a record of what its solved card has paid so far.
    return next((json.loads(value) for key, value in rows if re.fullmatch(r"level_1_saved_data_[A-Za-z]+", key)), None)


# The saved states of cards, boxes and keys, as the game numbers them.
CARD_INCOMPLETE = 0
BOX_IDLE, BOX_ERROR = 0, 3
KEY_IDLE = 0


def open_box(box):
    return box["letterboxState"] in (BOX_IDLE, BOX_ERROR)


def box_to_type(card):
    """The box that a key tap fills: the selected one, or else the next open one after it, if the row is not full."""
    boxes, selected = card["letterBoxes"], card["selectedLetterbox"]
    if not 0 <= selected < len(boxes):
        return None
    if open_box(boxes[selected]):
        return selected
    if all(box["filled"] for box in boxes):
        return None
    return next(i % len(boxes) for i in range(selected + 1, selected + 1 + len(boxes)) if open_box(boxes[i % len(boxes)]))


class Screen:
    """One look at the window, read from the virtual display's memory, which is an XWD image."""

    def __init__(self):
        with open(framebuffer, "rb") as file:
            data = file.read()
        header = struct.unpack(">25I", data[:100])
        size, depth, shown_width, shown_height, bits, stride, colours = (
            header[0], header[3], header[4], header[5], header[11], header[12], header[19])
        if (depth, bits) != (24, 32) or shown_width < width or shown_height < height:
            raise SystemExit(f"the display's memory is not {width}x{height} at 32 bits a pixel: {header[:20]}")
        self.data, self.start, self.stride = data, size + colours * 12, stride

    def colour(self, x, y):
        i = self.start + y * self.stride + x * 4
        return self.data[i + 2], self.data[i + 1], self.data[i]

    def blobs(self, top, bottom, wanted, step=2):
        """The bounding boxes of the connected areas of a colour between two heights."""
        cells = {(x, y) for y in range(top, bottom, step) for x in range(0, width, step) if wanted(*self.colour(x, y))}
        seen, found = set(), []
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
            found.append(tuple(box))
        return found

    def save_png(self, path):
        rows = []
        for y in range(height):
            line = self.data[self.start + y * self.stride:self.start + y * self.stride + width * 4]
            pixels = bytearray(width * 3)
            pixels[0::3], pixels[1::3], pixels[2::3] = line[2::4], line[1::4], line[0::4]
            rows.append(b"\0" + bytes(pixels))

        def chunk(kind, body):
            return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))

        with open(path, "wb") as file:
            file.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
                       + chunk(b"IDAT", zlib.compress(b"".join(rows), 6)) + chunk(b"IEND", b""))


def key_blue(r, g, b):
    return b > 200 and r < 120 and 110 < g < 200


def box_face(r, g, b):
    """A letter box, white, or coloured for a wrong word or a given letter, is brighter than all around it."""
    return r > 235


def centre(box):
    return (box[0] + box[2]) // 2, (box[1] + box[3]) // 2


def runs(counts, least, bridge):
    """The (first, last) index pairs of the runs of counts of at least `least`, across gaps of up to `bridge` entries."""
    found = []
    for i, count in enumerate(counts):
        if count < least:
            continue
        if found and i - found[-1][1] <= bridge + 1:
            found[-1][1] = i
        else:
            found.append([i, i])
    return found


def key_places():
    """The centres of the keys, in reading order: by rows from the top, each from the left.

    The lesson's hand and the ring around the key it points at are drawn over the keys and can cut one into pieces, so a
    row is found as the heights where many pixels are a key's blue, and a key as the columns of a row where several are."""
    screen, step = Screen(), 2
    smallest, largest = width // 14, width // 7
    xs, ys = range(0, width, step), range(int(height * 0.70), int(height * 0.92), step)
    hits = [[key_blue(*screen.colour(x, y)) for x in xs] for y in ys]
    found = []
    for first, last in runs([sum(row) for row in hits], least=smallest // step // 2, bridge=smallest // step // 3):
        if not smallest <= (last - first) * step <= largest:
            continue
        columns = [sum(hits[j][i] for j in range(first, last + 1)) for i in range(len(xs))]
        found += [((left + right) * step // 2, ys[0] + (first + last) * step // 2)
                  for left, right in runs(columns, least=3, bridge=0) if smallest <= (right - left) * step <= largest]
    return found


def box_places():
    """The centres of the letter boxes of the answer row, from the left; nothing is drawn over them."""
    smallest, largest = width // 14, width // 7
    boxes = Screen().blobs(int(height * 0.58), int(height * 0.70), box_face)
    return sorted(centre(box) for box in boxes
                  if smallest <= box[2] - box[0] <= largest and smallest <= box[3] - box[1] <= largest)


def settled(look, count):
    """Where `count` things stand once two looks a moment apart agree; None while they still move or are too few."""
    first = look()
    time.sleep(0.15)
    second = look()
    near = width // 60
    if len(first) == len(second) == count and all(abs(a - c) <= near and abs(b - d) <= near for (a, b), (c, d) in zip(first, second)):
        return second
    return None


def playing_card():
    """The selected card and its index, while it waits for letters."""
    level = saved_level()
    if level is None or level.get("levelState") != 0:
        return None
    index = level["selectedCard"]
    card = level["levelCards"][index]
    return (index, card) if card["cardState"] == CARD_INCOMPLETE else None


def first_card_shown():
    """The first lesson shows no keyboard until its card is tapped."""
    tap(int(width * 0.3), int(height * 0.24))
    return wait_for(key_places, 3)


def box_to_tap(card):
    """The box to tap before a key, if any: one that holds a wrong letter, for a tap on a full box empties it; or else an
    empty one, when the box that a key would fill already holds its letter."""
    boxes, word = card["letterBoxes"], card["word"]
    wrong = [i for i, box in enumerate(boxes) if open_box(box) and box["filled"] and box["letter"] != word[i]]
    if wrong:
        return wrong[-1]
    typed = box_to_type(card)
    if typed is not None and boxes[typed]["filled"]:
        return next((i for i, box in enumerate(boxes) if open_box(box) and not box["filled"]), None)
    return None


def tap_box(card, box):
    """Taps a box of the answer row; says what failed, if anything."""
    boxes, word = card["letterBoxes"], card["word"]
    where = wait_for(lambda: settled(box_places, len(boxes)), 3)
    if where is None:
        return f"the {len(boxes)} boxes of {word} were not seen standing still, but {box_places()}"
    say(f"{word}: tapping box {box}, which holds {boxes[box]['letter'] if boxes[box]['filled'] else 'nothing'}")
    tap(*where[box])
    time.sleep(0.5)
    return None


def type_next_letter(index, card):
    """Taps the key that the next box wants, and waits until the game has taken it; says what failed, if anything."""
    box = box_to_type(card)
    word, keys = card["word"], card["keys"]
    if box is None:
        time.sleep(0.3)
        return f"no box of {word} takes a letter"
    idle = [i for i, key in enumerate(keys) if key["keyState"] == KEY_IDLE]
    wanted = next((i for i in idle if keys[i]["letter"] == word[box]), None)
    if wanted is None:
        raise Stalled(f"no key on the keyboard of {word} bears the {word[box]} that box {box} wants")
    where = wait_for(lambda: settled(key_places, len(idle)), 4)
    if where is None and index == 0 and not key_places():
        where = first_card_shown() and wait_for(lambda: settled(key_places, len(idle)), 4)
    if where is None:
        return f"the {len(idle)} keys of {word} were not seen standing still on the keyboard, but {key_places()}"
    say(f"{word}: the {word[box]} of key {wanted} into box {box}")
    tap(*where[idle.index(wanted)])

    def taken():
        now = playing_card()
        return now is None or now[0] != index or now[1]["keys"][wanted]["keyState"] != KEY_IDLE

    return None if wait_for(taken, TAP_SECONDS) else f"the game did not take the {word[box]} of key {wanted} of {word}"


def green(r, g, b):
    return g > 180 and r < 150 and b < 150


def accept_terms():
    """The terms popup leads into the game through its green button, once the popup has come in and stands still."""
    for _ in range(TRIES * 2):
        button = wait_for(lambda: settled(lambda: [centre(box) for box in Screen().blobs(height // 2, height, green)
                                                   if box[2] - box[0] > width // 3], 1), 5)
        if button is None:
            say("the terms popup's button was not seen standing still")
            continue
        tap(*button[0])
        if wait_for(lambda: logged("Scene GameScreen"), 3):
            return
    raise Stalled("the terms popup did not lead into the game")


def row(card):
    return "".join(box["letter"] if box["filled"] else "_" for box in card["letterBoxes"])


def play():
    deadline = time.monotonic() + LEVEL_SECONDS
    last, tries, failed, now = None, 0, None, None
    while not logged("LEVEL COMPLETE!"):
        if time.monotonic() > deadline:
            where = f"{now[1]['word']} stood at {row(now[1])}" if now else "no card waited for letters"
            raise Stalled(f"level 1 was not complete after {LEVEL_SECONDS} s: {where}; the last failure: {failed}")
        now = playing_card()
        if now is None:
            # A solved card celebrates before the next one is selected.
            time.sleep(0.2)
            continue
        index, card = now
        # A step is tried again while the saved state stays the same, which it does after a tap that was not taken.
        step = (index, json.dumps(card["letterBoxes"]), json.dumps(card["keys"]))
        tries = tries + 1 if step == last else 1
        last = step
        if tries > TRIES:
            raise Stalled(f"{card['word']} stayed at {row(card)}: {failed}")
        box = box_to_tap(card)
        problem = type_next_letter(index, card) if box is None else tap_box(card, box)
        if problem:
            failed = problem
            say(problem)
    say("the level is complete")


def open_level_complete():
    """The level waits for a tap, a moment after its last card, before it opens its popup."""
    for _ in range(20):
        if wait_for(lambda: logged("showing popup"), 1):
            return
        tap(width // 2, height // 2)
    raise Stalled("the level-complete popup did not open")


def check_window_place():
    """The display's memory is read as the window's pixels, so the window must fill the display from its corner."""
    shown = subprocess.run(["xdotool", "getwindowgeometry", "--shell", window], check=True, capture_output=True, text=True).stdout
    place = dict(line.split("=", 1) for line in shown.split())
    if (place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]) != ("0", "0", str(width), str(height)):
        raise Stalled(f"the window stands at {place['X']},{place['Y']} and is {place['WIDTH']}x{place['HEIGHT']}, "
                      f"not at the corner of the {width}x{height} display")


try:
    check_window_place()
    accept_terms()
    play()
    open_level_complete()
    # The popup's entrance is drawn before the window is left to close.
    time.sleep(1.5)
    Screen().save_png(os.path.join(keep, "level-complete.png"))
    print(f"level 1 played in {time.monotonic() - started:.0f} s")
    stalled = False
except Exception as stall:
    if not isinstance(stall, Stalled):
        say(traceback.format_exc())
    picture = os.path.join(keep, "stalled.png")
    Screen().save_png(picture)
    print(f"stalled: {stall}; the window is kept in {picture}; what the player did last:", *journal[-12:], sep="\n  ")
    stalled = True
with open(os.path.join(keep, "player.txt"), "w", encoding="utf-8") as file:
    file.write("\n".join(journal) + "\n")
sys.exit(1 if stalled else 0)
