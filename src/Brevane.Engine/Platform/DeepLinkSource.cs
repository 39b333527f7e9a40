namespace Brevane.Engine.Platform;

/// <summary>The links that open the game: the one it was started with, and those that reach it later.</summary>
public sealed class DeepLinkSource
{
    public event Action<string>? Received;

    public string? LaunchUrl { get; set; }

    public void Deliver(string url) => Received?.Invoke(url);
}
