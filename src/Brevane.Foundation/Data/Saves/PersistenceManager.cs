using System.Globalization;

namespace Brevane.Foundation.Data.Saves;

/// <summary>
/// The save system: owns the game state, decides when it is written and read, and asks every owner for its keys.
/// </summary>
public sealed class PersistenceManager : SingletonSystem<PersistenceManager>
{
    public const char SAVEFILE_SEPARATOR = SaveText.Separator;
    public const int KSaveDataVersion = SaveText.Version;
    public const int STATE_LOCAL_ORDER = 0;
    public const int STATE_ACCOUNT_ORDER = 1;
    public const int STATE_SEASON_ORDER = 2;
    public const string PlayerFirstNameKey = "DETECTIVE_FIRST_NAME";
    public const string PlayerLastNameKey = "DETECTIVE_LAST_NAME";
    public const string UserExperienceStepKey = "UserExperienceStep";

    private const string LastTimeKey = "LAST_TIME";
    private const string LastTimeInEpisodeKey = "LAST_TIME_IN_EPISODE";
    private const string AutoSavePeriodId = "GLOBAL_AUTOSAVE_TIMER";
    private const float DefaultAutoSavePeriod = 60;
    private const double MaxPassedSeconds = 10080;

    private static readonly StaticSignal<Action<CombinedState>> _sigSaveState = new();
    private static readonly StaticSignal<Action<CombinedState>> _sigOnEpisodeComplete = new();
    private static readonly StaticSignal<Action> _sigAfterRestoreState = new();
    private static readonly StaticSignal<Action<float>> _sigRestorePassedTime = new();
    private static readonly StaticSignal<Action<bool>> _sigSaveDisabled = new();
    private static readonly StaticSignal<Action> _sigAfterFocusLost = new();
    private static readonly StaticSignal<Action> _sigAfterFocusRegained = new();

    public static Action<CombinedState>? sigSaveState { get => _sigSaveState.Handlers; set => _sigSaveState.Handlers = value; }
    public static Action<CombinedState>? sigOnEpisodeComplete
    {
        get => _sigOnEpisodeComplete.Handlers;
        set => _sigOnEpisodeComplete.Handlers = value;
    }

    public static Action? sigAfterRestoreState
    {
        get => _sigAfterRestoreState.Handlers;
        set => _sigAfterRestoreState.Handlers = value;
    }

    public static Action<float>? sigRestorePassedTime
    {
        get => _sigRestorePassedTime.Handlers;
        set => _sigRestorePassedTime.Handlers = value;
    }

    public static Action<bool>? sigSaveDisabled { get => _sigSaveDisabled.Handlers; set => _sigSaveDisabled.Handlers = value; }
    public static Action? sigAfterFocusLost { get => _sigAfterFocusLost.Handlers; set => _sigAfterFocusLost.Handlers = value; }
    public static Action? sigAfterFocusRegained
    {
        get => _sigAfterFocusRegained.Handlers;
        set => _sigAfterFocusRegained.Handlers = value;
    }
    public Action? SigOnSave;

    private static bool _isStateLoadedSuccessfully;
    private static bool _disableSave;

    private readonly EasyTimer _autoSaveTimer = new(DefaultAutoSavePeriod, loop: false);
    private SceneLoadingManager _sceneLoadingManager = null!;
    private ICloudSave? _cloud;
    private SaveFile? _file;
    private DateTime _pauseStartTime;

    // Until the start-up restore has run the state is empty, and saving it would wipe out the player's progress.
    private bool _awaitingRestore = true;

    private SaveNotices? _notices;
    private PreferenceStore? _preferences;

    static PersistenceManager() => StaticState.OnReset(() =>
    {
        sigRestoreState = new();
        sigFirstTime = new();
        IsRestoring = IsResetting = IsCloudRestoring = _isStateLoadedSuccessfully = _disableSave = false;
    });

    public static OrderedAction<CombinedState> sigRestoreState { get; private set; } = new();

    public static OrderedAction<CombinedState> sigFirstTime { get; private set; } = new();

    public static bool IsRestoring { get; private set; }

    public static bool IsResetting { get; private set; }

    public static bool IsCloudRestoring { get; private set; }

    /// <summary>While set, minimising or closing the window saves nothing. An episode sets it until it is restored.</summary>
    public bool HoldWindowSaves { get; set; }

    public CombinedState GameState { get; private set; } = new();

    public PersistedState LocalAppState => GameState.LocalAppState;

    public PersistedState AccountState => GameState.AccountState;

    public PersistedState SeasonProgressState => GameState.CurrentSeason;

    public bool IsInASeason => LocalAppState.HasKey(CombinedState.ActiveSeasonIndexKey);

    public string? PersistedStateFilename => _file?.Path;

    public string? PlayerFirstName
    {
        get => AccountState.GetString(PlayerFirstNameKey);
        set => AccountState.SetString(PlayerFirstNameKey, value);
    }

    public string? PlayerLastName
    {
        get => AccountState.GetString(PlayerLastNameKey);
        set => AccountState.SetString(PlayerLastNameKey, value);
    }

    public int UserExperienceStep
    {
        get => AccountState.GetInt(UserExperienceStepKey);
        set => AccountState.SetInt(UserExperienceStepKey, value);
    }

    public static string GetStateAsString(CombinedState? state) => state is null ? "" : SaveText.Write(state);

    /// <summary>False only when the first part is unreadable; other damaged parts leave their scopes empty.</summary>
    public static bool LoadSaveBlobFromString(string text, out CombinedState state, bool isCompressed = false)
    {
        (state, var health) = SaveText.Read(text);
        return health != SaveHealth.Unreadable;
    }

    /// <summary>The state in a save text; null when any part of it is damaged or missing.</summary>
    public static CombinedState? ReadWholeSave(string text) =>
        SaveText.Read(text) is (var state, SaveHealth.Whole) ? state : null;

    /// <summary>Takes the parts of a save text one version up, and returns the version reached.</summary>
    public static int ConvertSavefiles(int version, ref string[] parts)
    {
        if (version == 10)
        {
            SaveMigration.FromVersion10(ref parts);
            return 11;
        }

        if (version == 11)
        {
            SaveMigration.FromVersion11(ref parts);
        }

        return KSaveDataVersion;
    }

    /// <summary>A moment stored in the binary date form; none when absent or unreadable.</summary>
    public static DateTime? ReadTime(PersistedState scope, string key)
    {
        if (!long.TryParse(scope.GetString(key), CultureInfo.InvariantCulture, out var binary))
        {
            return null;
        }

        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static DateTime GetLastTime(PersistedState scope) => ReadTime(scope, LastTimeKey) ?? Clock.Now;

    public static DateTime GetLastTimeInEpisode(CombinedState state) =>
        ReadTime(state.LocalAppState, LastTimeInEpisodeKey) ?? DateTime.MinValue;

    public override void SetupDependencies(SystemList systems)
    {
        base.SetupDependencies(systems);
        _sceneLoadingManager = systems.GetDependency<SceneLoadingManager>();
        _cloud = systems.FindRole<ICloudSave>();
        // The news of lost progress waits on disk until the player has closed its box.
        _notices = new SaveNotices(_sceneLoadingManager, systems.FindRole<ISceneFlowBoxes>(), () => _file?.ForgetLostProgress());
        _preferences = Device.Current.Preferences;
        _preferences.Written += _notices.SettingsWorked;
        AppManager.sigAppMainReady += Init;
        _file = new SaveFile(Path.Combine(Device.Current.DataFolder, "last_state.txt"));
        _autoSaveTimer.sigFinished += OnAutoSaveTimer;
    }

    public void Init()
    {
        AppManager.sigTransientPauseChanged += OnTransientPauseChanged;
        if (Transient.GetType(AutoSavePeriodId) == TransientType.Float)
        {
            _autoSaveTimer.Duration = Transient.GetFloat(AutoSavePeriodId, DefaultAutoSavePeriod);
        }

        EnableSave();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        _notices?.Update(deltaTime);
    }

    public override void OnDestroy()
    {
        // The device and its preferences outlive the game, which a process may start again.
        if (_preferences is not null && _notices is not null)
        {
            _preferences.Written -= _notices.SettingsWorked;
        }

        base.OnDestroy();
    }

    public override void OnApplicationFocus(bool hasFocus) => (hasFocus ? sigAfterFocusRegained : sigAfterFocusLost)?.Invoke();

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus && !HoldWindowSaves)
        {
            SaveState(sendToCloudSave: false);
        }
    }

    public void EnableSave() => SetSaveDisabled(false);

    public void DisableSave() => SetSaveDisabled(true);

    /// <summary>Deliberately does nothing: the story saves at points of its own choosing.</summary>
    public void StartSaveAutoTimer()
    {
    }

    public void StopSaveAutoTimer() => _autoSaveTimer.Cancel();

    public void SaveState(bool force = false, bool sendToCloudSave = true)
    {
        if (_awaitingRestore || (_disableSave && !force))
        {
            return;
        }

        SigOnSave?.Invoke();
        StampSave();
        // An owner that fails to write its keys leaves the state half written, which must not replace the last save.
        if (!Debug.Guard(GameState, state => sigSaveState?.Invoke(state), static error => Debug.LogError($"PersistenceManager.SaveState: Error\n{error}")))
        {
            return;
        }

        Write(GetStateAsString(GameState), sendToCloudSave);
    }

    /// <summary>The start-up restore. With <paramref name="sendSignal"/>, owners get their state back or start afresh.</summary>
    public void RestoreState(bool sendSignal = true)
    {
        if (_file?.Load() is { } saved)
        {
            GameState = saved;
            _isStateLoadedSuccessfully = true;
        }
        else
        {
            _file?.SalvagedAccount?.CopyTo(AccountState);
        }

        if (_file?.LostProgress == true)
        {
            _notices?.TellLostProgress(_file.LostCopiesKept);
        }

        if (_file?.OlderCopy is { } older)
        {
            Debug.LogWarning(
                "PersistenceManager: the save was written by an older version of the game, of which only a finished first "
                + $"season carries over; {(older.Length > 0 ? $"it is kept as {older}" : "no copy of it could be kept")}");
            _notices?.TellOlder(copyKept: older.Length > 0);
        }

        _awaitingRestore = false;
        if (sendSignal && !(_isStateLoadedSuccessfully && RestoreGameState()))
        {
            sigFirstTime.Invoke(GameState);
        }
    }

    public void RestoreFromCloud(CombinedState cloudState)
    {
        // Written to disk below, the copy must read as a save of this version, or the reboot would take the backup instead.
        if (!cloudState.LocalAppState.HasKey(SaveText.VersionKey))
        {
            cloudState.LocalAppState.SetInt(SaveText.VersionKey, KSaveDataVersion);
        }

        var received = GetStateAsString(cloudState);
        GameState.Clear();
        cloudState.CopyTo(GameState);
        IsCloudRestoring = true;
        cloudState.LocalAppState.ClearKey(CombinedState.ActiveSeasonIndexKey);
        RestoreGameState();
        IsCloudRestoring = false;

        var scene = _sceneLoadingManager._CurrentScene;
        if (scene is SceneLoadingManager.Scene.FirstStart or SceneLoadingManager.Scene.Boot)
        {
            return;
        }

        if (scene == SceneLoadingManager.Scene.EpisodeReader)
        {
            IRunningEpisode.Current?.TidyUpEndOfEpisode();
        }

        _disableSave = true;
        // The reboot restores from disk, where the save that the player has just turned down still lies.
        Write(received, sendToCloudSave: false, adopted: true);
        _cloud?.Reset();
        _sceneLoadingManager.Reboot();
    }

    public void callRestoreCallbacks()
    {
        sigRestoreState.Invoke(GameState);
        IsRestoring = false;
        sigAfterRestoreState?.Invoke();
    }

    public void OnEpisodeComplete() => sigOnEpisodeComplete?.Invoke(GameState);

    /// <summary>Forgets the progress held in memory; the account stays.</summary>
    public void ResetState()
    {
        IsResetting = true;
        ClearProgress();
        IsResetting = false;
        EnableSave();
    }

    /// <summary>Resets the state, and writes no save until the boot has called <see cref="RestoreState"/> again.</summary>
    public void ResetStateForBoot()
    {
        _awaitingRestore = true;
        ResetState();
    }

    public void ResetSeasonState(string seasonId)
    {
        var season = GetSeasonPersistedState(seasonId);
        season?.Clear();
        season?.SetupSeasonState(seasonId);
    }

    public void DeleteAllSaveFiles()
    {
        _file?.DeleteAll();
        ClearProgress();
    }

    /// <summary>A reset that the player has confirmed. It is saved as the latest play, or the cloud copy would undo it.</summary>
    public void EraseProgress()
    {
        ResetState();
        DeleteAllSaveFiles();
        LocalAppState.SetLong(LastTimeInEpisodeKey, Clock.Now.ToBinary());
        SaveState();
    }

    /// <summary>Deliberately does nothing; <see cref="DeleteAllSaveFiles"/> is what erases progress.</summary>
    public void DeleteAllSaveData()
    {
    }

    /// <summary>Copies the save file to a name that carries the date and time.</summary>
    public void BackupExistingState() => _file?.CopyDated(Clock.Now);

    public bool HasSeasonPersistedState(string seasonId) => GameState.FindSeason(seasonId) is not null;

    public PersistedState? GetSeasonPersistedState(string seasonId, CombinedState? state = null)
    {
        var season = (state ?? GameState).FindSeason(seasonId);
        if (season is null)
        {
            Debug.LogError($"No season progress state with the id {seasonId} exists within the GameState");
        }

        return season;
    }

    private static void SetSaveDisabled(bool disabled)
    {
        _disableSave = disabled;
        sigSaveDisabled?.Invoke(disabled);
    }

    private static void RestorePassedTime(DateTime since) =>
        sigRestorePassedTime?.Invoke((float)Math.Min((Clock.Now - since).TotalSeconds, MaxPassedSeconds));

    private void StampSave()
    {
        var now = Clock.Now;
        var seconds = (int)(now - (ReadTime(LocalAppState, LastTimeKey) ?? now)).TotalSeconds;
        LocalAppState.SetInt(SaveText.VersionKey, KSaveDataVersion);
        LocalAppState.SetLong(LastTimeKey, now.ToBinary());
        if (IsInASeason)
        {
            LocalAppState.SetLong(LastTimeInEpisodeKey, now.ToBinary());
        }

        StatsManager.UpdateStat("STAT_TOTAL_TIME_PLAYED", seconds);
        LocalAppState.SetInt("GAME_TIME", seconds);
    }

    private void Write(string text, bool sendToCloudSave, bool adopted = false)
    {
        if (_file is null)
        {
            return;
        }

        if (!_file.Stage(text))
        {
            _notices?.SavingWorked(false);
            return;
        }

        try
        {
            if (sendToCloudSave)
            {
                _cloud?.OnStoreGameState(text, GameState);
            }
        }
        finally
        {
            _notices?.SavingWorked(_file.Commit(adopted));
        }
    }

    private bool RestoreGameState()
    {
        var version = LocalAppState.GetInt(SaveText.VersionKey, KSaveDataVersion);
        if (version > KSaveDataVersion)
        {
            // The state stays as it was read, and the next save would write it over the newer save, so a copy is kept.
            var copy = IsCloudRestoring ? null : _file?.KeepCopy();
            Debug.LogWarning(
                $"PersistenceManager: the save was written by a newer version of the game ({version}; this one reads up to "
                + $"{KSaveDataVersion}), so none of it is restored{(copy is null ? "" : $"; it is kept as {copy}")}");
            // A cloud save is never copied to disk here; only a copy that was made is spoken of.
            _notices?.TellNewer(copyKept: copy is not null);
            return false;
        }

        IsRestoring = true;
        callRestoreCallbacks();
        RestorePassedTime(GetLastTime(LocalAppState));
        return true;
    }

    private void ClearProgress()
    {
        GameState.Clear();
        SeasonsManager.Instance?.CheckSaveFileAllSeasons();
    }

    private void OnTransientPauseChanged(bool paused)
    {
        if (!paused)
        {
            RestorePassedTime(_pauseStartTime);
            return;
        }

        if (!HoldWindowSaves)
        {
            SaveState();
        }

        _pauseStartTime = Clock.Now;
    }

    private void OnAutoSaveTimer()
    {
        SaveState();
        _autoSaveTimer.Start();
    }
}
