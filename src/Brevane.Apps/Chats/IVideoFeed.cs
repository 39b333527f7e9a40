namespace Brevane.Apps.Chats;

/// <summary>A live video whose clips a chat's script chooses.</summary>
public interface IVideoFeed
{
    VideoFeedState? FeedState { get; }

    /// <summary>Resumes the feed from where a chat left it.</summary>
    void SetFeedState(VideoFeedState? state);

    void PlayClip(InterrogationClip clip);
}
