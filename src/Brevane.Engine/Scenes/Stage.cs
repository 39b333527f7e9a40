namespace Brevane.Engine.Scenes;

/// <summary>The one coordinate space and the root of every live node: y up, origin bottom left.</summary>
public static class Stage
{
    public const int ReferenceWidth = 750;
    public const int ReferenceHeight = 1334;

    static Stage() => StaticState.OnReset(() => (Root, PixelsPerUnit, Glitch) = (NewRoot(), 1, 0));

    public static Node Root { get; private set; } = NewRoot();

    public static Vector2 Size => Root.Size;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Rect Bounds => new(Vector2.Zero, Size);

    public static float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The intensity, 0 to 1, of the effect that shifts strips of the whole frame.</summary>
    public static float Glitch
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Invalidate();
        }
    }

    /// <summary>Goes up with every change to what is drawn.</summary>
    internal static long Version { get; private set; }

    /// <summary>Asks for the next frame to be drawn.</summary>
    public static void Invalidate() => Version++;

    internal static void Resize(int pixelWidth, int pixelHeight)
    {
        var pixels = Vector2.Max(new Vector2(pixelWidth, pixelHeight), Vector2.One);
        PixelsPerUnit = Math.Min(pixels.X / ReferenceWidth, pixels.Y / ReferenceHeight);
        Root.SizeDelta = pixels / PixelsPerUnit;
        Invalidate();
    }

    private static Node NewRoot()
    {
        var root = Node.CreateStageRoot();
        root.SizeDelta = new Vector2(ReferenceWidth, ReferenceHeight);
        return root;
    }
}
