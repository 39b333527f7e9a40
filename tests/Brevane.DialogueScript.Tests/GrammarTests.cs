/*
 * Covers the grammar-based compiler by what its scripts play and by the places its errors name,
 * along with the preprocessor and the graph of links. Most tests ask Playthrough for this compiler
 * by its grammar argument; the last two call Loader.preprocessor and GrammarReader.Walk directly.
 */
using Brevane.DialogueScript.Grammar;
using Brevane.DialogueScript.Loading;
using Brevane.DialogueScript.Parsing;
using static Brevane.DialogueScript.Tests.Playthrough;

namespace Brevane.DialogueScript.Tests;

public class GrammarTests
{
    /// <summary>
    /// Keywords count in either case, and 7 % 4 gives the 3. "and" does not bind tighter than "or"
    /// here: (true or true) and false is False, where the usual order would give True.
    /// </summary>
    [Theory]
    [InlineData("<<SET $a TO 7>><<set $a %= 4>><<say($a)>>", "3")]
    [InlineData("<<say(true or true and false)>>", "False")]
    [InlineData("<<IF FALSE>>\nA\n<<else >>\nB\n<<ENDIF>>", "B")]
    [InlineData("// note\nA <<b>> c", "A <<b>> c")]
    [InlineData("?", "?")]
    public void TheGrammarHasItsOwnDialect(string script, string heard) =>
        Assert.Equal([heard], new Playthrough(script, grammar: true).Play().Heard);

    [Fact]
    public void ACaptionKeepsSingleChevronsAndTakesALineId()
    {
        var play = new Playthrough("-> I <3 you <\n-> No <<if 1>> #line:no", grammar: true).Play();
        // The condition and the line id are cut from the caption, but the space before them stays.
        Assert.Equal(["I <3 you <", "No "], play.Offer!.options.options);
        Assert.Equal("No ", play.Program.GetString("line:no"));
    }

    [Theory]
    [InlineData("<<set 1>>", "Line 3:0: Invalid expression inside assignment statement")]
    [InlineData("<<pair(1)>>", "Line 3:0: Invalid number of parameters for pair")]
    [InlineData("title: A\ntags: a\ntags: b\n---\n===", "Line 1:0: Too many header tags defined inside A")]
    [InlineData("<<if 1 true>>", "Error on line 3 at position 7:\n.*\n<<if 1 true>>\n       \\^{4}$")]
    [InlineData("title: A\ntags:\n---\n===", "Error on line 2 at position 5:")]
    public void ErrorsNameTheirPlace(string script, string pattern) =>
        Assert.Matches(pattern, Assert.Throws<ParseException>(() => new Playthrough(script, grammar: true)).Message);

    [Fact]
    public void ARawTextNodeKeepsItsStatementsAsText()
    {
        var play = new Playthrough("title: Note\ntags: a rawText\nauthor: me\n---\n\nA\n<<b>>\n===\n" + Node("Start", "C"), true);
        Assert.Equal("A\n<<b>>", play.Program.GetTextForNode("Note"));
        // The text is kept beside the code, which holds no line to run.
        Assert.Equal(["Label L0", "Stop"], play.Code("Note"));
        Assert.Equal(["C"], play.Play().Heard);
    }

    /// <summary>
    /// "\a" ends the line before a body and "\v" closes one, so E, the last line of two nested
    /// bodies, gets two. B is indented under a plain line and gets none. A tab becomes four spaces.
    /// </summary>
    [Fact]
    public void ThePreprocessorMarksOnlyTheBodiesOfOptions() =>
        Assert.Equal("A\n  B\n->C\a\n    ->D\a\n      E\v\v\nF\n", Loader.preprocessor("A\r\n  B\n->C\n\t->D\n\t  E\nF"));

    [Fact]
    public void TheGraphHasALinePerLink()
    {
        var script = Node("Start", "[[Go|Room.1]]") + Node("Room.1", "[[Start]]");
        var graph = GrammarReader.Walk(script, new GraphListener("story")).Graph;
        // A name with a dot needs quotes in DOT, and a plain word does not.
        Assert.Equal("digraph story {\n  Start -> \"Room.1\";\n  \"Room.1\" -> Start;\n}\n", graph.ToDot());
    }
}
