"""Mono sound as a list of samples between -1 and 1, and the ways to mix, filter and store it."""

import subprocess
from array import array

from ..catalogue import register

RATE = 32000
RAW = ["-t", "f32", "-r", str(RATE), "-c", "1"]
FFMPEG = ["ffmpeg", "-y", "-v", "error"]
FFMPEG_RAW = ["-f", "f32le", "-ar", str(RATE), "-ac", "1"]
REPEATABLE = ["-fflags", "+bitexact", "-flags", "+bitexact", "-map_metadata", "-1"]


def run(command, data=None):
    return subprocess.run(command, input=data, stdout=subprocess.PIPE, check=True).stdout


def to_bytes(samples):
    return array("f", samples).tobytes()


def from_bytes(data):
    return array("f", data).tolist()


def times(seconds):
    return [index / RATE for index in range(round(seconds * RATE))]


def level(samples, peak):
    gain = peak / (max(map(abs, samples)) or 1)
    return [sample * gain for sample in samples]


def effect(samples, chain):
    """Passes the samples through a chain of sox effects. The result peaks at 1."""
    command = ["sox", "-R", "-V1", *RAW, "-", *RAW, "-", *chain.split()]
    return level(from_bytes(run(command, to_bytes(level(samples, 0.4)))), 1)


def fade(samples, rise, fall):
    count, rise, fall = len(samples), max(1, rise * RATE), max(1, fall * RATE)
    return [sample * min(1, index / rise, (count - 1 - index) / fall) for index, sample in enumerate(samples)]


class Track(list):
    """Silence of a fixed length that other sounds are laid on."""

    def __init__(self, seconds):
        super().__init__([0.0] * round(seconds * RATE))

    def add(self, time, samples, gain=1.0):
        start = round(time * RATE)
        end = min(len(self), start + len(samples))
        self[start:end] = [old + new * gain for old, new in zip(self[start:end], samples)]
        return self


def sound(path, peak=0.8, quality=2):
    """Registers a function that returns samples as the recipe of an Ogg file."""

    def decorate(compose):
        def write(target):
            samples = level(fade(compose(), 0.001, 0.02), peak)
            encoder = ["-c:a", "libvorbis", "-q:a", str(quality), *REPEATABLE]
            run([*FFMPEG, *FFMPEG_RAW, "-i", "-", *encoder, str(target)], to_bytes(samples))

        register(path, write)
        return compose

    return decorate
