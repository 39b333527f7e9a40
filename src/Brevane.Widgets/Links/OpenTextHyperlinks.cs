namespace Brevane.Widgets.Links;

/// <summary>Opens the link that is clicked in a label.</summary>
public sealed class OpenTextHyperlinks(Label? textLabel = null) : Component, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if ((textLabel ?? Node.Get<Label>())?.LinkAt(pointer.Position) is { } link)
        {
            Device.Current.OpenLink(link);
        }
    }
}
