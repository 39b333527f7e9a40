"""The scenes that open and close the season, and the films of the season-select screen."""

from math import cos, pi, sin

from ..drawing import people, props
from ..drawing.people import DEV, SCARF, TOBIAS, fist, hand
from ..drawing.scenery import DAWN_SKY, cloud, glitter, gull, hills, reflection, ripples, sun, town
from ..drawing.ships import KITTIWAKE, ferry
from ..drawing.svg import at, clip, darker, down, glow, group, line, rect, shape, text, vignette
from ..pictures.evidence import marigold
from ..pictures.season import ferry_at_dawn, harbour, low_tide, pier_steps, swell
from ..sound import foley, speech
from ..sound.instruments import pad
from ..sound.music import HOMECOMING, THEME
from ..sound.recordings import RADIO
from ..sound.track import Track, effect, fade
from .film import BLACK, HEIGHT, WIDTH, cuts, ease, fades, film, hand_held, keyed, look, pulse, stamp, title, wash
from .footage import CAMERA, gangway_camera
from .interviews import ROOM_TWO, pryce_talk

KNOCKING_FROM_HATCH = 7
SUNRISE = 15.5
KNOCKING_IN_TEASER = 3.2
SEASON = {"SLACK WATER": "L’ÉTALE"}


def _drone(seconds):
    return Track(seconds).add(0, pad("D2", seconds)).add(0, pad("A2", seconds), 0.6).add(0, pad("F3", seconds), 0.3)


def _knock_jolt(time, first):
    return sum(pulse(time, first + knock, first + knock + 0.2, 0.05) for knock in foley.DADS_KNOCK)


def _harbour_sound(name, seconds):
    track = Track(seconds).add(0, effect(speech.dialogue(name, seconds, speech.CONTROL), RADIO), 0.8)
    track.add(0, _drone(seconds), 0.12).add(0, foley.water(seconds), 0.05).add(0.7, foley.burst(0.25, 900, 4000), 0.2)
    return track.add(13.8, THEME.play(last=1), 0.6)


@film("season_001/cine_harbour", 17, _harbour_sound, thumbnail_at=2, french={"PIER 4": "JETÉE 4", **SEASON})
def opening(time):
    def town_shot(t):
        return look(harbour(t), *keyed(t, (0, 375, 660, 0.73), (8, 230, 640, 1.45)))

    def steps_shot(t):
        # Its last text went at twenty to two, so the phone lies dark: nothing has come in since.
        return look(pier_steps(t, 0), *keyed(t, (0, 400, 190, 1.25), (7, 336, 240, 2.7)))

    named = ease(time, 13.8, 14.8)
    return group(
        cuts(time, (0, town_shot), (7, steps_shot), dissolve=0.9),
        wash(BLACK, 0.45 * named),
        title(290, "SLACK WATER", named),
        fades(time, 17),
    )


def _reaching_hands(time):
    reach, grip = ease(time, 10.2, 12.2), ease(time, 12.3, 13.2)
    bandage = shape("M-20-30L19-37L20-14L13 6H-14Z", SCARF) + line(
        "M-19-21L19-28M-17-10L19-17M16-8q14 10 10 30", darker(SCARF, 0.3), 2.5
    )
    pull = 26 * ease(time, 13.4, 15)
    tobias = at(
        -20 + 1.5 * sin(time * 19) * (1 - grip),
        420 - 410 * reach - pull,
        TOBIAS.sleeve("M0 22L-6 200", 34),
        hand(TOBIAS.skin, 1 - 0.7 * grip),
        bandage,
        scale=2.3,
        turn=6,
    )
    dev = at(440 - 384 * grip, 200 - 176 * grip - pull, DEV.sleeve("M0 24L-10 240", 38), fist(DEV.skin), scale=2.6, turn=-72)
    gloom = rect(-190, -270, 380, 540, down("#03050a00", (0.6, "#03050a00"), "#03050a"))
    return clip(props.hatch_outline(None, 60), tobias, gloom), dev


def _hatch_shot(time):
    steel, opened = "#5c7478", ease(time, 3, 4.4)
    squeeze = cos(opened * pi * 0.46)
    lid = group(
        props.hatch("7 P", steel),
        transform=f"translate({-190 * (1 - squeeze) - 20 * opened:.2f} 0) scale({1.55 * squeeze:.3f} 1.55)",
    )
    spanner = at(
        156,
        0,
        at(0, 190, props.wrench("#c8d0d8"), at(30, 6, DEV.sleeve("M0 24L-30 260", 38), fist(DEV.skin), scale=1.7, turn=-70)),
        turn=-12 + 14 * sin(time * 5),
    )
    tobias, dev = _reaching_hands(time)
    scene = group(
        rect(-400, -600, 800, 1200, down(darker(steel, 0.3), steel, darker(steel, 0.4))),
        line("M-400-372H400", "#a8543c", 22),
        props.rivets([(x, y) for x in (-246, 246) for y in range(-480, 480, 60)], steel, 7),
        at(0, 0, props.hatch_outline(darker(steel, 0.45), 14), props.hatch_outline("#03050a", -2), scale=1.55),
        glow(0, 0, 190, "#4c6470", 0.5 * opened, 1.3),
        tobias,
        lid,
        at(420 * ease(time, 2.3, 3), 0, spanner),
        at(-320, 0, swell(250, down("#2a5c6ce0", "#08141c"), time * 2.2), glitter(320, 270, 200, 120, "#fff4d6", time * 3, 14)),
        dev,
        glow(50 * sin(time * 0.8), -20, 300, "#fff4d6", 0.24),
    )
    jolt = 0.3 * _knock_jolt(time, KNOCKING_FROM_HATCH) + pulse(time, 4.3, 4.7, 0.1)
    return group(hand_held(time, scene, jolt=jolt), vignette(WIDTH, HEIGHT, 0.95), stamp(time, "BODYCAM", "D. SUNIL"))


def _homecoming_shot(time):
    ship = at(220 + 9 * time, 600, ferry(KITTIWAKE, 0.16, True, "#6b3c5c"), scale=0.68)
    return group(
        rect(0, 0, WIDTH, 541, down(*DAWN_SKY)),
        sun(150, 452 - 5 * time, 40),
        cloud(420, 230, 1.3, "#ffc0a8", 0.6),
        cloud(90, 130, 1, "#c890a8", 0.5),
        hills(WIDTH, 541, 50, "#9c6c8c"),
        at(330, 541, town(0, 440, 0, 70, ("#6b4c7c", "#7c5684")), scale=0.5),
        rect(0, 540, WIDTH, 420, down("#f0b098", (0.3, "#8c6c9c"), "#202850")),
        glitter(150, 548, 300, 80, "#fff0c0", time * 2),
        reflection(600, ship),
        ship,
        ripples(WIDTH, 606, HEIGHT, "#ffd0b8", 50, time),
        [
            gull(x + 12 * time, y, size, "#fffaf0", sin(time * 6 + x))
            for x, y, size in ((300, 330, 0.9), (370, 380, 0.6), (230, 290, 0.5))
        ],
    )


def _rescue_sound(name, seconds):
    voices = effect(speech.dialogue(name, seconds, speech.DEV, speech.DEV, speech.TOBIAS, speech.DEV), "reverb 45 50 40")
    below_decks = Track(SUNRISE + 1).add(0, foley.engine(SUNRISE + 1), 0.12).add(0, foley.water(SUNRISE + 1), 0.1)
    track = (
        Track(seconds)
        .add(0, voices)
        .add(0, fade(below_decks, 0.2, 1.5))
        .add(0.3, foley.clang(), 0.25)
        .add(3, foley.creak(1.4), 0.2)
    )
    track.add(4.3, foley.clang(), 0.3).add(KNOCKING_FROM_HATCH, foley.dads_knock(), 0.6)
    return track.add(13, HOMECOMING.play(), 0.4).add(SUNRISE + 1, foley.gulls(4), 0.04)


@film("season_001/cine_rescue", 20, _rescue_sound, thumbnail_at=2.9, french={"BODYCAM": "CAMÉRA-PIÉTON", "7 P": "7 B"})
def rescue(time):
    return cuts(time, (0, _hatch_shot), (SUNRISE, _homecoming_shot), dissolve=1) + fades(time, 20)


@film("seasons/opening_titles", 6, lambda _, seconds: Track(seconds).add(0, THEME.play(last=2)), french=SEASON)
def opening_titles(time):
    scene = look(harbour(time, awake=ease(time, 0.3, 3.6)), 375, 660, 0.73 + 0.008 * time)
    return group(scene, title(720, "SLACK WATER", ease(time, 2.2, 3.6)), fades(time, 6))


def _suspect(person, name, ground, **mood):
    def shot(time):
        return group(
            wash(down(darker(ground, 0.3), BLACK), 1),
            glow(270, 360, 380, ground, 0.8),
            at(270, 360, person.bust(**mood), scale=2.5 + 0.2 * time),
            rect(0, 560, WIDTH, 400, down(BLACK + "00", (0.45, BLACK), BLACK)),
            text(270, 756, name, 30, "#f4f6fb", 700, letter_spacing=6),
        )

    return shot


def _trailer_sound(name, seconds):
    return Track(seconds).add(0, speech.dialogue(name, seconds, speech.OKAFOR)).add(0, THEME.play(last=5), 0.35)


def _title_card(time, heading, above):
    water = group(glitter(270, 540, 220, 110, "#8fb0f4", time), opacity=0.6)
    return group(wash(down("#101a3c", BLACK), 1), water, title(460, heading, ease(time, 0.1, 0.9), above))


_LINE_UP = (
    (0, _suspect(people.PRYCE, "THE ENGINEER", "#55737c")),
    (0.9, _suspect(people.VANE, "THE OWNER", "#8e3450")),
    (1.8, _suspect(people.HALLORAN, "THE CAPTAIN", "#5f8cb8")),
    (2.7, _suspect(people.NORA, "THE SISTER", "#b8705c", smile=-0.3, brows=0.9, gaze=-0.8)),
)


@film(
    "seasons/trailer_season_001",
    16,
    _trailer_sound,
    french={
        **SEASON,
        **CAMERA,
        "PIER 4": "JETÉE 4",
        "SEASON 1": "SAISON 1",
        "THE ENGINEER": "LE MÉCANICIEN",
        "THE OWNER": "L’ARMATEUR",
        "THE CAPTAIN": "LA CAPITAINE",
        "THE SISTER": "LA SŒUR",
    },
)
def trailer(time):
    shots = (
        (0, lambda t: look(harbour(t), 375, 640, 0.78 + 0.04 * t)),
        (3.2, lambda t: look(marigold(), 440 + 30 * t, 300, 1.62)),
        (5.2, lambda t: group(gangway_camera(1.2 + t), wash("#2c5c44", 0.3))),
        # A torch comes onto the steps and finds the phone, dark on its hanky, as the dog walker did at three.
        (7.6, lambda t: look(pier_steps(t, ease(t, 0.5, 1.2)), 336, 230, 2 + 0.25 * t)),
        # The people in his phone, one after another: one scene, under one line.
        (9.6, lambda t: cuts(t, *_LINE_UP, dissolve=0.25, scenes=False)),
        (13.2, lambda t: _title_card(t, "SLACK WATER", "SEASON 1")),
    )
    return cuts(time, *shots, dissolve=0.25) + fades(time, 16)


def _low_tide_sound(name, seconds):
    track = Track(seconds).add(0, speech.dialogue(name, seconds, speech.PRYCE)).add(0, _drone(seconds), 0.12)
    return track.add(0, foley.gulls(3), 0.04).add(5.6, THEME.play(11, 12), 0.5)


@film("seasons/teaser_ep2", 9, _low_tide_sound, french={"LOW TIDE": "MARÉE BASSE", "EPISODE 2": "ÉPISODE 2", **ROOM_TWO})
def low_tide_teaser(time):
    shots = (
        (0, lambda t: look(low_tide(t), 220 + 50 * t, 210, 1.5)),
        (2.6, lambda t: pryce_talk(min(t + 2.7, 5))),
        (5.6, lambda t: _title_card(t, "LOW TIDE", "EPISODE 2")),
    )
    return cuts(time, *shots) + fades(time, 9)


def _ferry_sound(name, seconds):
    track = Track(seconds).add(0, speech.dialogue(name, seconds, speech.DEV)).add(0, foley.engine(seconds), 0.14)
    return track.add(0, foley.water(seconds), 0.08).add(KNOCKING_IN_TEASER, foley.dads_knock(), 0.9).add(6, _drone(3), 0.2)


@film("seasons/teaser_ep3", 9, _ferry_sound, french={"EPISODE 3": "ÉPISODE 3"})
def ferry_teaser(time):
    def approach(t):
        x, y, zoom = keyed(t, (0, 310, 200, 1.22), (6, 420, 250, 3))
        return look(ferry_at_dawn(t), x, y + 1.2 * _knock_jolt(t, KNOCKING_IN_TEASER), zoom)

    return cuts(time, (0, approach), (6.4, lambda t: _title_card(t, "#FERRY", "EPISODE 3"))) + fades(time, 9)
