namespace Brevane.Game.Sharing;

/// <summary>Has the button on its node open the sharing popup for the episode last played.</summary>
public sealed class ShareButton : Component
{
    public static void Share()
    {
        var seasons = SeasonsManager.Current;
        var seasonId = seasons.GetLastSeasonPlayedId();
        var episodeId = seasonId is null ? null : seasons.GetLastEpisodePlayedForSeasonId(seasonId);
        SharingPopupLogic.ShowSharingPopup(seasonId ?? "", episodeId ?? "", delay: false);
    }

    protected override void OnCreated() => Node.Get<Button>()!.Clicked += Share;
}
