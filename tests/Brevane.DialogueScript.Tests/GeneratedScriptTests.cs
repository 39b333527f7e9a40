/*
 * Runs random scripts through the loader, both compilers and the virtual machine, and checks rules
 * that must hold for any script instead of fixed results. Mangled text may fail only with a known
 * kind of error, a restored run must go on like the whole one, and the two compilers must agree.
 * PlayToEnd drives the last two tests; its random taste varies the choices between samples but
 * stays the same for the runs being compared.
 */
using System.Text.Json;
using Brevane.DialogueScript.Lexing;
using Brevane.DialogueScript.Parsing;
using CsCheck;

namespace Brevane.DialogueScript.Tests;

public class GeneratedScriptTests
{
    private static readonly string[] Splinters =
    [
        "", "<<", ">>", "[[", "]]", "|", "->", "-->", "#", "#line:1", "\n", "\n    ", "\r", "\t", "(", ")", ",", "\"", "\\", "$",
        "-", "not ", "say(", "<<if ", "<<else>>", "<<endif>>", "<<set ", "---\n", "===\n", "title:", "tags: rawText\n", "//",
        "[", "{", "null", "\0", "\a", "\ud83d", "position: 1,",
    ];

    /// <summary>
    /// Of 14 parts, 8 are scripts without continuous sets, 4 with them and 2 fixed texts; each then
    /// takes one to five edits in turn.
    /// </summary>
    private static readonly Gen<string> MangledScripts = Gen.Select(
        Gen.Frequency(
            (8, ScriptGenerator.Scripts(continuousSets: false)),
            (4, ScriptGenerator.Scripts(continuousSets: true)),
            (2, Gen.OneOf("", "<<say(1, 2)>>", """[{"title":"Start","body":"Hi","position":{"x":1,"y":2}}]"""))),
        Gen.Select(Gen.Int[0, 9999], Gen.Int[0, 6], Gen.OneOf(Splinters)).Array[1, 5],
        (script, edits) => edits.Aggregate(script, (text, edit) =>
        {
            // The remainder keeps the place between 0 and the length, both included: in a text of
            // 10 characters, 21 gives 21 % 11 = 10, the very end. Up to six characters from there
            // give way to the splinter, fewer near the end.
            var at = edit.Item1 % (text.Length + 1);
            return text[..at] + edit.Item3 + text[Math.Min(at + edit.Item2, text.Length)..];
        }));

    [Theory]
    [InlineData(false, 5000)]
    [InlineData(true, 500)]
    public void MangledTextLoadsOrFailsWithAScriptError(bool grammar, int samples) => MangledScripts.Sample(
        text =>
        {
            var error = Record.Exception(() => new Playthrough(text, grammar));
            Assert.True(error is null or TokeniserException or ParseException or JsonException || IsLoadError(error), $"{error}");
        },
        iter: samples, threads: 1);

    [Fact]
    public void ARunRestoredAtAnyLineGoesOnLikeTheUnbrokenOne() =>
        Gen.Select(ScriptGenerator.Scripts(continuousSets: true), Gen.Int[0, 999]).Sample(
            (script, taste) =>
            {
                var whole = new Playthrough(script).Start();
                List<(int Heard, Playthrough Restored)> saves = [];
                // Each save is restored at once, inside the callback, because the whole run moves
                // on afterwards.
                PlayToEnd(whole, taste, () => saves.Add((whole.Heard.Count, Restore(whole))));

                // Assert.All passes on an empty list, so a run without lines must fail here.
                Assert.NotEmpty(saves);
                // A restored run starts with nothing heard, so it is compared with what the whole
                // run heard after the save.
                Assert.All(saves, save => Assert.Equal(whole.Heard.Skip(save.Heard), PlayToEnd(save.Restored, taste)));
            },
            iter: 100, threads: 1);

    [Fact]
    public void BothCompilersEmitTheSameCodeButForSetAnnouncementsAndFinalStops() =>
        Gen.Select(ScriptGenerator.Scripts(continuousSets: false), Gen.Int[0, 999]).Sample(
            (script, taste) =>
            {
                var (byHand, byGrammar) = (new Playthrough(script), new Playthrough(script, grammar: true));
                Assert.Equal(byHand.Program.strings, byGrammar.Program.strings);
                foreach (var node in byHand.Program.nodes.Keys)
                {
                    // BeginOptions is left out of the comparison, since only the first compiler
                    // emits it. The second ends a node with Stop unless its last instruction is
                    // already RunNode.
                    var code = byHand.Code(node).Where(instruction => instruction != "BeginOptions").ToList();
                    Assert.Equal(code[^1] == "RunNode" ? code : [.. code, "Stop"], byGrammar.Code(node));
                }

                Assert.Equal(PlayToEnd(byHand.Start(), taste), PlayToEnd(byGrammar.Start(), taste));
            },
            iter: 100, threads: 1);

    private static bool IsLoadError(Exception error)
    {
        // These errors are recognised by a part of their message, so rewording one where it is
        // thrown means changing it here too.
        string[] known =
            ["is not a valid function", "already been loaded", "no title", "comma outside", "is missing", "used again"];
        return known.Any(message => error.Message.Contains(message, StringComparison.Ordinal));
    }

    private static Playthrough Restore(Playthrough original)
    {
        // The serialised state is not enough to go on from: the program and the variables are
        // handed over separately. Variables pass through their text form, so a value that does not
        // survive it can make the runs differ.
        var restored = new Playthrough { Dialogue = { program = original.Program } };
        foreach (var (name, value) in original.Variables.Values)
        {
            restored.Variables.SetValue(name, Value.FromString(value.ToString())!);
        }

        return restored.Start(original.Dialogue.SerializeVM());
    }

    /// <summary>Chooses by what is on screen alone, so that a restored run chooses as the unbroken one did.</summary>
    private static List<string> PlayToEnd(Playthrough play, int taste, Action? atLine = null)
    {
        var interruptible = false;
        play.Dialogue.sigOptionsClosed += () => interruptible = false;
        while (play.Step() is { } result)
        {
            // Only a set of options changes this; a line or any other result keeps it as it was.
            interruptible = (result as Dialogue.OptionSetResult)?.continuous ?? interruptible;
            // While a continuous set is open, some lines are cut short by a choice: one ending in
            // "." (46) with a taste of 4 gives 50 % 5 = 0 and interrupts, with a taste of 3 it
            // does not.
            var interrupts = interruptible && result is Dialogue.LineResult line && (line.line.text[^1] + taste) % 5 == 0;
            if (interrupts || play.Dialogue.IsPaused || result is Dialogue.OptionSetResult { continuous: false })
            {
                // The last letter of the last option and the taste pick the choice: 46 + 4 = 50
                // takes index 2 of three options.
                var texts = play.Offer!.options.texts;
                play.Offer.setSelectedOptionDelegate((texts[^1][^1] + taste) % texts.Count);
                interruptible = false;
            }

            // Comes after any choice made at this line, so a save taken here already includes it.
            if (result is Dialogue.LineResult)
            {
                atLine?.Invoke();
            }
        }

        return play.Heard;
    }
}
