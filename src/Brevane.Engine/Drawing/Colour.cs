/*
 * Represents a colour as four floats and converts it to and from text and Skia's bytes. Parsing
 * brings both names and digits to Hex, which divides bytes by 255, while ToHex and ToSkia go back
 * through ToByte. Channels are not limited on construction or in arithmetic, only when they become
 * bytes.
 */
using System.Globalization;
using SkiaSharp;

namespace Brevane.Engine.Drawing;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    private static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["white"] = 0xFFFFFF,
        ["red"] = 0xFF0000,
        ["green"] = 0x008000,
        ["blue"] = 0x0000FF,
        ["yellow"] = 0xFFFF00,
        ["cyan"] = 0x00FFFF,
        ["aqua"] = 0x00FFFF,
        ["magenta"] = 0xFF00FF,
        ["fuchsia"] = 0xFF00FF,
        ["grey"] = 0x808080,
        ["gray"] = 0x808080,
        ["silver"] = 0xC0C0C0,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
        ["brown"] = 0xA52A2A,
        ["maroon"] = 0x800000,
        ["lime"] = 0x00FF00,
        ["olive"] = 0x808000,
        ["navy"] = 0x000080,
        ["teal"] = 0x008080,
        ["darkblue"] = 0x00008B,
        ["lightblue"] = 0xADD8E6,
    };

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a common colour name.</summary>
    public static bool TryParse(string? text, out Colour colour)
    {
        // A failed parse leaves white in the out parameter.
        colour = White;
        // Null does not match the pattern either; it is looked up as an empty name, which the
        // table lacks, so the result is false.
        if (text is not ['#', .. var digits])
        {
            var known = Named.TryGetValue(text ?? "", out var rgb);
            colour = known ? Hex(rgb) : colour;
            return known;
        }
        // Doubles each short digit, then adds full opacity if none was given: "#F80" becomes
        // "FF8800", then "FF8800FF".
        digits = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => new string(digit, 2))) : digits;
        digits = digits.Length == 6 ? digits + "FF" : digits;
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
        {
            return false;
        }
        // The low byte is opacity, so shifting by 8 leaves 0xRRGGBB for Hex.
        colour = Hex(rgba >> 8, (rgba & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates beyond the two colours.
    /// </summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As "#RRGGBBAA".</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    internal SKColor ToSkia(float opacity = 1) => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A * opacity));

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 gives 127.5, then 128, or "80" in hex.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
