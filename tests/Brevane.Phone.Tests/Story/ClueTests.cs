/*
 * Follows clues from their table to the screen: loading and its error reports, the states Hidden,
 * Visible and Unlocked, saving, unlocking by pointer, the clue list and the highlight. Stories are
 * composed with StoryFixture and launched with TestGame.InEpisode, after which ClueManager.Current
 * holds the clues and ClueOf looks one up. FindClue unlocks directly, whereas the pointer tests
 * put a ClueSpot on the stage and go through press and release. The manager is shared static
 * state, so each test launches a game of its own before touching it.
 */
using static Brevane.Phone.Tests.Story.StoryTesting;

namespace Brevane.Phone.Tests.Story;

public class ClueTests
{
    /// <summary>
    /// BOTH becomes visible once A and B are unlocked, since UNKNOWN names no clue and is passed
    /// over. NEVER depends on UNKNOWN alone and stays hidden. The space before B in the list must
    /// not spoil its id.
    /// </summary>
    private static StoryFixture Chain() => new StoryFixture()
        .Clue("A", "First")
        .Clue("B")
        .Clue("BOTH", "Third", ("dependencies", "A, B,UNKNOWN"))
        .Clue("NEVER", "", ("dependencies", "UNKNOWN"));

    [Fact]
    public void AClueTurnsVisibleOnceItsKnownDependenciesAreUnlocked()
    {
        using var game = TestGame.InEpisode(Chain());
        List<string> changes = [];
        // Subscribed after the launch, so the clues that start out visible are not among the
        // recorded changes.
        ClueManager.sigClueStateChanged += (clue, state) => changes.Add($"{clue.Id} {state}");
        Assert.Equal(ClueState.Visible, ClueOf("A").State);

        // A is found twice but must be reported and listed once.
        game.FindClue("A").FindClue("A").FindClue("B");

        Assert.Equal(["A Unlocked", "B Unlocked", "BOTH Visible"], changes);
        Assert.Equal(ClueState.Hidden, ClueOf("NEVER").State);
        Assert.Equal(["A", "B"], ClueManager.Current.FoundClues.Select(clue => clue.Id));
        // B was declared without a text, so it counts as found but not as something to show the
        // player.
        Assert.Equal(["A"], ClueManager.Current.FoundUserFacingClues.Select(clue => clue.Id));
    }

    [Fact]
    public void StatesAndTheOrderOfFindingSurviveARelaunchEvenWhenAnIdIsListedTwice()
    {
        // The second row for BOTH depends on UNKNOWN alone and would leave the clue hidden. The
        // first row has to win, in its text and in its state.
        using var game = TestGame.InEpisode(Chain().Clue("BOTH", "A second row", ("dependencies", "UNKNOWN")));
        game.FindClue("B").Run(() => ClueManager.Current.SetClueFound("A", "there")).Relaunch();

        Assert.Equal(["B", "A"], ClueManager.Current.FoundClues.Select(clue => clue.Id));
        Assert.Equal((ClueState.Visible, "Third"), (ClueOf("BOTH").State, ClueOf("BOTH").Desc));
        // The record lies under the clue's bare id, and originId holds the second argument given
        // to SetClueFound.
        Assert.Equal(
            """{"_unlockType":1,"_state":2,"originId":"there"}""",
            PersistenceManager.Current.SeasonProgressState.GetString("A"));
    }

    [Fact]
    public void ASaveWithoutItsListOfFoundCluesStillGivesBackTheCluesItsRecordsSayAreFound()
    {
        using var game = TestGame.InEpisode(Chain());
        game.FindClue("B").FindClue("A").Run(() => PersistenceManager.Current.SaveState(force: true));
        var saves = PersistenceManager.Current;
        // Clears the list but leaves the records of the clues, then writes that state to the save
        // file by hand, so that the next start has only the records to go by.
        saves.SeasonProgressState.ClearKey(ClueManager.FoundClueListPersistenceKey);
        File.WriteAllText(saves.PersistedStateFilename!, PersistenceManager.GetStateAsString(saves.GameState));
        game.AllowError("CLUE_FOUND_IDS");

        game.Relaunch(crash: true);

        // The order of finding went with the list: B was found first, yet A now leads, as it does
        // in the table.
        Assert.Equal(["A", "B"], ClueManager.Current.FoundClues.Select(clue => clue.Id));
        Assert.Equal(ClueState.Visible, ClueOf("BOTH").State);
    }

    [Fact]
    public void AClueTableThatHoldsItsHeaderAloneIsReportedAsEmpty()
    {
        const string Empty = "Table 'ep1_harbour/Empty.csv', row 2 is missing: the table holds its header and no clues";
        // The blank lines after the header do not count as clues. Unlike a malformed table, an
        // empty one is logged and does not throw.
        using var game = TestGame.InEpisode(new StoryFixture().Table("Empty", "id,unlock_type,alert_type,desc\n\n").AllowError(Empty));

        ClueManager.Current.LoadClues([game.Rova.LoadResource<TextAsset>("Empty")]);

        Assert.Contains(game.Logged, entry => entry.Message.Contains(Empty, StringComparison.Ordinal));
    }

    /// <summary>
    /// Rows count from the header as 1, and blank types are accepted, as row 2 of the first case
    /// shows. Names must match in case, and a number must belong to a known type, so 2 passes and 7
    /// does not. A list of names is refused as well, although Enum.TryParse would take numbers
    /// without a name and lists joined by commas.
    /// </summary>
    [Theory]
    [InlineData("id,unlock_type,alert_type,desc\nA,,,x\nB,on_click,,x", "row 3: \"on_click\" is no unlock_type")]
    [InlineData("id,unlock_type,desc\nA,,x", "row 1: the header lacks the column \"alert_type\"")]
    [InlineData("id,unlock_type,alert_type,desc\nA,2,,x\nB,7,,x", "row 3: \"7\" is no unlock_type")]
    [InlineData("id,unlock_type,alert_type,desc\nA,,\"NONE,ALERT\",x", "row 2: \"NONE,ALERT\" is no alert_type")]
    public void AMalformedTableIsReportedWithItsNameAndRow(string csv, string problem)
    {
        using var game = TestGame.InEpisode(new StoryFixture().Table("Broken", csv));
        var error = Assert.Throws<InvalidDataException>(
            () => ClueManager.Current.LoadClues([game.Rova.LoadResource<TextAsset>("Broken")]));
        Assert.Equal("Clue table ep1_harbour/Broken.csv, " + problem, error.Message);
    }

    /// <summary>
    /// A press unlocks at once, so the drag of 50 afterwards does not matter. On release the limit
    /// lies between 9 and 10: a drag of 10 is already too far. VIEW sits on the same spot but
    /// unlocks on view, so the pointer must leave it alone.
    /// </summary>
    [Theory]
    [InlineData(false, 50, true)]
    [InlineData(true, 9, true)]
    [InlineData(true, 10, false)]
    public void ThePointerUnlocksOnlyTappableCluesOnAPressOrANearbyRelease(bool onRelease, float drag, bool unlocks)
    {
        using var game = TestGame.InEpisode(new StoryFixture().Clue("TAP").Clue("VIEW", "", ("unlock_type", "ON_VIEW")));
        game.Show(new Image().Square(300).With(new ClueProviderHelper { Provider = new ClueSpot(onRelease, "TAP", "VIEW") }));
        var centre = Stage.Bounds.Centre;

        game.Press(centre);
        Assert.Equal(!onRelease, game.HasFound("TAP"));
        game.Release(centre + new Vector2(drag, 0));

        Assert.Equal((unlocks, false), (game.HasFound("TAP"), game.HasFound("VIEW")));
    }

    // A row that a list binds to another item under a held finger (a new line scrolls the chat) is pressed for what it showed.
    [Fact]
    public void AReleaseGivesOnlyTheCluesOfWhatWasPressed()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Clue("PRESSED").Clue("ARRIVED"));
        var spot = new ClueSpot(onRelease: true, "PRESSED");
        game.Show(new Image().Square(300).With(new ClueProviderHelper { Provider = spot }));
        var centre = Stage.Bounds.Centre;

        game.Press(centre);
        // PRESSED has left the spot by the time of the release and ARRIVED was not there at the
        // press, so neither may be given.
        spot.Ids = ["ARRIVED"];
        game.Frames().Release(centre);

        Assert.Equal((false, false), (game.HasFound("PRESSED"), game.HasFound("ARRIVED")));
    }

    [Fact]
    public void WhatHasJustComeUnderTheFingerGivesNoClueToAHastyPress()
    {
        using var game = TestGame.InEpisode(new StoryFixture().Clue("TAP"));
        var centre = Stage.Bounds.Centre;
        // The pointer rests at the centre before the picture is shown, so the picture appears
        // beneath it.
        game.Move(centre).Show(new Image().Square(300).With(new ClueProviderHelper { Provider = new ClueSpot(false, "TAP") }));

        // Goes straight to the input while the picture is still new. The tap further down does
        // unlock the clue, which shows that the refusal passes.
        game.Runtime.Input.Press(centre);
        game.Frames().Release(centre);
        Assert.False(game.HasFound("TAP"));
        Assert.True(game.TapAt(centre).HasFound("TAP"));
    }

    [Fact]
    public void TheListSaysWhyItIsEmptyAndThenShowsEachClueWithItsOwnText()
    {
        var story = new StoryFixture()
            .App(StoryFixture.Rova, "Clues", "", nameof(CluesAppScreen), ("app_dressing", "CluesScreen"))
            .Clue("A", "Tobias asked Nora for an alibi").Clue("SECRET").Clue("BLANK", "", ("alert_type", "CLUE_FOUND"))
            .Clue("B", "Pryce, the engineer, warned Tobias that he would end up in the dock if he kept asking");
        using var game = TestGame.InEpisode(story);
        var services = new RecordedServices();
        game.Tap("Clues").WaitToSee("No clues yet").Settle().Screenshot("clues-empty");

        // SECRET has neither a text nor an alert type and gets no card, while BLANK has an alert
        // type and keeps one, named after its id.
        game.FindClue("A").FindClue("SECRET").FindClue("BLANK").FindClue("B").Wait(8).Screenshot("clues");

        // Inactive rows are left out and the rest sorted by Index, so the check does not rest on
        // the order of the nodes.
        var rows = game.CurrentScreen!.Node.GetAllInChildren<ClueListItem>().Where(row => row.IsActive).OrderBy(row => row.Index);
        // A clue without words keeps its card, named in words rather than left empty.
        Assert.Equal(
            [ClueOf("A").Desc, "Blank", ClueOf("B").Desc], rows.Select(row => row.Node.GetInChildren<MarkupText>()!.GetLabelText()));
        Assert.False(game.Sees("No clues yet"));
        Assert.Equal(["clues_list_view"], services.Calls);

        // A card opens nothing, so it is no button and keeps its look under a tap.
        var card = rows.First().Node;
        Assert.Null(card.GetInChildren<Button>());
        // Copied into an array before the press; a lazy query would be read only afterwards and
        // compare the pressed look with itself.
        var before = DisplayList.Items.ToArray().Where(item => item.Graphic.Node.IsWithin(card)).Select(item => item.Opacity).ToArray();
        game.Press(card.WorldRect.Centre);
        Assert.Equal(before, DisplayList.Items.ToArray().Where(item => item.Graphic.Node.IsWithin(card)).Select(item => item.Opacity));
        game.Release(card.WorldRect.Centre);
    }

    // The ring is the one mark; inside it the picture is left alone, unless the player has asked for a pattern.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheHighlightIsARingThatIsHatchedWhenThePlayerHasAskedForAPattern(bool patterned, int colours)
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        PersistenceManager.Current.AccountState.SetBool(ClueManager.CluePatternHighlightEnabledPersistenceKey, patterned);
        game.Relaunch().Show(new Image { Colour = Colour.Black }.Square(300).Holding(ClueHighlight.Build()));

        // Samples 100 pixels in one line through the picture, which spans 225 to 525, so the ring
        // is not among them. Colours seen on 15 pixels or fewer are dropped, which leaves out
        // blended edges between stripes.
        var seen = Enumerable.Range(300, 100).Select(x => game.PixelAt(x, 667))
            .CountBy(colour => colour).Where(run => run.Value > 15);
        Assert.Equal(colours, seen.Count());
        Assert.Equal(patterned, seen.Any(run => run.Key.R > 0.2f));
        // The picture is 300 wide around 375, so 224 is the first pixel outside its left edge,
        // where the ring must be.
        Assert.Equal(Palette.Clue, game.PixelAt(375 - 150 - 1, 667));
    }
}
