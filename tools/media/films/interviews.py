"""The interview room. Every clip starts in the pose of the idle loop.

The interview screen shows rows 110 to 400 of the 960: its header covers those above, and the messages those below. The
face, with the chin and the beard, and the camera's print keep to that band, with room to spare at its shaded foot."""

from dataclasses import replace
from math import sin, tau

from ..drawing.faces import Expression
from ..drawing.people import CAPTAINS_CAP, HALLORAN, PRYCE, fist, hand
from ..drawing.svg import at, down, ellipse, glow, group, line, rect, shape, vignette
from .film import HEIGHT, WIDTH, corner_stamp, ease, film, keyed, pulse

ROOM_TWO = {"ROOM 2 · PRYCE": "SALLE 2 · PRYCE"}
ROOM_ONE = {"ROOM 1 · HALLORAN": "SALLE 1 · HALLORAN"}
BAREHEADED = replace(HALLORAN, hat="", mood=Expression(smile=0.05, eyes=0.88, brows=0.5))


# The first row below the screen's header, with a little air.
PRINT_TOP = 122


def _room(time, name, width, sitter, on_table, lean=0.0, rise=0):
    def posed(parts):
        return at(270, 232 - rise + 2.2 * sin(tau * time / 3) + 14 * lean, parts, scale=1.55 + 0.12 * lean)

    panels = "".join(f"M{x} 0V430" for x in range(45, WIDTH, 90))
    return group(
        rect(0, 0, WIDTH, HEIGHT, down("#44566a", "#1c2634")),
        line(panels, "#2c3a4c", 2),
        rect(0, 430, WIDTH, 12, "#222e3e"),
        rect(420, 110, 150, 230, down("#16202e", "#283850"), 6, stroke="#5c6e84", stroke_width=6),
        shape("M424 260L540 130V180L424 310Z", "#ffffff", opacity=0.06),
        glow(250, 190, 330, "#dcecff", 0.35),
        glow(320, 420, 280, "#080c14", 0.6),
        posed(sitter),
        shape(f"M40 640H500L{WIDTH + 120} {HEIGHT}H-120Z", down("#75685a", "#2c2622")),
        line("M40 640H500", "#9c8c78", 3),
        on_table,
        vignette(WIDTH, HEIGHT, 0.55),
        corner_stamp(time, "REC", name, PRINT_TOP, width),
    )


def _blink(time, *moments):
    return 1 - max(pulse(time, moment, moment + 0.24, 0.1) for moment in moments)


def _speech(time):
    return pulse(time, 0.2, 4.7, 0.2) * (1 - pulse(time, 2.2, 2.7, 0.15)) * abs(sin(time * 9.5)) * (0.65 + 0.35 * sin(time * 4.1))


def _pryce(time, unfold=0.0, rub=0.0, lean=0.0, **mood):
    elbow_x, elbow_y, wrist_x, wrist_y, turn = keyed(unfold, (0, 114, 226, -52, 206, -78), (1, 96, 226, 26, 74 + rub, -16))
    figure = group(
        PRYCE.bust(**mood),
        PRYCE.sleeve(f"M-88 130L-114 226L56 {232 + 10 * unfold}", 46),
        at(74, 230 + 10 * unfold, fist(PRYCE.skin), turn=80),
        at(wrist_x, wrist_y, hand(PRYCE.skin, 0.4 * unfold), turn=turn, scale=1.15),
        PRYCE.sleeve(f"M88 130L{elbow_x} {elbow_y}L{wrist_x + 14 - 8 * unfold} {wrist_y + 4 + 16 * unfold}", 46),
    )
    cup = group(
        ellipse(118, 760, 40, 9, "#1c1814", opacity=0.5),
        shape("M80 680H148L138 760H90Z", "#e8e4dc"),
        ellipse(114, 680, 34, 8, "#6b4630"),
    )
    # His beard hangs lower than her chin, so he sits a little higher in the picture.
    return _room(time, "ROOM 2 · PRYCE", 164, figure, cup, lean, rise=16)


def _halloran(time, **mood):
    arms = [BAREHEADED.sleeve(f"M{72 * side} 130L{94 * side} 240L{60 * side} 290") for side in (-1, 1)]
    hands = [
        at(
            270 + 62 * side,
            672,
            BAREHEADED.sleeve("M0 22L14 50", 34),
            fist(HALLORAN.skin),
            turn=-98 * side,
            scale=1.35,
            flip=side < 0,
        )
        for side in (-1, 1)
    ]
    cap = ellipse(400, 806, 92, 16, "#1c1814", opacity=0.5) + at(400, 846, CAPTAINS_CAP, scale=1.5)
    # Her hair would reach the print in the corner: she sits lower, with room under her chin all the same.
    return _room(time, "ROOM 1 · HALLORAN", 200, group(BAREHEADED.bust(**mood), arms), group(hands, cap), rise=-14)


@film("ep2_low-tide/interview_pryce_idle", 6, french=ROOM_TWO, still=True)
def pryce_idle(time):
    return _pryce(time, eyes=0.8 * _blink(time, 1.4, 4.6), gaze=-pulse(time, 2.4, 4.7), tilt=1.2 * sin(tau * time / 6))


@film("ep2_low-tide/interview_pryce_talk", 5, french=ROOM_TWO)
def pryce_talk(time):
    lean = pulse(time, 0, 5, 0.9)
    return _pryce(
        time,
        lean=lean,
        mouth=1.25 * _speech(time),
        eyes=(0.8 + 0.2 * lean) * _blink(time, 2.3),
        tilt=2.5 * lean * sin(time * 2.6),
    )


@film("season_001/interview_pryce_final", 6, french=ROOM_TWO)
def pryce_final(time):
    raised, spent = pulse(time, 0.6, 5.6, 1.2), ease(time, 0.3, 1.6)
    eyes = 0.8 - 0.8 * pulse(time, 1.1, 5, 0.4)
    return _pryce(time, raised, 9 * sin(time * 4.5), brows=-1 + 1.8 * spent, eyes=eyes, nod=0.3 * spent + 0.5 * raised)


@film("ep3_#ferry/interview_halloran_idle", 6, french=ROOM_ONE, still=True)
def halloran_idle(time):
    return _halloran(time, eyes=0.88 * _blink(time, 1.8, 4.9), gaze=0.6 * pulse(time, 3.2, 5))


@film("ep3_#ferry/interview_halloran_talk", 5, french=ROOM_ONE)
def halloran_talk(time):
    return _halloran(time, mouth=0.65 * _speech(time), eyes=0.88 * _blink(time, 2.3), brows=0.5 + 0.3 * pulse(time, 2.6, 4.6))


@film("ep3_#ferry/interview_halloran_final", 6, french=ROOM_ONE)
def halloran_final(time):
    grief, bowed = ease(time, 0.3, 1.8), ease(time, 2, 4.8)
    eyes = 0.88 * (1 - ease(time, 1.4, 2.4))
    return _halloran(time, eyes=eyes, brows=0.5 + 0.6 * grief, smile=0.05 - 0.6 * grief, nod=1.5 * bowed, tilt=5 * bowed)
