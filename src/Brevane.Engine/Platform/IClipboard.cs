namespace Brevane.Engine.Platform;

/// <summary>The system clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
