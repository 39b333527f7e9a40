namespace Brevane.Game.StorySteps;

/// <summary>The red card, under the header, that tells of a handset being wiped from afar. The screens beneath make room
/// for it, so that the chat that holds the player meanwhile stays readable.</summary>
internal static class HandsetTerminatingWarning
{
    public const string Name = nameof(HandsetTerminatingWarning);
    public const string Trigger = "terminate";

    private const float SweepWidth = 220;
    private const float SweepSeconds = 1.6f;
    private const float TrackHeight = 6;
    private const float CardHeight = 128;

    public static readonly Template Template = new(Name, Build);

    private static Node Build()
    {
        var strip = new CanvasGroup { Alpha = 0, BlocksRaycasts = false };
        var animator = new Animator();
        animator.AddState("Waiting", new Timeline(0));
        animator.AddState("Warning", new Timeline(0.4f).Track(0, 0.4f, shown => strip.Alpha = shown, Ease.OutSine));
        animator.OnTrigger(Trigger, "Warning");
        // A band of light runs along the card's foot for as long as the wipe goes on, so that it reads as under way.
        // It crosses its own track, whatever the card's width, so that it is never away from it for part of a lap.
        var sweep = Panel(Colour.White.WithAlpha(0.9f), Corners.Round).Floating().Sized(SweepWidth, TrackHeight);
        var track = Panel(Colour.White.WithAlpha(0.25f), Corners.Round).Sized(height: TrackHeight).With(new Clip()).Holding(sweep);
        var sweepTrack = new Timeline(SweepSeconds, loops: true).Track(
            across => sweep.Node.AnchoredPosition = new Vector2(-SweepWidth + across * (track.Node.Rect.Width + SweepWidth), 0),
            Ease.InOutSine);
        sweep.Node.AnchorMin = sweep.Node.AnchorMax = sweep.Node.Pivot = Vector2.Zero;
        var card = Column(Space.S, (Space.L, Space.M)).Backed(Palette.Alert, Space.Radius)
            .DockTop(CardHeight, inset: HeaderUI.Height + Space.S, sides: Space.Margin)
            .Do(column => column.Node.Get<Image>()!.Shadow = new Shadow(Palette.Alert.WithAlpha(0.35f), Blur: 24))
            .With(strip, animator, new TimelinePlayer(sweepTrack)).TakesRoomBelowHeader(CardHeight + 2 * Space.S).Holding(
                Row(Space.M, align: Alignment.Left).Grow().Holding(
                    Panel(Colour.White.WithAlpha(0.2f), Corners.Round).Square(56)
                        .Holding(Icon(Icons.Warning, 32, Tone.OnAccent).At(Alignment.Centre)),
                    Label(Font.Button, Tone.OnAccent, "Remote wipe in progress").Localised("HANDSET_TERMINATING").Grow()),
                track);
        return card;
    }
}
