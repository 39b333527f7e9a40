using Brevane.Apps.Contacts;

namespace Brevane.Apps.Maps;

/// <summary>A contact's pin on the map. It glows while where they are is a clue, which a tap or more time finds.</summary>
public sealed class MapContact : Component
{
    // The pin's point lies this far below its disc.
    private const float HeightOffset = 12;
    private const float RingOutset = 6;

    public static readonly Template<MapContact> Template = new(pin =>
        new Node().At(Alignment.Bottom).Square(Space.Target).With(pin._transient).Tappable(pin.OnPressed).Springy()
            .Do(button => (pin._button, pin._spring) = (button, button.Node.Get<AnimateButton>()!)).Holding(
            pin._glowObject = ClueRing(Corners.Round, outset: RingOutset).Inactive(),
            Panel(Colour.White, 4).At(Alignment.Bottom).Square(24).Do(point =>
            {
                (point.Node.Pivot, point.Node.AnchoredPosition) = (new Vector2(0.5f), new Vector2(0, 4));
                point.Node.Rotation = new Vector3(0, 0, 45);
            }),
            Panel(Colour.White, Corners.Round).Do(disc => disc.Shadow = Palette.Lift with { Blur = 10, Drop = 0 }),
            pin._image = Avatar.Create(70),
            new Image { Colour = Colour.Clear, TakesPressesWhileMoving = true }.Named(TapTargetName).Fill(new Insets(-Reach, -Reach, -Reach, -HeightOffset - Reach)))
        .Do(button =>
        {
            foreach (var graphic in button.Node.GetAllInChildren<Graphic>(includeInactive: true))
                graphic.RaycastTarget = graphic.Node.Name == TapTargetName;
        }));

    // A pin is tapped where nothing is drawn: a little beyond its disc, as far as two pins side by side leave room for, and
    // down past its point, and as one piece, so that a finger over a moving pin stays over the same thing while the disc,
    // the face and the point slide under it. The player follows a pin with a finger as it goes, so it takes a press while it
    // moves.
    private const string TapTargetName = "Tap target";
    private const float Reach = RingOutset + Space.XS / 2;

    private readonly TransientRectOnEnable _transient = new() { OverrideExistingTransient = true, Enabled = false };
    private Avatar _image = null!;
    private Button _button = null!;
    private AnimateButton _spring = null!;
    private Node _glowObject = null!;
    private MapPath? _currentPath;
    private Clue? _clue;

    public bool IsGlowing => _glowObject.IsActive;

    public void SetPath(MapPath? path, Contact? contact)
    {
        if (path is null || contact is null)
            return;

        _currentPath = path;
        _image.Show(contact.Name, contact.Portrait);
        _transient.SetTransient("TRANSIENT_MAPS_" + contact.Name.ToUpperInvariant());
        Node.SetActive(true);
    }

    /// <summary>Forgets the contact, so that the next one does not inherit their path or their clue.</summary>
    public void Clear()
    {
        (_currentPath, _clue) = (null, null);
        UpdateGlow(false);
        Node.SetActive(false);
    }

    public void UpdateContact(float time)
    {
        if (_currentPath is not { } path || !path.TryGetPosition(time, out var position))
            return;

        UpdatePosition(position.X, position.Y);
        var glows = false;
        foreach (var window in path.clueData)
        {
            if (window.TimeStart > time || window.clueId is "" || (_clue = ClueManager.Instance?.GetClue(window.clueId)) is null)
                continue;

            glows = _clue.State == ClueState.Visible;
            if (glows && time > (window.TimeStart + window.TimeEnd) / 2)
                OnPressed();
        }

        UpdateGlow(glows);
    }

    /// <summary>Stands the pin at a place of the picture, keeping the sideways shift that <see cref="Shift"/> gave it.</summary>
    public void UpdatePosition(float x, float y)
    {
        Node.AnchorMin = Node.AnchorMax = new Vector2(x, y);
        Node.AnchoredPosition = Node.AnchoredPosition with { Y = HeightOffset };
    }

    /// <summary>Moves the pin sideways from its place, as <see cref="SideBySide(IReadOnlyList{Vector2})"/> asks.</summary>
    public void Shift(float x)
    {
        if (Node.AnchoredPosition.X != x)
            Node.AnchoredPosition = new Vector2(x, HeightOffset);
    }

    /// <summary>Where a pin whose place is at a point of the stage stands.</summary>
    public static Rect RectAt(Vector2 place) => new(place + new Vector2(-Space.Target / 2, HeightOffset), new Vector2(Space.Target));

    /// <summary>
    /// How far sideways each pin moves, given their places on the picture, so that pins that would cover one another stand
    /// side by side around the middle of their places, in the order in which they are given.
    /// </summary>
    public static float[] SideBySide(IReadOnlyList<Vector2> places)
    {
        var shifts = new float[places.Count];
        SideBySide(places, shifts);
        return shifts;
    }

    /// <summary>
    /// As <see cref="SideBySide(IReadOnlyList{Vector2})"/>, into the first of <paramref name="shifts"/>, allocating nothing
    /// for a few pins.
    /// </summary>
    public static void SideBySide(IReadOnlyList<Vector2> places, Span<float> shifts)
    {
        // Far enough apart that neither the clue ring around one pin nor its shadow reaches the next one's face.
        const float Apart = Space.Target + 2 * RingOutset + Space.XS;
        var count = places.Count;
        var group = count <= 64 ? stackalloc int[count] : new int[count];
        for (var i = 0; i < count; i++)
            (group[i], shifts[i]) = (i, 0);
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                if (Math.Abs(places[i].X - places[j].X) < Apart && Math.Abs(places[i].Y - places[j].Y) < Apart)
                    group[Root(group, j)] = Root(group, i);
            }
        }

        // Each group is placed from its first member, its members in their order.
        for (var first = 0; first < count; first++)
        {
            var (root, placed) = (Root(group, first), false);
            for (var i = 0; i < first && !placed; i++)
                placed = Root(group, i) == root;
            var (members, sum) = (0, 0.0);
            for (var i = first; i < count && !placed; i++)
            {
                if (Root(group, i) == root)
                    (members, sum) = (members + 1, sum + places[i].X);
            }

            if (members < 2)
                continue;

            var (middle, k) = ((float)(sum / members), 0);
            for (var i = first; i < count; i++)
            {
                if (Root(group, i) == root)
                    shifts[i] = middle + (k++ - (members - 1) / 2f) * Apart - places[i].X;
            }
        }
    }

    private static int Root(Span<int> group, int i) => group[i] == i ? i : group[i] = Root(group, group[i]);

    /// <summary>Only a glowing pin has something to give a tap, so only a glowing pin looks pressed under a finger.</summary>
    public void UpdateGlow(bool on)
    {
        _glowObject.SetActive(on);
        _button.Transition = on ? Transition.Fade : Transition.None;
        _spring.Enabled = on;
    }

    public void OnPressed()
    {
        if (_clue is not { } clue)
            return;

        clue.SetState(ClueState.Unlocked);
        UpdateGlow(!clue.IsUnlocked);
    }
}
