namespace Brevane.Engine.Testing;

/// <summary>A clock that moves only when told to. It outlives a relaunch.</summary>
public sealed class SimulatedTime : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = new(2025, 3, 12, 10, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(TimeSpan span) => UtcNow += span;
}
