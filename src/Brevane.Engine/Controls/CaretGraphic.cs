/*
 * Paints a text field's editing marks in the space of the label's layout: translucent selection
 * boxes, then a thin line under the composition, then the caret. The owner sets the state as text
 * indexes, and Paint asks the layout for the matching boxes each time, so no position is stored
 * here that a new layout could make stale.
 */
using SkiaSharp;

namespace Brevane.Engine.Controls;

/// <summary>Draws a text field's caret, its selection and the underline of an unfinished input, over the field's label.</summary>
internal sealed class CaretGraphic(Label label) : Graphic
{
    public const float Width = 3;

    /// <summary>
    /// Shared by all instances, so Paint has to set the colour before it draws.
    /// </summary>
    private static readonly SKPaint Brush = new() { IsAntialias = true };

    public bool Lit { get; set => SetAndRedraw(ref field, value); }

    public int Index { get; set => SetAndRedraw(ref field, value); }

    public (int Start, int End) Selection { get; set => SetAndRedraw(ref field, value); }

    public (int Start, int End) Composition { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The caret in the space of the label's layout.</summary>
    public SKRect Box => SKRect.Inflate(label.Layout.CaretAt(Index, label.Align), Width / 2, 0);

    internal override void Paint(SKCanvas canvas, Vector2 size, float opacity)
    {
        label.EnterLayout(canvas);
        Brush.Color = Colour.ToSkia(opacity * 0.35f);
        foreach (var (box, _) in label.Layout.Boxes(Selection.Start, Selection.End, label.Align))
        {
            canvas.DrawRect(box, Brush);
        }

        Brush.Color = Colour.ToSkia(opacity);
        foreach (var (box, _) in label.Layout.Boxes(Composition.Start, Composition.End, label.Align))
        {
            canvas.DrawRect(box with { Top = box.Bottom - 2 }, Brush);
        }

        // An empty range stands for no selection; otherwise the selection's boxes take the caret's
        // place.
        if (Lit && Selection.Start == Selection.End)
        {
            canvas.DrawRoundRect(Box, Width / 2, Width / 2, Brush);
        }
    }
}
