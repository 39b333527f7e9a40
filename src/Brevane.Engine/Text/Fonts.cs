using SkiaSharp;
using Topten.RichTextKit;

namespace Brevane.Engine.Text;

/// <summary>Finds the system's typefaces, each when it is first needed, and a stand-in for characters that one lacks.</summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    /// <summary>Asks for the colour emoji typeface, whatever the system calls it.</summary>
    public const string Emoji = "emoji";

    private static readonly string[] InterfaceFamilies = ["Inter", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    private static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji"];

    // Left to itself the system tends to answer with a catch-all font that draws these scripts poorly.
    private static readonly (int First, int Last, string Family)[] ScriptFamilies =
    [
        (0x0590, 0x05FF, "Noto Sans Hebrew"),
        (0x0600, 0x077F, "Noto Sans Arabic"),
        (0x0900, 0x097F, "Noto Sans Devanagari"),
        (0x0E00, 0x0E7F, "Noto Sans Thai"),
    ];

    private readonly Dictionary<(string Family, int Weight, bool Italic), SKTypeface> _requested = [];
    private readonly Dictionary<(string Family, int Weight, bool Italic), SKTypeface> _loaded = [];
    private readonly Dictionary<(int Character, int Weight), SKTypeface?> _fallbacks = [];
    private readonly Dictionary<(SKTypeface Face, float Size, bool Slanted), SKFont> _sized = [];

    private Fonts() => FontFallback.CharacterMatcher = this;

    public static Fonts Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        Find(style.FontFamily, style.FontWeight, style.FontItalic);

    public SKTypeface? MatchCharacter(string family, int weight, int width, SKFontStyleSlant slant, string[] tags, int character)
    {
        if (!_fallbacks.TryGetValue((character, weight), out var face))
        {
            _fallbacks[(character, weight)] = face = FindFallback(character, weight);
        }

        return face;
    }

    /// <summary>A typeface at a size, slanted by hand when italics are wanted and it has none.</summary>
    public SKFont Sized(SKTypeface face, float size, bool italic)
    {
        var slanted = italic && !face.IsItalic;
        if (!_sized.TryGetValue((face, size, slanted), out var font))
        {
            // Unhinted outlines keep the measured widths true at every window scale.
            _sized[(face, size, slanted)] = font = new SKFont(face, size, skewX: slanted ? -0.2f : 0)
            {
                Subpixel = true,
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
            };
        }

        return font;
    }

    private SKTypeface Find(string family, int weight, bool italic)
    {
        if (_requested.TryGetValue((family, weight, italic), out var face))
        {
            return face;
        }

        var wanted = family == Emoji ? EmojiFamilies : [family];
        using var style = new SKFontStyle(weight, 5, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        var found = wanted.Concat(InterfaceFamilies)
            .Where(name => name.Length > 0)
            .Select(name => SKFontManager.Default.MatchFamily(name, style))
            .FirstOrDefault(match => match is not null);
        return _requested[(family, weight, italic)] = Single(found ?? SKTypeface.Default);
    }

    private SKTypeface? FindFallback(int character, int weight)
    {
        // Joiners, selectors and tag characters have no shape: they must stay in the run of the character they modify.
        if (character is < 0x20 or (>= 0x200B and <= 0x200F) or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0000 and <= 0xE01EF))
        {
            return null;
        }

        var emoji = Find(Emoji, (int)FontWeight.Regular, italic: false);
        if (Sized(emoji, 1, italic: false).ContainsGlyph(character))
        {
            return emoji;
        }

        var family = Array.Find(ScriptFamilies, script => character >= script.First && character <= script.Last).Family;
        var match = SKFontManager.Default.MatchCharacter(family, weight, 5, SKFontStyleSlant.Upright, null, character);
        return match is null ? null : Single(match);
    }

    // The shaper keeps a copy of the font file for every typeface object, so equal faces must be one object.
    private SKTypeface Single(SKTypeface face)
    {
        var key = (face.FamilyName, face.FontWeight, face.IsItalic);
        return _loaded.TryAdd(key, face) ? face : _loaded[key];
    }
}
