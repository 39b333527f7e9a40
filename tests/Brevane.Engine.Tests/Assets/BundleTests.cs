/*
 * Checks how a bundle turns a folder of files into typed assets: lookup by name and type,
 * configurations in JSON, reading ahead, reports of damage, and unloading. Tests write their files
 * with BundleOf, which opens them as one bundle, then compare what LoadAsset, LoadAllAssets and
 * Prepare give. The constructor listens to the log, so _problems shows whether a fault was
 * reported once or not at all. Log, built-in resources and the current device are reached through
 * statics, so Dispose has to clear up after each test.
 */
using System.Runtime.CompilerServices;
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Assets;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// Width and height differ, so a swapped size would show.
    /// </summary>
    private const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="2"/>""";

    private readonly TestDevice _device = TestDevice.WithEmptyContent();
    private readonly List<string> _problems = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so the list starts empty; only the text of an
    /// entry is kept.
    /// </summary>
    public BundleTests() => Log.Written += entry => _problems.Add(entry.Message);

    /// <summary>
    /// Low is the default value, so a test that expects High cannot pass on a member that was never
    /// read.
    /// </summary>
    private enum Tide
    {
        Low,
        High,
    }

    public void Dispose()
    {
        // Static state is reset while the device still exists.
        StaticState.Reset();
        _device.Dispose();
    }

    /// <summary>
    /// Names match in any case, with or without the extension, and a folder in the name picks the
    /// nested file. The last name gives null although, followed as a path, it would lead back to
    /// the Calls file at the root.
    /// </summary>
    [Theory]
    [InlineData("Calls", "top")]
    [InlineData("calls.CSV", "top")]
    [InlineData("archive/Calls", "nested")]
    [InlineData("../secret", null)]
    [InlineData("archive/../Calls", null)]
    public void NamesGoThroughTheIndexAndNeverBecomePaths(string name, string? text)
    {
        // This lies one folder above the bundle, just where "../secret" would lead if names were
        // joined to the folder's path.
        _device.WriteContent("bundles/secret.txt", "outside");
        // The nested file is written first, so writing order cannot favour the root's. The root's
        // text starts with a byte order mark, which must be gone from the loaded "top".
        var bundle = BundleOf(("archive/Calls.csv", "nested"), ("Calls.csv", "\ufefftop"));

        Assert.Equal(text, bundle.LoadAsset<TextAsset>(name)?.Text);
    }

    [Fact]
    public void AssetsThatShareANameDifferByType()
    {
        // "$type" ties pier.json to Place, so asking for it as a Route gives null with no log
        // line. The file without "$type" is not counted among the places.
        var bundle = BundleOf(("pier.svg", Picture), ("pier.json", """{"$type":"Place"}"""), ("other.json", "{}"));

        Assert.Same(bundle.LoadAsset<Sprite>("pier"), Assert.Single(bundle.LoadAllAssets<Sprite>()));
        Assert.Equal("pier", Assert.Single(bundle.LoadAllAssets<Place>()).AssetName);
        Assert.Null(bundle.LoadAsset<Route>("pier"));
        Assert.Null(bundle.LoadAsset<SoundClip>("pier"));
        Assert.Empty(_problems);

        bundle.Unload();
        Assert.False(bundle.Contains("pier"));
    }

    [Fact]
    public void ConfigurationsReferToEachOtherAndToBuiltInResourcesByName()
    {
        _device.WriteContent("resources/Icons/anchor.svg", Picture);
        // The syntax is lenient: a comment, a trailing comma and "stops" in lower case are
        // accepted. A stop may be a name, which loads pier.json, or an object written in place, as
        // Buoy is.
        var bundle = BundleOf(
            ("route.json", """{ /* the ferry */ "stops": ["pier", { "title": "Buoy" }], "Fares": { "adult": 3 }, }"""),
            ("pier.json", """{ "Title":"Pier", "tide":"high", "Icon":"Icons/anchor", "Route":"route", "Tint":"#FFC24B" }"""));

        var route = bundle.LoadAsset<Route>("route")!;

        Assert.Equal(["Pier", "Buoy"], route.Stops.Select(stop => stop.Title));
        Assert.Equal((3, Tide.High, Colour.Hex(0xFFC24B)), (route.Fares["adult"], route.Stops[0].Tide, route.Stops[0].Tint));
        // Route and pier refer to each other. The pier must get the route that is already being
        // loaded, as reading it afresh would never end.
        Assert.Same(route, route.Stops[0].Route);
        // The bundle has no such picture, so the name is looked up in the built-in resources.
        Assert.Same(BuiltInResources.Load<Sprite>("Icons/anchor"), route.Stops[0].Icon);
        Assert.Empty(_problems);
    }

    /// <summary>
    /// Broken syntax, an unknown member and an unknown enum value each lose the whole asset, while
    /// a reference that finds nothing is logged and the asset still loads. Lines and columns count
    /// from one: on the second line the quoted key and its colon fill columns 1 to 8 and a space
    /// the ninth, so the fault is at column 10.
    /// </summary>
    [Theory]
    [InlineData("{\n\"Title\": oops }", "line 2, column 10", false)]
    [InlineData("""{ "Titel": "" }""", "$.Titel", false)]
    [InlineData("""{ "Route": { "Stops": [{ "Tide": "spring" }] } }""", "$.Route.Stops[0].Tide", false)]
    [InlineData("""{ "Icon": "lost" }""", "$.Icon: there is no Sprite named 'lost'", true)]
    public void ABadConfigurationIsReportedOnceWithFileAndPlace(string json, string place, bool stillLoads)
    {
        var bundle = BundleOf(("pier.json", json));

        // Loading twice shows, with the single log line asserted below, that the outcome is
        // remembered and not reported again.
        Assert.Equal(stillLoads, bundle.LoadAsset<Place>("pier") is not null);
        Assert.Equal(stillLoads, bundle.LoadAsset<Place>("pier") is not null);
        Assert.Matches(@"pier\.json: .*" + System.Text.RegularExpressions.Regex.Escape(place), Assert.Single(_problems));
    }

    [Theory]
    [InlineData("x.png")]
    [InlineData("x.svg")]
    [InlineData("x.ogg")]
    [InlineData("x.wav")]
    [InlineData("x.mp4")]
    [InlineData("x.webm")]
    public void ADamagedFileCountsAsMissingWithOneLogLine(string file)
    {
        var bundle = BundleOf((file, "this is something else entirely"));

        // Asking for object leaves the type open, so the extension decides how the text is read.
        Assert.Null(bundle.LoadAsset<object>("x"));
        Assert.Null(bundle.LoadAsset<object>("x"));
        Assert.Contains(file, Assert.Single(_problems));
    }

    [Fact]
    public void APictureReadAheadIsTheOneLoadedAndADamagedOneIsReportedOnceWhereItIsLoaded()
    {
        var bundle = BundleOf(("pier.svg", Picture), ("buoy.svg", Picture), ("x.svg", "this is something else entirely"));

        // The first Prepare only starts the reading and gives null; a later call gives the picture
        // once it is ready.
        Assert.Null(bundle.Prepare<Sprite>("pier"));
        Assert.Null(bundle.Prepare<Sprite>("buoy"));
        Assert.Null(bundle.Prepare<Sprite>("x"));
        // Loaded at once, perhaps while the read ahead still runs; both must end in one and the
        // same picture.
        var pier = bundle.LoadAsset<Sprite>("pier");
        // The reading ends in its own time, so it is polled for; the 30 seconds are only a limit
        // for a slow machine.
        Assert.True(SpinWait.SpinUntil(() => bundle.Prepare<Sprite>("buoy") is not null, TimeSpan.FromSeconds(30)));
        // Reading ahead stays silent about the damaged file; the load further down reports it.
        Assert.Empty(_problems);

        Assert.Equal(new Vector2(4, 2), pier?.Size);
        Assert.Same(pier, bundle.Prepare<Sprite>("pier"));
        Assert.Same(bundle.Prepare<Sprite>("buoy"), bundle.LoadAsset<Sprite>("buoy"));
        Assert.Null(bundle.LoadAsset<Sprite>("x"));
        Assert.Null(bundle.Prepare<Sprite>("x"));
        Assert.Contains("x.svg", Assert.Single(_problems));
    }

    [Fact]
    public void AFolderReadAheadGivesTheSamePicturesToTheLoadOfAllAndReportsADamagedOneThere()
    {
        var bundle = BundleOf(
            ("Sprites/pier.svg", Picture), ("Sprites/deep/buoy.svg", Picture), ("Sprites/x.svg", "this is something else entirely"),
            ("Sprites/notes.txt", "not a picture"), ("Other/gull.svg", Picture));

        // Subfolders are included, as buoy shows; gull lies outside the prefix and must not turn
        // up in the load of all.
        bundle.PrepareAllAssets<Sprite>("Sprites/");
        Assert.True(SpinWait.SpinUntil(
            () => bundle.Prepare<Sprite>("pier") is not null && bundle.Prepare<Sprite>("buoy") is not null, TimeSpan.FromSeconds(30)));
        var pier = bundle.Prepare<Sprite>("pier");
        Assert.Empty(_problems);

        var all = bundle.LoadAllAssets<Sprite>("Sprites/");
        Assert.Equal(["buoy", "pier"], all.Select(sprite => sprite.Name).Order());
        Assert.Contains(pier, all);
        Assert.Contains("x.svg", Assert.Single(_problems));
    }

    [Fact]
    public void ADamagedPictureReadAheadButNeverLoadedLeavesNoUnobservedFailure()
    {
        var unobserved = new List<string>();
        void note(object? _, UnobservedTaskExceptionEventArgs e)
        {
            // The event is raised from the finalizer thread, not from the test's.
            lock (unobserved)
            {
                unobserved.Add(e.Exception.ToString());
            }
        }
        TaskScheduler.UnobservedTaskException += note;
        try
        {
            PrepareAndUnload();
            // A failed task raises the event only when it is finalized, so it must be collected
            // and its finalizer awaited before the list is checked.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            lock (unobserved)
            {
                // The event covers the whole process, so only failures that name this test's file
                // count.
                Assert.DoesNotContain(unobserved, text => text.Contains("wreck.svg", StringComparison.Ordinal));
            }
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= note;
        }
        Assert.Empty(_problems);

        // Not inlined, so that nothing of the bundle's files is left reachable from here.
        [MethodImpl(MethodImplOptions.NoInlining)]
        void PrepareAndUnload()
        {
            var bundle = BundleOf(("wreck.svg", "this is something else entirely"), ("pier.svg", Picture));
            Assert.Null(bundle.Prepare<Sprite>("wreck"));
            Assert.Null(bundle.Prepare<Sprite>("pier"));
            // Started after the damaged one and no quicker to read, so that one has most likely ended too.
            Assert.True(SpinWait.SpinUntil(() => bundle.Prepare<Sprite>("pier") is not null, TimeSpan.FromSeconds(30)));
            // Prepare gives null for a damaged picture as for an unfinished one, so its end cannot
            // be polled for.
            Thread.Sleep(50);
            bundle.Unload();
        }
    }

    /// <summary>
    /// The same object comes back, but only when asked for as a type it fits.
    /// </summary>
    [Fact]
    public void RegisteredResourcesAreFoundByTypeUntilTheGameIsReset()
    {
        var route = new Route();
        BuiltInResources.Register("Routes/Ferry", route);

        Assert.Same(route, BuiltInResources.Load<Route>("Routes/Ferry"));
        Assert.Null(BuiltInResources.Load<Place>("Routes/Ferry"));
        StaticState.Reset();
        Assert.False(BuiltInResources.Contains("Routes/Ferry"));
    }

    [Fact]
    public void UnloadingFreesTheRenderedCopiesOfItsPicturesThatAreNotOnScreen()
    {
        using var player = new Player();
        var bundle = BundleOf(("shown.svg", Picture), ("gone.svg", Picture));
        var gone = new Image { Sprite = bundle.LoadAsset<Sprite>("gone") }.At(Alignment.BottomLeft).Square(100);
        // The cache is counted for the whole process, so the test works with differences from
        // here.
        var before = RasterisedSprite.CachedBytes;
        player.Show(new Node().Holding(new Image { Sprite = bundle.LoadAsset<Sprite>("shown") }.At(Alignment.TopRight).Square(100), gone));
        player.Draw();
        var both = RasterisedSprite.CachedBytes - before;
        // A frame must be stepped and drawn without this image before its picture counts as off
        // screen.
        gone.Node.SetActive(false);
        player.Step();
        player.Draw();

        bundle.Unload();

        Assert.True(both > 0);
        // Both pictures are drawn at the same size and cost the same, so half remains: the copy
        // still shown. The check above keeps zero from passing as half of zero.
        Assert.Equal(both / 2, RasterisedSprite.CachedBytes - before);
    }

    /// <summary>
    /// Paths are relative to the bundle's folder and may contain subfolders. The files are all
    /// written before the bundle is opened.
    /// </summary>
    private Bundle BundleOf(params (string Path, string Text)[] files)
    {
        Array.ForEach(files, file => _device.WriteContent("bundles/story/" + file.Path, file.Text));
        return Bundle.Open(Path.Combine(Device.Current.BundlesFolder, "story"))!;
    }

    private sealed class Route : ConfigAsset
    {
        public IReadOnlyList<Place> Stops { get; private set; } = [];

        public Dictionary<string, int> Fares { get; init; } = [];
    }

    private sealed class Place : ConfigAsset
    {
        /// <summary>
        /// The configuration's "Title" fills this field, although it is private, read-only and
        /// spelt with an underscore; the property has no setter to fill.
        /// </summary>
        [Saved]
        private readonly string _title = "";

        public string Title => _title;

        public Tide Tide { get; init; }

        public Colour Tint { get; init; }

        public Sprite? Icon { get; init; }

        public Route? Route { get; init; }
    }
}
