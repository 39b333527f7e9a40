/*
 * Runs the boot as a state machine: Update looks at the current stage on each frame and moves on
 * when that stage's condition holds. The path goes from the systems and bundles to the login,
 * analytics, the loading of the seasons and the cloud save, and ends by requesting the season
 * select scene. VantorraBootSceneView adds the system, requests the player's profile when its
 * splash ends, and draws BootLogicCompleted as a bar. Accepting the terms can come from that
 * view's button or from the last step here.
 */
using System.Globalization;

namespace Brevane.Game.Boot;

/// <summary>Takes the game from a cold start to the season select, one stage at a time.</summary>
public sealed class VantorraBootLogicSystem : ISystem
{
    /// <summary>
    /// In seconds, counted over the whole boot and not over one stage; the seasons stage does not
    /// end before it has passed, however fast they load.
    /// </summary>
    public const float MinBootDuration = 12;

    private const float EaseSeconds = 10;

    // The progress at which each stage begins, by the stage's number.
    private static readonly int[] Percentage = [0, 5, 13, 21, 44, 55, 65, 75, 95, 100];

    private PersistenceManager _persistence = null!;
    private BundleManager _bundles = null!;
    private SceneLoadingManager _scenes = null!;
    private SeasonsManager _seasons = null!;
    private AnalyticsManager _analytics = null!;
    private VantorraManager _service = null!;
    private CloudManager _cloud = null!;
    private MessageBoxManager _boxes = null!;
    private LocalNotificationManager _reminders = null!;
    private float _bootTimer;
    /// <summary>
    /// Set to zero on entering WaitingDownloadBundle, counted up only there and kept afterwards, so
    /// the later stages are shown with the share reached in it.
    /// </summary>
    private float _timeSpentDownloadingBundles;
    /// <summary>
    /// Lives in memory only: raised when acceptance is recorded during this boot, and read once to
    /// decide on the first_session event.
    /// </summary>
    private bool _firstSessionFlag;

    /// <summary>The stages by number, which is not the order in which they run.</summary>
    public enum BootStage
    {
        WaitingForSystems,
        WaitingForProfile,
        WaitForBundleManagerReady,
        WaitingForAcceptanceOfTermsAndPrivacy,
        WaitingForAnalyticsReady,
        WaitingDownloadBundle,
        WaitForStartCloudSaveResolution,
        WaitForFinishCloudSaveResolution,
        StartLoadingScene,
        WaitingLoadingScene,
    }

    public override bool IsSceneBound => true;

    public BootStage CurrentBootStage { get; set; }

    public bool UserHasAcceptedTermsAndPrivacy => _persistence.AccountState.GetBool(AnalyticsManager.AcceptedTermsAndPrivacyKey);

    public bool MinBootDurationElapsed => _bootTimer > MinBootDuration;

    /// <summary>From 0 to 100.</summary>
    public float BootLogicCompleted => Percentage[(int)CurrentBootStage] + GetTimeIncreasePercent();

    public override void SetupDependencies(SystemList systems)
    {
        base.SetupDependencies(systems);
        _persistence = systems.GetDependency<PersistenceManager>();
        _bundles = systems.GetDependency<BundleManager>();
        _scenes = systems.GetDependency<SceneLoadingManager>();
        _seasons = systems.GetDependency<SeasonsManager>();
        _analytics = systems.GetDependency<AnalyticsManager>();
        _service = systems.GetDependency<VantorraManager>();
        _cloud = systems.GetDependency<CloudManager>();
        _boxes = systems.GetDependency<MessageBoxManager>();
        _reminders = systems.GetDependency<LocalNotificationManager>();
        _bootTimer = 0;
    }

    public override void Update(float deltaTime)
    {
        _bootTimer += deltaTime;
        // At most one case runs in a frame. A stage whose condition fails matches nothing and is
        // tried again on the next frame, and a stage without a case, such as WaitingLoadingScene,
        // stays until something else sets it.
        switch (CurrentBootStage)
        {
            case BootStage.WaitingForSystems when SystemManager.IsReady:
                // The stage moves on first: a restore that fails must not be tried again on every frame.
                CurrentBootStage = BootStage.WaitForBundleManagerReady;
                _bundles.BundleManagerState = BundleManager.State.Ready;
                _persistence.RestoreState();
                break;
            case BootStage.WaitForBundleManagerReady when _bundles.BundleManagerState == BundleManager.State.Ready:
                CurrentBootStage = BootStage.WaitingForProfile;
                break;
            case BootStage.WaitingForProfile when _service.IsUserLoggedIn:
                // The providers must exist before the next stage, because AnalyticsManager.IsReady
                // is also true while it has none.
                _analytics.InitialiseAnalyticProviders(_service.GetProfileId());
                CurrentBootStage = BootStage.WaitingForAnalyticsReady;
                break;
            case BootStage.WaitingForAnalyticsReady when _analytics.IsReady:
                // Starts the loading; WaitForSeasons then polls IsReady on each frame.
                _seasons.MainLoad();
                (CurrentBootStage, _timeSpentDownloadingBundles) = (BootStage.WaitingDownloadBundle, 0);
                break;
            case BootStage.WaitingDownloadBundle:
                WaitForSeasons(deltaTime);
                break;
            case BootStage.WaitForStartCloudSaveResolution when _boxes.IsReady:
                // The stage is set first: with cloud saving off, the completion runs inside the call.
                CurrentBootStage = BootStage.WaitForFinishCloudSaveResolution;
                _cloud.InitialiseProvider(() => CurrentBootStage = BootStage.StartLoadingScene);
                break;
            case BootStage.WaitForFinishCloudSaveResolution when !_cloud.IsInitialized:
                // A profile switch has reset the cloud save, so the completion would never come.
                CurrentBootStage = BootStage.WaitForStartCloudSaveResolution;
                break;
            case BootStage.StartLoadingScene:
                LeaveForSeasonSelect();
                break;
        }
    }

    /// <summary>How far into its interval the stage is shown: a quarter circle over the time spent loading the seasons.</summary>
    public float GetTimeIncreasePercent()
    {
        var stage = (int)CurrentBootStage;
        // Five seconds into the loading, 5 / 10 gives 0.5, which the easing turns into about 0.87,
        // so stage 5 shows 55 + 10 * 0.87, or about 63.7. From ten seconds on the share stays 1
        // and the stage shows its upper end, 65.
        var share = Ease.OutCirc.Apply(Math.Min(_timeSpentDownloadingBundles / EaseSeconds, 1));
        // The last stage has no next entry to read, so it adds nothing to its 100.
        return stage + 1 == Percentage.Length ? 0 : (Percentage[stage + 1] - Percentage[stage]) * share;
    }

    public void SetUserAcceptedTermsAndPrivacy()
    {
        _firstSessionFlag = true;
        _persistence.AccountState.SetBool(AnalyticsManager.AcceptedTermsAndPrivacyKey, true);
        // The invariant culture keeps the stored text in one format whatever the player's
        // language.
        _persistence.AccountState.SetString(
            AnalyticsManager.DateTimeOfAcceptanceOfTermsAndPrivacyKey, Clock.Now.ToString(CultureInfo.InvariantCulture));
        _persistence.SaveState();
    }

    private void WaitForSeasons(float deltaTime)
    {
        _timeSpentDownloadingBundles += deltaTime;
        if (MinBootDurationElapsed && _seasons.IsReady)
        {
            // The stage changes in the same step, so the request is made once and not on each
            // frame.
            _reminders.RequestAuthorisation();
            CurrentBootStage = BootStage.WaitForStartCloudSaveResolution;
        }
    }

    private void LeaveForSeasonSelect()
    {
        // If the account state holds no acceptance by now, it is stored here. That also raises
        // _firstSessionFlag, so the event below goes out in this boot, while a later boot that
        // finds the stored key skips both.
        if (!UserHasAcceptedTermsAndPrivacy)
        {
            SetUserAcceptedTermsAndPrivacy();
        }

        if (_firstSessionFlag)
        {
            _analytics.SendAnalytics(AnalyticsManager.AnalyticsType.Platform, "first_session");
        }

        _seasons.ResetEpisodeData();
        _scenes.LoadScene(SceneLoadingManager.Scene.SeasonSelect);
        // No case handles this stage, so the scene is requested only once while the old one still
        // updates.
        CurrentBootStage = BootStage.WaitingLoadingScene;
    }
}
