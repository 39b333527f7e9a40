namespace Brevane.Foundation.Tests.Core;

/// <summary>The episode controller as this floor sees it.</summary>
internal sealed record RunningEpisode(DateTime RealStartingTime, string? ShowingPhoneName) : IRunningEpisode
{
    public DateTime? LatestStoryTime => null;

    public void TidyUpEndOfEpisode()
    {
    }
}
