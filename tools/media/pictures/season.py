"""The poster, the episodes' pictures and the wallpaper. The films move over the same scenes."""

from math import sin

from ..drawing.scenery import (
    DAWN_SKY,
    MOONLIGHT,
    NIGHT_SKY,
    cloud,
    crane,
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
from ..drawing.ships import KITTIWAKE, LAMPLIGHT, ferry, lifebuoy
from ..drawing.svg import across, at, blend, circle, down, ellipse, glow, group, line, picture, rect, shape, text

TORCHLIGHT = "#fff0cc"


@picture("seasons/poster_season_001", 750, 1334)
def harbour(time=0.0, awake=1.0):
    ship = at(285, 716, ferry(KITTIWAKE, dusk=0.6, lit=awake > 0.5), scale=0.62)
    spire = shape("M640 600V470l7-8l15-74l15 74l7 8V600Z", "#1c2852") + circle(662, 490, 8, LAMPLIGHT, fill_opacity=0.8)
    return group(
        sky_and_sea(750, 1334, 660, NIGHT_SKY, ("#24346a", (0.22, "#121c3c"), (0.5, "#0b1018"), "#0b1018")),
        stars(750, 480, 90),
        moon(548, 300, 54),
        cloud(620 + time * 2, 366, 1.3, "#6675b0", 0.4),
        cloud(150 + time * 3, 210, 1.5, "#4a5896", 0.25),
        hills(750, 660, 190, "#27356a"),
        spire,
        town(-10, 750, 610, 92, ("#1c2852", "#202d5a"), 0.16 * awake, seed=5, glass="#c9a874"),
        crane(128, 650, 0.92, "#0e1630"),
        town(-20, 750, 654, 86, ("#111a38", "#152042", "#0f1733"), 0.32 * awake),
        rect(0, 650, 750, 12, "#0b1228"),
        glitter(548, 668, 230, 74, MOONLIGHT, time, 24),
        ripples(750, 670, 820, "#6f84c8", 30, time),
        reflection(716, ship, opacity=0.2),
        [glitter(x, 722, 90, 20, LAMPLIGHT, time, 8) for x in (190, 262, 338) if awake > 0.5],
        ship,
        pier(-10, 200, 706, 752, "#080d1c", 36),
        lamp_post(36, 706, 58, "#080d1c"),
        lamp_post(150, 706, 58, "#080d1c"),
        rect(0, 760, 750, 240, down("#0b101800", "#0b1018")),
        rect(0, 999, 750, 335, "#0b1018"),
    )


def _phone(torch):
    """Face up and dark, its screen asleep. A torch shows the crack across its glass."""
    return group(
        rect(-26, -46, 54, 98, "#05070d", 9),
        rect(-26, -49, 52, 98, "#1c2436", 8, stroke="#66789c", stroke_width=1),
        rect(-23, -45, 46, 90, down("#2a3654", "#141a2c"), 5, fill_opacity=0.4 + 0.5 * torch),
        line("M23 18L9 28L12 45M9 28L-6 36M9 28L23 34", "#ffffff", 0.7, opacity=0.3 + 0.5 * torch),
    )


def _steps():
    parts = []
    for index in range(6):
        right, top = 420 - index * 62, 268 - index * 36
        stone = blend("#42557c", "#1a2440", index / 5)
        parts += [
            shape(f"M-10 {top + 20}H{right}V{top + 52}H-10Z", down(blend(stone, "#070b16", 0.55), "#0a1020")),
            shape(f"M-10 {top - 22}H{right - 34}L{right} {top + 20}H-10Z", down(blend(stone, "#070b16", 0.4), stone)),
            line(f"M{right - 170} {top + 20}H{right}l-12-15", "#9db8e8", 1.6, opacity=0.55 - index * 0.07),
            line(f"M{right - 96} {top + 22}v26M{right - 230} {top + 22}v26", "#060a14", 1.5),
        ]
    weed = "".join(f"M{x} 290q{3 * sin(x)} 8 0 {13 + 8 * sin(x * 1.7)}" for x in range(0, 420, 13))
    return group(parts, line(weed, "#16382f", 5))


@picture("seasons/thumb_ep1", 640, 360, french={"PIER 4": "JETÉE 4"})
def pier_steps(time=0.0, torch=1.0):
    """Drawn well above and below the thumbnail, for the upright films. The phone lies face up on a folded hanky, on a
    dry step, as it was found at three; the torch is the dog walker's, which found it."""
    cloth = group(rect(-60, -34, 120, 68, "#8c94b0", 3), line("M-60 0H60", "#6c7494", 2), opacity=0.8)
    return group(
        at(0, -200, sky_and_sea(640, 800, 370, NIGHT_SKY, ("#22325f", (0.4, "#0d1630"), "#070b16")), stars(640, 300, 40)),
        moon(556, 72, 20),
        at(0, 171, town(0, 1600, 0, 70, ("#1a244c", "#16204a"), 0.3), scale=0.4),
        glitter(550, 176, 150, 40, MOONLIGHT, time),
        ripples(640, 180, 480, "#6f84c8", 40, time),
        line("M250 30L440 190M440 30L250 190M440 30L610 200", "#0a1020", 8),
        [
            rect(x, 0, 28, bottom, across("#070b16", "#0c1326", "#2b3a66"))
            for x, bottom in ((70, 200), (240, 230), (428, 250), (596, 290))
        ],
        rect(0, -14, 640, 50, "#080d1a"),
        line("M0-60H640M0-36H640" + "".join(f"M{x} -60v50" for x in range(20, 640, 50)), "#080d1a", 5),
        _steps(),
        rect(0, 318, 420, 90, down("#0e1834", "#0e183400")),
        line("M0 319H432", "#5f7cb8", 1.5, opacity=0.6),
        pier_sign(330, 48, 0.9),
        glow(338, 264, 190, TORCHLIGHT, 0.6 * torch, 0.55),
        group(at(0, 0, cloth, turn=30), transform="translate(338 264) scale(0.9 0.5)"),
        group(at(0, 0, _phone(torch), turn=38), transform="translate(338 262) scale(0.9 0.5)"),
    )


def _searcher(x, y, scale, flip, sweep):
    beam = group(shape("M0 0L150 36L128 70Z", across("#fff4d6c0", "#fff4d610")), glow(138, 54, 54, "#fff4d6", 0.7, 0.35))
    return at(
        x,
        y,
        ellipse(0, 0, 26, 4, "#0c1020", opacity=0.6),
        at(26, -54, beam, circle(0, 0, 3.5, "#ffffff"), turn=sweep),
        walker("#0e1224"),
        line("M4-74L14-58L24-55", "#0e1224", 7),
        line("M-11-62H11M-11-53H11", "#c8dc64", 3.5, cap="butt"),
        scale=scale,
        flip=flip,
    )


@picture("seasons/thumb_ep2", 640, 360)
def low_tide(time=0.0):
    jetty = pier(-30, 300, 84, 236, "#111630", 66)
    pools = ((420, 222, 170, 6), (130, 262, 150, 9), (520, 286, 130, 10), (270, 330, 170, 12), (380, 420, 190, 16))
    return group(
        at(
            0,
            -200,
            sky_and_sea(640, 800, 390, ("#0e1638", (0.6, "#2c3a72"), (0.88, "#7c6c9c"), "#e0a094"), ("#8c7c9c", "#8c7c9c")),
        ),
        stars(640, 120, 30),
        cloud(500, 120, 1.1, "#b08ca8", 0.35),
        hills(640, 191, 30, "#3c3c6c"),
        shape("M0 204Q200 194 380 204T640 200V600H0Z", down("#45405c", (0.3, "#262338"), "#0e0e1a")),
        [ellipse(x, y, wide, deep, across("#8c84b410", "#b49cb890", "#8c84b410")) for x, y, wide, deep in pools],
        ripples(640, 214, 520, "#0a0a16", 70),
        reflection(236, jetty, opacity=0.3),
        jetty,
        lamp_post(236, 84, 54, "#111630"),
        at(560, 236, shape("M-50-20H54Q40 8 20 8H-36Z", "#1a1830"), line("M-50-20H54M0-20V-74", "#1a1830", 3), turn=-12),
        _searcher(470, 250, 0.55, True, 5 * sin(time * 1.3)),
        _searcher(120, 286, 0.8, False, 4 * sin(time + 2)),
        _searcher(300, 322, 1.1, False, -5 + 3 * sin(time * 0.8)),
        at(446, 318, shape("M-20 4L-15-14L19-10L22 4Z", "#3f7ae0"), ellipse(0, 5, 30, 4, "#262338"), turn=-8),
        gull(420, 70, 0.5, "#111630", sin(time * 5)),
        gull(456, 52, 0.35, "#111630", sin(time * 5 + 2)),
    )


def swell(y, colour, phase, width=640, depth=400):
    crest = "".join(f"L{x} {y + 4 * sin(x / 31 + phase) + 2 * sin(x / 13 - phase)}" for x in range(0, width + 9, 8))
    return shape(f"M0 {y + depth}{crest}V{y + depth}Z", colour)


@picture("seasons/thumb_ep3", 640, 360)
def ferry_at_dawn(time=0.0):
    smoke = [glow(276 - n * 34, 118 - n * 7, 22 + n * 7, "#2a2848", 0.5 - n * 0.07, 0.6) for n in range(6)]
    return group(
        at(
            0,
            -200,
            sky_and_sea(640, 800, 420, ("#161e4c", *DAWN_SKY[:3], (1, "#ffd9a0")), ("#b0849c", (0.15, "#4a4c82"), "#101838")),
        ),
        glow(560, 220, 240, "#ffe0a8", 0.8, 0.4),
        cloud(130, 80, 1.3, "#5a4c84", 0.6),
        cloud(520, 130, 1, "#ffc0a0", 0.5),
        shape("M520 221q30-22 56-14t64 6v8Z", "#5c4c7c"),
        glitter(570, 226, 90, 50, "#ffe0a8", time),
        smoke,
        at(310, 262 + 2 * sin(time * 1.2), ferry(KITTIWAKE, 0.32, True, "#2a2450"), scale=0.72, turn=4.2 + 0.4 * sin(time)),
        swell(258, down("#3f4a84", (0.3, "#1c2652"), "#101838"), time * 1.5),
        shape(
            "M440 266q40 0 64-10q20-14 36-6q-12 2-8 8q20 2 44 8q-70 8-136 0ZM0 264q60-12 124-2q-60 8-124 2Z",
            "#e8dcec",
            opacity=0.8,
        ),
        swell(298, down("#29346a", (0.3, "#131b42"), "#090e22"), 2 - time),
        ripples(640, 268, 420, "#f0b0a8", 36, time),
        gull(120, 130, 0.5, "#f4ecf4", sin(time * 5)),
        gull(74, 156, 0.36, "#f4ecf4", sin(time * 5 + 1)),
    )


@picture("season_001/wallpaper_tobias", 750, 1334)
def wallpaper():
    posts = "".join(f"M{x} 1130V1334" for x in (70, 375, 680))
    return group(
        sky_and_sea(750, 1334, 860, ("#cfe3ee", "#eef0ea", "#fdebd8"), ("#d6e4e2", "#a9ccd4")),
        glow(520, 800, 420, "#ffffff", 0.9, 0.7),
        circle(520, 800, 40, "#fffdf6"),
        cloud(170, 380, 1.7, "#ffffff", 0.6),
        cloud(620, 580, 1.3, "#ffffff", 0.6),
        shape("M30 861q50-40 110-30t120 20l40 10Z", "#c2d0d6"),
        glitter(520, 868, 240, 90, "#ffffff"),
        ripples(750, 880, 1300, "#ffffff", 60),
        # High in the sky, between the status bar and the heading, where no icon or name of the home screen comes.
        gull(520, 118, 1.0, "#aebfca"),
        gull(610, 96, 0.6, "#b8c8d2", 0.8),
        gull(668, 130, 0.5, "#b8c8d2", -0.5),
        line("M0 1210H750M0 1284H750" + posts, "#f8fafa", 12),
        line("M0 1130H750", "#e2c8a8", 24),
        line("M0 1124H750", "#f2e0c8", 5),
        lifebuoy(150, 1240, 66, "#f2b09a", "#fffdf8"),
    )
