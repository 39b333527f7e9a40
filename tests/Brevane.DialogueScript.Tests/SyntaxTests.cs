using Brevane.DialogueScript.Lexing;
using Brevane.DialogueScript.Parsing;

namespace Brevane.DialogueScript.Tests;

public class SyntaxTests
{
    /// <summary>
    /// "$b-1" gives a variable and the number -1, with no operator between them, and for that
    /// reason "$a-1" is a parse error further down. Indentation yields tokens only under an option,
    /// where a tab and four spaces are equally deep and a blank line closes the block. "//" starts
    /// a comment at the beginning of a line, but within a text it is kept.
    /// </summary>
    [Theory]
    [InlineData("Hello <<wait 2>> world", "Text'Hello ' BeginCommand Text'wait 2' EndCommand Text' world'")]
    [InlineData("<<iffy(1.25)>>", "BeginCommand Identifier'iffy' LeftParen Number'1.25' RightParen EndCommand")]
    [InlineData("<<set $a += $b-1>>", "BeginCommand Set Variable'$a' AddAssign Variable'$b' Number'-1' EndCommand")]
    [InlineData("// note\nsee http://x // y\r", "Text'see http://x // y'")]
    [InlineData("A\n    B", "Text'A' Text'B'")]
    [InlineData("-> Yes\n\tA\n    B\nC", "ShortcutOption Text' Yes' Indent Text'A' Text'B' Dedent Text'C'")]
    [InlineData("-->Y\n  A\n\n  B", "ContinuingShortcutOption Text'Y' Indent Text'A' Dedent Text'B'")]
    [InlineData("  ->Y\n  A\n    B", "ShortcutOption Text'Y' Text'A' Indent Text'B' Dedent")]
    [InlineData("A #tag more", "Text'A ' TagMarker Text'tag more'")]
    [InlineData("<<\n  wait 2>>", "BeginCommand Text'wait 2' EndCommand")]
    [InlineData("[[Go on| Room]]", "OptionStart Text'Go on' OptionDelimit Identifier'Room' OptionEnd")]
    public void TextIsCutInto(string text, string expected)
    {
        // Shows the value for the kinds whose text varies, in quotes, so that blanks kept at the
        // ends can be seen.
        var tokens = new Lexer().Tokenise("Start", text).Select(token =>
            token.type is TokenType.Text or TokenType.Identifier or TokenType.Number or TokenType.Variable
                ? $"{token.type}'{token.value}'"
                : token.type.ToString());
        Assert.Equal(expected + " EndOfInput", string.Join(' ', tokens));
    }

    /// <summary>
    /// The place is that of the character that cannot be read: in "B #!" the "!" is at column 3,
    /// counted from 0.
    /// </summary>
    [Theory]
    [InlineData("A\nB #!", "2:3: Expected Identifier")]
    [InlineData("A [[B|!]]", "1:6: Expected Identifier, or OptionEnd")]
    [InlineData("<<if 1;>>", "1:6: Expected EndCommand, Number, String, LeftParen,")]
    public void UnreadableTextNamesItsPlace(string text, string message) => Assert.StartsWith(
        "In file <input>: Error reading node Start: " + message,
        Assert.Throws<TokeniserException>(() => new Playthrough(text)).Message);

    /// <summary>
    /// Here the column is where the token ends, not where it starts: in "&lt;&lt;set $a $b =
    /// 1&gt;&gt;" the $b fills columns 9 and 10, so the error says 11. The end of the input is
    /// placed two lines below the last line, at column 0, which gives 3:0 for a script of one line.
    /// </summary>
    [Theory]
    [InlineData("A\n<<endif>>", "Line 2:2: Expected a statement here but got BeginCommand (<<) at 2:2 (state: base) instead")]
    [InlineData("<<if 1>>\nA", "Line 4:0: Expected a statement here but got EndOfInput at 4:0")]
    [InlineData("<<if 1>>\n<<else if 2>>\n<<endif>>", "Line 2:6: Expected EndIf, but found Else")]
    [InlineData("<<set $a $b = 1>>", "Line 1:11: Expected EqualToOrAssign,AddAssign,MinusAssign,DivideAssign,MultiplyAssign,")]
    [InlineData("<<wait", "Line 3:0: Unexpected end of input")]
    [InlineData("<<if>>", "Error parsing expression: no expression found!")]
    [InlineData("<<if 1)>>", "Line 1:7: Error parsing expression: unbalanced parentheses")]
    [InlineData("<<if (1>>", "Line 1:6: Invalid token type LeftParen")]
    [InlineData("<<if $a-1>>", "Line 1:7: Error parsing expression (stack did not reduce correctly)")]
    [InlineData("<<if 1 +>>", "Line 1:8: Error parsing expression: not enough arguments for operator Add")]
    [InlineData("<<say(1,)>>", "Line 1:9: Expected expression")]
    [InlineData("<<say(1) say>>", "Line 1:14: Expected LeftParen, but found EndCommand")]
    [InlineData("<<pair()>>", "Line 1:6: Error parsing expression: Unsupported number of parameters for function pair")]
    public void ParseErrorsNameTheirPlace(string text, string message)
    {
        var error = Assert.Throws<ParseException>(() => new Playthrough(text));
        Assert.StartsWith("In file <input>: Error parsing node Start: " + message, error.Message);
    }

    // A node's body starts below its header, and a writer looks for the error on the file's own line.
    [Fact]
    public void AParseErrorGivesTheLineOfTheFile()
    {
        var error = Assert.Throws<ParseException>(
            () => new Playthrough("title: First\n---\nA\n===\ntitle: Start\ntags: x\n---\nA\n<<endif>>\n==="));
        Assert.StartsWith("In file <input>: Error parsing node Start: Line 9:2: Expected a statement here", error.Message);
        Assert.Equal(9, error.lineNumber);
    }

    // Every place in the message is a line of the file, whichever part of the loading found the error.
    [Theory]
    [InlineData("A\n<<endif>>", "parsing node Start: Line 9:2: Expected a statement here but got BeginCommand (<<) at 9:2 (state: base)")]
    [InlineData("A\nB #!", "reading node Start: 9:3: Expected Identifier")]
    [InlineData("A\n<<say(,1)>>", "reading node Start: Line 9:5: An argument of say is missing")]
    [InlineData("A #line:2\nB #line:2", "compiling node Start: The string id line:2 is used again in node Start, line 9")]
    [InlineData("A\n<<if>>", "parsing node Start: Error parsing expression: no expression found! (line 9)")]
    public void EveryPlaceInAnErrorIsALineOfTheFile(string body, string message)
    {
        var error = Assert.ThrowsAny<Exception>(() => new Playthrough($"title: First\n---\nA\n===\ntitle: Start\ntags: x\n---\n{body}\n==="));
        Assert.StartsWith("In file <input>: Error " + message, error.Message);
        // Exceptions of other types have no line number to compare and pass with 9; for them the
        // message checked above names the line.
        Assert.Equal(9, error switch { ParseException parse => parse.lineNumber, TokeniserException lexing => lexing.lineNumber, _ => 9 });
    }

    /// <summary>
    /// These faults are thrown as InvalidOperationException, not ParseException, and Assert.Throws
    /// accepts exactly the named type. The whole message is compared, so nothing may follow it.
    /// </summary>
    [Theory]
    [InlineData("<<nope()>>", "nope is not a valid function")]
    [InlineData("<<say(,1)>>", "Line 1:5: An argument of say is missing")]
    [InlineData("<<say(1, - $x)>>", "Line 1:5: An argument of say is missing")]
    [InlineData("<<if (1,2)>>", "Line 1:8: A comma outside a function call")]
    public void ImpossibleCallsFailTheLoad(string text, string message) => Assert.Equal(
        "In file <input>: Error reading node Start: " + message,
        Assert.Throws<InvalidOperationException>(() => new Playthrough(text)).Message);

    /// <summary>
    /// Nests statements, prefix operators and operands 20,000 deep. .NET cannot catch a stack
    /// overflow, which would end the whole test process, so the depth has to be limited with an
    /// ordinary exception on both paths.
    /// </summary>
    [Theory]
    [InlineData("", "<<if 1>>\n", "")]
    [InlineData("<<if ", "not ", "1>>\n<<endif>>")]
    [InlineData("<<if ", "1 + ", "1>>\n<<endif>>")]
    public void DeepNestingIsAParseErrorOnBothPaths(string before, string repeated, string after)
    {
        var text = before + string.Concat(Enumerable.Repeat(repeated, 20_000)) + after;
        foreach (var grammar in new[] { false, true })
        {
            var error = Assert.Throws<ParseException>(() => new Playthrough(text, grammar));
            // The place is matched by its form alone, so the two paths need not stop at the same
            // depth.
            Assert.Matches(@"Line \d+:\d+: The script is nested too deeply", error.Message);
        }
    }

    [Fact]
    public void TheTreeShowsGroupsConditionsAndTags()
    {
        // Created without a script, so Debug holds just the messages of the load below; the tree
        // is the second of them.
        var play = new Playthrough();
        play.Dialogue.LoadString("-> A <<if 1>> <<if not $b>> #t\n  <<wait 2>>\n--> B\nHi #x #y", showParseTree: true);
        // Of the two conditions on A only the last is shown. The --> option opens a group of its
        // own, and the indented command appears as a nested node, Start.1. The text "Hi " keeps
        // the blank before its tag, which {blank} makes visible at the end of that line.
        Assert.Equal("""
            Node Start {
            | Shortcut option group {
            | | Option " A "
            | | | (when:
            | | | | Function call to Not (1 parameters) {
            | | | | | $b
            | | | | }
            | | | ),
            | | {
            | | | Node Start.1 {
            | | | | Command: wait 2
            | | | }
            | | }
            | | | Tags:
            | | | | #t
            | }
            | Shortcut option group {
            | | Option " B"
            | }
            | Line: Hi{blank}
            | | Tags:
            | | | #x
            | | | #y
            }

            """.Replace("{blank}", " ", StringComparison.Ordinal), play.Debug[1]);
    }
}
