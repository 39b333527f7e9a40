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
/// Writes the place names over the map picture, in the player's language. A name that a pin or one of the map's controls
/// would cover, or that the edge of the map shown would cut, moves below, beside or above what is in the way, whole inside
/// the map shown, wherever it can be read.
/// </summary>
public sealed class MapLabels : Component, IDarkModeListener
{
    // How far a name keeps from a pin's disc, its clue ring and its point.
    private const float PinClearance = 14;
    private const float Gap = 4;

    private readonly List<Entry> _entries = [];
    private Func<IReadOnlyList<Rect>> _pins = () => [];
    private Func<Rect> _shown = () => default;
    private Func<IReadOnlyList<Rect>> _controls = () => [];

    // What the names were last placed for: the pins' places, the map's size and each name's size.
    private IReadOnlyList<Rect>? _placedForPins;
    private Vector2 _placedForSize;
    private Rect _placedForShown;
    private readonly List<Rect> _placedForControls = [];

    public static MapLabels Create() => new Node("Place names").Floating().With(new MapLabels()).Get<MapLabels>()!;


    /// <summary>The names shown, in the order of the data, as they read now.</summary>
    public IEnumerable<Label> Labels => _entries.Select(entry => entry.Text);

    /// <summary>
    /// Where the pins that the names keep clear of stand, or will stand, from the lower left corner of the names' own
    /// rectangle. The names are placed again only when it answers another list, or when they or the map change size.
    /// </summary>
    public void AvoidPins(Func<IReadOnlyList<Rect>> pins) => _pins = pins;

    /// <summary>
    /// The part of the map that shows as it opens, and the controls that stand over the map wherever it scrolls, from the
    /// lower left corner of the names' own rectangle as the map opens. A name whose place shows stays whole inside what shows;
    /// one that shows only once the map scrolls stays whole inside the picture. No name stands under a control. The names are
    /// placed again when either answers otherwise.
    /// </summary>
    public void KeepWithin(Func<Rect> shown, Func<IReadOnlyList<Rect>> controls) => (_shown, _controls) = (shown, controls);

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

    // Names that nothing covers stand where the map puts them, or else where they were last moved to; the others move,
    // clear of the pins and of every name placed.
    // They stand as they were placed while the pins, the map's size and their own sizes stand as they did: a map that
    // scrolls moves them all alike, and placing them is costly beside a recording's many places.
    protected override void OnLateUpdate()
    {
        var placedFor = _pins();
        var (shown, controls) = (_shown(), _controls());
        if (placedFor == _placedForPins && Node.Size == _placedForSize && shown == _placedForShown
            && controls.SequenceEqual(_placedForControls) && _entries.TrueForAll(entry => entry.Pill.Size == entry.PlacedForSize))
        {
            return;
        }

        (_placedForPins, _placedForSize, _placedForShown) = (placedFor, Node.Size, shown);
        _placedForControls.Clear();
        _placedForControls.AddRange(controls);
        foreach (var entry in _entries)
            entry.PlacedForSize = entry.Pill.Size;
        var origin = Node.WorldRect.Min;
        var picture = new Rect(origin, Node.Size);
        var window = shown.IsEmpty ? picture : Shifted(shown, origin).Intersect(picture);
        if (window.IsEmpty)
            window = picture;
        List<Rect> blocks = [.. placedFor.Select(pin => Shifted(pin, origin).Grown(PinClearance)),
            .. controls.Select(control => Shifted(control, origin).Grown(Gap))];
        var homes = _entries.Select(entry => Shifted(entry.Pill.WorldRect, -entry.Pill.AnchoredPosition)).ToList();
        var within = homes.Select(home => home.Overlaps(window) ? window : picture).ToList();

        // A name goes home wherever nothing covers or cuts it there, nor a name gone home before it. Another stays where it
        // stands while that is still free, so that it does not jump when the pins it kept clear of give way to others; only
        // the names left are placed again, clear of all those.
        List<Rect> taken = [];
        var stays = new bool[_entries.Count];
        for (var i = 0; i < _entries.Count; i++)
        {
            stays[i] = Free(homes[i], within[i], blocks, taken);
            if (stays[i])
            {
                Move(_entries[i].Pill, Vector2.Zero);
                taken.Add(homes[i].Grown(Gap / 2));
            }
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            var standing = Shifted(homes[i], _entries[i].Pill.AnchoredPosition);
            if (stays[i] || !Free(standing, within[i], blocks, taken))
                continue;
            stays[i] = true;
            taken.Add(standing.Grown(Gap / 2));
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            if (stays[i])
                continue;

            var offset = FreeOffset(homes[i], within[i], blocks, taken);
            Move(_entries[i].Pill, offset);
            taken.Add(Shifted(homes[i], offset).Grown(Gap / 2));
        }
    }

    // Pulled in from the edge, then below what is in the way, beside it or above it, and a step further where another name
    // is there already; each of those pulled in again where it would cross the edge. Where nothing is free the name stays
    // pulled in, whole.
    private static Vector2 FreeOffset(Rect home, Rect within, List<Rect> blocks, List<Rect> taken)
    {
        var inside = Into(home, within);
        var pulled = Shifted(home, inside);
        var candidates = blocks.Where(pulled.Overlaps).SelectMany(block => new[]
        {
            new Vector2(0, block.YMin - Gap - pulled.YMax),
            new Vector2(block.XMax + Gap - pulled.XMin, 0),
            new Vector2(block.XMin - Gap - pulled.XMax, 0),
            new Vector2(0, block.YMax + Gap - pulled.YMin),
        }).SelectMany(step => new[] { step, step + StepBeyond(step, home), step + 2 * StepBeyond(step, home) })
            .Select(step => inside + step).Prepend(inside)
            .SelectMany(candidate => new[] { candidate, candidate + Into(Shifted(home, candidate), within) });
        var free = candidates.OrderBy(candidate => candidate.Length()).Where(IsFree).Take(1)
            .Concat(Around(inside).Where(IsFree)).Take(1).ToList();
        return free.Count > 0 ? free[0] : inside;

        bool IsFree(Vector2 candidate) => Free(Shifted(home, candidate), within, blocks, taken);
    }

    // Whole inside what shows, and clear of what is in the way and of every name placed.
    private static bool Free(Rect rect, Rect within, List<Rect> blocks, List<Rect> taken) =>
        within.Grown(0.01f).Covers(rect) && !blocks.Any(rect.Overlaps) && !taken.Any(rect.Overlaps);

    // Where the edge leaves no room beside what is in the way: the nearest places around, a few steps each way.
    private static IEnumerable<Vector2> Around(Vector2 from)
    {
        const int Steps = 12;
        const float Step = 4 * Gap;
        return Enumerable.Range(-Steps, 2 * Steps + 1).SelectMany(x => Enumerable.Range(-Steps, 2 * Steps + 1)
            .Select(y => new Vector2(x, y) * Step)).OrderBy(step => step.Length()).Select(step => from + step);
    }

    // The least move that brings a rectangle whole inside another, or centres it where it is the wider.
    private static Vector2 Into(Rect rect, Rect within)
    {
        static float Along(float min, float max, float low, float high) =>
            max - min > high - low ? (low + high - min - max) / 2 : MathF.Max(low - min, 0) + MathF.Min(high - max, 0);
        return new Vector2(Along(rect.XMin, rect.XMax, within.XMin, within.XMax), Along(rect.YMin, rect.YMax, within.YMin, within.YMax));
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
