namespace Brevane.Game.Analytics;

/// <summary>One destination of analytics events.</summary>
public abstract class BaseAnalyticsProvider
{
    /// <summary>A mask over the bits of the types' numbers.</summary>
    public int AcceptedAnalyticsTypes { get; protected init; }

    /// <summary>Whether the provider's start-up is over.</summary>
    public bool IsReady { get; protected set; }

    public bool AcceptsAnalyticsType(AnalyticsManager.AnalyticsType type) => ((int)type & ~AcceptedAnalyticsTypes) == 0;

    public virtual void Initialise()
    {
    }

    public abstract void SetUserProperties((string Name, object? Value)[] pairs);

    public abstract void SendAnalytics(string eventName);

    public abstract void SendAnalytics(string eventName, (string Name, object? Value)[] pairs);
}
