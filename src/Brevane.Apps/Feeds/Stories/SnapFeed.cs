namespace Brevane.Apps.Feeds.Stories;

/// <summary>A feed whose first row holds the stories.</summary>
public sealed class SnapFeed(StoryPost stories, IEnumerable<Post> posts) : Feed(posts.Prepend(stories))
{
    public StoryPost storyPost => (StoryPost)Posts[0];
}

/// <summary>Stands in a feed for all the stories that are on offer.</summary>
public sealed class StoryPost(IEnumerable<Post> stories) : Post
{
    public IReadOnlyList<Post> Stories { get; } = [.. stories];
}
