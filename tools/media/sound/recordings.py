"""Calls, voicemail and voice notes: a voice, and the place where it was recorded."""

from ..catalogue import BUNDLES
from . import foley
from .speech import DEV, HALLORAN, NORA, OKAFOR, TOBIAS, VANE, dialogue
from .track import Track, effect, fade, sound

TELEPHONE = "highpass 280 highpass 280 lowpass 3600 lowpass 3600 overdrive 3"
RADIO = "highpass 420 highpass 420 lowpass 3200 overdrive 9"
CLEAN = "reverb 12"


def pier(track, seconds):
    track.add(0, foley.water(seconds), 0.1).add(0, foley.gulls(seconds), 0.045)


def bakery(track, seconds):
    track.add(0, foley.swell(foley.hum(seconds, 124), 2.2, 0.5), 0.06)


def street(track, seconds):
    track.add(0, foley.wind(seconds), 0.09).add(0, foley.footsteps(seconds, 0.56), 0.05)


def party(track, seconds):
    track.add(0, foley.swell(foley.noise(seconds, 300, 900), 3.1, 0.7), 0.1).add(0, foley.scatter(seconds, 12, foley.clink), 0.07)


def bedroom(track, seconds):
    track.add(0, foley.noise(seconds, 200, 2000), 0.012)


def missed_ferry(track, seconds):
    track.add(0, foley.footsteps(4.5, 0.31), 0.2).add(0.3, foley.horn(4), 0.14).add(0, foley.water(seconds), 0.08)


def engine_room(track, seconds):
    track.add(0, foley.engine(seconds), 0.25).add(0, foley.repeat(foley.beep(740, 0.35), seconds, 0.9), 0.03)


def at_the_hatch(track, seconds):
    engine_room(track, seconds)
    track.add(seconds - 2, foley.clang(), 0.4).add(seconds - 1.3, foley.clang(), 0.5)


def hospital(track, seconds):
    track.add(0, foley.repeat(foley.beep(960, 0.1), seconds, 0.95), 0.025)


def recording(clip, seconds, voice, place, line):
    @sound(BUNDLES / f"{clip}.ogg")
    def record():
        track = dialogue(clip, seconds, voice)
        place(track, seconds)
        return fade(effect(track, line), 0.1, 0.3)


recording("ep1_harbour/call_halloran_1", 13, HALLORAN, pier, TELEPHONE)
recording("ep1_harbour/call_halloran_2", 15, HALLORAN, pier, TELEPHONE)
recording("ep1_harbour/call_nora_1", 15, NORA, bakery, TELEPHONE)
recording("ep1_harbour/call_nora_2", 14, NORA, bakery, TELEPHONE)
recording("season_001/note_tobias", 12, TOBIAS, street, CLEAN)
recording("season_001/voicemail_vane", 15, VANE, party, TELEPHONE)
recording("ep2_low-tide/call_vane", 12, VANE, bedroom, TELEPHONE)
recording("ep2_low-tide/call_okafor", 17, OKAFOR, missed_ferry, TELEPHONE)
recording("ep3_#ferry/call_dev_1", 10, DEV, engine_room, TELEPHONE)
recording("ep3_#ferry/call_dev_2", 11, DEV, at_the_hatch, TELEPHONE)
recording("ep3_#ferry/note_tobias_safe", 14, TOBIAS, hospital, CLEAN)


@sound(BUNDLES / "ep3_#ferry/note_knocking.ogg")
def knocking():
    return Track(13).add(0, fade(foley.engine(13), 0.3, 0.5), 0.2).add(2, foley.dads_knock()).add(8, foley.dads_knock(), 0.5)
