using System.Globalization;
using Brevane.Game.Testing.RandomPlay;
using Xunit.Abstractions;

namespace Brevane.RandomPlay.Tests;

/// <summary>
/// Plays every episode at random for a while and then by the walkthrough to its end. BREVANE_RANDOM_SEEDS ("1-40" or
/// "3,7") and BREVANE_RANDOM_INPUTS (a count for each episode) make it the long run that tools/random-play.sh starts.
/// </summary>
public class RandomPlayTests(ITestOutputHelper output)
{
    private static readonly int InputsPerEpisode = int.Parse(
        Environment.GetEnvironmentVariable("BREVANE_RANDOM_INPUTS") ?? "300", CultureInfo.InvariantCulture);

    private const int Stretch = 250;

    public static TheoryData<int> Seeds => [.. SeedsFrom(Environment.GetEnvironmentVariable("BREVANE_RANDOM_SEEDS") ?? "1-2")];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AfterRandomPlayEveryEpisodeCanStillBeFinished(int seed)
    {
        using var game = TestGame.AtBoot();
        game.FrameSeconds = 0.05;
        var season = Walkthrough.Season();
        var detective = new Detective(game) { Season = season };
        var player = new RandomPlayer(game, seed);
        try
        {
            foreach (var episode in season)
            {
                // A player who has wandered off to the menus is led back now and then, so that most play is in the episode.
                for (var left = InputsPerEpisode; left > 0; left -= Stretch)
                {
                    Reach(detective, season, episode);
                    player.Play(Math.Min(left, Stretch));
                }
                Reach(detective, season, episode);
                detective.Finish(episode);
                Assert.True(SeasonsManager.Current.IsEpisodeComplete(episode.Id), $"Episode {episode.Number} is unfinished.");
            }
        }
        finally
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Seed {seed}: {player.Figures}"));
            foreach (var warning in game.Logged.Where(entry => entry.Level == LogLevel.Warning).CountBy(entry => entry.Message))
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Warned {warning.Value} times: {warning.Key}"));
        }
    }

    /// <summary>
    /// Gets into an episode. A replay from the season select can lock it again; then the latest episode before it that the
    /// season select offers and that is unfinished is played to its end, as the season select offers it, until the episode is offered once more.
    /// </summary>
    private static void Reach(Detective detective, Walkthrough[] season, Walkthrough episode)
    {
        detective.Game.Resize(Stage.ReferenceWidth, Stage.ReferenceHeight);
        var earlier = season.TakeWhile(earlier => earlier != episode).ToArray();
        for (var round = 0; round < earlier.Length && !Detective.IsOffered(episode); round++)
        {
            if (Array.FindLast(earlier, IsOfferedAndUnfinished) is not { } next)
                break;
            detective.Finish(next);
        }
        detective.Enter(episode);
    }

    private static bool IsOfferedAndUnfinished(Walkthrough episode) =>
        Detective.IsOffered(episode) && !SeasonsManager.Current.IsEpisodeComplete(episode.Id);

    private static IEnumerable<int> SeedsFrom(string list) => list.Split(',').SelectMany(part =>
        part.Split('-') is [var first, var last]
            ? Enumerable.Range(int.Parse(first, CultureInfo.InvariantCulture),
                int.Parse(last, CultureInfo.InvariantCulture) - int.Parse(first, CultureInfo.InvariantCulture) + 1)
            : [int.Parse(part, CultureInfo.InvariantCulture)]);
}
