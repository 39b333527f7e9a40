namespace Brevane.Season.Tests;

/// <summary>A new player's game, in which a warning is a failure, and what each finished episode came to.</summary>
internal sealed class Playthrough : IDisposable
{
    public Playthrough(string? album = null, string? language = null)
    {
        Game = TestGame.AtBoot(launch: new LaunchChoices { Language = language });
        Assert.DoesNotContain(Game.Logged, entry => entry.Level == LogLevel.Warning);
        (Game.FailOnWarnings, Game.FrameSeconds) = (true, 0.05);
        // The news looks for a translated picture first, and warns that there is none before it takes the plain one.
        if (language is not null and not "en")
            Game.AllowError("photo_marigold. Unable to load sprite.");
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
            Assert.True(SeasonsManager.Instance.IsEpisodeComplete(episode.Id));
        }
        return this;
    }

    public void Dispose() => Game.Dispose();
}
