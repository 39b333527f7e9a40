namespace Brevane.Game;

/// <summary>A short confirmation near the top of the screen, which leaves by itself and is never in the pointer's way.</summary>
internal static class Toast
{
    private const float Seconds = 3;
    private const float FadeSeconds = 0.2f;

    public static void Show(Node? parent, string text, Sprite? icon = null)
    {
        var group = new CanvasGroup { Alpha = 0, BlocksRaycasts = false };
        var toast = Row(Space.S, padding: (Space.L, Space.M)).With(group).Backed(Tone.Text, Space.Radius, Palette.Lift)
            .At(Alignment.Top, y: -3 * Space.XXL).FitContent(width: true).Holding(
                Icon(icon ?? Icons.Check, 36, Tone.Background),
                Label(Font.Small, Tone.Background, text).Do(label => label.MaxWidth = 560));
        toast.Node.SetParent(parent);
        group.FadeTo(1, FadeSeconds);
        Tween.After(toast.Node, Seconds, () => group.FadeTo(0, FadeSeconds).Then(toast.Node.Destroy));
    }
}
