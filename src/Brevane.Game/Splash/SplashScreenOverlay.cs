using System.Collections;

namespace Brevane.Game.Splash;

/// <summary>Shows cards one after another, over music that fades towards the end, and then destroys itself.</summary>
public sealed class SplashScreenOverlay : Component
{
    /// <summary>The music of the normal sequence.</summary>
    public SoundSource? Audio { get; set; }

    public float FadeOutMusicTime { get; set; } = 1;

    public Sequence Normal { get; set; } = new([]);

    public Sequence Fast { get; set; } = new([]);

    public void Play(bool fast) => StartRoutine(PlaySequence(fast));

    private static IEnumerator FadeMusicOut(SoundSource music, float delay, float duration)
    {
        yield return Wait.Seconds(Math.Max(delay, 0));
        while (music.Volume > 0)
        {
            music.Volume = Math.Max(music.Volume - Clock.DeltaTime / duration, 0);
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator PlaySequence(bool fast)
    {
        var (cards, fade, hold, gap) = fast ? Fast : Normal;
        var screenView = Node.GetOrAdd<UiScreenView>();
        screenView.DoSimpleShow(fade);
        yield return Wait.Seconds(fade);

        if (!fast && Audio is not null)
        {
            Audio.Play();
            StartRoutine(FadeMusicOut(Audio, (3 * fade + hold + gap) * cards.Count - FadeOutMusicTime, FadeOutMusicTime));
        }

        foreach (var card in cards)
        {
            card.FadeTo(1, fade).Eased(Ease.InOutQuad);
            yield return Wait.Seconds(fade + hold);
            card.FadeTo(0, fade).Eased(Ease.InOutQuad);
            yield return Wait.Seconds(fade + gap);
        }

        screenView.DoSimpleHide(fade);
        yield return Wait.Seconds(fade);
        Node.Destroy();
    }

    /// <summary>Cards in showing order, and the seconds of each fade, of a card's hold and of the gap after it.</summary>
    public sealed record Sequence(
        IReadOnlyList<CanvasGroup> Cards, float FadeTime = 0.5f, float CardDuration = 2, float TimeBetweenCards = 0.5f);
}
