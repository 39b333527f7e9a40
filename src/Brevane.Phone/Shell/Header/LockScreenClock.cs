using System.Globalization;

namespace Brevane.Phone.Shell.Header;

/// <summary>
/// A locked phone's face on a black-out, which then reads as a phone waiting for its alert: a lock, the story's date and
/// its time of day, large, under the place where an alert comes down, and the bar by which a phone is opened. It shows
/// only while the black-out's own picture is drawn.
/// </summary>
internal sealed class LockScreenClock(Graphic blackOut, Node face, Label date) : Component
{
    private static readonly Font Face = new(120, FontWeight.Medium, -2);
    private static readonly Colour Ink = Palette.Dark.Text.WithAlpha(0.92f);

    // The night sky behind the clock fades to the black-out's black well above the middle of the screen.
    private static readonly Colour Night = Colour.Hex(0x16213A);
    private const float Glow = 600;

    /// <summary>Gives a black-out its clock, and answers the black-out.</summary>
    public static Image On(Image blackOut)
    {
        var date = Label(Font.Body.Medium, Ink, align: Alignment.Centre).Sized(Stage.ReferenceWidth, 40);
        var face = new Node("Locked").Inactive().Holding(
            new Image { Gradient = Gradient.Vertical(Night, Colour.Black) }.DockTop(Glow),
            Icon(Icons.Lock, 40, Palette.Dark.Muted).At(Alignment.Top, 0, -348),
            date.At(Alignment.Top, 0, -404),
            Label(Face, Ink, align: Alignment.Centre).At(Alignment.Top, 0, -440).Sized(Stage.ReferenceWidth, 150)
                .With(new StatusClock()),
            Panel(Ink.WithAlpha(0.5f), Corners.Round).At(Alignment.Bottom, 0, Space.M).Sized(268, 10));
        foreach (var graphic in face.GetAllInChildren<Graphic>())
            graphic.RaycastTarget = false;
        return blackOut.Holding(face).With(new LockScreenClock(blackOut, face, date));
    }

    protected override void OnLateUpdate()
    {
        if (face.IsActive == blackOut.Enabled)
            return;

        face.SetActive(blackOut.Enabled);
        var culture = CultureInfo.GetCultureInfo(LocalizationManager.Current.CurrentLocale.Language);
        date.Text = CalendarText.Format(TimeStampDisplayer.StoryNow, "dddd d MMMM", culture);
    }
}
