/*
 * Recolours three round dots in every update, each with an alpha taken from one sine wave that
 * reaches it a little later than the dot before.
 */
namespace Brevane.Apps.Chats.Messages;

/// <summary>Three dots through which a wave runs while somebody types.</summary>
public sealed class TypingIndicator : Component
{
    private const float WaveSeconds = 1.1f;
    private const float LagPerDot = 0.16f;

    public static readonly Template<TypingIndicator> Template = new(indicator =>
        Row(10, align: Alignment.Centre).Holding([.. indicator._dots.Select(dot => dot.Square(14).Node)]));

    private readonly Image[] _dots = [Dot(), Dot(), Dot()];

    /// <summary>The colour of the dots at their brightest.</summary>
    public Colour Colour { get; set; } = Palette.Dark.Muted;

    protected override void OnUpdate()
    {
        for (var i = 0; i < _dots.Length; i++)
        {
            // The lag is a share of a cycle, not seconds: dot 2 runs 0.32 of a cycle, about 0.35
            // seconds, behind dot 0.
            var wave = (float)Math.Sin((Clock.Time / WaveSeconds - i * LagPerDot) * Math.Tau);
            _dots[i].Colour = Colour.WithAlpha(0.5f + 0.25f * wave);
        }
    }

    private static Image Dot() => new() { Corners = Corners.Round, Colour = Colour.Clear, RaycastTarget = false };
}
