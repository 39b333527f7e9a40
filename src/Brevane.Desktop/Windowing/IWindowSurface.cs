using SkiaSharp;

namespace Brevane.Desktop.Windowing;

/// <summary>A way to get a drawing into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next picture; null while the window cannot take one.</summary>
    SKCanvas? Begin(SKSizeI size);

    void Present();
}
