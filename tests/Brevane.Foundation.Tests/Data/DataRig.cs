/*
 * Runs the save, season, bundle and language systems on a test device and records what they
 * report. A test writes content, calls Launch to start the systems, and then acts through Play,
 * GoTo or SaveProgress. Launch can be called again on the same rig: files on the device remain
 * while the systems are rebuilt, which is how tests see what was really saved. The cloud and the
 * message boxes are replaced by recorders that join the same system list and are new after each
 * launch.
 */
using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Data;

/// <summary>The data systems running on a test device, with empty scenes around them and a log to inspect.</summary>
internal sealed class DataRig : Player
{
    /// <summary>
    /// Position in the log where the latest launch began, so that Complaints leaves out what
    /// earlier launches reported.
    /// </summary>
    private int _loggedBeforeLaunch;

    public RecordingCloud Cloud { get; private set; } = null!;

    public RecordingBoxes Boxes { get; private set; } = null!;

    public SceneLoadingManager Flow { get; private set; } = null!;

    public PersistenceManager Saves => PersistenceManager.Current;

    public SeasonsManager Seasons => SeasonsManager.Current;

    public string SavePath => Path.Combine(Machine.DataFolder, "last_state.txt");

    /// <summary>The number that <see cref="SaveProgress"/> keeps in the story's season.</summary>
    public int Progress => Saves.GetSeasonPersistedState("s1")!.GetInt("PROGRESS");

    /// <summary>The warnings and errors since the last launch.</summary>
    public IEnumerable<LogEntry> Complaints => Logged.Skip(_loggedBeforeLaunch).Where(entry => entry.Level != LogLevel.Info);

    /// <summary>Writes a content file, which the next launch sees.</summary>
    public DataRig With(string path, string text)
    {
        Machine.WriteContent(path, text);
        return this;
    }

    /// <summary>Replaces the shipped story by a season of five episodes and a debug season.</summary>
    public DataRig WithStory()
    {
        // The list names "two", but no folder is written for it, so a test can meet a bundle that
        // is listed and missing.
        With("resources/BundlesIncludedInBinary.csv", "bundleName\nseasons\ns1\none\ntwo\n");
        With("bundles/seasons/Seasons.csv", "path\ndebug\ns1\n");
        With("bundles/seasons/debug.json", """{ "Id": "debug", "Debug": true, "EpisodeConfigs": [{ "Id": "lab" }] }""");
        // Episodes appear both as full objects and as the bare name "two", whose settings are in
        // two.json, so both forms get read.
        With("bundles/seasons/s1.json", """
            { "Id": "s1", "EpisodeConfigs": [
              { "Id": "one", "BundleName": "one", "UnlockedAtStart": true, "EpisodeCompleteClueId": "ONE_END" },
              "two", { "Id": "three" }, { "Id": "four" }, { "Id": "five" }, { "Id": "ep6_alt" }] }
            """);
        With("bundles/seasons/clues_a.json", """{ "ClueIds": ["FROM_A"] }""");
        // Two flags select alternative settings. A changes only the bundle and B also the title,
        // and the preload entry for B names no clue group.
        return With("bundles/seasons/two.json", """
            { "Id": "two", "BundleName": "two", "Title": "Second", "CluesToUnlock": ["ONE_END", "EXTRA"],
              "AltConfigs": [
                { "ReqFlag": "A", "Config": { "BundleName": "two_a" } },
                { "ReqFlag": "B", "Config": { "BundleName": "two_b", "Title": "Other" } }],
              "AltPreloadClues": [{ "ReqFlag": "A", "PreLoadCluesGroup": "clues_a" }, { "ReqFlag": "B" }] }
            """);
    }

    /// <summary>
    /// Starts as a new process would, without saving first, and with <paramref name="restore"/> does the boot's work.
    /// </summary>
    public DataRig Launch(bool restore = true)
    {
        // The old runtime must go before the device restarts and a new one starts, or two sets of
        // systems would run over the same files.
        Runtime.Dispose();
        Machine.Restart();
        StartRuntime();
        AllowError("");
        // Taken before the systems exist, so complaints from the boot itself are counted.
        _loggedBeforeLaunch = Logged.Count;
        SceneHost.Register(SceneLoadingManager.BootSceneName, () => new Node());
        SceneHost.Register(SceneLoadingManager.SeasonSelectSceneName, () => new Node());
        var root = new SystemManager();
        var sound = new SoundRig(root);
        // The list is built only when the root asks for it. Boxes, Cloud and Flow are assigned at
        // that moment and are not to be used before the frames below have run.
        root.CreateSystems = () =>
        [
            new AppManager(), new PersistenceManager(), new SeasonsManager(), new BundleManager(), new ResourceManager(),
            new FontPresetManager(), new LocalizationManager(), sound.Music, sound.Effects,
            Boxes = new(), Cloud = new(), Flow = new(),
        ];
        Show(root);
        // The root needs one frame to initialise its services, one to wire them and one for the
        // first update.
        this.Frames(3);
        if (restore)
        {
            // The order matters: saved state comes first, bundles load only once their manager is
            // Ready, and the season load that follows relies on both.
            Saves.RestoreState();
            BundleManager.Current.BundleManagerState = BundleManager.State.Ready;
            LocalizationManager.Current.SetUpLanguageUsingCode("en", "GB");
            Seasons.MainLoad();
            this.WaitUntil(() => Seasons.IsReady, seconds: 1);
        }

        return this;
    }

    public void GoTo(SceneLoadingManager.Scene scene)
    {
        Flow.LoadScene(scene);
        this.WaitUntil(() => Flow._CurrentScene == scene, seconds: 1);
    }

    /// <summary>Makes an episode the active one and loads whichever of its bundles exist.</summary>
    public void Play(string episodeId)
    {
        // The episode has to be active first, because the two bundle names below are taken from
        // it. The returned tasks are dropped, so a bundle that does not exist does not throw here.
        Seasons.SetActiveEpisode(episodeId);
        BundleManager.Current.LoadBundleFromDiskInternalAsync(Seasons.GetActiveSeasonPhoneBundleName());
        BundleManager.Current.LoadBundleFromDiskInternalAsync(Seasons.GetActiveEpisodeBundleName());
    }

    public void SaveProgress(int progress)
    {
        // Writes to season "s1" by name, whichever season is active, and saves at once so that a
        // relaunch can find the number.
        Saves.GetSeasonPersistedState("s1")!.SetInt("PROGRESS", progress);
        Saves.SaveState();
    }

    /// <summary>
    /// Each text must occur, with matching case, in some warning or error of this launch. Order is
    /// not checked, and one entry may satisfy several texts.
    /// </summary>
    public void AssertLogged(params string[] texts) =>
        Assert.All(texts, text => Assert.Contains(Complaints, entry => entry.Message.Contains(text, StringComparison.Ordinal)));

    internal sealed class RecordingCloud : ISystem, ICloudSave
    {
        public List<string> Received { get; } = [];

        public bool WasReset { get; private set; }

        public bool Fails { get; set; }

        /// <summary>
        /// The argument is evaluated before Add runs, so a failing cloud throws without recording
        /// anything.
        /// </summary>
        public void OnStoreGameState(string stateData, CombinedState newState) =>
            Received.Add(Fails ? throw new IOException("The cloud is out of reach.") : stateData);

        public void Reset() => WasReset = true;
    }

    internal sealed class RecordingBoxes : ISystem, ISceneFlowBoxes
    {
        /// <summary>
        /// Handlers of boxes not yet answered; a box shown without a handler is kept as null and
        /// skipped on closing. Titles and Messages, by contrast, keep their full history.
        /// </summary>
        private readonly List<Action?> _open = [];

        public List<string> Titles { get; } = [];

        public List<string> Messages { get; } = [];

        public bool IsReady => true;

        public void ClearBoxPool()
        {
        }

        public void ShowLoadFailure(string title, string message, Action? closed = null)
        {
            Titles.Add(title);
            Messages.Add(message);
            _open.Add(closed);
        }

        /// <summary>Answers every box shown so far, as the player's OK.</summary>
        public void CloseAll()
        {
            foreach (var closed in _open)
                closed?.Invoke();
            // Emptying the list means a later call does not answer the same boxes twice.
            _open.Clear();
        }
    }
}
