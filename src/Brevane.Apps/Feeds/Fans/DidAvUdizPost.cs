namespace Brevane.Apps.Feeds.Fans;

/// <summary>A post of the fan app.</summary>
public sealed class DidAvUdizPost : Post
{
    /// <summary>The counter shows how many comments the table holds, whether they are on show or not.</summary>
    public void SetCommentReactions(int count) => Reactions = [CreateReaction("DidAvUdizComments_", count, count)];
}

/// <summary>A row of the locations table: a place where the account is signed in, or a clue of the settings button.</summary>
public sealed class DidAvUdizLocationPost : Post
{
    public string city { get; set; } = "";
    public string clue { get; set; } = "";
}

/// <summary>The creator's banner, which heads the feed.</summary>
public sealed class HeroImagePost : Post;
