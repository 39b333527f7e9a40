"""Pitched instruments. Notes are named as in "C4", "F#3" or "Bb2"."""

from functools import cache
from math import exp, sin, tau

from .track import RATE, fade, times

SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def hertz(note):
    semitone = SEMITONES[note[0]] + {"": 0, "#": 1, "b": -1}[note[1:-1]] + 12 * int(note[-1])
    return 440 * 2 ** ((semitone - 57) / 12)


def ring(seconds, partials):
    """Sums dying sine waves, each given as (frequency, strength, decay per second)."""
    clock = times(seconds)
    samples = [0.0] * len(clock)
    for frequency, strength, decay in partials:
        if frequency < RATE / 2:
            speed = tau * frequency
            samples = [sample + strength * exp(-decay * t) * sin(speed * t) for sample, t in zip(samples, clock)]
    return fade(samples, 0.003, min(0.15, seconds / 3))


@cache
def guitar(note, seconds):
    pitch = hertz(note)
    return ring(seconds, [(pitch * n, sin(n * 0.62) / n**1.35, 0.9 + 0.75 * n) for n in range(1, 10)])


@cache
def bass(note, seconds):
    pitch = hertz(note)
    return ring(seconds, [(pitch * n, 0.8 / n**1.4, 1.2 * n) for n in range(1, 6)])


@cache
def bell(note, seconds):
    pitch = hertz(note)
    return ring(seconds, [(pitch, 0.8, 4 / seconds), (pitch * 2, 0.18, 8 / seconds), (pitch * 4, 0.1, 22 / seconds)])


@cache
def keys(note, seconds):
    speed = tau * hertz(note)
    tone = [0.7 * exp(-1.1 * t) * sin(speed * t + 1.2 * exp(-3 * t) * sin(speed * t)) for t in times(seconds)]
    return fade(tone, 0.005, 0.2)


@cache
def whistle(note, seconds):
    speed = tau * hertz(note)
    phases = [speed * t + min(t * 1.4, 0.6) * sin(tau * 5.3 * t) for t in times(seconds)]
    return fade([0.6 * sin(p) + 0.13 * sin(2 * p) + 0.07 * sin(3 * p) for p in phases], 0.025, 0.06)


@cache
def squeezebox(note, seconds):
    pitch = hertz(note)
    reeds = [(pitch * n * detune, 0.28 / n**1.5, 0.3) for n in range(1, 6) for detune in (0.998, 1.002)]
    return fade(ring(seconds, reeds), 0.05, 0.1)


@cache
def pad(note, seconds):
    pitch = hertz(note)
    voices = [(pitch * n * detune, weight / n**2, 0) for n in (1, 2, 3) for detune, weight in ((1, 0.5), (1.004, 0.2))]
    return fade(ring(seconds, voices), min(1.2, seconds / 3), min(1.2, seconds / 3))
