/*
 * Tests what a chat does with the media and links attached to its messages: photos, voice
 * messages, videos, animations and website links. A test builds a story with the helpers of
 * ChatStory, either as history rows or as a script that Filmed wraps, starts it with
 * TestGame.InEpisode and opens the chat "Nora". It then taps the attachment and lets game time
 * pass, and checks the shown row, the clues found and the log. Time matters throughout, since
 * clues are tied to playback positions and the waits are chosen to end just before or after them.
 */
using static Brevane.Apps.Tests.Chats.ChatStory;

namespace Brevane.Apps.Tests.Chats;

public class AttachmentTests
{
    /// <summary>
    /// Fills the first two of the six columns in HistoryColumns and ends in a comma, so whatever is
    /// appended starts with the text, followed by attachment, clue and clue_times. An appended
    /// ",Image:sign,," therefore means a photo without text or clue.
    /// </summary>
    private const string Sent = "CONTACT_NORA,30/10/19 10:00,";

    /// <summary>
    /// The opening wait and the line "Look" come before the given script, so the video arrives
    /// while the chat is open. The clip lasts 4 seconds, and its 300 by 600 thumbnail is taller
    /// than a bubble allows, which lets a test see the limit at work.
    /// </summary>
    private static StoryFixture Filmed(string script) => Talking("<<wait(1)>>\nCONTACT_NORA: Look\n" + script)
        .Clue("CLUE_A").Video("cctv", 4).Picture("cctv_thumbnail", 300, 600)
        .File("cctv.json", """{ "videoClip": "cctv", "thumbnailRecaller": { "thumbnail": "cctv_thumbnail" } }""");

    /// <summary>
    /// Height divided by width, so a landscape picture of 800 by 400 gives 0.5 and anything above 1
    /// is upright.
    /// </summary>
    private static float ShapeOf(TestGame game) => game.List.Node.Find("Attachment")!.Size is var size ? size.Y / size.X : 0;

    /// <summary>
    /// A Texture without pixels does not count, so this turns true once a frame has really been
    /// drawn, not when the player is merely in place.
    /// </summary>
    private static bool ShowsFrames(TestGame game) =>
        game.List.Node.GetAllInChildren<Image>().Any(image => image.Sprite is Texture { HasPixels: true });

    /// <summary>
    /// The first case keeps its own shape, 400 / 800 = 0.5. The second would be 800 / 400 = 2 but
    /// is held at 1.25, so a tall photo cannot fill the chat.
    /// </summary>
    [Theory]
    [InlineData(800, 400, 0.5f)]
    [InlineData(400, 800, 1.25f)]
    public void APhotoKeepsItsShapeUnlessVeryTallAndOpeningItFindsItsClue(int width, int height, float shape)
    {
        using var game = TestGame.InEpisode(Phones().Clue("CLUE_A").Picture("sea", width, height)
            .History(Rova, "Nora", Sent + "the view from the pier this morning,Image:sea,CLUE_A,"));
        game.Open().Screenshot($"chat-photo-{width}");
        Assert.Equal(shape, ShapeOf(game), 0.01f);
        // Showing the photo in the list must not give the clue; it takes the tap below.
        Assert.False(game.HasFound("CLUE_A"));

        game.Tap("Photo").Wait(1.5).Screenshot($"chat-photo-{width}-open");
        Assert.True(game.HasFound("CLUE_A") && game.CurrentScreen!.Node.GetInChildren<EnlargedMediaViewer>()!.IsEnlarged);
        // The viewer goes dark over the whole screen but the status bar, and the back key gives the chat its header back.
        Assert.True(game.ViewHasTheHeader("Nora"));
        // The first back closes the viewer alone, so the chat is still the current screen.
        Assert.IsType<ChatMessagesAppScreen>(game.Back().Wait(1.5).CurrentScreen);
        Assert.True(game.Sees("Nora") && game.Sees("Back"));
    }

    /// <summary>
    /// A French player gets sign_fr when it exists. An English one gets plain "sign" without a
    /// report, and a French one without sign_fr falls back to "sign" with one report.
    /// </summary>
    [Theory]
    [InlineData("fr", "sign_fr", 0)]
    [InlineData("en", "sign", 0)]
    [InlineData("fr", "sign", 1)]
    public void APhotoIsShownInThePlayersLanguageWhereThereIsOneAndAMissingOneIsReported(
        string language, string shown, int reports)
    {
        var story = Phones().Picture("sign").AllowError("Unable to load sprite");
        // Leaves sign_fr out just for the case that expects a report, so the number of reports
        // also decides which pictures the story has.
        using var game = TestGame.InEpisode((reports == 0 ? story.Picture("sign_fr") : story)
            .History(Rova, "Nora", Sent + ",Image:sign,,"));
        // The language is set before the chat opens, because the picture is looked up when its row
        // is built.
        game.Run(() => LocalizationManager.Current.SetUpLanguageUsingCode(language, "")).Navigate("ROVA_RU,Messages,Nora");

        Assert.Equal(shown, game.List.Node.GetInChildren<ChatImageListItem>()!.GetSprite()!.Name);
        var warnings = game.Logged.Where(entry => entry.Message.EndsWith(". Unable to load sprite.", StringComparison.Ordinal));
        Assert.Equal(reports, warnings.Count(entry => entry.Message.Contains($"sign_{language}.", StringComparison.Ordinal)));
        // The count above looks for the name of the missing picture, this one takes in any sprite.
        // Both must agree, so a second report about another picture fails the test.
        Assert.Equal(reports, warnings.Count());
    }

    // An empty frame that could never be tapped would keep its clue from the player for good.
    [Fact]
    public void APhotoWhosePictureIsGoneIsToldAndNamedAndItsFrameStillFindsItsClue()
    {
        using var game = TestGame.InEpisode(Phones().Clue("CLUE_A").AllowError("there is no picture 'gone'")
            .History(Rova, "Nora", Sent + "the pier,Image:gone,CLUE_A,"));
        game.Open().WaitToSee("A photo in a conversation is missing; tap its empty frame to go on.").Screenshot("chat-photo-missing");
        Assert.Contains(game.Logged, entry => entry.Message.Contains(
            "the history table ep1_harbour/history_Nora.csv: there is no picture 'gone'", StringComparison.Ordinal));
        // Being told of the missing picture does not find the clue by itself; the player still has
        // to tap the frame.
        Assert.False(game.HasFound("CLUE_A"));

        game.Tap("Photo").Wait(1);
        Assert.True(game.HasFound("CLUE_A"));
    }

    /// <summary>
    /// The clip lasts 9 seconds and its clue sits at second 5. Meanwhile the script "live" adds two
    /// messages, which refresh the list under the playing row; playback has to carry on through
    /// that.
    /// </summary>
    [Fact]
    public void AVoiceMessagePlaysThroughRefreshesUpToItsClueAndStopsWithTheChat()
    {
        using var game = TestGame.InEpisode(Phones().Clue("CLUE_A").Sound("note", 9)
            .File("note.json", """{ "clip": "note", "serilisedSubtitles": [{ "time": 0, "subtitle": "It's me." }] }""")
            .Script("live", "<<wait(1)>>\nCONTACT_NORA: one\ntwo")
            .History(Rova, "Nora", $"{Me},30/10/19 10:00,,Audio:note,CLUE_A,5", ("dialogue", "live")));
        game.Open().TapNamed("Play or pause").Wait(4).TapNamed("Subtitles button")
            .WaitToSee("It's me.", 0.2).Screenshot("chat-audio");
        // A little over 4 seconds have been played, short of the clue at 5.
        Assert.False(game.HasFound("CLUE_A"));

        game.WaitUntil(() => game.HasFound("CLUE_A"), 1).Back().Wait(2);
        // The history row comes first in Events. Its playback data is read from the chat's model,
        // so it can still be inspected after the screen has closed.
        var playback = game.Messages.Chats[0].Events[0].AttachPlayerData;
        Assert.False(playback.Playing);
        // Two seconds passed after leaving. Had the sound gone on, the position would be near 7,
        // so a value around 5 shows that it stopped with the chat.
        Assert.InRange(playback.Position, 4.4f, 5.2f);
    }

    [Fact]
    public void AVideoOpensOverTheChatWhereItsClueIsFoundInTime()
    {
        using var game = TestGame.InEpisode(Filmed("<<add_video_with_clues(\"Video:cctv\", \"3\", \"CLUE_A\")>>"));
        game.Open().WaitToSee("0:04").Wait(1).Screenshot("chat-video");
        // The thumbnail's own shape is 600 / 300 = 2, but the bubble stops at a width of three
        // quarters of its height, which is about 1.33.
        Assert.Equal(1 / 0.75f, ShapeOf(game), 0.01f);

        // The clue is set for second 3 of the clip, so 2 seconds after the tap it must still be
        // missing.
        Assert.False(game.Tap("Video").Wait(2).HasFound("CLUE_A"));
        // The first back closes the video and the second leaves the chat, which is why the list of
        // chats is expected next.
        game.WaitUntil(() => game.HasFound("CLUE_A"), 3).Back().Wait(1).Back().Settle();
        Assert.IsType<ChatAppScreen>(game.CurrentScreen);
    }

    /// <summary>
    /// Runs the same video with its asset's FitInside off and on; off fills the bubble, on shows
    /// the whole frame.
    /// </summary>
    [Theory]
    [InlineData("false", ImageFit.Cover)]
    [InlineData("true", ImageFit.Contain)]
    public void AnInlineVideoPlaysInItsBubbleFittedAsItsAssetSays(string fitInside, ImageFit fit)
    {
        // A list configuration whose video rows play in place. It is registered below under
        // ChatChats, the dressing that Phones gives the messaging app, so the chat picks it up.
        var inline = new ChatListConfig();
        inline.ChatItemsListConfig.ListItemTemplateLookup[ChatMessageAttachmentType.Video] = ChatVideoListItem.Template;
        using var game = TestGame.InEpisode(Filmed("<<add_video_with_clues(\"Video:cctv\", \"2\", \"CLUE_A\")>>")
            .File("cctv.json", $$"""{ "videoClip": "cctv", "FitInside": {{fitInside}} }""")
            .With(catalogue => catalogue.AddList(ListFillerConfigID.ChatChats, inline)));

        game.Open().TapNamed("Play or pause").WaitUntil(() => ShowsFrames(game) && game.HasFound("CLUE_A"), 3)
            .Screenshot("chat-inline");
        // Single also checks that just one image in the list shows a video texture.
        Assert.Equal(fit, game.List.Node.GetAllInChildren<Image>().Single(image => image.Sprite is Texture).Fit);
    }

    /// <summary>
    /// The cases fail at different stages: no asset at all, an asset without a clip, one with just
    /// a thumbnail, one with a clip but no thumbnail, and a photo whose picture does not exist.
    /// </summary>
    [Theory]
    [InlineData("Video:gone", "Failed to load media with path gone")]
    [InlineData("Video:empty", "failed to load video clip or audio clip")]
    [InlineData("Video:stillOnly", "failed to load video clip or audio clip")]
    [InlineData("Video:bare", "failed to load video thumbnail")]
    [InlineData("Image:gone", "there is no picture 'gone' for the photo of item 1 of \"Nora\"")]
    public void AnAttachmentThatCannotBeShownIsReportedAndTheChatGoesOn(string attachment, string report)
    {
        using var game = TestGame.InEpisode(Phones().AllowError(report).File("empty.json", "{}")
            .Video("bare", 1).File("bare.json", """{ "videoClip": "bare" }""")
            .Picture("still").File("stillOnly.json", """{ "thumbnailRecaller": { "thumbnail": "still" } }""")
            .History(Rova, "Nora", $"{Sent}look,{attachment},,\n{Lines(1)}"));
        game.Open().WaitToSee("line 0").TapNamed("Attachment").Wait(1);

        Assert.Contains(game.Logged, entry => entry.Message.Contains(report, StringComparison.Ordinal));
        Assert.Null(game.List.Node.Find("Attachment")!.GetInChildren<Image>()!.Sprite);
    }

    [Fact]
    public void ALinkOpensItsWebsiteAndExpiresWithItsClue()
    {
        using var game = TestGame.InEpisode(Phones().Clue("CLUE_GONE").App(Rova, "Browser", "BrowserApp", "BrowserAppScreen")
            .Shipped("season_001/BrowserWebpageData.csv").Clue("CLUE_E2_SLACK")
            .Table("BrowserData", """
                id,clueToExpireLink,defaultWebpageId,url,linkBgColour,icon
                SITE,CLUE_GONE,PAGE_TIDES,register.example/tides,#1B3A66,icon_register
                """)
            .History(Rova, "Nora", Sent + ",BrowserLink:SITE,,"));
        game.Open().WaitToSee("register.example/tides").Screenshot("chat-link").Tap("register.example/tides").Settle();
        Assert.Equal("BrowserAppScreen", ((AppScreen)game.CurrentScreen!).Id);

        // Visiting the website does not expire the link; that hangs on CLUE_GONE from the
        // clueToExpireLink column.
        Assert.False(game.Back().Settle().Sees("expired"));
        // The short limit means the row on screen must change as soon as the clue is found,
        // without reopening the chat.
        game.FindClue("CLUE_GONE").WaitToSee("expired", 0.1);
    }

    [Fact]
    public void AnAnimationLoopsByItselfAlsoAfterTheChatWasLeft()
    {
        using var game = TestGame.InEpisode(Phones().Video("wave", 1).History(Rova, "Nora", Sent + ",Gif:wave,,"));
        // Three seconds is three times the length of the clip, so it can only be playing still if
        // it started over.
        game.Open().Back().Settle().Tap("Nora").Wait(3).WaitUntil(() => ShowsFrames(game), 1);

        Assert.True(game.List.Node.GetInChildren<VideoPlayer>()!.IsPlaying);
    }
}
