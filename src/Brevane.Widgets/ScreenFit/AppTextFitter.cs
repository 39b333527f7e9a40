namespace Brevane.Widgets.ScreenFit;

/// <summary>Makes a container ask the layout for exactly the size of the label on this node.</summary>
public sealed class AppTextFitter(AppTextFitter.Type type, LayoutElement containerElement) : Component
{
    private Label _text = null!;

    /// <summary>The directions in which the container follows the text.</summary>
    public enum Type { vertical, horizontal, both }

    protected override void OnCreated() => _text = Node.Get<Label>()!;

    protected override void OnLateUpdate()
    {
        if (type != Type.horizontal)
        {
            containerElement.MinHeight = containerElement.PreferredHeight = _text.PreferredHeight;
        }
        if (type != Type.vertical)
        {
            containerElement.MinWidth = containerElement.PreferredWidth = _text.PreferredWidth;
        }
    }
}
