namespace Brevane.Widgets.Theming;

/// <summary>Either a tone, which follows the palette, or a fixed colour.</summary>
public readonly record struct Ink(Tone? Tone, Colour Colour)
{
    public static implicit operator Ink(Tone tone) => new(tone, default);

    public static implicit operator Ink(Colour colour) => new(null, colour);
}

/// <summary>Colours graphics with ink.</summary>
public static class Inking
{
    /// <summary>Sets a graphic's colour, in a template or later.</summary>
    public static T Inked<T>(this T graphic, Ink ink) where T : Graphic
    {
        var toned = graphic.Node.Get<Toned>();
        if (ink.Tone is null)
        {
            graphic.Colour = ink.Colour;
            toned?.Use(null);
        }
        else
        {
            (toned ?? graphic.Node.Add(new Toned(graphic))).Use(ink.Tone);
        }
        return graphic;
    }
}
