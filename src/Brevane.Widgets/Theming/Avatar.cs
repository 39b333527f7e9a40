/*
 * Layers a person icon, initials and a picture on one disc, and picks between them each time a
 * name is shown.
 */
using System.Globalization;

namespace Brevane.Widgets.Theming;

/// <summary>A round portrait; without a picture, the name's initials on a colour of their own.</summary>
public sealed class Avatar : Component
{
    private static readonly Colour[] Tints =
        [.. new uint[] { 0x2E9E7B, 0xD1495B, 0x7B61D9, 0x2F8FB5, 0xC8702A, 0xB0509E }.Select(rgb => Colour.Hex(rgb))];

    private Image _disc = null!;
    private Image _figure = null!;
    private Label _initials = null!;

    /// <summary>The picture itself, for code that sets a sprite and nothing else.</summary>
    public Image Portrait { get; private set; } = null!;

    public static Avatar Create(float size) => new Template<Avatar>(avatar =>
        (avatar._disc = Ui.Panel(Palette.Light.Muted, Corners.Round)).Square(size).Holding(
            avatar._figure = Ui.Icon(Icons.Person, MathF.Round(size * 0.55f), Colour.White),
            avatar._initials = Ui.Label(new Font(size * 0.38f, FontWeight.SemiBold), Colour.White, align: Alignment.Centre),
            avatar.Portrait = Ui.Picture(corners: Corners.Round))).Build();

    public void Show(string? name, Sprite? portrait = null)
    {
        // Empty entries are dropped first, so index 0 exists in each word; words that don't start
        // with a letter are skipped.
        var words = (name ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(word => char.IsLetter(word, 0));
        // Taking a text element instead of a char keeps a letter and its combining accents
        // together; "anna 2 de vries" gives "AD".
        var initials = string.Concat(words.Take(2).Select(word => StringInfo.GetNextTextElement(word))).ToUpperInvariant();
        Portrait.Sprite = portrait;
        _initials.Text = portrait is null ? initials : "";
        _figure.Node.SetActive(portrait is null && initials == "");
        // Non-empty initials prove the name is not null. Summing its characters ties the tint to
        // the spelling: "Al" is 65 + 108 = 173, and 173 % 6 picks index 5.
        _disc.Colour = portrait is not null ? Colour.Clear
            : initials == "" ? Palette.Light.Muted
            : Tints[name!.Sum(letter => letter) % Tints.Length];
    }
}
