/*
 * Tests Label from its markup to its pixels. Some tests only ask for plain text or preferred
 * sizes; the others show a label in the bottom left corner through Show and measure the drawn box
 * with Ink, which scans that same 400 by 120 area. Many expected numbers rest on the default font
 * size of 30 and its line height of 39.
 */
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private const string Sentence = "A dog walker found the phone under Pier 4. It still works.";
    /// <summary>
    /// Three emoji with two joiners between them: one character to a reader, but 8 chars in the
    /// string.
    /// </summary>
    private const string Family = "👩‍👩‍👧";

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Known tags go even when closed out of order, in another case, or not at all, and so do
    /// unknown style and font names. Unknown tags, bad values and loose angle brackets stay as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("<b>a<i>b</b>c</I><u>d", "abcd")]
    [InlineData("<color=#F00>a</color><mark=#FFFF0040>b</mark><size=80%>c</size>", "abc")]
    [InlineData("<link=\"https://a.example/?b=c\">a</link><style=\"unknown\">b</style><font=\"unknown\">c</font>", "abc")]
    [InlineData("a</font>", "a")]
    [InlineData("I <3 you, 1 < 2 > 0 <>", "I <3 you, 1 < 2 > 0 <>")]
    [InlineData("<hashtag></x><b", "<hashtag></x><b")]
    [InlineData("<color=#GG0000><color=><size=big><size=NaN><link>", "<color=#GG0000><color=><size=big><size=NaN><link>")]
    [InlineData("<<b>a</b>>", "<a>")]
    public void TagsAreTakenOutAndBrokenOnesStay(string text, string plain) =>
        Assert.Equal(plain, new Label { Text = text }.PlainText);

    [Fact]
    public void TagsStylesAndSpacingChangeTheMeasuredSize()
    {
        TextStyles.Define("twice", "<size=200%><color=red>");
        var plain = new Label { Text = "Marigold" }.PreferredWidth;

        Assert.True(new Label { Text = "<b>Marigold</b>" }.PreferredWidth > plain);
        Assert.Equal(plain, new Label { Text = "<b></b>Marigold" }.PreferredWidth);
        Assert.Equal(plain * 2, new Label { Text = "<style=\"twice\">Marigold</style>" }.PreferredWidth, 2f);
        // Thirty more doubles the width, as the default size is 30.
        Assert.Equal(plain * 2, new Label { Text = "<size=+30>Marigold" }.PreferredWidth, 2f);
        // Eight letters at 10 each make 80; the tolerance leaves room for one letter's spacing
        // more or less.
        Assert.Equal(plain + 80, new Label { Text = "Marigold", LetterSpacing = 10 }.PreferredWidth, 11f);
        // Two lines have one gap between them, so the extra line spacing is added once: 83.
        Assert.Equal(39 * 2 + 5, new Label { Text = "a\nb", LineSpacing = 5 }.GetPreferredSize(500).Y);
        Assert.Equal(Vector2.Zero, new Label().GetPreferredSize(500));
    }

    [Fact]
    public void ALayoutFollowsTheWrappedHeightAndABubbleHugsItsLongestLine()
    {
        var label = new Label { Text = "Short", MaxWidth = 480 };
        var bubble = _player.Show(new VerticalGroup { Padding = 10 }.At(Alignment.Centre).FitContent(width: true).Holding(label));
        // One line of 39 and twice the padding of 10. With two lines it becomes 2 * 39 + 20 = 98.
        Assert.Equal(59, bubble.Node.Height);

        label.Text = Sentence;
        _player.Frames();

        Assert.Equal((2, 98), (label.LineCount, bubble.Node.Height));
        // The bubble is as wide as its longest wrapped line plus padding, not the 480 that the
        // label may take.
        Assert.Equal(new Label { Text = "A dog walker found the phone" }.PreferredWidth + 20, bubble.Node.Width, 1f);
    }

    [Theory]
    [InlineData(Sentence, 1)]
    [InlineData(Sentence, 2)]
    [InlineData("Hi Supercalifragilisticexpialidocious", 1)]
    [InlineData("<b>وجد أحد المارة الهاتف</b> تحت الرصيف الرابع وما زال يعمل", 1)]
    public void TooManyLinesAreCutWithTheLastOneFull(string text, int lines)
    {
        var label = Show(new Label { Text = text, MaxLines = lines }, width: 300);

        Assert.Equal((true, lines), (label.IsTruncated, label.LineCount));
        // The last line must be nearly full. For the long word this means a cut inside it, since
        // "Hi" alone would be far narrower than 260.
        Assert.InRange(label.GetPreferredSize(300).X, 260, 301);
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 0, 80)]
    [InlineData(Alignment.Centre, 180, 40)]
    [InlineData(Alignment.BottomRight, 360, 0)]
    public void TheTextSitsWhereItIsAligned(Alignment alignment, float x, float y)
    {
        Show(new Label { Text = "Hi", Alignment = alignment }, width: 400);

        // The box is 400 by 120 with y counting up, so a centred 40 by 40 area starts at 180, 40.
        // The ink is passed along as the failure message.
        Assert.True(new Rect(x, y, 40, 40).Covers(Ink()), Ink().ToString());
    }

    [Fact]
    public void RevealingNeitherReflowsNorSplitsACharacter()
    {
        // Aligned right, so if hidden characters were left out of the layout, the visible ones
        // would move to the right and the first check would fail.
        var label = Show(new Label { Text = $"ab{Family}<b>cd</b>", Alignment = Alignment.Right });
        var whole = Ink();

        label.MaxVisibleCharacters = 2;
        var start = Ink();
        // Nine chars reach "ab" and 7 of the 8 that make up the family, which must then stay
        // hidden altogether.
        label.MaxVisibleCharacters = 1 + Family.Length;

        Assert.Equal(whole.XMin, start.XMin);
        Assert.Equal(("ab", start), (label.Caption, Ink()));
        label.MaxVisibleCharacters++;
        // The tenth char completes the family. The ink grows by at least 25, yet ends at least 25
        // short of the whole because "cd" is still hidden.
        Assert.InRange(Ink().XMax, start.XMax + 25, whole.XMax - 25);
    }

    [Fact]
    public void TheLinkUnderAPointIsFoundOnEveryLineThatItSpans()
    {
        var text = "See <link=\"map\">the map\nof it</link> now";
        var label = Show(new Label { Text = text, Alignment = Alignment.TopLeft });
        // The first line covers y from 81 to 120 and the second from 42 to 81, so 100 and 61 fall
        // inside them.
        string? At(float x, int line) => label.LinkAt(new Vector2(x, 100 - line * 39));

        Assert.Equal((null, "map", null, "map", null), (At(10, 0), At(100, 0), At(300, 0), At(10, 1), At(100, 1)));
    }

    [Fact]
    public void RightToLeftTextStartsAtTheRight()
    {
        var label = Show(new Label { Text = "שלום עולם ומלואו", MaxVisibleCharacters = 2 });

        // The first two letters in reading order must lie in the right part of the full width;
        // laid out from the left, they would begin near 0.
        Assert.True(Ink().XMin > label.PreferredWidth * 0.7f);
    }

    [Theory]
    [InlineData("👩‍🚒")]
    [InlineData("❤️")]
    [InlineData("⚡")]
    [InlineData("👍🏽")]
    [InlineData("🇫🇷")]
    [InlineData("1️⃣")]
    public void AnEmojiIsOneColouredGlyphThatLeavesTheLineHeightAlone(string emoji)
    {
        var label = Show(new Label { Text = emoji });

        // A sequence drawn as separate glyphs would be wider than 42.
        Assert.InRange(label.PreferredWidth, 30, 42);
        Assert.Equal(39, label.PreferredHeight);
        // White text has equal red and blue, so a difference shows that the glyph has colours of
        // its own.
        Assert.False(Ink(pixel => Math.Abs(pixel.R - pixel.B) > 0.15f).IsEmpty);
    }

    [Fact]
    public void TagsAndMaterialsAreDrawnInTheirColours()
    {
        // The limit on green keeps the white face out.
        static bool IsRed(Colour pixel) => pixel is { R: > 0.7f, G: < 0.2f };
        var red = Colour.Hex(0xFF0000);
        var label = Show(new Label { Text = "HH", FontSize = 60 });
        var face = Ink();

        label.Material = new TextMaterial { Outline = true, OutlineColour = red, OutlineWidth = 4 };
        // The outline adds 4 above and 4 below.
        Assert.Equal(face.Height + 8, Ink(IsRed).Height, 2f);
        label.Material = new TextMaterial { Underlay = true, UnderlayColour = red, UnderlayOffset = new(0, -10) };
        Assert.Equal(face.YMin - 10, Ink(IsRed).YMin, 2f);
        label.Material = label.Material with { Underlay = false, UnderlayInner = true };
        // An inner underlay may only show within the letters, so its red must not leave the face
        // measured at the start.
        Assert.True(!Ink(IsRed).IsEmpty && face.Covers(Ink(IsRed)));
        (label.Material, label.Text) = (TextMaterial.Plain, "H<color=red>H</color>");
        // Only the second H is red, so the red begins right of the middle.
        Assert.InRange(Ink(IsRed).XMin, face.Centre.X, face.XMax);
    }

    [Fact]
    public void AnyTextLaysOutAndDrawsAtAnyWidth()
    {
        string[] pieces =
        [
            "word", " ", "\n", "\r\n", "\t", "<b>", "</b>", "<u>", "<size=9>", "<", "مرحبا", "שלום", "電話", "น้ำ", "क्षि", Family,
            "\uD83D", "\u0301", "\u202E", "\u2029", "\0", "12",
        ];
        // The fixed seed gives the same 400 texts on each run, so a failure can be repeated. The
        // pieces include half a surrogate pair, a lone accent, a direction override and a null
        // character, and widths may be negative.
        var random = new Random(7);
        var label = Show(new Label());
        for (var i = 0; i < 400; i++)
        {
            label.Text = string.Concat(random.GetItems(pieces, random.Next(12)));
            (label.Node.Width, label.MaxLines, label.RightToLeft) = (random.Next(-5, 200), random.Next(3), random.Next(4) == 0);
            label.MaxVisibleCharacters = random.Next(-1, 40);
            _player.Draw();
            Assert.Null(label.LinkAt(new Vector2(5, 60)));
            // A MaxLines of 0 sets no limit.
            Assert.True(label.MaxLines == 0 || label.LineCount <= label.MaxLines, label.Text);
        }
    }

    [Fact]
    public void OtherScriptsFindAFont()
    {
        // The font check looks at the first char of the plain text only, so a row must not begin
        // with a surrogate pair.
        string[] texts =
        [
            "وجد أحد المارة الهاتف تحت الرصيف 4، وما زال يعمل.", "הטלפון נמצא מתחת לרציף", "犬の散歩中の人が桟橋の下で電話を見つけた。",
            "부두 아래에서 전화기를 찾았다", "พบโทรศัพท์ใต้ท่าเรือ น้ำขึ้นแล้ว", "फ़ोन घाट के नीचे मिला", "Телефон нашли, Ελλάδα, Việt",
            "<b>Bold</b> <i>italic</i> <u>under</u> <mark>marked 😀 too</mark> <color=#FFC24B>❤️ 👩‍🚒 🇫🇷 <size=60>big</size></color>",
        ];
        var column = new VerticalGroup { Padding = 32, Spacing = 24 };
        _player.Show(column.Holding([.. texts.Select(text => new Label { Text = text, FontSize = 36 })]));
        _player.Screenshot("text-scripts");

        // A font draws the same box for every character that it lacks.
        Assert.All(texts, text => Assert.NotEqual(Drawn(new Label { Text = text }.PlainText[0]), Drawn('\uFDD0')));

        Rect Drawn(char character)
        {
            var label = Show(new Label { Text = character.ToString(), FontSize = 60 });
            var ink = Ink();
            // Removed at once, so that its ink is not measured together with the next character's.
            label.Node.DestroyNow();
            return ink;
        }
    }

    private Label Show(Label label, float width = 400) => _player.Show(label.At(Alignment.BottomLeft).Sized(width, 120));

    /// <summary>The box around the matching pixels in the corner where labels are shown.</summary>
    private Rect Ink(Func<Colour, bool>? matches = null)
    {
        // Starts inside out, beyond the scanned area, so the first matching pixel sets both
        // corners.
        var (min, max) = (new Vector2(999), new Vector2(-999));
        for (var y = 1; y <= 120; y += 1)
        {
            // Steps by two for speed's sake would miss odd columns, so left and right edges are
            // exact only to about two pixels.
            for (var x = 0; x < 400; x += 2)
            {
                // Without a test of its own, a pixel counts when it is not black, which relies on
                // a black background.
                if (_player.PixelAt(x, y) is var pixel && (matches?.Invoke(pixel) ?? pixel != Colour.Black))
                {
                    (min, max) = (Vector2.Min(min, new(x, y)), Vector2.Max(max, new(x, y)));
                }
            }
        }

        return Rect.Between(min, max);
    }
}
