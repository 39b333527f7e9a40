namespace Brevane.Engine.Platform;

/// <summary>The battery.</summary>
public interface IBattery
{
    /// <summary>The charge from 0 to 1; 1 without a battery.</summary>
    float Level { get; }
}
