namespace Brevane.Foundation.Core.SceneFlow;

/// <summary>What the scene flow needs of analytics.</summary>
public interface ISessionAnalytics
{
    /// <summary>Sends an event of the platform type, without parameters.</summary>
    void SendPlatformEvent(string eventName);

    /// <summary>Sends one user property under an empty event name.</summary>
    void SendUserProperty(string property, object value);
}
