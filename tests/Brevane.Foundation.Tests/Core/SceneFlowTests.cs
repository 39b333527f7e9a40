/*
 * Drives the SceneLoadingManager through boot, season select and episode, and checks what each
 * move waits for, loads, clears and saves. The constructor writes a tiny season with one episode
 * into the device's content and boots the services with UpperFloors, a recorder that stands for
 * the layers above. A test requests a scene, runs frames until the move is made or held back, and
 * then looks at the current scene, the bundles, the stores and the recorded calls. Playing an
 * episode needs PrepareEpisode first, since it selects the episode and requests its bundles.
 */
using Brevane.Engine.Testing;
using Scene = Brevane.Foundation.Core.SceneFlow.SceneLoadingManager.Scene;

namespace Brevane.Foundation.Tests.Core;

public sealed class SceneFlowTests : CoreTest
{
    private readonly UpperFloors _above = new();
    private readonly SceneLoadingManager _flow;

    /// <summary>
    /// The content is written before Boot so that it is there when the services start. Seasons.csv
    /// leads to flow_season, that to flow_episode, and that to the bundle named episode; the notes
    /// make sure that the other two bundle folders exist.
    /// </summary>
    public SceneFlowTests()
    {
        Machine.WriteContent("resources/BundlesIncludedInBinary.csv", "bundleName\nseasons\nphone\nepisode\n");
        Machine.WriteContent("bundles/seasons/Seasons.csv", "path\nflow_season\n");
        Machine.WriteContent("bundles/seasons/flow_season.json", """{ "Id": "phone", "EpisodeConfigs": ["flow_episode"] }""");
        Machine.WriteContent("bundles/seasons/flow_episode.json", """{ "Id": "one", "BundleName": "episode" }""");
        Machine.WriteContent("bundles/phone/note.txt", "");
        Machine.WriteContent("bundles/episode/note.txt", "");
        _flow = Boot(_above).GetDependency<SceneLoadingManager>();
    }

    private static BundleManager Bundles => BundleManager.Current;

    private static PersistenceManager Saves => PersistenceManager.Current;

    [Fact]
    public void OnlyTheFirstChangeOpensTheSessionAndOnlyLaterOnesClearTheBoxes()
    {
        Assert.Equal(SceneLoadingManager.BootSceneName, SceneHost.Active.Name);
        Assert.Equal(["hide", "pf_platform_loaded", "Last Session Date"], _above.Calls);
        // Emptied so that the next check sees only the second change: the session events must not
        // be sent again.
        _above.Calls.Clear();

        GoTo(Scene.SeasonSelect);

        Assert.Equal(["show", "clear boxes"], _above.Calls);
    }

    [Fact]
    public void AMoveWaitsForItsBundleAndIgnoresOtherRequests()
    {
        Game.AllowError("trying to go back to the first scene");
        // Both requests must be refused outright. If either were accepted, its condition would
        // never come true and the season select request below would be ignored as a second move.
        _flow.LoadScene(Scene.FirstStart, () => false);
        _flow.LoadScene(Scene.Boot, () => false);
        // Any state but Ready holds the move back. The episode requested meanwhile is dropped, not
        // queued.
        Bundles.BundleManagerState = default;
        _flow.LoadScene(Scene.SeasonSelect);
        _flow.LoadScene(Scene.EpisodeReader, () => false);
        Game.Wait(1);
        Assert.Equal((Scene.Boot, Scene.SeasonSelect), (_flow._CurrentScene, _flow._DestinationScene));

        Bundles.BundleManagerState = BundleManager.State.Ready;

        Game.WaitUntil(() => _flow._CurrentScene == Scene.SeasonSelect, seconds: 2);
    }

    [Fact]
    public void SeasonSelectRestoresThePlayersSoundAndHaptics()
    {
        // Saved volumes are linear and the mixer works in decibels: 20 times the base-10 logarithm
        // of 0.1 is -20, and of 0.01 is -40.
        Saves.AccountState.SetFloat("SFX_VOLUME", 0.1f);
        Saves.AccountState.SetFloat("MUSIC_VOLUME", 0.01f);
        // Requested before the player's settings are restored, so it must not be played; only the
        // later one is.
        HapticWrapper.Haptic(HapticKind.Selection);

        GoTo(Scene.SeasonSelect);
        HapticWrapper.Haptic(HapticKind.Success);

        Assert.Equal(-20, Sound.Mixer.GetFloat("SFXVolume"), 0.01);
        Assert.Equal(-40, Sound.Mixer.GetFloat("MusicVolume"), 0.01);
        Assert.Equal([HapticKind.Success], Machine.PlayedHaptics);
    }

    [Fact]
    public void AnEpisodeWaitsForTheCallerAndLeavesNothingBehindButTheSettings()
    {
        SceneHost.KeepAcrossScenes(Place(new GlobalSettings()));
        var videoIsOver = false;
        PrepareEpisode();
        // The callback is a second condition beside the bundles: ten frames pass without a move
        // until it returns true.
        _flow.LoadScene(Scene.EpisodeReader, () => videoIsOver);
        Game.Frames(10);
        Assert.Equal(Scene.SeasonSelect, _flow._CurrentScene);
        videoIsOver = true;
        Game.Frames(2);
        Assert.Equal(SceneLoadingManager.EpisodeSceneName, SceneHost.Active.Name);
        Transient.SetInt("FOUND_CLUES", 3);

        GoTo(Scene.SeasonSelect);

        // Leaving the episode unloads its bundle and the phone one but keeps seasons. The clue
        // count is wiped from the transient store, while the autosave timer still reads 60.
        Assert.Equal([true, false, false], new[] { "seasons", "phone", "episode" }.Select(Bundles.IsBundleLoaded));
        Assert.Equal((0, 60), (Transient.GetInt("FOUND_CLUES"), Transient.GetFloat("GLOBAL_AUTOSAVE_TIMER")));
        Assert.Equal("", SeasonsManager.Current.ActiveEpisodeId);
    }

    [Fact]
    public void AMoveWhoseBundleFailedIsDroppedAndCanBeTriedAgain()
    {
        var folder = Path.Combine(Machine.ContentFolder, "bundles", "episode");
        // Moved away before PrepareEpisode requests the bundle, so that the retrieval fails.
        Directory.Move(folder, folder + ".away");
        Game.AllowError("episode");
        PrepareEpisode();

        _flow.LoadScene(Scene.EpisodeReader);
        Game.Frames(10);
        // Resetting the destination to None is what lets a later request through.
        Assert.Equal((Scene.SeasonSelect, Scene.None), (_flow._CurrentScene, _flow._DestinationScene));
        Assert.Single(_above.Calls, call => call.Contains("“episode”", StringComparison.Ordinal));

        Directory.Move(folder + ".away", folder);
        // A failed bundle has to be requested again; restoring the folder is not enough for the
        // move.
        Bundles.RetrieveBundleAsync("episode");
        GoTo(Scene.EpisodeReader);
    }

    [Fact]
    public void APauseDuringARebootDoesNotOverwriteTheSave()
    {
        PrepareEpisode();
        Saves.LocalAppState.SetString("PROGRESS", "far");
        GoTo(Scene.EpisodeReader);

        GoTo(Scene.Boot);
        // At this point the reboot has not restored the save yet, so writing the state on pause
        // would replace the progress with an empty one.
        Game.Minimise();
        // Reads the stored save back, so the check does not depend on what was left in memory.
        Saves.RestoreState(sendSignal: false);

        Assert.Equal("far", Saves.LocalAppState.GetString("PROGRESS"));
    }

    [Fact]
    public void ACloudSaveAdoptedWhileAnEpisodeIsHeldBackRebootsInsteadOfPlayingOverIt()
    {
        var cloud = new CombinedState();
        cloud.LocalAppState.SetString("PROGRESS", "from the cloud");
        var videoIsOver = false;
        PrepareEpisode();
        _flow.LoadScene(Scene.EpisodeReader, () => videoIsOver);
        Game.Frames(3);

        // Adopted while the episode is still waiting for its callback. The pending move must give
        // way to a reboot, and the state from before must not be saved over the cloud's.
        Saves.RestoreFromCloud(cloud);
        videoIsOver = true;
        Game.Frames(5);
        Saves.RestoreState(sendSignal: false);

        Assert.Equal((Scene.Boot, "from the cloud"), (_flow._CurrentScene, Saves.LocalAppState.GetString("PROGRESS")));
    }

    [Fact]
    public void AStaticRoutineOutlastsTheSceneThatALoaderComponentReplaces()
    {
        string? endedIn = null;
        SceneHost.Register("Main", () => new Node());
        // Started before the loader is placed, so the routine begins in the old scene; endedIn
        // stays null if it dies with that scene.
        StaticRoutineHost.StartRoutine(NoteSceneLater());
        Place(new LoadMainScene());

        Game.Wait(2);

        Assert.Equal("Main", endedIn);

        System.Collections.IEnumerator NoteSceneLater()
        {
            yield return Wait.Seconds(1);
            endedIn = SceneHost.Active.Name;
        }
    }

    /// <summary>
    /// Requests a move and runs frames until it is complete, for at most two seconds. The bundles
    /// that the scene needs must already have been requested.
    /// </summary>
    private void GoTo(Scene scene)
    {
        _flow.LoadScene(scene);
        Game.WaitUntil(() => _flow._CurrentScene == scene, seconds: 2);
    }

    /// <summary>
    /// Ends in season select with the episode chosen but not entered. The argument one is the Id
    /// inside flow_episode.json, not the file's name. Both bundles are requested here because the
    /// move to the episode waits for them.
    /// </summary>
    private void PrepareEpisode()
    {
        GoTo(Scene.SeasonSelect);
        SeasonsManager.Current.ResetEpisodeData();
        SeasonsManager.Current.CheckSaveFileAllSeasons();
        SeasonsManager.Current.SetActiveEpisode("one");
        Bundles.RetrieveBundleAsync("phone");
        Bundles.RetrieveBundleAsync("episode");
    }

    /// <summary>
    /// One list takes the calls of all the interfaces, so a test can check their order across
    /// services.
    /// </summary>
    private sealed class UpperFloors : ISystem, IProfileService, ISessionAnalytics, ISceneFlowBoxes
    {
        public List<string> Calls { get; } = [];

        public void ShowVantorraAccessButton() => Calls.Add("show");

        public void HideVantorraAccessButton() => Calls.Add("hide");

        public LocalizationManager.Locale GetCurrentVantorraProfileLanguageCode() => new("en-GB");

        public void SendPlatformEvent(string eventName) => Calls.Add(eventName);

        public void SendUserProperty(string property, object value) => Calls.Add(property);

        public bool IsReady => true;

        public void ClearBoxPool() => Calls.Add("clear boxes");

        /// <summary>
        /// Keeps only the message, which names the failed bundle; the closed callback is not
        /// invoked.
        /// </summary>
        public void ShowLoadFailure(string title, string message, Action? closed = null) => Calls.Add(message);
    }
}
