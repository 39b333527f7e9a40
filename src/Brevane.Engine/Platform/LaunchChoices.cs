namespace Brevane.Engine.Platform;

/// <summary>What the player asked for when starting the game.</summary>
/// <param name="Dev">Whether the developer tools are offered.</param>
/// <param name="Language">A language tag that wins over the profile's and the system's.</param>
/// <param name="ServiceFolder">The folder that plays the part of the subscription service.</param>
public sealed record LaunchChoices(bool Dev = false, string? Language = null, string? ServiceFolder = null);
