"""The photographs that the town's papers and the ship register took themselves, at their own moments, never a picture
from a phone in the story. Each keeps its subject in the middle square, which the list of stories shows."""

from math import sin

from ..drawing.people import HALLORAN, JUNO
from ..drawing.props import pumpkin
from ..drawing.scenery import (
    DAWN_SKY,
    DAY_SKY,
    NIGHT_SKY,
    cloud,
    crane,
    festoon,
    glitter,
    gull,
    hills,
    lamp_post,
    moon,
    pier,
    pier_sign,
    reflection,
    ripples,
    sky_and_sea,
    stars,
    town,
    walker,
)
from ..drawing.ships import KITTIWAKE, LAMPLIGHT, MARIGOLD, ferry
from ..drawing.svg import at, circle, down, ellipse, glow, group, line, picture, rect, shape, vignette

PIER_4 = {"PIER 4": "JETÉE 4"}


def _lifeboat(x, y, scale=1.0):
    return at(
        x,
        y,
        shape("M-70-14H60L74-30Q70 0 52 8H-58Q-72 0-70-14Z", "#e8552e"),
        rect(-36, -40, 56, 26, "#f7f2e8", 4),
        rect(-28, -34, 14, 10, "#2c4a68", 2),
        scale=scale,
    )


@picture("season_001/photo_herald_survey", french=PIER_4)
def survey_day():
    """The day the certificate came: the captain on the quay at Pier 4, her ship's bow over her shoulder, in the sun."""
    ship = at(450, 396, ferry(KITTIWAKE), scale=1.08)
    captain = at(318, 420, HALLORAN.bust(smile=0.45, eyes=0.9, brows=0.55, gaze=0.15), scale=1.45)
    return group(
        sky_and_sea(800, 600, 330, DAY_SKY, ("#58a8cc", "#1f6498")),
        cloud(150, 110, 1.2, "#ffffff", 0.9),
        cloud(700, 70, 0.9, "#ffffff", 0.85),
        hills(800, 331, 110, "#84b490"),
        town(0, 800, 330, 50, ("#e8b4a0", "#f2e2b8", "#a8c8d8", "#f4f0e8"), 0.8, glass="#54708c"),
        reflection(400, ship),
        ship,
        ripples(800, 410, 600, "#ffffff", 50),
        rect(0, 470, 800, 130, down("#8c7a66", "#5a4a3c")),
        line("M0 470H800", "#b4a48c", 4),
        line("M96 470V392", "#54402f", 7),
        pier_sign(96, 386, 0.9),
        captain,
        gull(470, 120, 0.9, "#ffffff"),
        vignette(800, 600, 0.25),
    )


def _police_car(x, y):
    return at(
        x,
        y,
        glow(0, -70, 150, "#3c7cff", 0.55),
        shape("M-86-14V-40Q-84-50-70-52L-44-54L-24-80H40L62-54L84-50Q92-46 92-34V-14Z", "#f2f2ee"),
        shape("M-18-74H12V-56H-30ZM20-74H36L52-56H20Z", "#1c2a44"),
        rect(-86, -40, 178, 12, "#2458c8"),
        [rect(dx, -40, 14, 12, "#ffd23c") for dx in range(-78, 88, 28)],
        rect(-6, -90, 32, 10, "#3c7cff", 3),
        circle(-52, -12, 15, "#14141c"),
        circle(58, -12, 15, "#14141c"),
    )


@picture("season_001/photo_herald_arrest", french=PIER_4)
def arrest_morning():
    """Before dawn on the day of the arrest: the workshop lit and a police car at its door, the ferry waiting at Pier 4."""
    ship = at(500, 376, ferry(KITTIWAKE, dusk=0.55, lit=True), scale=0.8)
    workshop = group(
        shape("M20 470V330L140 286L260 330V470Z", "#1a2036"),
        shape("M10 334L140 282L270 334", "none", stroke="#2a3252", stroke_width=10),
        rect(60, 360, 62, 46, LAMPLIGHT, 3),
        line("M91 360V406M60 383H122", "#1a2036", 4),
        glow(91, 383, 90, LAMPLIGHT, 0.4),
        rect(160, 380, 70, 90, "#10141f"),
        glow(200, 440, 130, "#3c7cff", 0.35),
    )
    return group(
        sky_and_sea(800, 600, 356, NIGHT_SKY, ("#1c2a58", "#0b1228")),
        stars(800, 300, 50),
        moon(690, 96, 20),
        hills(800, 357, 70, "#1a2650"),
        town(280, 800, 356, 40, ("#141e40", "#18224a"), 0.25),
        reflection(404, ship),
        [glitter(x, 410, 70, 20, LAMPLIGHT, 0, 8) for x in (420, 500, 580)],
        glitter(260, 420, 120, 40, "#3c7cff", 1, 10),
        ship,
        ripples(800, 410, 470, "#6f84c8", 30),
        rect(0, 470, 800, 130, down("#1c2034", "#0a0d18")),
        line("M0 470H800", "#3a425e", 3),
        workshop,
        lamp_post(700, 470, 120, "#0a0d18"),
        glow(700, 356, 70, LAMPLIGHT, 0.5),
        line("M640 470V418", "#0a0d18", 6),
        pier_sign(640, 410, 0.8),
        _police_car(360, 540),
        at(250, 500, walker("#0c1020", stride=0.05), scale=0.7),
        vignette(800, 600, 0.4),
    )


@picture("ep3_#ferry/photo_herald_turned", french={})
def turned_back():
    """From the headland, on a long lens: the Kittiwake coming home at walking pace, down by the bow, the lifeboat
    alongside, and her passengers crowded at the stern. The sun is not yet up."""
    crowd = [at(x, -92, walker("#1c1a30", stride=0, girth=0.8), scale=0.16) for x in range(-250, -170, 9)]
    ship = at(430, 350, ferry(KITTIWAKE, dusk=0.45, lit=True, shadow="#2a2450"), crowd, scale=0.72, turn=3.5)
    grass = "".join(f"M{x} {492 + 8 * sin(x)}l{6 * sin(x * 3)}-{18 + 10 * sin(x * 1.7)}" for x in range(0, 800, 17))
    wake = [
        ellipse(190 - n * 26, 362 - n * 1.6, 20 + n * 6, 2 + n * 0.5, "#fff4ec", opacity=0.45 - n * 0.03) for n in range(12)
    ]
    return group(
        sky_and_sea(800, 600, 320, ("#161e4c", *DAWN_SKY[:3], (1, "#ffd9a0")), ("#b0849c", (0.2, "#4a4c82"), "#101838")),
        glow(620, 318, 260, "#ffe0a8", 0.75, 0.35),
        cloud(170, 100, 1.3, "#5a4c84", 0.6),
        cloud(600, 160, 1, "#ffc0a0", 0.5),
        hills(800, 321, 40, "#4c3c6c"),
        glitter(620, 326, 120, 60, "#ffe0a8"),
        wake,
        reflection(372, ship, opacity=0.15),
        ship,
        _lifeboat(560, 388, 0.75),
        ripples(800, 330, 520, "#f0b0a8", 40),
        shape("M0 600V486Q120 452 250 480T520 500Q660 470 800 520V600Z", "#141428"),
        line(grass, "#1e1e38", 4),
        gull(300, 150, 0.6, "#f4ecf4"),
        vignette(800, 600, 0.3),
    )


def _head_and_shoulders(x, colour, scale, arm=None):
    """A member of the crowd seen from behind; an arm raised to the stage, or not."""
    raised = arm is not None and line(f"M{14 * arm} -70L{30 * arm} -150", colour, 14)
    return at(x, 600, raised, rect(-40, -80, 80, 90, colour, 30), ellipse(0, -104, 24, 28, colour), scale=scale)


@picture("season_001/photo_herald_quay", french={})
def quay_crowd():
    """From the back of the crowd, near midnight: Juno small under the lights at the end of the quay, six hundred heads,
    and the pumpkin who was later arrested."""
    stage = group(
        shape("M250 350L280 200H520L550 350Z", "#1a1230", opacity=0.6),
        glow(400, 280, 200, "#ff9ac8", 0.55),
        shape("M370 0H430L520 350H280Z", down("#ffd9f000", "#ffb0d860")),
        at(400, 296, JUNO.bust(eyes=0, mouth=1, smile=0.35, brows=0.7), scale=0.3),
        rect(240, 340, 320, 52, down("#3a2850", "#1c1430")),
        line("M240 340H560", "#ff9ac8", 2, stroke_opacity=0.6),
    )
    near = [
        (40, "#141024", 1.0, None),
        (140, "#1a1430", 1.15, 1),
        (250, "#120e20", 0.95, None),
        (560, "#161026", 1.1, None),
        (650, "#1c1632", 1.2, -1),
        (760, "#120e20", 1.0, None),
    ]
    far = [
        at(x, 440 + 6 * sin(x), ellipse(0, 0, 11, 13, "#1e1636"), rect(-15, 8, 30, 30, "#1e1636", 10)) for x in range(0, 800, 22)
    ]
    pumpkin_man = at(430, 600, rect(-44, -86, 88, 96, "#1a1430", 30), scale=1.05)
    return group(
        sky_and_sea(800, 600, 360, ("#141238", "#3c2864", "#8c4470"), ("#3c2864", "#141238")),
        stars(800, 240, 40),
        moon(130, 120, 20),
        crane(700, 360, 0.5, "#1c163c"),
        town(-10, 800, 362, 50, ("#201840",), 0.3),
        festoon(-20, 820, 60, 60, 15),
        stage,
        festoon(-20, 820, 200, -10, 11),
        far,
        [_head_and_shoulders(x, colour, scale, arm) for x, colour, scale, arm in near],
        pumpkin_man,
        pumpkin(430, 470, 0.95),
        vignette(800, 600, 0.35),
    )


def _torch(x, y, turn):
    beam = shape("M0 0L120 -18L120 22Z", down("#fff4d6a0", "#fff4d610"))
    return at(x, y, beam, circle(0, 0, 3, "#ffffff"), glow(0, 0, 18, "#fff4d6", 0.8), turn=turn)


@picture("season_001/photo_foghorn_ghost", french={})
def ghost_ship():
    """The Foghorn's snap from the end of the Old Mole, on a long lens and a slow shutter, at about one: the laid-up
    ferry's wheelhouse lit, and two lights on her deck, one a head taller than the other."""
    window = group(glow(122, -146, 110, LAMPLIGHT, 0.9), rect(113, -155, 18, 19, "#fff4c8", 2))
    ship = at(430, 450, ferry(MARIGOLD, dusk=0.62), window, scale=1.35)
    ghosts = group(
        at(300, 318, walker("#0b1020", stride=0.1, girth=1.2), scale=0.42),
        at(348, 324, walker("#0b1020", stride=0.2), scale=0.34),
        _torch(306, 282, -12),
        _torch(352, 296, 8),
        opacity=0.85,
    )
    grain = line("".join(f"M{(x * 37) % 800} {(x * 53) % 600}h2" for x in range(900)), "#c8d0f0", 1.2, stroke_opacity=0.18)
    return group(
        sky_and_sea(800, 600, 400, NIGHT_SKY, ("#22325f", "#090e1e")),
        stars(800, 300, 30),
        moon(120, 90, 26),
        hills(800, 401, 50, "#1c2852"),
        reflection(450, ship, opacity=0.18),
        ship,
        ghosts,
        glitter(560, 460, 140, 30, LAMPLIGHT),
        ripples(800, 460, 600, "#6f84c8", 30),
        grain,
        vignette(800, 600, 0.7),
    )


@picture("season_001/photo_register_kittiwake", french={})
def register_entry():
    """The Register's record of the ship: broadside on, in open water and flat light, the whole hull from bow to stern."""
    ship = at(400, 400, ferry(KITTIWAKE, dusk=0.08, shadow="#3c4658"), scale=1.1)
    return group(
        sky_and_sea(800, 600, 290, ("#b8c4d0", "#dce2e8"), ("#7c94a8", "#4c6478")),
        cloud(620, 110, 1.4, "#f4f6f8", 0.6),
        hills(800, 291, 36, "#8c9cac"),
        reflection(404, ship, opacity=0.18),
        ship,
        ripples(800, 300, 600, "#ffffff", 50),
    )
