/*
 * Checks the sharing popup from both ways in, the end of an episode and the front page's Share
 * button, and the choice of its texts. The popup tests play a real game and look at the screen,
 * the clipboard and the flag that remembers sharing. The text tests swap the sharing table with
 * UseTable and, for the choice of texts, ask SharingPopupStrings directly.
 */
using Brevane.Game.Sharing;
using static Brevane.Game.Tests.SeasonSelect.Seasons;

namespace Brevane.Game.Tests.Sharing;

public sealed class SharingTests
{
    [Fact]
    public void AFinishedEpisodeIsSharedThroughTheClipboardAndRemembered()
    {
        using var game = TestGame.AtBoot(ThreeEpisodes()).End(1).WaitToSee("Good work, Detective")
            .Wait(0.5).Screenshot("sharing");
        Assert.False(SharingPopup.SharedAlready());
        // The heading's parent is the card, and the button is found upwards from its caption, so
        // whole areas are compared and not just the words.
        var (card, play) = (Sight.Showing("Good work, Detective")[0].Graphic.Node.Parent!, Sight.Showing("PLAY EPISODE 2")[0].Graphic);
        Assert.False(card.WorldRect.Overlaps(play.Node.GetInParents<Button>()!.Node.WorldRect), "The card covers the episode's button.");

        game.Tap("Twitter").WaitToSee("Copied.").WaitUntilGone("Good work").Wait(0.5).Screenshot("sharing-copied");

        // A dot in the pattern does not match a line break, so the opening must be one line ending
        // in a full stop and a space. A line holding a single space comes next.
        Assert.Matches(
            "^A ferry hand is missing.*\\. \n \nLook for Brevane.*\nStart with the trailer", Device.Current.Clipboard.Text);
        Assert.Contains("\"share_to\":2", File.ReadAllText(Path.Combine(game.Device.DataFolder, AnalyticsJournal.FileName)));
        Assert.False(game.Wait(3).Sees("Stay on the case"), "No mailing list is set.");
        game.Relaunch().WaitForSeasonSelect();
        // Asked again after a relaunch, so the answer must have been stored.
        Assert.True(SharingPopup.SharedAlready());
    }

    [Fact]
    public void TheFrontPageOpensThePopupInThePlayersLanguageAndTheBackKeyClosesItOnce()
    {
        using var game = Returning(ThreeEpisodes()).RelaunchIn("fr");

        game.Tap("Share").WaitToSee("En parler à un ami");
        Assert.False(game.Wait(1).Sees("Recevoir les actualités"));
        // The French text has a no-break space before the question mark, which an ordinary space
        // would not match.
        game.Tap("En parler à un ami").WaitToSee("Un bon détective en vue\u00A0?").Wait(1).Screenshot("sharing-fr");
        // The second press comes two frames after the first, while the popup may still be leaving.
        // It must not go on to open the front page's exit question.
        game.Back().Frames(2).Back().Wait(1);

        Assert.Equal(
            (null, false, false), (SceneHost.Find<SharingPopup>(), SharingPopup.SharedAlready(), MessageBoxManager.Current.IsBoxOpen));
    }

    [Fact]
    public void APopupWithoutTextsIsCancelledAndLeavesTheBackKeyToTheFrontPage()
    {
        using var game = Returning(ThreeEpisodes());
        // A title with no other text is not enough to show the popup.
        UseTable("SHAREPOPUP_GENERIC_HEADER,A title alone");

        game.Run(ShareButton.Share).Frames(2);

        Assert.Null(SceneHost.Find<SharingPopup>());
        // The exit question proves that no cancelled popup still holds the back key.
        game.Back().WaitToSee("Exit Brevane", 1);
    }

    [Fact]
    public void TextsAreChosenByEpisodeAndSignupTextsTakeTurns()
    {
        using var game = Returning(ThreeEpisodes());

        // The sharing table's own English stands only for the keys that the language's table leaves out.
        BuiltInResources.Register("Localisation/Localisation_en", new TextAsset("Localisation_en", "Key,Text\n"));
        LocalizationManager.Current.SetUpLanguageUsingCode("en", "GB");
        UseTable("""
            SHARECOPY_EP2,second
            SHARECOPY_EP2,ignored
            SHAREPOPUP_GENERIC_HEADER,home
            SHAREPOPUP_PROGRESS_HEADER,going
            SHAREPOPUP_COMPLETE_HEADER,done
            EMAIL_SIGNUP_HEADER_FINAL,last
            EMAIL_SIGNUP_HEADER_1,one
            EMAIL_SIGNUP_HEADER_2,two
            EMAIL_SIGNUP_MESSAGE_1,only
            """);

        // The numbers run from -1 to 6: -1 is home, 0 to 3 are going, 4 and 5 are done, and 6 is
        // going again.
        Assert.Equal(
            "home going going going going done done going",
            string.Join(' ', Enumerable.Range(-1, 8).Select(number => SharingPopupStrings.GetSharingPopupText(number).Title)));
        // The first of two rows with one key wins, and an episode without a row gets an empty
        // text, not null.
        Assert.Equal(
            ("second", ""), (SharingPopupStrings.GetEpisodeShareMessage("ep2"), SharingPopupStrings.GetEpisodeShareMessage("ep3")));
        // Headers and messages take turns separately: two headers alternate, while the single
        // message repeats.
        Assert.Equal(
            [("one", "only"), ("two", "only"), ("one", "only")],
            Enumerable.Range(0, 3).Select(seen => SharingPopupStrings.GetEmailSignupText(false, seen)));
        Assert.Equal("last", SharingPopupStrings.GetEmailSignupText(true, 0).Title);
    }

    /// <summary>
    /// Supplies the heading row itself, so callers pass data rows only.
    /// </summary>
    private static void UseTable(string rows) =>
        BuiltInResources.Register(SharingPopupStrings.StringsPath, new TextAsset("ShareStrings", "id,en-US\n" + rows));
}
