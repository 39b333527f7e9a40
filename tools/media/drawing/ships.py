"""The two ferries, side on and bow to the right. The origin is amidships on the waterline; a hull is 600 long."""

from dataclasses import dataclass
from random import Random

from .svg import at, blend, both_sides, circle, down, glow, group, line, rect, shape, text

LAMPLIGHT = "#ffdf9a"


@dataclass(frozen=True)
class Livery:
    name: str
    hull: str
    decks: str
    funnel: str
    rusty: bool = False


KITTIWAKE = Livery("KITTIWAKE", "#1f3763", "#f6f5f0", "#d6403c")
MARIGOLD = Livery("MARIGOLD", "#c8962c", "#d8cba4", "#7c4a2c", rusty=True)


def railing(left, right, y, height, colour, step=14, width=1.4):
    posts = "".join(f"M{x} {y}v{-height}" for x in range(left, right + 1, step))
    return line(f"M{left} {y - height}H{right}M{left} {y - height / 2}H{right}{posts}", colour, width)


def lifebuoy(x, y, radius, colour="#e8552e", band="#f7f2e8"):
    hoop = {"stroke_width": radius * 0.5}
    dashes = f"{radius * 0.45:.2f} {radius * 1.121:.2f}"
    stripes = circle(0, 0, radius, "none", stroke=band, stroke_dasharray=dashes, **hoop)
    return at(x, y, circle(0, 0, radius, "none", stroke=colour, **hoop), stripes, turn=32)


def _rust(colour):
    random = Random(4)
    streaks = ((random.uniform(-280, 110), random.uniform(4, 13), random.uniform(18, 44)) for _ in range(26))
    return group(shape(f"M{x} -52h{width}l{-width / 2} {length}Z", colour, opacity=0.7) for x, width, length in streaks)


def ferry(livery, dusk=0.0, lit=False, shadow="#0f1830"):
    """Dusk, from 0 to 1, is how far the paint has sunk into the colour of the shadow."""

    def tone(colour):
        return blend(colour, shadow, dusk)

    decks, glass = tone(livery.decks), LAMPLIGHT if lit else tone("#2c4a68")
    walls = down(decks, blend(decks, shadow, 0.18))
    return group(
        line("M112-160V-226M96-204H128", decks, 3.5),
        line("M112-222L286-78M112-222L-50-184", decks, 0.8),
        shape("M-84-124L-76-188H-28L-18-124Z", tone(livery.funnel)),
        shape("M-78-174L-76-190H-28L-26-174Z", tone("#191a24")),
        railing(-262, -206, -52, 16, decks),
        railing(-206, 60, -92, 14, decks),
        railing(-150, 60, -126, 11, decks),
        shape("M-160-90V-126H160L172-90Z", walls),
        shape("M-214-50V-92H196L220-50Z", walls),
        shape("M66-124V-160H160L152-124Z", walls),
        rect(60, -165, 108, 6, tone(livery.hull), 2),
        line("M-218-92H200M-164-126H164", blend(decks, shadow, 0.35), 2.5),
        [rect(x, -154, 16, 17, glass, 2) for x in range(74, 140, 20)],
        [rect(x, -116, 16, 13, glass, 3) for x in range(-60, 140, 25)],
        [rect(x, -81, 19, 15, glass, 3) for x in range(-198, 180, 28)],
        shape("M-150-114H-80Q-84-98-98-98H-134Q-146-98-150-114Z", tone("#ee7426")),
        shape(
            "M-292-52H150Q240-54 308-74Q286-30 262 0H-274Q-290-20-292-52Z",
            down(tone(livery.hull), blend(tone(livery.hull), shadow, 0.4)),
        ),
        line("M-291-50H150Q240-52 305-72", decks, 3.5),
        shape("M-279-7H268L262 0H-274Z", tone("#a8362f")),
        livery.rusty and _rust(tone("#7a3a1c")),
        [circle(x, -29, 4, glass) for x in range(-250, 90, 36)],
        text(188, -24, livery.name, 21, blend("#ffffff", shadow, dusk * 0.6), 800),
        lifebuoy(-236, -62, 6, tone("#e8552e"), decks),
        lit and [glow(112, -226, 20, "#ffffff", 0.9), glow(0, -86, 290, LAMPLIGHT, 0.16, 0.35)],
    )


def ferry_bow_on():
    return group(
        line("M0-130V-166M-14-152H14", "#f6f5f0", 4),
        rect(-17, -138, 34, 34, KITTIWAKE.funnel, 3),
        rect(-17, -140, 34, 9, "#191a24"),
        rect(-46, -112, 92, 36, "#ffffff", 5),
        rect(-60, -80, 120, 44, "#e3e7ec", 4),
        [rect(x, -103, 16, 15, "#2c4a68", 2) for x in range(-38, 30, 20)],
        both_sides(circle(20, -68, 4.5, "#2c4a68"), circle(42, -66, 4.5, "#2c4a68")),
        shape("M0-58L-76-38Q-70-6-52 14H0Z", "#2b4a82"),
        shape("M0-58L76-38Q70-6 52 14H0Z", KITTIWAKE.hull),
        line("M-75-38L0-58L75-38", "#ffffff", 4),
        both_sides(circle(30, -28, 5, "#101a30")),
    )
