namespace Brevane.Game;

/// <summary>
/// A short confirmation near the top of the screen, over whatever its scene builds later, which leaves by itself and is
/// never in the pointer's way.
/// </summary>
internal static class Toast
{
    private const float Seconds = 3;
    private const float FadeSeconds = 0.2f;
    private const int Order = DropdownNotifManager.Order + 1;

    /// <param name="stayed">Called once the toast has been up for its whole time; never when its parent goes first.</param>
    public static void Show(Node? parent, string text, Sprite? icon = null, Action? stayed = null)
    {
        var group = new CanvasGroup { Alpha = 0, BlocksRaycasts = false };
        var toast = Row(Space.S, padding: (Space.L, Space.M)).With(group, new SortingOverride { Order = Order })
            .Backed(Tone.Text, Space.Radius, Palette.Lift)
            .At(Alignment.Top, y: -3 * Space.XXL).FitContent(width: true).Holding(
                Icon(icon ?? Icons.Check, 36, Tone.Background),
                Label(Font.Small, Tone.Background, text).Do(label => label.MaxWidth = 560));
        toast.Node.SetParent(parent);
        group.FadeTo(1, FadeSeconds);
        Tween.After(toast.Node, Seconds, () =>
        {
            stayed?.Invoke();
            group.FadeTo(0, FadeSeconds).Then(toast.Node.Destroy);
        });
    }
}
