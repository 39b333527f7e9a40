/*
 * Checks how SeasonsManager loads seasons and episodes, orders and unlocks them, and remembers the
 * one played last. The tests run on the small story that WithStory gives the rig, with the season
 * s1 and a debug season. A test changes saves, flags or content files, and calls Launch again
 * where the change must be seen by a fresh start. Reported problems are checked through the rig's
 * log.
 */
namespace Brevane.Foundation.Tests.Data;

public sealed class SeasonsTests : IDisposable
{
    private readonly DataRig _rig = new DataRig().WithStory().Launch();

    /// <summary>
    /// Asks the rig at each use, so that after another Launch a test reaches the manager that the
    /// rig then holds.
    /// </summary>
    private SeasonsManager Seasons => _rig.Seasons;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("", false)]
    [InlineData("ONE_END", true)]
    [InlineData("EXTRA", false)]
    public void OnlyTheFirstClueUnlocksAnEpisode(string found, bool expected)
    {
        _rig.Saves.GetSeasonPersistedState("s1")!.SetStrings("CLUE_FOUND_IDS", [found]);

        Assert.Equal(expected, Seasons.IsEpisodeUnlocked("two"));
        Assert.Equal(expected, Seasons.HaveFinishedPreviousEpisode("two"));
        // The first episode is open whatever was found, and "three" stays locked even when ONE_END
        // opens "two".
        Assert.True(Seasons.IsEpisodeUnlocked("one") && Seasons.HaveFinishedPreviousEpisode("one"));
        Assert.False(Seasons.IsEpisodeUnlocked("three"));
    }

    [Fact]
    public void EpisodesFollowTheListExceptTheBranchingEndings()
    {
        Assert.Equal("one", Seasons.GetPreviousEpisodeId("two", "s1"));
        Assert.Equal("four", Seasons.GetPreviousEpisodeId("ep6_alt", "s1"));
        Assert.True(Seasons.IsLastEpisodeInSeason("ep6_alt", "s1"));
        Assert.Equal((-1, 1), (Seasons.CompareEpisodeOrder("one", "four"), Seasons.CompareEpisodeOrder("four", "one")));
        // The episode "lab" belongs to the debug season, so the two have no common order: the
        // result is 0 and the mismatch is logged.
        Assert.Equal(0, Seasons.CompareEpisodeOrder("four", "lab"));
        _rig.AssertLogged("not from the same season");
    }

    [Fact]
    public void ADebugSeasonIsLoadedButNeverListed()
    {
        Assert.Equal("debug", Seasons.GetSeasonFromEpisodeId("lab")?.Id);
        Assert.Equal(["s1"], Seasons.GetSortedSeasonList());
        Assert.Equal("s1", Seasons.GetLastSeasonPlayedId());
    }

    [Fact]
    public void TheEpisodePlayedLastIsRememberedButNoLongerActiveAfterARestart()
    {
        Seasons.SetActiveEpisode("two");
        Assert.Equal("s1", _rig.Saves.SeasonProgressState.SeasonId);
        // Saving has to come before the second Launch, which knows the last episode only from the
        // saved state.
        _rig.Saves.SaveState();

        _rig.Launch();

        Assert.False(_rig.Saves.IsInASeason);
        Assert.Equal("Second", Seasons.GetLastEpisodePlayedTitle(_rig.Saves.GameState));
        Assert.Equal((true, false), (Seasons.CheckIfPreviousEpisode("one"), Seasons.CheckIfPreviousEpisode("two")));
    }

    [Fact]
    public void FlagsChooseTheLastAlternativeAndTheFirstClueGroupAtTheNextReset()
    {
        Seasons.SetSeasonFlag("A", "s1", true);
        Seasons.SetSeasonFlag("B", "s1", true);
        // Both flags are set, but the choice is made in ResetEpisodeData, so the bundle name is
        // still the old one here.
        Assert.Equal("two", Seasons.GetEpisodeBundleName("two"));

        Seasons.ResetEpisodeData();

        var episode = Seasons.GetEpisode("two")!;
        Assert.Equal(("two_b", "Second"), (episode.BundleName, episode.Title));
        Assert.Equal(["FROM_A"], episode.PreLoadClues!.ClueIds);
    }

    [Fact]
    public void BrokenAndRepeatedEntriesAreReportedAndAnEpisodeThatCannotBeReadKeepsItsPlace()
    {
        // "again" comes first and claims the id s1, so the later row "s1" is skipped. In its list
        // "gone" cannot be read and becomes s1_unreadable_2, after its place counted from one; the
        // second "two" is dropped.
        _rig.With("bundles/seasons/Seasons.csv", "path\nabsent\n\nagain\ns1\n")
            .With("bundles/seasons/again.json", """{ "Id": "s1", "EpisodeConfigs": ["two", "gone", "two", { "Id": "one" }] }""")
            .Launch();

        Assert.Equal(["two", "s1_unreadable_2", "one"], Seasons.GetSortedEpisodeList("s1"));
        Assert.True(Seasons.GetEpisode("s1_unreadable_2")!.IsUnreadable);
        _rig.AssertLogged(
            "Table 'seasons/Seasons.csv', row 2 is skipped", "'absent'", "'gone'", "The episode in 'two' is skipped", "The season in 's1' is skipped");
    }

    [Fact]
    public void AnEpisodeWhoseBundleNameNamesNoShippedBundleIsReportedWithItsConfigurationAndField()
    {
        _rig.With("bundles/seasons/two.json", """{ "Id": "two", "BundleName": "../one" }""").Launch();

        Assert.Equal("../one", Seasons.GetEpisodeBundleName("two"));
        _rig.AssertLogged("The episode configuration 'two' gives the BundleName '../one', which names no bundle in BundlesIncludedInBinary");
    }

    [Fact]
    public void LoadingEndsWhenTheSeasonsBundleIsMissing()
    {
        Directory.Delete(Path.Combine(_rig.Machine.ContentFolder, "bundles", "seasons"), recursive: true);

        _rig.Launch();

        // IsReady must become true even without any seasons, or code that waits for it, as
        // QuickBoot does, would never go on.
        Assert.True(Seasons.IsReady);
        _rig.AssertLogged("Failed to load Bundle seasons");
    }
}
