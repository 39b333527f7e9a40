"""The everyday photographs, the record covers and the advert."""

from dataclasses import replace
from math import sin

from ..drawing.people import FATHER, JUNO, NORA, TOBIAS, YOUNG_HALLORAN, fist
from ..drawing.props import pumpkin, ships_wheel
from ..drawing.scenery import (
    DAWN_SKY,
    DAY_SKY,
    MOONLIGHT,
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
    sun,
    town,
    walker,
)
from ..drawing.ships import KITTIWAKE, LAMPLIGHT, ferry, lifebuoy, railing
from ..drawing.svg import (
    across,
    at,
    both_sides,
    circle,
    clip,
    down,
    ellipse,
    glow,
    group,
    line,
    picture,
    rect,
    shape,
    text,
    vignette,
)


@picture("season_001/photo_dad", french={"Kittiwake, summer ’99": "Kittiwake, été 99"})
def family():
    def child(x, y, person, **mood):
        return at(x, y, at(0, 8, person.body(), scale=0.72), at(0, 0, person.back_hair, person.head(tilt=0, **mood)), scale=0.78)

    scene = group(
        sky_and_sea(800, 600, 330, DAY_SKY, ("#5c9cc0", "#3c7498")),
        cloud(640, 130, 1.2, "#ffffff", 0.9),
        gull(130, 130, 0.9, "#ffffff"),
        railing(0, 800, 520, 150, "#ffffff", 100, 9),
        rect(0, 510, 800, 90, "#b08c60"),
        lifebuoy(110, 430, 42),
        at(520, 224, YOUNG_HALLORAN.bust(smile=0.9, brows=0.1, tilt=-4), scale=1.1),
        at(300, 180, FATHER.bust(tilt=3), scale=1.25),
        child(440, 410, replace(NORA, clothes="", coat="#e8c440"), smile=0.9, mouth=0.3),
        child(270, 440, replace(TOBIAS, clothes="", coat="#4c8c68"), eyes=0, mouth=0.9),
        rect(0, 0, 800, 600, "#f0cc98", opacity=0.3),
        glow(760, 40, 360, "#fff0d0", 0.7),
    )
    return group(
        rect(0, 0, 800, 600, "#f4ecd8"),
        clip(rect(28, 26, 744, 516, None), scene),
        text(400, 581, "Kittiwake, summer ’99", 25, "#5a5470", 500, font_style="italic"),
        line("M660 0L800 150", "#fffaf0", 2, opacity=0.6),
    )


@picture("season_001/photo_cat", french={})
def cat():
    fur, stripe = "#9498a6", "#6b6f80"
    face = group(
        both_sides(shape("M24-52L70-88L74-20Z", fur), shape("M40-50L63-70L65-34Z", "#eab0b4")),
        ellipse(0, 0, 84, 66, down(fur, "#b4b8c4")),
        line("M0-62v24M-20-59l3 18M20-59l-3 18", stripe, 7),
        both_sides(ellipse(15, 27, 22, 17, "#f2f0f0")),
        both_sides(
            line("M20-4q14 13 30-2", "#2a2630", 4.5),
            line("M0 20q2 16 18 12", "#4a4654", 2.5),
            line("M36 22l62-8M36 30l62 10", "#ffffff", 2),
        ),
        shape("M-10 12H10L0 23Z", "#e4808c"),
    )
    return group(
        rect(0, 0, 800, 600, down("#c89c68", "#a0744a")),
        line("".join(f"M0 {y}L800 {y - 50}" for y in range(60, 700, 86)), "#6b4a2c", 4),
        glow(260, 120, 520, "#fff0c0", 0.55),
        ellipse(416, 372, 290, 196, "#4a2e1c", opacity=0.4),
        group(lifebuoy(0, 28, 220, "#b03c20", "#c8c0b4"), lifebuoy(0, 0, 220), transform="translate(400 326) scale(1 0.68)"),
        ellipse(420, 290, 186, 132, down("#a8acba", "#7c8090")),
        line("M400 164q26 30 18 66M456 168q28 32 18 70M512 186q22 28 14 60M560 220q16 22 10 46", stripe, 15),
        line("M586 320Q580 430 440 420", stripe, 46),
        line("M460 422L436 420", "#f2f0f0", 45),
        ellipse(262, 400, 38, 23, "#f2f0f0"),
        ellipse(348, 410, 38, 23, "#f2f0f0"),
        at(316, 322, face, turn=-10, scale=1.08),
        vignette(800, 600, 0.3),
    )


def _bun():
    """A cardamom bun, 132 wide, on its shadow."""
    return group(
        ellipse(0, 28, 68, 18, "#3a2418", opacity=0.4),
        shape("M-66 14C-72-62 72-62 66 14Q60 38 0 38T-66 14Z", down("#b8601f", "#dc9448", "#f4d098")),
        line("M0-14q14-2 8-9q-26-8-34 7q2 19 38 14q36-9 26-28M-50-8q10 28 62 22q34-6 42-22", "#7c3814", 4.5),
        [rect(x, y, 6, 4, "#fffaf0", 2) for x, y in ((-30, -28), (14, -34), (30, -12), (-12, -6), (-44, 0), (6, 4), (44, 2))],
    )


@picture("season_001/photo_buns", french={"FRESH FROM FIVE": "TOUT CHAUD DÈS 5 H"})
def buns():
    bun = _bun()
    loaves = [
        at(x, 196, shape("M-52 0C-58-62 58-62 52 0Z", "#b06c30"), line("M-26-18l12-16M-4-16l12-18M18-14l10-14", "#f0cc94", 4))
        for x in range(80, 800, 128)
    ]
    return group(
        rect(0, 0, 800, 600, down("#7c4024", "#d8904c")),
        glow(400, 160, 480, LAMPLIGHT, 0.8),
        loaves,
        rect(0, 196, 800, 14, "#5c3018"),
        rect(0, 320, 800, 280, down("#8a5430", "#5c3420")),
        shape("M150 300H650L740 540H60Z", "#a8a4a8", stroke="#dcd8d8", stroke_width=10, stroke_linejoin="round"),
        [
            at(400 + (n - 1.5) * 146 * size, y, bun, scale=size)
            for y, size in ((318, 0.82), (388, 0.93), (474, 1.05))
            for n in range(4)
        ],
        line("M300 270q-18-22 0-44t0-44M410 262q-18-22 0-44t0-44M510 270q-18-22 0-44t0-44", "#fffaf0", 9, opacity=0.25),
        text(400, 96, "FRESH FROM FIVE", 46, "#fffaf0", 800),
        shape("M0 420V260L260 0H400Z", "#ffffff", opacity=0.07),
        rect(0, 0, 800, 600, "none", stroke="#23484c", stroke_width=44),
    )


@picture("season_001/photo_kittiwake", french={"PIER 4": "JETÉE 4"})
def kittiwake():
    ship = at(420, 430, ferry(KITTIWAKE), scale=0.98)
    return group(
        sky_and_sea(800, 600, 370, DAY_SKY, ("#58a8cc", "#1f6498")),
        cloud(170, 130, 1.3, "#ffffff", 0.95),
        cloud(640, 180, 1, "#ffffff", 0.9),
        hills(800, 371, 130, "#84b490"),
        crane(90, 366, 0.55, "#c8603c"),
        town(0, 800, 368, 62, ("#e8b4a0", "#f2e2b8", "#a8c8d8", "#f4f0e8"), 0.8, glass="#54708c"),
        rect(0, 364, 800, 9, "#8c8c90"),
        reflection(430, ship),
        ship,
        ripples(800, 436, 600, "#ffffff", 60),
        pier(-10, 290, 468, 560, "#54402f", 60),
        line("M170 468V410", "#54402f", 6),
        pier_sign(170, 404),
        gull(560, 90, 1, "#ffffff"),
        gull(470, 130, 0.6, "#ffffff", 1),
    )


@picture("season_001/photo_register", french={})
def register_record():
    """The Ship Register's record shot: broadside on, in flat calm and even light, with nothing of the harbour in the
    way."""
    ship = at(400, 392, ferry(KITTIWAKE), scale=1.18)
    return group(
        sky_and_sea(800, 600, 392, ("#9cc4e4", "#d4e6f2", "#eef4f6"), ("#6ea4c4", "#3c7aa4")),
        hills(800, 393, 34, "#9ab8b4"),
        reflection(392, ship, opacity=0.3),
        ship,
        ripples(800, 410, 600, "#ffffff", 24),
    )


@picture("season_001/photo_rat_welcome", french={})
def rat_welcome():
    """The Bilge Rat's own snap, late at night from the quay: the Kittiwake's bow at her berth, her name in a torch
    beam, and the mooring line that holds her."""
    ship = at(150, 430, ferry(KITTIWAKE, dusk=0.55, lit=True), scale=1.9)
    bollard = group(rect(-36, -60, 72, 60, "#24263a", 8), ellipse(0, -62, 46, 14, "#34364a"))
    return group(
        sky_and_sea(800, 600, 430, NIGHT_SKY, ("#1b2758", "#070b1e")),
        stars(800, 300, 50),
        moon(660, 110, 24),
        reflection(430, ship, opacity=0.15),
        ship,
        glow(560, 372, 170, "#fff6dc", 0.8, 0.55),
        glow(560, 372, 70, "#ffffff", 0.5, 0.55),
        glitter(660, 440, 120, 60, MOONLIGHT, count=12),
        line("M180 560Q420 520 700 370", "#c8b89c", 5),
        shape("M0 600V540H800V600Z", "#101220"),
        rect(0, 532, 800, 10, "#2c2e3e"),
        at(180, 560, bollard),
        vignette(800, 600, 0.45),
    )


@picture("season_001/photo_sunrise", french={})
def sunrise():
    foam = [
        ellipse(
            400 + side * (8 + n * n * 0.55) + 9 * sin(n * 2.1),
            326 + n * n * 0.5,
            6 + n * 3.2,
            1 + n * 0.5,
            "#fff0e8",
            opacity=0.5,
        )
        for n in range(24)
        for side in (-1, 1)
    ]
    return group(
        rect(0, 0, 800, 321, down(*DAWN_SKY)),
        sun(400, 300, 46),
        cloud(170, 170, 1.5, "#ffc0a8", 0.6),
        cloud(660, 120, 1.2, "#c890a8", 0.6),
        rect(0, 320, 800, 280, down("#e0a094", (0.3, "#7c6494"), "#28305c")),
        shape("M560 321q50-36 110-24t130 10v14Z", "#6b5484"),
        shape("M392 322H408L700 600H100Z", down("#ffe0b890", "#a8c0e030")),
        foam,
        glitter(400, 326, 220, 70, "#fff0c0"),
        ripples(800, 330, 600, "#ffd0b8"),
        gull(250, 220, 1, "#3c3058"),
        gull(540, 190, 0.7, "#3c3058", 1),
        railing(-40, 840, 640, 110, "#1c1c38", 110, 10),
    )


@picture("season_001/photo_office_view")
def office_view():
    """Dev's morning from the Kittiwake's wheelhouse: the sea ahead through the windows, the wheel below them."""
    sea = group(
        sky_and_sea(800, 600, 300, DAWN_SKY, ("#d89a8c", "#6c5c8c", "#2c3160")),
        sun(560, 284, 30),
        cloud(250, 150, 1.3, "#ffc0a8", 0.5),
        hills(800, 301, 34, "#5c4a78"),
        glitter(560, 304, 200, 60, "#fff0c0"),
        ripples(800, 310, 600, "#ffd0b8"),
        gull(300, 210, 0.8, "#3c3058"),
    )
    frame = "M0 0H800V600H0ZM40 60H250V400H40ZM280 60H520V400H280ZM550 60H760V400H550Z"
    return group(
        sea,
        shape(frame, down("#2a2f4a", "#161a2c"), fill_rule="evenodd"),
        line("M40 60H250V400H40ZM280 60H520V400H280ZM550 60H760V400H550Z", "#3c4262", 6),
        rect(0, 430, 800, 170, down("#3a3048", "#1a1626")),
        rect(90, 452, 220, 44, "#22202e", 6),
        [circle(x, 474, 7, colour) for x, colour in ((120, "#5cf0a0"), (150, "#ffc24b80"), (180, "#ff7a5a80"))],
        rect(560, 448, 170, 60, "#15131e", 6),
        line("M576 492l30-18 24 10 40-26 44 12", "#5cf0a0", 3, stroke_opacity=0.8),
        ships_wheel(400, 610, 1.4),
        vignette(800, 600, 0.45),
    )


@picture("ep3_#ferry/photo_stern")
def stern():
    """Priya's post: everyone sent aft, the sun behind the town, and the deck no longer level."""
    wake = [
        ellipse(400 + side * (20 + n * n * 0.7), 340 + n * 10, 10 + n * 4, 2 + n * 0.6, "#fff4ec", opacity=0.55)
        for n in range(22)
        for side in (-1, 1)
    ]
    crowd = [
        at(x, 560, walker(colour, stride=0.05, girth=girth), scale=scale)
        for x, colour, girth, scale in (
            (80, "#2c2438", 1.2, 2.2),
            (190, "#3a2c48", 1.0, 2.0),
            (300, "#241e30", 1.1, 2.4),
            (520, "#33283f", 1.3, 2.3),
            (640, "#2a2236", 0.9, 2.1),
            (740, "#3c3048", 1.1, 2.4),
        )
    ]
    scene = group(
        sky_and_sea(900, 700, 330, DAWN_SKY, ("#d89a8c", "#7c6494", "#28305c")),
        sun(420, 318, 36),
        cloud(200, 170, 1.4, "#ffc0a8", 0.55),
        hills(900, 331, 46, "#4c3c6c"),
        town(460, 900, 331, 30, ("#3c3058", "#463864"), 0.2, glass="#ffd9a0"),
        wake,
        glitter(420, 334, 200, 70, "#fff0c0"),
        railing(-40, 940, 470, 90, "#1c1c38", 60, 8),
        rect(-40, 470, 980, 260, down("#4a4058", "#221c2e")),
        crowd,
    )
    return group(at(-50, -40, scene, turn=-3), vignette(800, 600, 0.4))


@picture("ep3_#ferry/photo_ferry_trend", french={})
def ferry_trend():
    """A passenger's shot over the rail as the sun comes up: the lifeboat alongside, the town ahead again, and the deck
    no longer level."""
    lifeboat = group(
        shape("M-190-30H170L206-70Q196 0 150 22H-160Q-198 4-190-30Z", "#e8552e"),
        line("M-188-26H176", "#f7f2e8", 5),
        rect(-90, -104, 150, 74, "#f7f2e8", 10),
        [rect(x, -92, 28, 24, "#2c4a68", 4) for x in (-76, -38, 0)],
        line("M0-104V-150", "#f7f2e8", 5),
        circle(0, -152, 6, "#5c8cff"),
        glow(0, -152, 40, "#5c8cff", 0.6),
        at(110, -30, walker("#f0a030", stride=0), scale=0.62),
        at(140, -30, walker("#f0a030", stride=0.1), scale=0.58),
    )
    scene = group(
        sky_and_sea(900, 700, 300, DAWN_SKY, ("#e0a094", (0.35, "#7c6494"), "#28305c")),
        sun(660, 300, 34),
        cloud(260, 130, 1.4, "#ffc0a8", 0.6),
        hills(900, 301, 40, "#4c3c6c"),
        town(520, 900, 301, 26, ("#3c3058", "#463864"), 0.25, glass="#ffd9a0"),
        glitter(660, 306, 180, 70, "#fff0c0"),
        ripples(900, 310, 700, "#ffd0b8"),
        at(430, 470, lifeboat, scale=0.9),
        ripples(900, 470, 560, "#fff4ec", 20),
        gull(300, 200, 0.8, "#3c3058"),
    )
    deck = group(
        shape("M0 600V520Q300 500 800 560V600Z", down(KITTIWAKE.hull, "#101a34")),
        line("M0 522Q300 502 800 562", KITTIWAKE.decks, 5),
        railing(-20, 820, 640, 130, KITTIWAKE.decks, 80, 9),
        lifebuoy(120, 548, 38),
        rect(560, 492, 170, 34, "#1f3763", 5, stroke=KITTIWAKE.decks, stroke_width=3),
        text(645, 517, "KITTIWAKE", 20, "#f6f5f0", 800),
    )
    return group(at(-50, -40, scene, turn=-3), deck, vignette(800, 600, 0.35))


@picture("ep3_#ferry/photo_buns_step", french={"CLOSED": "FERMÉ", "TAKE ONE": ("SERVEZ-VOUS", 17)})
def buns_step():
    """Nora's morning: the bakery dark and its door shut, a street lamp still lit, and a tray of buns on the step."""
    bun = _bun()
    door = group(
        rect(300, 90, 200, 340, down("#2e2a3e", "#1c1a28"), 4),
        rect(320, 110, 160, 150, "#141826", 3),
        line("M320 110L480 260", "#3c4a6c", 2, opacity=0.5),
        circle(470, 300, 7, "#c8a85c"),
        line("M360 150L400 120L440 150", "#c8c0b0", 2),
        rect(344, 150, 112, 44, "#fffaf0", 4),
        text(400, 182, "CLOSED", 26, "#c8362f", 800),
    )
    tray = group(
        shape("M-170-10H170L196 50H-196Z", "#a8a4a8", stroke="#dcd8d8", stroke_width=8, stroke_linejoin="round"),
        [at((n - 1.5) * 96 * size, y, bun, scale=size * 0.66) for y, size in ((-6, 0.9), (30, 1.0)) for n in range(4)],
    )
    card = at(
        680, 500, rect(-66, -44, 132, 60, "#fdf4dc", 4), text(0, -6, "TAKE ONE", 22, "#2a2630", 700, font_style="italic"),
        turn=-6,
    )
    return group(
        rect(0, 0, 800, 600, down("#3c4a7c", "#5c5c8c", "#8a6a8c")),
        rect(0, 0, 800, 60, down("#f0a08c", "#8a6a9c00")),
        rect(40, 60, 720, 400, down("#6c6488", "#4c4868"), 6),
        rect(70, 90, 200, 270, "#1c2034", 4),
        rect(530, 90, 200, 270, "#1c2034", 4),
        line("M70 90L270 360M530 90L730 360", "#8a98c8", 3, opacity=0.25),
        [at(x, 330, ellipse(0, 0, 30, 10, "#2a2a3c")) for x in (120, 220, 580, 680)],
        door,
        rect(20, 430, 760, 50, down("#9c94a8", "#6c6880")),
        rect(0, 480, 800, 120, down("#3c3c54", "#24243a")),
        lamp_post(44, 470, 380, "#1c1c2c"),
        glow(400, 440, 420, LAMPLIGHT, 0.35, 0.45),
        at(400, 438, tray),
        line("M330 380q-14-18 0-36t0-36M420 372q-14-18 0-36t0-36", "#fffaf0", 6, opacity=0.18),
        card,
        vignette(800, 600, 0.35),
    )


@picture("ep3_#ferry/photo_homecoming", french={"PIER 4": "JETÉE 4"})
def homecoming():
    """The Herald's shot of the morning: the Kittiwake back at Pier 4, the lifeboat alongside, an ambulance waiting."""
    ship = at(470, 420, ferry(KITTIWAKE, dusk=0.15), scale=0.9)
    lifeboat = at(640, 530, shape("M-70-14H60L74-30Q70 0 52 8H-58Q-72 0-70-14Z", "#e8552e"),
                  rect(-36, -40, 56, 26, "#f7f2e8", 4), rect(-28, -34, 14, 10, "#2c4a68", 2))
    ambulance = group(
        rect(0, -58, 96, 50, "#f4f4f0", 6),
        rect(70, -48, 22, 18, "#2c4a68", 3),
        rect(8, -40, 56, 8, "#2cc46c"),
        circle(22, -4, 9, "#1a1a22"),
        circle(76, -4, 9, "#1a1a22"),
        rect(30, -66, 30, 8, "#3c7cff", 3),
        glow(45, -62, 60, "#5c8cff", 0.7),
    )
    return group(
        sky_and_sea(800, 600, 360, ("#6c84c0", "#e0a894", "#ffe0b0"), ("#8ca0c4", "#3c5c88")),
        sun(690, 250, 30),
        cloud(220, 120, 1.2, "#fff0e0", 0.7),
        hills(800, 361, 90, "#7c8ca8"),
        town(0, 800, 358, 52, ("#c8a8a0", "#e8d0b8", "#a8b8c8"), 0.1, glass="#fff0d0"),
        reflection(436, ship),
        ship,
        lifeboat,
        ripples(800, 440, 600, "#ffffff", 50),
        pier(-10, 330, 470, 560, "#54402f", 56),
        at(150, 470, ambulance),
        at(270, 470, walker("#2c3a5c", stride=0.1), scale=0.6),
        at(300, 470, walker("#c8403c", stride=0.2), scale=0.55),
        line("M60 470V418", "#54402f", 6),
        pier_sign(60, 410, 0.8),
        gull(520, 110, 1, "#ffffff"),
    )


@picture("season_001/photo_gig", french={})
def gig():
    microphone = group(line("M34 92L52 300", "#16141c", 5), line("M20 66L38 110", "#16141c", 11), circle(17, 59, 11, "#b8bcc8"))
    return group(
        sky_and_sea(800, 600, 400, ("#141238", "#3c2864", "#8c4470"), ("#3c2864", "#141238")),
        stars(800, 240, 40),
        moon(690, 190, 22),
        crane(110, 400, 0.6, "#1c163c"),
        town(-10, 800, 402, 60, ("#201840",), 0.3),
        festoon(-20, 820, 30, 70, 13),
        festoon(-20, 820, 130, -20, 9),
        shape("M340 0H460L660 600H140Z", down("#ffd9f000", "#ffb0d850")),
        glow(400, 270, 280, "#ff9ac8", 0.45),
        at(
            400,
            250,
            JUNO.sleeve("M-62 122L-122 150L-150 70", 30),
            at(-150, 62, fist(JUNO.skin), turn=-14),
            JUNO.bust(eyes=0, mouth=1, smile=0.35, brows=0.7),
            microphone,
            JUNO.sleeve("M64 124L92 200L54 146", 30),
            at(52, 140, fist(JUNO.skin), turn=-30, scale=0.9),
            scale=1.3,
        ),
        rect(0, 566, 800, 34, "#281c30"),
        pumpkin(170, 530, 1.3),
        pumpkin(640, 536, 1.15),
        pumpkin(730, 552, 0.75),
        vignette(800, 600, 0.3),
    )


@picture(
    "season_001/advert_chips",
    800,
    300,
    french={"Fish and chips on the quay": "Poisson-frites sur le quai", "Open till 3": "Jusqu’à 3 h"},
)
def chip_shop():
    rays = [at(150, 170, shape("M0 0L900-90V90Z", "#ffffff", opacity=0.08), turn=angle) for angle in range(0, 360, 24)]
    chips = [
        at(n * 13, 10, rect(-10, -120 + (n * n * 7) % 34, 20, 130, across("#fde49c", "#eab04c"), 4), turn=n * 8)
        for n in (-4, 4, -3, 3, -2, 2, -1, 1, 0)
    ]
    cone = shape("M-84-22Q0 14 84-22L0 136Z", "#fffaf0")
    return group(
        rect(0, 0, 800, 300, across("#1c9cb0", "#14609c")),
        rays,
        at(150, 152, chips, cone, clip(cone, line("M-50-30V140M-17-30V140M17-30V140M50-30V140", "#d6403c", 15)), turn=-9),
        text(526, 122, "THE CODFELLOW", 52, "#fffaf0", 900),
        text(526, 164, "Fish and chips on the quay", 27, "#d6f2f6", 500),
        rect(396, 192, 260, 64, "#d6403c", 32),
        text(526, 236, "Open till 3", 36, "#ffffff", 800),
    )


@picture("season_001/cover_slack_water", 512, 512, french={"slack water": "l’étale"})
@picture("season_001/cover_slack_water_Thumbnail", 512, 512, french={"slack water": "l’étale"})
def slack_water_cover():
    return group(
        sky_and_sea(512, 512, 300, ("#141238", "#3c2f78", "#8c5c9c"), ("#4c3c84", "#0e0e28")),
        stars(512, 240, 50),
        moon(256, 204, 62),
        glitter(256, 308, 130, 100, MOONLIGHT, count=14),
        text(256, 78, "JUNO MARSH", 46, "#fffaf0", 800, letter_spacing=5),
        text(256, 474, "slack water", 32, "#d8c8f4", 400, letter_spacing=5),
    )


@picture("season_001/cover_kitchen_tapes", 512, 512, french={"KITCHEN TAPES": ("CASSETTES MAISON", 31)})
@picture("season_001/cover_kitchen_tapes_Thumbnail", 512, 512, french={"KITCHEN TAPES": ("CASSETTES MAISON", 31)})
def kitchen_tapes_cover():
    checks = [line(stripe, "#d6584c", 32, opacity=0.3) for n in range(32, 512, 64) for stripe in (f"M{n} 0V512", f"M0 {n}H512")]
    reel = circle(74, 14, 24, "#fffaf0") + circle(
        74, 14, 14, "#2a2630", stroke="#fffaf0", stroke_width=7, stroke_dasharray="6 8.66"
    )
    cassette = group(
        rect(-192, -116, 400, 256, "#3a1410", 18, opacity=0.3),
        rect(-200, -128, 400, 256, down("#3a3644", "#22202c"), 18),
        rect(-178, -108, 356, 168, "#fdf4dc", 10),
        rect(-178, 0, 356, 28, "#3f9c98"),
        rect(-110, -18, 220, 64, "#22202c", 32),
        both_sides(reel),
        rect(-36, -2, 72, 32, "#6b4630", 4),
        at(0, -50, text(0, 0, "KITCHEN TAPES", 40, "#23408c", 700, font_style="italic"), turn=-2),
        line("M-150-34Q0-44 152-42", "#d6403c", 3),
        shape("M-120 128L-102 78H102L120 128Z", "#474354"),
        both_sides(circle(70, 106, 9, "#16141c")),
    )
    return group(
        rect(0, 0, 512, 512, "#fbeedc"),
        checks,
        circle(452, 452, 84, "#ffffff", stroke="#2f5f9c", stroke_width=7),
        circle(452, 452, 62, "#7c4a28"),
        at(250, 226, cassette, turn=-8),
    )
