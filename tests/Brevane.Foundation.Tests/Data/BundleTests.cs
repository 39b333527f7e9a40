/*
 * Tests how bundles are found, loaded, refused and searched, using small folders of text files as
 * bundles. The rig writes content first, and launching then boots the systems that read it. Play
 * makes an episode active and loads the season's phone bundle and the episode's own, which sets up
 * the layers that look-ups go through. Failures show up as a bundle state, a faulted task or a
 * logged complaint, and several tests also require that there were no complaints.
 */
using Brevane.Engine.Testing;
using static Brevane.Foundation.Data.Bundles.BundleManager;
using static Brevane.Foundation.Data.Bundles.ResourceManager;

namespace Brevane.Foundation.Tests.Data;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// Note is in three bundles and Script in two, each with a text that tells its bundle, so the
    /// text found reveals which one won.
    /// </summary>
    private readonly DataRig _rig = new DataRig().WithStory()
        .With("bundles/seasons/Note.txt", "seasons")
        .With("bundles/s1/Note.txt", "phone")
        .With("bundles/one/Note.txt", "episode")
        .With("bundles/one/Script.txt", "episode")
        .With("bundles/seasons/Script.txt", "seasons");

    private static BundleManager Bundles => BundleManager.Current;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void LoadsWaitUntilTheManagerIsReady()
    {
        // Without the restore steps the manager is not yet ready. Both requests for the same
        // bundle must wait, still at None after half a second, and then end in one loaded bundle
        // without a complaint.
        _rig.Launch(restore: false);
        Bundles.RetrieveBundleAsync("one");
        Bundles.RetrieveBundleAsync("one");
        _rig.Wait(0.5f);
        Assert.Equal(BundleState.None, Bundles.GetBundleState("one"));

        Bundles.BundleManagerState = BundleManager.State.Ready;
        _rig.Wait(0.2f);

        Assert.Equal(BundleState.Loaded, Bundles.GetBundleState("one"));
        Assert.Empty(_rig.Complaints);
    }

    /// <summary>
    /// In the first row the data folder holds a proper bundle folder, which wins over the shipped
    /// one. In the second, "one" is a plain file where a folder is expected, so the shipped copy is
    /// used.
    /// </summary>
    [Theory]
    [InlineData("one/Note.txt", "patched")]
    [InlineData("one", "episode")]
    public void AGoodCopyInTheDataFolderWinsAndABadOneGivesWay(string file, string expected)
    {
        var path = Path.Combine(_rig.Machine.DataFolder, "AssetBundles", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "patched");

        _rig.Launch().Play("one");

        Assert.Equal(expected, Bundles.LoadAsset<TextAsset>("one", "Note")?.Text);
    }

    [Fact]
    public void AMissingBundleFailsUntilItIsPutBackAndAnUnlistedOneIsNeverOpened()
    {
        _rig.Launch();
        // "two" is in the list of bundles but has no folder yet. The failure is not remembered for
        // good: once the folder exists, a second request loads it.
        Bundles.RetrieveBundleAsync("two");
        Assert.Equal(BundleState.RequiresDownload, Bundles.GetBundleState("two"));
        _rig.AssertLogged("Failed to load Bundle two");

        _rig.With("bundles/two/Note.txt", "");
        Bundles.RetrieveBundleAsync("two");
        Assert.True(Bundles.IsBundleLoaded("two"));

        // A name that is not in the list faults the task, whose exception wraps the real one;
        // hence the look at InnerException.
        Assert.IsType<KeyNotFoundException>(Bundles.LoadBundleFromDiskInternalAsync("../resources").Exception?.InnerException);
    }

    [Theory]
    [InlineData("../evil")]
    [InlineData("../../../evil")]
    [InlineData("..")]
    [InlineData("one/../../evil")]
    [InlineData("/tmp/evil")]
    public void ABundleNameThatIsNoFolderInsideTheBundlesIsRefusedWithItsRow(string name)
    {
        // The evil folder really exists, so a refusal cannot come from a missing folder. The
        // message speaks of row 3 because the heading counts as row 1 and "seasons" as row 2.
        _rig.With("resources/BundlesIncludedInBinary.csv", $"bundleName\nseasons\n{name}\none\n")
            .With("evil/Note.txt", "outside");

        _rig.Launch();
        var load = Bundles.LoadBundleFromDiskInternalAsync(name);

        Assert.IsType<KeyNotFoundException>(load.Exception?.InnerException);
        Assert.False(Bundles.IsBundleLoaded(name));
        _rig.AssertLogged($"Table 'resources/BundlesIncludedInBinary.csv', row 3 is skipped: The bundle name '{name}'");
        Assert.Equal(BundleState.None, Bundles.GetBundleState("one"));
    }

    /// <summary>
    /// The rows cover three stages of a look-up: the bundle is not loaded, it lacks the asset, or
    /// the asset is there but is a text and not a SeasonConfig.
    /// </summary>
    [Theory]
    [InlineData("one", "Note", "as the bundle isn't loaded")]
    [InlineData("seasons", "Nothing", "as bundle 'seasons' does not contain it")]
    [InlineData("seasons", "Note", "claims to have asset")]
    public void AFailedLookUpSaysWhy(string bundle, string asset, string reason)
    {
        _rig.Launch();

        Assert.Null(Bundles.LoadAsset<SeasonConfig>(bundle, asset));
        _rig.AssertLogged(reason);
    }

    [Fact]
    public void ThePhoneHidesTheEpisodeWhichHidesTheSeasons()
    {
        static string? Find(string name) => ResourceManager.Current.GetAsset<TextAsset>(ResourceLocation.Any, name)?.Text;

        _rig.Launch();
        Assert.Equal("seasons", Find("Note"));

        _rig.Play("one");
        // With the three layers loaded, Note comes from the phone. Script is not in the phone
        // bundle, so it falls through to the episode, which hides the copy in the seasons.
        Assert.Equal(("phone", "episode", null), (Find("Note"), Find("Script"), Find("Nothing")));
        // The listing keeps duplicates, so Note appears twice.
        Assert.Equal(["Note", "Note", "Script"], ResourceManager.Current.GetAllAssetNames(ResourceLocation.SeasonsBundle));

        Bundles.UnloadAssetBundle("s1");
        Assert.Equal("episode", Find("Note"));
        Assert.Empty(_rig.Complaints);
    }

    /// <summary>
    /// "sign" is only in the phone bundle and "sign_fr" only in the episode's. Asking the episode
    /// for "sign" in French still finds the copy, while asking the phone falls back to the plain
    /// picture. A name that already carries the suffix is left as it is.
    /// </summary>
    [Theory]
    [InlineData("en", ResourceLocation.Any, "sign", "sign")]
    [InlineData("fr", ResourceLocation.Any, "sign", "sign_fr")]
    [InlineData("fr", ResourceLocation.EpisodeBundle, "sign", "sign_fr")]
    [InlineData("fr", ResourceLocation.SeasonPhoneBundle, "sign", "sign")]
    [InlineData("fr", ResourceLocation.Any, "plain", "plain")]
    [InlineData("fr", ResourceLocation.Any, "sign_fr", "sign_fr")]
    public void APictureWithWordsIsShownInItsCopyForTheLanguageWhereThatCopyIsFound(
        string language, ResourceLocation location, string name, string shown)
    {
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4"/></svg>""";
        _rig.With("bundles/s1/sign.svg", Svg).With("bundles/one/sign_fr.svg", Svg).With("bundles/s1/plain.svg", Svg);
        _rig.Launch();
        _rig.Play("one");
        LocalizationManager.Current.SetUpLanguageUsingCode(language, "");

        Assert.Equal(shown, ResourceManager.Current.GetSubAsset<Sprite>(location, name)?.Name);
        // A text has no copy for the language here, and looking it up must neither fail nor log a
        // complaint.
        Assert.Equal("Note", ResourceManager.Current.GetAsset<TextAsset>(ResourceLocation.Any, "Note")?.Name);
        Assert.Empty(_rig.Complaints);
    }

    /// <summary>
    /// Units are steps of 1024. 1792 bytes are 1.75 KB, which the short form rounds to 2KB. Bytes
    /// never get decimals, and the largest ulong, just under 16 * 2^60, is written as 16EB.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 B", "1023 B")]
    [InlineData(1024, "1KB", "1.00KB")]
    [InlineData(1792, "2KB", "1.75KB")]
    [InlineData(1048576, "1MB", "1.00MB")]
    [InlineData(ulong.MaxValue, "16EB", "16.00EB")]
    public void SizesAreWrittenInTheLargestUnitThatFits(ulong bytes, string whole, string precise) =>
        Assert.Equal((whole, precise), (ByteHelper.FormatFileSize(bytes, false), ByteHelper.FormatFileSize(bytes, true)));
}
