"""Noises of the harbour, the ship and the people in them."""

from functools import cache
from itertools import accumulate
from math import exp, pi, sin, tau
from random import Random

from .instruments import ring
from .track import RATE, Track, effect, fade, times

DADS_KNOCK = (0, 0.5, 1, 2.5, 3)
"""Three, a gap, two: the seconds at which the knocks fall."""


def noise(seconds, low, high, seed=1):
    random = Random(seed)
    return effect([random.uniform(-1, 1) for _ in range(round(seconds * RATE))], f"highpass {low} lowpass {high}")


def burst(seconds, low, high):
    return [sample * exp(-6 * t / seconds) for sample, t in zip(noise(seconds, low, high), times(seconds))]


def glide(seconds, pitch, harmonics=(1,)):
    """A tone whose frequency is pitch(progress), with progress running from 0 to 1."""
    phases = accumulate(tau * pitch(t / seconds) / RATE for t in times(seconds))
    tone = [sum(weight * sin(n * phase) for n, weight in enumerate(harmonics, 1)) for phase in phases]
    return fade(tone, seconds * 0.15, seconds * 0.6)


def swell(samples, speed, depth):
    def loudness(t):
        return 1 - depth * (0.5 + 0.3 * sin(tau * speed * t) + 0.2 * sin(tau * speed * 0.37 * t + 1))

    return [sample * loudness(index / RATE) for index, sample in enumerate(samples)]


def water(seconds):
    return swell(noise(seconds, 200, 1100), 0.35, 0.85)


def wind(seconds):
    return swell(noise(seconds, 90, 420, seed=2), 0.21, 0.8)


def hum(seconds, pitch):
    return ring(seconds, [(pitch * n, 0.5 / n, 0) for n in range(1, 8)])


def engine(seconds):
    return swell(Track(seconds).add(0, noise(seconds, 35, 190)).add(0, hum(seconds, 49), 0.4), 6.5, 0.5)


def repeat(samples, seconds, interval):
    track = Track(seconds)
    for index in range(int(seconds / interval) + 1):
        track.add(index * interval, samples)
    return track


def scatter(seconds, count, make, seed=1):
    """Lays make(random) on a track at random moments and strengths."""
    random, track = Random(seed), Track(seconds)
    for _ in range(count):
        track.add(random.uniform(0, seconds * 0.9), make(random), random.uniform(0.4, 1))
    return track


def gulls(seconds):
    def cry(random):
        pitch = random.uniform(950, 1250)
        return repeat(glide(0.3, lambda p: pitch * (1 + 0.35 * sin(pi * p**0.5)), (0.6, 0.4, 0.2)), 1.07, 0.36)

    return scatter(seconds, round(seconds / 3), cry)


def clink(random):
    pitch = random.uniform(2100, 4600)
    return ring(0.35, [(pitch, 0.6, 14), (pitch * 1.51, 0.3, 20)])


def glass_crash():
    return Track(1.3).add(0, burst(0.45, 900, 9000)).add(0, wood_knock(), 0.6).add(0.03, scatter(0.9, 22, clink), 0.3)


@cache
def wood_knock():
    return Track(0.25).add(0, ring(0.25, [(190, 0.7, 30), (410, 0.5, 42), (760, 0.3, 60)])).add(0, burst(0.03, 600, 2500), 0.3)


@cache
def steel_knock():
    plate = ring(0.9, [(118, 0.7, 11), (247, 0.55, 10), (391, 0.4, 12), (633, 0.25, 15), (1010, 0.1, 22)])
    return Track(0.9).add(0, plate).add(0, burst(0.05, 200, 1500), 0.4)


def dads_knock():
    track = Track(4)
    for time in DADS_KNOCK:
        track.add(time, steel_knock())
    return effect(track, "reverb 55 60 40")


def clang():
    return ring(1.2, [(820, 0.5, 6), (1370, 0.4, 7), (2210, 0.3, 9), (3050, 0.15, 12)])


def creak(seconds):
    return swell(glide(seconds, lambda p: 150 + 90 * p + 14 * sin(p * 23), (0.3, 0.3, 0.3, 0.2, 0.2)), 27, 0.8)


def footsteps(seconds, interval):
    return repeat(Track(0.25).add(0, burst(0.12, 150, 1400)).add(0, wood_knock(), 0.4), seconds, interval)


def horn(seconds):
    return fade(Track(seconds).add(0, hum(seconds, 110)).add(0, hum(seconds, 138.6), 0.8), 0.15, 0.9)


def beep(pitch, seconds):
    return fade(ring(seconds, [(pitch, 1, 0)]), 0.01, 0.02)
