namespace Brevane.Widgets.Scrolling;

/// <summary>Zooms the content of the scroll view on its node, by two fingers or by Ctrl and the wheel.</summary>
public sealed class ScrollRectZoom(float minScale = 1, float maxScale = 5) : Component, IPinchHandler
{
    private const float ScalePerUnit = 0.005f;

    private ScrollView ScrollRect => field ??= Node.Get<ScrollView>()!;

    /// <param name="direction">How far the fingers have spread.</param>
    public void Zoom(float direction)
    {
        var content = ScrollRect.Content;
        var (position, before) = (content.LocalPosition, content.Scale.X);
        var after = Math.Clamp(before + ScalePerUnit * direction, minScale, maxScale);
        content.Scale = new Vector2(after);
        content.LocalPosition = position / before * after;
    }

    public void OnPinch(PointerEvent pointer) => Zoom(ScrollRect.Content.Scale.X * (pointer.Pinch - 1) / ScalePerUnit);

    protected override void OnUpdate()
    {
        ScrollRect.Horizontal = ScrollRect.Vertical = Pointer.Touches.Count != 2;
        if (Pointer.Touches is not [var first, var second])
        {
            return;
        }
        ScrollRect.StopMovement();
        if (first.Delta.Length() > 1 && second.Delta.Length() > 1)
        {
            var span = first.Position - second.Position;
            Zoom(span.Length() - (span - first.Delta + second.Delta).Length());
        }
    }
}
