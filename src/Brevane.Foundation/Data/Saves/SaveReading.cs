namespace Brevane.Foundation.Data.Saves;

/// <summary>The state that a save text gave, and how much of the text was sound.</summary>
internal readonly record struct SaveReading(CombinedState State, SaveHealth Health)
{
    /// <summary>Set when a file was there but gave back none of the player's progress.</summary>
    public bool IsLoss { get; init; }

    /// <summary>Set for a save of an older version, of which the conversion keeps only part.</summary>
    public bool IsOlder { get; init; }
}
