namespace Brevane.Apps.Feeds.Stories;

/// <summary>A feed whose first row holds the stories.</summary>
public sealed class SnapFeed(StoryPost stories, IEnumerable<Post> posts) : Feed(posts.Prepend(stories))
{
    public StoryPost storyPost => (StoryPost)Posts[0];
}
