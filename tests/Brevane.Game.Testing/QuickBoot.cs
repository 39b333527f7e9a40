/*
 * Starts an episode directly, as a routine that runs over several frames. It restores the save,
 * loads the seasons, sets the language, loads the two bundles of the episode, and then opens the
 * reader scene. The order matters: the bundle names are asked for only once the seasons are ready,
 * and the episode is made active before its scene loads.
 */
using System.Collections;

namespace Brevane.Game.Testing;

/// <summary>Takes the place of the boot scene, and does only what an episode needs of the boot and the season select.</summary>
internal sealed class QuickBoot(string episodeId) : Component
{
    protected override void OnStarted() => StartRoutine(Boot());

    private IEnumerator Boot()
    {
        var (persistence, bundles, seasons) = (PersistenceManager.Current, BundleManager.Current, SeasonsManager.Current);
        yield return null;

        persistence.RestoreState();
        // Raises a step of 0 to 1 but keeps a higher one.
        persistence.UserExperienceStep = Math.Max(persistence.UserExperienceStep, 1);
        HapticWrapper.HapticsEnabled = true;
        bundles.BundleManagerState = BundleManager.State.Ready;
        seasons.MainLoad();
        yield return Wait.Until(() => seasons.IsReady);

        var locale = new LocalizationManager.Locale(Device.Current.Launch.Language ?? Device.Current.SystemLanguage);
        LocalizationManager.Current.SetUpLanguageUsingCode(locale.Language, locale.Country);
        yield return bundles.LoadBundleFromDiskInternalAsync(seasons.GetSeasonPhoneBundleName(episodeId));
        yield return bundles.LoadBundleFromDiskInternalAsync(seasons.GetEpisodeBundleName(episodeId));

        seasons.SetActiveEpisode(episodeId);
        SceneHost.Find<SystemManager>()!.GetDependency<SceneLoadingManager>().LoadScene(SceneLoadingManager.Scene.EpisodeReader);
    }
}
