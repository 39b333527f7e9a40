namespace Brevane.Phone.Shell.Header;

/// <summary>
/// The time of day, large, on a black-out, which then reads as a phone's locked screen waiting for its alert. It shows
/// only while the black-out's own picture is drawn.
/// </summary>
internal sealed class LockScreenClock(Graphic blackOut, Node time) : Component
{
    private static readonly Font Face = new(120, FontWeight.Medium, -2);

    /// <summary>Gives a black-out its clock, and answers the black-out.</summary>
    public static Image On(Image blackOut)
    {
        var time = Label(Face, Palette.Dark.Text.WithAlpha(0.92f), align: Alignment.Centre)
            .At(Alignment.Top, 0, -390).Sized(Stage.ReferenceWidth, 150).With(new StatusClock()).Inactive()
            .Do(label => label.RaycastTarget = false);
        return blackOut.Holding(time).With(new LockScreenClock(blackOut, time.Node));
    }

    protected override void OnLateUpdate()
    {
        if (time.IsActive != blackOut.Enabled)
            time.SetActive(blackOut.Enabled);
    }
}
