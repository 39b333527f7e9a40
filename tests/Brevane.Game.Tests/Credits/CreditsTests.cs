using Brevane.Game.Credits;
using Brevane.Game.Tests.SeasonSelect;

namespace Brevane.Game.Tests.Credits;

public sealed class CreditsTests
{
    [Fact]
    public void TheFirstEpisodeEndsWhenItsCreditsRunOut()
    {
        using var game = TestGame.InEpisode("ep1_harbour");
        NamePlayer("Robin", "Lee");
        game.Run(TutorialManager.Instance.SkipTutorial).FindClue("CLUE_E1_CREDITS").FrameSeconds = 0.1;

        game.Wait(3.5).Screenshot("credits-title");
        Assert.True(Music().IsPlaying);
        game.WaitToSee("Robin Lee").Wait(1).Screenshot("credits-card");
        game.WaitToSee("Tobias Wren").Wait(6).Screenshot("credits-cast");
        game.WaitToSee("Juno Marsh - Slack Water").Wait(3).Screenshot("credits-end");
        Assert.False(game.HasFound("CLUE_EPISODE_1_END"));

        game.WaitForSeasonSelect();
        Assert.True(SeasonsManager.Instance.IsEpisodeComplete("ep1_harbour"));
    }

    [Theory]
    [InlineData("ep1_harbour", "CLUE_E1_CREDITS")]
    [InlineData("ep2_low-tide", "CLUE_E2_CREDITS")]
    [InlineData("ep3_#ferry", "CLUE_E3_CREDITS")]
    public void AnEpisodeLeftDuringItsCreditsRollsThemOnceMoreAndEnds(string episodeId, string creditsClue)
    {
        using var game = TestGame.InEpisode(episodeId);
        game.Run(TutorialManager.Instance.SkipTutorial).FindClue(creditsClue).Wait(1).Relaunch();

        Assert.Single(SceneHost.FindAll<CreditsScreen>());
        game.Tap("Skip").WaitForSeasonSelect();
        Assert.True(SeasonsManager.Instance.IsEpisodeComplete(episodeId));
    }

    [Theory]
    [InlineData(0, "Lee", "Robin Lee")]
    [InlineData(2, "", "you")]
    public void ARollCompletesOnceAndThenLetsGoOfTheBackKey(int backPresses, string lastName, string credited)
    {
        using var game = TestGame.InEpisode(new StoryFixture().Clue("CLUE_ROLLED").Sound("theme", 60).File(
            "season_001/EndCredits.json", """{ "Titles": [{ "Title": "With", "Names": ["Ada", "and [name]"] }] }"""));
        var completions = 0;
        NamePlayer("Robin", lastName);
        game.Run(() => GameManager.Instance.PlayCredits("ep", "theme", "", "CLUE_ROLLED", () => completions++));
        game.FrameSeconds = 0.1;
        var (roll, music) = (SceneHost.Find<CreditsScreen>()!, Music());
        game.WaitToSee($"Ada\nand {credited}");

        for (var press = 0; press < backPresses; press++) game.Back();
        Assert.Equal(backPresses > 0, game.HasFound("CLUE_ROLLED"));
        game.WaitUntil(() => !roll.IsAlive(), backPresses > 0 ? 2.5 : 30);

        Assert.Equal((1, 0), (completions, music.Volume));
        var backKey = (AndroidBackButtonHandler)GameManager.Instance.GetNativeBackButtonHandler();
        Assert.NotSame(roll, backKey.GetLastAddedCallback()?.Target);
    }

    private static void NamePlayer(string first, string last) =>
        (PersistenceManager.Instance.PlayerFirstName, PersistenceManager.Instance.PlayerLastName) = (first, last);

    private static SoundSource Music() => SceneHost.Find<CreditsScreen>()!.Node.Get<SoundSource>()!;
}
