"""Contact pictures. They are shown in a circle."""

from ..drawing import people
from ..drawing.ships import ferry_bow_on
from ..drawing.svg import at, both_sides, circle, darker, down, ellipse, group, lighter, line, picture, rect, shape


def portrait(name, ground):
    def decorate(draw):
        backdrop = rect(0, 0, 256, 256, down(lighter(ground, 0.15), darker(ground, 0.15)))
        halo = circle(128, 124, 100, "#ffffff", fill_opacity=0.13)
        picture(f"season_001/portrait_{name}", 256, 256)(lambda: group(backdrop, halo, at(128, 128, draw())))
        return draw

    return decorate


def _cast():
    for name, person, ground in (
        ("tobias", people.TOBIAS, "#58aec8"),
        ("nora", people.NORA, "#eab0a0"),
        ("okafor", people.OKAFOR, "#d9c9a0"),
        ("halloran", people.HALLORAN, "#5f8cb8"),
        ("pryce", people.PRYCE, "#55737c"),
        ("vane", people.VANE, "#8e3450"),
        ("juno", people.JUNO, "#f29c8c"),
        ("dev", people.DEV, "#3f9c98"),
        ("wick", people.WICK, "#7f86d8"),
    ):
        portrait(name, ground)(lambda person=person: at(0, -10, person.bust(), scale=1.1))


_cast()


@portrait("rat", "#2f6b62")
def rat():
    fur = "#9c98a6"
    return group(
        shape("M-76 130Q-70 56 0 56Q70 56 76 130Z", "#f2efe6"),
        line("M-54 84H54M-66 104H66M-72 124H72", people.NAVY, 9),
        both_sides(circle(56, -40, 32, darker(fur)), circle(57, -39, 21, "#eaa6ac")),
        shape("M-56-8C-56-66 56-66 56-8C56 26 22 72 0 72C-22 72-56 26-56-8Z", down(fur, lighter(fur, 0.4))),
        rect(-8, 64, 16, 18, "#fffaf0", 3),
        line("M0 66v15", fur, 1.5),
        ellipse(0, 56, 12, 9, "#e4808c"),
        both_sides(
            circle(23, 6, 8, "#1c1420"),
            circle(21, 3, 2.4, "#ffffff"),
            line("M11-6L35-14", "#4a4454", 4),
            line("M18 50L76 36M18 55L80 56M18 60L72 76", "#f4f1f6", 1.8),
        ),
        at(
            4,
            -46,
            ellipse(0, -20, 50, 17, "#ffffff"),
            rect(-39, -12, 78, 17, people.NAVY, 4),
            circle(0, -39, 8, people.SCARF),
            turn=8,
        ),
    )


def _waves(y, colour):
    return shape(f"M-128 {y}q16-12 32 0" + "t32 0" * 7 + "V128H-128Z", colour)


@portrait("kittiwake", "#8cc8ec")
def kittiwake():
    return group(at(0, 62, ferry_bow_on()), _waves(70, "#2f7fb8"), _waves(94, "#226496"))


@portrait("gull", "#4c9bc8")
def gull():
    return group(
        shape("M-84 130C-70 60-62 30-60-16C-56-84 42-84 46-18C48 30 60 70 54 130Z", down("#ffffff", "#dfe6ee")),
        shape("M-110 130Q-90 50-52 56Q-10 76-6 130Z", "#94a2b4"),
        shape("M34-30Q84-32 102-8Q100 2 92-2Q70 8 36 0Z", "#f4d03c"),
        circle(80, -3, 4, "#d9443c"),
        line("M38-13L94-8", "#b08a1c", 2),
        circle(6, -32, 9, "#f6ecb0"),
        circle(7, -32, 5, "#1c1420"),
        line("M-6-44L20-39", "#6b7686", 3.5),
    )


@portrait("bike", "#58a877")
def bike():
    return group(
        both_sides(circle(54, 26, 36, "none", stroke="#1f3a34", stroke_width=7)),
        line("M-54 26L-24-26H38L-4 26ZM-4 26L-28-38M54 26L32-46", "#fffaf0", 7),
        line("M-40-41H-16M32-46q0-12-18-10", "#1f3a34", 8),
        circle(-4, 26, 9, "#1f3a34"),
        rect(44, -46, 32, 24, "#e2b878", 5),
    )


@portrait("mug", "#c8704c")
def mug():
    return group(
        ellipse(0, 74, 72, 10, "#7c3c28"),
        line("M42 0C90-8 88 54 38 48", "#efe6d8", 13),
        shape("M-54-18H48V44Q48 74 18 74H-24Q-54 74-54 44Z", "#fffaf0"),
        line("M-54 16H48M-54 36H48", "#2f5f9c", 9, cap="butt"),
        ellipse(-3, -18, 51, 11, "#efe6d8"),
        ellipse(-3, -17, 43, 7, "#6b3a22"),
        line("M-26-40q-12-12 0-22t0-22M-2-44q-12-12 0-24t0-26M22-40q-12-12 0-22t0-22", "#fffaf0", 5, opacity=0.7),
    )


@portrait("quiz", "#7c68c0")
def quiz():
    """The quiz team's own picture: the wooden spoon, for coming last again, and a question mark."""
    spoon = group(
        line("M0 24V150", "#8c5a30", 17),
        line("M0 24V150", "#d8a86c", 9),
        ellipse(0, -20, 38, 52, down("#e8bc80", "#b07c44")),
        ellipse(0, -14, 26, 38, "#c8945a"),
    )
    question = line("M-22-26Q-22-58 8-58Q38-58 38-32Q38-12 8 0V22", "#fffaf0", 17)
    return group(at(-34, -22, spoon, turn=-24, scale=0.82), at(40, -14, question, circle(8, 52, 11, "#fffaf0")))


@portrait("voicemail", "#3c6e9c")
def voicemail():
    """The voicemail line's picture: a tape of two reels, so that the line wears no letter that passes for a caller's."""
    reels = [circle(44 * side, -6, 30, "none", stroke="#fffaf0", stroke_width=14) for side in (-1, 1)]
    return group(reels, line("M-44 24H44", "#fffaf0", 14))


@portrait("night_crew", "#26305c")
def night_crew():
    """The crew's channel: the Kittiwake's funnel under a crescent moon."""
    return group(
        [circle(x, y, size, "#dfe6ff", fill_opacity=0.8) for x, y, size in ((-70, -40, 3), (-30, -78, 2.2), (74, -10, 2.6))],
        shape("M40-90A34 34 0 1 0 68-50A28 28 0 0 1 40-90Z", "#f6e8c8"),
        line("M-10 8q-16-20 4-38t6-36", "#c8cce0", 9, opacity=0.45),
        shape("M-52 128L-40 12H28L40 128Z", "#d6403c"),
        shape("M-39 28L-40 12H28L30 28Z", "#191a24"),
    )


@picture("season_001/icon_register", 128, 128)
def register_icon():
    anchor = line("M0-20V32M-14-9H14M-28 10Q-22 32 0 32Q22 32 28 10M-31 18L-28 9L-19 14M31 18L28 9L19 14", "#ffffff", 5.5)
    rings = [circle(0, y, radius, "none", stroke="#ffffff", stroke_width=4.5) for y, radius in ((0, 48), (-27, 7))]
    return rect(0, 0, 128, 128, down("#2b4a82", "#16264a")) + at(64, 64, anchor, rings)
