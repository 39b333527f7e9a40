namespace Brevane.Apps.Maps;

/// <summary>A place name on the map: its text key, and where its middle lies, by fractions of the picture from its bottom left.</summary>
public sealed record MapLabel
{
    public string key = "";
    public float x;
    public float y;

    /// <summary>A stretch of water, named more quietly than a place on land.</summary>
    public bool water;
}

/// <summary>
/// Writes the place names over the map picture, in the player's language. A name that a pin would cover moves below, beside
/// or above that pin, wherever it can be read.
/// </summary>
public sealed class MapLabels : Component, IDarkModeListener
{
    // How far a name keeps from a pin's disc, its clue ring and its point.
    private const float PinClearance = 14;
    private const float Gap = 4;

    private readonly List<Entry> _entries = [];
    private Func<IReadOnlyList<Rect>> _pins = () => [];

    // What the names were last placed for: the pins' places, the map's size and each name's size.
    private IReadOnlyList<Rect>? _placedForPins;
    private Vector2 _placedForSize;

    public static MapLabels Create() => new Node("Place names").Floating().With(new MapLabels()).Get<MapLabels>()!;


    /// <summary>The names shown, in the order of the data, as they read now.</summary>
    public IEnumerable<Label> Labels => _entries.Select(entry => entry.Text);

    /// <summary>
    /// Where the pins that the names keep clear of stand, or will stand, from the lower left corner of the names' own
    /// rectangle. The names are placed again only when it answers another list, or when they or the map change size.
    /// </summary>
    public void AvoidPins(Func<IReadOnlyList<Rect>> pins) => _pins = pins;

    public void Show(IReadOnlyList<MapLabel> labels)
    {
        foreach (var entry in _entries)
            entry.Pill.DestroyNow();
        _entries.Clear();
        _placedForPins = null;

        foreach (var label in labels)
        {
            var text = Label(label.water ? Font.Caption.Medium : Font.Caption.Strong, Palette.Light.Text,
                LocalizationManager.HasText(label.key) ? LocalizationManager.Localize(label.key) : ReadableId.Of(label.key), lines: 1);
            var pill = Row(padding: (10, 2)).FitContent(width: true).Named(label.key).Backed(Colour.Clear, Corners.Round)
                .Holding(text);
            pill.Node.Get<Image>()!.RaycastTarget = false;
            pill.Node.AnchorMin = pill.Node.AnchorMax = new Vector2(label.x, label.y);
            pill.Node.Pivot = new Vector2(0.5f);
            text.RaycastTarget = false;
            Node.Holding(pill.Node);
            _entries.Add(new Entry(pill.Node, text, label.water));
        }

        Recolour();
    }

    public void SetDarkMode(bool darkMode, Colour lightColour, Colour darkColour) => Recolour();

    // Names that no pin covers stay where the map puts them; the others move, clear of the pins and of every name placed.
    // They stand as they were placed while the pins, the map's size and their own sizes stand as they did: a map that
    // scrolls moves them all alike, and placing them is costly beside a recording's many places.
    protected override void OnLateUpdate()
    {
        var placedFor = _pins();
        if (placedFor == _placedForPins && Node.Size == _placedForSize
            && _entries.TrueForAll(entry => entry.Pill.Size == entry.PlacedForSize))
        {
            return;
        }

        (_placedForPins, _placedForSize) = (placedFor, Node.Size);
        foreach (var entry in _entries)
            entry.PlacedForSize = entry.Pill.Size;
        var origin = Node.WorldRect.Min;
        var pins = placedFor.Select(pin => Shifted(pin, origin).Grown(PinClearance)).ToList();
        var homes = _entries.Select(entry => Shifted(entry.Pill.WorldRect, -entry.Pill.AnchoredPosition)).ToList();
        var covered = homes.Select(home => pins.Any(home.Overlaps)).ToList();
        List<Rect> taken = [.. homes.Where((_, i) => !covered[i]).Select(home => home.Grown(Gap / 2))];
        for (var i = 0; i < _entries.Count; i++)
        {
            if (!covered[i])
            {
                Move(_entries[i].Pill, Vector2.Zero);
                continue;
            }

            var offset = FreeOffset(homes[i], pins, taken);
            Move(_entries[i].Pill, offset);
            taken.Add(Shifted(homes[i], offset).Grown(Gap / 2));
        }
    }

    // Below the pin in the way, beside it or above it, and a step further where another name is there already.
    private static Vector2 FreeOffset(Rect home, List<Rect> pins, List<Rect> taken)
    {
        var candidates = pins.Where(home.Overlaps).SelectMany(pin => new[]
        {
            new Vector2(0, pin.YMin - Gap - home.YMax),
            new Vector2(pin.XMax + Gap - home.XMin, 0),
            new Vector2(pin.XMin - Gap - home.XMax, 0),
            new Vector2(0, pin.YMax + Gap - home.YMin),
        }).SelectMany(step => new[] { step, step + StepBeyond(step, home), step + 2 * StepBeyond(step, home) });
        return candidates.OrderBy(candidate => candidate.Length()).FirstOrDefault(candidate =>
        {
            var rect = Shifted(home, candidate);
            return !pins.Any(rect.Overlaps) && !taken.Any(rect.Overlaps);
        });
    }

    private static Vector2 StepBeyond(Vector2 step, Rect home) => step.X == 0
        ? new Vector2(0, MathF.Sign(step.Y) * (home.Height + Gap))
        : new Vector2(MathF.Sign(step.X) * (home.Width + Gap), 0);

    private static void Move(Node pill, Vector2 offset)
    {
        if (pill.AnchoredPosition != offset)
            pill.AnchoredPosition = offset;
    }

    private static Rect Shifted(Rect rect, Vector2 by) => rect with { Min = rect.Min + by };

    // The names wear the screen's colours, as the picture under them does: the phone's own by day, the dark ones by night.
    private void Recolour()
    {
        var palette = Palette.Of(Node);
        foreach (var entry in _entries)
        {
            entry.Text.Colour = entry.Water ? palette.Muted : palette.Text;
            entry.Pill.Get<Image>()!.Colour = entry.Water ? Colour.Clear : palette.Surface.WithAlpha(0.85f);
        }
    }

    private sealed record Entry(Node Pill, Label Text, bool Water)
    {
        public Vector2 PlacedForSize { get; set; }
    }
}
