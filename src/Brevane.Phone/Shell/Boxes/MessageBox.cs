/*
 * Fills a box whose nodes its template has already built: Init sets the texts, the buttons, their
 * colours and the callback in one go. No button is made here; ShowActions switches the first ones
 * on and the rest off, and captions or sprites are paired with them by position. Boxes are pooled
 * and used again, so old captions and sprites are wiped before new ones are written.
 */
namespace Brevane.Phone.Shell.Boxes;

/// <summary>The standard box: a title, a message, an optional extra text and a row or column of buttons.</summary>
public sealed partial class MessageBox : BaseMessageBox
{
    private readonly List<MarkupText> _actionLabels = [];
    private readonly List<Node> _actionObjects = [];
    private MarkupText _title = null!;
    private MarkupText _message = null!;
    private MarkupText _additionalMessage = null!;

    public void Init(
        Vector2 buttonSize,
        string? message,
        string? title,
        IReadOnlyList<string>? actions,
        Action<int>? actionCallback,
        string? additionalMessage,
        int? defaultAction,
        int? destructiveAction = null)
    {
        ShowText(_title, title);
        ShowText(_message, message);
        ShowText(_additionalMessage, additionalMessage);
        if (actions is null)
            HideButtons();
        else
            SetActionsText(actions, buttonSize, defaultAction);
        StyleActions(destructiveAction);
        // Without a callback, the handler already in place stays.
        sigAction = actionCallback ?? sigAction;
    }

    public void SetActionsText(IReadOnlyList<string> actionsText, Vector2 buttonSize, int? defaultAction)
    {
        ClearLabels();
        DefaultAction = defaultAction;
        ShowActions(actionsText.Count, buttonSize);
        foreach (var (label, caption) in _actionLabels.Zip(actionsText))
            label.SetText(caption);

        foreach (var (index, action) in _actionObjects.Take(actionsText.Count).Index())
        {
            if (action.Get<TextField>() is not { } field)
                continue;

            field.Text = "";
            // Detaching first keeps a single subscription when the box is set up again, and frees
            // a field that is no longer the last. Detaching a handler that is not attached does
            // nothing.
            field.EditEnded -= ShowConfirmButton;
            if (index == actionsText.Count - 1)
                field.EditEnded += ShowConfirmButton;
        }
    }

    public void SetActionsImages(IReadOnlyList<Sprite?> actionsImages, Vector2 buttonSize)
    {
        ClearLabels();
        ShowActions(actionsImages.Count, buttonSize);
        foreach (var (action, sprite) in _actionObjects.Zip(actionsImages))
            action.Get<Image>()?.Sprite = sprite;
    }

    /// <summary>
    /// A count of zero switches the buttons off, and the zero size tells ShowActions to leave their
    /// measurements alone.
    /// </summary>
    public void HideButtons() => ShowActions(0, Vector2.Zero);

    public void ClearLabels()
    {
        _actionLabels.ForEach(label => label.SetText(""));
        _actionObjects.ForEach(action => action.Get<Image>()?.Sprite = null);
    }

    /// <summary>The texts of the actions that are input fields, in order.</summary>
    public List<string> GetInputs() => [.. _actionObjects.Select(action => action.Get<TextField>()?.Text).OfType<string>()];

    // Blank lines at the end of a text would only leave a gap above the buttons.
    private static void ShowText(MarkupText label, string? text)
    {
        // Null stays null and white space alone trims to an empty text; both hide the label's
        // node.
        text = text?.TrimEnd();
        label.Node.SetActive(!string.IsNullOrEmpty(text));
        label.SetText(text);
    }

    private void ShowActions(int count, Vector2 buttonSize)
    {
        foreach (var (index, action) in _actionObjects.Index())
        {
            // With three buttons and a count of 2, indexes 0 and 1 show and index 2 is hidden.
            action.SetActive(index < count);
            if (buttonSize != Vector2.Zero)
                SetLeastSize(action, buttonSize);
        }
    }

    private void ShowConfirmButton(string text) => _actionObjects[^1].SetActive(true);
}
