/*
 * Plays effects and music in a booted game whose time moves only when a test steps it, then checks
 * the audio sources, the mixer and the saved volumes. The constructor boots the game and waits 0.2
 * seconds, so each test begins with the sound managers already running. Most tests start a preset
 * through a manager, advance frames or seconds, and look at the scene again. They share two
 * probes, one for the looping music source and one that counts playing effects, and a helper that
 * makes clips of known length.
 */
using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Core;

public sealed class SoundTests : CoreTest
{
    public SoundTests()
    {
        Boot();
        Game.Wait(0.2);
    }

    /// <summary>
    /// Single throws unless exactly one source in the scene loops, so a test that also started a
    /// looping effect could not use this probe.
    /// </summary>
    private static SoundSource MusicSource => SceneHost.FindAll<SoundSource>().Single(source => source.Loop);

    private static int Playing => SceneHost.FindAll<SFXInstance>().Count(instance => instance.IsPlaying);

    [Fact]
    public void APresetPlaysAtMostOncePerInterval()
    {
        // Both Clip and Clips are filled on purpose: the name asserted at the end is "single", so
        // Clip takes precedence over the list.
        var preset = new SFXPreset { Clip = Clip("single", 1), Clips = [Clip("listed", 1)], VolumeScale = 0.5f };
        var first = SFXManager.PlaySFX(preset)!;
        Game.Frames(3);
        // Three frames after the first play the preset is refused with null, and three frames
        // later it plays again, so its default interval lies between those two spans.
        Assert.Null(SFXManager.PlaySFX(preset));
        Game.Frames(3);

        Assert.NotNull(SFXManager.PlaySFX(preset));
        // The count is 2 because both clips last a full second and the first is still sounding
        // when the second begins.
        Assert.Equal(("single", 0.5f, 2), (first.AudioSource.Clip!.Name, first.AudioSource.Volume, Playing));
    }

    [Fact]
    public void AnInstanceIsReusedOnceItsDelayedClipHasEnded()
    {
        var instance = SFXManager.PlaySFX(new SFXPreset { Clips = [Clip("late", 0.5f)], Delay = 0.5f })!;
        // The clip starts at 0.5 s and lasts 0.5 s, so it ends at 1.0 s. At 0.9 s it must still
        // play, and at 1.1 s its node must have gone inactive.
        Game.Wait(0.9);
        Assert.True(instance.IsPlaying);
        Game.Wait(0.2);
        Assert.False(instance.Node.IsActive);

        // A Game preset gets a different instance although one is free, while the default type
        // gets the freed one back, so reuse depends on the type.
        Assert.NotSame(instance, SFXManager.PlaySFX(new SFXPreset { Type = SFX.Game }));
        Assert.Same(instance, SFXManager.PlaySFX(new SFXPreset()));
        // Neither of these two presets has a clip, and after one step neither may count as
        // playing.
        Game.Step();
        Assert.Equal(0, Playing);
    }

    [Fact]
    public void DespawningAPlayingInstanceReturnsItOnce()
    {
        var instance = SFXManager.PlaySFX(new SFXPreset { Clip = Clip("long", 1) })!;

        SFXManager.DespawnSFXInstance(instance);

        // Had the despawn put the instance back twice, both of these plays would receive the same
        // object. The first must reuse it and the second must not.
        Assert.Same(instance, SFXManager.PlaySFX(new SFXPreset()));
        Assert.NotSame(instance, SFXManager.PlaySFX(new SFXPreset()));
    }

    /// <summary>
    /// Decibels are 20 * log10(volume), so 0.5 gives -6.02 and 1 gives 0. Volume 0 has no finite
    /// logarithm and lands on -80, the level that switching the sound off also gives. The last row
    /// shows that switching off leaves the saved volume at 1.
    /// </summary>
    [Theory]
    [InlineData(0, true, -80)]
    [InlineData(0.5f, true, -6.02)]
    [InlineData(1, true, 0)]
    [InlineData(1, false, -80)]
    public void VolumesReachTheMixerInDecibelsAndTheSaveAsTheyAre(float volume, bool enabled, double decibels)
    {
        Sound.Effects.SetSFXVolume(volume);
        Sound.Music.SetMusicVolume(volume);
        Sound.Effects.SFXEnabled = Sound.Music.MusicEnabled = enabled;

        Assert.All(["SFXVolume", "MusicVolume"], name => Assert.Equal(decibels, Sound.Mixer.GetFloat(name), 0.01));
        var account = PersistenceManager.Current.AccountState;
        // The fallback of -1 is outside the volume range, so a key that was not saved cannot pass
        // for volume 0.
        Assert.All(["SFX_VOLUME", "MUSIC_VOLUME"], key => Assert.Equal(volume, account.GetFloat(key, -1)));
    }

    /// <summary>
    /// Numbers outside 0 to 1 are clamped, while "NaN" reads as 1, just as a missing key does. 20 *
    /// log10(0.25) gives -12.04. In the null row the key is still absent afterwards, so falling
    /// back to the default does not write it.
    /// </summary>
    [Theory]
    [InlineData("-5", 0, -80, "0")]
    [InlineData("7", 1, 0, "1")]
    [InlineData("NaN", 1, 0, "1")]
    [InlineData("0.25", 0.25f, -12.04, "0.25")]
    [InlineData(null, 1, 0, null)]
    public void ASavedVolumeIsReadWithinRangeAndSavedAgainAsRead(string? saved, float volume, double decibels, string? written)
    {
        var account = PersistenceManager.Current.AccountState;
        foreach (var key in new[] { "SFX_VOLUME", "MUSIC_VOLUME" })
        {
            if (saved is null)
            {
                account.ClearKey(key);
            }
            else
            {
                account.SetString(key, saved);
            }
        }

        Sound.Effects.RestoreFromPersistence();
        Sound.Music.RestoreFromPersistence();

        Assert.Equal((volume, volume), (Sound.Effects.SfxVolume, Sound.Music.MusicVolume));
        Assert.All(["SFXVolume", "MusicVolume"], name => Assert.Equal(decibels, Sound.Mixer.GetFloat(name), 0.01));
        // The state goes through its text form and back, so the last assert sees what a later
        // start would read and not just the value in memory.
        var text = PersistenceManager.GetStateAsString(PersistenceManager.Current.GameState);
        Assert.True(PersistenceManager.LoadSaveBlobFromString(text, out var again));
        Assert.All(["SFX_VOLUME", "MUSIC_VOLUME"], key => Assert.Equal(written, again.AccountState.GetString(key)));
    }

    [Fact]
    public void TheMixerFollowsDuckingAndTheTimeScale()
    {
        Assert.Equal(-4, Sound.Mixer.GetFloat("GameVolume"), 0.01);
        Sound.Effects.SetGameSoundsDucked(true);
        AppManager.Current.TimeScale = 0.4f;

        // Ducking lowers the level by 12 dB, from -4 to -16. The pitch follows the time scale only
        // in part: at 0.4 it is 0.9.
        Game.Step();

        Assert.Equal(-16, Sound.Mixer.GetFloat("GameVolume"), 0.01);
        Assert.Equal(0.9, Sound.Mixer.GetFloat("MasterPitch"), 0.001);
    }

    [Theory]
    [InlineData(MusicPlaybackType.IntroThenLoop, "abbb")]
    [InlineData(MusicPlaybackType.RandomClip, "abab")]
    [InlineData(MusicPlaybackType.LoopAllClips, "abab")]
    public void MusicMovesThroughItsClips(MusicPlaybackType type, string expected)
    {
        // With clips of one second, the half-second wait puts the four samples at 0.5, 1.5, 2.5
        // and 3.5 s, in the middle of a clip and away from the changeovers. With two clips the
        // random type must alternate, so it does not repeat the clip just heard.
        MusicManager.PlayPreset(new MusicPreset { PlaybackType = type, Clips = [Clip("a", 1), Clip("b", 1)] });
        Game.Wait(0.5);

        var heard = "";
        for (var second = 0; second < 4; second++)
        {
            // Silence is written as "-", so a gap between clips shows up in the compared text.
            heard += MusicSource.IsPlaying ? MusicSource.Clip!.Name : "-";
            Game.Wait(1);
        }

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void AMusicPresetResumesWhereItWasLeft()
    {
        var theme = new MusicPreset { Clips = [Clip("theme", 2)] };
        MusicManager.PlayPreset(theme);
        // After 2.5 s the two-second theme has wrapped round once and stands at 0.5 s. The second
        // spent on the other preset must not move it.
        Game.Wait(2.5);
        MusicManager.PlayPreset(new MusicPreset { Clips = [Clip("other", 2)] });
        Game.Wait(1);

        MusicManager.PlayPreset(theme);

        Assert.Equal(0.5, MusicSource.Time, 0.05);
    }

    [Fact]
    public void ADelayedSoundPlaysOnceEachTimeItIsEnabled()
    {
        // The clip lasts 9 seconds so that the first sound outlives the test. The final count of 2
        // therefore shows both that enabling again replays it and that disabling the node did not
        // stop the earlier one.
        var node = Place(new PlaySFX { Preset = new SFXPreset { Clip = Clip("long", 9) }, Delay = 0.5f });
        Game.Wait(0.4);
        Assert.Equal(0, Playing);
        Game.Wait(1);
        Assert.Equal(1, Playing);

        node.SetActive(false);
        node.SetActive(true);
        Game.Wait(1);
        Assert.Equal(2, Playing);
    }

    /// <summary>
    /// The sample count is seconds times the rate of 8000, cut to a whole number, so 0.5 s becomes
    /// 4000 silent samples.
    /// </summary>
    private static SoundClip Clip(string name, float seconds) =>
        SoundClip.FromSamples(name, new float[(int)(seconds * 8000)], 8000);
}
