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

    public void ShowVideo(string videoFilename, bool showVantorraAccessButtonOnHide, Action? onVideoFinish = null)
    {
        _service.HideVantorraAccessButton();
        _videoPlayer.Node.SetActive(true);
        _videoPlayer.Enabled = true;
        _videoPlayer.LoadClip(videoFilename, showSkip: true, fillScreen: true, _nativeBackButtonHandler);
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

        // The popup waits under the teaser, so the teaser has to be the last to take the back key.
        ShowSharingPopup(seasonId, _seasons.GetLastEpisodePlayedId()!);
        if (_seasons.GetEpisode(GetCurrentEpisodeIdBySeason(seasonId)) is { HasTeaserVideo: true } next)
        {
            ShowVideo(next.TeaserVideoFilename, showVantorraAccessButtonOnHide: true, ShowRateAndReviewPopup);
        }
        else
        {
            ShowRateAndReviewPopup();
        }
    }
}
