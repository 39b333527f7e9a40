/*
 * Checks how script text and JSON become nodes, strings and code in a Program, and what is left
 * when a load fails. Apart from the file name test, the cases work through a Playthrough, whose
 * constructor loads the given script into a fresh Dialogue; a test then loads more on that
 * Dialogue or reads its Program. A text without headers becomes a node named Start. Damage to the
 * frame of a file is logged to Errors and keeps the nodes read so far, while a fault inside a node
 * or a name clash is thrown and cancels the load.
 */
using Brevane.DialogueScript.Analysis;
using Brevane.DialogueScript.Loading;
using static Brevane.DialogueScript.Tests.Playthrough;

namespace Brevane.DialogueScript.Tests;

public class LoaderTests
{
    [Fact]
    public void HeadersAreReadFieldByField()
    {
        var play = new Playthrough();
        var text = "---\r\ntitle: A \r\ntags: x  y\r\ntags: a:b\r\nnoise\r\nposition: 3, -4\r\nposition: 3\r\ncolorID: 7\r\n"
            + "---\r\nOne\r\nTwo\r\n===\r\n\r\ntitle:B\n---\n===\n\n  \n";
        Assert.Equal(
            [new("A ", "One\nTwo", "x  y", 7, new(3, -4)), new("B", "")],
            new Loader(play.Dialogue).GetNodesFromText(text, NodeFormat.Text));
        Assert.Equal(["7: Error setting 'position': invalid value '3'"], play.Errors);
    }

    [Theory]
    [InlineData("title: A\n---\n===\ntitle: B\n", "A", "4: Error parsing input: the text ends inside this header")]
    [InlineData("Well --- no.", "", "Error parsing input: text appears corrupt (no header sentinel)")]
    [InlineData("title: A\n---\nOne\n===\ntitle: B\n---\nTwo\nThree", "AB",
        "7: In file <input>: Error parsing input: the text ends inside the node B (no \"===\" closes it)")]
    [InlineData("[{\"title\": ", "", "Error parsing Tessel input: ")]
    public void DamagedFilesAreLoggedAndKeepWhatWasRead(string text, string nodes, string error)
    {
        var play = new Playthrough(text);
        Assert.Equal(nodes, string.Concat(play.Program.nodes.Keys));
        Assert.StartsWith(error, Assert.Single(play.Errors));
    }

    /// <summary>
    /// The last case holds two faults, a repeated string id in B and a stray endif in C. The error
    /// of C is the one thrown, which shows that C is parsed before B is compiled.
    /// </summary>
    [Theory]
    [InlineData("tags: x\n---\nA\n===", "In file <input>: Error reading node number 1: The node has no title")]
    [InlineData("title: A\n---\n===\ntitle: A\n---\n===", "Error reading node A: Attempted to load a node called A, but")]
    [InlineData("title: Start\n---\n===", "This program already contains a node named Start")]
    [InlineData("title: B\n---\nB #line:1\n===", "This program already contains a string with key line:1")]
    [InlineData("title: B\n---\nB #line:2\nC #line:2\n===", "The string id line:2 is used again in node B, line 4")]
    [InlineData("title: B\n---\nB #line:2\nC #line:2\n===\ntitle: C\n---\n<<endif>>", "Error parsing node C")]
    public void AFailedLoadLeavesTheProgramAsItWas(string text, string message)
    {
        var play = new Playthrough("A #line:1");
        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => play.Dialogue.LoadString(text)).Message);
        Assert.Equal(["Start"], play.Program.nodes.Keys);
    }

    [Fact]
    public void LaterLoadsOfAnyFormatAddToANewProgram()
    {
        var play = new Playthrough("One\n[[Two]]");
        // Kept to show that a load builds a new Program: Two and Three arrive later, yet this one
        // still has a single node. The link to Two loads before Two exists because its target is
        // looked up when the link runs.
        var first = play.Program;
        play.Dialogue.LoadString("""[{"Title": "Two", "body": "Two\n[[Three]]", "position": {"x": 1}, "extra": 1}]""");
        // Broken would fail to parse; naming onlyNode keeps it out of the load.
        play.Dialogue.LoadString(Node("Broken", "<<endif>>") + Node("Three", "Three"), onlyNode: "Three");
        Assert.Equal(["One", "Two", "Three"], play.Play().Heard);
        Assert.Single(first.nodes);
    }

    [Fact]
    public void StringsAreFoundByTheirExactIdAndKeepTheirOrderAndOrigin()
    {
        var lines = Enumerable.Range(0, 600).Select(number => $"Line {number}");
        // The lines of B are joined by a bare '\r', which has to count as a line break.
        var program = new Playthrough(Node("A-1", "One\nTagged #line:x\n\tDéjà") + Node("B", string.Join('\r', lines))).Program;
        program.LoadStrings(new Dictionary<string, string> { ["A-1-0"] = "Un", ["line:x"] = "Marqué", ["B-0"] = "New" });

        string[] ids = ["A-1-0", "line:x", "A-1-1", "B-601", "B-0", "B-1", "B-02", "B-602", "B-", "2"];
        Assert.Equal(["Un", "Marqué", "Déjà", "Line 599", "New", null, null, null, null, null], ids.Select(program.GetString));
        Assert.Equal(
            ["A-1-0 A-1 1", "line:x A-1 2", "A-1-1 A-1 3", "B-2 B 1"],
            program.lineInfo.Take(4).Select(entry => $"{entry.Key} {entry.Value.nodeName} {entry.Value.lineNumber}"));
    }

    /// <summary>
    /// The tag needs only to contain rawText, as myrawText shows.
    /// </summary>
    [Fact]
    public void ARawTextNodeKeepsItsBodyAndHasNoCode()
    {
        var play = new Playthrough("title: Note\ntags: myrawText\n---\nA\n<<b>>\n===\n");
        Assert.Equal("A\n<<b>>", play.Dialogue.GetTextForAllNodes()["Note"]);
        Assert.Empty(play.Code("Note"));
        Assert.Empty(play.Program.untaggedStrings);
    }

    /// <summary>
    /// The ending decides: with .txt added, even a.tessel.txt is no longer recognised and throws.
    /// </summary>
    [Theory]
    [InlineData("a.JSON", NodeFormat.JSON)]
    [InlineData("a.tessel.txt", NodeFormat.Text)]
    [InlineData("a.node", NodeFormat.SingleNodeText)]
    public void FileNamesTellTheFormat(string name, NodeFormat format)
    {
        Assert.Equal(format, Loader.GetFormatFromFileName(name));
        Assert.Throws<FormatException>(() => Loader.GetFormatFromFileName(name + ".txt"));
    }

    [Fact]
    public void ACompiledProgramCanBeStoredAndTranslated()
    {
        // Fifty nines lie beyond the range of a float, so the number is read as Infinity and has
        // to survive storing as that.
        var original = new Playthrough($"<<say(1.5, true, null, \"s\", {new string('9', 50)})>>\n-> A\n  Yes");
        var copy = new Playthrough();
        copy.Dialogue.LoadCompiledProgram(original.Dialogue.GetCompiledProgram());
        copy.Dialogue.AddStringTable(copy.Dialogue.GetStringTable().Select(line => line with { LineText = "Oui" }));
        Assert.Equal(["1.5 True null s Infinity", "Oui"], copy.Play(0).Heard);
    }

    [Fact]
    public void AnalysisFindsOneSidedVariablesAcrossScripts()
    {
        var context = new Context();
        // Both scripts feed one Context, so $a, set here and read in the next script, gets no
        // warning. The list must match exactly, so shuffleNextOptions may not bring in a variable
        // of its own.
        new Playthrough("<<set $a to 1>><<set $trust to 1>><<shuffleNextOptions>>").Dialogue.Analyse(context);
        new Playthrough("<<say($a, $turst)>>").Dialogue.Analyse(context);
        Assert.Equal(
            [
                "Note: Script uses variable $a", "Note: Script uses variable $turst", "Note: Script uses variable $trust",
                "WARNING: Variable $turst is read from, but never assigned",
                "WARNING: Variable $trust is assigned, but never read from",
            ],
            context.FinishAnalysis().Select(diagnosis => diagnosis.ToString()));
    }
}
