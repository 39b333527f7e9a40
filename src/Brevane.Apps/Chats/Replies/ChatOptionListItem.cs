/*
 * Shows one reply as a tappable row and reports a tap through sigOptionSelected, leaving the
 * subscriber to act on the choice. SetChatOption binds the row to an option and follows that
 * option's visibility, while ShowPicked only recolours the frame. ChatOptionList binds null when a
 * row is despawned, which ends the subscription to the option.
 */
namespace Brevane.Apps.Chats.Replies;

/// <summary>One reply that the player can pick.</summary>
public sealed class ChatOptionListItem : ListItem
{
    private const float Gap = 14;

    // The gap belongs to the row, so that a hidden reply leaves none.
    public static readonly Template<ChatOptionListItem> Template = new(row =>
        Column(padding: new Insets(Space.Margin, 0, Space.Margin, Gap)).DockTop(Space.Target + Gap).Holding(
            Row(padding: (28, Space.S)).AtLeast(height: Space.Target).Backed(Tone.Raised, Space.Radius)
                .Tappable(row.SelectOption).Holding(
                    row._frame = new Image { Corners = Space.Radius, RaycastTarget = false }.Floating(),
                    row._messageLabel = Markup(Font.Body.Medium))));

    public Action<ChatOption>? sigOptionSelected;

    private readonly SFXPreset? _sfxPreset = ChatSounds.Pick;
    private MarkupText _messageLabel = null!;
    private Image _frame = null!;
    private ChatOption? _chatOption;

    public void SetChatOption(ChatOption? option)
    {
        // Binding the same option again does nothing, so new text on that option needs a call to
        // Refresh.
        if (option == _chatOption)
            return;

        // The old option is let go first, or it would go on showing and hiding a row that now
        // holds another reply.
        _chatOption?.sigVisibleChanged -= OnOptionVisibleChanged;
        _chatOption = option;
        option?.sigVisibleChanged += OnOptionVisibleChanged;
        Refresh();
    }

    /// <summary>
    /// Binding does not call this, so the caller has to repeat it afterwards, as
    /// ChatOptionList.FillItem does.
    /// </summary>
    public void ShowPicked(ChatOption? picked)
    {
        var palette = Palette.Of(Node);
        // Without the null check, an unbound row would count as picked whenever nothing is picked.
        var isPicked = picked is not null && picked == _chatOption;

        // On a light phone a row is as white as the sheet under it, and needs an edge.
        var edge = palette.Raised == palette.Surface ? palette[Tone.Line] : Colour.Clear;
        _frame.Colour = palette.Accent.WithAlpha(isPicked ? 0.22f : 0);
        (_frame.BorderColour, _frame.BorderWidth) = isPicked ? (palette.Accent, 3) : (edge, 2);
    }

    public override void Refresh()
    {
        base.Refresh();
        // A row without an option keeps its last text and active state.
        if (_chatOption is not { } option)
            return;

        Node.SetActive(option.Visible);
        _messageLabel.SetText(ChatText.ForDisplay(option.OptionText));
    }

    public void SelectOption()
    {
        if (_chatOption is null)
            return;

        HapticWrapper.Haptic(HapticKind.Selection);
        sigOptionSelected?.Invoke(_chatOption);
        SFXManager.PlaySFX(_sfxPreset);
    }

    private void OnOptionVisibleChanged(ChatOption option, bool visible) => Node.SetActive(visible);
}
