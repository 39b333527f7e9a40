"""The songs on Tobias's phone.

A tune is bars divided by "|". Each bar opens with its chord and then has one word for each step: a note, "." to hold the
note before, or "-" for silence.
"""

from dataclasses import dataclass
from typing import Callable

from ..catalogue import BUNDLES
from .foley import burst, wood_knock
from .instruments import bass, bell, guitar, keys, pad, squeezebox, whistle
from .track import Track, effect, fade, sound

CHORDS = {
    "Dm": "D2 A3 D4 F4",
    "Bb": "Bb2 F3 Bb3 D4",
    "F": "F2 A3 C4 F4",
    "C": "C3 G3 C4 E4",
    "Gm": "G2 G3 Bb3 D4",
    "A": "A2 A3 C#4 E4",
    "G": "G2 G3 B3 D4",
    "D": "D3 A3 D4 F#4",
    "Em": "E2 G3 B3 E4",
    "Am": "A2 A3 C4 E4",
    "Bm": "B2 F#3 B3 D4",
    "Fmaj7": "F2 A3 C4 E4",
    "Em7": "E2 G3 B3 D4",
    "Dm7": "D2 F3 A3 C4",
    "Cmaj7": "C3 G3 B3 E4",
    "G7": "G2 F3 B3 D4",
    "Am7": "A2 G3 C4 E4",
}


@dataclass(frozen=True)
class Song:
    step: float
    """Seconds."""
    lead: Callable
    accompany: Callable
    """Lays one bar: (track, start, step, the chord's notes from the bass up)."""
    tune: str

    def play(self, first=0, last=None, lead_in=0.0):
        bars = [bar.split() for bar in self.tune.split("|")][first:last]
        length = (len(bars[0]) - 1) * self.step
        track = Track(lead_in + len(bars) * length + 2.5)
        for number, (chord, *steps) in enumerate(bars):
            if len(steps) != len(bars[0]) - 1:
                raise ValueError(f"bar {first + number + 1} has {len(steps)} steps")
            self.accompany(track, lead_in + number * length, self.step, CHORDS[chord].split())
            self._melody(track, lead_in + number * length, steps)
        return fade(effect(track, "reverb 55 50 80"), 0.01, 2)

    def _melody(self, track, start, steps):
        overlap = 0.04 if self.lead in (whistle, squeezebox) else 0.9
        for index, note in enumerate(steps):
            if note not in ".-":
                held = next((n for n, later in enumerate(steps[index + 1 :] + ["-"], 1) if later != "."))
                track.add(start + index * self.step, self.lead(note, held * self.step + overlap), 0.62 if index else 0.7)


def _picking(track, start, step, chord):
    track.add(start, bass(chord[0], step * 8), 0.4)
    for note in chord[1:3]:
        track.add(start, pad(note, step * 10), 0.11)
    for index, string in enumerate((1, 2, 3, 2, 1, 2, 3), 1):
        track.add(start + index * step, guitar(chord[string], 1.8), 0.24)


def _waltzing(track, start, step, chord):
    """Two bars of three, with the knocks on the first three beats and the last two."""
    for beat in range(6):
        time = start + beat * step
        if beat % 3 == 0:
            track.add(time, bass(chord[0], 1.2), 0.45)
        else:
            _strum(track, time, chord, 0.15)
        if beat != 3:
            track.add(time, wood_knock(), 0.2)


def _strum(track, time, chord, gain):
    for index, note in enumerate(chord[1:]):
        track.add(time + index * 0.012, guitar(note, 0.5), gain)


def _jigging(track, start, step, chord):
    for half in (0, 3):
        track.add(start + half * step, bass(chord[0], 0.5), 0.6).add(start + half * step, burst(0.12, 50, 220), 0.3)
        _strum(track, start + (half + 2) * step, chord, 0.24)


def _comping(track, start, step, chord):
    track.add(start, bass(chord[0], step * 8), 0.5).add(start + 6 * step, bell(chord[3], 1.5), 0.1)
    for index, note in enumerate(chord[1:]):
        track.add(start + index * 0.03, keys(note, 2.2), 0.26).add(start + 3 * step + index * 0.02, keys(note, 2.2), 0.15)


THEME = Song(
    0.4,
    guitar,
    _picking,
    """
    Dm A4 . . . D5 . E5 . | Bb F5 . . . D5 . . . | F C5 . . . A4 . C5 . | C G4 . . . . . - - |
    Dm A4 . . . D5 . E5 . | Bb F5 . . G5 F5 . D5 . | A E5 . . . C#5 . A4 . | Dm D5 . . . . . - - |
    Bb F5 . . . Bb5 . A5 G5 | F A5 . . . F5 . C5 . | Gm D5 . G5 . F5 . D5 . | A E5 . . . . . - - |
    Dm F5 . E5 . D5 . A4 . | Gm Bb4 . . . D5 . G5 . | A E5 . . . C#5 . . . | Dm D5 . . . . . . .""",
)

HOMECOMING = Song(0.25, guitar, _picking, "Bb F5 . . . D5 . F5 . | C G5 . . . E5 . G5 . | D F#5 . A5 . D5 . . .")

WALTZ = Song(
    0.44,
    squeezebox,
    _waltzing,
    """
    G D4 G4 A4 B4 . G4 | C C5 . E5 C5 . G4 | G B4 . D5 B4 A4 G4 | D A4 . . F#4 . - |
    G D4 G4 A4 B4 . D5 | C E5 . G5 E5 D5 C5 | D D5 . C5 A4 . F#4 | G G4 . . . . - |
    Em E5 . D5 B4 . G4 | C C5 D5 E5 G5 . E5 | G D5 . B4 G4 A4 B4 | D A4 . . D5 . - |
    G D4 G4 A4 B4 . D5 | Am E5 . C5 A4 B4 C5 | D D5 . C5 A4 . F#4 | G G4 . . . . .""",
)

JIG_OPENING = """D D5 F#5 A5 A5 F#5 D5 | G G5 . B5 B5 A5 G5 | D F#5 A5 F#5 D5 E5 F#5 | A E5 . C#5 A4 . - |
    D D5 F#5 A5 A5 F#5 D5 | G G5 A5 B5 D6 . B5 | A A5 G5 E5 C#5 D5 E5 | D D5 . . D5 . -"""
JIG_TURN = """Bm B5 . F#5 D5 F#5 B5 | G B5 A5 G5 D5 . G5 | D A5 . F#5 D5 F#5 A5 | A A5 G5 F#5 E5 . - |
    Bm B5 . F#5 D5 F#5 B5 | G D6 . B5 G5 A5 B5 | A A5 G5 E5 C#5 D5 E5 | D D5 . . . . -"""
JIG = Song(0.18, whistle, _jigging, "|".join([JIG_OPENING, JIG_OPENING, JIG_TURN, JIG_TURN, JIG_OPENING]))

NOCTURNE = Song(
    0.46,
    keys,
    _comping,
    """
    Fmaj7 - - A4 C5 E5 . . . | Em7 D5 . B4 . G4 . . . | Dm7 - - F4 A4 C5 . D5 . | Cmaj7 B4 . . . G4 . . . |
    Fmaj7 - - A4 C5 E5 . G5 . | Em7 G5 . E5 . D5 . B4 . | Am7 C5 . . E5 A4 . . . | G7 B4 . D5 . F5 . . . |
    Fmaj7 E5 . . . C5 . A4 . | Dm7 F5 . E5 . D5 . A4 . | G7 B4 . . . D5 . . . | Cmaj7 C5 . . . . . . .""",
)


def _track(name):
    return sound(BUNDLES / "season_001" / f"{name}.ogg", peak=0.7, quality=3)


_track("Juno Marsh - Slack Water")(THEME.play)
_track("music_last_boat")(JIG.play)
_track("music_proving")(NOCTURNE.play)


@_track("music_three_and_two")
def three_and_two():
    """The knocks come alone first, twice, because the player has to recognise them."""
    waltz = WALTZ.play(lead_in=16 * WALTZ.step)
    track = Track(50).add(0, waltz)
    for beat in (0, 1, 2, 4, 5, 8, 9, 10, 12, 13):
        track.add(0.1 + beat * WALTZ.step, wood_knock(), 0.7)
    return track
