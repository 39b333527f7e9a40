/*
 * Checks where the typesetter may break lines. Lay sets a plain text in one style at a given
 * width, and Show joins the resulting lines with bars for failure messages. The theories measure a
 * phrase on an unbounded line first, then set text at widths related to that measure, so that the
 * expectations follow the font's real metrics instead of fixed numbers.
 */
namespace Brevane.Engine.Tests.Text;

public sealed class LineBreakTests
{
    private static readonly SpanStyle Style = new("", 30, FontWeight.Regular, false);

    [Theory]
    [InlineData("A crack of 9.8 mm ran along the hull plating", "9.8 mm")]
    [InlineData("The phone was found under Pier 4 by a dog walker", "Pier 4")]
    [InlineData("Signed for the harbour office by C. Pryce himself", "C. Pryce")]
    [InlineData("The crew of the MV Kittiwake left before dawn", "MV Kittiwake")]
    [InlineData("LE CHALUTIER A COULÉ À PIC EN PLEINE NUIT", "À PIC")]
    [InlineData("Detective de La Rochefoucauld-Beauvilliers is on the case", "Rochefoucauld-Beauvilliers")]
    [InlineData("Le vent tourne, elle pense à «\u00A0Kittiwake\u00A0» depuis hier", "à «\u00A0Kittiwake")]
    [InlineData("Personne ne sait s’il y en a encore à bord", "y en")]
    [InlineData("Personne ne sait s’il y en a encore à bord", "a encore")]
    [InlineData("Elle chante doucement : ô mer, rends-le-nous", "ô mer,")]
    [InlineData("Il reste vingt-quatre heures avant la marée", "vingt-quatre")]
    [InlineData("SORTIE : tuyau de pompe, 2 seaux. Clé d’officier.", "2 seaux.")]
    [InlineData("Il y a 2 seaux sur le pont", "y a 2 seaux")]
    [InlineData("The crew carried 12 buckets up from the hold", "12 buckets")]
    [InlineData("Le second (3 hommes) a fouillé chaque cabine", "(3 hommes)")]
    [InlineData("Donc Tobias va à la jetée 4 avec un dossier", "jetée 4")]
    [InlineData("Found 2 buckets and a rope under the quay", "2 buckets")]
    [InlineData("The hold was empty. Found 2 buckets by the pier", "Found 2 buckets")]
    [InlineData("Trouvé ! Restent 3 seaux sur le pont", "Restent 3 seaux")]
    public void WordsThatBelongTogetherShareALineWheneverTheyFit(string text, string together)
    {
        // An infinite width puts the phrase on one line, so its Width is the least room in which
        // it can stay whole.
        var (start, fits) = (text.IndexOf(together, StringComparison.Ordinal), Lay(together, float.PositiveInfinity).Width);
        for (var width = 60f; width < 900; width += 9)
        {
            var layout = Lay(text, width);
            // A line starting strictly inside the phrase means a break split it; one starting
            // exactly at the phrase is allowed. The first line is skipped because no break
            // precedes it.
            var splits = layout.Lines.Skip(1).Count(line => line.Start > start && line.Start < start + together.Length);

            // Below the phrase's own width a split is accepted, since it has to break somewhere.
            Assert.True(width < fits || splits == 0, $"{width}: {Show(layout)}");
            // This holds at narrow widths too: keeping words together must not push a line past
            // the edge. One unit is allowed for rounding.
            Assert.All(layout.Lines, line => Assert.True(line.Width <= width + 1, $"{width}: {Show(layout)}"));
        }
    }

    // A count belongs with what it counts, not with the verb before it; a one-digit number keeps its label even lower-case.
    [Theory]
    [InlineData("The old pirate told 200 guests at the Grand Hotel", "The old pirate told")]
    [InlineData("The crew of the ferry carried 12 buckets up from the hold", "The crew of the ferry carried")]
    public void AWordBeforeACountStillEndsALine(string text, string firstLine)
    {
        // Two spare units hold the expected words but not the next one. If the verb clung to the
        // count, it would drop to the second line and the first would end too early.
        var layout = Lay(text, Lay(firstLine, float.PositiveInfinity).Width + 2);

        Assert.Equal(firstLine, layout.Text[layout.Lines[0].Start..layout.Lines[0].End].TrimEnd());
    }

    [Fact]
    public void AHyphenatedWordTooLongForALineBreaksAtItsHyphen()
    {
        var first = Lay("Rochefoucauld-", float.PositiveInfinity).Width;
        // Wide enough for the first half with its hyphen, too narrow for the whole name, so the
        // break has to fall inside the word.
        var layout = Lay("Detective de La Rochefoucauld-Beauvilliers", first + 20);

        Assert.Contains(layout.Lines, line => layout.Text[line.Start..line.End] == "Rochefoucauld-");
    }

    private static TextLayout Lay(string text, float width) =>
        Typesetter.Set(TaggedText.Literal(text, Style), new Paragraph(1.3f, 0, 0, 0, false), width);

    private static string Show(TextLayout layout) => string.Join(" | ", layout.Lines.Select(line => layout.Text[line.Start..line.End]));
}
