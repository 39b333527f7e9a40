namespace Brevane.Phone.Story.Texts;

/// <summary>An entry of a feed with nothing beyond what every displayable item has; the feed apps use posts instead.</summary>
public sealed class FeedItem : DisplayableAppItem;
