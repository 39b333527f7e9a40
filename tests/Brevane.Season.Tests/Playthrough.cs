namespace Brevane.Season.Tests;

/// <summary>A new player's game, in which a warning is a failure, and what each finished episode came to.</summary>
internal sealed class Playthrough : IDisposable
{
    public Playthrough(string? album = null, string? language = null)
    {
        Game = TestGame.AtBoot(launch: new LaunchChoices { Language = language });
        Assert.DoesNotContain(Game.Logged, entry => entry.Level == LogLevel.Warning);
        // The news and the chats look for the picture in the player's language first, and warn when it is not there: so a
        // French season also fails on a picture that has no French copy.
        (Game.FailOnWarnings, Game.FrameSeconds) = (true, 0.05);
        Detective = new Detective(Game) { Album = album };
    }

    public TestGame Game { get; }

    public Detective Detective { get; }

    /// <summary>Each episode as it stood when its credits were about to roll.</summary>
    public List<CaseFile> Endings { get; } = [];

    public List<TimeSpan> PlayingTimes { get; } = [];

    public Playthrough Play(params Walkthrough[] episodes)
    {
        foreach (var episode in episodes)
        {
            Assert.True(Detective.Enter(episode));
            var start = Game.Time.UtcNow;
            Detective.PlayUntil(episode, () => episode.Steps[^2].IsDone(Game));
            Endings.Add(CaseFile.Take());
            Detective.Finish(episode);
            PlayingTimes.Add(Game.Time.UtcNow - start);
            Assert.True(SeasonsManager.Current.IsEpisodeComplete(episode.Id));
        }
        return this;
    }

    public void Dispose() => Game.Dispose();
}
