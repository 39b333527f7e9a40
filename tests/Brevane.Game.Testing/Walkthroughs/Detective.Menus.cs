using static Brevane.Game.Testing.Walkthroughs.Phrasebook;

namespace Brevane.Game.Testing.Walkthroughs;

// The way from the boot, the season select or another episode into the episode that is to be played.
public sealed partial class Detective
{
    private static bool IsInEpisode => GameManager.Instance?.CurrentShowingVidovevedar is not null
        && SceneHost.Active.Name == SceneLoadingManager.EpisodeSceneName;

    /// <summary>Gets into an episode, and answers false when there is no need as it has been completed.</summary>
    public bool Enter(Walkthrough episode)
    {
        for (var waited = 0; waited < 120; waited++)
        {
            var seasons = SeasonsManager.Current;
            if (IsInEpisode && seasons.ActiveEpisodeId == episode.Id)
                return true;

            if (IsInEpisode)
                LeaveEpisode();
            else if (game.SceneName == SceneLoadingManager.SeasonSelectSceneName && seasons.IsEpisodeComplete(episode.Id))
                return false;
            else if (game.SceneName == SceneLoadingManager.SeasonSelectSceneName && EarlierToPlayAnew(episode) is { } earlier)
                Finish(earlier);
            else if (game.SceneName == SceneLoadingManager.SeasonSelectSceneName)
                PressOnTowards(episode, isLost: waited % 10 == 9);
            game.Wait(0.5);
        }
        throw new PlayException($"Episode {episode.Number} never began. On screen: {string.Join(" | ", Sight.Captions())}");
    }

    /// <summary>
    /// The season being played. With it, an episode that a replay has locked again is reached through the episodes before
    /// it, as the season select then offers them.
    /// </summary>
    public IReadOnlyList<Walkthrough>? Season { get; init; }

    private Walkthrough? EarlierToPlayAnew(Walkthrough episode) => IsOffered(episode)
        ? null
        : Season?.TakeWhile(earlier => earlier != episode).FirstOrDefault(
            earlier => !SeasonsManager.Current.IsEpisodeComplete(earlier.Id));

    /// <summary>
    /// Whether the season select offers the episode: it is open, or it is the one played last, which can be gone on with
    /// even when a replay has left an earlier one unfinished.
    /// </summary>
    public static bool IsOffered(Walkthrough episode) =>
        SeasonsManager.Current.IsEpisodeUnlocked(episode.Id)
        || (SeasonsManager.Current.GetSeasonFromEpisodeId(episode.Id) is { } season
            && SeasonsManager.Current.GetLastEpisodePlayedForSeasonId(season.Id) == episode.Id);

    // Whatever the player left up is answered on the way out: the question about leaving, or a tutorial holding the phone.
    private void LeaveEpisode()
    {
        if (IsLeaveQuestionUp && CanReach(Translate("Yes")))
        {
            game.Tap(Translate("Yes")).Settle();
            return;
        }

        GoHome();
        // A lone card, an episode's recap, offers no skip and is tapped away instead.
        var onward = LocalizationManager.LocalizeKey("TUTORIAL_CONTINUE", "TAP TO CONTINUE");
        if (!CanReach(Translate("Episodes")) && CanReach(Translate("Skip tutorial")))
            game.Tap(Translate("Skip tutorial")).Settle();
        else if (!CanReach(Translate("Episodes")) && CanReach(onward))
            game.Tap(onward).Settle();
        Open("Episodes", "Yes");
    }

    private bool IsLeaveQuestionUp => IsBoxOpen && game.Sees(LocalizationManager.LocalizeKey("RETURNTOEPISODESELECT", "Return to the Episode Select Screen?"));

    private void PressOnTowards(Walkthrough episode, bool isLost)
    {
        string[] buttons =
        [
            Translate("Not now"), Translate("Skip"),
            Numbered("SEASONITEM_CONTINUEEPISODE", "CONTINUE EPISODE {0}"),
            Numbered("SEASONITEM_PLAYEPISODE", "PLAY EPISODE {0}"),
            Numbered("EPISODELISTVIEW_CONTINUE", "CONTINUE EP {0}"), Numbered("EPISODELISTVIEW_PLAYEP", "PLAY EP {0}"),
        ];
        var episodes = LocalizationManager.LocalizeKey("SEASONITEM_EPISODES", "EPISODES");
        if (Array.Find(buttons, button => CanReach(button)) is { } text)
        {
            Look(text);
            game.TapAt(Sight.Showing(text).Select(item => Sight.ReachablePoint(item.Graphic.Node)).OfType<Vector2>().First());
        }
        else if (IsBoxOpen && CanReach(Translate("No")))
        {
            // Such as the question about quitting that a back key raises here.
            game.Tap(Translate("No")).Settle();
        }
        else if (!IsBoxOpen && CanReach(episodes))
        {
            // The season's card offers another episode; the list of episodes offers every one that is open.
            game.Tap(episodes).Settle();
        }
        else if (isLost)
        {
            game.Back();
        }

        string Numbered(string key, string english) =>
            LocalizationManager.LocalizeKey(key, english).Replace("{0}", $"{episode.Number}", StringComparison.Ordinal);
    }
}
