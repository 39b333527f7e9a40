/*
 * Checks what a running dialogue yields (lines, option sets, commands, completed nodes), what it
 * saves and what it logs. Play starts the node Start and runs until the script ends or needs a
 * choice, Choose picks by position in the latest Offer, and Heard gathers the lines in order. An
 * ordinary set (->) halts the run at once, while a continuous one (-->) lets it go on to the end,
 * where the dialogue pauses until a choice is made. Resuming is tested by handing the text from
 * SerializeVM to a second Playthrough of the same script.
 */
using static Brevane.DialogueScript.Tests.Playthrough;

namespace Brevane.DialogueScript.Tests;

public class MachineTests
{
    /// <summary>
    /// The saved state test compares a program counter and labels compiled from this text, so an
    /// added or removed line here changes the expected state.
    /// </summary>
    private const string Interview = "Hello.\n-->Car\n  The car?\n-->Knife\n  The knife?\nAnything else?\nBye.";

    private static readonly string Room = Node("Room", "In the room.");

    [Fact]
    public void OptionsShowTheirCaptionAndTheLineThatTheyLeadTo()
    {
        var play = new Playthrough("-> Yes\n  Me: Sure.\n-> Hidden <<if false>>\n-> No\n  <<shrug>>\n  Me: No.\nEnd").Play();
        // Hidden fails its condition and is left out, so index 1 means No.
        Assert.Equal([" Yes", " No"], play.Offer!.options.options);
        // texts holds the line that a branch begins with. The branch of No begins with a command,
        // so the id of its caption stands in: the three captions are numbered 0 to 2, which makes
        // it Start-2.
        Assert.Equal(["Me: Sure.", "Start-2"], play.Offer.options.texts);
        Assert.Equal(["Me: No.", "End"], play.Choose(1).Heard);
        Assert.Empty(play.Errors);
    }

    /// <summary>
    /// 0 counts as false, which leaves no option to offer. The run ends at the set, so even B is
    /// not heard.
    /// </summary>
    [Fact]
    public void ASetWithoutOptionsEndsTheDialogue() => Assert.Empty(new Playthrough("-> A <<if 0>>\nB").Play().Heard);

    [Fact]
    public void AContinuousSetWaitsAtTheEndAndReplaysWhatFollowedIt()
    {
        var play = new Playthrough(Interview).Play();
        Assert.True(play.Dialogue.IsPaused);
        // Heard keeps growing: the first three entries come from the run up to the pause, and the
        // choice adds its branch and then the two lines after the set once more.
        Assert.Equal(["Hello.", "Anything else?", "Bye.", "The knife?", "Anything else?", "Bye."], play.Choose(1).Heard);
        Assert.False(play.Dialogue.IsPaused);
    }

    [Fact]
    public void TheSavedStateHasAFixedFormAndOffersAContinuousSetAgain()
    {
        var play = new Playthrough(Interview).Start();
        // Steps by hand because Continue would run past this line to the pause, and the state is
        // to be taken in mid-script while the set is open.
        while (play.Step() is not Dialogue.LineResult { line.text: "Anything else?" })
        {
        }

        var saved = play.Dialogue.SerializeVM();
        Assert.Equal(
            """{"currentNodeName":"Start","programCounter":15,"continuousOptionInstuctionLine":5,"programLineDiff":9,"paused":"""
            + """false,"flag":false,"currentOptions":[{"Key":"Start-1","Value":"L2option_1"},{"Key":"Start-2","Value":"""
            + "\"L3option_2\"}],\"stack\":[]}",
            saved);

        // The set stands before the saved position, yet it is offered again; the run then goes on
        // behind the saved line, so just "Bye." is heard.
        var resumed = new Playthrough(Interview).Start(saved).Continue();
        Assert.Equal(["Car", "Knife"], resumed.Offer!.options.options);
        Assert.Equal(["Bye."], resumed.Heard);

        // Saves once more, now in the pause at the end, where the choice must still be open after
        // resuming.
        var atEnd = new Playthrough(Interview).Start(resumed.Dialogue.SerializeVM()).Continue();
        Assert.Equal(["The car?", "Anything else?", "Bye."], atEnd.Choose(0).Heard);
    }

    /// <summary>
    /// Covers JSON that is no object, JSON that breaks off and a counter outside the program. Start
    /// asserts that Prepare returns true, so a bad state costs one logged error and the saved
    /// position, not the dialogue.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"currentNodeName\":\"Start\",\"prog")]
    [InlineData("{\"currentNodeName\":\"Start\",\"programCounter\":-4}")]
    public void AnUnreadableStateStartsOver(string saved)
    {
        var play = new Playthrough("A\nB").Start(saved).Continue();
        Assert.Equal(["A", "B"], play.Heard);
        Assert.StartsWith("The saved dialogue state cannot be read", Assert.Single(play.Errors));
    }

    [Fact]
    public void UnreadableStackEntriesAreNull()
    {
        // The first letter of an entry tells its kind: f for a number, s for a string. An
        // unreadable entry, even a whole object, becomes one "?", so seven entries stay seven and
        // their neighbours keep their places.
        var play = new Playthrough("A").Start("""{"currentNodeName":"Start","stack":["f3","fx",null,"",{"a":[1]},7,"sé"]}""");
        Assert.EndsWith("""["f3","?","?","?","?","?","sé"]}""", play.Dialogue.SerializeVM());
    }

    /// <summary>
    /// Neighbouring links and shortcuts form one set, numbered in script order: where Stay is
    /// written first, Go has index 1. In texts a link shows its own caption, but a shortcut shows
    /// the first line of its branch.
    /// </summary>
    [Theory]
    [InlineData("[[Go|Room]]", 0, "Go", "In the room.")]
    [InlineData("[[Go|Room]]\n->Stay\n  Here.", 0, "Go", "In the room.")]
    [InlineData("[[Go|Room]]\n->Stay\n  Here.", 1, "Here.", "Here.")]
    [InlineData("[[Go|Room]]\n-->Stay\n  Here.", 0, "Go", "In the room.")]
    [InlineData("-->Stay\n  Here.<<stop>>\n[[Go|Room]]", 1, "Go", "In the room.")]
    [InlineData("-->Stay\n  Here.<<stop>>\n[[Go|Room]]", 0, "Here.", "Here.")]
    [InlineData("-->Stay\n  Here.<<stop>>\n->Wait\n  Waiting.", 0, "Here.", "Here.")]
    public void LinksAndShortcutsWorkInAnySet(string start, int choice, string optionText, string heard)
    {
        var play = new Playthrough(Node("Start", start) + Room).Play();
        Assert.Equal(optionText, play.Offer!.options.texts[choice]);
        Assert.Equal([heard], play.Choose(choice).Heard);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void ALinkChosenFromAContinuousSetIsSavedAndReportedAtOnce()
    {
        var script = Node("Start", "[[Go|Room]]\n-->Stay\nMore.") + Room;
        var play = new Playthrough(script).Play();
        // Calls the delegate directly, since Choose would also run on. The choice must be in the
        // state before the next step, so that a save made at this moment resumes in Room.
        play.Offer!.setSelectedOptionDelegate(0);
        Assert.Equal(["In the room."], new Playthrough(script).Start(play.Dialogue.SerializeVM()).Continue().Heard);
        Assert.Equal(new Dialogue.NodeCompleteResult("Room"), play.Step());
    }

    [Fact]
    public void LeavingTheNodeClosesAContinuousSet()
    {
        var play = new Playthrough(Node("Start", "-->Old\n  Never.\n[[Next]]") + Node("Next", "->New\n  Chosen."));
        var closed = 0;
        play.Dialogue.sigOptionsClosed += () => closed++;
        var old = Assert.IsType<Dialogue.OptionSetResult>(play.Start().Step()).setSelectedOptionDelegate;
        Assert.Equal(["New"], play.Continue().Offer!.options.options);
        var waiting = play.Dialogue.SerializeVM();
        // This delegate belongs to the set that the jump to Next closed. A late call must change
        // nothing, which the equal states before and after it show.
        old(0);
        Assert.Equal(waiting, play.Dialogue.SerializeVM());
        Assert.Equal(["Chosen."], play.Choose(0).Heard);
        // Leaving the node raises the signal; neither the late call nor the choice of New raises
        // it again.
        Assert.Equal(1, closed);
        Assert.False(new Playthrough(Node("Start", "-->Old\n[[Room]]") + Room).Play().Dialogue.IsPaused);
    }

    [Fact]
    public void OnlyTheNextSetIsShuffled()
    {
        var play = new Playthrough("<<shuffleNextOptions>>\n->A\n->B\n->C\n  Chose C.\nThen\n->D\n->E");
        // A fixed random value makes the shuffled order repeatable.
        play.Dialogue.NextRandom = () => 0.99;
        Assert.Equal(["C", "A", "B"], play.Play().Offer!.options.options);
        // Index 0 counts in the shuffled order, so it has to run the branch of C: options move
        // together with their targets.
        Assert.Equal(["D", "E"], play.Choose(0).Offer!.options.options);
        Assert.Equal(["Chose C.", "Then"], play.Heard);
    }

    [Fact]
    public void CallsAndOperatorsAreReportedAsCommandsAfterTheyRan()
    {
        // Start is called for its Prepare; the enumerator that it opens is not advanced, and the
        // results come from a Run of their own.
        var dialogue = new Playthrough("<<say(1 + 1 == 2)>><<wait 2>>").Start().Dialogue;
        var commands = dialogue.Run().OfType<Dialogue.CommandResult>().Select(result => result.command.text);
        Assert.Equal(["Add", "EqualTo", "say", "wait 2"], commands);
    }

    /// <summary>
    /// say returns nothing, so say() as an argument leaves a gap: pair receives null and gives
    /// "&amp;2", and the sum counts it as nothing and gives 2. The inner say() adds an entry to
    /// Heard too, so the last one is compared. A missing node ends the run, so neither B nor C is
    /// heard.
    /// </summary>
    [Theory]
    [InlineData("->A\n  ->B\nEnd", new[] { 0, 0 }, "End", "CHAT_APP: PopValue error: ")]
    [InlineData("<<say(pair(say(), 2))>>", new int[0], "&2", "CHAT_APP: PopValue error: pair")]
    [InlineData("<<say(say() + 2)>>", new int[0], "2", "CHAT_APP: PopValue error: Add")]
    [InlineData("A\n[[Nowhere]]\nB", new int[0], "A", "No node named Nowhere")]
    [InlineData("A\n[[Go|Nowhere]]\n->B\nC", new[] { 0 }, "A", "No node named Nowhere")]
    public void SlipsAreLoggedRatherThanThrown(string script, int[] choices, string lastHeard, string error)
    {
        var play = new Playthrough(script).Play(choices);
        Assert.Equal(lastHeard, play.Heard[^1]);
        Assert.Equal([error], play.Errors);
    }

    [Fact]
    public void RunningOnWithoutAChoiceStopsTheMachine()
    {
        var play = new Playthrough("->A\nB").Play();
        Assert.Null(play.Step());
        Assert.Equal(["Cannot continue running dialogue. Still waiting on option selection."], play.Errors);
    }

    [Fact]
    public void VariablesOptionsAndVisitsWorkWithoutAnyStore() => Assert.Equal(
        ["2 0 False"],
        new Playthrough("<<set $a to 2>>\n->A\n<<say($a, visitCount(), visited(\"Start\"))>>", storage: false).Play(0).Heard);

    [Fact]
    public void VisitsCountFinishedNodesPerChat()
    {
        // A visit counts when the node is finished, so the first pass reads 0, and the jump back
        // to Start makes it 1 in the second. That jump also skips the last line until the second
        // pass. KEY is localised to the chat Other, which has 5 visits to Far; for "none" the
        // attached chat Nora is used, as the 1 in the second pass shows.
        var play = new Playthrough("""
            <<say(visitCount(), visited("Start"), visitCount("Far", "KEY"), visitCount("Start", "none"))>>
            <<if not visited()>>[[Start]]<<endif>>
            <<say(visited("Gone"), visitCount(1, 2, 3))>>
            """);
        var chats = new Chats { [("Other", "Far")] = 5 };
        (play.Dialogue.AttachedChat, play.Dialogue.Visits, play.Dialogue.Localizer) = (chats, chats, chats);
        Assert.Equal(["0 False 5 0", "1 True 5 1", "False 0"], play.Play().Heard);
        Assert.Equal(2, chats[("Nora", "Start")]);
        Assert.Equal(
            ["The node Gone does not exist.", "visitCount and visited take at most 2 parameters, but got 3."], play.Errors);
    }

    /// <summary>
    /// One dictionary serves as chat, visit store and localizer, keyed by chat and node; a pair
    /// that was never stored counts as 0 visits.
    /// </summary>
    private sealed class Chats : Dictionary<(string, string), int>, IAttachedChat, INodeVisitStore, IScriptLocalizer
    {
        public string Name => "Nora";

        public int TryGetNodeVisitedCount(string chatName, string nodeName) => this.GetValueOrDefault((chatName, nodeName));

        public void SetNodeVisitedCount(string chatName, string nodeName, int count) => this[(chatName, nodeName)] = count;

        public string LocalizeTagged(string text) => text == "KEY" ? "Other" : "";
    }
}
