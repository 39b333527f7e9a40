"""The street map of Brevane. The story's pins are placed on it by fractions of its size, so the landmarks must not move.

It holds no words: the game writes the place names over it, in the player's language, where the pins leave them room.
The map's data file places those names by the same fractions."""

from dataclasses import dataclass
from random import Random

from ..drawing.svg import at, circle, clip, group, line, picture, rect, shape

WIDTH, HEIGHT = 1000, 1400
COAST = "M0 0H350Q400 120 384 240T416 460V960Q416 1050 500 1052H760Q900 1044 1000 1090V1400H0Z"
SKERRY = "M680 160Q690 96 760 100Q830 84 850 150Q872 210 800 226Q740 250 716 212Q676 204 680 160Z"
MAIN_ROADS = "M300 0Q350 130 336 260T346 500V980Q350 1110 480 1110H760Q900 1106 1000 1150M0 690H416M190 0V1400M0 1250H1000"
PLACES = (
    ("Ferry Terminal", 0.38, 0.46),
    ("Workshop", 0.36, 0.33),
    ("Bakery", 0.30, 0.58),
    ("Police", 0.27, 0.42),
    ("Grand Hotel", 0.30, 0.70),
)


@dataclass(frozen=True)
class Palette:
    water: str
    shallows: str
    land: str
    building: str
    park: str
    street: str
    road: str
    label: str
    route: str


def _streets(palette):
    random = Random(11)
    cells = [(x, y) for x in range(-50, WIDTH, 80) for y in range(-10, HEIGHT, 70) if x < 340 or y > 1100]
    houses = [
        rect(x + 10 + dx, y + 10 + dy, random.randint(20, 28), random.randint(16, 23), palette.building, 2)
        for x, y in cells
        for dx in (0, 32)
        for dy in (0, 27)
        if random.random() < 0.8
    ]
    grid = "".join(f"M{x} {0 if x < 340 else 1110}V1400" for x in range(30, WIDTH, 80))
    grid += "".join(f"M0 {y}H{346 if y < 1110 else WIDTH}" for y in range(60, HEIGHT, 70))
    parks = [
        rect(x, y, width, height, palette.park, 12)
        for x, y, width, height in ((36, 206, 148, 198), (516, 1256, 228, 128), (36, 906, 148, 128))
    ]
    return group(houses, line(grid, palette.street, 7), parks, line(MAIN_ROADS, palette.road, 15))


def street_map(palette):
    shore = [line(outline, palette.shallows, width, opacity=0.5) for width in (110, 50) for outline in (COAST, SKERRY)]
    places = [(name, x * WIDTH, (1 - y) * HEIGHT) for name, x, y in PLACES]
    hull = shape("M-11 42V-20Q-9-38 0-48Q9-38 11-20V42Z", palette.land, stroke=palette.label, stroke_width=2.5)
    return group(
        rect(0, 0, WIDTH, HEIGHT, palette.water),
        shore,
        shape(COAST, palette.land),
        clip(shape(COAST, None), _streets(palette)),
        shape(SKERRY, palette.park),
        line("M742 216Q750 170 810 140", palette.street, 6),
        line("M526 694Q620 620 660 448T740 236", palette.route, 4, stroke_dasharray="12 13"),
        line("M410 700H520M410 560H462M410 630H470M410 850H466", palette.building, 18, cap="butt"),
        line("M600 1060L622 960L660 896", palette.building, 22),
        at(676, 930, hull, rect(-6, -14, 12, 36, palette.label, 2), turn=31),
        [rect(x - 22, y - 16, 44, 32, palette.route, 6, opacity=0.45) + circle(x, y, 6, palette.label) for _, x, y in places],
    )


# The map lives on the detective's dark phone, so even by day it is a dark map: day shows in clearer water, greener parks
# and brighter streets than night, never in a light ground that would glare beside the rest of the phone.
@picture("season_001/map_day", WIDTH, HEIGHT)
def day():
    return street_map(Palette("#14314e", "#204a70", "#202a38", "#333f54", "#24493d", "#3b4862", "#5a6b8e", "#e4eaf4", "#6f9cf0"))


@picture("season_001/map_night", WIDTH, HEIGHT)
def night():
    return street_map(Palette("#0c1a30", "#12284a", "#1b2434", "#2b374e", "#1b3a36", "#34425c", "#4c5e82", "#d4dcec", "#5f8cd8"))
