/*
 * Compiles short scripts through Playthrough and compares the instructions, strings and label
 * positions with the full expected sequence. Label numbers and string ids count up while
 * compiling, so one label more or less shifts those that follow. The last test does the same for
 * the readable listing.
 */
using static Brevane.DialogueScript.Tests.Playthrough;

namespace Brevane.DialogueScript.Tests;

/// <summary>Saves hold indexes, labels and string ids: a change to any sequence here breaks the players' saved games.</summary>
public class CompilerTests
{
    [Fact]
    public void AShuffledGroupWithACondition()
    {
        var play = new Playthrough("<<shuffleNextOptions>>\n->Yes\n  Good.\n->No<<if $brave>>\n  Pity.");
        // JumpIfFalse leaves its condition on the stack, so the Pop after L4conditional_1 serves
        // both ways there. Numbers are given out before the labels are placed, which is why
        // L1group_end comes last.
        Assert.Equal(
            [
                "Label L0", "PushBool True", "StoreVariable $Tessel.ShuffleOptions", "Pop", "BeginOptions",
                "AddOption Start-0 L2option_1", "PushVariable $brave", "JumpIfFalse L4conditional_1",
                "AddOption Start-1 L3option_2", "Label L4conditional_1", "Pop", "ShowOptions",
                "PushBool False", "StoreVariable $Tessel.ShuffleOptions", "Pop", "Jump",
                "Label L2option_1", "RunLine Start-2", "JumpTo L1group_end",
                "Label L3option_2", "RunLine Start-3", "JumpTo L1group_end", "Label L1group_end", "Pop",
            ],
            play.Code());
        // The captions of a group take their ids before the lines in its bodies.
        Assert.Equal(["Yes", "No", "Good.", "Pity."], play.Program.strings.Values);
        // Positions count labels as instructions, and stand in the order the labels were placed:
        // L0, L4, L2, L3, L1.
        Assert.Equal([0, 9, 16, 19, 22], play.Program.nodes["Start"].labels.Values);
    }

    /// <summary>
    /// A call in brackets pushes its argument count just before CallFunc, while an operator such as
    /// Divide pushes none. Only the lower-case stop becomes an instruction; Stop is passed on as a
    /// command. An option without a body holds the name of its target node in place of a label.
    /// </summary>
    [Theory]
    [InlineData("-->A\n  B", "BeginContinuousOptions; AddOption Start-0 L2option_1; ShowContinuousOptions; JumpTo L1group_end; "
        + "Label L2option_1; RunLine Start-1; JumpTo L1group_end; Label L1group_end")]
    [InlineData("<<if null>>\n<<elseif true>>\n<<else>>\nA\n<<endif>>\n<<if 1>>\n<<endif>>",
        "PushNull; JumpIfFalse L2skipclause; JumpTo L1endif; Label L2skipclause; Pop; "
        + "PushBool True; JumpIfFalse L3skipclause; JumpTo L1endif; Label L3skipclause; Pop; "
        + "RunLine Start-0; JumpTo L1endif; Label L1endif; "
        + "PushNumber 1; JumpIfFalse L6skipclause; JumpTo L5endif; Label L6skipclause; Pop; Label L5endif")]
    [InlineData("<<set $x /= 2>>", "PushVariable $x; PushNumber 2; CallFunc Divide; StoreVariable $x; Pop")]
    [InlineData("<<say(\"a\", pair(1, 2))>>",
        "PushString Start-0; PushNumber 1; PushNumber 2; CallFunc pair; PushNumber 2; CallFunc say")]
    [InlineData("<<wait 2 é😀>><<Stop>><<stop>>[[Room]]", "RunCommand wait 2 é😀; RunCommand Stop; Stop; RunNode Room")]
    [InlineData("A #x #line:a\n[[Go|Room]]", "RunLine line:a; AddOption Start-0 Room; ShowOptions; RunNode")]
    public void StatementsCompileTo(string text, string code) =>
        Assert.Equal("Label L0; " + code, string.Join("; ", new Playthrough(text).Code()));

    /// <summary>
    /// Start uses up L0 and Start-0, so Next begins at L1 and Next-1. The shuffle asked for in
    /// Start is switched off only after the next options shown, which are in Next.
    /// </summary>
    [Fact]
    public void LabelsStringIdsAndTheShuffleResetCarryIntoTheNextNode() => Assert.Equal(
        ["Label L1", "AddOption Next-1 Start", "ShowOptions", "PushBool False", "StoreVariable $Tessel.ShuffleOptions", "Pop",
            "RunNode"],
        new Playthrough(Node("Start", "A<<shuffleNextOptions>>") + Node("Next", "[[B|Start]]")).Code("Next"));

    /// <summary>
    /// CallFunc is number 3 because the label, RunLine and PushNull take 0 to 2. Blanks at the ends
    /// of lines are trimmed first, so padding there is not compared.
    /// </summary>
    [Fact]
    public void TheListingExplainsEachInstruction() => Assert.Equal(
        [
            "Node Start:",
            "     0   L0:",
            "             RunLine         Start-0               ; \"Hi\"",
            "             PushNull                              ; Pushes 1",
            "     3       CallFunc        Not                   ; Pops 1, Pushes 1",
            "",
            "String table:",
            "Start-0: Hi (Start:1)",
            "",
        ],
        new Playthrough("Hi<<Not(null)>>").Dialogue.GetByteCode().Split('\n').Select(line => line.TrimEnd()));
}
