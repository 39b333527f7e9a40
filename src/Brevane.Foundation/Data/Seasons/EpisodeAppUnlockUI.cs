namespace Brevane.Foundation.Data.Seasons;

/// <summary>The name and icon of an app that an episode unlocks.</summary>
public sealed record EpisodeAppUnlockUI(string Name, Sprite? Icon);
