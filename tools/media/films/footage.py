"""The two videos that are evidence: the security camera on the gangway, and Tobias's own film of the cabinet."""

from math import sin, tau
from random import Random

from ..drawing import props
from ..drawing.people import GINGER, PRYCE, SCARF, TOBIAS, fist
from ..drawing.props import BLOOD, blood_drop, rivets
from ..drawing.scenery import ripples
from ..drawing.ships import lifebuoy, railing
from ..drawing.svg import across, at, both_sides, circle, darker, down, ellipse, glow, group, line, rect, shape, text, vignette
from ..sound import foley, speech
from ..sound.track import Track, effect
from .film import BLACK, HEIGHT, WIDTH, ease, film, hand_held, keyed, pulse, stamp, wash

SIGNAL_LOST = 11
CAMERA = {"CAM 7": "CAMÉRA 7"}
CRASH = 6.6
SECURITY_CAMERA = "colorchannelmixer=.27:.53:.1:0:.32:.63:.12:0:.28:.55:.11,noise=c0s=6:c0f=t,drawgrid=w=iw:h=4:c=black@0.14"


def _from_behind(person, half, step, extras):
    """Someone walking away, 330 high, with the feet at the origin."""
    legs = [line(f"M{side * half * 0.45} -140V{-14 - 24 * max(0, side * step)}", "#20242e", half * 0.72) for side in (-1, 1)]
    arms = [
        circle(side * (half + 14), -126 + side * step * 9, 11, person.skin)
        + person.sleeve(
            f"M{side * (half - 8)} -246Q{side * (half + 18)} -210 {side * (half + 14)} {-146 + side * step * 9}", half * 0.46
        )
        for side in (-1, 1)
    ]
    trunk = shape(
        f"M{-half} -236Q{-half} -270 0-272Q{half} -270 {half} -236L{half - 5} -126H{5 - half}Z",
        down(person.coat, darker(person.coat)),
    )
    head = group(
        rect(-half * 0.3, -284, half * 0.6, 20, darker(person.skin)),
        both_sides(ellipse(24, -294, 5, 8, person.skin)),
        ellipse(0, -296, 24, 30, person.skin),
    )
    return group(
        ellipse(0, 0, half * 1.3, 13, BLACK, opacity=0.45), legs, at(3 * step, -4 * abs(step), arms, head, trunk, extras)
    )


def _on_gangway(figure, progress):
    """Progress runs from 0, just out of sight below the camera, to 1, inside the door."""
    if not 0 < progress < 1:
        return ""
    scale = 1 / (0.36 + 1.3 * progress)
    return at(
        300 - 34 * scale,
        196 + 400 * scale * (1 + 0.55 * (1 - ease(progress, 0, 0.15))),
        figure,
        scale=scale,
        opacity=1 - ease(progress, 0.88, 1),
    )


def _gangway():
    slats = "".join(f"M{300 - 144 * s} {196 + 400 * s}h{220 * s}" for s in (1 / (0.45 + n * 0.06) for n in range(20)))
    posts = "".join(
        f"M{300 + dx * s} {196 + 400 * s}v{-130 * s}" for s in (0.61, 0.75, 0.95, 1.25, 1.7, 2.3) for dx in (-144, 76)
    )
    return group(
        rect(0, 0, WIDTH, 440, down("#14181c", "#70726c")),
        railing(0, WIDTH, 150, 50, "#8c908c", 45, 4),
        rect(0, 148, WIDTH, 10, "#9ca09c"),
        [rect(x, 240, 64, 56, "#101418", 12, stroke="#8c908c", stroke_width=4) for x in (10, 104, 460)],
        lifebuoy(404, 350, 26),
        rect(0, 436, WIDTH, 260, down("#6b6a58", "#22241e")),
        text(92, 492, "MARIGOLD", 27, "#d8d8c8", 800),
        rivets([(x, 452) for x in range(10, WIDTH, 30)], "#6b6a58", 3),
        rect(0, 690, WIDTH, 270, "#0a0e12"),
        ripples(WIDTH, 696, HEIGHT, "#b8c0c0"),
        rect(212, 208, 134, 234, "#06080a", 20, stroke="#a0a49c", stroke_width=7),
        shape("M212 440H346L456 1016H5Z", down("#50524c", "#8c8e84")),
        line(slats, "#2c2e2a", 3),
        line(posts + "M212 361L-24 803M346 361L509 938", "#b4b8b0", 6),
        line("M540 110H330v20", "#0a0c0e", 8),
        shape("M310 146H350L540 880H20Z", down("#ffffff50", "#ffffff00")),
        glow(330, 146, 150, "#ffffff", 0.9),
        shape("M300 146q30-40 60 0Z", "#1c2024"),
    )


def _interference(time, strength):
    random = Random(round(time * 100))
    return group(
        rect(
            random.uniform(-200, WIDTH),
            random.uniform(0, HEIGHT),
            random.uniform(150, 600),
            random.uniform(2, 26),
            random.choice(("#d0d4d0", "#5c605c", BLACK)),
            opacity=0.7,
        )
        for _ in range(round(70 * strength))
    )


def _camera_hum(_, seconds):
    track = Track(seconds).add(0, foley.hum(SIGNAL_LOST, 100), 0.04).add(0, foley.water(SIGNAL_LOST), 0.1)
    track.add(1, foley.footsteps(3.5, 0.36), 0.25).add(5.5, foley.footsteps(5, 0.5), 0.5).add(8.6, foley.clang(), 0.12)
    return track.add(SIGNAL_LOST - 0.3, foley.burst(2, 500, 5000), 0.4)


@film(
    "season_001/cctv_gangway",
    13,
    _camera_hum,
    thumbnail_at=2.2,
    grade=SECURITY_CAMERA,
    drawn_per_second=10,
    french={**CAMERA, "SIGNAL LOST": ("SIGNAL PERDU", 38)},
)
def gangway_camera(time):
    caption = stamp(time, "CAM 7", f"01/11/19   01:02:{14 + int(time)}")
    if time >= SIGNAL_LOST + 0.3:
        notice = rect(90, 430, 360, 90, BLACK) + text(270, 490, "SIGNAL LOST", 42, "#ffffff", 800)
        return group(wash("#1c201c", 1), _interference(time, 0.25), notice, caption)
    curls = [
        circle(x, y, 14, GINGER) for x, y in ((-17, -296), (17, -296), (0, -290), (-14, -316), (14, -316), (0, -322), (0, -306))
    ]
    tobias = _from_behind(TOBIAS, 40, sin(tau * time / 0.72), group(curls, line("M-20-270H20M12-268l8 52", SCARF, 15)))
    lettering = group(
        rect(-56, -240, 112, 42, "#16141c", 4), text(0, -208, "PRYCE", 30, "#ffffff", 900), rect(-58, -172, 116, 11, "#eef1f3")
    )
    pryce = _from_behind(
        PRYCE,
        64,
        sin(tau * time) * (1 - pulse(time, 7.4, 9.2)),
        lettering + at(78, -146, props.wrench("#dfe4ea"), turn=172, scale=0.7),
    )
    climbed = min(0.3, (time - 5) * 0.125) + max(0, time - 9.1) * 0.3
    return group(
        _gangway(),
        _on_gangway(tobias, (time - 0.6) / 4),
        _on_gangway(pryce, climbed),
        glow(270, 440, 250, "#ffffff", 0.16),
        vignette(WIDTH, HEIGHT, 0.6),
        _interference(time, ease(time, SIGNAL_LOST - 0.5, SIGNAL_LOST + 0.3)),
        caption,
    )


def _forearm(bleeding):
    wound = group(
        line("M-13-31L-4-25L2-24L14-15", BLOOD, 4.5),
        line("M-12-30L13-16", "#5c060e", 1.2),
        line(f"M-5-25v{20 * bleeding}M5-21v{26 * bleeding}M11-17v{11 * bleeding}", BLOOD, 2.4),
    )
    return group(
        shape("M-19 12H19L86 420H-26Z", across(TOBIAS.coat, darker(TOBIAS.coat, 0.4))),
        fist(TOBIAS.skin),
        rect(-17, 2, 34, 14, "#31497a", 4),
        bleeding > 0 and wound,
    )


def _flying_glass(age):
    random = Random(8)
    return 0 < age < 1 and group(
        at(
            random.uniform(-300, 340) * age + 20,
            -140 + random.uniform(-320, 80) * age + 1100 * age * age,
            shape("M-12 5L2-12L14 7Z", "#eaf8ff"),
            turn=random.uniform(-700, 700) * age,
            scale=random.uniform(0.5, 1.7),
        )
        for _ in range(34)
    )


def _wheelhouse_sound(name, seconds):
    voices = effect(speech.dialogue(name, seconds, speech.TOBIAS, speech.PRYCE), "reverb 30 50 25")
    return (
        Track(seconds)
        .add(0, voices)
        .add(0, foley.wind(seconds), 0.06)
        .add(CRASH, foley.glass_crash(), 0.8)
        .add(11.7, foley.burst(0.4, 600, 3000), 0.12)
    )


@film("season_001/video_cabinet", 15, _wheelhouse_sound, thumbnail_at=2.5, french=props.CABINET_IN_FRENCH | props.FOLDER_IN_FRENCH)
def cabinet_video(time):
    smashed, taken = time >= CRASH, time >= 11.7
    pan, zoom = keyed(time, (0, 90, 1.05), (2.2, -18, 1.35), (4, -18, 1.35), (5.2, 0, 1.15))
    x, y, size, turn = keyed(
        time,
        (5, 260, 720, 4, -14),
        (6, 130, 290, 3.6, -12),
        (CRASH - 0.18, 160, 350, 4, -14),
        (CRASH, 22, -70, 1.9, -8),
        (7, 24, -60, 1.9, -8),
        (7.9, 20, 130, 5.4, -12),
        (10.3, 10, 140, 5.8, -4),
        (11.4, 22, -50, 1.9, -6),
        (11.8, 22, -50, 1.9, -6),
        (13, 30, 250, 3.4, -6),
    )
    room = group(
        rect(-500, -500, 1000, 740, "#8c8a74"),
        rect(-500, 240, 1000, 400, "#4c4034"),
        rivets([(n, -330) for n in range(-400, 400, 50)], "#8c8a74"),
        rect(-214, 90, 428, 170, "#4c3020"),
        both_sides(rect(10, 106, 188, 136, "#5c3a22", 4), circle(30, 170, 7, "#dcb45a")),
        props.cabinet(smashed, not taken),
        props.ships_wheel(-230, 340, 1.2),
        smashed and at(0, 270, props.shards(180, 110, 22)),
        _flying_glass(time - CRASH),
    )
    folder = taken and at(
        x - 2 - 8 * (size - 1.9), y - 100 - 125 * (size - 1.9), props.blue_folder(), scale=0.6 + (size - 1.9) * 0.72, turn=-3
    )
    drips = [blood_drop(x + 24, y + 30 + 700 * ((time + n / 2) % 1) ** 2, 7, 1.4) for n in range(2) if 7.9 < time < 10.3]
    arm = at(x + smashed * 2 * sin(time * 23), y, _forearm(smashed * (0.1 + ease(time, 7, 10))), scale=size, turn=turn)
    torch = glow(20 * sin(time), -110, 330, "#fff4d6", 0.26)
    jolt = pulse(time, CRASH - 0.02, CRASH + 0.45, 0.1)
    return group(
        hand_held(time, at(pan, 20, room, scale=zoom), torch, folder, arm, drips, jolt=jolt),
        vignette(WIDTH, HEIGHT, 1),
        stamp(time, "REC", "01/11/19   01:09"),
    )
