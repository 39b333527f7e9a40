/*
 * Gives an AppEvent its kind, which counts in the record's equality and hash: events with the same
 * ids but different kinds differ.
 */
namespace Brevane.Phone.Story.AppEvents;

/// <summary>What an app event reports. Funnel configurations store the numbers.</summary>
public enum AppEventType
{
    /// <summary>
    /// AppEvent.Empty carries this; as zero, it is also the enum's default.
    /// </summary>
    None = 0,
    ClueUnlocked = 1,
    ScreenShown = 2,
    ScreenHidden = 3,
    DetectiveNameChanged = 4,
    EpisodeStarted = 5,
    EpisodeCompleted = 6,
    CallAnswered = 7,
    CallEnded = 8,
    ChatStarted = 9,
    ChatHalted = 10,
    InterrogationStarted = 11,
    InterrogationCompleted = 12,
    NewsArticleOpened = 13,
    NewsArticleClosed = 14,
    MapRecordingStarted = 15,
    MapRecordingCompleted = 16,
    VideoStarted = 17,
    VideoEnded = 18,
}
