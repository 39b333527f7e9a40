/*
 * Plays the splash overlay in a bare player, without a story, and checks its cards and music
 * against the clock. Play builds both sequences and starts one; CaptionsAfter then lets time pass
 * and reads the screen. The waits add up, so changing one moves all the later checks of that test.
 */
using Brevane.Game.Splash;

namespace Brevane.Game.Tests.Splash;

public sealed class SplashScreenOverlayTests : IDisposable
{
    private readonly Player _player = new();
    /// <summary>
    /// 100,000 samples at 8,000 a second last 12.5 seconds, longer than the sequence, so the music
    /// cannot simply run out.
    /// </summary>
    private readonly SoundSource _music = new() { Clip = SoundClip.FromSamples("music", new float[100_000], 8000) };

    public void Dispose() => _player.Dispose();

    [Fact]
    public void CardsShowInTurnAndTheMusicFadesBeforeTheOverlayGoes()
    {
        var overlay = Play(fast: false);

        Assert.Equal(["one"], CaptionsAfter(2));
        Assert.Equal(["two"], CaptionsAfter(3.5));
        // 7.4 seconds in, the music is still at full volume. At 7.9 it is part of the way down,
        // and by 8.2 the overlay has gone.
        _player.Wait(1.9);
        Assert.Equal((true, 1), (_music.IsPlaying, _music.Volume));
        _player.Wait(0.5);
        Assert.InRange(_music.Volume, 0.5, 0.7);
        Assert.True(overlay.IsAlive());
        _player.Wait(0.3);
        Assert.False(overlay.IsAlive());
    }

    [Fact]
    public void TheFastSequenceHasItsOwnCardsAndNoMusic()
    {
        var overlay = Play(fast: true);

        Assert.Equal(["quick"], CaptionsAfter(0.4));
        Assert.False(_music.IsPlaying);
        _player.WaitUntil(() => !overlay.IsAlive(), 0.7);
    }

    /// <summary>
    /// Starts transparent, so the overlay has to bring the card up before its caption can be seen.
    /// </summary>
    private static CanvasGroup Card(string text) => new CanvasGroup { Alpha = 0 }.Holding(Label(Font.Body, text: text));

    private List<string> CaptionsAfter(double seconds)
    {
        _player.Wait(seconds);
        return Sight.Captions();
    }

    private SplashScreenOverlay Play(bool fast)
    {
        var (one, two, quick) = (Card("one"), Card("two"), Card("quick"));
        var overlay = new SplashScreenOverlay { Audio = _music, Normal = new([one, two]), Fast = new([quick], 0.1f, 0.4f, 0.1f) };
        _player.Show(overlay.With(_music).Holding(one, two, quick));
        _player.Runtime.Run(() => overlay.Play(fast));
        return overlay;
    }
}
