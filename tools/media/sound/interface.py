"""The phone's own soft sounds. The pitched ones share a key, so that they agree when they overlap."""

from ..catalogue import CONTENT
from .foley import beep, burst, glide, noise, scatter
from .instruments import bell, guitar, pad, ring
from .track import Track, effect, sound


def interface(name, peak):
    return sound(CONTENT / "resources" / "Sounds" / f"{name}.ogg", peak, quality=4)


def chime(notes, step, sustain):
    notes = notes.split()
    track = Track(step * len(notes) + sustain)
    for index, note in enumerate(notes):
        if note != "-":
            track.add(index * step, bell(note, sustain))
    return effect(track, "reverb 30")


@interface("Tap", 0.22)
def tap():
    return ring(0.08, [(880, 1, 75), (1760, 0.25, 120)])


@interface("Typing", 0.15)
def typing():
    return Track(0.07).add(0, burst(0.025, 1400, 4200), 0.6).add(0, ring(0.06, [(520, 0.7, 95)]))


@interface("MessageReceived", 0.35)
def message_received():
    return chime("A5 D6", 0.08, 0.32)


@interface("MessageSent", 0.26)
def message_sent():
    return glide(0.15, lambda progress: 440 + 440 * progress**1.5, (1, 0.12))


@interface("Notification", 0.4)
def notification():
    return chime("D5 A5 E6", 0.1, 0.7)


@interface("ClueFound", 0.5)
def clue_found():
    return Track(1.8).add(0, chime("D5 F5 A5 E6 D6", 0.085, 1.3)).add(0, pad("D4", 1.6), 0.3)


@interface("Ringtone", 0.5)
def ringtone():
    return Track(3.2).add(0, chime("D5 A5 F5 A5 D6 - - - C5 G5 E5 G5 C6", 0.14, 0.6))


@interface("DialTone", 0.18)
def dial_tone():
    ringing = Track(0.4).add(0, beep(400, 0.4)).add(0, beep(450, 0.4))
    return Track(3).add(0, ringing).add(0.6, ringing)


@interface("HangUp", 0.3)
def hang_up():
    return chime("A4 D4", 0.14, 0.3)


@interface("Unlock", 0.35)
def unlock():
    return Track(0.7).add(0, burst(0.03, 900, 3500), 0.5).add(0.06, chime("D5 A5", 0.06, 0.5))


@interface("Glitch", 0.25)
def glitch():
    blips = scatter(0.6, 14, lambda random: beep(random.uniform(180, 1900), 0.04))
    return blips.add(0, noise(0.07, 700, 4000)).add(0.22, noise(0.05, 300, 2000)).add(0.36, burst(0.22, 900, 5000))


@interface("Splash", 0.45)
def splash():
    track = Track(3.2).add(0, pad("D3", 2.8), 0.5).add(0.55, bell("E5", 2.2), 0.5)
    for index, note in enumerate(("D3", "A3", "F4", "A4")):
        track.add(index * 0.12, guitar(note, 2.6))
    return effect(track, "reverb 60")
