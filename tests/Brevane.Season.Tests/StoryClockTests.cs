using Brevane.Apps.Calls;

namespace Brevane.Season.Tests;

public class StoryClockTests
{
    // A line that says that time passes, the line that it leads to, and the story's minutes at least between them.
    private static readonly (string Said, string Later, int Minutes)[] Intervals =
    [
        ("I’ll go and wake the man who owns it. Five minutes.", "Got it. Watch to the end.", 5),
        ("I’m going aboard.", "I’m in the wheelhouse.", 5),
        ("I’m in the wheelhouse.", "We’ve been through her twice.", 15),
        ("Three minutes and I can stand on it.", "Lost a boot.", 3),
        ("Forty minutes to the pier.", "Everyone’s ashore.", 40),
        ("It’s a quarter of an hour, and he hasn’t got it.", "Dev’s camera is coming through.", 5),
        ("Why are you still sitting there?", "Nine pages, not one crossing-out.", 20),
    ];

    [Fact]
    public void TheStoryClockNeverGoesBackAndANewMessageCarriesItsTime()
    {
        using var run = new Playthrough();
        var (game, detective, episode) = (run.Game, run.Detective, Walkthrough.TheHarbour());

        detective.PlayUntil(episode, () => Walkthrough.Okafor.HasLeft("Key"));
        var beforeTheSkip = TimeStampDisplayer.StoryNow;
        detective.PlayUntil(episode, () => Walkthrough.Okafor.HasLeft("Camera"));
        var afterTheSkip = TimeStampDisplayer.StoryNow;
        Assert.True(afterTheSkip - beforeTheSkip >= TimeSpan.FromMinutes(4), $"{beforeTheSkip} then {afterTheSkip}");

        game.Relaunch();
        Assert.True(detective.Enter(episode));
        Assert.True(TimeStampDisplayer.StoryNow >= afterTheSkip, $"{afterTheSkip} then {TimeStampDisplayer.StoryNow}");

        detective.PlayUntil(episode, () => game.HasFound("CLUE_E1_NORA_ANSWERED"));
        var arrived = Walkthrough.Nora.Chat!.Events.OfType<ChatMessage>().Where(message => message.From == "CONTACT_NORA").ToList();
        Assert.All(arrived, message => Assert.InRange(message.DateTime, afterTheSkip, TimeStampDisplayer.StoryNow));
    }

    /// <summary>
    /// Over the whole season the clock only goes on, from step to step, across a relaunch and from one episode to the
    /// next; each new row is stamped between the clock's last two readings, and the lines that say time passes are apart
    /// by as much. An interview room that opens on a clue shows no time before the line that brings its witness in.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // as fast as taps allow
    [InlineData(6, 0)] // a slow reader, six minutes over every step, who meets each episode's latest time
    [InlineData(0, 3)] // three hours away after every third step and between the episodes
    public void NoClockRunsBackwardsOverAPlayedSeason(double minutesAtEachStep, double hoursAway)
    {
        using var run = new Playthrough();
        var clock = new List<(string Where, DateTime Time)>();
        var stamps = new Dictionary<string, DateTime>();
        var seenRows = new Dictionary<string, int>();
        var steps = 0;
        var roomOneShown = new List<(string Where, DateTime Time)>();

        foreach (var episode in Walkthrough.Season())
        {
            Assert.True(run.Detective.Enter(episode));
            Read($"the start of episode {episode.Number}", rowsAreNew: false);
            run.Detective.AfterStep = step =>
            {
                Read(step.Name, rowsAreNew: true);
                if (minutesAtEachStep > 0)
                {
                    run.Game.Time.Advance(TimeSpan.FromMinutes(minutesAtEachStep));
                    run.Game.Frames();
                    Read($"a pause after {step.Name}", rowsAreNew: true);
                }
                if (hoursAway > 0 && ++steps % 3 == 0 && step != episode.Steps[^1] && run.Game.CurrentScreen is not CallAppScreen)
                {
                    run.Game.Relaunch(TimeSpan.FromHours(hoursAway));
                    Assert.True(run.Detective.Enter(episode));
                    Read($"a relaunch after {step.Name}", rowsAreNew: false);
                }
            };
            run.Play(episode);
            if (hoursAway > 0)
                run.Game.Relaunch(TimeSpan.FromHours(hoursAway));
        }

        foreach (var ((where, time), (nextWhere, next)) in clock.Zip(clock.Skip(1)))
            Assert.True(next >= time, $"The clock went from {time:HH:mm:ss} at {where} back to {next:HH:mm:ss} at {nextWhere}");
        foreach (var (said, later, minutes) in Intervals)
        {
            var (from, to) = (Stamp(said), Stamp(later));
            Assert.True(to - from >= TimeSpan.FromMinutes(minutes), $"\"{said}\" at {from:HH:mm}, \"{later}\" at {to:HH:mm}");
        }
        Assert.True(Stamp("The tide’s turned.") >= new DateTime(2019, 11, 1, 7, 52, 0), "The tide table has low water at 07:52");
        var fetched = Stamp("She’s in room one.");
        Assert.NotEmpty(roomOneShown);
        Assert.All(roomOneShown, shown => Assert.True(shown.Time >= fetched,
            $"Room one showed {shown.Time:HH:mm:ss} at {shown.Where}, and Halloran was brought in at {fetched:HH:mm:ss}"));

        DateTime Stamp(string text) =>
            stamps.FirstOrDefault(stamp => stamp.Key.Contains(text, StringComparison.Ordinal)) is { Key: not null } found
                ? found.Value
                : throw new InvalidOperationException($"Nobody said \"{text}\"");

        // Rows already there when the episode opens or comes back were stamped before, and a history row carries its own
        // time; any other row is stamped as it arrives.
        void Read(string where, bool rowsAreNew)
        {
            // Between the credits and the season select there is no episode, and no story clock.
            if (IRunningEpisode.Current is null)
                return;
            var now = TimeStampDisplayer.StoryNow;
            var since = clock.Count > 0 ? clock[^1].Time : now;
            clock.Add((where, now));
            foreach (var chat in Place.AllChats)
            {
                var rows = chat.Events.OfType<ChatMessage>().ToList();
                var key = $"{SeasonsManager.Current.ActiveEpisodeId}/{chat.Id}";
                foreach (var row in rows.Skip(seenRows.GetValueOrDefault(key)))
                {
                    stamps.TryAdd(row.Text ?? "", row.DateTime);
                    if (rowsAreNew && string.IsNullOrEmpty(row.TimeStamp))
                        Assert.InRange(row.DateTime, since, now);
                }
                seenRows[key] = rows.Count;
            }
            if (Walkthrough.Halloran.Chat is { } room && room.IsUnlocked())
                roomOneShown.AddRange(room.Events.Where(row => row.DateTime != default).Select(row => (where, row.DateTime)));
        }
    }
}
