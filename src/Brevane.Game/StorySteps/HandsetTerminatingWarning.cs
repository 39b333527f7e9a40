namespace Brevane.Game.StorySteps;

/// <summary>The red strip that tells of a handset being wiped from afar.</summary>
internal static class HandsetTerminatingWarning
{
    public const string Name = nameof(HandsetTerminatingWarning);
    public const string Trigger = "terminate";

    public static readonly Template Template = new(Name, Build);

    private static Node Build()
    {
        var strip = new CanvasGroup { Alpha = 0, BlocksRaycasts = false };
        var animator = new Animator();
        animator.AddState("Waiting", new Timeline(0));
        animator.AddState("Warning", new Timeline(0.4f).Track(0, 0.4f, shown => strip.Alpha = shown, Ease.OutSine));
        animator.OnTrigger(Trigger, "Warning");
        return Row(Space.S, align: Alignment.Centre).Backed(Palette.Alert).DockTop(Space.Target, inset: HeaderUI.Height)
            .With(strip, animator).Holding(
                Icon(Icons.Warning, 36, Tone.OnAccent),
                Label(Font.Button, Tone.OnAccent, "Remote wipe in progress").Localised("HANDSET_TERMINATING"));
    }
}
