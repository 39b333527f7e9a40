using Brevane.Game.Boot;
using static Brevane.Game.Boot.VantorraBootLogicSystem;

namespace Brevane.Game.Testing;

/// <summary>The whole game without a window, on a temporary data folder. It can do all that a <see cref="Player"/> can.</summary>
public sealed class TestGame : Player
{
    private static TestGame? _running;

    private readonly StoryFixture? _story;
    private readonly string? _fixtureFolder;
    private string? _directEpisodeId;
    private bool _watchesSplash;

    private TestGame(StoryFixture? story, string? directEpisodeId, LaunchChoices? launch)
    {
        (_story, _directEpisodeId) = (story, directEpisodeId);
        _fixtureFolder = story?.WriteToTemporaryFolder();
        Device = new TestDevice(_fixtureFolder) { Launch = launch ?? new LaunchChoices() };
        // The player of the tests has agreed to analytics, so that the tests can read what is recorded.
        Engine.Platform.Device.Current.Preferences.SetInt(Privacy.PrivacySettingsManager.AllowAnalyticTrackingKey, 1);
        foreach (var text in story?.AllowedErrors ?? [])
            AllowError(text);
    }

    public TestDevice Device { get; }

    /// <summary>The player's own phone.</summary>
    public Vidovevedar Rova => GameManager.Current.RovaRU!;

    /// <summary>The episode's first handset.</summary>
    public Vidovevedar Handset => GameManager.Current.GetVidovevedar(0)!;

    /// <summary>The screen on top of the phone that is on show.</summary>
    public ScreenComponent? CurrentScreen => GameManager.Instance?.CurrentShowingVidovevedar?.ScreenManager.Screen;

    public string SceneName => SceneHost.Active.Name;

    /// <summary>None outside the boot scene and in its first frames.</summary>
    public VantorraBootLogicSystem? BootLogic => SceneHost.Find<VantorraBootSceneView>()?.BootLogic;

    /// <summary>Goes straight into a fixture story's episode, without the boot or the season select.</summary>
    public static TestGame InEpisode(StoryFixture story, LaunchChoices? launch = null) =>
        Started(() => new TestGame(story, StoryFixture.EpisodeId, launch));

    /// <summary>Goes straight into an episode of the shipped story.</summary>
    public static TestGame InEpisode(string episodeId, LaunchChoices? launch = null) =>
        Started(() => new TestGame(null, episodeId, launch));

    /// <summary>Starts as a player does, with the shipped story unless given another, and hurries through the splash.</summary>
    public static TestGame AtBoot(StoryFixture? story = null, LaunchChoices? launch = null) =>
        Started(() => new TestGame(story, null, launch));

    /// <summary>Like <see cref="AtBoot"/>, but stops before the very first frame, now and at every relaunch.</summary>
    public static TestGame AtSplash(StoryFixture? story = null, LaunchChoices? launch = null) =>
        Started(() => new TestGame(story, null, launch) { _watchesSplash = true });

    /// <summary>Closes the window and starts again in the same way, knowing only what was written to disk.</summary>
    /// <param name="away">How long the game stays closed.</param>
    /// <param name="crash">The process is killed instead, and gets no chance to save.</param>
    public TestGame Relaunch(TimeSpan away = default, bool crash = false)
    {
        if (crash)
            Runtime.Dispose();
        else
            Runtime.Quit();
        Time.Advance(away);
        StartRuntime();
        Launch();
        return this;
    }

    /// <summary>Like <see cref="Relaunch"/>, but from now on through the real boot and season select.</summary>
    public TestGame RelaunchAtBoot(TimeSpan away = default)
    {
        _directEpisodeId = null;
        return Relaunch(away);
    }

    /// <summary>Waits through whatever comes before an episode: the boot, the loading screen, the opening titles.</summary>
    public TestGame WaitForEpisode() =>
        this.WaitUntil(() => GameManager.Instance?.CurrentShowingVidovevedar is not null, 30, "the episode to start").Settle();

    /// <summary>Calls into the game between frames, as game code would, then runs a frame.</summary>
    public TestGame Run(Action action)
    {
        Runtime.Run(action);
        return this.Frames();
    }

    public TestGame FindClue(string clueId) => Run(() => ClueManager.Current.SetClueFound(clueId));

    public bool HasFound(string clueId) => ClueManager.Current.GetClue(clueId) is { IsUnlocked: true };

    /// <summary>Goes to an address: phone id, app id and item id, joined by commas.</summary>
    public TestGame Navigate(string address) => Run(() => GameManager.Navigate(address)).Settle();

    /// <summary>Whether a dark view over the whole screen has the header: the status bar shows, with the phone's carrier, over
    /// black, and the screen's title and back button do not.</summary>
    public bool ViewHasTheHeader(string title, string carrier = "ROVA") =>
        this.Sees(carrier) && !this.Sees(title) && !this.Sees("Back")
        && PixelAt(Stage.Column.Centre.X - 120, Stage.Height - HeaderUI.StatusBarHeight / 2) == Colour.Black;

    /// <summary>Waits out an icon's bounce and any sliding screens. Unlike a tap, the back key does not wait.</summary>
    public TestGame Settle() =>
        this.Wait(0.2).WaitUntil(() => !ScreenManager.IsTransitioning, what: "the screens to rest").Frames();

    protected override void Dispose(bool disposing)
    {
        try
        {
            base.Dispose(disposing);
        }
        finally
        {
            _running = null;
            Device.Dispose();
            if (_fixtureFolder is not null && Directory.Exists(_fixtureFolder))
                Directory.Delete(_fixtureFolder, recursive: true);
        }
    }

    // A game that fails to start has to let go of the engine, or every later test would fail with it.
    // So has one whose test failed in a chain of steps, before its "using" had taken hold.
    private static TestGame Started(Func<TestGame> create)
    {
        _running?.Abandon();
        var game = _running = create();
        try
        {
            game.Launch();
            return game;
        }
        catch
        {
            game.Abandon();
            throw;
        }
    }

    private void Abandon()
    {
        AllowError("");
        Dispose();
    }

    private void Launch()
    {
        Device.Restart();
        Runtime.Run(() =>
        {
            BrevaneGame.Launch();
            if (_story is not null)
                SceneHost.Register(SceneLoadingManager.EpisodeSceneName, () => BrevaneGame.BuildEpisodeScene(_story.Catalogue()));
            if (_directEpisodeId is { } episodeId)
                SceneHost.Register(SceneLoadingManager.BootSceneName, () => new QuickBoot(episodeId));
        });

        if (_directEpisodeId is not null)
            WaitForEpisode();
        else if (!_watchesSplash)
            HurryThroughSplash();
    }

    // Stops where the cloud save begins, as that may have a question for the player.
    private void HurryThroughSplash()
    {
        (var frameSeconds, FrameSeconds) = (FrameSeconds, 0.25);
        this.WaitUntil(() => BootLogic?.CurrentBootStage >= BootStage.WaitForStartCloudSaveResolution, 20, "the splash");
        FrameSeconds = frameSeconds;
    }
}
