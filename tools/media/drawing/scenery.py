"""Sky, water and the furniture of the harbour."""

from math import sin
from random import Random

from .ships import LAMPLIGHT, railing
from .svg import at, blend, circle, down, ellipse, glow, group, line, rect, shape, text

NIGHT_SKY = ("#0b1230", "#1b2758", "#3b4c8a")
DAWN_SKY = ("#2c3a72", "#8a6a9c", "#f0967c", "#ffd9a0")
DAY_SKY = ("#4c9be0", "#a6d4f2", "#e6f3f6")
MOONLIGHT = "#f6e8c8"


def sky_and_sea(width, height, horizon, sky, sea):
    return rect(0, 0, width, horizon + 1, down(*sky)) + rect(0, horizon, width, height - horizon, down(*sea))


def stars(width, height, count=60):
    random = Random(7)
    spots = ((random.uniform(0, width), random.uniform(0, height), random.uniform(0.6, 1.6)) for _ in range(count))
    return group(circle(x, y, size, "#dfe6ff", fill_opacity=0.85 - 0.75 * y / height) for x, y, size in spots)


def moon(x, y, radius):
    craters = [circle(dx, dy, size, "#e7d6b2") for dx, dy, size in ((-0.35, -0.25, 0.2), (0.3, 0.3, 0.26), (0.25, -0.5, 0.11))]
    return group(glow(x, y, radius * 4.6, MOONLIGHT, 0.45), circle(x, y, radius, MOONLIGHT), at(x, y, craters, scale=radius))


def sun(x, y, radius):
    return group(glow(x, y, radius * 8, "#ffd9a0", 0.85, 0.7), circle(x, y, radius, "#fff4d6"))


def cloud(x, y, scale, colour, opacity):
    outline = "M-120 0Q-118-16-84-16Q-74-40-40-34Q-16-62 22-42Q56-48 68-20Q116-22 124 0Z"
    return at(x, y, shape(outline, down(colour, colour + "50"), fill_opacity=opacity), scale=scale)


def gull(x, y, scale, colour, flap=0.0):
    tip = -6 + 12 * flap
    return at(x, y, shape(f"M-30 {tip}Q-12-16 0-1Q12-16 30 {tip}Q12-8 0 5Q-12-8-30 {tip}Z", colour), scale=scale)


def glitter(x, top, depth, width, colour, time=0.0, count=20):
    """The path of a light on the water."""
    random, strokes = Random(round(x)), []
    for index in range(count):
        near = index / count
        half = width * random.uniform(0.25, 0.6) * (0.6 + near)
        middle = x + width * (0.15 + 0.25 * near) * sin(index * 2.4 + time * 0.9)
        strokes.append(
            rect(middle - half, top + depth * near**1.25, half * 2, 2 + 2 * near, colour, 2, fill_opacity=0.7 * (1 - near))
        )
    return group(strokes)


def ripples(width, top, bottom, colour, count=40, time=0.0):
    random, strokes = Random(3), ""
    for index in range(count):
        near = random.random()
        strokes += f"M{random.uniform(-30, width) + 7 * sin(time + index)} {top + (bottom - top) * near**1.5}h{14 + 70 * near}"
    return line(strokes, colour, 1.8, stroke_opacity=0.25)


def reflection(waterline, *parts, opacity=0.22):
    return group(*parts, transform=f"translate(0 {waterline * 1.7:g}) scale(1 -0.7)", opacity=opacity)


def hills(width, base, height, colour):
    return shape(
        f"M0 {base}V{base - height * 0.7}Q{width * 0.18} {base - height * 1.25} {width * 0.42} {base - height * 0.7}"
        f"T{width * 0.8} {base - height * 0.5}T{width} {base - height * 0.6}V{base}Z",
        colour,
    )


def town(left, right, base, height, walls, awake=0.35, seed=1, glass=LAMPLIGHT):
    """A row of gabled houses. Awake is the share of the windows that show."""
    random, parts, x = Random(seed), [], left
    while x < right:
        width, tall, wall = random.randint(38, 62), round(height * random.uniform(0.55, 1)), random.choice(walls)
        top, gable = base - tall, random.choice((10, 22, 28))
        parts.append(shape(f"M{x} {base}V{top}l{width / 2} {-gable}l{width / 2} {gable}V{base}ZM{x + 6} {top}v-22h7v22Z", wall))
        parts.append(line(f"M{x} {top}l{width / 2} {-gable}l{width / 2} {gable}", blend(wall, "#8fa0d8", 0.22), 1.6))
        panes = [(px, py) for px in range(x + 8, x + width - 10, 14) for py in range(top + 8, base - 14, 20)]
        parts.append(shape("".join(f"M{px} {py}h6v9h-6Z" for px, py in panes if random.random() < awake) or "M0 0", glass))
        x += width + 1
    return group(parts)


def crane(x, base, scale, colour):
    mast = "".join(f"M-11 {-y}l22-14l-22-14" for y in range(0, 300, 28))
    jib = "".join(f"M{dx} -300l10-16l10 16" for dx in range(-70, 200, 20))
    return at(
        x,
        base,
        line(mast + jib + "M-66-316L0-366L170-316M176-300V-212q-12 10-2 18q8 2 10-6", colour, 2.6),
        line("M-11 0V-316L0-366L11-316V0M-74-300H214L200-316H-66", colour, 5),
        rect(-78, -304, 34, 28, colour),
        rect(8, -298, 30, 26, colour, 3),
        circle(0, -369, 3.5, "#ff5a5a"),
        glow(0, -369, 18, "#ff5a5a", 0.7),
        scale=scale,
    )


def lamp_post(x, base, height, colour):
    return group(
        line(f"M{x} {base}v{-height}q0-10 12-10", colour, 3),
        glow(x + 13, base - height - 5, height * 0.8, LAMPLIGHT, 0.6),
        circle(x + 13, base - height - 5, 4, "#fff6dc"),
    )


def pier(left, right, deck, water, colour, step=44):
    legs = range(left + 10, right, step)
    braces = "".join(f"M{x} {deck + 10}L{x + step} {water - 8}M{x + step} {deck + 10}L{x} {water - 8}" for x in legs[:-1])
    return group(
        line(braces, colour, step / 18),
        [rect(x - step / 11, deck, step / 5.5, water - deck, colour) for x in legs],
        rect(left, deck, right - left, step / 4, colour),
        railing(left, right - 2, deck, step * 0.4, colour, step // 2, step / 26),
    )


def pier_sign(x, y, scale=1.0):
    board = rect(-52, -19, 104, 38, "#1f4f8c", 5, stroke="#cfdcee", stroke_width=2.5)
    return at(x, y, board, text(0, 8, "PIER 4", 23, "#eef3fb", 800), scale=scale)


def walker(colour, stride=0.3, girth=1.0, legs=None):
    """A distant figure, 100 high, with its feet at the origin."""
    return group(
        line(
            f"M-4-44L{-4 - 13 * stride}-22L{-5 - 20 * stride}-3M4-44L{6 + 15 * stride}-24L{5 + 16 * stride}-3",
            legs or colour,
            9 * girth,
        ),
        rect(-12 * girth, -82, 24 * girth, 44, colour, 9),
        ellipse(1, -91, 8, 9.5, colour),
    )


def festoon(left, right, y, sag, count):
    bulbs = []
    for index in range(count):
        along = (index + 0.5) / count
        x, drop = left + (right - left) * along, y + 4 * sag * along * (1 - along) + 7
        colour = (LAMPLIGHT, "#ff9d7a", "#fff4d6")[index % 3]
        bulbs += [glow(x, drop, 30, colour, 0.6), circle(x, drop, 5.5, colour)]
    return group(line(f"M{left} {y}Q{(left + right) / 2} {y + 2 * sag} {right} {y}", "#0d0c1c", 2), bulbs)
