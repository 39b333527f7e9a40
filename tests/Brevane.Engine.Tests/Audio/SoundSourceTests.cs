/*
 * Checks the timing of a SoundSource and its part in the mix. Each test gets a fresh player
 * showing one source with a steady one-second clip. Some tests leave the output closed and read
 * the source's own time after waiting; others open it and examine the samples that Listen collects
 * while it steps frames. A steady clip makes loudness a plain number, and a generated tone gives
 * start and pitch to measure.
 */
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    private readonly Player _player = new();
    private readonly SoundSource _source;

    public SoundSourceTests() => _source = _player.Show(new SoundSource { Clip = Steady(0.5f) });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void WithoutADeviceItKeepsTimeThroughDelayPauseAndEnd()
    {
        // Half of the 0.75 seconds' wait is not yet sound: 0.5 go to the delay, leaving 0.25.
        _source.PlayDelayed(0.5f);
        _player.Wait(0.75);
        Assert.Equal(0.25, _source.Time, 0.02);

        _source.Pause();
        // Paused time does not count, so the next quarter second leads to 0.5.
        _player.Wait(5);
        _source.Play();
        _player.Wait(0.25);
        Assert.Equal(0.5, _source.Time, 0.02);

        // Longer than the half second left, so the clip ends and the time rests at its length.
        _player.Wait(0.6);
        Assert.Equal((false, true, 1f), (_source.IsPlaying, _source.ReachedEnd, _source.Time));

        _source.Play();
        Assert.Equal((true, false, 0f), (_source.IsPlaying, _source.ReachedEnd, _source.Time));
    }

    [Fact]
    public void ALoopRunsAtTheSourcesAndTheMixersPitchUntilItsNodeIsDeactivated()
    {
        var mixer = new Mixer();
        mixer.ExposePitch("MasterPitch", mixer.Master);
        mixer.SetFloat("MasterPitch", 0.5f);
        (_source.Group, _source.Pitch, _source.Loop, _source.Mute) = (mixer.AddGroup("Effects"), 3, true, true);
        // Pitches multiply, 3 × 0.5 = 1.5, so 1.5 seconds cover 2.25 of the clip: two full loops
        // and 0.25. Being muted does not stop the clock.
        _source.Play();
        _player.Wait(1.5);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.25, _source.Time, 0.01);

        _source.Node.SetActive(false);
        Assert.Equal((false, 0f), (_source.IsPlaying, _source.Time));
    }

    /// <summary>
    /// The second source adds a constant 0.1. At volume 0.5 and about -6 dB, which halves, the
    /// first gives 0.5 × 0.5 × 0.5 = 0.125, in all 0.225. At 20 dB it would give 5, so the sum is
    /// limited to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 0.6)]
    [InlineData(0.5, -6.0206, false, 0.225)]
    [InlineData(1, MixerGroup.Silence, false, 0.1)]
    [InlineData(1, 0, true, 0.1)]
    [InlineData(1, 20, false, 1)]
    public void SourcesAreSummedThroughTheirGroups(float volume, float decibels, bool mute, double level)
    {
        AudioOutput.IsOpen = true;
        var mixer = new Mixer { Master = { Decibels = decibels } };
        (_source.Group, _source.Volume, _source.Mute, _source.Loop) = (mixer.AddGroup("Music"), volume, mute, true);
        _player.Show(new SoundSource { Clip = Steady(0.1f), Loop = true }).Play();
        _source.Play();

        // Longer than the clips, so the seam of the loop is heard too.
        Assert.All(_player.Listen(1.2), sample => Assert.Equal(level, sample, 0.001));

        _source.Stop();
        Assert.Equal(0.1, _player.Listen(0.1)[^1], 0.001);
    }

    [Theory]
    [InlineData("beep.ogg", "-ac 1", 2)]
    [InlineData("music.ogg", "-ac 1", 20)]
    [InlineData("beep.wav", "-c:a pcm_s16le", 2)]
    [InlineData("beep.wav", "-c:a pcm_u8", 2)]
    [InlineData("beep.wav", "-c:a pcm_s24le", 2)]
    [InlineData("beep.wav", "-c:a pcm_f32le", 2)]
    public void RealFilesPlayOnTimeAndInTuneAfterASeek(string file, string format, int seconds)
    {
        AudioOutput.IsOpen = true;
        _source.Clip = MediaFiles.Load<SoundClip>(MediaFiles.Make(file, $"{MediaFiles.Beep(seconds)} {format}"));
        // The tone starts at one second, so it is heard 0.25 seconds after this seek.
        _source.Time = 0.75f;
        _source.Play();

        var heard = _player.Listen(1);

        Assert.Equal(seconds, _source.Clip!.Length, 0.02);
        Assert.Equal(0.25, heard.SecondsUntilLoud(), 0.01);
        Assert.Equal(0.5, heard.Max(), 0.08);
        // Half a second at 440 Hz rises through the threshold 220 times.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair.First < 0.25f && pair.Second >= 0.25f), 218, 222);
    }

    /// <summary>
    /// 8000 samples at 8000 a second last exactly one second, which the expected times rely on.
    /// </summary>
    private static SoundClip Steady(float level) => SoundClip.FromSamples("steady", [.. Enumerable.Repeat(level, 8000)], 8000);
}
