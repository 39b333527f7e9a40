namespace Brevane.Widgets.Forms;

/// <summary>Offers a button, or shows a node, once something has been typed into a field.</summary>
public sealed class EnableOnTextInput(TextField inputField, Button? button = null, Node? targetObject = null) : Component
{
    protected override void OnEnabled()
    {
        Apply("");
        inputField.TextChanged += Apply;
    }

    protected override void OnDisabled() => inputField.TextChanged -= Apply;

    private void Apply(string text)
    {
        targetObject?.SetActive(text.Length > 0);
        button?.Interactable = text.Length > 0;
    }
}
