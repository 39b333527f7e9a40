namespace Brevane.Game.SeasonSelect;

// Trailers, teasers and opening titles, and what follows the end of an episode.
public sealed partial class TeskaroAppView
{
    private SkippableVideoPlayer _videoPlayer = null!;

    public void OnSeasonTrailerButtonPressed(string seasonId) =>
        ShowVideo(_seasons.GetSeason(seasonId)!.TrailerFilename, showVantorraAccessButtonOnHide: true);

    public void StartEpisodeIntroVideo(string episodeId)
    {
        if (SeasonOf(episodeId).OpeningCreditsVideo is { Length: > 0 } video)
        {
            ShowVideo(video, showVantorraAccessButtonOnHide: false);
        }
    }

    /// <param name="onCovering">Runs once the video covers the screen, or as it finishes if it never did.</param>
    public void ShowVideo(string videoFilename, bool showVantorraAccessButtonOnHide, Action? onVideoFinish = null, Action? onCovering = null)
    {
        _service.HideVantorraAccessButton();
        _videoPlayer.Node.SetActive(true);
        _videoPlayer.Enabled = true;
        _videoPlayer.LoadClip(videoFilename, showSkip: true, fillScreen: true, _nativeBackButtonHandler);
        if (onCovering is not null)
        {
            onCovering = Once(onCovering);
            _videoPlayer.OnCovering = onCovering;
            onVideoFinish = onCovering + onVideoFinish;
        }
        _videoPlayer.Show(OnHidden, sendEventOnHideStart: !showVantorraAccessButtonOnHide);

        void OnHidden()
        {
            if (showVantorraAccessButtonOnHide)
            {
                OnVideoPlayerHide();
                onVideoFinish?.Invoke();
            }
        }
    }

    public void OnVideoPlayerHide() => _service.ShowVantorraAccessButton();

    /// <summary>Asks for a review only after a season's first episode.</summary>
    public void ShowRateAndReviewPopup()
    {
        if (_seasons.JustCompletedEpisode && _seasons.GetLastEpisodePlayedId() is { } episodeId && IndexOf(episodeId) == 0)
        {
            Device.Current.StoreReview.Request();
        }
    }

    private void FollowUpCompletedEpisode()
    {
        var seasonId = _seasons.GetLastSeasonPlayedId()!;
        var episodeId = _seasons.GetLastEpisodePlayedId()!;
        void ShowSharing() => ShowSharingPopup(seasonId, episodeId);

        // The popup waits under the teaser. It comes once the teaser covers the screen, so that it is never seen through the
        // teaser's fade-in and tapped there; and before the teaser starts, which has to be the last to take the back key.
        if (_seasons.GetEpisode(GetCurrentEpisodeIdBySeason(seasonId)) is { HasTeaserVideo: true } next)
        {
            ShowVideo(next.TeaserVideoFilename, showVantorraAccessButtonOnHide: true, ShowRateAndReviewPopup, onCovering: ShowSharing);
        }
        else
        {
            ShowSharing();
            ShowRateAndReviewPopup();
        }
    }

    private static Action Once(Action action)
    {
        var done = false;
        return () =>
        {
            if (!done)
            {
                done = true;
                action();
            }
        };
    }
}
