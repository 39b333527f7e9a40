/*
 * Exercises the season menu from a returning player's save: turning the cards, the back key in
 * each state of the menu, the share menu and the shipped season in two languages. The back key
 * works from the top layer down, closing a box, a menu or the episode page before it offers to
 * quit, so the tests press it repeatedly and check what is left after each press.
 */
using Brevane.Game.SeasonSelect;
using static Brevane.Game.Tests.SeasonSelect.Seasons;

namespace Brevane.Game.Tests.SeasonSelect;

public sealed class CarouselTests
{
    [Fact]
    public void ArrowsAndDragsTurnTheCardsAndTheLastSeasonPlayedComesUpFirst()
    {
        // The prequel stands first in the table, so seeing the fixture's season first shows that
        // the last one played decides, not the order.
        var story = ThreeEpisodes().Table("seasons/Seasons", "path\nprequel\nseason")
            .Config("seasons/prequel", ("Id", "season_000"), ("Title", "Prequel"), ("EpisodeConfigs", new[] { "ep0" }))
            .WithEpisode("ep0", "CLUE_END_0", unlockedBy: "CLUE_NONE");
        using var game = Returning(story).Wait(1).Screenshot("carousel");
        // The fixture is the last of two cards, so just the arrow to the previous season works.
        Assert.Equal(("Fixture", true, false), Shown());

        // A drag of 100 units is too short to turn the card; the one of 300 below turns it.
        game.Drag(new(300, 800), new(400, 800)).Wait(1);
        Assert.Equal(("Fixture", true, false), Shown());

        game.Drag(new(200, 800), new(500, 800)).Wait(1);
        Assert.Equal(("Prequel", false, true), Shown());

        game.Tap("Next season").Resize(1600, 900).Wait(1.5);
        Assert.Equal(("Fixture", true, false), Shown());
        // One draw may still be due after the turn, but two in a row would mean that a resting
        // screen keeps being redrawn.
        Assert.False(game.Draw() && game.Frames().Draw());

        (string Title, bool Left, bool Right) Shown() =>
            (Assert.Single(Sight.Captions(), text => text is "Prequel" or "Fixture"),
                Works("Previous season"), Works("Next season"));

        static bool Works(string arrow) => SceneHost.FindByName(arrow)!.Get<Button>()!.Interactable;
    }

    [Fact]
    public void TheBackKeyLeavesThePageThenAsksBeforeQuittingAndClosesOnlyTheBox()
    {
        using var game = Returning(ThreeEpisodes());

        // The box lies over the episode page. Back closes the box alone, and the page's own button
        // is still there.
        game.Tap("EPISODES").Run(SceneHost.Find<TeskaroAppView>()!.OnAskResetProgress).Back().Frames(2);
        Assert.True(game.Sees("CONTINUE EP 1"));

        // The first press leaves the page, the second asks about quitting and the third cancels
        // that question.
        game.Back().WaitToSee("CONTINUE EPISODE 1").Back().WaitToSee("Exit Brevane").Back().Frames(2);
        Assert.False(MessageBoxManager.Current.IsBoxOpen);

        game.Back().Tap("No");
        Assert.False(Runtime.QuitRequested);
        game.Back().Tap("Yes");
        Assert.True(Runtime.QuitRequested);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileAnEpisodeLoads()
    {
        // The press falls after the tap has started the loading; it must neither open the exit box
        // nor stop the episode from arriving.
        using var game = Returning(ThreeEpisodes()).Tap("CONTINUE EPISODE 1").Back().Frames();

        Assert.False(MessageBoxManager.Current.IsBoxOpen);
        game.WaitForEpisode();
    }

    [Fact]
    public void TheShareMenuTakesTheBackKeyOnlyWhileItIsOpen()
    {
        using var game = Returning(ThreeEpisodes());
        var chosen = 0;
        game.Run(() => SceneHost.Find<EpisodeSelectScreen>()!.SocialPopout.AddEntry(Icons.Mail, "Write", () => chosen++));

        game.Tap("Share").Wait(1).Screenshot("share-menu").Back().WaitUntilGone("Write");
        Assert.False(MessageBoxManager.Current.IsBoxOpen);

        // Choosing an entry closes the menu, so the next press of the back key reaches the exit
        // question again.
        game.Tap("Share").Tap("Write").WaitUntilGone("Write").Back().WaitToSee("Exit Brevane");
        Assert.Equal(1, chosen);
    }

    [Theory]
    [InlineData("en", "PLAY EPISODE 1", "EPISODES", "Slack Water", "Low Tide", "Episode 2:", "sea is about to give something back.")]
    [InlineData("fr", "JOUER L’ÉPISODE 1", "ÉPISODES", "L’Étale", "Marée basse", "Épisode 2\u00A0:", "la mer s’apprête à rendre quelque chose.")]
    public void TheShippedSeasonIsShownInThePlayersLanguage(
        string language, string play, string episodes, string season, string second, string number, string description)
    {
        using var game = TestGame.AtBoot(launch: new LaunchChoices(Language: language));
        // A first run would go straight into the first episode; the step is set while the game
        // boots so that it stops at the season menu.
        game.Run(() => PersistenceManager.Current.UserExperienceStep = 1).WaitForSeasonSelect();
        Assert.Equal((Space.Margin, Space.Margin), Sight.Sides(play));

        game.WaitToSee(season).Screenshot($"season-{language}").Resize(1800, 1000).Wait(1).Screenshot($"season-{language}-wide")
            .Tap(episodes).WaitToSee(second).Screenshot($"episodes-{language}-wide");
        Assert.False(BackOverPoster());
        // The wide and the upright screen are laid out differently, so the way back is checked
        // against the poster in both.
        game.Resize(750, 1334).Wait(1).Screenshot($"episodes-{language}");
        Assert.False(BackOverPoster());
        Assert.True(game.Sees(number));
        // The description ends the label, with no note after it.
        Assert.Contains(Sight.Showing(description), item => item.Graphic.Caption!.Trim().EndsWith(description, StringComparison.Ordinal));

        // The way back has a bar of its own, off the season's picture.
        static bool BackOverPoster() => SceneHost.FindByName("Back")!.WorldRect.Overlaps(SceneHost.Find<BuyOptionsScreen>()!.Node
            .GetAllInChildren<Image>().Single(image => image.Sprite?.Name.StartsWith("poster", StringComparison.Ordinal) == true).Node.WorldRect);
    }
}
