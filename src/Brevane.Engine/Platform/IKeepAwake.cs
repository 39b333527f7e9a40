namespace Brevane.Engine.Platform;

/// <summary>Keeps the screen from sleeping.</summary>
public interface IKeepAwake
{
    bool Enabled { get; set; }
}
