using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>Draws the display list on a canvas of real pixels.</summary>
internal sealed class Renderer
{
    // Opaque rectangles that hide less of the stage than this are not worth checking the items behind them against.
    private const float LeastCover = 1 / 16f;

    private readonly List<Rect> _covers = [];
    private bool[] _hidden = [];
    private Matrix3x2 _toPixels;

    public static long FramesDrawn { get; private set; }

    public void Draw(SKCanvas canvas)
    {
        FramesDrawn++;
        var scale = Stage.PixelsPerUnit;
        _toPixels = new Matrix3x2(scale, 0, 0, -scale, 0, Stage.Height * scale);
        if (Stage.Glitch <= 0)
        {
            DrawItems(canvas);
        }
        else
        {
            var frame = SKRect.Create(Stage.Width * scale, Stage.Height * scale);
            using var recorder = new SKPictureRecorder();
            DrawItems(recorder.BeginRecording(frame));
            using var picture = recorder.EndRecording();
            DrawGlitched(canvas, picture, frame);
            Stage.Invalidate();
        }
        PrepareNearby();
    }

    private static void DrawGlitched(SKCanvas canvas, SKPicture picture, SKRect frame)
    {
        canvas.DrawPicture(picture);
        // Its own generator: how often a frame is drawn must not change the game's random numbers.
        var random = new Random((int)(Clock.Frame / 3));
        using var stain = new SKPaint { BlendMode = SKBlendMode.Difference };
        for (var strips = (int)MathF.Ceiling(Stage.Glitch * 12); strips > 0; strips--)
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(0, random.NextSingle() * frame.Height, frame.Width, random.NextSingle() * frame.Height / 14));
            canvas.Translate((random.NextSingle() - 0.5f) * frame.Width * 0.4f * Stage.Glitch, 0);
            canvas.DrawPicture(picture);
            stain.Color = Colour.Hex(strips % 2 == 0 ? 0xFF2060u : 0x20E0FFu, 0.3f * Stage.Glitch).ToSkia();
            canvas.DrawPaint(stain);
            canvas.Restore();
        }
    }

    /// <summary>The last item that hides the whole phone; nothing before it needs drawing.</summary>
    private static int FindBackdrop(ReadOnlySpan<DisplayItem> items)
    {
        var stage = Stage.Column.Grown(-0.01f);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i] is { Opacity: >= 1, ToWorld.M12: 0, Graphic: { IsOpaque: true, AvoidsCutouts: false } } item
                && item.Visible.Covers(stage) && !IsRounded(item.Clip))
            {
                return i;
            }
        }
        return -1;
    }

    private static bool IsRounded(int clip) =>
        clip != DisplayList.NoClip && (DisplayList.Clips[clip].Corners != default || IsRounded(DisplayList.Clips[clip].Outer));

    // Upright rectangles all the way out, so that the part of the item that they leave is exactly its visible box.
    private static bool IsSquare(int clip) => clip == DisplayList.NoClip
        || (DisplayList.Clips[clip] is { Corners: var corners, ToWorld: { M12: 0, M21: 0 } } && corners == default
            && IsSquare(DisplayList.Clips[clip].Outer));

    /// <summary>
    /// Marks the items that an opaque rectangle drawn later covers wholly, such as a list behind a viewer's backdrop.
    /// Rectangles and clips without rounded corners fill the pixels whose centres they hold, so a cover that holds an
    /// item's reach, a pixel more on each side, leaves nothing of it to be seen. A rounded clip is smoothed along its
    /// straight edges too, which can tint pixels whose centres lie just outside it, so it gives a pixel more as well.
    /// </summary>
    private void FindHidden(ReadOnlySpan<DisplayItem> items)
    {
        if (_hidden.Length < items.Length)
        {
            _hidden = new bool[items.Length * 2];
        }
        _covers.Clear();
        var (least, pixel) = (Stage.Column.Width * Stage.Column.Height * LeastCover, 1 / Stage.PixelsPerUnit);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            var reach = item.Graphic.Node.Rect.Transformed(item.ToWorld).Grown(item.Graphic.Overflow + pixel)
                .Intersect(IsRounded(item.Clip) ? item.Window.Grown(pixel) : item.Window);
            _hidden[i] = false;
            foreach (var cover in _covers)
            {
                _hidden[i] |= cover.Covers(reach);
            }
            if (!_hidden[i] && item is { Opacity: >= 1, ToWorld: { M12: 0, M21: 0 } }
                && item.Graphic is { IsOpaque: true, AvoidsCutouts: false }
                && item.Visible.Size.X * item.Visible.Size.Y >= least && IsSquare(item.Clip))
            {
                _covers.Add(item.Visible);
            }
        }
    }

    private void DrawItems(SKCanvas canvas)
    {
        var items = DisplayList.Items;
        var backdrop = FindBackdrop(items);
        var column = Stage.Column;
        if (backdrop < 0 || column != Stage.Bounds)
        {
            canvas.Clear(SKColors.Black);
        }
        // Nothing of the phone reaches the backdrop beside a wide window's column, whatever slides or overhangs.
        var whole = canvas.Save();
        var scale = Stage.PixelsPerUnit;
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(column.XMin * scale, (Stage.Height - column.YMax) * scale, column.Width * scale,
            column.Height * scale));
        var outside = canvas.Save();
        var clip = DisplayList.NoClip;
        var shown = items[Math.Max(backdrop, 0)..];
        FindHidden(shown);
        for (var index = 0; index < shown.Length; index++)
        {
            ref readonly var item = ref shown[index];
            if (item.Opacity <= 0 || _hidden[index])
            {
                continue;
            }
            if (item.Clip != clip)
            {
                clip = item.Clip;
                canvas.RestoreToCount(outside);
                canvas.Save();
                for (var i = clip; i != DisplayList.NoClip; i = DisplayList.Clips[i].Outer)
                {
                    ApplyMask(canvas, DisplayList.Clips[i], SKClipOperation.Intersect);
                }
            }
            DrawItem(canvas, item);
        }
        canvas.RestoreToCount(whole);
    }

    private void DrawItem(SKCanvas canvas, in DisplayItem item)
    {
        var saved = canvas.Save();
        if (item.Graphic.AvoidsCutouts)
        {
            foreach (var cutout in DisplayList.Cutouts)
            {
                ApplyMask(canvas, cutout, SKClipOperation.Difference);
            }
        }
        var rect = item.Graphic.Node.Rect;
        EnterRect(canvas, rect, item.ToWorld);
        try
        {
            item.Graphic.Paint(canvas, rect.Size, item.Opacity);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        canvas.RestoreToCount(saved);
    }

    private void ApplyMask(SKCanvas canvas, in DisplayList.Mask mask, SKClipOperation operation)
    {
        EnterRect(canvas, mask.Rect, mask.ToWorld);
        var bounds = SKRect.Create(mask.Rect.Width, mask.Rect.Height);
        canvas.ClipRoundRect(mask.Corners.Around(bounds), operation, antialias: mask.Corners != default);
    }

    // Pictures just out of view start rendering on other threads, so that the frame that scrolls them in need not wait.
    private void PrepareNearby()
    {
        foreach (var (image, toWorld) in DisplayList.Nearby)
        {
            image.PrepareAt(ToPixels(image.Node.Rect, toWorld));
        }
    }

    private void EnterRect(SKCanvas canvas, Rect rect, Matrix3x2 toWorld) => canvas.SetMatrix(ToPixels(rect, toWorld));

    private SKMatrix ToPixels(Rect rect, Matrix3x2 toWorld)
    {
        var m = new Matrix3x2(1, 0, 0, -1, rect.XMin, rect.YMax) * toWorld * _toPixels;
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }
}
