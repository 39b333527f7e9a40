namespace Brevane.Widgets.Forms;

/// <summary>
/// Shows, at the right of a field that has a character limit, how much of it is used ("32/40") while the field is
/// being edited and the text nears the limit, in the alert colour once it is full, so that a field that stops taking
/// characters says why. The text makes room for it.
/// </summary>
public sealed class CharacterCount(TextField field, Label count) : Component
{
    // The count shows once the text is this close to the limit.
    private const int Nearing = 8;

    private float _textRight = float.NaN;

    protected override void OnCreated()
    {
        field.TextChanged += Refresh;
        field.EditBegan += Refresh;
        field.EditEnded += Refresh;
        field.LimitReached += Refresh;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        field.TextChanged -= Refresh;
        field.EditBegan -= Refresh;
        field.EditEnded -= Refresh;
        field.LimitReached -= Refresh;
    }

    private void Refresh(string text) => Refresh();

    private void Refresh()
    {
        var (limit, length) = (field.CharacterLimit, field.Text.Length);
        var shown = limit > 0 && field.IsFocused && length >= limit - Nearing;
        count.Node.SetActive(shown);
        if (shown)
        {
            count.Text = $"{length}/{limit}";
            count.Inked(length >= limit ? Palette.Alert : (Ink)Tone.Muted);
        }

        var text = field.TextLabel.Node;
        if (float.IsNaN(_textRight))
        {
            _textRight = text.OffsetMax.X;
        }

        var room = shown ? count.PreferredWidth + Space.S : 0;
        text.OffsetMax = new Vector2(_textRight - room, text.OffsetMax.Y);
    }
}
