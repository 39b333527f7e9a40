using System.Collections;

namespace Brevane.Foundation.Core.Systems;

/// <summary>The frame clock: the global tick signals, the time scale, the transient pause and the bundle gate.</summary>
public sealed class AppManager : SingletonSystem<AppManager>
{
    /// <summary>Raised first in every frame, with the scaled frame time.</summary>
    public static Action<float>? sigTick;
    public static Action<float>? sigTickUnscaled;
    public static Action<float>? sigLateTick;

    /// <summary>Raised once, after the first update pass.</summary>
    public static Action? sigAppMainReady;
    public static Action<bool>? sigTransientPauseChanged;
    public static Action? sigAppBundlesLoaded;
    public static Action? sigAfterBundlesLoaded;
    public static Action? sigAppCoreLoad;
    public static OrderedAction sigAppMainLoad = new();

    private static List<string>? _waitingLoaderIds;
    private static Action? _queuedLoaders;

    private int _transientPauseCount;

    static AppManager() => StaticState.OnReset(() =>
    {
        sigTick = sigTickUnscaled = sigLateTick = null;
        sigAppMainReady = sigAppBundlesLoaded = sigAfterBundlesLoaded = sigAppCoreLoad = _queuedLoaders = null;
        sigTransientPauseChanged = null;
        sigAppMainLoad = new();
        _waitingLoaderIds = null;
        IsDebugMode = AreBundlesLoaded = false;
    });

    public static int BuildNumber => 0;

    public static bool IsIphoneX => false;

    public static bool IsDebugMode { get; private set; }

    public static bool AreBundlesLoaded { get; private set; }

    public float TimeScale { get; set; } = 1;

    public float DeltaTime { get; private set; }

    public float ScaledDeltaTime { get; private set; }

    public bool IsTransientPaused => _transientPauseCount > 0;

    public static void SetDebugMode(bool isDebugMode)
    {
        IsDebugMode = isDebugMode;
        Transient.SetBool("DEBUG_MODE", isDebugMode);
    }

    /// <summary>Queues a loader, which reports back through <see cref="BundleFilesLoaded"/> under its id.</summary>
    public static void AddAssetBundleToLoad(string id, Action loader)
    {
        _waitingLoaderIds ??= [];
        if (!_waitingLoaderIds.Contains(id))
        {
            _waitingLoaderIds.Add(id);
            _queuedLoaders += loader;
        }
    }

    public static void LoadBundles()
    {
        AreBundlesLoaded = _queuedLoaders is null;
        _queuedLoaders?.Invoke();
        _queuedLoaders = null;
    }

    public static void BundleFilesLoaded(string id)
    {
        if (_waitingLoaderIds is null)
        {
            AppBundlesLoaded();
        }
        else if (_waitingLoaderIds.Remove(id) && _waitingLoaderIds.Count == 0)
        {
            AreBundlesLoaded = true;
            AppBundlesLoaded();
        }
    }

    public static void AppBundlesLoaded()
    {
        if (sigAppBundlesLoaded is not null)
        {
            sigAppBundlesLoaded();
            sigAfterBundlesLoaded?.Invoke();
        }
    }

    public override void SetupDependencies(SystemList systems) => StartRoutine(AnnounceMainReady());

    public override void Update(float deltaTime)
    {
        DeltaTime = deltaTime;
        ScaledDeltaTime = deltaTime * TimeScale;
        Clock.TimeScale = TimeScale;
        sigTick?.Invoke(ScaledDeltaTime);
        sigTickUnscaled?.Invoke(deltaTime);
        sigLateTick?.Invoke(deltaTime * TimeScale);
    }

    public override void OnApplicationPause(bool pauseStatus) => CountTransientPause(pauseStatus ? 1 : -1);

    public void PushTransientPause() => CountTransientPause(1);

    public void PopTransientPause() => CountTransientPause(-1);

    private static IEnumerator AnnounceMainReady()
    {
        yield return null;
        sigAppMainReady?.Invoke();
    }

    private void CountTransientPause(int step)
    {
        var wasPaused = IsTransientPaused;
        _transientPauseCount = Math.Max(0, _transientPauseCount + step);
        if (IsTransientPaused != wasPaused)
        {
            sigTransientPauseChanged?.Invoke(IsTransientPaused);
        }
    }
}
