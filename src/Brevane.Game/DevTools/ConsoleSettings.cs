namespace Brevane.Game.DevTools;

/// <summary>Which of its own commands the console has, and how it presents itself.</summary>
public sealed record ConsoleSettings
{
    public bool ClearConsoleCommandEnabled { get; init; } = true;

    public bool DeviceIdCommandEnabled { get; init; } = true;

    public bool InspectCommandEnabled { get; init; } = true;

    public bool EmailLogSupportEnabled { get; init; } = true;

    public bool AutoScrollEnabled { get; init; } = true;

    /// <summary>Whether a logged error opens the console.</summary>
    public bool AutoOpen { get; init; }

    public bool DrawOpenButton { get; init; }

    public string OpenButtonCaption { get; init; } = "Console (~)";

    public Alignment DisplayCorner { get; init; } = Alignment.BottomLeft;
}
