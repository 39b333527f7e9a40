namespace Brevane.Widgets.Scrolling;

/// <summary>Switches on the scroll view on its node, however the template left it.</summary>
public sealed class ScrollRectEditorFix : Component
{
    protected override void OnCreated() => Node.Get<ScrollView>()?.Enabled = true;
}
