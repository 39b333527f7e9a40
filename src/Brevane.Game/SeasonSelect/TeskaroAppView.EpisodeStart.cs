/*
 * Carries an episode from the press of its button to the loading of the reader scene.
 * OnEpisodeButtonPressed turns away repeated presses and unreadable episodes, and asks first if a
 * save is in another language. The routine LoadBundlesAndStart then puts up the loading screen and
 * waits for the season's and the episode's bundles. If both load, StartEpisode prepares the
 * progress and requests the scene; if not, GiveUpStart brings the menu back to use. The flags for
 * a start under way and for the held back key tie these steps together.
 */
using System.Collections;
using System.Globalization;

namespace Brevane.Game.SeasonSelect;

// From the press of an episode's button to the request for the episode scene.
public sealed partial class TeskaroAppView
{
    private const float BundlePollSeconds = 0.1f;

    /// <summary>
    /// Set by a button press; cleared by cancelling the language question, by GiveUpStart and
    /// whenever the carousel is shown anew.
    /// </summary>
    private bool _episodeInProgress;
    /// <summary>
    /// Remembers whether IgnoreBackKey is registered, so that ReleaseBackKey can be called at any
    /// time.
    /// </summary>
    private bool _holdsBackKey;

    private static string CurrentLanguage => LocalizationManager.Current.SelectedLocaleData.Code;

    public void OnSeasonEpisodeButtonPressed(string seasonId) => OnEpisodeButtonPressed(GetCurrentEpisodeIdBySeason(seasonId));

    public void OnEpisodeButtonPressed(string episodeId)
    {
        // A second press during a start would otherwise load the bundles and request the scene
        // twice.
        if (_episodeInProgress)
        {
            return;
        }

        _episodeInProgress = true;
        var episode = _seasons.GetEpisode(episodeId);
        // The pattern catches an unknown id, where the episode is null, as well as an episode
        // marked unreadable.
        if (episode is not { IsUnreadable: false })
        {
            // Nothing of it can be played, and nothing is recorded for it.
            HoldBackKey();
            GiveUpStart(episode is null ? episodeId : NameOf(episode));
            return;
        }

        var state = GetEpisodeViewState(episodeId);
        _analytics.SendAnalytics(
            AnalyticsManager.AnalyticsType.PlayerProfile,
            "pf_click_play_episode",
            ("season_num", AnalyticsManager.GetEpisodeSeasonIndex(episodeId)),
            ("episode_num", AnalyticsManager.GetEpisodeIndex(episodeId)),
            ("episode state", (int)state));

        // A save holds the messages as they were written, so an episode cannot change its language half-way.
        if (state == EpisodeViewState.Continue && LanguageOf(episodeId) != CurrentLanguage)
        {
            // Only a save in progress gets here. An episode without a recorded language counts as
            // being in the current one and goes straight on.
            ShowLangugageResetMessageBox(episodeId);
        }
        else
        {
            AttemptToLoadBundlesForEpisode(episodeId);
        }
    }

    public void ShowLangugageResetMessageBox(string episodeId)
    {
        // Positions of the buttons in the list below; the two orders must change together.
        const int Reset = 0, Continue = 1, Cancel = 2;
        var (previous, current) = (NameOfLanguage(LanguageOf(episodeId)), NameOfLanguage(CurrentLanguage));
        _boxes.ShowMessageBox(
            LocalizationManager.LocalizeKey("LANGCHANGE_HEADER", "Different Language"),
            MenuTexts.Format(
                "LANGCHANGE_BODY",
                "This episode was started in {0}, to play it in {1} you will need to reset your progress "
                    + "to the beginning of the episode.",
                previous,
                current),
            [
                MenuTexts.Format("LANGCHANGE_RESET", "RESET & PLAY IN {0} ", current),
                MenuTexts.Format("LANGCHANGE_CONTINUE", "CONTINUE IN {0}", previous),
                LocalizationManager.LocalizeKey("CANCEL", "CANCEL"),
            ],
            OnAnswer,
            defaultAction: Cancel,
            vertical: true,
            destructiveAction: Reset);

        void OnAnswer(int answer)
        {
            switch (answer)
            {
                case Reset:
                    _persistence.EraseProgress();
                    Device.Current.Preferences.DeleteAll();
                    break;
                case Continue:
                    // Switches the game to the save's language until the episode is left.
                    // StartEpisode then records that language again, and GiveUpStart undoes the
                    // switch if the start fails.
                    LocalizationManager.Current.SetUpLanguageUsingCode(
                        LanguageOf(episodeId), "", resetOnlyAfterEpisodeExit: true);
                    break;
                default:
                    // Nothing but the flag has changed so far, so clearing it is enough to let the
                    // next press through.
                    _episodeInProgress = false;
                    return;
            }

            AttemptToLoadBundlesForEpisode(episodeId);
        }
    }

    public void AttemptToLoadBundlesForEpisode(string episodeId) => StartRoutine(LoadBundlesAndStart(episodeId));

    /// <summary>
    /// Expects both bundles to be loaded. The state is read once, before the reset and the change
    /// of active episode, and the later steps all go by that reading.
    /// </summary>
    public void StartEpisode(string episodeId)
    {
        _persistence.AccountState.SetString(LanguageKey(episodeId), CurrentLanguage);
        var state = GetEpisodeViewState(episodeId);
        var startsAfresh = state != EpisodeViewState.Continue;
        // The season starts again from this episode: what the episodes before it left stays, as the player left it.
        if (state == EpisodeViewState.Replay || (startsAfresh && !_seasons.HaveFinishedPreviousEpisode(episodeId)))
        {
            // Reached by a replay, or by a fresh episode whose predecessor is unfinished.
            // Continuing, or playing on after a finished episode, leaves the records alone.
            EpisodeRecord.ResetBefore(_persistence, _seasons, episodeId);
            _persistence.SaveState();
        }

        // Must come before the opening credits are considered, since they are looked up on
        // ActiveEpisode.
        _seasons.SetActiveEpisode(episodeId);
        if (startsAfresh)
        {
            _reminders.ClearNotificationsWaitingToBeScheduled();
            _persistence.SeasonProgressState.ClearKey(GameManager.TesselStorageKey);
            if (_seasons.ActiveEpisode!.ShowOpeningCreditsWhileLoading)
            {
                StartEpisodeIntroVideo(episodeId);
            }
        }

        // The condition passed along is true while the video player is inactive, so it holds at
        // once when no opening video was started.
        _scenes.LoadScene(SceneLoadingManager.Scene.EpisodeReader, () => !_videoPlayer.Node.IsActive);
    }

    // As the list numbers it, for an episode whose own title could not be read.
    private string NameOf(Episode episode)
    {
        // The order counts from zero: place 2 gives "Episode 3:", and the trim below takes off the
        // colon.
        var number = _seasons.GetOrderOfEpisodeInSeason(episode.Id, episode.SeasonId) + 1;
        return LocalizationManager.LocalizeKey("EPISODELISTVIEW_NUMBER", "Episode {0}:")
            .Replace("{0}", number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal).TrimEnd(' ', ':');
    }

    /// <summary>
    /// The key under which progress is saved, such as "ep1_harbourLanguage"; a changed suffix would
    /// lose the languages already recorded.
    /// </summary>
    private static string LanguageKey(string episodeId) => episodeId + "Language";

    /// <summary>
    /// Code "de" looks up LANG_DE, and falls back on the locale's own name and then on the bare
    /// code.
    /// </summary>
    private static string NameOfLanguage(string code) => LocalizationManager.LocalizeKey(
        "LANG_" + code.ToUpperInvariant(),
        FontPresetManager.Current.GetLocaleUsingLanguageCode(code, out var locale) ? locale.LanguageName : code);

    private string LanguageOf(string episodeId) => _persistence.AccountState.GetString(LanguageKey(episodeId)) ?? CurrentLanguage;

    private IEnumerator LoadBundlesAndStart(string episodeId)
    {
        _service.HideVantorraAccessButton();
        HoldBackKey();
        (string Kind, string Name)[] bundles =
            [("season", _seasons.GetSeasonPhoneBundleName(episodeId)), ("episode", _seasons.GetEpisodeBundleName(episodeId))];
        _loadingScreen.Display(showSizeText: false, showLoadingIndicator: true, MenuTexts.Loading);
        // Loading starts only once the loading screen is up.
        yield return Wait.Until(() => _loadingScreen.Showing);

        // The returned tasks are dropped; the loop below learns the outcome by asking the bundle
        // manager.
        Array.ForEach(bundles, bundle => _ = _bundles.LoadBundleFromDiskInternalAsync(bundle.Name));
        // A failed bundle counts as settled too, or the wait would never end.
        while (!bundles.All(bundle => _bundles.IsBundleLoaded(bundle.Name) || _bundles.HasBundleFailed(bundle.Name)))
        {
            yield return Wait.Seconds(BundlePollSeconds);
        }

        var missing = Array.FindAll(bundles, bundle => !_bundles.IsBundleLoaded(bundle.Name));
        if (missing.Length == 0)
        {
            StartEpisode(episodeId);
            yield break;
        }

        Array.ForEach(missing, bundle => Debug.LogError($"Cannot find {bundle.Kind} bundle in binary of episode {episodeId}"));
        GiveUpStart(string.Join(", ", missing.Select(bundle => bundle.Name)));
    }

    /// <summary>
    /// Reverses what the start has done to the menu. The text is what gets reported: bundle names,
    /// or the episode's name or id when it could not be read.
    /// </summary>
    private void GiveUpStart(string missingBundles)
    {
        _episodeInProgress = false;
        ReleaseBackKey();
        _loadingScreen.FadeOutNoLoading();
        _service.ShowVantorraAccessButton();

        // "Continue in the old language" was meant for the episode alone.
        if (LocalizationManager.Current.m_LockLanguageTillEpisodeExit)
        {
            _service.LocaleSetUp();
        }

        _scenes.ReportMissingBundle(missingBundles);
    }

    // The screen under the loading screen must not hear the back key; a video over it takes the key for itself.
    private void HoldBackKey()
    {
        _holdsBackKey = true;
        _nativeBackButtonHandler.AddEventListener(IgnoreBackKey);
    }

    private void ReleaseBackKey()
    {
        if (_holdsBackKey)
        {
            _holdsBackKey = false;
            _nativeBackButtonHandler.RemoveEventListener(IgnoreBackKey);
        }
    }

    /// <summary>
    /// Empty on purpose: being registered is what keeps the key from the screen below.
    /// </summary>
    private static void IgnoreBackKey()
    {
    }
}
