namespace Brevane.Widgets.Theming;

/// <summary>The part that a colour plays; a <see cref="Palette"/> says which colour that is.</summary>
public enum Tone { Background, Surface, Raised, Text, Muted, Accent, OnAccent, Line }

/// <summary>
/// The colours of one phone or app. An app with a character of its own derives one: <c>Light with { Accent = ... }</c>.
/// </summary>
public sealed record Palette(Colour Background, Colour Surface, Colour Raised, Colour Text, Colour Muted, Colour Accent)
{
    /// <summary>The detective's phone, and everything outside an episode.</summary>
    public static readonly Palette Dark = new(
        Colour.Hex(0x0B1018), Colour.Hex(0x151C28), Colour.Hex(0x222C3D), Colour.Hex(0xEEF2F8), Colour.Hex(0x8C99AD),
        Colour.Hex(0x3F74F0));

    /// <summary>A handset under investigation.</summary>
    public static readonly Palette Light = new(
        Colour.Hex(0xF7F4EF), Colour.White, Colour.White, Colour.Hex(0x1C1A22), Colour.Hex(0x6F6A78), Colour.Hex(0x0F8468));

    /// <summary>For clues, and nothing else.</summary>
    public static readonly Colour Clue = Colour.Hex(0xFFC24B);

    /// <summary>Badges, hanging up and destructive choices.</summary>
    public static readonly Colour Alert = Colour.Hex(0xF04A5A);

    /// <summary>Answering a call, and things that went well.</summary>
    public static readonly Colour Confirm = Colour.Hex(0x2BB673);

    /// <summary>Dims what lies under a box or an overlay.</summary>
    public static readonly Colour Scrim = Colour.Hex(0x03060C, 0.72f);

    /// <summary>Lifts a card off what lies under it.</summary>
    public static readonly Shadow Lift = new(Colour.Black.WithAlpha(0.28f), Blur: 20, Drop: 8);

    public Colour this[Tone tone] => tone switch
    {
        Tone.Background => Background,
        Tone.Surface => Surface,
        Tone.Raised => Raised,
        Tone.Text => Text,
        Tone.Muted => Muted,
        Tone.Accent => Accent,
        Tone.OnAccent => Colour.White,
        _ => Text.WithAlpha(0.1f),
    };

    /// <summary>The palette of the nearest <see cref="PaletteScope"/> at or above a node; dark without one.</summary>
    public static Palette Of(Node node) => node.GetInParents<PaletteScope>()?.Palette ?? Dark;
}
