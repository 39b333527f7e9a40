/*
 * Lists the active clues in a panel and narrows them by three drop-downs. Nothing is filled in
 * until sigCluesLoaded runs Init, which connects the list, offers the filter values and builds the
 * first selection. From then on each change of a drop-down runs UpdateClueList, which filters
 * afresh and hands the result to DevConsoleList, whose rows do the unlocking.
 */
namespace Brevane.Game.DevTools;

/// <summary>A tester's panel that lists the episode's clues by place and category, and unlocks any of them.</summary>
public sealed class DevConsole : Component
{
    /// <summary>
    /// Only the eye button depends on debug mode, through ChangeDebugModeButton. The panel itself
    /// starts inactive and is opened by that button.
    /// </summary>
    public static readonly Template<DevConsole> Template = new(panel => new SortingOverride { Order = PanelOrder }.Holding(
        IconButton(Icons.Eye, "Clue panel", () => panel.ShowConsole(true), Tone.Muted, size: HeaderUI.StatusBarHeight)
            .At(Alignment.TopRight, x: -200).With(new ChangeDebugModeButton()),
        panel._consoleObject = Column(Space.M, padding: Space.Margin).Backed(Tone.Background).Inactive().Holding(
            Row().Holding(
                Label(Font.Heading, text: "All clues").Grow(),
                IconButton(Icons.Close, "Close clue panel", () => panel.ShowConsole(false))),
            Row(Space.S).Holding(
                Filter("Location", panel._locationTagDropDown),
                Filter("Category", panel._mainCategoryDropDown),
                Filter("Subcategory", panel._subCategoryDropDown)),
            panel._listScrollRect.Grow())));

    // Above the tutorial, which would otherwise take the pointer, and below a drop-down's open list.
    private const int PanelOrder = 29000;

    private readonly DevConsoleList _devConsoleList = new(DevConsoleItem.Template);
    private readonly ListScrollRect _listScrollRect = ListScrollRect.Build(Space.XS);
    private readonly Dropdown _locationTagDropDown = new();
    private readonly Dropdown _mainCategoryDropDown = new();
    private readonly Dropdown _subCategoryDropDown = new();
    private Node _consoleObject = null!;

    public void ShowConsole(bool show)
    {
        _consoleObject.SetActive(show);
        if (show)
        {
            _devConsoleList.SetDirty();
        }
    }

    /// <summary>
    /// The value is ignored, because UpdateClueList reads all three drop-downs itself.
    /// </summary>
    public void DropDownValueChanged(int value) => UpdateClueList();

    protected override void OnCreated() => ClueManager.sigCluesLoaded += Init;

    /// <summary>
    /// Matters when the panel goes before any clues were loaded; after Init the handler is already
    /// gone and this does nothing.
    /// </summary>
    protected override void OnDestroyed() => ClueManager.sigCluesLoaded -= Init;

    private static Node Filter(string name, Dropdown dropDown) => Column(Space.XS).Sized(width: 218).Holding(
        Label(Font.Caption, Tone.Muted, name),
        dropDown.Named(name).With(Row(padding: (Space.S, 0))).Backed(Tone.Raised, Space.S).Sized(height: Space.Target).Holding(
            dropDown.CaptionLabel = Label(Font.Small, lines: 1).Grow(), Icon(Icons.Down, 28, Tone.Muted)));

    /// <summary>
    /// The empty option, or an index outside the options, returns the same list instance instead of
    /// a copy. DevConsoleList compares instances and so can tell that nothing has changed.
    /// </summary>
    private static IReadOnlyList<Clue> Narrow(IReadOnlyList<Clue> clues, Dropdown dropDown, Func<Clue, string, bool> carries) =>
        dropDown.Options.ElementAtOrDefault(dropDown.Value) is { Length: > 0 } value
            ? [.. clues.Where(clue => carries(clue, value))]
            : clues;

    private void Init()
    {
        // Runs once only, since a second pass would attach the ValueChanged handlers again.
        ClueManager.sigCluesLoaded -= Init;
        _listScrollRect.SetContentFiller(_devConsoleList);
        _listScrollRect.Initialize();
        Offer(_locationTagDropDown, ClueManager.Current.LocationTags);
        Offer(_mainCategoryDropDown, ClueManager.Current.MainCategories);
        Offer(_subCategoryDropDown, ClueManager.Current.SubCategories);
        UpdateClueList();
    }

    // The empty option comes first whatever the tables hold, or a filter could never be taken off.
    private void Offer(Dropdown dropDown, IEnumerable<string> values)
    {
        dropDown.Options = [.. values.Prepend("").Distinct()];
        dropDown.ValueChanged += DropDownValueChanged;
    }

    /// <summary>
    /// The filters add up: if the location leaves 12 of 40 clues and the category 5 of those, an
    /// empty subcategory shows these 5.
    /// </summary>
    private void UpdateClueList()
    {
        var clues = Narrow(ClueManager.Current.ActiveClues, _locationTagDropDown, (clue, tag) => clue.HasLocationTag(tag));
        clues = Narrow(clues, _mainCategoryDropDown, (clue, category) => clue.HasMainCateogry(category));
        _devConsoleList.SetClueList(Narrow(clues, _subCategoryDropDown, (clue, category) => clue.HasSubCategory(category)));
    }
}
