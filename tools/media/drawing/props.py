"""Things that turn up in more than one picture."""

from math import cos, radians, sin
from random import Random

from .svg import across, at, circle, darker, down, ellipse, glow, group, lighter, line, rect, shape, text

BLOOD, FOLDER = "#a8121e", "#2f6fdc"
CABINET_GAP = (18, -96)
"""Where the foot of the blue folder stands in the cabinet."""


def clock(hours, minutes, rim):
    """A dial of radius 100."""
    numerals = [text(sin(radians(n * 30)) * 70, 8 - cos(radians(n * 30)) * 70, str(n), 22, "#2a2630") for n in range(1, 13)]
    return group(
        circle(0, 0, 100, rim),
        circle(0, 0, 90, "#fffaf0"),
        numerals,
        at(0, 0, line("M0 8V-38", "#16141c", 10), turn=hours * 30 + minutes / 2),
        at(0, 0, line("M0 12V-57", "#16141c", 5.5), turn=minutes * 6),
        circle(0, 0, 7, "#c8362f"),
    )


def rivets(points, steel, size=5):
    return group(circle(x + 1, y + 1.5, size, darker(steel, 0.5)) + circle(x, y, size, lighter(steel, 0.16)) for x, y in points)


def blood_drop(x, y, size, squash=0.6):
    spots = [
        ellipse(dx, dy * squash, r, r * squash, BLOOD)
        for dx, dy, r in ((0, 0, 1), (1.5, -0.6, 0.28), (-1.3, 1, 0.2), (0.7, 0.6, 0.5))
    ]
    return at(x, y, spots, ellipse(-0.3, -0.3 * squash, 0.3, 0.12, "#f08a8a"), scale=size)


def blot(random, x, y, size, colour, **attributes):
    """A ragged patch, for rust and mud."""
    reach = [(radians(angle), size * random.uniform(0.6, 1.15)) for angle in range(0, 360, 24 if size > 20 else 60)]
    points = [(round(x + cos(angle) * length), round(y + sin(angle) * length * 0.8)) for angle, length in reach]
    middles = [((ax + bx) / 2, (ay + by) / 2) for (ax, ay), (bx, by) in zip(points, points[1:] + points[:1])]
    curves = "".join(f"Q{px} {py} {mx} {my}" for (px, py), (mx, my) in zip(points, middles))
    return shape("M{} {}".format(*middles[-1]) + curves, colour, **attributes)


def wrench(colour):
    """200 long, with its handle at the origin and its jaws up."""
    return line("M0 0V-160", colour, 15) + shape("M-8-152Q-34-168-20-200L-9-204V-180H9V-204L20-200Q34-168 8-152Z", colour)


def pumpkin(x, y, scale):
    lobes = [ellipse(dx, 0, 26, 36, colour) for dx, colour in ((-24, "#d85c1c"), (24, "#c8501a"), (0, "#f07a24"))]
    face = shape("M-24-4l9-15l8 15ZM7-4l8-15l9 15ZM-26 8l12 5l6-5l8 6l8-6l6 5l12-5Q0 44-26 8Z", "#fff0b0")
    return at(x, y, glow(0, 0, 100, "#ff9a3c", 0.5), line("M0-34q0-12 8-15", "#4c6a2c", 7), lobes, face, scale=scale)


def blue_folder():
    """Face on, centred."""
    return group(
        rect(-74, -100, 156, 196, "#f2eee2", 3),
        rect(-82, -104, 158, 208, across(lighter(FOLDER, 0.1), darker(FOLDER, 0.15)), 7),
        rect(-82, -104, 14, 208, darker(FOLDER, 0.3), 5),
        rect(-62, -78, 130, 56, "#fffaf0", 4),
        text(3, -52, "KITTIWAKE", 20, "#16203a", 800),
        text(3, -33, "HULL SURVEY", 13, "#4a5470"),
    )


def _box_file(x, foot, colour, label):
    return group(
        rect(x - 22, foot - 140, 44, 140, across(lighter(colour, 0.12), darker(colour, 0.2)), 3),
        # Tall enough for the longest label, in French, with room at both ends.
        rect(x - 14, foot - 136, 28, 100, "#f2eee2", 2),
        at(x + 4.5, foot - 86, text(0, 0, label, 13, "#2a2630"), turn=-90),
        circle(x, foot - 22, 7, "#16141c", stroke="#b8bcc4", stroke_width=2),
    )


CABINET_IN_FRENCH = {
    "CREW": "ÉQUIPAGE",
    "FUEL": "GASOIL",
    "STORES": "MAGASIN",
    "CHARTS": "CARTES",
    "DRILLS": "EXERCICES",
    "PORT DUES": ("DROITS DE PORT", 10),
    **{f"LOG {n}": ("JOURNAL " + str(n), 11) for n in range(1, 9)},
}
"""The labels of the cabinet's box files, which the film and the photograph of the wheelhouse show."""
FOLDER_IN_FRENCH = {"HULL SURVEY": ("VISITE DE COQUE", 10)}


def cabinet(smashed, folder):
    """The Marigold's cabinet of records, 400 wide and centred, with its foot at 90."""
    colours = ("#6b5a48", "#4f6250", "#7c4038", "#5a5660")
    labels = ("CREW", "FUEL", "RADIO", "STORES", "", "CHARTS", "DRILLS", "PORT DUES")
    upper = [_box_file(-166 + n * 46 + (n > 4) * 6, -96, colours[n % 4], labels[n]) for n in range(8) if n != 4]
    lower = [_box_file(-163 + n * 46, 70, colours[(n * 3 + 1) % 4], "LOG " + str(n + 1)) for n in range(8)]
    pane = "M-188-256H188V74H-188Z"
    hole = (
        "M-80-214L-26-200L-6-250L34-216L104-240L84-186L140-150L88-132L110-66L50-92L18-34L-10-88L-84-62L-56-124L-118-156L-58-172Z"
    )
    cracks = "M-80-214L-150-250M104-240L130-256M140-150L188-140M110-66L170 20M18-34L6 70M-84-62L-160 10M-118-156L-188-170"
    return group(
        rect(-198, -264, 424, 370, "#000000", 8, opacity=0.35),
        rect(-208, -276, 416, 366, down("#8a5a34", "#5c3a22"), 6),
        shape(pane, "#140e0c"),
        upper,
        folder and _box_file(*CABINET_GAP, FOLDER, "KITTIWAKE"),
        rect(-188, -96, 376, 12, "#7c5030"),
        lower,
        shape(pane + (hole if smashed else ""), "#bfe4f0", fill_opacity=0.25, fill_rule="evenodd"),
        shape("M-188-60V-130L-120-256H-84ZM188-40V10L152 74H124Z", "#ffffff", opacity=0.16),
        smashed and [line(hole, "#f0fbff", 2.6), line(cracks, "#f0fbff", 1.5, opacity=0.8)],
        smashed and line("M-10-88L18-34L50-92M18-34v26M36-66v20", BLOOD, 5),
        circle(198, -90, 8, "#dcb45a"),
        line("M198-93v7", "#2a1c10", 2.5),
    )


def shards(width, depth, count):
    random = Random(2)
    return group(
        at(
            random.uniform(-width, width),
            random.uniform(0, depth),
            shape("M-12 3L2-7L14 5Z", "#dff4fb", opacity=0.8),
            turn=random.uniform(-40, 40),
            scale=random.uniform(0.4, 1.3),
        )
        for _ in range(count)
    )


def ships_wheel(x, y, scale):
    spokes = [
        at(0, 0, line("M0-122V122", "#8a5a34", 9), line("M0-112v-18M0 112v18", "#a8703f", 15), turn=a) for a in range(10, 180, 45)
    ]
    return at(x, y, spokes, circle(0, 0, 88, "none", stroke="#6b4226", stroke_width=20), circle(0, 0, 20, "#dcb45a"), scale=scale)


def hatch_outline(fill, grow=0, **attributes):
    return rect(-120 - grow, -170 - grow, 240 + 2 * grow, 340 + 2 * grow, fill, 120 + grow, **attributes)


def hatch(label, steel):
    """An oval lid, 240 by 340, centred."""
    angles = [radians(15 + n * 30) for n in range(12)]
    bolts = [(cos(a) * 101, sin(a) * 101 + (50 if sin(a) > 0 else -50)) for a in angles] + [(-101, 0), (101, 0)]
    return group(
        hatch_outline(down(lighter(steel, 0.15), darker(steel, 0.25))),
        hatch_outline("none", -38, stroke=darker(steel, 0.3), stroke_width=3),
        rivets(bolts, lighter(steel, 0.2), 8),
        text(0, -6, label, 74, "#f4f0dc", 800),
        line("M-38 66V48H38V66", darker(steel, 0.55), 10),
        shape("M-70 110h14l-6 44ZM40 120h18l-10 40Z", "#8a4420", opacity=0.6),
    )
