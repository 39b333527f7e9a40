namespace Brevane.Apps.Playback.FullScreen;

/// <summary>Loads the media asset of a chat message's video, and says what is wrong with one that cannot be shown.</summary>
public sealed class ChatVideoLoader
{
    private ChatMessage? _chat;

    public MediaWithSubs? MediaWithSubs { get; private set; }

    public void Init(ChatMessage chatMessage) => (_chat, MediaWithSubs) = (chatMessage, null);

    /// <summary>True when the asset has a clip and, for a video, a thumbnail.</summary>
    public bool LoadMedia()
    {
        if (_chat is null)
            return Warn("Failed to load video chat content, ChatMessage hasn't been set.");
        if (_chat.Attachment is not { Length: > 0 } path)
            return Warn("Failed to load chat video content, media path is empty");
        if (_chat.GetVidovevedar() is not { } phone)
            return Warn("Vidovevedar is null on ChatMessage. Cannot load video content");

        MediaWithSubs = phone.LoadSubResource<MediaWithSubs>(path);
        return MediaWithSubs switch
        {
            null => Fail($"Failed to load media with path {path}"),
            { clip: null, videoClip: null } =>
                Fail($"Loaded media, but failed to load video clip or audio clip for media. Path {path}"),
            { videoClip: not null, VideoThumbnail: null } =>
                Warn($"Loaded media, but failed to load video thumbnail for media with path {path}"),
            _ => true,
        };
    }

    private static bool Warn(string message)
    {
        Debug.LogWarning(message);
        return false;
    }

    private static bool Fail(string message)
    {
        Debug.LogError(message);
        return false;
    }
}
