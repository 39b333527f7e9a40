/*
 * Plays whole seasons under different conditions and compares the case files that each run leaves,
 * one per episode in order. One uninterrupted run is shared as the yardstick: the first test reads
 * its lines, and the relaunch and French tests hold their own runs against it. The untrusting run
 * stands alone, since its choices lead to other lines.
 */
using Brevane.Apps.Calls;
using Xunit.Abstractions;
using static Brevane.Game.Testing.Walkthroughs.Walkthrough;

namespace Brevane.Season.Tests;

public class WholeSeasonTests(ITestOutputHelper output)
{
    /// <summary>
    /// Played on first use, whichever test asks first, and then kept. Only the results outlive the
    /// run, which is disposed as they are handed out.
    /// </summary>
    private static readonly Lazy<(List<CaseFile> Endings, List<TimeSpan> Times)> InOneSitting = new(() =>
    {
        using var run = new Playthrough(album: "season").Play(Walkthrough.Season());
        return (run.Endings, run.PlayingTimes);
    });

    [Fact]
    public void TheSeasonIsPlayedFromAFirstStartToTheLastCreditsAndRemembersWhoWasTrusted()
    {
        var (endings, times) = InOneSitting.Value;
        output.WriteLine("Playing times: " + string.Join(", ", times.Select(time => $"{time:m\\:ss}")));

        // No chat of the story says the same thing twice, so a line that is there twice was doubled.
        Assert.All(endings.SelectMany(ending => ending.Chats.Values), Assert.Distinct);
        Assert.True(endings[1].Says(Nora, "I’m glad I had it from you first"));
        Assert.True(endings[2].Says(Nora, "you told me the truth"));
        Assert.True(endings[2].Says(Okafor, "Good thing somebody let him out"));

        // A film that comes in a chat stays there as a video, to be played again.
        Assert.True(endings[0].Says(Okafor, "cine_harbour"));
        Assert.True(endings[2].Says(Okafor, "cine_rescue"));
    }

    [Fact]
    public void LaterEpisodesRememberALieToNoraAndANightInTheCellsAcrossARelaunch()
    {
        using var run = new Playthrough();
        // With a relaunch after each episode, the next one can know of earlier choices only from
        // what was saved.
        foreach (var episode in Walkthrough.Season(trusting: false))
            run.Play(episode).Game.Relaunch();

        Assert.True(run.Endings[1].Says(Nora, "you told me to rest"));
        Assert.True(run.Endings[2].Says(Nora, "I’m still angry"));
        Assert.True(run.Endings[2].Says(Okafor, "I’ve sent Dev the napkin"));
    }

    [Fact]
    public void ARelaunchAfterEveryStepLosesAndDoublesNothing()
    {
        var expected = InOneSitting.Value.Endings;
        using var run = new Playthrough();
        foreach (var episode in Walkthrough.Season())
        {
            run.Detective.AfterStep = step =>
            {
                if (step == episode.Steps[^1] || run.Game.CurrentScreen is CallAppScreen)
                    return;
                // Taken on both sides of the relaunch, so a loss is reported at the step where it
                // happened and not only at the season's end.
                var before = CaseFile.Take();
                run.Game.Relaunch();
                Assert.True(run.Detective.Enter(episode));
                before.AssertKeptIn(CaseFile.Take());
            };
            run.Play(episode);
        }

        foreach (var (straight, interrupted) in expected.Zip(run.Endings))
        {
            Assert.Equal(straight.Clues.Order(), interrupted.Clues.Order());
            // A wait starts again at a relaunch, so a chat that the story never waits for may be behind, but never
            // different. The chats that the walkthrough plays through have to be whole.
            Assert.All(straight.Chats, chat =>
            {
                var lines = interrupted.Chats[chat.Key];
                // With ten lines in the straight run and seven here, the first seven have to
                // match. Eleven here would fail, since Take gives ten at most.
                Assert.Equal(chat.Value.Take(lines.Length), lines);
                if (Places.Any(place => place.ChatId == chat.Key))
                    Assert.Equal(chat.Value, lines);
            });
        }
    }

    [Fact]
    public void TheWholeSeasonIsPlayedInFrench()
    {
        var english = InOneSitting.Value.Endings;
        using var run = new Playthrough(album: "french", language: "fr").Play(Walkthrough.Season());

        // Zip stops at the shorter list, so a missing episode has to be caught here.
        Assert.Equal(english.Count, run.Endings.Count);
        foreach (var (inEnglish, inFrench) in english.Zip(run.Endings))
        {
            Assert.Equal(inEnglish.Clues.Order(), inFrench.Clues.Order());
            foreach (var (id, lines) in inFrench.Chats)
            {
                Assert.Equal(inEnglish.Chats[id].Length, lines.Length);
                Assert.DoesNotContain(lines, line => line.Contains("LocKey", StringComparison.Ordinal));
                // A line of four words or more that reads the same in both languages counts as
                // untranslated. Shorter ones, such as a name or a film's id, may be the same.
                Assert.DoesNotContain(lines.Intersect(inEnglish.Chats[id]), line => line.Count(char.IsWhiteSpace) > 2);
            }
        }
    }
}
