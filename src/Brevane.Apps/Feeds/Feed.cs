namespace Brevane.Apps.Feeds;

/// <summary>The posts that a screen shows, in order.</summary>
public class Feed(IEnumerable<Post> posts)
{
    public IReadOnlyList<Post> Posts { get; } = [.. posts];
}
