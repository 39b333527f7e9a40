"""The cast, drawn the same wherever they appear. The origin is between the eyes."""

from dataclasses import dataclass, replace
from math import cos, radians, sin

from . import faces
from .faces import Expression, shaded
from .svg import across, at, both_sides, circle, darker, ellipse, group, lighter, line, rect, shape

GINGER, NAVY, SCARF, ORANGE, BRASS = "#d2622a", "#22365c", "#d43a3c", "#ee7426", "#dcb45a"


@dataclass(frozen=True)
class Person:
    skin: str
    hair: str
    coat: str
    mood: Expression
    hairdo: str = ""
    back_hair: str = ""
    beard: str = ""
    marks: str = ""
    hat: str = ""
    clothes: str = ""
    iris: str = "#4a3024"
    lips: str = ""
    jaw: int = 32
    brow_width: float = 3.6
    shoulders: int = 88

    def head(self, **changes):
        mood = replace(self.mood, **changes)
        features = group(
            self.beard,
            faces.eyes(self.iris, darker(self.hair, 0.25), self.brow_width, mood),
            faces.nose(self.skin),
            faces.mouth(self.lips or shaded(self.skin, 0.2), mood),
            self.marks,
        )
        face = group(faces.skull(self.skin, self.jaw), at(mood.gaze * 2, mood.nod * 7, features))
        return self._posed(mood, face, at(0, mood.nod * 6, self.hairdo, self.hat))

    def body(self):
        """The neck and the trunk, down to 300."""
        edge, neck = self.shoulders, self.jaw * 0.55
        outline = f"M-24 76C-44 88 {-edge} 86 {-edge} 136L{8 - edge} 300H{edge - 8}L{edge} 136C{edge} 86 44 88 24 76Z"
        return group(
            shape(outline, across(lighter(self.coat, 0.08), self.coat, darker(self.coat, 0.3))),
            shape(f"M{-neck} 40V78Q0 110 {neck} 78V40Z", shaded(self.skin, 0.2)),
            self.clothes,
        )

    def bust(self, **changes):
        return group(self._posed(replace(self.mood, **changes), self.back_hair), self.body(), self.head(**changes))

    def sleeve(self, data, width=38):
        return line(data, darker(self.coat, 0.38), width + 3) + line(data, self.coat, width)

    @staticmethod
    def _posed(mood, *parts):
        return at(0, 55 + mood.nod * 12, at(0, -55, *parts), turn=mood.tilt)


def hand(skin, spread=1.0):
    """An open hand with its wrist at the origin, fingers up and thumb to the left."""
    fingers = ((-13, -15, 30), (-4, -4, 35), (5, 8, 32), (13, 23, 24))
    strokes = "".join(f"M{x} -34l{sin(radians(a * spread)) * n} {-cos(radians(a * spread)) * n}" for x, a, n in fingers)
    palm = "M-12 4Q-20-14-17.5-37H17.5Q20-12 12 4Z"
    strokes += f"M-10-12L{-22 - 10 * spread} {-36 + 7 * spread}"
    return group(
        line(strokes, shaded(skin, 0.25), 11),
        line(palm, shaded(skin, 0.25), 2),
        line(strokes, skin, 9),
        shape(palm, skin),
        line("M-9-24Q0-18-2-6M-4-28Q5-24 12-27", shaded(skin, 0.16), 1.3),
    )


def fist(skin):
    """The back of a closed hand with its wrist at the origin, knuckles up."""
    return group(
        line("M-12-10L-21-27", shaded(skin, 0.12), 12),
        shape("M-13 4Q-20-14-19-38H20Q21-14 13 4Z", across(skin, shaded(skin, 0.12))),
        [circle(x, y, 5.6, skin) for x, y in ((-13.5, -39), (-4, -42), (5.5, -41), (14.5, -37))],
        line("M-9-42v8M1-44v9M10-41v8", shaded(skin, 0.25), 1.2),
    )


def _curls(colour, radius, size, first=-8, last=188, count=11):
    angles = [radians(first + (last - first) * index / (count - 1)) for index in range(count)]
    return group(
        at(
            cos(a) * radius,
            -24 - sin(a) * radius * 0.9,
            circle(0, 0, size, darker(colour, 0.07 * (index % 3))),
            line(f"M{-size / 2} 1a{size / 2} {size / 2} 0 0 1 {size * 0.7} {-size / 2}", lighter(colour, 0.22), 1.8),
        )
        for index, a in enumerate(angles)
    )


def _lapels(colour, shirt):
    return shape("M-23 72L0 92L23 72L16 150H-16Z", shirt) + both_sides(shape("M23 74L48 90L40 108L47 116L0 176L8 128Z", colour))


def _beard(colour):
    return shape("M-49 2Q-42 28-22 28Q0 19 22 28Q42 28 49 2C58 50 34 88 0 88C-34 88-58 50-49 2Z", colour) + line(
        "M-30 52l4 12M-12 64l2 12M10 64l-1 12M30 52l-4 12", lighter(colour, 0.13), 2
    )


def _bob(colour):
    fringe = "M-46 40Q-60 30-57-16C-54-86 54-86 57-16Q60 30 46 40Q50-10 20-42Q-8-26-42-22Q-48 6-46 40Z"
    return {
        "back_hair": shape("M-60 48C-84-100 84-100 60 48Q44 60 26 54H-26Q-44 60-60 48Z", darker(colour, 0.25)),
        "hairdo": shape(fringe, colour) + line("M14-54Q-14-38-44-32M28-52Q50-30 52 10", lighter(colour, 0.4), 2),
    }


CAPTAINS_CAP = group(
    shape("M-50-44L-64-68Q0-104 64-68L50-44Z", across("#ffffff", "#cdd3de")),
    shape("M-51-54Q0-66 51-54V-36H-51Z", "#16233f"),
    shape("M-53-37Q0-49 53-37Q40-23 0-23Q-40-23-53-37Z", "#0c1222"),
    line("M-48-40Q0-51 48-40", BRASS, 2.6),
    circle(0, -65, 10, "#16233f"),
    line("M0-71v12M-5-63q5 8 10 0M-3-68h6", BRASS, 1.8),
)

TOBIAS = Person(
    "#f6d2b6",
    GINGER,
    NAVY,
    Expression(smile=1, mouth=0.5, brows=0.25, tilt=-4),
    iris="#3f7f6c",
    marks=faces.freckles(),
    back_hair=_curls(darker(GINGER, 0.12), 48, 16),
    hairdo=_curls(GINGER, 40, 14, 8, 172, 8) + _curls(GINGER, 24, 12, 40, 140, 3),
    clothes=group(
        line("M-56 130v160M-36 130v160M56 130v160M0 130v160", lighter(NAVY, 0.08), 3, stroke_dasharray="7 7"),
        shape("M10 92L38 88L46 178L18 182Z", darker(SCARF, 0.16)),
        shape("M-32 64Q0 84 32 64L39 88Q0 116-39 88Z", SCARF),
        line("M-30 80Q0 100 30 80M22 180v9M30 179v9M38 178v9", darker(SCARF, 0.25), 2.4),
    ),
)
NORA = Person(
    "#f6d2b6",
    GINGER,
    "#3f7f86",
    Expression(smile=0.55, brows=0.3, tilt=3),
    iris="#3f7f6c",
    lips="#d4766c",
    jaw=28,
    brow_width=2.8,
    shoulders=80,
    marks=faces.freckles(),
    back_hair=circle(4, -74, 24, darker(GINGER, 0.12)) + line("M-10-80q14-14 28 2", lighter(GINGER), 2),
    hairdo=shape("M-50 4C-66-84 66-84 50 4Q44-30 12-44Q-10-24-42-20Z", GINGER)
    + line("M4-54Q-14-36-38-32M22-54Q38-44 44-28", lighter(GINGER), 2)
    + line("M-47-6q-8 22 0 40", GINGER, 3.5),
    clothes=both_sides(line("M28 82L36 120", "#fbf7ef", 9)) + shape("M-44 112H44L58 300H-58Z", "#fbf7ef"),
)
OKAFOR = Person(
    "#80503a",
    "#1c1418",
    "#2f7d5b",
    Expression(smile=0.25, eyes=0.82, brows=-0.25),
    lips="#6b2f30",
    jaw=30,
    brow_width=3.2,
    back_hair=_curls("#1c1418", 42, 12, count=14),
    hairdo=shape("M-49-4C-62-84 62-84 49-4Q44-20 38-36Q0-48-38-36Q-44-20-49-4Z", "#1c1418")
    + both_sides(circle(50, 18, 3, BRASS)),
    clothes=_lapels("#48a078", "#e9e4d8"),
)
HALLORAN = Person(
    "#edc6ac",
    "#b4b8c2",
    NAVY,
    Expression(smile=0.4, eyes=0.88, brows=0.45),
    iris="#5a7f9c",
    lips="#c4837c",
    jaw=31,
    brow_width=2.8,
    marks=faces.wrinkles("#edc6ac"),
    hat=CAPTAINS_CAP,
    **_bob("#c9ccd4"),
    clothes=group(
        _lapels("#2f4876", "#f4f4f0"),
        shape("M-6 97H6L4 106L8 146L0 160L-8 146L-4 106Z", "#111a2e"),
        both_sides(line("M54 93l24 13M52 99l23 13", BRASS, 3), circle(22, 180, 4.5, BRASS), circle(22, 216, 4.5, BRASS)),
    ),
)
PRYCE = Person(
    "#e2ad8c",
    "#221c22",
    ORANGE,
    Expression(smile=-0.45, eyes=0.8, brows=-1),
    lips="#b56f62",
    jaw=44,
    brow_width=6.5,
    shoulders=106,
    beard=_beard("#221c22"),
    iris="#56616b",
    hairdo=ellipse(-14, -46, 16, 6, "#f6d6bc", opacity=0.7) + line("M-18-33q18-4 36 0M-3-20v6M3-20v6", "#bf876c", 1.5),
    clothes=group(
        both_sides(shape("M28 66L54 86L36 116L0 100Z", darker(ORANGE, 0.25)), line("M66 94V290", "#dfe4e6", 12, cap="butt")),
        line("M0 100V298", darker(ORANGE, 0.5), 3),
    ),
)
VANE = Person(
    "#dc9c68",
    "#cfd3da",
    "#1d1c28",
    Expression(smile=0.7, mouth=0.16, eyes=0.72, brows=-0.35, tilt=4),
    iris="#4c78a0",
    jaw=38,
    marks=faces.wrinkles("#dc9c68"),
    hairdo=shape("M-49 2Q-60-40-42-58C-40-94 34-98 56-70Q46-68 46-58Q58-36 49 2Q44-24 34-40Q0-34-32-44Q-44-26-49 2Z", "#dfe2e8")
    + line("M-30-52Q-16-80 36-74M-12-46Q4-66 38-62", "#a5abb8", 2.2),
    clothes=group(
        _lapels("#34334a", "#ffffff"), both_sides(shape("M0 99L19 89V111Z", "#8c1f38")), circle(0, 100, 4.5, "#6b1529")
    ),
)
JUNO = Person(
    "#b0764e",
    "#7c46c8",
    "#26222f",
    Expression(smile=0.9, mouth=0.35, brows=0.2, tilt=-5),
    lips="#8e2a52",
    jaw=27,
    brow_width=3,
    shoulders=78,
    back_hair=shape("M-66 78C-92 40-70 10-70-20C-66-100 66-100 70-20C70 10 92 40 66 78Q0 96-66 78Z", "#5d32a0"),
    hairdo=shape("M-52 8C-70-92 70-92 52 8Q44-24-14-46Q-36-30-52 8Z", "#8a52d8")
    + line("M-6-58Q34-50 48-22M-24-54Q-42-42-48-22", "#b78cf2", 2.4)
    + both_sides(circle(51, 31, 13, "none", stroke=BRASS, stroke_width=3)),
    clothes=_lapels("#403a50", "#e8577c"),
)
DEV = Person(
    "#b57e56",
    "#1c1820",
    NAVY,
    Expression(smile=0.3, eyes=0.85, brows=0.5),
    jaw=35,
    brow_width=5,
    marks=both_sides(shape("M0 27Q16 23 24 38Q10 36 0 33Z", "#1c1820")),
    hairdo=shape("M-49 4Q-62-50-30-66Q10-84 42-60Q60-40 49 4Q44-20 38-36Q0-28-28-42Q-44-26-49 4Z", "#1c1820")
    + line("M-20-56Q8-66 34-50", "#47414f", 2.2),
    clothes=both_sides(shape("M24 72Q62 76 64 120V240H5V116Q22 100 24 72Z", "#f2d43c"), rect(22, 108, 36, 10, "#eef1f3", 2))
    + rect(-64, 150, 128, 9, "#1c1820"),
)
WICK = Person(
    "#efc9a6",
    "#5a3d2c",
    "#e9eef2",
    Expression(smile=0.75, brows=0.6, tilt=5),
    jaw=29,
    shoulders=80,
    marks=both_sides(
        circle(21, 1, 17, "#ffffff", fill_opacity=0.18, stroke="#2a2630", stroke_width=2.8), line("M0-2h4", "#2a2630", 2.8)
    ),
    hairdo=both_sides(shape("M30-32H52L48 0Q44-20 30-32Z", "#5a3d2c")),
    hat=group(
        shape("M-50-40C-52-104 52-104 50-40Z", "#d9544d"),
        shape("M-54-48Q0-62 54-48V-26Q0-40-54-26Z", "#b93f40"),
        line("M-58 0C-74-112 74-112 58 0", "#262a36", 6),
        both_sides(rect(48, -14, 18, 40, "#262a36", 9)),
    ),
    clothes=_lapels("#cdd7e0", "#39425a"),
)
FATHER = replace(TOBIAS, jaw=42, shoulders=102, beard=_beard(GINGER), brow_width=5, lips="#b56f62", back_hair="")
YOUNG_HALLORAN = replace(HALLORAN, hair="#6b4a34", marks="", **_bob("#7c563c"))
