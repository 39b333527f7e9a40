namespace Brevane.Engine.Scenes;

/// <summary>The one coordinate space and the root of every live node: y up, origin bottom left.</summary>
public static class Stage
{
    public const int ReferenceWidth = 750;
    public const int ReferenceHeight = 1334;

    static Stage() => StaticState.OnReset(() =>
    {
        (Root, PixelsPerUnit, Glitch, Size) = (NewRoot(), 1, 0, new Vector2(ReferenceWidth, ReferenceHeight));
        KeepsColumn = false;
    });

    /// <summary>Holds the phone: the whole stage, or its centred column while <see cref="KeepsColumn"/> is set.</summary>
    public static Node Root { get; private set; } = NewRoot();

    /// <summary>The whole window, in units.</summary>
    public static Vector2 Size { get; private set; } = new(ReferenceWidth, ReferenceHeight);

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>
    /// Whether the phone stays a centred column no wider than the default shape, with the backdrop on either side of
    /// it. Off, it fills the stage whatever the window's shape.
    /// </summary>
    public static bool KeepsColumn
    {
        get;
        set
        {
            field = value;
            FitRoot();
        }
    }

    /// <summary>Where the phone is drawn and touched: the whole stage, or the centred column of a wide window.</summary>
    public static Rect Column => new(Root.AnchoredPosition, Root.Size);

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
        Size = pixels / PixelsPerUnit;
        FitRoot();
    }

    private static void FitRoot()
    {
        var width = KeepsColumn ? Math.Min(Width, Height * ReferenceWidth / ReferenceHeight) : Width;
        Root.SizeDelta = new Vector2(width, Height);
        Root.AnchoredPosition = new Vector2((Width - width) / 2, 0);
        Invalidate();
    }

    private static Node NewRoot()
    {
        var root = Node.CreateStageRoot();
        root.SizeDelta = new Vector2(ReferenceWidth, ReferenceHeight);
        return root;
    }
}
