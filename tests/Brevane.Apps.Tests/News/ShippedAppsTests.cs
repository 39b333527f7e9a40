using Brevane.Apps.Browser;

namespace Brevane.Apps.Tests.News;

/// <summary>The story's own newspapers, map and web pages give up their clues.</summary>
public class ShippedAppsTests
{
    private static TestGame Start(string episodeId, string language = "en")
    {
        var game = TestGame.InEpisode(episodeId, new LaunchChoices { Language = language });
        return game.Run(TutorialManager.Instance.SkipTutorial).Wait(1);
    }

    [Fact]
    public void TheHeraldAndTheTraceOfTheFirstEpisode()
    {
        using var game = Start("ep1_harbour");
        game.Tap("News").Settle().Screenshot("news-herald").Tap("Marigold goes for scrap").Settle().Screenshot("news-article");
        Assert.True(game.Back().Settle().HasFound("CLUE_E1_RECORDS"));

        game.Back().Wait(6).FindClue("CLUE_E1_TRACE_READY").Tap("Map").Settle().Screenshot("map-live");
        game.Tap("RECOVER TOBIAS'S TRACE").WaitToSee("01:04").Screenshot("map-recording");
        game.WaitUntil(() => game.HasFound("CLUE_E1_TRACE"), 3);
    }

    [Fact]
    public void TheRegisterAndTheFoghornOfTheSecond()
    {
        using var game = Start("ep2_low-tide");
        var browser = game.Rova.GetApp<BrowserApp>()!;
        browser.CurrentWebsiteId = "SITE_REGISTER";
        game.Run(browser.BringToFront).Settle().Screenshot("browser");
        game.Tap("Safety certificate").Wait(1).Screenshot("browser-clue");
        game.Tap("9.8 mm").Tap("Tide tables").Tap("01:40").WaitToSee("For ten minutes", 1).Back().Wait(12);
        Assert.True(game.HasFound("CLUE_E2_CERTIFICATE"));

        game.Tap("Evidence").Tap("Foghorn").Settle().Screenshot("news-foghorn").Wheel(-3).Wait(1).Screenshot("news-foghorn-more");
        game.Tap("VANE, BUT NOT IN VAIN").Settle().Screenshot("news-foghorn-article").Back().Settle();
        Assert.True(game.HasFound("CLUE_E2_VANE_ASLEEP"));
    }

    [Fact]
    public void InFrenchAnArticleKeepsTheFrontPagesBarAndTheSecondEpisodesPagesAreFrench()
    {
        using (var first = Start("ep1_harbour", "fr"))
        {
            first.Tap("Infos").WaitToSee("À la une").Tap("Le Marigold part à la casse lundi").Settle().Screenshot("news-article-fr");
            Assert.True(first.Sees("À la une"));
            Assert.False(first.Sees("Top Stories"));
        }

        using var game = Start("ep2_low-tide", "fr");
        var browser = game.Rova.GetApp<BrowserApp>()!;
        browser.CurrentWebsiteId = "SITE_REGISTER";
        game.Run(browser.BringToFront).Settle().Screenshot("browser-fr");
        game.Tap("Certificat de sécurité").Wait(1).Screenshot("browser-clue-fr");
        game.Tap("9,8\u00A0mm").Tap("Horaires des marées").Tap("01:40").WaitToSee("Pendant dix minutes", 1).Back().Wait(12);
        Assert.True(game.HasFound("CLUE_E2_CERTIFICATE"));

        game.Tap("Scellés").Tap("Foghorn").Settle().Screenshot("news-foghorn-fr");
        game.Tap("VANE, MAIS PAS EN VAIN").Settle().Screenshot("news-foghorn-article-fr");
        Assert.True(game.Sees("À la une"));
        game.Back().Settle();
        Assert.True(game.HasFound("CLUE_E2_VANE_ASLEEP"));
    }

    [Fact]
    public void TheCrewRadiosOfTheThird()
    {
        using var game = Start("ep3_#ferry");
        game.FindClue("CLUE_E3_SLIP").Tap("Map").Tap("RECOVER CREW RADIOS").WaitUntil(() => game.HasFound("CLUE_E3_RADIO"), 12);
    }
}
