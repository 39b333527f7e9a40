namespace Brevane.Widgets.Forms;

/// <summary>Keeps its node as tall as the on-screen keyboard while a field has the focus.</summary>
public sealed class VirtualKeyboardArea(TextField? inputField = null) : Component
{
    private LayoutElement? _layoutElement;

    protected override void OnCreated()
    {
        inputField ??= Node.Get<TextField>();
        _layoutElement = Node.Get<LayoutElement>();
    }

    protected override void OnUpdate() =>
        _layoutElement?.MinHeight = inputField is { IsFocused: true } ? Device.Current.TextEntry.KeyboardHeight : 0;
}
