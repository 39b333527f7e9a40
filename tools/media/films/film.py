"""Turns a function of time into a video, and the camera work that the films share."""

import json
from math import sin
from pathlib import Path
from tempfile import TemporaryDirectory

from ..catalogue import BUNDLES, register
from ..drawing.svg import at, circle, document, group, rect, text, translated
from ..sound.track import FFMPEG, FFMPEG_RAW, REPEATABLE, fade, level, run, to_bytes

WIDTH, HEIGHT, FRAME_RATE = 540, 960, 30
BLACK = "#05070d"

# A key frame every two seconds keeps seeking quick, and one thread keeps the output the same on every run.
H264 = "-c:v libx264 -preset medium -tune animation -crf 24 -g 60 -threads 1 -movflags +faststart".split()
AAC = "-c:a aac -b:a 64k".split()
TO_VIDEO_COLOURS = "scale=out_color_matrix=bt601,format=yuv420p"

# The moments at which the film being drawn cuts to another scene, gathered by `cuts` as its frames are drawn.
_SCENE_CUTS = set()


def film(
    name, seconds, soundtrack=None, thumbnail_at=None, grade="null", drawn_per_second=FRAME_RATE, french=None, still=False
):
    """Registers a function from time to drawing as a video's recipe. The grade is an ffmpeg filter laid over the frames.
    A film with words in it names their French in `french`, as a picture does, and gets a copy "_fr" (and a thumbnail
    "_thumbnail_fr") in which the game shows them in French. The copy takes its sound from the English film.
    A thumbnail is drawn at half the size, unless it is a `still`: the first picture at full size, which the game shows
    where the video itself will be, until the video's own first picture has come."""
    thumbnail_at = 0 if still else thumbnail_at

    def decorate(draw):
        def render(moments, arguments, words, samples=None, every_word=True):
            seen = set()
            _SCENE_CUTS.clear()
            with TemporaryDirectory() as folder:
                for index, time in enumerate(moments):
                    frame = translated(document(WIDTH, HEIGHT, wash(BLACK, 1) + draw(time)), words, seen)
                    Path(folder, f"{index:04}.svg").write_text(frame, encoding="utf-8")
                if every_word and (missing := words.keys() - seen):
                    raise ValueError(f"{name} never shows the words {sorted(missing)} to translate")
                if every_word:
                    check_lines_keep_to_their_scenes(name, seconds, sorted(_SCENE_CUTS))
                frames = ["-filter_threads", "1", "-framerate", str(drawn_per_second), "-i", f"{folder}/%04d.svg"]
                run([*FFMPEG, *frames, *arguments], samples)

        def write_video(path, words):
            moments = [index / drawn_per_second for index in range(seconds * drawn_per_second)]
            video = ["-vf", f"{grade},fps={FRAME_RATE},{TO_VIDEO_COLOURS}", *H264, *REPEATABLE, "-t", str(seconds), str(path)]
            if words:
                english = ["-i", str(BUNDLES / f"{name}.mp4"), "-map", "0:v", "-map", "1:a?", "-c:a", "copy"]
                render(moments, ["-nostdin", *english, *video], words)
            elif soundtrack:
                samples = to_bytes(level(fade(soundtrack(name, seconds), 0.05, 0.8), 0.8))
                render(moments, [*FFMPEG_RAW, "-i", "-", *AAC, *video], words, samples)
            else:
                render(moments, ["-nostdin", *video], words)

        def write_thumbnail(path, words):
            halve = f"{grade},format=rgb24" if still else f"{grade},scale={WIDTH // 2}:{HEIGHT // 2},format=rgb24"
            arguments = ["-nostdin", "-vf", halve, "-pred", "mixed", *REPEATABLE, "-update", "1", str(path)]
            render([thumbnail_at], arguments, words, every_word=False)

        register(BUNDLES / f"{name}.mp4", lambda path: write_video(path, {}))
        if thumbnail_at is not None:
            register(BUNDLES / f"{name}_thumbnail.png", lambda path: write_thumbnail(path, {}))
        if french:
            register(BUNDLES / f"{name}_fr.mp4", lambda path: write_video(path, french), after_all=True)
            if thumbnail_at is not None:
                register(BUNDLES / f"{name}_thumbnail_fr.png", lambda path: write_thumbnail(path, french))
        return draw

    return decorate


def check_lines_keep_to_their_scenes(name, seconds, scene_cuts):
    """A line belongs to the scene in which it is said or shown: one that is still on screen after a cut stops the run."""
    asset = BUNDLES / f"{name}.json"
    if not scene_cuts or not asset.exists():
        return
    lines = json.loads(asset.read_text(encoding="utf-8"))["serilisedSubtitles"]
    ends = [line["time"] for line in lines[1:]] + [seconds]
    for line, end in zip(lines, ends):
        crossed = [cut for cut in scene_cuts if line["time"] < cut < end]
        if line["subtitle"] and crossed:
            raise ValueError(f'{name}: "{line["subtitle"]}" runs from {line["time"]} s to {end} s, across the cut at {crossed[0]} s')


def ease(time, start, end):
    """Rises smoothly from 0 at the start to 1 at the end."""
    progress = min(1, max(0, (time - start) / (end - start)))
    return progress * progress * (3 - 2 * progress)


def pulse(time, start, end, edge=0.3):
    return ease(time, start, start + edge) - ease(time, end - edge, end)


def keyed(time, *keys):
    """Moves smoothly through keys of the form (time, value, value, ...) and returns the values."""
    values = keys[0][1:]
    for previous, (end, *targets) in zip(keys, keys[1:]):
        values = [value + (target - value) * ease(time, previous[0], end) for value, target in zip(values, targets)]
    return values


def look(scene, x, y, zoom):
    """Puts a point of the scene in the middle of the frame."""
    return at(WIDTH / 2 - x * zoom, HEIGHT / 2 - y * zoom, scene, scale=zoom)


def hand_held(time, *parts, jolt=0.0):
    """The parts are drawn about the middle of the frame."""
    x = 7 * sin(time * 1.3) + 3 * sin(time * 3.7) + jolt * 12 * sin(time * 61)
    y = 6 * sin(time * 1.7 + 1) + 2 * sin(time * 4.3) + jolt * 12 * sin(time * 47)
    return at(WIDTH / 2 + x, HEIGHT / 2 + y, *parts, turn=1.2 * sin(time * 0.9))


def cuts(time, *shots, dissolve=0.5, scenes=True):
    """Each shot is (start, function of the time since then), and dissolves in over the one before. Shots that make up
    one scene between them, as a quick run of faces does, say `scenes=False`: a line may then run across them."""
    if scenes:
        _SCENE_CUTS.update(start for start, _ in shots[1:])
    begun = [(start, shot) for start, shot in shots if start <= time]
    start, shot = begun[-1]
    if len(begun) == 1 or time >= start + dissolve:
        return shot(time - start)
    earlier_start, earlier = begun[-2]
    return earlier(time - earlier_start) + group(wash(BLACK, 1), shot(time - start), opacity=ease(time, start, start + dissolve))


def wash(colour, opacity):
    return rect(0, 0, WIDTH, HEIGHT, colour, fill_opacity=opacity) if opacity > 0 else ""


def fades(time, seconds):
    return wash(BLACK, 1 - pulse(time, 0, seconds, 0.5))


def title(y, heading, opacity, above=""):
    if opacity <= 0:
        return ""
    kicker = above and text(WIDTH / 2, y - 70, above, 24, "#b8c8ec", 600, letter_spacing=7)
    rule = rect(WIDTH / 2 - 60 * opacity, y + 28, 120 * opacity, 3, "#8fb0f4", 1.5)
    return group(kicker, text(WIDTH / 2, y, heading, 56, "#f4f6fb", 800, letter_spacing=3), rule, opacity=opacity)


def stamp(time, left, right):
    """What a camera prints on its picture, with a blinking dot."""
    return group(
        rect(20, 24, WIDTH - 40, 44, BLACK, 8, fill_opacity=0.5),
        time % 1 < 0.6 and circle(44, 46, 8, "#ff4a4a"),
        text(62, 54, left, 22, "#f4f6fb", 600, "start"),
        text(WIDTH - 36, 54, right, 22, "#f4f6fb", 600, "end"),
    )


def corner_stamp(time, left, right, top, right_width):
    """What a camera prints on its picture, kept to the two top corners, clear of a face in the middle."""
    return group(
        rect(16, top, 92, 32, BLACK, 8, fill_opacity=0.55),
        time % 1 < 0.6 and circle(35, top + 16, 7, "#ff4a4a"),
        text(50, top + 22, left, 17, "#f4f6fb", 600, "start"),
        rect(WIDTH - 16 - right_width, top, right_width, 32, BLACK, 8, fill_opacity=0.55),
        text(WIDTH - 28, top + 22, right, 17, "#f4f6fb", 600, "end"),
    )
