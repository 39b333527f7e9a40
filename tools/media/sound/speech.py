"""The voices. Words and timing come from the subtitles beside each clip, so the two cannot drift apart."""

import json
from dataclasses import dataclass

from ..catalogue import BUNDLES
from .track import RATE, RAW, Track, from_bytes, level, run

BREATH = 0.15
"""Seconds kept clear before the next line."""
FASTEST = 1.25
"""How far a speaker may be hurried to fit a line."""
SPOKEN_AS = {"Eleanor": "Ellinner", "Halloran": "Hallerran", "Sunil": "Sooneel", "quay": "key"}


@dataclass(frozen=True)
class Voice:
    accent: str
    pitch: int
    words_per_minute: int

    def say(self, words, seconds):
        for written, spoken in SPOKEN_AS.items():
            words = words.replace(written, spoken)
        for pace in range(self.words_per_minute, round(self.words_per_minute * FASTEST), 5):
            wave = run(
                ["espeak-ng", "-v", self.accent, "-p", str(self.pitch), "-s", str(pace), "-a", "70", "-z", "--stdout", words]
            )
            samples = from_bytes(run(["sox", "-R", "-V1", "-t", "wav", "-", *RAW, "-", "highpass", "70", "treble", "-4"], wave))
            if len(samples) / RATE <= seconds:
                return level(samples, 0.9)
        raise ValueError(f'"{words}" does not fit in {seconds:.1f} s: move the subtitle that follows it')


CONTROL = Voice("en-gb+m2", 38, 165)
DEV = Voice("en-gb-x-gbcwmd+m3", 52, 178)
HALLORAN = Voice("en-gb-x-rp+f4", 36, 145)
NORA = Voice("en-gb-x-gbclan+f3", 58, 178)
OKAFOR = Voice("en-gb+f2", 28, 160)
PRYCE = Voice("en-gb-scotland+m1", 18, 155)
TOBIAS = Voice("en-gb-x-gbclan+m3", 64, 175)
VANE = Voice("en-gb-x-rp+m4", 40, 150)


def dialogue(clip, seconds, *voices):
    """Speaks a clip's subtitles, the voices taking turns. Captions in square brackets are not spoken."""
    subtitles = json.loads((BUNDLES / f"{clip}.json").read_text(encoding="utf-8"))["serilisedSubtitles"]
    ends = [entry["time"] for entry in subtitles[1:]] + [seconds]
    lines = [
        (entry["time"], end, entry["subtitle"]) for entry, end in zip(subtitles, ends) if not entry["subtitle"].startswith("[")
    ]
    track = Track(seconds)
    for index, (start, end, words) in enumerate(lines):
        track.add(start, voices[index % len(voices)].say(words, end - start - BREATH))
    return track
