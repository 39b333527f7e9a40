namespace Brevane.Phone.Story.AppEvents;

/// <summary>Something that happened on the phones. Funnels compare events by value, so an unused id is empty.</summary>
public sealed record AppEvent(AppEventType eventType, string? vidovevedarId, string? appId, string? itemId)
{
    public static readonly AppEvent Empty = new();

    public AppEvent() : this(AppEventType.None, "")
    {
    }

    public AppEvent(AppEventType type, string? itemId) : this(type, "", "", itemId)
    {
    }

    public override int GetHashCode() =>
        unchecked(((((int)eventType * 397) + HashOf(vidovevedarId)) * 397 + HashOf(appId)) * 397 + HashOf(itemId));

    public override string ToString() => $"{eventType},{vidovevedarId},{appId},{itemId}";

    private static int HashOf(string? id) => id?.GetHashCode(StringComparison.Ordinal) ?? 0;
}
