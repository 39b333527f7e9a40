namespace Brevane.Apps.Feeds.Stories;

/// <summary>Stands in a feed for all the stories that are on offer.</summary>
public sealed class StoryPost(IEnumerable<Post>? stories = null) : Post
{
    private List<Post> _stories = [.. stories ?? []];

    public IReadOnlyList<Post> Stories => _stories;

    /// <summary>Puts these stories in place of those held so far.</summary>
    public void Add(IEnumerable<Post> stories) => _stories = [.. stories];

    /// <summary>Puts one more story at the end.</summary>
    public void Add(Post post) => _stories.Add(post);
}
