"""Photographs that hold a clue. What matters stays in the middle square, which is all that the gallery shows."""

from random import Random

from ..drawing import props
from ..drawing.people import TOBIAS, VANE, hand
from ..drawing.props import BLOOD, FOLDER, blood_drop, blot, clock, rivets
from ..drawing.scenery import (
    MOONLIGHT,
    NIGHT_SKY,
    cloud,
    festoon,
    glitter,
    gull,
    hills,
    moon,
    reflection,
    ripples,
    sky_and_sea,
    stars,
    town,
)
from ..drawing.ships import LAMPLIGHT, MARIGOLD, ferry
from ..drawing.svg import (
    across,
    at,
    both_sides,
    circle,
    darker,
    down,
    ellipse,
    glow,
    group,
    lighter,
    line,
    picture,
    rect,
    shape,
    text,
    vignette,
)


@picture("season_001/photo_marigold", french={})
def marigold():
    window = group(glow(122, -146, 95, LAMPLIGHT, 0.85), rect(113, -155, 18, 19, "#fff4c8", 2))
    ship = at(390, 404, ferry(MARIGOLD, dusk=0.56), window, scale=0.88)
    blocks = "".join(f"M{x} 372v34" for x in range(20, 730, 46))
    return group(
        sky_and_sea(800, 600, 380, NIGHT_SKY, ("#22325f", "#090e1e")),
        stars(800, 300),
        moon(170, 110, 30),
        cloud(230, 150, 1.2, "#6675b0", 0.4),
        cloud(640, 120, 1.5, "#4a5896", 0.3),
        hills(800, 381, 60, "#1c2852"),
        rect(0, 370, 750, 30, "#141b32"),
        line(blocks, "#0b1020", 1.5),
        shape("M706 370l5-62h16l5 62Z", "#2c3658"),
        glow(719, 302, 26, "#5cf0a0", 0.8),
        circle(719, 302, 4, "#b8ffd8"),
        reflection(404, ship),
        ship,
        line("M140 360Q110 380 76 372M650 344Q670 372 694 372", "#5a6284", 1.6),
        glitter(497, 412, 160, 30, LAMPLIGHT),
        glitter(170, 410, 130, 40, MOONLIGHT, count=12),
        ripples(800, 410, 600, "#6f84c8"),
        vignette(800, 600, 0.5),
    )


@picture("season_001/photo_marigold_day", french={})
def marigold_by_day():
    """The Herald's file picture: the old ferry laid up at the Old Mole on a grey afternoon."""
    ship = at(420, 410, ferry(MARIGOLD, dusk=0.12, shadow="#4a5060"), scale=0.9)
    blocks = "".join(f"M{x} 372v34" for x in range(20, 760, 46))
    return group(
        sky_and_sea(800, 600, 380, ("#9aa8b8", "#c8d0d4", "#e4e4dc"), ("#7c8c98", "#4c5c6c")),
        cloud(200, 120, 1.6, "#f4f4f0", 0.8),
        cloud(620, 170, 1.3, "#e8ecee", 0.7),
        hills(800, 381, 70, "#8c9c94"),
        rect(0, 370, 780, 30, "#6c6c68"),
        line(blocks, "#54544f", 1.5),
        reflection(410, ship),
        ship,
        ripples(800, 414, 600, "#e8eef2"),
        gull(150, 160, 0.9, "#f8f8f4"),
        gull(560, 90, 0.6, "#f8f8f4", 1),
    )


@picture("season_001/photo_key")
def key():
    brass = down("#f6dc8c", "#c8962c", "#94681c")
    bow = "M-46 0a46 46 0 1 0 92 0a46 46 0 1 0-92 0ZM-24 0a24 24 0 1 0 48 0a24 24 0 1 0-48 0Z"
    blade = "M42-10H226V10H214V52H198V34H184V52H164V10H42ZM58-16h12v32h-12Z"
    card = "M-170-34L-130-76H180V76H-130L-170 34Z"
    return group(
        rect(0, 0, 800, 600, down("#2b3a56", "#141b2c")),
        line("M0 120H800M0 290H800M0 460H800", "#0e1422", 4),
        glow(400, 260, 460, LAMPLIGHT, 0.3),
        at(380, 560, hand(TOBIAS.skin, 0.55), rect(-16, 0, 32, 30, TOBIAS.coat, 4), scale=7.4, turn=4),
        at(
            296,
            282,
            at(4, 8, shape(bow, "#5c1a14", fill_rule="evenodd"), shape(blade, "#5c1a14"), opacity=0.3),
            shape(blade, brass),
            shape(bow, brass, fill_rule="evenodd"),
            line("M76-4H218", "#fff4c8", 2.5),
            turn=-13,
        ),
        at(
            430,
            440,
            at(5, 8, shape(card, "#2a0e0c", opacity=0.35)),
            shape(card, down("#ecd6a8", "#d6b880")),
            circle(-140, 0, 15, "#b0864c"),
            circle(-140, 0, 7, "#5c3a22"),
            text(30, -10, "MARIGOLD", 50, "#22203a", 800),
            line("M-104 6H162", "#a8864c", 2),
            text(30, 56, "C. PRYCE", 48, "#a01e24", 800),
            turn=-5,
        ),
        line("M290 452Q236 400 280 304M290 452Q290 380 296 308", "#f7f2e8", 4),
        vignette(800, 600, 0.45),
    )


@picture("season_001/photo_wheelhouse", french=props.CABINET_IN_FRENCH)
def wheelhouse():
    windows = [rect(x, 70, 150, 190, down("#0b1230", "#27356a"), 22, stroke="#8c8468", stroke_width=10) for x in (-10, 670)]
    drops = ((424, 440, 12), (396, 482, 17), (448, 512, 13), (370, 540, 21), (430, 574, 14))
    marker = (
        shape("M-34 40L-24-44H30L40 40Z", "#f4e23c")
        + shape("M30-44L54 28L40 40Z", "#b8a41c")
        + text(3, 22, "1", 62, "#16141c", 800)
    )
    return group(
        rect(0, 0, 800, 420, down("#c8c4a8", "#a8a488")),
        windows,
        rivets([(x, 24) for x in range(20, 800, 50)], "#b8b498", 4),
        rect(0, 410, 800, 190, down("#8c7c68", "#b8a68c")),
        line("".join(f"M{400 + n * 70} 410L{400 + n * 120} 600" for n in range(-6, 7)), "#6b5c4c", 2),
        at(400, 322, props.cabinet(smashed=True, folder=False)),
        at(400, 424, props.shards(190, 90, 26)),
        [blood_drop(*drop) for drop in drops],
        at(556, 516, marker),
        props.ships_wheel(40, 470, 1.15),
        glow(400, 240, 420, "#ffffff", 0.2),
        vignette(800, 600, 0.7),
    )


def _crowd(y, colour, seed):
    random = Random(seed)
    return group(
        at(x + random.uniform(-14, 14), y + random.uniform(-16, 16), circle(0, 0, 26, colour), rect(-46, 28, 92, 220, colour, 36))
        for x in range(10, 830, 88)
    )


@picture("season_001/photo_midnight", french={"FERRY TERMINAL": "GARE MARITIME"})
def midnight():
    arm = TOBIAS.sleeve("M70 124L108 196L132 110", 34) + at(
        134, 98, hand(TOBIAS.skin, 1.25), rect(-16, -2, 32, 13, "#31497a", 4), turn=10, scale=1.2
    )
    return group(
        rect(0, 0, 800, 600, down("#141238", "#4a2c68", "#a84c6c")),
        stars(800, 200, 30),
        town(-10, 800, 430, 130, ("#281e4c",), 0.3),
        shape("M470 460V30L580-20L690 30V460Z", across("#4c3660", "#34264c")),
        glow(580, 116, 170, LAMPLIGHT, 0.4),
        at(580, 116, clock(12, 5, "#1c1630"), scale=0.98),
        text(580, 243, "FERRY TERMINAL", 19, "#ecd8c0"),
        festoon(-20, 470, 40, 60, 8),
        festoon(-20, 300, 170, 30, 5),
        _crowd(440, "#1c1434", 1),
        glow(350, 330, 330, "#ffb070", 0.45),
        at(362, 268, both_sides(arm), TOBIAS.bust(mouth=1, eyes=0, tilt=-7), scale=1.42),
        props.pumpkin(730, 556, 1.1),
        vignette(800, 600, 0.35),
    )


def _survey_page():
    ink, red = "#22263a", "#c81e28"
    rows = (("Frame 12", "8.9 mm"), ("Frame 19", "7.4 mm"), ("Frame 26", "5.2 mm"))
    torn = "".join(f"L{200 - n * 20} {214 + (n * 37) % 23 - n}" for n in range(21))
    whorls = [
        ellipse(0, 0, r, r * 1.35, "none", stroke=BLOOD, stroke_width=2.6, stroke_dasharray=f"{r * 2} 3") for r in range(3, 27, 5)
    ]
    return group(
        shape(f"M-200-256H200{torn}Z", down("#faf6e8", "#e6dcc0")),
        text(0, -202, "KITTIWAKE", 46, ink, 800),
        text(0, -166, "HULL SURVEY", 30, ink, 600),
        line("M-170-148H170", ink, 3),
        text(-168, -120, "Plate thickness, port side", 19, "#5a5e70", 500, "start"),
        [
            text(-168, -80 + n * 40, name, 26, ink, 500, "start") + text(160, -80 + n * 40, size, 26, ink, 500, "end")
            for n, (name, size) in enumerate(rows)
        ],
        text(-168, 56, "Frame 31", 28, ink, 700, "start"),
        text(162, 60, "3.1 mm", 42, ink, 800, "end"),
        line("M120 12C30 4-16 30 2 62C30 94 186 88 186 44C186 14 120 6 70 18", red, 5),
        at(
            -58,
            140,
            rect(-98, -42, 196, 84, "none", 10, stroke=red, stroke_width=7),
            text(0, 25, "FAIL", 70, red, 900),
            turn=-9,
            opacity=0.88,
        ),
        at(132, 152, ellipse(0, 0, 25, 34, BLOOD, opacity=0.3), whorls, turn=24),
    )


@picture(
    "season_001/photo_survey",
    french={
        "HULL SURVEY": "VISITE DE COQUE",
        "Plate thickness, port side": "Épaisseur des tôles, bâbord",
        "Frame 12": "Membrure 12",
        "Frame 19": "Membrure 19",
        "Frame 26": "Membrure 26",
        "Frame 31": ("Membrure 31", 23),
        "8.9 mm": "8,9 mm",
        "7.4 mm": "7,4 mm",
        "5.2 mm": "5,2 mm",
        "3.1 mm": "3,1 mm",
        "FAIL": ("ÉCHEC", 50),
    },
)
def survey():
    random = Random(6)
    mud = [
        blot(random, x + random.gauss(0, spread), y + random.gauss(0, spread), size, "#54402a", opacity=0.75)
        for x, y in ((-360, -220), (-310, 200), (226, -256), (214, 268))
        for size, spread, count in ((56, 16, 2), (11, 40, 7), (5, 52, 9))
        for _ in range(count)
    ]
    return group(
        rect(0, 0, 800, 600, down("#4a4038", "#2a2420")),
        ripples(800, 0, 600, "#9c948c", 60),
        at(
            408,
            298,
            rect(-520, -270, 760, 570, "#000000", 16, opacity=0.35),
            rect(-530, -280, 760, 564, across(darker(FOLDER), FOLDER), 14),
            line("M-222-280V284", darker(FOLDER, 0.45), 7),
            _survey_page(),
            rect(-50, -272, 100, 26, "#aab0bc", 6),
            mud,
            turn=-2,
        ),
        vignette(800, 600, 0.4),
    )


def _pirate_hat():
    bones = (
        line("M-15-52L15-66M-15-66L15-52", "#fffaf0", 3.5)
        + circle(0, -76, 10, "#fffaf0")
        + both_sides(circle(4, -76, 2.5, "#16141c"))
    )
    brim = "M-92-34Q-62-52-52-86Q0-122 52-86Q62-52 92-34Q0-46-92-34Z"
    return shape(brim, "#16141c", stroke="#dcb45a", stroke_width=3.5, stroke_linejoin="round") + bones


def _cake():
    tiers = [
        rect(-half, y, half * 2, 58, across("#fde8ec", "#e8b4c4"), 6)
        + shape(f"M{-half} {y}v12" + "q10 20 20 0" * (half // 10) + "v-12Z", "#c8406a")
        for half, y in ((90, -58), (70, -114), (40, -170))
    ]
    return group(ellipse(0, 2, 108, 13, "#c4c8d4"), tiers, [circle(x, -176, 9, "#b01c34") for x in (-24, 0, 24)])


@picture("season_001/photo_gala", french={})
def gala():
    panels = [rect(x, 30, 120, 330, "none", 60, stroke="#b8864c", stroke_width=3, opacity=0.5) for x in range(20, 800, 160)]
    curtain = shape("M400 0H300Q310 200 370 290Q340 360 340 440H400Z", across("#4c0e20", "#8e2440", "#4c0e20"))
    random = Random(5)
    confetti = [
        at(
            random.uniform(0, 800),
            random.uniform(470, 590),
            rect(0, 0, 11, 5, random.choice(("#e8577c", "#58aec8", "#dcb45a"))),
            turn=random.uniform(0, 180),
        )
        for _ in range(46)
    ]
    return group(
        rect(0, 0, 800, 600, down("#6b2438", "#34142a")),
        panels,
        at(400, 0, both_sides(curtain)),
        festoon(60, 400, 10, 40, 6),
        glow(530, 130, 200, LAMPLIGHT, 0.35),
        at(530, 130, clock(1, 30, "#c89c48"), scale=1.08),
        shape("M130 460Q130 290 300 286Q450 290 460 460Z", across("#34334a", VANE.coat)),
        rect(0, 440, 800, 160, down("#fffaf0", "#cfc4c8")),
        confetti,
        at(580, 490, _cake()),
        VANE.sleeve("M170 380L130 466L290 492", 56),
        at(318, 494, hand(VANE.skin, 0.5), rect(-15, -2, 30, 10, "#ffffff"), turn=96, scale=1.35),
        at(
            322,
            396,
            VANE.head(eyes=0, mouth=0.55, smile=-0.1, brows=0.4, tilt=0),
            ellipse(24, 34, 10, 6, "#fde8ec"),
            _pirate_hat(),
            turn=-62,
            scale=1.4,
        ),
        [text(x, y, "z", size, "#fffaf0", 800) for x, y, size in ((340, 262, 30), (316, 226, 40), (280, 182, 52))],
        ellipse(236, 566, 60, 10, "#8e2440", opacity=0.6),
        at(
            140,
            552,
            shape("M0-3H40Q46-20 84-16V16Q46 20 40 3H0V18H-5V-18H0Z", "#dfeef4", stroke="#9cb0c0", stroke_width=2),
            turn=6,
        ),
        vignette(800, 600, 0.4),
    )


@picture("season_001/photo_rust", french={"FR 31 P": ("MEMB. 31 BÂB.", 28)})
def rust():
    random, steel = Random(9), "#6f7c7c"
    layers = (("#7c5a40", 110, 7), ("#8a4420", 70, 14), ("#a85424", 36, 22), ("#6b2e16", 17, 40), ("#d07c3c", 7, 70))
    blisters = [
        blot(random, random.gauss(395, 115 - size * 0.6), random.gauss(290, 76 - size * 0.45), size, colour, opacity=0.85)
        for colour, size, count in layers
        for _ in range(count)
    ]
    runs = [
        shape(f"M{x} 320h{random.randint(10, 30)}L{x + 8} {random.randint(480, 640)}Z", "#94481e", opacity=0.6)
        for x in range(240, 560, 24)
    ]
    screwdriver = group(
        line("M0 0H130", "#dfe4ea", 10, cap="butt"),
        rect(124, -22, 124, 44, down("#f0584c", "#9c1c20"), 18),
        line("M146-9H228M146 9H228", "#7c1418", 4),
    )
    return group(
        rect(0, 0, 800, 600, steel),
        [rect(x, 0, 56, 600, across(lighter(steel, 0.15), darker(steel, 0.45))) for x in (100, 644)],
        rivets([(x, y) for x in (128, 672) for y in range(30, 600, 60)] + [(x, 84) for x in range(190, 640, 52)], steel, 8),
        line("M156 108H644", darker(steel, 0.5), 3),
        runs,
        blisters,
        text(240, 164, "FR 31 P", 34, "#f4f0dc", 800, opacity=0.85),
        shape("M356 306l20-22l26 6l8 24l-22 16Z", "#120a0a"),
        line("M382 326q-10 70 2 130t-4 150M396 322q12 60 6 130", "#bfe4f0", 5, opacity=0.7),
        line("M390 310L610 350", "#120a0a", 20, opacity=0.3),
        at(384, 306, screwdriver, turn=-24),
        glow(400, 290, 340, "#fff4d6", 0.25),
        vignette(800, 600, 1),
    )


@picture("ep3_#ferry/photo_hatches", french={})
def hatches():
    steel, bays = "#5c7478", []
    for depth in range(6, -1, -1):
        lid = at(0, 0, props.hatch_outline("#101a1e", 12), props.hatch("", steel))
        side = group(lid, transform="translate(-335 10) scale(0.42 0.95)")
        frame = line("M-410 330V-240Q-410-300-340-300H0", lighter(steel, 0.1), 26, cap="butt")
        lamp = glow(0, -268, 190, LAMPLIGHT, 0.5) + rect(-26, -288, 52, 24, "#fff4d6", 10)
        bay = group(rect(-700, -600, 1400, 1200, "#04080c", opacity=0.27), both_sides(side, frame), depth < 4 and lamp)
        bays.append(at(400, 280, bay, scale=0.68**depth))
    return group(
        rect(0, 0, 800, 600, steel),
        shape("M0 0H800L400 280Z", darker(steel, 0.3)),
        line("M180 0L400 280M230 0L400 280M610 0L400 280", "#a8543c", 7),
        glow(400, 280, 330, "#04080c", 1),
        bays,
        shape("M-10 600V530L384 294H416L810 530V600Z", down("#060c12", "#1f4a58")),
        glitter(400, 330, 280, 100, LAMPLIGHT),
        ripples(800, 520, 600, "#bfe4f0", 20),
        vignette(800, 600, 0.5),
    )
