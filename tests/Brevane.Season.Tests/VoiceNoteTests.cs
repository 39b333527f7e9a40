using Brevane.Apps.Playback;

namespace Brevane.Season.Tests;

public class VoiceNoteTests
{
    private static readonly Place HisNora = new("CHAT_TOBIAS_NORA", "Evidence", "Messages", "Nora");

    // Tobias's note to Nora carries a clue at its eighth second, so its row is the one that glows in the shipped chat.
    [Theory]
    [InlineData("en", 0, 0)]
    [InlineData("fr", 1280, 800)]
    public void TheCaptionButtonOfTobiassNoteShowsAndHidesItsWordsWhileItPlaysOn(string language, int width, int height)
    {
        using var run = new Playthrough(language: language);
        var (game, detective) = (run.Game, run.Detective);
        detective.PlayUntil(Walkthrough.TheHarbour(), () => Walkthrough.Okafor.HasLeft("Handset"));
        if (width > 0)
            game.Resize(width, height);
        detective.Open(HisNora).ScrollTo("two? you’re off at half one");
        var note = game.CurrentScreen!.Node.GetInChildren<ListItemMediaPlayer>()!;

        // A player aims at the middle of what they see, wherever another control's reach may stretch.
        game.TapAt(note.Node.Find("Play or pause")!.WorldRect.Centre).Wait(2);
        Assert.True(note.IsPlaying());
        // In French the words come up with the sound, so the first tap hides them.
        foreach (var shown in language == "fr" ? new[] { false, true, false } : [true, false, true])
        {
            var before = note.GetMediaPlaybackTime();
            game.TapAt(note.SubtitleButton!.Node.WorldRect.Centre).Wait(0.5).Screenshot($"voice-note-{language}-{shown}");
            Assert.Equal(shown, note.SubtitlePanel!.IsActiveInTree);
            Assert.True(note.IsPlaying(), "the note stopped");
            Assert.True(note.GetMediaPlaybackTime() > before, $"the note went back from {before} to {note.GetMediaPlaybackTime()}");
            game.Wait(2.5);
        }
    }
}
