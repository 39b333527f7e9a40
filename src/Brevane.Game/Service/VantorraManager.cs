using Vantorra.Games;
using Vantorra.Games.Overlay;
using Vantorra.Games.Player.Profiles;

namespace Brevane.Game.Service;

/// <summary>Follows the subscription service's current profile and its interface; a new profile starts the game afresh.</summary>
public sealed class VantorraManager : ISystem, IProfileService
{
    private static readonly ResponseQueue Responses = new();

    // Stands in for the profile once the player has chosen to play on without the service.
    private static readonly CurrentProfile LocalProfile = new("local", "", "");

    private IProfilesApi _profilesApi = null!;
    private ServiceOverlay _overlay = null!;
    private CurrentProfile? _currentProfile;
    private bool _showingVantorraButton;
    private bool _rebootPending;
    private bool _withoutService;

    private PersistenceManager _persistence = null!;
    private LocalizationManager _localization = null!;
    private AnalyticsManager _analytics = null!;
    private SceneLoadingManager _scenes = null!;
    private CloudManager _cloud = null!;

    public bool IsVantorraUIVisible { get; private set; }

    public bool IsUserLoggedIn => _currentProfile is not null;

    private bool IsBooting => _scenes._CurrentScene == SceneLoadingManager.Scene.Boot;

    public static void AddNewResponseFromAnyThread(Action action) => Responses.Add(action);

    public static void DispatchResponseOnUiThread() => Responses.Dispatch();

    public override void SetupDependencies(SystemList systems)
    {
        _persistence = systems.GetDependency<PersistenceManager>();
        _localization = systems.GetDependency<LocalizationManager>();
        _analytics = systems.GetDependency<AnalyticsManager>();
        _scenes = systems.GetDependency<SceneLoadingManager>();
        _cloud = systems.GetDependency<CloudManager>();
        _profilesApi = VantorraGamesSdk.Instance.ProfilesApi;
        _overlay = VantorraGamesSdk.Instance.Overlay;
        _overlay.UiShown += OnVantorraUIVisible;
        _overlay.UiHidden += OnVantorraUIHidden;
        _overlay.ProfileSwitched += OnProfileSwitched;
        OfferDeviceLanguage();
    }

    public override void Update(float deltaTime)
    {
        DispatchResponseOnUiThread();

        // The scene flow ignores a request made during another move.
        if (_rebootPending && _scenes._DestinationScene == SceneLoadingManager.Scene.None)
        {
            TriggerReboot();
        }
    }

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus && _showingVantorraButton)
        {
            _overlay.ShowAccessButton();
        }
    }

    public override void OnDestroy()
    {
        _overlay.UiShown -= OnVantorraUIVisible;
        _overlay.UiHidden -= OnVantorraUIHidden;
        _overlay.ProfileSwitched -= OnProfileSwitched;
    }

    public string GetProfileId() => _currentProfile?.PlayerID ?? throw new InvalidOperationException("No profile has been read.");

    public void RequestCurrentProfile()
    {
        var result = _withoutService ? new VantorraResult<CurrentProfile>(LocalProfile) : _profilesApi.GetCurrentProfile();
        _currentProfile = result.Data;
        if (result.Error is { } error)
        {
            OfferRetry(error);
        }
        else if (IsBooting)
        {
            LocaleSetUp();
        }
    }

    public void ShowVantorraAccessButton()
    {
        _overlay.ShowAccessButton();
        _showingVantorraButton = true;
    }

    public void HideVantorraAccessButton()
    {
        // The scene flow asks for this in the frame in which the systems are wired.
        VantorraGamesSdk.Instance.Overlay.HideAccessButton();
        _showingVantorraButton = false;
    }

    public void OnVantorraUIVisible() => IsVantorraUIVisible = true;

    public void OnVantorraUIHidden() => IsVantorraUIVisible = false;

    public LocalizationManager.Locale GetCurrentVantorraProfileLanguageCode()
    {
        var tag = _currentProfile?.PreferredLanguage is { Length: > 0 } preferred ? preferred : DeviceLanguage();
        var locale = new LocalizationManager.Locale(tag);
        return new LocalizationManager.Locale(locale.Language, locale.Country);
    }

    /// <summary>
    /// The language that the profile will give, chosen before the boot's first frame: the launch's, else the one that the
    /// profile keeps, else the system's. The profile is read for it but not taken: the boot asks for it after the splash.
    /// </summary>
    public void ChooseLanguageAhead()
    {
        var kept = Device.Current.Launch.Language is null && VantorraGamesSdk.Instance.IsProfilesFeatureSupported
            ? _profilesApi.GetCurrentProfile().Data?.PreferredLanguage
            : null;
        var locale = new LocalizationManager.Locale(kept is { Length: > 0 } ? kept : DeviceLanguage());
        _localization.SetUpLanguageUsingCode(locale.Language, locale.Country, false);
    }

    public void LocaleSetUp()
    {
        var locale = GetCurrentVantorraProfileLanguageCode();
        Debug.Log($"Data from Vantorra. Language: {locale.Language}, Country: {locale.Country}, Variant: {locale.Variant}");
        _localization.m_LockLanguageTillEpisodeExit = false;
        _localization.SetUpLanguageUsingCode(locale.Language, locale.Country, false);
    }

    public void OnProfileSwitched()
    {
        OfferDeviceLanguage();
        _currentProfile = _profilesApi.GetCurrentProfile().Data;
        if (_currentProfile is { } profile)
        {
            _analytics.InitialiseAnalyticProviders(profile.PlayerID);
        }

        _persistence.DeleteAllSaveFiles();

        // Deleting keeps the account, whose names and accepted terms are the last player's.
        _persistence.AccountState.Clear();
        new CombinedState().AccountState.CopyTo(_persistence.AccountState);
        TriggerReboot();
    }

    public void TriggerReboot()
    {
        HideVantorraAccessButton();
        _cloud.Reset();
        _persistence.DisableSave();
        _rebootPending = _scenes._DestinationScene is not (SceneLoadingManager.Scene.None or SceneLoadingManager.Scene.Boot);
        if (IsBooting)
        {
            RequestCurrentProfile();
        }
        else
        {
            _scenes.LoadScene(SceneLoadingManager.Scene.Boot);
        }
    }

    /// <summary>Deliberately does nothing: the game adds nothing of its own to crash reports.</summary>
    public void LogHandledException(Exception exception)
    {
    }

    /// <inheritdoc cref="LogHandledException"/>
    public void LeaveBreadcrumb(string message)
    {
    }

    private static string DeviceLanguage() => Device.Current.Launch.Language ?? Device.Current.SystemLanguage;

    // A language asked for at launch always wins; the system's only fills in for a profile that has none.
    private void OfferDeviceLanguage()
    {
        var keepsItsOwn = Device.Current.Launch.Language is null
            && VantorraGamesSdk.Instance.IsProfilesFeatureSupported
            && _profilesApi.GetCurrentProfile().Data is not { PreferredLanguage: "" };
        if (!keepsItsOwn)
        {
            MainThread.Track(_profilesApi.SetPreferredLanguage(DeviceLanguage()));
        }
    }

    // As with the cloud save's errors, the player may also go on without the service until the game is closed. The error
    // itself, with the service's paths, is for the log; the player is told what it means for them.
    private void OfferRetry(VantorraError error)
    {
        const int Retry = 0;
        Debug.LogWarning($"VantorraManager - The current profile cannot be read: {error}");
        MessageBoxManager.Current.ShowMessageBox(
            LocalizationManager.LocalizeKey("PROFILE_ERROR_TITLE", "Profile unavailable"),
            LocalizationManager.LocalizeKey("PROFILE_ERROR_MESSAGE", "Your profile could not be read. Your progress is safe."),
            [
                LocalizationManager.LocalizeKey("RETRY", "Retry"),
                LocalizationManager.LocalizeKey("PROFILE_ERROR_PLAY_LOCALLY", "Play offline"),
            ],
            answer =>
            {
                if (answer != Retry)
                {
                    Debug.LogWarning("VantorraManager - Playing on without the service for this session; progress is saved on this computer only");
                    _withoutService = true;
                    _cloud.DisableForSession();
                }

                RequestCurrentProfile();
            },
            closesOnBackKey: false);
    }
}
