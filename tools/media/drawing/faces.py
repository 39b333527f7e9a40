"""Faces. The origin is between the eyes, and a head is about 100 wide and 130 high."""

from dataclasses import dataclass

from .svg import across, at, blend, both_sides, circle, clip, darker, ellipse, glow, group, line, shape

INK = "#24161c"


@dataclass(frozen=True)
class Expression:
    smile: float = 0.2
    """From -1, grim, to 1, beaming."""
    mouth: float = 0.0
    """From 0, shut, to 1, wide open."""
    eyes: float = 1.0
    """From 0, shut, to 1, open."""
    brows: float = 0.0
    """From -1, a scowl, to 1, sorrow."""
    gaze: float = 0.0
    """From -1, left, to 1, right."""
    nod: float = 0.0
    """From 0, level, to 1, bowed."""
    tilt: float = 0.0
    """Degrees."""


def shaded(skin, amount):
    return blend(skin, "#5c1a14", amount)


def skull(skin, jaw):
    outline = f"M-48-14C-48-76 48-76 48-14C48 20 {jaw} 62 0 64C{-jaw} 62-48 20-48-14Z"
    return group(
        both_sides(ellipse(48, 6, 8, 13, shaded(skin, 0.08)), line("M50 1q4 4 0 10", shaded(skin, 0.25), 2)),
        shape(outline, across(skin, (0.55, skin), shaded(skin, 0.17))),
        both_sides(glow(29, 22, 19, "#e2574f", 0.33)),
    )


def _eye(iris, mood, side):
    if mood.eyes < 0.2:
        return line(f"M-10 1Q0 {-8 if mood.smile > 0.7 else 7} 10 1", INK, 2.6)
    lid = f"M-10.5 1Q0 {6 - 18 * mood.eyes} 10.5 1"
    white = shape(lid + "Q0 10-10.5 1Z", "#fbf6ee")
    x = mood.gaze * 3 * side
    ball = group(circle(x, 0, 5.4, iris), circle(x, 0, 2.8, INK), circle(x - 1.8 * side, -1.8, 1.4, "#ffffff"))
    return group(white, clip(white, ball), line(lid + "l1.5-1", INK, 2.3))


def eyes(iris, brow_colour, brow_width, mood):
    brow = line(f"M-11 {-14 - mood.brows * 5}Q1 {-20 - mood.brows} 13 {-15 + mood.brows * 2.5}", brow_colour, brow_width)
    return group(at(21 * side, 0, _eye(iris, mood, side), brow, flip=side < 0) for side in (-1, 1))


def nose(skin):
    return group(
        shape("M2-2Q5 12 10 20Q6 26-2 25Q5 20 2-2Z", shaded(skin, 0.14)),
        line("M-8 22Q0 28 8 22", shaded(skin, 0.36), 2.2),
    )


def mouth(lips, mood):
    half, corner = 13 + 6 * max(0, mood.smile), 39 - 4 * mood.smile
    middle = 39 + 6 * mood.smile
    if mood.mouth < 0.08:
        lower_lip = shape(f"M{-half + 2} {corner}Q0 {middle + 11} {half - 2} {corner}Q0 {middle} {-half + 2} {corner}Z", lips)
        return lower_lip + line(f"M{-half} {corner}Q0 {middle} {half} {corner}", darker(lips, 0.45), 2.4)
    drop = middle + 19 * mood.mouth
    data = f"M{-half} {corner}Q0 {37 + mood.smile} {half} {corner}C{half - 2} {drop} {2 - half} {drop} {-half} {corner}Z"
    inside = group(ellipse(0, drop - 2, 10, 6, "#d9666c"), ellipse(0, 35, 22, 7.5, "#fffaf2"))
    return group(shape(data, "#4a1620"), clip(shape(data, None), inside), line(data, lips, 2.2))


def wrinkles(skin):
    creases = "M35 2l6-2M35 6l6 2M14 10q8 4 16 0M13 25q8 6 9 16M0-31q12-1 22 2"
    return both_sides(line(creases, shaded(skin, 0.2), 1.4))


def freckles():
    return both_sides(circle(x, y, 1.1, "#c47d52") for x, y in ((17, 15), (24, 18), (31, 14), (29, 22), (36, 19)))
