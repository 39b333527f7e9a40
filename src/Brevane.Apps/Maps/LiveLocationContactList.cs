/*
 * Builds one row for each live location entry of the data on show and spaces the rows so that the
 * strip's edge cuts one in half. UpdateContacts discards the old rows before it adds new ones, and
 * joins each to the day and night colours if Init has supplied them. The gap depends on the
 * strip's width, so it is worked out after each rebuild and each resize.
 */
namespace Brevane.Apps.Maps;

/// <summary>The strip of contacts under the map.</summary>
public sealed class LiveLocationContactList : Component
{
    private const float MinSpacing = Space.S;

    public static readonly Template<LiveLocationContactList> Template = new(list =>
    {
        list._layout = Row(MinSpacing, (Space.S, 0)).At(Alignment.Left).FitContent(width: true);
        return new ScrollView { Content = list._layout, Horizontal = true, Vertical = false }
            .With(new Clip()).Sized(height: LiveLocationContactListItem.Height).Holding(list._layout);
    });

    private readonly List<LiveLocationContactListItem> _contacts = [];
    private HorizontalGroup _layout = null!;
    private MapAppLightDarkMode? _lightDarkMode;

    /// <summary>The gap at which the edge cuts a row in half, which shows that there are more; null when no row fits.</summary>
    public static float? SpacingToOverlapEdge(float width, float rowWidth, float minSpacing, float leftPadding)
    {
        // Each row counts with one gap. With width 792, rows of 200, and gap and padding of 8,
        // floor(792 / 208) is 3; 100 + 624 + 8 leaves 60, so the gap grows by 20 to 28.
        var rows = MathF.Floor(width / (rowWidth + minSpacing));
        return rows < 1 ? null : minSpacing + (width - (rowWidth / 2 + rows * (rowWidth + minSpacing) + leftPadding)) / rows;
    }

    public void Init(MapAppLightDarkMode lightDarkMode) => _lightDarkMode = lightDarkMode;

    public void UpdateContacts(MapApp mapApp, RecordedMapData recording)
    {
        ClearContacts();
        foreach (var entry in recording.liveLocationList)
        {
            var row = LiveLocationContactListItem.Template.Instantiate(_layout);
            row.Init(entry, mapApp.GetContact(entry.contactId));
            _contacts.Add(row);
            // Joining also colours the row at once, so one built at night need not wait for the
            // next change.
            _lightDarkMode?.AddListener(row);
        }

        _layout.Node.AnchoredPosition = default;
        SetSpacingToOverlapEdge();
    }

    public void ClearContacts()
    {
        foreach (var row in _contacts)
        {
            // The colours keep their own reference to the row, and would go on calling it after it
            // is destroyed.
            _lightDarkMode?.RemoveListener(row);
            row.Node.Inactive().Destroy();
        }

        _contacts.Clear();
    }

    protected override void OnResized() => SetSpacingToOverlapEdge();

    /// <summary>
    /// When no row fits, the present gap stays.
    /// </summary>
    private void SetSpacingToOverlapEdge() => _layout.Spacing =
        SpacingToOverlapEdge(Node.Width, LiveLocationContactListItem.Width, MinSpacing, _layout.Padding.Left) ?? _layout.Spacing;
}
