"""Shapes, paints and transforms as SVG text. Keyword arguments become attributes."""

import re
from hashlib import sha1
from html import escape

from ..catalogue import BUNDLES, register

_definitions = {}


def _format(value):
    return f"{round(value, 3):g}" if isinstance(value, float) else str(value)


def tag(name, content="", **attributes):
    pairs = "".join(f' {key.replace("_", "-")}="{_format(value)}"' for key, value in attributes.items() if value is not None)
    return f"<{name}{pairs}>{content}</{name}>\n" if content else f"<{name}{pairs}/>\n"


def _join(parts):
    return "".join(part if isinstance(part, str) else _join(part) for part in parts if part)


def group(*parts, **attributes):
    """Parts are fragments or sequences of them, back to front. Those that are false are left out."""
    return tag("g", _join(parts), **attributes) if attributes else _join(parts)


def at(x, y, *parts, scale=1, turn=0, flip=False, **attributes):
    transform = f"translate({x:.2f} {y:.2f})"
    if turn:
        transform += f" rotate({turn:.2f})"
    if scale != 1 or flip:
        transform += f" scale({-scale if flip else scale:.4f} {scale:.4f})"
    return group(*parts, transform=transform, **attributes)


def both_sides(*parts):
    half = group(*parts)
    return half + at(0, 0, half, flip=True)


def rect(x, y, width, height, fill, radius=None, **attributes):
    return tag("rect", x=x, y=y, width=width, height=height, rx=radius, fill=fill, **attributes)


def circle(x, y, radius, fill, **attributes):
    return tag("circle", cx=x, cy=y, r=radius, fill=fill, **attributes)


def ellipse(x, y, radius_x, radius_y, fill, **attributes):
    return tag("ellipse", cx=x, cy=y, rx=radius_x, ry=radius_y, fill=fill, **attributes)


def shape(data, fill, **attributes):
    tidy = re.sub(r"-?\d+\.\d{3,}(e-\d+)?", lambda number: f"{float(number[0]):.2f}", data)
    return tag("path", d=tidy, fill=fill, **attributes)


def line(data, colour, width, cap="round", **attributes):
    return shape(data, "none", stroke=colour, stroke_width=width, stroke_linecap=cap, stroke_linejoin="round", **attributes)


def text(x, y, words, size, fill, weight=700, anchor="middle", **attributes):
    font = {"font_family": "Inter, sans-serif", "font_size": size, "font_weight": weight, "text_anchor": anchor}
    return tag("text", escape(words), x=x, y=y, fill=fill, **font, **attributes)


def _define(name, content, **attributes):
    key = "d" + sha1(tag(name, content, **attributes).encode()).hexdigest()[:7]
    _definitions[key] = tag(name, content, id=key, **attributes)
    return f"url(#{key})"


def _stops(stops):
    """A stop is "#rrggbb" or "#rrggbbaa", alone (evenly spaced) or as (offset, colour)."""
    for index, stop in enumerate(stops):
        offset, colour = stop if isinstance(stop, tuple) else (index / (len(stops) - 1), stop)
        opacity = int(colour[7:], 16) / 255 if colour[7:] else None
        yield tag("stop", offset=offset, stop_color=colour[:7], stop_opacity=opacity)


def down(*stops):
    return _define("linearGradient", _join(_stops(stops)), x1=0, y1=0, x2=0, y2=1)


def across(*stops):
    return _define("linearGradient", _join(_stops(stops)), x1=0, y1=0, x2=1, y2=0)


def outward(*stops):
    return _define("radialGradient", _join(_stops(stops)))


def clip(outline, *parts):
    return group(*parts, clip_path=_define("clipPath", outline))


def blend(first, second, amount):
    channels = ((int(first[i : i + 2], 16), int(second[i : i + 2], 16)) for i in (1, 3, 5))
    return "#" + "".join(f"{round(a + (b - a) * amount):02x}" for a, b in channels)


def darker(colour, amount=0.2):
    return blend(colour, "#1a0c1e", amount)


def lighter(colour, amount=0.2):
    return blend(colour, "#fffaf0", amount)


def glow(x, y, radius, colour, strength=0.5, squash=1.0):
    paint = outward(colour, (0.3, colour + "80"), (0.65, colour + "22"), colour + "00")
    return ellipse(x, y, radius, radius * squash, paint, fill_opacity=strength)


def vignette(width, height, strength=0.6):
    paint = outward((0.45, "#04060c00"), (0.8, "#04060cb0"), "#04060c")
    return rect(-width * 0.2, -height * 0.2, width * 1.4, height * 1.4, paint, fill_opacity=strength)


def document(width, height, body):
    used = dict.fromkeys(re.findall(r"url\(#(\w+)\)", body))
    definitions = tag("defs", _join(_definitions[key] for key in used))
    size = {"width": width, "height": height, "viewBox": f"0 0 {width} {height}"}
    return tag("svg", definitions + body, xmlns="http://www.w3.org/2000/svg", **size)


def translated(drawing, words, seen=None):
    """The drawing with its words put into another language (English to translation). A longer translation may name a
    smaller size for its words: ("Membrure 31", 23). Every word must be in the drawing, unless a set `seen` is given to
    collect those that were, as for the frames of a film."""
    for english, translation in words.items():
        translation, size = translation if isinstance(translation, tuple) else (translation, None)
        found = re.compile(rf'(<text[^>]*font-size=")([^"]*)("[^>]*>){re.escape(escape(english))}<')
        if found.search(drawing):
            seen is not None and seen.add(english)
        elif seen is None:
            raise ValueError(f"there are no words '{english}' to translate")
        shown = escape(translation)
        drawing = found.sub(lambda match: f"{match[1]}{size or match[2]}{match[3]}{shown}<", drawing)
    return drawing


def picture(name, width=800, height=600, french=None):
    """Registers a function that returns a drawing as the recipe of an SVG file in a bundle. A picture with words in it
    names their French in `french` (English to French), and gets a copy "_fr" in which the game shows them in French.
    One whose words read the same in French (a name, a number) gives `french={}`: the chats and the articles look for
    the copy of each picture they show, and report one that is missing."""

    def decorate(draw):
        def write(path, words):
            drawing = document(width, height, clip(rect(0, 0, width, height, None), draw()))
            try:
                drawing = translated(drawing, words)
            except ValueError as error:
                raise ValueError(f"{name}: {error}") from None
            path.write_text(drawing, encoding="utf-8", newline="\n")

        register(BUNDLES / f"{name}.svg", lambda path: write(path, {}))
        if french is not None:
            register(BUNDLES / f"{name}_fr.svg", lambda path: write(path, french))
        return draw

    return decorate
