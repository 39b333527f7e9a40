namespace Brevane.Game.StorySteps;

/// <summary>The red strip that tells of a handset being wiped from afar.</summary>
internal static class HandsetTerminatingWarning
{
    public const string Name = nameof(HandsetTerminatingWarning);
    public const string Trigger = "terminate";

    private const float SweepWidth = 220;
    private const float SweepSeconds = 1.6f;

    public static readonly Template Template = new(Name, Build);

    private static Node Build()
    {
        var strip = new CanvasGroup { Alpha = 0, BlocksRaycasts = false };
        var animator = new Animator();
        animator.AddState("Waiting", new Timeline(0));
        animator.AddState("Warning", new Timeline(0.4f).Track(0, 0.4f, shown => strip.Alpha = shown, Ease.OutSine));
        animator.OnTrigger(Trigger, "Warning");
        // A band of light runs along the strip's foot for as long as the wipe goes on, so that it reads as under way.
        var sweep = Panel(Colour.White.WithAlpha(0.85f), Corners.Round).Floating().Sized(SweepWidth, 4);
        var sweepTrack = new Timeline(SweepSeconds, loops: true).Track(
            across => sweep.Node.AnchoredPosition = new Vector2(-SweepWidth + across * (Stage.ReferenceWidth + SweepWidth), 2),
            Ease.InOutSine);
        sweep.Node.AnchorMin = sweep.Node.AnchorMax = sweep.Node.Pivot = Vector2.Zero;
        return Row(Space.S, align: Alignment.Centre).Backed(Palette.Alert).DockTop(Space.Target, inset: HeaderUI.Height)
            .With(strip, animator, new TimelinePlayer(sweepTrack)).With(new Clip()).Holding(
                Icon(Icons.Warning, 36, Tone.OnAccent),
                Label(Font.Button, Tone.OnAccent, "Remote wipe in progress").Localised("HANDSET_TERMINATING"),
                sweep);
    }
}
