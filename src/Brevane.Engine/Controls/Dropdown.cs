/*
 * Keeps the index of the chosen option and shows that option in a caption. A click builds the list
 * anew as a node outside this control's own subtree, and _list holds it until Close destroys it. A
 * row closes the list and then assigns Value, which limits the index and raises ValueChanged on a
 * real change.
 */
namespace Brevane.Engine.Controls;

/// <summary>Shows one of several options, and opens a list of them all when clicked.</summary>
public class Dropdown : Control, IClickHandler
{
    private const int ListOrder = 30000;
    private const float RowHeight = 88;
    private const float MostRowsInSight = 6.5f;
    private const float Gap = 8;
    private const float Margin = 28;

    private int _value;
    private Node? _list;

    public event Action<int>? ValueChanged;

    /// <summary>Shows the chosen option. The list's rows take its font and colour.</summary>
    public Label CaptionLabel { get; set; } = null!;

    public Colour ListColour { get; set; } = Colour.Hex(0x222C3D);

    /// <summary>Behind the chosen option's row.</summary>
    public Colour ChosenColour { get; set; } = Colour.Hex(0x3F74F0, 0.35f);

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            // The copy keeps later changes to the caller's list out. An open list would show the
            // old rows, so it is closed, and the index is limited again without an event.
            field = [.. value];
            Close();
            SetValueWithoutNotify(_value);
        }
    } = [];

    public int Value
    {
        get => _value;
        set
        {
            // Compares after limiting: with three options and the last chosen, assigning 9 gives 2
            // again and raises nothing.
            if (Limited(value) != _value)
            {
                SetValueWithoutNotify(value);
                ValueChanged?.Invoke(_value);
            }
        }
    }

    public bool IsOpen => _list is not null;

    public void SetValueWithoutNotify(int value)
    {
        _value = Limited(value);
        // The label may not be assigned yet when an initialiser sets the options; OnEnabled shows
        // the value again. With no options the text becomes null.
        CaptionLabel?.Text = Options.ElementAtOrDefault(_value);
    }

    public void Open()
    {
        if (IsOpen || !IsInteractable || Options.Count == 0)
        {
            return;
        }

        var outside = new Button { Transition = Transition.None };
        outside.Clicked += Close;
        var view = BuildList();
        _list = new Node("Options").With(new SortingOverride { Order = ListOrder }).Holding(outside, view);
        _list.SetParent(null);
        // Scrolls so that two rows stay in sight above the chosen one, where the ends allow. With
        // 10 options and index 5, 3.5 rows are hidden, and 1 - 3 / 3.5 gives about 0.14, where 1
        // is the top.
        var hiddenRows = Options.Count - MostRowsInSight;
        view.VerticalNormalizedPosition = hiddenRows > 0 ? 1 - Math.Clamp((_value - 2) / hiddenRows, 0, 1) : 1;
    }

    public void Close()
    {
        _list?.DestroyNow();
        _list = null;
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Open();

    protected override void OnEnabled() => SetValueWithoutNotify(_value);

    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
        {
            Close();
        }
    }

    /// <summary>
    /// The list does not hang below this node, so it would outlast the control if it were not
    /// closed here.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    /// <summary>
    /// The inner Max keeps the upper bound at 0 when there are no options, as Clamp throws if it
    /// lies below the lower one.
    /// </summary>
    private int Limited(int value) => Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));

    private ScrollView BuildList()
    {
        var (anchor, height) = (Node.WorldRect, Math.Min(Options.Count, MostRowsInSight) * RowHeight);
        // The list's bottom edge if it hangs under the control, with y up. For a control at 300
        // and three rows that is 300 - 8 - 264 = 28, which fits; a negative result puts the list
        // above, held under the stage's top.
        var below = anchor.YMin - Gap - height;
        var rows = new Node("Rows").DockTop(Options.Count * RowHeight).Holding([.. Options.Select(BuildRow)]);
        var panel = new Image { Colour = ListColour, Corners = 24, Shadow = new Shadow(Colour.Black.WithAlpha(0.4f), 32, 8) };
        return new ScrollView { Content = rows, Movement = ScrollMovement.Clamped }
            .With(panel, new Clip { Corners = panel.Corners })
            .At(Alignment.BottomLeft, anchor.XMin, below >= 0 ? below : Math.Min(anchor.YMax + Gap, Stage.Height - height))
            .Sized(anchor.Width, height)
            .Holding(rows);
    }

    private Node BuildRow(string option, int index)
    {
        var button = new Button();
        button.Clicked += () =>
        {
            // Closing first means that a ValueChanged handler already finds IsOpen false.
            Close();
            Value = index;
        };
        var label = new Label
        {
            Text = option,
            Font = CaptionLabel.Font,
            FontSize = CaptionLabel.FontSize,
            Colour = CaptionLabel.Colour,
            MaxLines = 1,
        };
        return button.With(new Image { Colour = index == _value ? ChosenColour : Colour.Clear })
            .DockTop(RowHeight, index * RowHeight)
            .Holding(label.Fill((Margin, 0)));
    }
}
