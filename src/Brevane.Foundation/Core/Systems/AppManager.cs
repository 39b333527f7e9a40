/*
 * Drives each frame and tracks application-wide conditions for listeners on static signals. Update
 * publishes the frame times and then raises the scaled, unscaled and late ticks in that order.
 * Loaders are queued with AddAssetBundleToLoad, started together by LoadBundles and ticked off by
 * BundleFilesLoaded, where the last expected report announces the bundles. Transient pauses are
 * only counted and signalled here; they leave TimeScale and the ticks as they are.
 */
using System.Collections;

namespace Brevane.Foundation.Core.Systems;

/// <summary>The frame clock: the global tick signals, the time scale, the transient pause and the bundle gate.</summary>
public sealed class AppManager : SingletonSystem<AppManager>
{
    private static readonly StaticSignal<Action<float>> _sigTick = new();
    private static readonly StaticSignal<Action<float>> _sigTickUnscaled = new();
    private static readonly StaticSignal<Action<float>> _sigLateTick = new();

    /// <summary>Raised first in every frame, with the scaled frame time.</summary>
    public static Action<float>? sigTick { get => _sigTick.Handlers; set => _sigTick.Handlers = value; }
    public static Action<float>? sigTickUnscaled { get => _sigTickUnscaled.Handlers; set => _sigTickUnscaled.Handlers = value; }
    public static Action<float>? sigLateTick { get => _sigLateTick.Handlers; set => _sigLateTick.Handlers = value; }

    private static readonly StaticSignal<Action> _sigAppMainReady = new();
    private static readonly StaticSignal<Action<bool>> _sigTransientPauseChanged = new();
    private static readonly StaticSignal<Action> _sigAppBundlesLoaded = new();
    private static readonly StaticSignal<Action> _sigAfterBundlesLoaded = new();
    private static readonly StaticSignal<Action> _sigAppCoreLoad = new();

    /// <summary>Raised once, after the first update pass.</summary>
    public static Action? sigAppMainReady { get => _sigAppMainReady.Handlers; set => _sigAppMainReady.Handlers = value; }
    public static Action<bool>? sigTransientPauseChanged
    {
        get => _sigTransientPauseChanged.Handlers;
        set => _sigTransientPauseChanged.Handlers = value;
    }

    public static Action? sigAppBundlesLoaded
    {
        get => _sigAppBundlesLoaded.Handlers;
        set => _sigAppBundlesLoaded.Handlers = value;
    }

    public static Action? sigAfterBundlesLoaded
    {
        get => _sigAfterBundlesLoaded.Handlers;
        set => _sigAfterBundlesLoaded.Handlers = value;
    }

    public static Action? sigAppCoreLoad { get => _sigAppCoreLoad.Handlers; set => _sigAppCoreLoad.Handlers = value; }
    public static OrderedAction sigAppMainLoad = new();

    /// <summary>
    /// Null until a loader is queued and empty once all have reported; BundleFilesLoaded treats the
    /// two differently.
    /// </summary>
    private static List<string>? _waitingLoaderIds;
    private static Action? _queuedLoaders;

    private int _transientPauseCount;

    static AppManager() => StaticState.OnReset(() =>
    {
        _queuedLoaders = null;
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
        // Copied to the value store, where callbacks on this id learn of a change.
        Transient.SetBool("DEBUG_MODE", isDebugMode);
    }

    /// <summary>Queues a loader, which reports back through <see cref="BundleFilesLoaded"/> under its id.</summary>
    public static void AddAssetBundleToLoad(string id, Action loader)
    {
        _waitingLoaderIds ??= [];
        // A second loader under an id still waiting is dropped, so one report is enough to clear
        // the id.
        if (!_waitingLoaderIds.Contains(id))
        {
            _waitingLoaderIds.Add(id);
            _queuedLoaders += loader;
        }
    }

    public static void LoadBundles()
    {
        // With nothing queued the bundles count as loaded at once. The flag is set before the
        // loaders run, because one that reports back during the call may set it to true, and a
        // later assignment would undo that.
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
            // With loaders a and b queued, the report of a leaves one id and that of b gets here.
            // A repeated or unknown id fails Remove and announces nothing.
            AreBundlesLoaded = true;
            AppBundlesLoaded();
        }
    }

    /// <summary>Tells the listeners that the bundles are loaded, then those that come after them, with a step between.</summary>
    public static void AnnounceBundlesLoaded(Action between)
    {
        sigAppBundlesLoaded?.Invoke();
        between();
        sigAfterBundlesLoaded?.Invoke();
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
        // Multiplied afresh, so a tick handler that changes TimeScale affects the late tick of the
        // same frame: at 0.02 s, going from 1 to 0.5 gives 0.01, while ScaledDeltaTime stays 0.02.
        sigLateTick?.Invoke(deltaTime * TimeScale);
    }

    public override void OnApplicationPause(bool pauseStatus) => CountTransientPause(pauseStatus ? 1 : -1);

    public void PushTransientPause() => CountTransientPause(1);

    public void PopTransientPause() => CountTransientPause(-1);

    private static IEnumerator AnnounceMainReady()
    {
        // Puts the signal off past the setup call that starts the routine.
        yield return null;
        sigAppMainReady?.Invoke();
    }

    private void CountTransientPause(int step)
    {
        var wasPaused = IsTransientPaused;
        // The floor at zero keeps an unmatched pop from cancelling a later push: without it the
        // count would go to -1 and the next push only to 0, which is not paused.
        _transientPauseCount = Math.Max(0, _transientPauseCount + step);
        // Nested pauses stay silent: going from 1 to 2 and back to 1 raises nothing.
        if (IsTransientPaused != wasPaused)
        {
            sigTransientPauseChanged?.Invoke(IsTransientPaused);
        }
    }
}
