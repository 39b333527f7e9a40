using Brevane.Apps.Contacts;

namespace Brevane.Apps.Feeds.Stories;

/// <summary>One story to play.</summary>
public interface IPlayableMedia
{
    Post Post { get; }

    /// <summary>In seconds.</summary>
    float DisplayTime { get; }

    Contact? Contact => Post.Contact;
}

/// <summary>A story that is a picture.</summary>
public sealed record StoryImage(Post Post, Sprite Sprite) : IPlayableMedia
{
    public float DisplayTime => 2;
}

/// <summary>A story that is a video.</summary>
public sealed record StoryVideo(Post Post, VideoClip Clip) : IPlayableMedia
{
    public float DisplayTime => (float)Clip.Length;
}
