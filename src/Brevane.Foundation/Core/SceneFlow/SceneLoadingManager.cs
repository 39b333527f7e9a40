using System.Runtime;

namespace Brevane.Foundation.Core.SceneFlow;

/// <summary>Moves between the four scenes, one move at a time, holding each back until its content is there.</summary>
public sealed class SceneLoadingManager : ISystem
{
    public const string FirstSceneName = "VantorraFirstScene";
    public const string BootSceneName = "VantorraBoot";
    public const string SeasonSelectSceneName = "TeskaroApp";
    public const string EpisodeSceneName = "QuilloryReader";

    // A held load stops at this progress, with everything but its activation done.
    private const float ReadyProgress = 0.9f;

    /// <summary>Raised as the last step of every scene change.</summary>
    public Action? sigSceneEntered;

    private readonly List<Func<bool>> _conditionsUpdater = [];
    private string[] _awaitedBundles = [];
    private SceneLoad? _pendingLoad;
    private string? _currentSceneName;

    private PersistenceManager _persistence = null!;
    private SeasonsManager _seasons = null!;
    private BundleManager _bundles = null!;
    private SFXManager _sfx = null!;
    private MusicManager _music = null!;
    private ISessionAnalytics? _analytics;
    private ISceneFlowBoxes? _boxes;
    private string? _reportOnArrival;
    private IProfileService? _service;

    /// <summary>The scenes that the game can be in or move to.</summary>
    public enum Scene
    {
        None,
        FirstStart,
        Boot,
        SeasonSelect,
        EpisodeReader,
    }

    public Scene _CurrentScene { get; private set; } = Scene.FirstStart;

    /// <summary><see cref="Scene.None"/> while no move is under way.</summary>
    public Scene _DestinationScene { get; private set; }

    public override void SetupDependencies(SystemList systems)
    {
        _persistence = systems.GetDependency<PersistenceManager>();
        _seasons = systems.GetDependency<SeasonsManager>();
        _bundles = systems.GetDependency<BundleManager>();
        _sfx = systems.GetDependency<SFXManager>();
        _music = systems.GetDependency<MusicManager>();
        _analytics = systems.FindRole<ISessionAnalytics>();
        _boxes = systems.FindRole<ISceneFlowBoxes>();
        _service = systems.FindRole<IProfileService>();
    }

    /// <summary>Requests a move, which waits for <paramref name="condition"/> too. Ignored during another move.</summary>
    public void LoadScene(Scene scene, Func<bool>? condition = null)
    {
        if (scene == _CurrentScene || _DestinationScene != Scene.None || MoveTo(scene) is not { } move)
        {
            return;
        }

        _DestinationScene = scene;
        if (condition is not null)
        {
            _conditionsUpdater.Add(condition);
        }

        move();
    }

    /// <summary>Goes back to the boot scene even when a move is being held, as that move was made for another save.</summary>
    public void Reboot()
    {
        if (_pendingLoad is not null)
        {
            EndMove();
        }

        LoadScene(Scene.Boot);
    }

    public override void Update(float deltaTime)
    {
        if (_pendingLoad is null)
        {
            return;
        }

        if (Array.Find(_awaitedBundles, _bundles.HasBundleFailed) is { } failedBundle)
        {
            DropMove(failedBundle);
        }
        else if (_conditionsUpdater.TrueForAll(holds => holds()))
        {
            _pendingLoad.AllowActivation = true;
        }
    }

    public override void OnSceneChanged(Engine.Scenes.Scene current, Engine.Scenes.Scene next)
    {
        _CurrentScene = EndMove();
        Arrive();
        Leave(_currentSceneName);
        _currentSceneName = next.Name;
        sigSceneEntered?.Invoke();
        if (_reportOnArrival is { } name)
        {
            _reportOnArrival = null;
            ReportMissingBundle(name);
        }
    }

    /// <summary>Tells the player, once the next scene has been reached, which content could not be loaded.</summary>
    public void ReportOnArrival(string name) => _reportOnArrival = name;

    /// <summary>Tells the player which content could not be loaded.</summary>
    public void ReportMissingBundle(string bundleName)
    {
        var message = LocalizationManager.LocalizeKey(
            "LOAD_FAILED_MESSAGE", "“{0}” could not be loaded. Your progress is safe. Check the game’s files and try again.");
        _boxes?.ShowLoadFailure(
            LocalizationManager.LocalizeKey("LOAD_FAILED_TITLE", "Unable to load"),
            message.Replace("{0}", bundleName, StringComparison.Ordinal));
    }

    private Action? MoveTo(Scene scene)
    {
        switch (scene)
        {
            case Scene.Boot:
                return MoveToBoot;
            case Scene.SeasonSelect:
                return MoveToSeasonSelect;
            case Scene.EpisodeReader:
                return MoveToEpisode;
            case Scene.FirstStart:
                Debug.LogError("trying to go back to the first scene. Should not happen");
                return null;
            default:
                Debug.LogErrorFormat("Unhandled scene load to scene {0}", scene);
                return null;
        }
    }

    private void MoveToBoot()
    {
        _service?.HideVantorraAccessButton();

        _persistence.ResetStateForBoot();
        _bundles.UnloadAllAssetBundles();
        SceneHost.Load(BootSceneName);
    }

    private void MoveToSeasonSelect()
    {
        if (_service?.GetCurrentVantorraProfileLanguageCode() is { } locale)
        {
            LocalizationManager.Current.SetUpLanguageUsingCode(locale.Language, locale.Country, false);
        }

        _persistence.SaveState(false, true);
        BeginHeldLoad(SeasonSelectSceneName, SeasonsManager.SeasonsBundleName);
        _bundles.RetrieveBundleAsync(SeasonsManager.SeasonsBundleName, false);
    }

    // The caller has already started loading both bundles.
    private void MoveToEpisode()
    {
        _persistence.SaveState(false, true);
        _seasons.JustCompletedEpisode = false;
        BeginHeldLoad(EpisodeSceneName, _seasons.GetActiveEpisodeBundleName(), _seasons.GetActiveSeasonPhoneBundleName());
    }

    private void BeginHeldLoad(string sceneName, params string[] bundles)
    {
        var load = _pendingLoad = SceneHost.LoadAsync(sceneName, allowActivation: false);
        _awaitedBundles = bundles;
        _conditionsUpdater.Add(() => Array.TrueForAll(bundles, _bundles.IsBundleLoaded));
        _conditionsUpdater.Add(() => load.Progress >= ReadyProgress);
    }

    private void DropMove(string failedBundle)
    {
        // The held load needs no cancelling: it never activates, and the next load takes its place.
        var destination = EndMove();
        Debug.LogErrorFormat("SceneLoadingManager - Cannot go to {0}: bundle '{1}' failed to load", destination, failedBundle);
        ReportMissingBundle(failedBundle);
    }

    /// <summary>Forgets the move under way and answers where it led.</summary>
    private Scene EndMove()
    {
        var destination = _DestinationScene;
        _DestinationScene = Scene.None;
        _conditionsUpdater.Clear();
        _pendingLoad = null;
        return destination;
    }

    private void Arrive()
    {
        switch (_CurrentScene)
        {
            case Scene.SeasonSelect:
                _service?.ShowVantorraAccessButton();
                HapticWrapper.HapticsEnabled =
                    _persistence.AccountState.GetBool(HapticWrapper.HapticsEnabledPersistenceKey, true);
                _sfx.RestoreFromPersistence();
                _music.RestoreFromPersistence();
                _persistence.EnableSave();
                break;
            case Scene.None or Scene.Boot:
                _persistence.EnableSave();
                break;
            case Scene.EpisodeReader:
                _service?.HideVantorraAccessButton();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_CurrentScene), _CurrentScene, "No move leads to this scene.");
        }
    }

    private void Leave(string? sceneName)
    {
        if (sceneName is null)
        {
            _analytics?.SendPlatformEvent("pf_platform_loaded");
            _analytics?.SendUserProperty("Last Session Date", Clock.Now);
            return;
        }

        if (sceneName == EpisodeSceneName)
        {
            TransientLink.clear();
            _bundles.UnloadAssetBundle(_seasons.GetActiveEpisodeBundleName(), true);
            _bundles.UnloadAssetBundle(_seasons.GetActiveSeasonPhoneBundleName(), true);
            _seasons.ResetEpisodeData();
            _boxes?.ClearBoxPool();
            // The episode's scene is gone by now. Without a compaction of the large objects too, the gaps that its
            // pictures, sounds and frames leave stay committed, and the resident memory grows with every episode.
            VideoPlayer.ReleaseSpareMemory();
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
            return;
        }

        _boxes?.ClearBoxPool();
    }
}
