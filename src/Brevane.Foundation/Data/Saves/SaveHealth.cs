namespace Brevane.Foundation.Data.Saves;

/// <summary>How much of a save text could be read, from worst to best.</summary>
internal enum SaveHealth
{
    Unreadable,

    /// <summary>The first part reads, but the progress of a season does not.</summary>
    ProgressLost,

    Damaged,
    Whole,
}
